namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A bookcase standing against a wall, its back at Z 0 and its shelves open towards +Z: sides, a
/// top, a plinth, a back panel, and shelves full of books of random widths, heights and colours
/// (some lying flat, some with a band on the spine), leaving a gap on a shelf where the copy asks
/// for one (for a plant, a photo or a basket, which are entries of their own). It is solid.
/// </summary>
internal sealed class ShelfKit : Kit<ShelfKit.Style, ShelfKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Carcass = Color.Hex("#f7f3ea");
        public Color Back = Color.Hex("#dfe9e4");
        public float Side = 0.025f;
        public float Plinth = 0.08f;
        public List<Color> Books = new();

        /// <summary>Ranges of the books' widths, heights and depths.</summary>
        public Vector2 BookWidth = new(0.035f, 0.075f);
        public Vector2 BookHeight = new(0.2f, 0.32f);
        public Vector2 BookDepth = new(0.2f, 0.26f);
    }

    public sealed class Params
    {
        /// <summary>Width (X), height (Y) and depth (Z).</summary>
        [Within("width, height, depth", 0.2f, 10f, 0.2f, 5f, 0.1f, 2f)] public Vector3 Size = new(1.2f, 2f, 0.34f);

        /// <summary>The heights the books stand at: the plinth's top first, then each shelf's.</summary>
        public List<float> Shelves = new();

        /// <summary>A gap in the books on each shelf in turn, between two points across; none where unset.</summary>
        public List<Vector2?> Gaps = new();
        public int Seed = 1;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        var white = style.Carcass;
        float hw = p.Size.X / 2, depth = p.Size.Z, height = p.Size.Y, side = style.Side;
        at.Span(new Vector3(-hw, 0, 0), new Vector3(-hw + side, height, depth), white);
        at.Span(new Vector3(hw - side, 0, 0), new Vector3(hw, height, depth), white);
        at.Span(new Vector3(-hw, height - side, 0), new Vector3(hw, height, depth), white);
        at.Span(new Vector3(-hw + side, 0, 0.02f), new Vector3(hw - side, style.Plinth, depth - 0.01f), white);
        at.Span(new Vector3(-hw + side, style.Plinth, -0.004f), new Vector3(hw - side, height - side, 0.01f), style.Back);

        var shelves = p.Shelves ?? new();
        var random = new Random(p.Seed);
        for (int s = 0; s < shelves.Count; s++)
        {
            float y = shelves[s];
            if (s > 0) at.Span(new Vector3(-hw + side, y - 0.025f, 0.01f), new Vector3(hw - side, y, depth), white);
            if (style.Books is not { Count: > 0 } books) continue;
            float next = s + 1 < shelves.Count ? shelves[s + 1] - 0.025f : height - side;
            float x = -hw + side + 0.02f, end = hw - side - 0.02f;
            var gap = p.Gaps != null && s < p.Gaps.Count ? p.Gaps[s] : null;
            int book = 0;
            while (x < end - 0.03f)
            {
                if (gap is { } g && x > g.X && x < g.Y) { x = g.Y; continue; }
                float w = style.BookWidth.X + (float)random.NextDouble() * (style.BookWidth.Y - style.BookWidth.X);
                float h = MathF.Min(style.BookHeight.X + (float)random.NextDouble() * (style.BookHeight.Y - style.BookHeight.X), next - y - 0.03f);
                float d = style.BookDepth.X + (float)random.NextDouble() * (style.BookDepth.Y - style.BookDepth.X);
                var colour = books[random.Next(books.Count)];
                if (book++ % 9 == 8 && x + h < end)
                {
                    // A book lying flat under the others.
                    at.Add(KitShapes.OpenBox, new Vector3(x + h / 2, y + w / 2, 0.04f + d / 2), new Vector3(h, w, d), colour);
                    x += h + 0.01f;
                    continue;
                }
                at.Add(KitShapes.OpenBox, new Vector3(x + w / 2, y + h / 2, 0.04f + d / 2), new Vector3(w, h, d), colour);
                if (book % 3 == 0)
                    at.Add(Primitives.Plane, new Vector3(x + w / 2, y + h * 0.73f, 0.042f + d), new Vector3(w - 0.008f, 1, h * 0.06f),
                        Color.Lerp(colour, Color.White, 0.55f), new Vector3(90, 0, 0));
                x += w + 0.002f;
            }
        }
        context.Solid("", new Vector3(-hw, 0, 0), new Vector3(hw, height, depth + 0.02f));
    }
}
