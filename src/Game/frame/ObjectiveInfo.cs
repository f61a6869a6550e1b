using SunnysideDays.Engine.Events;

namespace SunnysideDays.Game.Frame;

/// <summary>The objective screen's content for one level.</summary>
public sealed class ObjectiveInfo
{
    /// <summary>Text of the objective screen; empty leaves the screen's text as it is.</summary>
    public string objectiveText = "";

    /// <summary>Run when the player confirms the objective.</summary>
    public EventHook objectiveOkEvent = new();
}
