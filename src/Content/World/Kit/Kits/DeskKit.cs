namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A desk to sit at: a child's desk (a top with a book tray under it on a steel frame), a
/// teacher's desk (a top on a pedestal of drawers, a panel leg and a board at the front) or a
/// plain table desk (a top on two side panels, for homework). The foot
/// is the middle of the desk on the floor; whoever sits at it sits behind it (-Z), facing its front
/// (+Z). Sizes are a grown-up's measure, shrunk by the style's scale for children's furniture.
/// </summary>
internal sealed class DeskKit : Kit<DeskKit.Style, DeskKit.Params>
{
    public enum Shape { Frame, Pedestal, Panels }

    public sealed class Style : KitStyle
    {
        public Shape Kind = Shape.Frame;

        /// <summary>1 for grown-ups; children's furniture is the same shape made smaller.</summary>
        [Within(0.2f, 2f)] public float Scale = 1f;

        public Color Top, Edge;

        /// <summary>The legs and frame, or the pedestal and panels.</summary>
        public Color Body, Drawer, Handle;
    }

    public sealed class Params
    {
        /// <summary>Across (X), its top's height (Y) and from front to back (Z).</summary>
        [Within("length, height, depth", 0.2f, 4f, 0.2f, 1.5f, 0.2f, 2f)] public Vector3 Size = new(0.8f, 0.76f, 0.45f);

        /// <summary>How far behind its middle the desk's solid reaches (over a chair tucked under it); 0 for its own back edge.</summary>
        [Within(0f, 3f)] public float Reach;

        /// <summary>This copy made smaller (or bigger) still, on top of the style's scale: a desk sized for one child.</summary>
        public float Scale = 1f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("copy's scale", p.Scale, 0.2f, 2f)) return;
        float s = style.Scale * p.Scale;
        var at = context.At;
        void Span(Vector3 min, Vector3 max, Color color) => at.Span(min * s, max * s, color);
        float hl = p.Size.X / 2, top = p.Size.Y, hd = p.Size.Z / 2;
        if (style.Kind == Shape.Frame)
        {
            Span(new Vector3(-hl, top - 0.035f, -hd), new Vector3(hl, top, hd), style.Top);
            Span(new Vector3(-hl - 0.005f, top - 0.045f, -hd - 0.005f), new Vector3(hl + 0.005f, top - 0.035f, hd + 0.005f), style.Edge);
            foreach (float x in (ReadOnlySpan<float>)[-hl + 0.03f, hl - 0.03f])
            foreach (float z in (ReadOnlySpan<float>)[-hd + 0.04f, hd - 0.04f])
                Span(new Vector3(x - 0.016f, 0, z - 0.016f), new Vector3(x + 0.016f, top - 0.045f, z + 0.016f), style.Body);
            // The tray for books sits towards the far side, clear of the sitter's knees.
            Span(new Vector3(-hl + 0.05f, top - 0.16f, -hd + 0.2f), new Vector3(hl - 0.05f, top - 0.14f, hd - 0.03f), style.Edge);
            Span(new Vector3(-hl + 0.05f, top - 0.46f, hd - 0.05f), new Vector3(hl - 0.05f, top - 0.14f, hd - 0.03f), style.Body);
        }
        else if (style.Kind == Shape.Panels)
        {
            Span(new Vector3(-hl, top - 0.04f, -hd), new Vector3(hl, top, hd), style.Top);
            foreach (float x in (ReadOnlySpan<float>)[-hl + 0.04f, hl - 0.04f])
                Span(new Vector3(x - 0.02f, 0, -hd + 0.025f), new Vector3(x + 0.02f, top - 0.04f, hd - 0.025f), style.Body);
        }
        else
        {
            Span(new Vector3(-hl, top - 0.04f, -hd), new Vector3(hl, top, hd), style.Top);
            // Drawers on the sitter's left, a panel leg on the right, and a board across the front.
            float p0 = -hl + 0.02f, p1 = -hl + 0.46f;
            Span(new Vector3(p0, 0, -hd + 0.02f), new Vector3(p1, top - 0.04f, hd - 0.02f), style.Body);
            for (int i = 0; i < 3; i++)
            {
                float y0 = 0.06f + i * 0.215f, y1 = y0 + 0.2f;
                Span(new Vector3(p0 + 0.02f, y0, -hd + 0.005f), new Vector3(p1 - 0.02f, y1, -hd + 0.02f), style.Drawer);
                Span(new Vector3((p0 + p1) / 2 - 0.06f, y1 - 0.06f, -hd - 0.01f), new Vector3((p0 + p1) / 2 + 0.06f, y1 - 0.045f, -hd + 0.005f), style.Handle);
            }
            Span(new Vector3(hl - 0.05f, 0, -hd + 0.02f), new Vector3(hl - 0.02f, top - 0.04f, hd - 0.02f), style.Body);
            Span(new Vector3(p1, 0.22f, hd - 0.05f), new Vector3(hl - 0.05f, top - 0.04f, hd - 0.03f), style.Body);
        }
        float back = MathF.Max(hd, p.Reach);
        context.Solid("", new Vector3(-hl, 0, -back) * s, new Vector3(hl, top, hd) * s);
    }
}
