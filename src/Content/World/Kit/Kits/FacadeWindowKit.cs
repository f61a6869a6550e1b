namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A sash window on the outside of a solid wall, its foot at the middle of the glass's bottom edge
/// on the wall's face, looking out along +Z. The glass stands just proud of the wall (the room
/// behind is suggested by the curtains drawn to either side), inside a white frame with glazing
/// bars, a sill and a header, and if asked painted shutters and a flower box. Layers stand at least
/// a centimetre apart so no two faces fight for the same depth. The glass goes into the style's
/// glass mesh.
/// </summary>
/// <remarks>
/// The rooms' own windows (a frame in an opening of a hollow wall, seen from inside) are another
/// kind: this one is a dressing on a wall that has no room behind it.
/// </remarks>
internal sealed class FacadeWindowKit : Kit<FacadeWindowKit.Style, FacadeWindowKit.Params>
{
    private const float FrameWidth = 0.09f;
    private const float FrameDepth = 0.1f;

    protected override void Build(KitContext context, Style style, Params p)
    {
        float width = p.Size.X, height = p.Size.Y;
        var at = context.At;
        float middle = height / 2, top = height;

        context.On(style.GlassMesh).Add(LowPolyShapes.ShadedBox(style.GlassTop, style.GlassBottom), Front(0, middle, 0.012f),
            new Vector3(width, height, 0.02f), Color.White);

        // Curtains drawn back to each side, with a gathered pelmet across the top.
        float curtain = width * 0.26f;
        var shade = Color.Lerp(p.Curtain, Color.Black, 0.12f);
        for (int side = -1; side <= 1; side += 2)
        {
            at.Box(Front(side * (width / 2 - curtain / 2), middle - height * 0.04f, 0.03f), new Vector3(curtain, height * 0.92f, 0.012f), p.Curtain);
            at.Box(Front(side * (width / 2 - curtain * 0.62f), height * 0.42f, 0.04f), new Vector3(curtain * 0.5f, 0.05f, 0.01f), shade);
        }
        at.Box(Front(0, top - 0.07f, 0.042f), new Vector3(width, 0.14f, 0.012f), shade);

        // Glazing bars: one upright, one rail where the sashes meet.
        at.Box(Front(0, middle, 0.07f), new Vector3(0.05f, height, 0.04f), style.Trim);
        at.Box(Front(0, height * 0.55f, 0.07f), new Vector3(width, 0.05f, 0.04f), style.Trim);

        // Frame, sill below and header above.
        float half = width / 2 + FrameWidth / 2;
        at.Box(Front(-half, middle, FrameDepth / 2), new Vector3(FrameWidth, height, FrameDepth), style.Trim);
        at.Box(Front(half, middle, FrameDepth / 2), new Vector3(FrameWidth, height, FrameDepth), style.Trim);
        at.Box(Front(0, top + FrameWidth / 2, FrameDepth / 2), new Vector3(width + 2 * FrameWidth, FrameWidth, FrameDepth), style.Trim);
        at.Box(Front(0, top + FrameWidth + 0.05f, 0.045f), new Vector3(width + 0.34f, 0.1f, 0.09f), style.Trim);
        at.Box(Front(0, -0.035f, 0.1f), new Vector3(width + 0.3f, 0.07f, 0.2f), style.Trim);

        if (p.Shutters) Shutters(at, style, middle, width, height);
        if (p.FlowerBox) FlowerBox(at, style, p.Seed, -0.07f, width);
    }

    private static void Shutters(Placement at, Style style, float middle, float width, float height)
    {
        float shutter = width * 0.42f;
        var slat = Color.Lerp(style.Shutter, Color.Black, 0.14f);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (width / 2 + FrameWidth + 0.03f + shutter / 2);
            at.Box(Front(x, middle, 0.025f), new Vector3(shutter, height + 0.1f, 0.05f), style.Shutter);
            for (int i = 0; i < 6; i++)
            {
                float y = middle - height / 2 + (i + 0.75f) * (height / 6.3f);
                at.Box(Front(x, y, 0.057f), new Vector3(shutter * 0.78f, 0.04f, 0.014f), slat);
            }
        }
    }

    private static void FlowerBox(Placement at, Style style, int seed, float top, float width)
    {
        float boxWidth = width + 0.06f;
        at.Box(Front(0, top - 0.12f, 0.14f), new Vector3(boxWidth, 0.22f, 0.22f), style.Box);
        int count = (int)(boxWidth / 0.16f);
        for (int i = 0; i < count; i++)
        {
            float x = -boxWidth / 2 + (i + 0.5f) * boxWidth / count;
            var leaf = style.Leaves[i % style.Leaves.Length];
            at.Add(LowPolyShapes.CoarseBlob, Front(x, top + 0.03f, 0.14f), new Vector3(0.2f, 0.16f, 0.18f), leaf, new Vector3(0, i * 47, 0));
            if (i % 2 == 0)
                at.Add(LowPolyShapes.Gem, Front(x + 0.02f, top + 0.13f, 0.17f), new Vector3(0.1f, 0.1f, 0.1f),
                    style.Flowers[((i / 2 + seed) & 3) % style.Flowers.Length], new Vector3(0, 45, 0));
        }
    }

    public sealed class Style : KitStyle
    {
        public Color Trim = Color.White, GlassTop = Color.White, GlassBottom = Color.White, Shutter = Color.White, Box = Color.White;
        [Within(1, 64)] public Color[] Leaves = [Color.White];
        [Within(1, 64)] public Color[] Flowers = [Color.White];
        public string GlassMesh = "Glass";
    }

    public sealed class Params
    {
        /// <summary>The glass's width and height.</summary>
        [Within(0.2f, 10f)] public Vector2 Size = new(1.4f, 1.2f);

        public Color Curtain = Color.White;
        public bool Shutters;
        public bool FlowerBox;

        /// <summary>Picks the flower box's colours, so two boxes on a wall do not bloom alike.</summary>
        public int Seed;
    }
}
