using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World;

/// <summary>
/// Gathers flat-shaded faces, each with its own vertices and colour, turned to face away from a
/// given inside point so callers need not mind the winding.
/// </summary>
internal sealed class FacetCollector
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 inside) => Triangle(a, b, c, inside, Color.White);

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return;
        n = Vector3.Normalize(n);
        if (Vector3.Dot(n, (a + b + c) / 3f - inside) < 0) { (b, c) = (c, b); n = -n; }
        int start = _positions.Count;
        _positions.AddRange([a, b, c]);
        _normals.AddRange([n, n, n]);
        _colors.AddRange([color, color, color]);
        _indices.AddRange([start, start + 1, start + 2]);
    }

    /// <summary>A triangle facing up (+Y) whatever order its corners come in: ground and terrain.</summary>
    public void UpTriangle(Vector3 a, Vector3 b, Vector3 c, Color color) =>
        Triangle(a, b, c, (a + b + c) / 3f - Vector3.UnitY, color);

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside)
    {
        Triangle(a, b, c, inside);
        Triangle(a, c, d, inside);
    }

    public Mesh Build(string name) =>
        new(name, _positions.ToArray(), _normals.ToArray(), _colors.ToArray(), null, _indices.ToArray());
}
