using System.Buffers;

namespace SunnysideDays.Engine.Rendering;

/// <summary>
/// A growing run of values for <see cref="MeshBuilder"/>, kept in arrays borrowed from the shared
/// pool. Building a level makes hundreds of meshes; with a list of its own each builder doubled
/// its way up to a room's size and then copied that out, about four times the finished meshes in
/// garbage, which all lay in memory at once while the level was built. With the arrays borrowed
/// and given back, one room's growth serves the next, and only the finished arrays stay.
/// </summary>
internal struct BuilderBuffer<T>
{
    private T[]? _items;

    public int Count { get; private set; }

    public readonly ReadOnlySpan<T> Items => _items.AsSpan(0, Count);

    public void Add(T item)
    {
        if (_items == null || Count == _items.Length) Grow(Count + 1);
        _items![Count++] = item;
    }

    public void Add(ReadOnlySpan<T> items)
    {
        if (_items == null || Count + items.Length > _items.Length) Grow(Count + items.Length);
        items.CopyTo(_items.AsSpan(Count));
        Count += items.Length;
    }

    /// <summary>The values as an array of their own (the buffer keeps its borrowed array).</summary>
    public readonly T[] ToArray() => Items.ToArray();

    public void Clear() => Count = 0;

    /// <summary>Empties the buffer and gives its array back to the pool.</summary>
    public void Release()
    {
        if (_items != null) ArrayPool<T>.Shared.Return(_items);
        _items = null;
        Count = 0;
    }

    private void Grow(int needed)
    {
        var bigger = ArrayPool<T>.Shared.Rent(Math.Max(needed, Math.Max(256, (_items?.Length ?? 0) * 2)));
        if (_items != null)
        {
            _items.AsSpan(0, Count).CopyTo(bigger);
            ArrayPool<T>.Shared.Return(_items);
        }
        _items = bigger;
    }
}
