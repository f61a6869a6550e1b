using System.Numerics;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Navigation;

/// <summary>
/// A walkable map of one flat area as a grid of square cells, each open or blocked, baked from the
/// boxes of the area's solids widened by the walker's radius. A grid rather than a polygon mesh:
/// our areas are rooms and streets of axis-aligned solids on level floors, a grid bakes from them in
/// one pass, and a path is an A* search over the cells followed by cutting corners where a straight
/// line stays on open cells, which gives the few corners a walker turns at.
/// </summary>
public sealed class NavigationGrid
{
    private readonly bool[] _open;
    private readonly int[] _cameFrom;
    private readonly float[] _cost;
    private readonly int[] _visit;
    private readonly List<int> _cells = new();
    private readonly PriorityQueue<int, float> _frontier = new();
    private int _search;

    public NavigationGrid(Vector2 min, Vector2 max, float floorY, float cellSize)
    {
        if (!(cellSize > 0.01f)) throw new ArgumentOutOfRangeException(nameof(cellSize));
        Min = min;
        FloorY = floorY;
        CellSize = cellSize;
        Width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
        Depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize));
        _open = new bool[Width * Depth];
        Array.Fill(_open, true);
        _cameFrom = new int[_open.Length];
        _cost = new float[_open.Length];
        _visit = new int[_open.Length];
    }

    /// <summary>The corner of the area with the least X and Z (as a 2D point: X, Z).</summary>
    public Vector2 Min { get; }
    public float FloorY { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public Vector2 Max => Min + new Vector2(Width, Depth) * CellSize;

    /// <summary>
    /// Bakes a grid over an area: a cell is blocked where a solid's box, widened by the walker's
    /// radius, covers the cell's centre and overlaps the band from just above the floor to the
    /// walker's height (a rug or a step lower than that band is walked over; a shelf above it under).
    /// </summary>
    public static NavigationGrid Bake(Vector2 min, Vector2 max, float floorY, IEnumerable<BoundingBox> solids,
        float agentRadius = 0.3f, float agentHeight = 1.8f, float cellSize = 0.25f, float stepHeight = 0.3f)
    {
        var grid = new NavigationGrid(min, max, floorY, cellSize);
        foreach (var box in solids)
        {
            if (box.Max.Y <= floorY + stepHeight || box.Min.Y >= floorY + agentHeight) continue;
            grid.Block(new Vector2(box.Min.X - agentRadius, box.Min.Z - agentRadius), new Vector2(box.Max.X + agentRadius, box.Max.Z + agentRadius));
        }
        return grid;
    }

    /// <summary>Blocks every cell whose centre lies in the rectangle (X, Z).</summary>
    public void Block(Vector2 from, Vector2 to)
    {
        int x0 = Math.Max(0, (int)MathF.Ceiling((from.X - Min.X) / CellSize - 0.5f));
        int x1 = Math.Min(Width - 1, (int)MathF.Floor((to.X - Min.X) / CellSize - 0.5f));
        int z0 = Math.Max(0, (int)MathF.Ceiling((from.Y - Min.Y) / CellSize - 0.5f));
        int z1 = Math.Min(Depth - 1, (int)MathF.Floor((to.Y - Min.Y) / CellSize - 0.5f));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                _open[z * Width + x] = false;
    }

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.Z >= Min.Y && p.X < Max.X && p.Z < Max.Y;

    public bool IsOpen(Vector3 p) => Contains(p) && _open[Cell(p)];

    public int OpenCellCount => _open.Count(o => o);

    /// <summary>
    /// The route from <paramref name="from"/> to <paramref name="to"/> as corners on the floor
    /// (start first, end last). A start on a blocked cell begins from the nearest open cell; a
    /// target on a blocked cell or in a part of the area walls cut off gives no corners.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavigationPath path)
    {
        path.Clear();
        if (!Contains(from) || !Contains(to)) return false;
        int goal = Cell(to);
        if (!_open[goal]) return false;
        int start = Cell(from);
        if (!_open[start])
        {
            int near = NearestOpen(start, 3);
            if (near < 0) return false;
            start = near;
        }
        if (!Search(start, goal)) return false;

        _cells.Clear();
        for (int c = goal; c != start; c = _cameFrom[c]) _cells.Add(c);
        _cells.Add(start);
        _cells.Reverse();
        DropStraightRuns();

        // Keep only the cells where a straight walk must turn.
        var corners = path.Corners;
        corners.Add(Floor(from));
        var last = Floor(from);
        int i = 0;
        while (i < _cells.Count - 1)
        {
            int j = i + 1;
            while (j + 1 < _cells.Count && Clear(last, Centre(_cells[j + 1]))) j++;
            if (j == _cells.Count - 1) break;
            last = Centre(_cells[j]);
            corners.Add(last);
            i = j;
        }
        if (!Clear(last, Floor(to)) && _cells.Count > 1 && corners[^1] != Centre(_cells[^1]))
            corners.Add(Centre(_cells[^1]));
        corners.Add(Floor(to));
        path.Complete = true;
        return true;
    }

    /// <summary>Whether the straight line between two floor points stays on open cells (every cell it crosses).</summary>
    public bool Clear(Vector3 a, Vector3 b)
    {
        if (!Contains(a) || !Contains(b)) return false;
        // Walk the cells the segment crosses, one boundary at a time.
        float ax = (a.X - Min.X) / CellSize, az = (a.Z - Min.Y) / CellSize;
        float bx = (b.X - Min.X) / CellSize, bz = (b.Z - Min.Y) / CellSize;
        int x = Math.Clamp((int)ax, 0, Width - 1), z = Math.Clamp((int)az, 0, Depth - 1);
        int ex = Math.Clamp((int)bx, 0, Width - 1), ez = Math.Clamp((int)bz, 0, Depth - 1);
        float dx = bx - ax, dz = bz - az;
        int sx = dx > 0 ? 1 : -1, sz = dz > 0 ? 1 : -1;
        float tdx = dx != 0 ? MathF.Abs(1f / dx) : float.MaxValue, tdz = dz != 0 ? MathF.Abs(1f / dz) : float.MaxValue;
        float tx = dx != 0 ? ((sx > 0 ? x + 1 - ax : ax - x) * tdx) : float.MaxValue;
        float tz = dz != 0 ? ((sz > 0 ? z + 1 - az : az - z) * tdz) : float.MaxValue;
        for (int guard = Width + Depth + 2; guard > 0; guard--)
        {
            if (!_open[z * Width + x]) return false;
            if (x == ex && z == ez) return true;
            if (MathF.Abs(tx - tz) < 1e-6f)
            {
                // Through a corner: both neighbours must be open, as walkers have width.
                if (!InGrid(x + sx, z) || !_open[z * Width + x + sx] || !InGrid(x, z + sz) || !_open[(z + sz) * Width + x]) return false;
                x += sx; z += sz; tx += tdx; tz += tdz;
            }
            else if (tx < tz) { x += sx; tx += tdx; }
            else { z += sz; tz += tdz; }
            if (!InGrid(x, z)) return false;
        }
        return false;
    }

    private bool InGrid(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    /// <summary>Keeps the ends and the cells where the step between cells changes direction.</summary>
    private void DropStraightRuns()
    {
        if (_cells.Count < 3) return;
        int kept = 1;
        for (int i = 1; i < _cells.Count - 1; i++)
        {
            int before = _cells[i] - _cells[i - 1], after = _cells[i + 1] - _cells[i];
            if (before != after) _cells[kept++] = _cells[i];
        }
        _cells[kept++] = _cells[^1];
        _cells.RemoveRange(kept, _cells.Count - kept);
    }

    private bool Search(int start, int goal)
    {
        _search++;
        _frontier.Clear();
        _visit[start] = _search;
        _cost[start] = 0;
        _cameFrom[start] = start;
        _frontier.Enqueue(start, 0);
        int gx = goal % Width, gz = goal / Width;
        while (_frontier.TryDequeue(out int c, out _))
        {
            if (c == goal) return true;
            int cx = c % Width, cz = c / Width;
            for (int dz = -1; dz <= 1; dz++)
            for (int dx = -1; dx <= 1; dx++)
            {
                if (dx == 0 && dz == 0) continue;
                int nx = cx + dx, nz = cz + dz;
                if (nx < 0 || nz < 0 || nx >= Width || nz >= Depth) continue;
                int n = nz * Width + nx;
                if (!_open[n]) continue;
                // No cutting across the corner of a blocked cell.
                if (dx != 0 && dz != 0 && (!_open[cz * Width + nx] || !_open[nz * Width + cx])) continue;
                float step = dx != 0 && dz != 0 ? 1.41421356f : 1f;
                float cost = _cost[c] + step;
                if (_visit[n] == _search && cost >= _cost[n]) continue;
                _visit[n] = _search;
                _cost[n] = cost;
                _cameFrom[n] = c;
                int hx = Math.Abs(nx - gx), hz = Math.Abs(nz - gz);
                float h = Math.Max(hx, hz) + 0.41421356f * Math.Min(hx, hz);
                _frontier.Enqueue(n, cost + h * 1.001f); // a hair over the true cost: ties go toward the goal
            }
        }
        return false;
    }

    private int NearestOpen(int cell, int reach)
    {
        int cx = cell % Width, cz = cell / Width, best = -1;
        float bestD = float.MaxValue;
        for (int dz = -reach; dz <= reach; dz++)
        for (int dx = -reach; dx <= reach; dx++)
        {
            int x = cx + dx, z = cz + dz;
            if (x < 0 || z < 0 || x >= Width || z >= Depth || !_open[z * Width + x]) continue;
            float d = dx * dx + dz * dz;
            if (d < bestD) { bestD = d; best = z * Width + x; }
        }
        return best;
    }

    private int Cell(Vector3 p)
    {
        int x = Math.Clamp((int)((p.X - Min.X) / CellSize), 0, Width - 1);
        int z = Math.Clamp((int)((p.Z - Min.Y) / CellSize), 0, Depth - 1);
        return z * Width + x;
    }

    private Vector3 Centre(int cell) =>
        new(Min.X + (cell % Width + 0.5f) * CellSize, FloorY, Min.Y + (cell / Width + 0.5f) * CellSize);

    private Vector3 Floor(Vector3 p) => p with { Y = FloorY };
}
