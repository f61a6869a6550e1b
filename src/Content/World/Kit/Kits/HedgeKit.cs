namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A clipped hedge along its local X, centred on its foot: a solid body with a lumpy top for the
/// hedges of the street, or blocks of slightly different heights with a lighter top for those seen
/// through a window.
/// </summary>
internal sealed class HedgeKit : Kit<HedgeKit.Style, HedgeKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float length = p.Length, half = length / 2, thickness = style.Thickness;
        if (style.Blocks)
        {
            var random = new Random(p.Seed);
            int blocks = Math.Max(1, (int)(length / 5f));
            for (int i = 0; i < blocks; i++)
            {
                var centre = new Vector3(-half + length * ((i + 0.5f) / blocks), 0, 0);
                float block = length / blocks + 0.05f;
                float height = p.Height + (float)random.NextDouble() * 0.2f;
                at.Box(centre + new Vector3(0, height / 2, 0), new Vector3(block, height, thickness), style.Leaf);
                at.Add(Primitives.Plane, centre + new Vector3(0, height + 0.005f, 0), new Vector3(block, 1, thickness), style.LeafLight);
            }
            Mark(context, style, half, p.Height, thickness);
            return;
        }

        float body = p.Height * 0.8f;
        at.Box(new Vector3(0, p.Height * 0.4f - 0.05f, 0), new Vector3(length, body, thickness), style.Leaf);
        int lumps = Math.Max(1, (int)(length / 1.2f));
        float step = length / lumps;
        for (int i = 0; i < lumps; i++)
            at.Add(LowPolyShapes.CoarseBlob, new Vector3(-half + step * (i + 0.5f), body - 0.02f, 0), new Vector3(1.45f, 0.6f, 1.1f),
                i % 3 == 0 ? style.LeafLight : style.Leaf, new Vector3(0, i * 37, 0));
        Mark(context, style, half, p.Height, thickness);
    }

    private static void Mark(KitContext context, Style style, float half, float height, float thickness)
    {
        // The body is drawn whole, so what stands behind it is hidden.
        var min = new Vector3(-half, -0.05f, -thickness / 2);
        var max = new Vector3(half, height * 0.8f - 0.05f, thickness / 2);
        if (style.Blocks) (min, max) = (new Vector3(-half, 0, -thickness / 2), new Vector3(half, height, thickness / 2));
        context.Opaque(min, max);
        if (style.Solid) context.Solid("", min, max);
    }

    public sealed class Style : SolidKitStyle
    {
        /// <summary>Blocks of a few metres each instead of one body with lumps along its top.</summary>
        public bool Blocks;

        public float Thickness = 0.9f;
        public Color Leaf = Color.White, LeafLight = Color.White;
    }

    public sealed class Params
    {
        [Within(0.2f, 1000f)] public float Length = 5f;
        [Within(0.1f, 10f)] public float Height = 1.6f;

        /// <summary>For blocks: the heights' seed.</summary>
        public int Seed;
    }
}
