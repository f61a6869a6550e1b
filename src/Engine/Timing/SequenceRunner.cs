/*
 * Drives routines that yield Wait values: Start runs the first step at once, and Tick resumes each
 * sequence whose wait is over through Advance, which steps the innermost routine until it yields a
 * wait that is not nested. Stopping only sets IsFinished and drops the sequence from its owner's
 * list; _active keeps it until a Tick ends. Waits are measured on the runtime's clock, whose
 * FrameCount must move on between Ticks for anything that yielded to resume.
 */
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Timing;

/// <summary>
/// Runs timed sequences once per frame, after the per-frame calls. A sequence never resumes in the
/// frame in which it yielded; it stops with its owner (object switched off, component destroyed).
/// </summary>
public sealed class SequenceRunner
{
    private readonly GameRuntime _runtime;
    private readonly List<Sequence> _active = new();
    private Sequence[] _snapshot = new Sequence[32];
    private readonly Dictionary<Component, List<Sequence>> _byOwner = new(ReferenceEqualityComparer.Instance);

    internal SequenceRunner(GameRuntime runtime) => _runtime = runtime;

    /// <summary>
    /// Includes sequences that have finished since the last clean-up in Tick.
    /// </summary>
    public int Count => _active.Count;

    internal Sequence Start(Component owner, IEnumerator<Wait> routine)
    {
        var seq = new Sequence(owner, routine);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            _runtime.Log.Error($"Sequence could not be started because '{owner.GameObject.Name}' is inactive.");
            seq.IsFinished = true;
            return seq;
        }
        // Registered before the first step, so that a Stop or StopAll from inside that step finds
        // the sequence. A routine that never yields is already finished when Start returns.
        _active.Add(seq);
        if (!_byOwner.TryGetValue(owner, out var list))
            _byOwner[owner] = list = new List<Sequence>();
        list.Add(seq);
        Advance(seq);
        return seq;
    }

    internal void Stop(Sequence seq)
    {
        if (seq.IsFinished) return;
        seq.IsFinished = true;
        if (_byOwner.TryGetValue(seq.Owner, out var list))
        {
            list.Remove(seq);
            if (list.Count == 0) _byOwner.Remove(seq.Owner);
        }
    }

    internal void StopAll(Component owner)
    {
        // Taking the list out of the map first means a later Stop on one of these sequences
        // returns early on IsFinished.
        if (!_byOwner.Remove(owner, out var list)) return;
        foreach (var seq in list) seq.IsFinished = true;
    }

    /// <summary>Resumes every sequence whose wait is over.</summary>
    internal void Tick()
    {
        int n = _active.Count;
        if (_snapshot.Length < n) _snapshot = new Sequence[Math.Max(n, _snapshot.Length * 2)];
        // Steps may call Start, which grows _active, so the loop runs over a copy; sequences added
        // meanwhile wait for the next Tick.
        _active.CopyTo(_snapshot);
        var clock = _runtime.Clock;
        for (int i = 0; i < n; i++)
        {
            var seq = _snapshot[i];
            // A sequence that yielded in frame 10 is skipped while FrameCount is 10 and can resume
            // from 11.
            if (seq.IsFinished || seq.YieldFrame >= clock.FrameCount) continue;
            bool ready = seq.Current.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.GameSeconds => clock.Time >= seq.ResumeAt,
                WaitKind.RealSeconds => clock.RealTime >= seq.ResumeAt,
                WaitKind.Until => Test(seq),
                _ => true,
            };
            if (ready) Advance(seq);
        }
        // Drops the references, so the reused array does not keep finished sequences alive.
        Array.Clear(_snapshot, 0, n);
        _active.RemoveAll(static s => s.IsFinished);
    }

    private bool Test(Sequence seq)
    {
        try { return seq.Current.Condition!(); }
        catch (Exception e)
        {
            _runtime.ReportException(seq.Owner, e);
            Stop(seq);
            return false;
        }
    }

    private void Advance(Sequence seq)
    {
        var clock = _runtime.Clock;
        while (!seq.IsFinished)
        {
            var top = seq.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                _runtime.ReportException(seq.Owner, e);
                Stop(seq);
                return;
            }
            if (seq.IsFinished) return; // stopped from inside its own step
            if (!more)
            {
                seq.Stack.Pop();
                if (seq.Stack.Count == 0) { Stop(seq); return; }
                continue; // the outer routine resumes at once when a nested one ends
            }
            var wait = top.Current;
            // A Nested wait without a routine falls through and resumes on the next frame.
            if (wait.Kind == WaitKind.Nested && wait.Nested != null)
            {
                seq.Stack.Push(wait.Nested);
                continue;
            }
            seq.Current = wait;
            seq.YieldFrame = clock.FrameCount;
            // Counted from the current clock, not from the previous deadline: 0.5 s due at 10.0
            // but resumed at 10.01 next ends at 10.51.
            seq.ResumeAt = wait.Kind switch
            {
                WaitKind.GameSeconds => clock.Time + wait.Seconds,
                WaitKind.RealSeconds => clock.RealTime + wait.Seconds,
                _ => 0,
            };
            return;
        }
    }
}
