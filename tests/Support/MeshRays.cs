using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Tests.Support;

/// <summary>
/// Rays against what is drawn: the triangles of the scene's meshes as they stand now, both faces,
/// for furniture that has no solid of its own. Straight up-and-down rays look only at the
/// triangles over their spot of floor.
/// </summary>
public sealed class MeshRays
{
    private const float Cell = 0.2f;

    private readonly List<(Vector3 A, Vector3 B, Vector3 C)> _triangles = new();
    private readonly Dictionary<(int, int), List<int>> _columns = new();

    /// <summary>The meshes of the given renderers; with <paramref name="within"/>, only their triangles that reach into it.</summary>
    public MeshRays(IEnumerable<MeshRenderer> renderers, BoundingBox? within = null)
    {
        foreach (var r in renderers)
        {
            if (r.Mesh is not { } mesh || !r.GameObject.ActiveInHierarchy) continue;
            var world = r.Transform.LocalToWorld;
            var points = new Vector3[mesh.Positions.Length];
            for (int i = 0; i < points.Length; i++) points[i] = Vector3.Transform(mesh.Positions[i], world);
            var idx = mesh.Indices;
            for (int t = 0; t + 2 < idx.Length; t += 3)
            {
                var (a, b, c) = (points[idx[t]], points[idx[t + 1]], points[idx[t + 2]]);
                var min = Vector3.Min(a, Vector3.Min(b, c));
                var max = Vector3.Max(a, Vector3.Max(b, c));
                if (within is { } w && (max.X < w.Min.X || min.X > w.Max.X || max.Y < w.Min.Y || min.Y > w.Max.Y || max.Z < w.Min.Z || min.Z > w.Max.Z))
                    continue;
                int index = _triangles.Count;
                _triangles.Add((a, b, c));
                for (int x = Column(min.X); x <= Column(max.X); x++)
                    for (int z = Column(min.Z); z <= Column(max.Z); z++)
                    {
                        if (!_columns.TryGetValue((x, z), out var list)) _columns[(x, z)] = list = new List<int>();
                        list.Add(index);
                    }
            }
        }
    }

    private static int Column(float v) => (int)MathF.Floor(v / Cell);

    /// <summary>The distance to the nearest triangle along the ray, or null within <paramref name="maxDistance"/>.</summary>
    public float? Cast(Vector3 origin, Vector3 direction, float maxDistance)
    {
        var d = Vector3.Normalize(direction);
        float best = maxDistance;
        bool found = false;
        void Test((Vector3 A, Vector3 B, Vector3 C) tri)
        {
            var e1 = tri.B - tri.A;
            var e2 = tri.C - tri.A;
            var pv = Vector3.Cross(d, e2);
            float det = Vector3.Dot(e1, pv);
            if (MathF.Abs(det) < 1e-12f) return;
            float inv = 1f / det;
            var tv = origin - tri.A;
            float u = Vector3.Dot(tv, pv) * inv;
            if (u < 0 || u > 1) return;
            var qv = Vector3.Cross(tv, e1);
            float v = Vector3.Dot(d, qv) * inv;
            if (v < 0 || u + v > 1) return;
            float dist = Vector3.Dot(e2, qv) * inv;
            if (dist < 0 || dist >= best) return;
            best = dist;
            found = true;
        }
        if (MathF.Abs(d.Y) > 0.9999f)
        {
            if (_columns.TryGetValue((Column(origin.X), Column(origin.Z)), out var column))
                foreach (int i in column) Test(_triangles[i]);
        }
        else
            foreach (var tri in _triangles) Test(tri);
        return found ? best : null;
    }
}
