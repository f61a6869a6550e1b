using System.Collections.Concurrent;
using System.Reflection;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Timing;

/// <summary>
/// Delayed and repeating calls of components' operations by name, in scaled game time. Calls fire
/// after the per-frame calls, in the order they fall due; they are cancelled by name or when their
/// component is destroyed.
/// </summary>
public sealed class DelayedCallScheduler
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly GameRuntime _runtime;
    private readonly PriorityQueue<DelayedCall, (double, long)> _queue = new();
    private readonly Dictionary<Component, List<DelayedCall>> _byOwner = new(ReferenceEqualityComparer.Instance);
    private long _sequence;
    private int _cancelledInQueue;

    internal DelayedCallScheduler(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Calls still waiting to fire.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var list in _byOwner.Values) n += list.Count;
            return n;
        }
    }

    internal void Schedule(Component owner, string methodName, float delay, float interval)
    {
        var method = Methods.GetOrAdd((owner.GetType(), methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                binder: null, types: Type.EmptyTypes, modifiers: null));
        if (method == null)
        {
            _runtime.Log.Error($"Trying to Invoke method {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        var action = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        Add(owner, methodName, action, delay, interval);
    }

    /// <summary>Schedules a plain action owned by a component (used by the engine, e.g. delayed destruction).</summary>
    internal void Schedule(Component owner, string name, Action action, float delay) => Add(owner, name, action, delay, -1f);

    private void Add(Component owner, string name, Action action, float delay, float interval)
    {
        if (owner.IsDestroyed) return;
        var call = new DelayedCall
        {
            Owner = owner,
            Name = name,
            Action = action,
            Due = _runtime.Clock.Time + Math.Max(0f, delay),
            Interval = interval,
            Sequence = ++_sequence,
        };
        _queue.Enqueue(call, (call.Due, call.Sequence));
        if (!_byOwner.TryGetValue(owner, out var list))
            _byOwner[owner] = list = new List<DelayedCall>();
        list.Add(call);
    }

    internal void Cancel(Component owner, string name)
    {
        if (!_byOwner.TryGetValue(owner, out var list)) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].Name != name) continue;
            list[i].Release();
            list.RemoveAt(i);
            _cancelledInQueue++;
        }
        if (list.Count == 0) _byOwner.Remove(owner);
        CompactIfMostlyCancelled();
    }

    internal void CancelAll(Component owner)
    {
        if (!_byOwner.Remove(owner, out var list)) return;
        foreach (var call in list) call.Release();
        _cancelledInQueue += list.Count;
        CompactIfMostlyCancelled();
    }

    // Cancelled calls stay queued until they would have been due; once they are most of the queue
    // it is rebuilt without them, so scenes that cancel many long calls do not grow it for ever.
    private void CompactIfMostlyCancelled()
    {
        if (_cancelledInQueue < 64 || _cancelledInQueue * 2 < _queue.Count) return;
        var kept = new List<(DelayedCall, (double, long))>(_queue.Count - _cancelledInQueue);
        while (_queue.TryDequeue(out var call, out var key))
            if (!call.Cancelled) kept.Add((call, key));
        _queue.EnqueueRange(kept);
        _cancelledInQueue = 0;
    }

    internal bool IsScheduled(Component owner, string name)
    {
        if (!_byOwner.TryGetValue(owner, out var list)) return false;
        foreach (var call in list)
            if (call.Name == name) return true;
        return false;
    }

    /// <summary>
    /// Fires every call due by now, repeats included as often as they fell due. A call newly
    /// scheduled while firing waits at least until the next frame.
    /// </summary>
    internal void Tick()
    {
        double now = _runtime.Clock.Time;
        long limit = _sequence;
        while (_queue.TryPeek(out var call, out var key) && key.Item1 <= now)
        {
            if (key.Item2 > limit) break;
            _queue.Dequeue();
            if (call.Cancelled)
            {
                _cancelledInQueue--;
                continue;
            }
            bool repeats = call.Interval >= 0;
            if (repeats)
            {
                // A repeat keeps its place in the asking order: it may fall due again in this frame
                // (an interval shorter than the frame) and must not stop the calls queued behind it.
                call.Due += call.Interval;
                _queue.Enqueue(call, (call.Due, call.Sequence));
            }
            else
            {
                Forget(call);
            }
            var (owner, action) = (call.Owner, call.Action); // the call may cancel itself
            try { action(); }
            catch (Exception e) { _runtime.ReportException(owner, e); }
        }
    }

    private void Forget(DelayedCall call)
    {
        if (!_byOwner.TryGetValue(call.Owner, out var list)) return;
        list.Remove(call);
        if (list.Count == 0) _byOwner.Remove(call.Owner);
    }
}
