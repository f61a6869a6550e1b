namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// Faceted shapes for vehicles: bodies lofted through rings with cut corners, so a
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
        var faces = new MeshBuilder(name);
        var outline = new Vector3[rings.Length][];
        for (int r = 0; r < rings.Length; r++) outline[r] = Outline(rings[r]);
        for (int r = 0; r + 1 < rings.Length; r++)
        {
            var inside = new Vector3(0, (rings[r].Y + rings[r + 1].Y) / 2, (rings[r].Shift + rings[r + 1].Shift) / 2);
            for (int k = 0; k < Corners; k++)
            {
                int n = (k + 1) % Corners;
                // Two faces of their own: a quad between rings of other shapes need not be flat.
                faces.Triangle(outline[r][k], outline[r][n], outline[r + 1][n], inside, Color.White);
                faces.Triangle(outline[r][k], outline[r + 1][n], outline[r + 1][k], inside, Color.White);
            }
        }
        if (capped)
        {
            Cap(faces, outline[0], rings[0], -1);
            Cap(faces, outline[^1], rings[^1], +1);
        }
        return faces.Build();
    }

    private static void Cap(MeshBuilder faces, Vector3[] ring, BodyRing at, int facing)
    {
        var centre = new Vector3(0, at.Y, at.Shift);
        var inside = centre - new Vector3(0, facing, 0);
        for (int k = 0; k < Corners; k++)
            faces.Triangle(centre, ring[k], ring[(k + 1) % Corners], inside, Color.White);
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
}
