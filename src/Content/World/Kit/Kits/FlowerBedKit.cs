namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A flower bed whose back is its foot and whose front (+Z) meets the lawn. A border bed has a
/// raised bed of soil, a row of little stones along the lawn, tall leafy perennials at the back and
/// lower clumps in front, each in bloom, scattered by a seed. A row bed is a flat patch of soil
/// with one zigzag row of clumps, each with a flower.
/// </summary>
internal sealed class FlowerBedKit : Kit<FlowerBedKit.Style, FlowerBedKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        if (style.Row) Row(context.At, style, p);
        else Border(context.At, style, p);
    }

    private static Color Pick(Color[] shades, int i) => shades[((i % shades.Length) + shades.Length) % shades.Length];

    private static void Row(Placement at, Style style, Params p)
    {
        at.Add(Primitives.Plane, new Vector3(0, 0.02f, 0), new Vector3(p.Width, 1, p.Depth), style.Soil);
        float step = p.Clumps > 1 ? (p.Width - 0.8f) / (p.Clumps - 1) : 0;
        for (int i = 0; i < p.Clumps; i++)
        {
            var clump = new Vector3(-p.Width / 2 + 0.4f + i * step, 0.2f, i % 2 == 0 ? -0.35f : 0.35f);
            at.Add(LowPolyShapes.CoarseBlob, clump, new Vector3(0.45f, 0.35f, 0.45f), Pick(style.Leaves, i));
            at.Add(LowPolyShapes.Gem, clump + new Vector3(0.05f, 0.2f, 0), new Vector3(0.14f), Pick(style.Flowers, i));
        }
    }

    private static void Border(Placement at, Style style, Params p)
    {
        float width = p.Width, depth = p.Depth, left = -width / 2, right = width / 2;
        at.Box(Front(0, 0.03f, depth / 2), new Vector3(width, 0.12f, depth), style.Soil);
        // A border of little stones along the lawn side.
        int stones = (int)(width / 0.3f);
        for (int i = 0; i < stones; i++)
            at.Box(Front(left + (i + 0.5f) * width / stones, 0.05f, depth + 0.06f), new Vector3(width / stones - 0.03f, 0.12f, 0.14f),
                i % 2 == 0 ? style.Stone : style.StoneAlt);

        var random = new Random(p.Seed);
        // Tall leafy perennials against the back, then lower clumps towards the lawn.
        for (float x = left + 0.28f; x < right - 0.2f; x += 0.46f)
        {
            float across = x + ((float)random.NextDouble() - 0.5f) * 0.1f;
            float size = 0.46f + (float)random.NextDouble() * 0.14f;
            var foot = Front(across, 0.09f, 0.24f);
            at.Add(LowPolyShapes.CoarseBlob, foot + new Vector3(0, size * 0.45f, 0), new Vector3(size, size * 1.05f, size * 0.85f),
                Pick(style.Leaves, random.Next(2) * 3), new Vector3(0, x * 40, 0));
            Blooms(at, style, random, across, 0.24f, size, 4, 0.86f);
        }
        for (int row = 0; row < 2; row++)
        {
            float outward = 0.55f + row * 0.3f;
            for (float x = left + 0.2f + row * 0.17f; x < right - 0.15f; x += 0.34f)
            {
                float o = outward - ((float)random.NextDouble() - 0.5f) * 0.08f;
                float size = 0.3f + (float)random.NextDouble() * 0.08f;
                at.Add(LowPolyShapes.CoarseBlob, Front(x, 0.09f + size * 0.35f, o), new Vector3(size * 1.2f, size * 0.8f, size),
                    Pick(style.Leaves, (row * 2 + random.Next(2)) & 3), new Vector3(0, x * 57, 0));
                Blooms(at, style, random, x, o, size, 3, 0.62f);
            }
        }
    }

    /// <summary>A few flower heads of one colour scattered over the top of a leafy clump.</summary>
    private static void Blooms(Placement at, Style style, Random random, float across, float outward, float size, int count, float height)
    {
        var bloom = Pick(style.Flowers, random.Next(style.Flowers.Length));
        float turn = (float)random.NextDouble() * 6f;
        for (int k = 0; k < count; k++)
        {
            float a = turn + k * MathF.Tau / count;
            float r = size * (k == 0 ? 0.05f : 0.3f);
            at.Add(LowPolyShapes.Gem, Front(across + MathF.Cos(a) * r, 0.09f + size * (height + (k == 0 ? 0.12f : 0f)), outward - MathF.Sin(a) * r * 0.8f),
                new Vector3(0.14f, 0.12f, 0.14f), bloom, new Vector3(0, a * 20, 0));
        }
    }

    public sealed class Style : KitStyle
    {
        /// <summary>One zigzag row on flat soil instead of a raised border.</summary>
        public bool Row;

        public Color Soil = Color.White, Stone = Color.White, StoneAlt = Color.White;
        [Within(1, 64)] public Color[] Leaves = [Color.White];
        [Within(1, 64)] public Color[] Flowers = [Color.White];
    }

    public sealed class Params
    {
        [Within(0.3f, 100f)] public float Width = 3f;
        [Within(0.2f, 20f)] public float Depth = 1f;
        public int Seed;

        /// <summary>For a row bed: how many clumps.</summary>
        [Within(1, 200)] public int Clumps = 9;
    }
}
