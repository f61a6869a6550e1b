using System.Numerics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.Interior;

/// <summary>
/// Faceted unit shapes for the small round things of a home (legs, knobs, cups, the kettle): the
/// engine's own cylinder has twenty smooth sides, more than a chair leg needs, and flat facets
/// match the low-poly look. Each shape is made once and shared.
/// </summary>
internal static class InteriorShapes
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
            var f = new FaceCollector();
            var ring = new Vector3[sides];
            for (int i = 0; i < sides; i++)
            {
                float a = i * MathF.Tau / sides;
                ring[i] = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 0.5f;
            }
            f.Fan(Vector3.Zero, ring, new Vector3(0, -1, 0));
            var mesh = f.Build("Flat disc");
            Discs[sides] = mesh;
            return mesh;
        }
    }

    /// <summary>A unit box without its back (-Z) face: trims, fronts and frames against a wall.</summary>
    public static Mesh BacklessBox { get; } = MakeBacklessBox();

    private static Mesh MakeBacklessBox()
    {
        var f = new FaceCollector();
        Vector3 V(float x, float y, float z) => new(x * 0.5f, y * 0.5f, z * 0.5f);
        f.Quad(V(-1, 1, 1), V(1, 1, 1), V(1, -1, 1), V(-1, -1, 1), Vector3.Zero);
        f.Quad(V(-1, 1, -1), V(1, 1, -1), V(1, 1, 1), V(-1, 1, 1), Vector3.Zero);
        f.Quad(V(-1, -1, -1), V(1, -1, -1), V(1, -1, 1), V(-1, -1, 1), Vector3.Zero);
        f.Quad(V(-1, 1, -1), V(-1, 1, 1), V(-1, -1, 1), V(-1, -1, -1), Vector3.Zero);
        f.Quad(V(1, 1, -1), V(1, 1, 1), V(1, -1, 1), V(1, -1, -1), Vector3.Zero);
        return f.Build("Backless box");
    }

    /// <summary>A unit box without its bottom and back (-Z) faces: books on a shelf, seen only from the front and above.</summary>
    public static Mesh OpenBox { get; } = MakeOpenBox();

    private static Mesh MakeOpenBox()
    {
        var f = new FaceCollector();
        Vector3 V(float x, float y, float z) => new(x * 0.5f, y * 0.5f, z * 0.5f);
        f.Quad(V(-1, 1, 1), V(1, 1, 1), V(1, -1, 1), V(-1, -1, 1), Vector3.Zero);
        f.Quad(V(-1, 1, -1), V(1, 1, -1), V(1, 1, 1), V(-1, 1, 1), Vector3.Zero);
        f.Quad(V(-1, 1, -1), V(-1, 1, 1), V(-1, -1, 1), V(-1, -1, -1), Vector3.Zero);
        f.Quad(V(1, 1, -1), V(1, 1, 1), V(1, -1, 1), V(1, -1, -1), Vector3.Zero);
        return f.Build("Open box");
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
            var f = new FaceCollector();
            var top = new Vector3(0, 0.5f, 0);
            var bottom = new Vector3(0, -0.5f, 0);
            var upper = new Vector3[sides];
            var lower = new Vector3[sides];
            for (int i = 0; i < sides; i++)
            {
                float a = i * MathF.Tau / sides;
                var r = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 0.5f;
                upper[i] = r * topScale + top;
                lower[i] = r + bottom;
            }
            for (int i = 0; i < sides; i++)
            {
                int j = (i + 1) % sides;
                f.Quad(lower[i], lower[j], upper[j], upper[i], Vector3.Zero);
            }
            f.Fan(top, upper, Vector3.Zero);
            if (withBase) f.Fan(bottom, lower, Vector3.Zero);
            var mesh = f.Build(topScale == 1f ? "Faceted cylinder" : "Faceted frustum");
            Frustums[(sides, topScale, withBase)] = mesh;
            return mesh;
        }
    }
}
