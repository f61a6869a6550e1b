namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A window in an outside wall: lining boards through the wall, a board on the room side with an
/// apron under it and a stone sill outside, architraves, and a frame with glazing bars set halfway
/// into the wall: casements side by side, with smaller lights above a transom. The glass goes into
/// the area's glass mesh. The entry stands on the wall's face at the floor under the middle of the
/// window, facing into the room; the hole itself is the room shell's.
/// </summary>
internal sealed class WindowFrameKit : Kit<WindowFrameKit.Style, WindowFrameKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Trim = Color.White, OutsideSill = Color.Hex("#e6ddd0"), Glass = Color.Hex("#d8eef8");
        public string GlassMesh = "";
        public float Lining = 0.02f, CasingWidth = 0.075f, CasingProud = 0.024f;

        /// <summary>How far the inside board reaches past the hole at each end.</summary>
        public float BoardOverhang = 0.06f;

        /// <summary>Width of the frame's outer bars; mullions and the transom are narrower.</summary>
        public float Bar = 0.06f, Mullion = 0.06f, TransomBar = 0.05f;

        /// <summary>Where the transom crosses, as a share of the frame's height; none at 0.</summary>
        public float Transom = 0.64f;

        /// <summary>A frame only ever seen from inside may leave out its bars' outer faces.</summary>
        public bool FlushBars;
    }

    public sealed class Params
    {
        [Within(0.2f, 10f)] public float Width = 1.2f;

        /// <summary>Heights of the sill and the head of the hole above the floor.</summary>
        public float Bottom = 0.85f;
        public float Top = 2.2f;

        /// <summary>The thickness of the wall.</summary>
        [Within(0.02f, 2f)] public float Wall = 0.25f;

        /// <summary>How far the board stands out into the room (less over a sink).</summary>
        public float BoardDepth = 0.07f;

        /// <summary>Lights side by side.</summary>
        [Within(1, 12)] public int Panes = 2;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("height", p.Top - p.Bottom, 0.2f, 6f)) return;
        var at = context.At;
        var trim = style.Trim;
        float w = p.Width, t = p.Wall, mid = -t * 0.5f, x0 = -w / 2, x1 = w / 2;
        Surround.Lining(at, w, p.Bottom, p.Top, t, style.Lining, 0.004f, trim);
        // Board on the room side and a stone sill outside, both standing above the wall they rest on.
        at.Span(new Vector3(x0 - style.BoardOverhang, p.Bottom, mid), new Vector3(x1 + style.BoardOverhang, p.Bottom + 0.035f, p.BoardDepth), trim);
        at.Flush(new Vector3(x0 - 0.03f, p.Bottom - 0.09f, -0.005f), new Vector3(x1 + 0.03f, p.Bottom, 0.016f), trim);
        at.Span(new Vector3(x0 - 0.04f, p.Bottom - 0.05f, -t - 0.06f), new Vector3(x1 + 0.04f, p.Bottom + 0.012f, mid), style.OutsideSill);
        Surround.Casing(at, w, p.Bottom + 0.035f, p.Top, style.CasingWidth, style.CasingProud, trim);

        float f0 = mid - 0.03f, f1 = mid + 0.03f;
        float l = x0 + style.Lining, r = x1 - style.Lining;
        float bottom = p.Bottom + 0.035f, top = p.Top - style.Lining, bar = style.Bar;
        void Bar(float a0, float a1, float y0, float y1)
        {
            if (style.FlushBars) at.Flush(new Vector3(a0, y0, f0), new Vector3(a1, y1, f1), trim);
            else at.Span(new Vector3(a0, y0, f0), new Vector3(a1, y1, f1), trim);
        }
        Bar(l, l + bar, bottom, top);
        Bar(r - bar, r, bottom, top);
        Bar(l, r, top - bar, top);
        Bar(l, r, bottom, bottom + bar + 0.02f);
        // Casements meet at the mullions; the small lights above are split once more by the transom.
        for (int i = 1; i < p.Panes; i++)
        {
            float x = l + (r - l) * i / p.Panes;
            Bar(x - style.Mullion / 2, x + style.Mullion / 2, bottom, top);
        }
        if (style.Transom > 0)
        {
            float transom = bottom + (top - bottom) * style.Transom;
            Bar(l, r, transom - style.TransomBar / 2, transom + style.TransomBar / 2);
        }
        var glass = style.GlassMesh.Length > 0 ? context.On(style.GlassMesh) : at;
        glass.Span(new Vector3(l, bottom, mid - 0.004f), new Vector3(r, top, mid + 0.004f), style.Glass);
    }
}
