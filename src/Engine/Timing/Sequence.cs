using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Timing;

/// <summary>A running timed sequence, owned by a component. Nested waits form a stack.</summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator<Wait>> Stack = new();

    internal Sequence(Component owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Component Owner { get; }

    /// <summary>True once the sequence ran to its end or was stopped.</summary>
    public bool IsFinished { get; internal set; }

    internal Wait Current;
    internal double ResumeAt;
    internal long YieldFrame;
}
