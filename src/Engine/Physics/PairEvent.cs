namespace SunnysideDays.Engine.Physics;

/// <summary>One notification owed to both colliders of a pair, queued during the step and sent after it.</summary>
internal readonly struct PairEvent(PairState pair, PhysicsEventKind kind)
{
    public readonly PairState Pair = pair;
    public readonly PhysicsEventKind Kind = kind;
}
