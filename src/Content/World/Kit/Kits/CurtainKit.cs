namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// Curtains at a window: drawn back to either side on a pole with finials, in soft pleats (strips
/// standing in and out, a shade apart) gathered by tie-backs, or a short gathered valance over a
/// sink. The entry stands where the window's does: on the wall's face at the floor under its middle.
/// </summary>
internal sealed class CurtainKit : Kit<CurtainKit.Style, CurtainKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Fabric = Color.Hex("#f4e3c3");
        public Color Pole = Color.Hex("#8c5a3c");

        /// <summary>A short valance across the window's head instead of curtains drawn back.</summary>
        public bool Valance;
        public float Pleat = 0.12f;
    }

    public sealed class Params
    {
        /// <summary>The window's width and the height of its head.</summary>
        [Within(0.2f, 10f)] public float Width = 1.2f;
        public float Top = 2.2f;

        /// <summary>Where drawn curtains end, and how wide each is.</summary>
        public float Bottom = 0.02f;
        [Within(0.1f, 3f)] public float Panel = 0.36f;

        /// <summary>Drawn mirror-image, the pleats starting from the other end.</summary>
        public bool Mirrored;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("drop", p.Top - p.Bottom, 0.1f, 6f)) return;
        var at = p.Mirrored ? context.At.Mirrored() : context.At;
        float l = -p.Width / 2, r = p.Width / 2;
        if (style.Valance)
        {
            float rod = p.Top + 0.08f;
            at.Span(new Vector3(l - 0.1f, rod - 0.012f, 0.06f), new Vector3(r + 0.1f, rod + 0.012f, 0.085f), style.Pole);
            Pleats(at, style, l - 0.06f, r + 0.06f, p.Top - 0.12f, rod - 0.02f);
            at.Flush(new Vector3(l - 0.06f, p.Top - 0.14f, 0.045f), new Vector3(r + 0.06f, p.Top - 0.11f, 0.12f), Color.Lerp(style.Fabric, Color.White, 0.5f));
            return;
        }
        float pole = p.Top + 0.17f, width = p.Panel;
        float from = l - width + 0.06f, to = r + width - 0.06f;
        at.Span(new Vector3(from - 0.08f, pole - 0.014f, 0.085f), new Vector3(to + 0.08f, pole + 0.014f, 0.113f), style.Pole);
        foreach (float end in (ReadOnlySpan<float>)[from - 0.1f, to + 0.1f])
            at.Add(LowPolyShapes.Gem, new Vector3(end, pole, 0.099f), new Vector3(0.05f), style.Pole);
        foreach (float end in (ReadOnlySpan<float>)[from - 0.02f, to + 0.02f])
            at.Span(new Vector3(end - 0.012f, pole - 0.01f, -0.003f), new Vector3(end + 0.012f, pole + 0.02f, 0.1f), style.Pole);
        Pleats(at, style, from, from + width, p.Bottom, pole - 0.03f);
        Pleats(at, style, to - width, to, p.Bottom, pole - 0.03f);
        // Tie-backs gather each curtain a little above the sill.
        float tie = p.Bottom + (pole - p.Bottom) * 0.42f;
        var band = Color.Lerp(style.Fabric, Color.Black, 0.22f);
        at.Span(new Vector3(from + 0.04f, tie - 0.02f, 0.04f), new Vector3(from + width - 0.04f, tie + 0.02f, 0.135f), band);
        at.Span(new Vector3(to - width + 0.04f, tie - 0.02f, 0.04f), new Vector3(to - 0.04f, tie + 0.02f, 0.135f), band);
    }

    private static void Pleats(Placement at, Style style, float from, float to, float bottom, float top)
    {
        var shade = Color.Lerp(style.Fabric, Color.Black, 0.1f);
        // Rounded to a tenth of a millimetre first, so a curtain's pleats do not depend on where it hangs.
        int pleats = Math.Max(2, (int)MathF.Round(MathF.Round((to - from) / MathF.Max(0.02f, style.Pleat), 4)));
        float w = (to - from) / pleats;
        for (int i = 0; i < pleats; i++)
        {
            bool forward = i % 2 == 0;
            at.Flush(new Vector3(from + i * w, bottom, forward ? 0.06f : 0.045f), new Vector3(from + (i + 1) * w, top, forward ? 0.11f : 0.09f),
                forward ? style.Fabric : shade);
        }
    }
}
