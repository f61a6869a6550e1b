namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A panel radiator on a wall, its fins catching the light, on brackets. The entry stands on the
/// wall's face at the floor under its middle.
/// </summary>
internal sealed class RadiatorKit : Kit<RadiatorKit.Style, RadiatorKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Body = Color.Hex("#f7f7f4");
        public Color Fin = Color.Hex("#e4e2dc");

        /// <summary>The panel's foot and top, and how far it stands from the wall (near and far face).</summary>
        public Vector2 Heights = new(0.16f, 0.66f);
        public Vector2 Depth = new(0.04f, 0.1f);

        /// <summary>Fins: their width, pitch, first one in from the left end, margin at the right end, foot and top.</summary>
        public float FinWidth = 0.03f, FinPitch = 0.06f, FinStart = 0.04f, FinEnd = 0.02f;
        public Vector2 FinHeights = new(0.18f, 0.64f);
        public float FinProud = 0.004f;

        /// <summary>Where the two brackets stand in from each end (out past the ends when negative), and their boxes round that point.</summary>
        public float BracketInset = -0.05f;
        public List<KitBox> Brackets = new();
    }

    public sealed class Params
    {
        [Within(0.2f, 6f)] public float Width = 1f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float a0 = -p.Width / 2, a1 = p.Width / 2;
        at.Span(new Vector3(a0, style.Heights.X, style.Depth.X), new Vector3(a1, style.Heights.Y, style.Depth.Y), style.Body);
        if (style.FinPitch > 0.005f)
            for (float a = a0 + style.FinStart; a < a1 - style.FinEnd; a += style.FinPitch)
                at.Panel(a, a + style.FinWidth, style.FinHeights.X, style.FinHeights.Y, style.Depth.Y + style.FinProud, style.Fin);
        foreach (float x in (ReadOnlySpan<float>)[a0 + style.BracketInset, a1 - style.BracketInset])
            foreach (var box in style.Brackets ?? new())
                at.Span(box.Min + new Vector3(x, 0, 0), box.Max + new Vector3(x, 0, 0), style.Body);
    }
}
