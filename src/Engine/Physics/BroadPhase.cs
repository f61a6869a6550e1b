using System.Numerics;

namespace SunnysideDays.Engine.Physics;

/// <summary>
/// Which colliders may meet which, without testing every pair: the colliders that stand still
/// during a step (static ones, kinematic bodies, character controllers) are filed once per step in
/// a grid of cells by their bounds; the few that the step moves (simulated bodies) are always
/// candidates. The grid is filed again only when a still collider comes, goes or changes. A query gives the candidates in scene order, so what comes of them does not depend
/// on how they were found. Huge colliders (a floor) sit in a list of their own rather than in
/// thousands of cells.
/// </summary>
internal sealed class BroadPhase
{
    private const int MaxCellsPerCollider = 64;
    private readonly Dictionary<long, List<Collider>> _cells = new();
    private readonly Stack<List<Collider>> _spare = new();
    private readonly List<long> _used = new();
    private readonly List<Collider> _huge = new();
    private readonly List<Collider> _moving = new();
    private int _stamp;

    public float CellSize { get; set; } = 2f;

    /// <summary>Files every collider that the step does not move, by the shape it has now.</summary>
    public void Build(List<Collider> colliders)
    {
        foreach (var key in _used)
        {
            var list = _cells[key];
            list.Clear();
            _spare.Push(list);
            _cells.Remove(key);
        }
        _used.Clear();
        _huge.Clear();
        _moving.Clear();
        foreach (var c in colliders)
        {
            c.FiledStill = IsStill(c);
            if (!c.FiledStill)
            {
                _moving.Add(c);
                continue;
            }
            Range(c.Shape.Min, c.Shape.Max, out int x0, out int z0, out int x1, out int z1);
            if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider)
            {
                _huge.Add(c);
                continue;
            }
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    long key = Key(x, z);
                    if (!_cells.TryGetValue(key, out var list))
                    {
                        list = _spare.Count > 0 ? _spare.Pop() : new List<Collider>();
                        _cells[key] = list;
                        _used.Add(key);
                    }
                    list.Add(c);
                }
        }
    }

    /// <summary>
    /// Whether the step leaves the collider where it is: no simulated body carries it and no
    /// character controller (controllers move between steps, so they are always candidates).
    /// </summary>
    public static bool IsStill(Collider c) => c.Body is not { IsSimulated: true } && c.Controller == null && c is not CharacterController && c.Body?.DrivenByController != true;

    /// <summary>Keeps the filed grid and takes the moving colliders afresh (they are always candidates).</summary>
    public void TakeMoving(List<Collider> colliders)
    {
        _moving.Clear();
        foreach (var c in colliders)
            if (!c.FiledStill) _moving.Add(c);
    }

    /// <summary>The colliders whose filed bounds may overlap the box, with every moving one, in scene order.</summary>
    public void Query(Vector3 min, Vector3 max, List<Collider> into)
    {
        into.Clear();
        _stamp++;
        foreach (var c in _huge) Take(c, into);
        foreach (var c in _moving) Take(c, into);
        Range(min, max, out int x0, out int z0, out int x1, out int z1);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > _used.Count)
        {
            // A query larger than the filed area: walking what is filed is cheaper than the cells.
            foreach (var key in _used)
                foreach (var c in _cells[key]) Take(c, into);
        }
        else
        {
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                    if (_cells.TryGetValue(Key(x, z), out var list))
                        foreach (var c in list) Take(c, into);
        }
        into.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>Adds a collider to a query's candidates unless it is there already.</summary>
    public void Add(Collider c, List<Collider> into)
    {
        if (c.BroadStamp == _stamp) return;
        c.BroadStamp = _stamp;
        int i = into.BinarySearch(c, ByOrder.Instance);
        into.Insert(i < 0 ? ~i : i, c);
    }

    private void Take(Collider c, List<Collider> into)
    {
        if (c.BroadStamp == _stamp) return;
        c.BroadStamp = _stamp;
        into.Add(c);
    }

    private void Range(Vector3 min, Vector3 max, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Cell(min.X);
        z0 = Cell(min.Z);
        x1 = Math.Max(x0, Cell(max.X));
        z1 = Math.Max(z0, Cell(max.Z));
    }

    private int Cell(float v) => (int)Math.Clamp(MathF.Floor(v / CellSize), -1_000_000f, 1_000_000f);

    private static long Key(int x, int z) => ((long)x << 32) ^ (uint)z;

    private sealed class ByOrder : IComparer<Collider>
    {
        public static readonly ByOrder Instance = new();
        public int Compare(Collider? a, Collider? b) => a!.Order.CompareTo(b!.Order);
    }
}
