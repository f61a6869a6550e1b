namespace SunnysideDays.Content.World;

/// <summary>
/// Faceted unit shapes the engine's primitives lack: lumpy blobs for leaves and bushes, a gem for
/// flower heads, a box whose top is narrower (car cabins, chimney caps) and a box shaded from top to
/// bottom (glass that catches the sky). Every face has its own vertices, so the lighting shows the
/// facets the way the rest of the low-poly world does.
/// </summary>
public static class LowPolyShapes
{
    /// <summary>A rounded lump of 80 facets, about one unit across.</summary>
    public static Mesh Blob { get; } = MakeBlob(1, 7, 0.09f);

    /// <summary>A second lump with another outline, so neighbouring bushes do not look stamped.</summary>
    public static Mesh BlobAlt { get; } = MakeBlob(1, 23, 0.11f);

    /// <summary>A coarse lump of 20 facets for things seen from afar (hedges, distant trees).</summary>
    public static Mesh CoarseBlob { get; } = MakeBlob(0, 3, 0.06f);

    /// <summary>An eight-sided gem, one unit tall and wide.</summary>
    public static Mesh Gem { get; } = MakeGem();

    private static readonly Dictionary<(Color, Color), Mesh> ShadedBoxes = new();

    /// <summary>
    /// A unit box whose top edge carries <paramref name="top"/> and bottom edge <paramref name="bottom"/>,
    /// cached per pair of colours.
    /// </summary>
    public static Mesh ShadedBox(Color top, Color bottom)
    {
        lock (ShadedBoxes)
        {
            if (ShadedBoxes.TryGetValue((top, bottom), out var cached)) return cached;
            var cube = Primitives.Cube;
            var colors = new Color[cube.VertexCount];
            for (int i = 0; i < colors.Length; i++)
                colors[i] = cube.Positions[i].Y > 0 ? top : bottom;
            var mesh = new Mesh("Shaded box", cube.Positions, cube.Normals, colors, cube.Uvs, cube.Indices);
            ShadedBoxes[(top, bottom)] = mesh;
            return mesh;
        }
    }

    /// <summary>
    /// A unit-high box with a 1 x 1 base whose top is <paramref name="topWidth"/> by <paramref name="topDepth"/>
    /// and shifted forward by <paramref name="topShift"/> (all in base units), centred on the origin.
    /// </summary>
    public static Mesh Tapered(float topWidth, float topDepth, float topShift = 0f)
    {
        var f = new MeshBuilder("Tapered box");
        float bw = 0.5f, bd = 0.5f, tw = topWidth * 0.5f, td = topDepth * 0.5f;
        Vector3 b0 = new(-bw, -0.5f, -bd), b1 = new(bw, -0.5f, -bd), b2 = new(bw, -0.5f, bd), b3 = new(-bw, -0.5f, bd);
        Vector3 t0 = new(-tw, 0.5f, -td + topShift), t1 = new(tw, 0.5f, -td + topShift),
            t2 = new(tw, 0.5f, td + topShift), t3 = new(-tw, 0.5f, td + topShift);
        var centre = new Vector3(0, 0, topShift * 0.5f);
        f.Quad(t0, t1, t2, t3, centre, Color.White);
        f.Quad(b0, b1, b2, b3, centre, Color.White);
        f.Quad(b0, b1, t1, t0, centre, Color.White);
        f.Quad(b1, b2, t2, t1, centre, Color.White);
        f.Quad(b2, b3, t3, t2, centre, Color.White);
        f.Quad(b3, b0, t0, t3, centre, Color.White);
        return f.Build();
    }

    private static Mesh MakeGem()
    {
        var f = new MeshBuilder("Gem");
        Vector3 top = new(0, 0.5f, 0), bottom = new(0, -0.5f, 0);
        Vector3[] ring = [new(0.5f, 0, 0), new(0, 0, 0.5f), new(-0.5f, 0, 0), new(0, 0, -0.5f)];
        for (int i = 0; i < 4; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % 4];
            f.Triangle(a, b, top, Vector3.Zero, Color.White);
            f.Triangle(a, b, bottom, Vector3.Zero, Color.White);
        }
        return f.Build();
    }

    /// <summary>An icosahedron, subdivided <paramref name="subdivisions"/> times, its corners nudged by a fixed seed.</summary>
    private static Mesh MakeBlob(int subdivisions, int seed, float roughness)
    {
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        var corners = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (int i = 0; i < corners.Count; i++) corners[i] = Vector3.Normalize(corners[i]);
        var faces = new List<(int, int, int)>
        {
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11),
            (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
            (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9),
            (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
        };
        for (int s = 0; s < subdivisions; s++)
        {
            var midpoints = new Dictionary<(int, int), int>();
            int Mid(int a, int b)
            {
                var key = a < b ? (a, b) : (b, a);
                if (midpoints.TryGetValue(key, out int m)) return m;
                corners.Add(Vector3.Normalize((corners[a] + corners[b]) * 0.5f));
                midpoints[key] = corners.Count - 1;
                return corners.Count - 1;
            }
            var next = new List<(int, int, int)>();
            foreach (var (a, b, c) in faces)
            {
                int ab = Mid(a, b), bc = Mid(b, c), ca = Mid(c, a);
                next.Add((a, ab, ca));
                next.Add((b, bc, ab));
                next.Add((c, ca, bc));
                next.Add((ab, bc, ca));
            }
            faces = next;
        }
        // A fixed seed keeps the lumps the same on every run, so screenshots compare.
        var random = new Random(seed);
        for (int i = 0; i < corners.Count; i++)
            corners[i] *= 0.5f * (1f + ((float)random.NextDouble() * 2f - 1f) * roughness);
        var f = new MeshBuilder("Blob");
        foreach (var (a, b, c) in faces)
            f.Triangle(corners[a], corners[b], corners[c], Vector3.Zero, Color.White);
        return f.Build();
    }
}
