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
        /// <summary>A door standing open into the room beyond the wall, folded back against that room's wall, with a glass panel to look through.</summary>
        Open,
        /// <summary>
        /// A painted four-panel door hung in the doorway that swings open, away from whoever walks
        /// up to it, and shuts again a while after they have gone; a locked one waits for its key.
        /// The copy must be a piece: its leaf ("Leaf") turns on the hinge at the doorway's left jamb.
        /// </summary>
        Swinging,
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

        /// <summary>How far back in the wall glazed leaves stand (their back face; the front is at -0.1).</summary>
        public float LeafBack = -0.17f;

        /// <summary>A push bar across each glazed leaf (an exit's) in this colour instead of handles; none when unset.</summary>
        public Color? PushBar;

        /// <summary>A steel plate guarding the foot of a leaf; none when unset.</summary>
        public Color? KickPlate;

        /// <summary>An open door's thickness.</summary>
        public float LeafThickness = 0.045f;

        /// <summary>A little round sign on a panelled door, a dot on a ring; none when unset.</summary>
        public Color? SignRing;
        public Color SignDot = Color.White;

        /// <summary>A swinging door's sound as it starts to open and to shut (a sound asset's name); none when empty.</summary>
        public string Sound = "";

        /// <summary>How fast a swinging door turns, in degrees a second.</summary>
        [Within(10f, 2000f)] public float SwingSpeed = 240f;
    }

    public sealed class Params
    {
        [Within(0.3f, 6f)] public float Width = 1.1f;
        [Within(0.5f, 6f)] public float Height = 2.1f;

        /// <summary>The thickness of wall the lining runs through; 0 for a door on a wall without a hole.</summary>
        [Within(0f, 2f)] public float Wall;

        /// <summary>A doorway through a partition is cased on the far face too.</summary>
        public bool BothFaces;

        public ThresholdKind Threshold = ThresholdKind.None;

        /// <summary>Which side of the leaf its handle is on, for someone facing it from the room; an open door is hinged on the other side.</summary>
        public bool HandleOnRight;

        /// <summary>How far an open door stands out from the wall it is folded back against, in degrees.</summary>
        public float Swing = 5f;

        /// <summary>A swinging door: how far it opens, in degrees, and the seconds it stays open after the last one has gone.</summary>
        [Within(10f, 175f)] public float OpenAngle = 95f;
        [Within(0f, 60f)] public float CloseDelay = 3f;

        /// <summary>A swinging door that stays shut until the key of this name is touched; not locked when empty.</summary>
        public string LockedBy = "";
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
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
            case LeafKind.Swinging:
                SwingingLeaf(context, style, p, w - 2 * board, top - board);
                break;
            case LeafKind.Open:
                if (!context.InRange("swing", p.Swing, 0f, 90f)) break;
                var glass = style.GlassMesh.Length > 0 ? context.On(style.GlassMesh) : at;
                OpenLeaf(leaf, p.HandleOnRight ? glass.Mirrored() : glass, style, p, w, top);
                // The leaf's solid stays square with the room: it is the box the door sweeps out lying against the far wall.
                float hinge = -w / 2 + board + 0.005f, z = -p.Wall - 0.03f;
                float x0 = p.HandleOnRight ? -hinge : hinge - w, x1 = p.HandleOnRight ? -hinge + w : hinge;
                context.Solid("Door", new Vector3(x0, 0, z - 0.13f), new Vector3(x1, top, z + 0.02f));
                break;
        }
    }

    /// <summary>
    /// A door standing open into the room beyond (-Z), hinged at the -X jamb just inside that room
    /// and folded back along its wall by <see cref="Params.Swing"/>: a painted leaf with a tall
    /// narrow glass panel, a steel plate at the foot and a lever on each face.
    /// </summary>
    private static void OpenLeaf(Placement at, Placement glassAt, Style style, Params p, float width, float top)
    {
        float board = style.Lining, w = width - 2 * board - 0.01f, h = top - board - 0.01f, d = style.LeafThickness / 2;
        var hinge = new Vector3(-width / 2 + board + 0.005f, 0, -p.Wall - 0.03f);
        var leaf = at.Then(hinge, 180f - p.Swing);
        float g0 = w * 0.58f, g1 = w * 0.78f, gBottom = 1.05f, gTop = 1.85f;
        var paint = style.LeafColor;
        leaf.Span(new Vector3(0, 0.01f, -d), new Vector3(g0, h, d), paint);
        leaf.Span(new Vector3(g1, 0.01f, -d), new Vector3(w, h, d), paint);
        leaf.Span(new Vector3(g0, 0.01f, -d), new Vector3(g1, gBottom, d), paint);
        leaf.Span(new Vector3(g0, gTop, -d), new Vector3(g1, h, d), paint);
        var frame = Color.Lerp(paint, Color.Black, 0.15f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float z0 = side * d, z1 = side * (d + 0.006f);
            leaf.Span(new Vector3(g0 - 0.025f, gBottom - 0.025f, MathF.Min(z0, z1)), new Vector3(g1 + 0.025f, gBottom, MathF.Max(z0, z1)), frame);
            leaf.Span(new Vector3(g0 - 0.025f, gTop, MathF.Min(z0, z1)), new Vector3(g1 + 0.025f, gTop + 0.025f, MathF.Max(z0, z1)), frame);
            if (style.KickPlate is { } plate)
                leaf.Span(new Vector3(0.03f, 0.02f, MathF.Min(z0, z1)), new Vector3(w - 0.03f, 0.24f, MathF.Max(z0, z1)), plate);
            // The lever: a rose and a handle pointing back towards the hinge.
            float z2 = side * (d + 0.05f);
            leaf.Span(new Vector3(w - 0.1f, 0.98f, MathF.Min(z0, z1)), new Vector3(w - 0.05f, 1.08f, MathF.Max(z0, z1)), style.Handle);
            leaf.Span(new Vector3(w - 0.2f, 1.02f, MathF.Min(z0, z2)), new Vector3(w - 0.065f, 1.045f, MathF.Max(z0, z2)), style.Handle);
        }
        glassAt.Then(hinge, 180f - p.Swing).Box(new Vector3((g0 + g1) / 2, (gBottom + gTop) / 2, 0), new Vector3(g1 - g0, gTop - gBottom, 0.008f), style.Glass);
    }

    /// <summary>
    /// A painted door on its hinge at the left jamb, half-way through the wall, drawn in a frame of
    /// its own and built once the piece exists: its leaf turns about the hinge, its solid with it,
    /// and the way through is an area that opens it.
    /// </summary>
    private static void SwingingLeaf(KitContext context, Style style, Params p, float width, float height)
    {
        const float thickness = 0.04f;
        var leafMesh = new MeshBuilder("Leaf");
        // The painted panels face both rooms: the leaf is drawn once per face, centred on its hinge line.
        var leaf = new Placement(leafMesh, new Vector3(width / 2, 0, 0));
        PanelledLeaf(leaf.Then(new Vector3(0, 0, -thickness / 2 + 0.004f)), style, width, height);
        // The back face mirrored, so its knob is at the same edge as the front's.
        PanelledLeaf(leaf.Then(new Vector3(0, 0, thickness / 2 - 0.004f), 180f).Mirrored(), style, width, height);
        var hinge = new Vector3(-width / 2, 0, -p.Wall / 2);
        context.Alive(piece =>
        {
            var go = piece.Scene.CreateObject("Leaf", piece);
            go.Transform.LocalPosition = hinge;
            go.AddComponent(new MeshRenderer { Mesh = leafMesh.Build(), Material = piece.GetComponent<MeshRenderer>()?.Material.Clone() ?? new Material() });
            go.AddComponent(new Engine.Physics.BoxCollider { Size = new Vector3(width, height, thickness), Center = new Vector3(width / 2, height / 2, 0) });
            // The area reaches a stride into both rooms, so the door is open before anyone reaches it.
            piece.AddComponent(new Engine.Physics.BoxCollider
            {
                IsTrigger = true, Size = new Vector3(width, height, p.Wall + 2.4f), Center = new Vector3(0, height / 2, -p.Wall / 2),
            });
            piece.AddComponent(new Engine.Packages.House.HouseDoor
            {
                Leaf = go.Transform, SwingsAway = true, OpenAngle = p.OpenAngle, SwingSpeed = style.SwingSpeed, CloseDelay = p.CloseDelay,
                Locked = p.LockedBy.Length > 0, KeyName = p.LockedBy, Sound = LiveParts.Sound(piece, style.Sound),
            });
        });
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
        float f0 = style.LeafBack, f1 = -0.1f, pane = (f0 + f1) / 2;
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
            glass.Span(new Vector3(l, pane0, pane - 0.004f), new Vector3(r, pane1, pane + 0.004f), style.Glass);
            if (style.KickPlate is { } plate)
                at.Span(new Vector3(l + 0.04f, 0.03f, f1), new Vector3(r - 0.04f, 0.28f, f1 + 0.004f), plate);
            if (style.PushBar is { } push)
            {
                // The push bar across the leaf, on two brackets.
                at.Span(new Vector3(l + 0.1f, 0.98f, f1 + 0.05f), new Vector3(r - 0.1f, 1.03f, f1 + 0.09f), push);
                foreach (float x in (ReadOnlySpan<float>)[l + 0.12f, r - 0.12f])
                    at.Span(new Vector3(x - 0.02f, 0.96f, f1), new Vector3(x + 0.02f, 1.05f, f1 + 0.06f), push);
                continue;
            }
            float handle = i == 0 ? r - 0.035f : l + 0.035f;
            at.Span(new Vector3(handle - 0.012f, 0.98f, f1), new Vector3(handle + 0.012f, 1.12f, f1 + 0.012f), style.Handle);
            at.Span(new Vector3(handle - (i == 0 ? 0.1f : 0.012f), 1.08f, f1 + 0.012f), new Vector3(handle + (i == 0 ? 0.012f : 0.1f), 1.105f, f1 + 0.04f),
                style.Handle);
        }
    }
}
