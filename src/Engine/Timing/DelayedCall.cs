using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Timing;

/// <summary>One scheduled call of a component's operation (or of a plain action owned by it).</summary>
internal sealed class DelayedCall
{
    // A cancelled call lets go of its owner and its action at once: it may wait in the queue long
    // after its scene is gone (a call due in minutes), and must not keep that scene alive.
    public required Component Owner;
    public required string Name;
    public required Action Action;

    public void Release()
    {
        Cancelled = true;
        Owner = null!;
        Action = null!;
    }

    public double Due;
    public float Interval; // below 0: a single call
    public bool Cancelled;
    public long Sequence;
}
