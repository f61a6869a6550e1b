using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Timing;

/// <summary>One scheduled call of a component's operation (or of a plain action owned by it).</summary>
internal sealed class DelayedCall
{
    public required Component Owner;
    public required string Name;
    public required Action Action;
    public double Due;
    public float Interval; // below 0: a single call
    public bool Cancelled;
    public long Sequence;
}
