using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Events;

namespace SunnysideDays.Game.World;

/// <summary>A place on a walker's route: what happens when the walker arrives, and whether it waits there.</summary>
public sealed class TargetTransformHandler : Component
{
    public bool isDelayInChangingTarget;
    public float delay;
    public EventHook onReachTargetEvent = new();
}
