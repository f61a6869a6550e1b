namespace SunnysideDays.Engine.Core;

/// <summary>
/// The components that receive one kind of callback, kept sorted by execution order and then scene
/// order. Iteration runs over a copy, so components switched on during a pass wait for the next one.
/// </summary>
internal sealed class DispatchList
{
    private readonly List<Component> _items = new();
    private Component[] _snapshot = new Component[64];

    public int Count => _items.Count;

    public void Add(Component c)
    {
        int i = Find(c);
        if (i >= 0) return;
        _items.Insert(~i, c);
    }

    public void Remove(Component c)
    {
        int i = Find(c);
        if (i >= 0) _items.RemoveAt(i);
    }

    /// <summary>Copies the current members into a reusable buffer and returns how many there are.</summary>
    public int Snapshot(out Component[] buffer)
    {
        if (_snapshot.Length < _items.Count)
            _snapshot = new Component[Math.Max(_items.Count, _snapshot.Length * 2)];
        _items.CopyTo(_snapshot);
        buffer = _snapshot;
        return _items.Count;
    }

    private int Find(Component c)
    {
        int lo = 0, hi = _items.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int cmp = Compare(_items[mid], c);
            if (cmp == 0) return mid;
            if (cmp < 0) lo = mid + 1; else hi = mid - 1;
        }
        return ~lo;
    }

    public static int Compare(Component a, Component b)
    {
        if (a.ExecutionOrder != b.ExecutionOrder) return a.ExecutionOrder < b.ExecutionOrder ? -1 : 1;
        return a.Order.CompareTo(b.Order);
    }
}
