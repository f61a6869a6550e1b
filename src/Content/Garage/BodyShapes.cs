using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.Garage;

/// <summary>
/// Faceted shapes for the garage's vehicles: bodies lofted through rings with cut corners, so a
/// car has a rounded plan, a waist and a roof that narrows, at a few dozen faces each.
/// </summary>
internal static class BodyShapes
{
    private const int Corners = 8;

    /// <summary>A closed body through the rings, bottom to top, in metres about the origin.</summary>
    public static Mesh Loft(string name, params BodyRing[] rings) => Lofted(name, true, rings);

    /// <summary>
    /// The glass between two shares of the height of a body lofted from <paramref name="low"/> to
    /// <paramref name="high"/>: the body's own shape there, grown by <paramref name="grow"/>, open at both ends.
    /// </summary>
    public static Mesh Band(string name, BodyRing low, BodyRing high, float from, float to, float grow) =>
        Lofted(name, false, [BodyRing.Lerp(low, high, from).Grown(grow), BodyRing.Lerp(low, high, to).Grown(grow)]);

    private static Mesh Lofted(string name, bool capped, BodyRing[] rings)
    {
        var faces = new Faces();
        var outline = new Vector3[rings.Length][];
        for (int r = 0; r < rings.Length; r++) outline[r] = Outline(rings[r]);
        for (int r = 0; r + 1 < rings.Length; r++)
        {
            var inside = new Vector3(0, (rings[r].Y + rings[r + 1].Y) / 2, (rings[r].Shift + rings[r + 1].Shift) / 2);
            for (int k = 0; k < Corners; k++)
            {
                int n = (k + 1) % Corners;
                faces.Quad(outline[r][k], outline[r][n], outline[r + 1][n], outline[r + 1][k], inside);
            }
        }
        if (capped)
        {
            Cap(faces, outline[0], rings[0], -1);
            Cap(faces, outline[^1], rings[^1], +1);
        }
        return faces.Build(name);
    }

    private static void Cap(Faces faces, Vector3[] ring, BodyRing at, int facing)
    {
        var centre = new Vector3(0, at.Y, at.Shift);
        var inside = centre - new Vector3(0, facing, 0);
        for (int k = 0; k < Corners; k++)
            faces.Triangle(centre, ring[k], ring[(k + 1) % Corners], inside);
    }

    private static Vector3[] Outline(BodyRing r)
    {
        float hx = r.Width / 2, hz = r.Depth / 2;
        float c = Math.Clamp(r.Chamfer, 0f, 0.95f) * MathF.Min(hx, hz);
        float y = r.Y, s = r.Shift;
        return
        [
            new(hx - c, y, hz + s), new(hx, y, hz - c + s), new(hx, y, -hz + c + s), new(hx - c, y, -hz + s),
            new(-hx + c, y, -hz + s), new(-hx, y, -hz + c + s), new(-hx, y, hz - c + s), new(-hx + c, y, hz + s),
        ];
    }

    /// <summary>Flat faces, each with its own corners, turned away from a point inside the shape.</summary>
    private sealed class Faces
    {
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<int> _indices = new();

        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside)
        {
            Triangle(a, b, c, inside);
            Triangle(a, c, d, inside);
        }

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 inside)
        {
            var n = Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() < 1e-12f) return; // a corner cut to nothing
            n = Vector3.Normalize(n);
            if (Vector3.Dot(n, (a + b + c) / 3f - inside) < 0) { (b, c) = (c, b); n = -n; }
            int start = _positions.Count;
            _positions.AddRange([a, b, c]);
            _normals.AddRange([n, n, n]);
            _indices.AddRange([start, start + 1, start + 2]);
        }

        public Mesh Build(string name)
        {
            var colors = new Color[_positions.Count];
            Array.Fill(colors, Color.White);
            return new Mesh(name, _positions.ToArray(), _normals.ToArray(), colors, null, _indices.ToArray());
        }
    }
}
