using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.Interior;

/// <summary>
/// Gathers flat faces that share their corners within each face: a quad costs four vertices and a
/// round cap one more than its sides. The room's many small round things stay cheap this way.
/// Faces turn away from the given inside point, so callers need not mind the winding.
/// </summary>
internal sealed class FaceCollector
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<int> _indices = new();

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return;
        n = Vector3.Normalize(n);
        if (Vector3.Dot(n, (a + b + c + d) * 0.25f - inside) < 0) { (b, d) = (d, b); n = -n; }
        int s = Add(a, n);
        Add(b, n);
        Add(c, n);
        Add(d, n);
        _indices.AddRange([s, s + 1, s + 2, s, s + 2, s + 3]);
    }

    /// <summary>A flat polygon from its centre out to a ring of corners (in order round it).</summary>
    public void Fan(Vector3 centre, ReadOnlySpan<Vector3> ring, Vector3 inside)
    {
        var n = Vector3.Normalize(Vector3.Cross(ring[0] - centre, ring[1] - centre));
        bool flip = Vector3.Dot(n, centre - inside) < 0;
        if (flip) n = -n;
        int c = Add(centre, n);
        for (int i = 0; i < ring.Length; i++) Add(ring[i], n);
        for (int i = 0; i < ring.Length; i++)
        {
            int a = c + 1 + i, b = c + 1 + (i + 1) % ring.Length;
            if (flip) _indices.AddRange([c, b, a]);
            else _indices.AddRange([c, a, b]);
        }
    }

    private int Add(Vector3 p, Vector3 n)
    {
        _positions.Add(p);
        _normals.Add(n);
        return _positions.Count - 1;
    }

    public Mesh Build(string name)
    {
        var colors = new Color[_positions.Count];
        Array.Fill(colors, Color.White);
        return new Mesh(name, _positions.ToArray(), _normals.ToArray(), colors, null, _indices.ToArray());
    }
}
