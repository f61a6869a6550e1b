namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// The finish of a doorway and its door: lining boards through the wall, architraves on the room's
/// face (and on the far face of a partition), a threshold, and the leaf. The entry stands on the
/// wall's face at the floor under the middle of the doorway, facing into the room; the hole itself
/// is the room shell's. A door painted on a wall that has no hole (a cupboard, a cloakroom) takes
/// no lining: give it no wall.
/// </summary>
internal sealed class OpeningKit : Kit<OpeningKit.Style, OpeningKit.Params>
{
    public override string Name => "opening";

    public enum LeafKind
    {
        /// <summary>An open doorway.</summary>
        None,
        /// <summary>A front door: raised panels, a rail, a frosted pane and a letter flap.</summary>
        Front,
        /// <summary>A painted four-panel door with a knob, fixed flat on the wall.</summary>
        Panelled,
        /// <summary>Two glazed leaves meeting in the middle (garden doors, exit doors).</summary>
        GlazedPair,
    }

    public enum ThresholdKind { None, Strip, Step }

    public sealed class Style : KitStyle
    {
        public Color Trim = Color.White;
        public float Lining = 0.02f, CasingWidth = 0.075f, CasingProud = 0.024f;
        public Color Threshold = Color.Hex("#b57d4c");

        public LeafKind Leaf = LeafKind.None;
        public Color LeafColor = Color.White, Panel = Color.White, Handle = Color.Hex("#d9b24c");

        /// <summary>The frosted pane of a front door, which lets the morning in: it goes into <see cref="PaneMesh"/>, which glows.</summary>
        public Color Pane = Color.Hex("#eaf5fb");
        public string PaneMesh = "";

        /// <summary>Glass of glazed leaves, into <see cref="GlassMesh"/>.</summary>
        public Color Glass = Color.Hex("#d8eef8");
        public string GlassMesh = "";

        /// <summary>Glazed leaves: the width of their stiles, the depth of the top and bottom rails, and glazing bars across.</summary>
        public float Stile = 0.07f, TopRail = 0.08f, BottomRail = 0.24f;
        public int GlazingBars = 2;

        /// <summary>A little round sign on a panelled door, a dot on a ring; none when unset.</summary>
        public Color? SignRing;
        public Color SignDot = Color.White;
    }

    public sealed class Params
    {
        public float Width = 1.1f;
        public float Height = 2.1f;

        /// <summary>The thickness of wall the lining runs through; 0 for a door on a wall without a hole.</summary>
        public float Wall;

        /// <summary>A doorway through a partition is cased on the far face too.</summary>
        public bool BothFaces;

        public ThresholdKind Threshold = ThresholdKind.None;

        /// <summary>Which side of the leaf its handle is on, for someone facing it from the room.</summary>
        public bool HandleOnRight;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("width", p.Width, 0.3f, 6f) | !context.InRange("height", p.Height, 0.5f, 6f) |
            !context.InRange("wall", p.Wall, 0f, 2f))
            return;
        var at = context.At;
        float w = p.Width, top = p.Height, board = style.Lining;
        if (p.Wall > 0)
            Surround.Lining(at, w, 0, top, p.Wall, board, p.BothFaces ? 0.006f : 0.004f, style.Trim);
        Surround.Casing(at, w, 0, top, style.CasingWidth, style.CasingProud, style.Trim);
        // The far face of a partition is the same wall seen from the other room.
        if (p.BothFaces) Surround.Casing(at.Then(new Vector3(0, 0, -p.Wall), 180f), w, 0, top, style.CasingWidth, style.CasingProud, style.Trim);

        switch (p.Threshold)
        {
            case ThresholdKind.Strip:
                // A strip of wood across the gap between two rooms' floors.
                at.Span(new Vector3(-w / 2 + board, -0.03f, -p.Wall - 0.004f), new Vector3(w / 2 - board, 0.006f, 0.004f), style.Threshold);
                break;
            case ThresholdKind.Step:
                at.Span(new Vector3(-w / 2, -0.03f, -p.Wall - 0.02f), new Vector3(w / 2, 0.012f, 0.03f), style.Threshold);
                break;
        }

        var leaf = p.HandleOnRight ? at.Mirrored() : at;
        switch (style.Leaf)
        {
            case LeafKind.Front:
                FrontLeaf(context, leaf, style, w - 2 * board, top - board);
                break;
            case LeafKind.Panelled:
                PanelledLeaf(leaf, style, w, top);
                break;
            case LeafKind.GlazedPair:
                GlazedPair(context, at, style, w - 2 * board, top - board);
                break;
        }
    }

    /// <summary>A front door set back in its lining: two raised panels low down, a rail, a frosted pane, brass lever, lock and letter flap.</summary>
    private static void FrontLeaf(KitContext context, Placement at, Style style, float width, float top)
    {
        float l = -width / 2, r = width / 2;
        const float back = -0.11f, face = -0.06f, raised = -0.045f;
        at.Span(new Vector3(l, 0.012f, back), new Vector3(r, top, face), style.LeafColor);
        var panel = style.Panel;
        at.Span(new Vector3(l + 0.12f, 0.16f, face), new Vector3(-0.05f, 0.98f, raised), panel);
        at.Span(new Vector3(0.05f, 0.16f, face), new Vector3(r - 0.12f, 0.98f, raised), panel);
        at.Span(new Vector3(l + 0.12f, 1.08f, face), new Vector3(r - 0.12f, 1.2f, raised), panel);
        at.Span(new Vector3(l + 0.13f, 1.32f, face), new Vector3(r - 0.13f, 1.95f, raised + 0.004f), panel);
        var pane = style.PaneMesh.Length > 0 ? context.On(style.PaneMesh) : at;
        pane.Span(new Vector3(l + 0.17f, 1.36f, raised + 0.004f), new Vector3(r - 0.17f, 1.91f, raised + 0.012f), style.Pane);
        at.Span(new Vector3(-0.015f, 1.36f, raised + 0.012f), new Vector3(0.015f, 1.91f, raised + 0.02f), panel);

        float handle = r - 0.11f;
        var brass = style.Handle;
        at.Span(new Vector3(handle - 0.025f, 0.9f, face), new Vector3(handle + 0.025f, 1.12f, face + 0.012f), brass);
        at.Span(new Vector3(handle - 0.13f, 1.04f, face + 0.012f), new Vector3(handle + 0.02f, 1.07f, face + 0.06f), brass);
        at.Span(new Vector3(handle - 0.02f, 1.22f, face), new Vector3(handle + 0.02f, 1.3f, face + 0.018f), brass);
        at.Span(new Vector3(-0.13f, 1.12f, raised), new Vector3(0.13f, 1.16f, raised + 0.012f), brass);
    }

    /// <summary>A painted door on the wall's face: four panels, a brass knob and plate, and maybe a little sign.</summary>
    private static void PanelledLeaf(Placement at, Style style, float width, float top)
    {
        float l = -width / 2, r = width / 2;
        at.Span(new Vector3(l, 0.004f, -0.004f), new Vector3(r, top, 0.035f), style.LeafColor);
        for (int col = 0; col < 2; col++)
        for (int row = 0; row < 2; row++)
        {
            float x = l + 0.1f + col * 0.32f, bottom = row == 0 ? 0.18f : 1.12f;
            at.Span(new Vector3(x, bottom, 0.035f), new Vector3(x + 0.26f, bottom + 0.78f, 0.045f), style.Panel);
        }
        at.Add(LowPolyShapes.Gem, new Vector3(r - 0.08f, 1.0f, 0.075f), new Vector3(0.06f), style.Handle, new Vector3(0, 45, 0));
        at.Span(new Vector3(r - 0.1f, 0.94f, 0.035f), new Vector3(r - 0.06f, 1.06f, 0.045f), style.Handle);
        if (style.SignRing is { } ring)
        {
            at.Spot(new Vector3(0, 1.6f, 0.04f), 0.16f, ring);
            at.Spot(new Vector3(0, 1.6f, 0.043f), 0.1f, style.SignDot);
        }
    }

    /// <summary>Two glazed leaves set into the lining, with glazing bars and a handle each by the meeting stiles.</summary>
    private static void GlazedPair(KitContext context, Placement at, Style style, float width, float top)
    {
        const float f0 = -0.17f, f1 = -0.1f;
        float leaf = width / 2, bottom = 0.012f;
        var glass = style.GlassMesh.Length > 0 ? context.On(style.GlassMesh) : at;
        var paint = style.LeafColor;
        for (int i = 0; i < 2; i++)
        {
            float l = -width / 2 + i * leaf, r = l + leaf;
            at.Span(new Vector3(l, bottom, f0), new Vector3(l + style.Stile, top, f1), paint);
            at.Span(new Vector3(r - style.Stile, bottom, f0), new Vector3(r, top, f1), paint);
            at.Span(new Vector3(l, top - style.TopRail, f0), new Vector3(r, top, f1), paint);
            at.Span(new Vector3(l, bottom, f0), new Vector3(r, style.BottomRail, f1), paint);
            float pane0 = style.BottomRail, pane1 = top - style.TopRail;
            for (int bar = 1; bar <= style.GlazingBars; bar++)
            {
                float y = pane0 + (pane1 - pane0) * bar / (style.GlazingBars + 1f);
                at.Span(new Vector3(l, y - 0.018f, f0 + 0.01f), new Vector3(r, y + 0.018f, f1 - 0.01f), paint);
            }
            glass.Span(new Vector3(l, pane0, -0.139f), new Vector3(r, pane1, -0.131f), style.Glass);
            float handle = i == 0 ? r - 0.035f : l + 0.035f;
            at.Span(new Vector3(handle - 0.012f, 0.98f, f1), new Vector3(handle + 0.012f, 1.12f, f1 + 0.012f), style.Handle);
            at.Span(new Vector3(handle - (i == 0 ? 0.1f : 0.012f), 1.08f, f1 + 0.012f), new Vector3(handle + (i == 0 ? 0.012f : 0.1f), 1.105f, f1 + 0.04f),
                style.Handle);
        }
    }
}
