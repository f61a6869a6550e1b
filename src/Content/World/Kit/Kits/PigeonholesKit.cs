namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// The teachers' pigeonholes against a wall: a grid of open boxes with post in most of them, over a
/// cupboard with two doors. The foot is on the wall under the unit's middle.
/// </summary>
internal sealed class PigeonholesKit : Kit<PigeonholesKit.Style, PigeonholesKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Cupboard, Wood, Knob;
        [Within(1, 64)] public Color[] Post = [];
    }

    public sealed class Params
    {
        [Within(0.3f, 10f)] public float Length = 1.4f;
        [Within(1, 30)] public int Columns = 4;
        [Within(1, 30)] public int Rows = 4;

        /// <summary>Where the cupboard ends and the boxes begin, the unit's top and its depth.</summary>
        [Within(0.2f, 2f)] public float Bottom = 0.8f;
        public float Top = 1.9f;
        [Within(0.15f, 1f)] public float Depth = 0.34f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("top", p.Top, p.Bottom + 0.2f, 3f)) return;
        var at = context.At;
        float half = p.Length / 2, d = p.Depth;
        at.Span(new Vector3(-half, 0, -0.002f), new Vector3(half, p.Bottom, d), style.Cupboard);
        at.Span(new Vector3(-half, p.Bottom, -0.002f), new Vector3(half, p.Top, 0.02f), style.Wood);
        float cw = p.Length / p.Columns, ch = (p.Top - p.Bottom) / p.Rows;
        // Columns counted from the left as seen from the room, which is +X.
        for (int i = 0; i <= p.Columns; i++)
            at.Span(new Vector3(half - i * cw - 0.012f, p.Bottom, 0.02f), new Vector3(half - i * cw + 0.012f, p.Top, d), style.Wood);
        for (int j = 0; j <= p.Rows; j++)
            at.Span(new Vector3(-half, p.Bottom + j * ch - 0.012f, 0.02f), new Vector3(half, p.Bottom + j * ch + 0.012f, d), style.Wood);
        for (int i = 0; i < p.Columns; i++)
        for (int j = 0; j < p.Rows; j++)
        {
            if ((i + j * 3) % 5 == 4) continue;
            float a = half - (i + 0.5f) * cw, y = p.Bottom + j * ch + 0.012f;
            at.Panel(a + cw * 0.35f, a - cw * 0.35f, y, y + 0.03f + ((i + j) % 3) * 0.025f, d - 0.06f, style.Post[(i + j) % style.Post.Length]);
        }
        // Two cupboard doors below, their knobs meeting in the middle.
        var door = Color.Lerp(style.Cupboard, Color.White, 0.15f);
        for (int i = 0; i < 2; i++)
        {
            float a0 = half - i * half - 0.01f, a1 = a0 - half + 0.02f;
            at.Flush(new Vector3(a1, 0.06f, d - 0.002f), new Vector3(a0, p.Bottom - 0.02f, d + 0.015f), door);
            float knob = i == 0 ? a1 + 0.05f : a0 - 0.05f;
            at.Span(new Vector3(knob - 0.01f, 0.55f, d + 0.015f), new Vector3(knob + 0.01f, 0.7f, d + 0.035f), style.Knob);
        }
        context.Solid("", new Vector3(-half, 0, 0), new Vector3(half, p.Top, d + 0.04f));
    }
}
