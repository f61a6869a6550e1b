using SunnysideDays.Engine.Events;

namespace SunnysideDays.Game.Presentation;

/// <summary>One step of the opening cut-scene.</summary>
public sealed class AnimHelp
{
    /// <summary>Non-empty: the step shows its help text.</summary>
    public string animHelpString = "";
    public EventHook onCompletion = new();
}
