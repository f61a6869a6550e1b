using SunnysideDays.Engine.Events;

namespace SunnysideDays.Game.Presentation;

/// <summary>One entry of a timed list: a wait, an optional fade to black, then an event.</summary>
public sealed class ObjectsWithTime
{
    public float time;
    public bool isToShowBlackOut;
    public EventHook timedEvent = new();
}
