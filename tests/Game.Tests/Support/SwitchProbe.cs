using SunnysideDays.Engine.Core;

namespace SunnysideDays.Game.Tests.Support;

/// <summary>Writes "on Name" and "off Name" into a journal as its object is switched on and off.</summary>
public sealed class SwitchProbe(string label, List<string> journal) : Component
{
    /// <summary>Fires each time the object comes on.</summary>
    protected override void OnEnable() => journal.Add("on " + label);

    /// <summary>Fires each time the object goes off.</summary>
    protected override void OnDisable() => journal.Add("off " + label);
}
