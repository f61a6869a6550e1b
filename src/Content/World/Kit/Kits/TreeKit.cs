namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A tree in the street's low-poly style. Its style picks the crown: layers of faceted lumps (wide
/// below, smaller above, the top lightest where the sun reaches) for the trees near the house, a
/// single ring of coarse lumps for trees seen through a window, tiers of cones for a fir, and one
/// coarse lump or cone on a stub of trunk for the far trees in the haze. A seed keeps each copy's
/// lumps where they were, so screenshots compare.
/// </summary>
internal sealed class TreeKit : Kit<TreeKit.Style, TreeKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        switch (style.Crown)
        {
            case Crown.Layered: Layered(at, style, p); break;
            case Crown.Ring: Ring(at, style, p); break;
            case Crown.Fir: Fir(at, style, p); break;
            case Crown.Far: FarTree(at, style, p); break;
            case Crown.FarFir: FarFir(at, style, p); break;
        }
        if (style.Solid)
        {
            float r = style.Crown == Crown.Fir ? p.Spread * 0.12f : p.Spread * 0.05f;
            context.Solid("trunk", new Vector3(-r, 0, -r), new Vector3(r, p.Height * 0.5f, r));
        }
    }

    private static Color Leaf(Style style, int index) => style.Leaves[((index % style.Leaves.Length) + style.Leaves.Length) % style.Leaves.Length];

    private static void Layered(Placement at, Style style, Params p)
    {
        float height = p.Height, spread = p.Spread;
        int seed = p.Seed;
        var random = new Random(seed);
        GroundShadow.Add(at, style.Shadow, Vector3.Zero, spread * 0.5f, spread * 0.45f, style.Ground, style.GroundShade);
        float trunkHeight = height * 0.55f, radius = spread * 0.05f;
        at.Add(LowPolyShapes.Tapered(0.62f, 0.62f), new Vector3(0, trunkHeight / 2, 0), new Vector3(radius * 2, trunkHeight, radius * 2),
            style.Bark, new Vector3(0, seed * 17, 0));
        for (int i = 0; i < 2; i++)
        {
            float yaw = seed * 50 + i * 150;
            var limbBase = new Vector3(0, trunkHeight * (0.72f + 0.12f * i), 0);
            at.Add(LowPolyShapes.Tapered(0.5f, 0.5f), limbBase + Turn(new Vector3(0, 0.55f, 0.4f), yaw),
                new Vector3(radius * 1.1f, 1.4f, radius * 1.1f), style.Bark, new Vector3(38, yaw, 0));
        }

        // Layers of lumps: a ring of wide ones low down, fewer and smaller towards the sunny top.
        float baseY = trunkHeight + spread * 0.12f;
        Layer(at, style, random, new Vector3(0, baseY, 0), spread * 0.34f, spread * 0.62f, 5, 0);
        Layer(at, style, random, new Vector3(0, baseY + spread * 0.32f, 0), spread * 0.22f, spread * 0.55f, 3, 1);
        at.Add(LowPolyShapes.Blob, new Vector3(0, baseY + spread * 0.62f, 0), new Vector3(spread * 0.5f, spread * 0.42f, spread * 0.5f),
            Leaf(style, 2), new Vector3(0, seed * 33, 0));
    }

    private static void Layer(Placement at, Style style, Random random, Vector3 centre, float ring, float size, int count, int layer)
    {
        float phase = (float)random.NextDouble() * 360f;
        at.Add(LowPolyShapes.BlobAlt, centre, new Vector3(size * 1.1f, size * 0.85f, size * 1.1f), Leaf(style, layer == 0 ? 1 : 0),
            new Vector3(0, phase, 0));
        for (int i = 0; i < count; i++)
        {
            float yaw = phase + i * 360f / count + (float)random.NextDouble() * 25f;
            float s = size * (0.78f + 0.25f * (float)random.NextDouble());
            var offset = Turn(new Vector3(0, ((float)random.NextDouble() - 0.4f) * size * 0.3f, ring), yaw);
            var leaf = Leaf(style, i + layer * 2 + random.Next(2));
            var mesh = i % 2 == 0 ? LowPolyShapes.Blob : LowPolyShapes.BlobAlt;
            at.Add(mesh, centre + offset, new Vector3(s, s * 0.8f, s), leaf, new Vector3(0, yaw, 0));
        }
    }

    /// <summary>A trunk under one coarse lump ringed by a few more and topped by a lighter one.</summary>
    private static void Ring(Placement at, Style style, Params p)
    {
        float height = p.Height, spread = p.Spread;
        int seed = p.Seed;
        var random = new Random(seed);
        GroundShadow.Add(at, style.Shadow, Vector3.Zero, spread * 0.45f, spread * 0.45f * 0.9f, style.Ground, style.GroundShade);
        float trunk = height * 0.52f;
        at.Add(LowPolyShapes.Tapered(0.6f, 0.6f), new Vector3(0, trunk / 2, 0), new Vector3(spread * 0.1f, trunk, spread * 0.1f), style.Bark,
            new Vector3(0, seed * 17, 0));
        float y = trunk + spread * 0.22f;
        at.Add(LowPolyShapes.CoarseBlob, new Vector3(0, y, 0), new Vector3(spread, spread * 0.72f, spread), Leaf(style, 1), new Vector3(0, seed * 31, 0));
        int lumps = Math.Max(1, style.Lumps);
        for (int i = 0; i < lumps; i++)
        {
            float yaw = i * (360f / lumps) + (float)random.NextDouble() * 40f;
            var offset = Turn(new Vector3(0, ((float)random.NextDouble() - 0.3f) * spread * 0.2f, spread * 0.34f), yaw);
            float size = spread * (0.5f + 0.15f * (float)random.NextDouble());
            at.Add(LowPolyShapes.CoarseBlob, new Vector3(0, y, 0) + offset, new Vector3(size, size * 0.8f, size), Leaf(style, i + seed),
                new Vector3(0, yaw, 0));
        }
        at.Add(LowPolyShapes.CoarseBlob, new Vector3(0, y + spread * 0.34f, 0), new Vector3(spread * 0.62f, spread * 0.48f, spread * 0.62f),
            Leaf(style, 2), new Vector3(0, seed * 53, 0));
    }

    private static void Fir(Placement at, Style style, Params p)
    {
        float height = p.Height, radius = p.Spread;
        GroundShadow.Add(at, style.Shadow, Vector3.Zero, radius * 1.1f, radius, style.Ground, style.GroundShade);
        at.Add(Primitives.Cylinder, new Vector3(0, height * 0.15f, 0), new Vector3(radius * 0.24f, height * 0.3f, radius * 0.24f), style.Bark);
        const int tiers = 4;
        for (int i = 0; i < tiers; i++)
        {
            float t = (float)i / tiers;
            float r = radius * (1f - t * 0.62f);
            float h = height * 0.42f * (1f - t * 0.3f);
            float y = height * (0.2f + t * 0.58f) + h / 2;
            at.Add(Primitives.Cone, new Vector3(0, y, 0), new Vector3(r * 2, h, r * 2), i % 2 == 0 ? Leaf(style, 3) : Leaf(style, 1),
                new Vector3(0, i * 23, 0));
        }
    }

    /// <summary>A far tree: one coarse lump on a stub of trunk, seen only through the haze. Its size is its height.</summary>
    private static void FarTree(Placement at, Style style, Params p)
    {
        float size = p.Height;
        at.Box(new Vector3(0, size * 0.3f, 0), new Vector3(size * 0.12f, size * 0.6f, size * 0.12f), style.Bark);
        at.Add(LowPolyShapes.CoarseBlob, new Vector3(0, size * 0.85f, 0), new Vector3(size * 0.9f, size * 0.8f, size * 0.9f), FarLeaf(style, p));
    }

    private static void FarFir(Placement at, Style style, Params p)
    {
        float size = p.Height;
        at.Box(new Vector3(0, size * 0.15f, 0), new Vector3(size * 0.1f, size * 0.3f, size * 0.1f), style.Bark);
        at.Add(Primitives.Cone, new Vector3(0, size * 0.62f, 0), new Vector3(size * 0.5f, size * 0.9f, size * 0.5f), FarLeaf(style, p));
    }

    private static Color FarLeaf(Style style, Params p) => Color.Lerp(Leaf(style, p.Leaf), style.Haze, style.HazeBy);

    private static Vector3 Turn(Vector3 v, float yawDegrees) => Vector3.Transform(v, MathUtil.Euler(0, yawDegrees, 0));

    public enum Crown
    {
        Layered,
        Ring,
        Fir,
        Far,
        FarFir,
    }

    public sealed class Style : SolidKitStyle
    {
        public Crown Crown = Crown.Layered;

        /// <summary>Lumps round a ring crown.</summary>
        public int Lumps = 4;

        public Color Bark = Color.White;

        /// <summary>The leaf shades the crown picks from.</summary>
        [Within(1, 64)] public Color[] Leaves = [Color.White];

        /// <summary>A far tree's leaves lean this much (0 to 1) towards <see cref="Haze"/>.</summary>
        public float HazeBy;

        public Color Haze = Color.White;

        public ShadowForm Shadow = ShadowForm.None;
        public Color Ground = Color.White, GroundShade = Color.White;
    }

    public sealed class Params
    {
        [Within(0.3f, 60f)] public float Height = 7f;

        /// <summary>How wide the crown spreads (round trees) or the lowest tier's radius (firs).</summary>
        [Within(0.1f, 40f)] public float Spread = 5f;

        public int Seed;

        /// <summary>For far trees: which of the style's leaf shades.</summary>
        public int Leaf;
    }
}
