namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A pile of A4 papers, its foot on the surface it lies on: a block of sheets with a few loose on top, the top one written on.</summary>
internal sealed class PaperStackKit : Kit<PaperStackKit.Style>
{
    public sealed class Style : KitStyle
    {
        public Color Paper, Shade, Ink;
    }

    protected override void Build(KitContext context, Style style)
    {
        var p = context.At;
        const float w = 0.21f, l = 0.297f;
        p.Span(new Vector3(-w / 2, 0, -l / 2), new Vector3(w / 2, 0.028f, l / 2), style.Shade);
        float y = 0.028f;
        float[] turns = [-6f, 4f, -2f];
        for (int i = 0; i < turns.Length; i++)
        {
            var sheet = p.Then(new Vector3(0.004f * (i - 1), y, 0.006f * i), turns[i]);
            sheet.Span(new Vector3(-w / 2, 0, -l / 2), new Vector3(w / 2, 0.003f, l / 2), style.Paper);
            y += 0.003f;
        }
        // The top sheet: a name line and rows of a child's writing.
        var page = p.Then(new Vector3(0, y + 0.0005f, 0.012f), turns[^1]);
        page.Add(Primitives.Plane, new Vector3(-0.05f, 0, -0.11f), new Vector3(0.08f, 1, 0.008f), style.Ink);
        for (int row = 0; row < 7; row++)
            page.Add(Primitives.Plane, new Vector3(row % 3 == 2 ? -0.02f : 0f, 0, -0.07f + row * 0.03f), new Vector3(row % 3 == 2 ? 0.12f : 0.16f, 1, 0.005f),
                style.Ink);
    }
}
