namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A low unit against a wall holding the children's trays in bright plastic, each with a name
/// label, under a wooden top things stand on. The foot is on the wall under the unit's middle.
/// </summary>
internal sealed class TrayUnitKit : Kit<TrayUnitKit.Style, TrayUnitKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Body, Top;
        [Within(1, 64)] public Color[] Trays = [];
        public Color Label;
    }

    public sealed class Params
    {
        [Within(0.3f, 20f)] public float Length = 4.4f;
        [Within(0.3f, 2f)] public float Height = 0.86f;
        [Within(0.2f, 1.5f)] public float Depth = 0.45f;
        [Within(1, 60)] public int Columns = 9;
        [Within(1, 10)] public int Rows = 3;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("rows' height", 0.1f + p.Rows * 0.24f, 0f, p.Height)) return;
        var at = context.At;
        float half = p.Length / 2, d = p.Depth;
        at.Span(new Vector3(-half, 0, -0.002f), new Vector3(half, p.Height, d), style.Body);
        at.Span(new Vector3(-half - 0.01f, p.Height, -0.002f), new Vector3(half + 0.01f, p.Height + 0.03f, d + 0.02f), style.Top);
        float pitch = p.Length / p.Columns;
        for (int c = 0; c < p.Columns; c++)
        for (int r = 0; r < p.Rows; r++)
        {
            // Columns counted from the right as seen from the room (+X is the left).
            float a0 = -half + c * pitch + 0.02f, a1 = a0 + pitch - 0.04f, y0 = 0.1f + r * 0.24f, y1 = y0 + 0.2f;
            at.Panel(a0, a1, y0, y1, d + 0.002f, style.Trays[(c + r * 2) % style.Trays.Length]);
            at.Panel((a0 + a1) / 2 - 0.05f, (a0 + a1) / 2 + 0.05f, y1 - 0.06f, y1 - 0.03f, d + 0.004f, style.Label);
        }
        context.Solid("", new Vector3(-half, 0, 0), new Vector3(half, p.Height, d + 0.02f));
    }
}
