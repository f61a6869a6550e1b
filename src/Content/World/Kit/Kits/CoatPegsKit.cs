namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// Coat pegs along a wall with what hangs on them. A rail of pegs (a school's) carries children's
/// coats and school bags in turn, every fourth peg left free; a board of pegs (a hall's) carries
/// what the copy hangs on each peg: a long or short coat, a knitted hat, a scarf. The foot is on the
/// wall under the middle, on the floor.
/// </summary>
internal sealed class CoatPegsKit : Kit<CoatPegsKit.Style, CoatPegsKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Rail = Color.Hex("#cf9d70");
        public Color Peg = Color.Hex("#c7ccd2");
        public Color[] Coats = [Color.Hex("#5ba3d9"), Color.Hex("#f0c54e"), Color.Hex("#e8695a")];

        /// <summary>A deeper board with the pegs at its middle height, instead of a rail with the pegs near its top.</summary>
        public bool Board;
    }

    public sealed class Params
    {
        [Within(0.3f, 20f)] public float Length = 2.6f;
        [Within(2, 60)] public int Pegs = 8;

        /// <summary>A rail's foot (the coats hang from it), or the height of a board's pegs.</summary>
        [Within(0.8f, 2.5f)] public float Height = 1.3f;

        /// <summary>How far in from each end the first and last pegs stand.</summary>
        public float Margin = 0.16f;

        /// <summary>What hangs on each peg in turn, from the left as seen from the room (-X first); the coats-and-bags pattern when empty.</summary>
        public List<Hanging> Hangings = new();
    }

    public sealed class Hanging
    {
        public Color? Coat;
        public bool Short;
        public Color? Hat;
        public Color? Scarf;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var coats = style.Coats ?? [];
        var hangings = p.Hangings ?? new();
        if (hangings.Count == 0 && coats.Length == 0) { context.Problem("the style has no coat colours"); return; }
        var at = context.At;
        float half = p.Length / 2, y = p.Height;
        if (style.Board) at.Span(new Vector3(-half, y - 0.07f, -0.005f), new Vector3(half, y + 0.07f, 0.025f), style.Rail);
        else at.Flush(new Vector3(-half, y, -0.003f), new Vector3(half, y + 0.1f, 0.02f), style.Rail);
        float step = (p.Length - 2 * p.Margin) / (p.Pegs - 1);
        for (int i = 0; i < p.Pegs; i++)
        {
            float x = -half + p.Margin + i * step;
            if (style.Board) at.Box(new Vector3(x, y, 0.06f), new Vector3(0.028f, 0.028f, 0.08f), style.Peg);
            else at.Box(new Vector3(x, y + 0.06f, 0.05f), new Vector3(0.02f, 0.02f, 0.07f), style.Peg);
            if (hangings.Count > 0)
            {
                if (i < hangings.Count) Hang(at, hangings[i], x, y, 0.09f + i * 0.025f);
                continue;
            }
            if (i % 4 == 3) continue;
            var c = coats[i % coats.Length];
            if (i % 2 == 0)
            {
                // A coat hanging from its peg, a little wider at the hem.
                at.Add(LowPolyShapes.Tapered(0.7f, 0.8f), new Vector3(x, y - 0.3f, 0.09f), new Vector3(0.3f, 0.62f, 0.1f), c, new Vector3(180, 0, 0));
                at.Box(new Vector3(x, y, 0.08f), new Vector3(0.16f, 0.08f, 0.08f), Color.Lerp(c, Color.Black, 0.15f));
            }
            else
            {
                // A school bag with a flap and a strap over the peg.
                at.Box(new Vector3(x, y - 0.27f, 0.1f), new Vector3(0.26f, 0.3f, 0.13f), c);
                at.Box(new Vector3(x, y - 0.17f, 0.17f), new Vector3(0.27f, 0.12f, 0.02f), Color.Lerp(c, Color.Black, 0.18f));
                at.Box(new Vector3(x, y - 0.02f, 0.06f), new Vector3(0.04f, 0.2f, 0.02f), Color.Lerp(c, Color.Black, 0.3f));
            }
        }
    }

    /// <summary>What hangs on one peg at height <paramref name="y"/>; each coat a little further out than the one before, so none share a face.</summary>
    private static void Hang(Placement at, Hanging hang, float x, float y, float outward)
    {
        if (hang.Hat is { } hat) at.Add(LowPolyShapes.CoarseBlob, new Vector3(x, y - 0.05f, 0.1f), new Vector3(0.2f, 0.16f, 0.16f), hat);
        if (hang.Scarf is { } scarf) at.Span(new Vector3(x - 0.04f, y - 0.69f, 0.07f), new Vector3(x + 0.04f, y - 0.05f, 0.09f), scarf);
        if (hang.Coat is not { } coat) return;
        float height = hang.Short ? 0.62f : 0.92f, width = hang.Short ? 0.28f : 0.36f;
        var shade = Color.Lerp(coat, Color.Black, 0.15f);
        at.Add(LowPolyShapes.Tapered(0.55f, 0.7f), new Vector3(x, y - 0.03f - height / 2, outward), new Vector3(width, height, 0.13f), coat);
        at.Add(LowPolyShapes.CoarseBlob, new Vector3(x, y - 0.05f, outward - 0.03f), new Vector3(width * 0.62f, 0.16f, 0.12f), shade);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            at.Box(new Vector3(x + side * width * 0.36f, y - 0.05f - height * 0.36f, outward + 0.035f), new Vector3(0.07f, height * 0.62f, 0.07f), shade,
                new Vector3(0, 0, side * 6));
    }
}
