namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// Faceted unit shapes for the small round things of a building (legs, knobs, cups, the kettle,
/// lamp shades): the engine's own cylinder has twenty smooth sides, more than a chair leg needs,
/// and flat facets match the low-poly look. Faces share their corners within each face, so a
/// quad costs four vertices and a round cap one more than its sides. Each shape is made once.
/// </summary>
internal static class KitShapes
{
    private static readonly Dictionary<(int, float, bool), Mesh> Frustums = new();
    private static readonly Dictionary<int, Mesh> Discs = new();

    /// <summary>
    /// A flat round face one across, facing up (+Y), with no sides or back: for things only ever
    /// seen from one side (hob rings, a clock face, the glowing underside of a ceiling light).
    /// </summary>
    public static Mesh Disc(int sides)
    {
        lock (Discs)
        {
            if (Discs.TryGetValue(sides, out var cached)) return cached;
            var b = new MeshBuilder("Flat disc");
            b.Fan(Vector3.Zero, Ring(sides, 0.5f, 0f), new Vector3(0, -1, 0), Color.White);
            var mesh = b.Build();
            Discs[sides] = mesh;
            return mesh;
        }
    }

    /// <summary>A unit box without its back (-Z) face: trims, fronts and frames against a wall.</summary>
    public static Mesh BacklessBox { get; } = MakeBox("Backless box", withBottom: true);

    /// <summary>A unit box without its bottom and back (-Z) faces: books on a shelf, seen only from the front and above.</summary>
    public static Mesh OpenBox { get; } = MakeBox("Open box", withBottom: false);

    private static Mesh MakeBox(string name, bool withBottom)
    {
        var b = new MeshBuilder(name);
        Vector3 V(float x, float y, float z) => new(x * 0.5f, y * 0.5f, z * 0.5f);
        var white = Color.White;
        b.Quad(V(-1, 1, 1), V(1, 1, 1), V(1, -1, 1), V(-1, -1, 1), Vector3.Zero, white);
        b.Quad(V(-1, 1, -1), V(1, 1, -1), V(1, 1, 1), V(-1, 1, 1), Vector3.Zero, white);
        if (withBottom) b.Quad(V(-1, -1, -1), V(1, -1, -1), V(1, -1, 1), V(-1, -1, 1), Vector3.Zero, white);
        b.Quad(V(-1, 1, -1), V(-1, 1, 1), V(-1, -1, 1), V(-1, -1, -1), Vector3.Zero, white);
        b.Quad(V(1, 1, -1), V(1, 1, 1), V(1, -1, 1), V(1, -1, -1), Vector3.Zero, white);
        return b.Build();
    }

    /// <summary>A unit cylinder (one across, one high, centred) of <paramref name="sides"/> flat sides.</summary>
    public static Mesh Cylinder(int sides) => Frustum(sides, 1f);

    /// <summary>A unit cylinder without its base, for things standing on a surface.</summary>
    public static Mesh Standing(int sides, float topScale = 1f) => Frustum(sides, topScale, withBase: false);

    /// <summary>
    /// A unit cylinder whose top is <paramref name="topScale"/> times as wide as its base: cups,
    /// shades, pots. Things that stand on something leave out the base no one sees.
    /// </summary>
    public static Mesh Frustum(int sides, float topScale, bool withBase = true)
    {
        lock (Frustums)
        {
            if (Frustums.TryGetValue((sides, topScale, withBase), out var cached)) return cached;
            var b = new MeshBuilder(topScale == 1f ? "Faceted cylinder" : "Faceted frustum");
            var upper = Ring(sides, 0.5f * topScale, 0.5f);
            var lower = Ring(sides, 0.5f, -0.5f);
            for (int i = 0; i < sides; i++)
            {
                int j = (i + 1) % sides;
                b.Quad(lower[i], lower[j], upper[j], upper[i], Vector3.Zero, Color.White);
            }
            b.Fan(new Vector3(0, 0.5f, 0), upper, Vector3.Zero, Color.White);
            if (withBase) b.Fan(new Vector3(0, -0.5f, 0), lower, Vector3.Zero, Color.White);
            var mesh = b.Build();
            Frustums[(sides, topScale, withBase)] = mesh;
            return mesh;
        }
    }

    private static Vector3[] Ring(int sides, float radius, float y)
    {
        var ring = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = i * MathF.Tau / sides;
            ring[i] = new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
        }
        return ring;
    }
}
