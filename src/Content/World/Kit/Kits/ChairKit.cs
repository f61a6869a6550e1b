namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// Something to sit on, facing +Z with its sitter's feet at the origin (a figure placed at the
/// chair's "seat" anchor sits on it): a chair on four legs whose back posts may rise into its back
/// (a painted kitchen chair with spindles, a school chair on a steel frame, a plain wooden one), an
/// office chair on a five-spoked base, or a round stool. The style holds the chair's proportions;
/// a copy may be scaled (children's chairs).
/// </summary>
internal sealed class ChairKit : Kit<ChairKit.Style, ChairKit.Params>
{
    public enum ChairForm { Legs, Office, Stool }

    public sealed class Style : SolidKitStyle
    {
        public ChairForm Form = ChairForm.Legs;
        public Color Frame = Color.Hex("#6d4a33"), Seat = Color.Hex("#b5794a"), Pad = Color.Hex("#e8796a");

        /// <summary>An office chair's post.</summary>
        public Color Post = Color.Hex("#8d939b");

        /// <summary>The back panel's colour; the seat's when unset.</summary>
        public Color? Back;

        /// <summary>Legs: centred this far either side, this thick, their front faces at these depths, up to these heights.</summary>
        public float LegX = 0.19f, LegWidth = 0.04f, FrontLegZ = 0.11f, BackLegZ = -0.25f, FrontLegTop = 0.41f, BackLegTop = 0.41f;

        public KitBox SeatBox = new() { Min = new(-0.22f, 0.405f, -0.26f), Max = new(0.22f, 0.455f, 0.16f) };
        public KitBox? PadBox;
        public KitBox? BackBox;

        /// <summary>Rails of the back, and stretchers between the legs, in the frame's colour.</summary>
        public List<KitBox> Rails = new();

        /// <summary>Upright spindles between two rails: their middles across, their width, and the box they fill otherwise.</summary>
        public List<float> Spindles = new();
        public float SpindleWidth = 0.024f;
        public KitBox? SpindleSpan;
    }

    public sealed class Params
    {
        /// <summary>A child's chair is a grown-up's scaled down.</summary>
        [Within(0.2f, 3f)] public float Scale = 1f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        float s = p.Scale;
        var at = context.At;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        void Span(Vector3 a, Vector3 b, Color color)
        {
            at.Span(a * s, b * s, color);
            min = Vector3.Min(min, a * s);
            max = Vector3.Max(max, b * s);
        }
        switch (style.Form)
        {
            case ChairForm.Legs:
                Legs(style, Span);
                break;
            case ChairForm.Office:
                Office(at, style, s, Span);
                // The arms stand a little out over the seat; the player bumps into the seat and the back.
                min = new Vector3(-0.25f, 0, -0.3f) * s;
                max = new Vector3(0.25f, 1.0f, 0.2f) * s;
                break;
            case ChairForm.Stool:
                Stool(at, style, s);
                min = new Vector3(-0.17f, 0, -0.17f) * s;
                max = new Vector3(0.17f, 0.72f, 0.17f) * s;
                break;
        }
        context.Anchor("seat", Vector3.Zero, 0f);
        if (style.Solid && min.X < max.X) context.Solid("", min with { Y = 0 }, max);
    }

    private static void Legs(Style style, Action<Vector3, Vector3, Color> span)
    {
        float half = style.LegWidth / 2;
        foreach (float x in (ReadOnlySpan<float>)[-style.LegX, style.LegX])
        {
            span(new Vector3(x - half, 0, style.FrontLegZ), new Vector3(x + half, style.FrontLegTop, style.FrontLegZ + style.LegWidth), style.Frame);
            span(new Vector3(x - half, 0, style.BackLegZ), new Vector3(x + half, style.BackLegTop, style.BackLegZ + style.LegWidth), style.Frame);
        }
        span(style.SeatBox.Min, style.SeatBox.Max, style.Seat);
        if (style.PadBox is { } pad) span(pad.Min, pad.Max, style.Pad);
        if (style.BackBox is { } back) span(back.Min, back.Max, style.Back ?? style.Seat);
        foreach (var rail in style.Rails ?? new()) span(rail.Min, rail.Max, style.Frame);
        if (style.SpindleSpan is { } spindles)
            foreach (float x in style.Spindles ?? new())
                span(spindles.Min with { X = x - style.SpindleWidth / 2 }, spindles.Max with { X = x + style.SpindleWidth / 2 }, style.Frame);
    }

    /// <summary>A swivel seat on a five-spoked base, the back leaning a little, with arms.</summary>
    private static void Office(Placement at, Style style, float s, Action<Vector3, Vector3, Color> span)
    {
        var hub = new Vector3(0, 0, -0.04f);
        for (int i = 0; i < 5; i++)
        {
            float yaw = i * 72f + 36f;
            var dir = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(0, yaw, 0));
            // Each spoke dips to its castor at the tip.
            at.Box((hub + dir * 0.14f + new Vector3(0, 0.05f, 0)) * s, new Vector3(0.04f, 0.05f, 0.3f) * s, style.Frame, new Vector3(-8, yaw, 0));
        }
        at.Post((hub + new Vector3(0, 0.08f, 0)) * s, 0.025f * s, 0.31f * s, style.Post);
        span(new Vector3(-0.2f, 0.37f, -0.22f), new Vector3(0.2f, 0.39f, 0.14f), style.Frame);
        span(new Vector3(-0.24f, 0.39f, -0.26f), new Vector3(0.24f, 0.46f, 0.2f), style.Seat);
        span(new Vector3(-0.03f, 0.4f, -0.3f), new Vector3(0.03f, 0.62f, -0.26f), style.Frame);
        at.Box(new Vector3(0, 0.8f, -0.3f) * s, new Vector3(0.44f, 0.46f, 0.07f) * s, style.Back ?? style.Seat, new Vector3(-8, 0, 0));
        foreach (float x in (ReadOnlySpan<float>)[-0.25f, 0.25f])
        {
            span(new Vector3(x - 0.015f, 0.46f, -0.1f), new Vector3(x + 0.015f, 0.62f, -0.07f), style.Frame);
            span(new Vector3(x - 0.03f, 0.62f, -0.2f), new Vector3(x + 0.03f, 0.65f, 0.06f), style.Frame);
        }
    }

    /// <summary>A round stool on four splayed legs with two rungs, and a pad on the seat.</summary>
    private static void Stool(Placement at, Style style, float s)
    {
        foreach (float x in (ReadOnlySpan<float>)[-0.13f, 0.13f])
        foreach (float z in (ReadOnlySpan<float>)[-0.13f, 0.13f])
            at.Box(new Vector3(x * 0.92f, 0.31f, z * 0.92f) * s, new Vector3(0.03f, 0.64f, 0.03f) * s, style.Frame, new Vector3(z * -30, 0, x * 30));
        at.Box(new Vector3(0, 0.24f, 0.115f) * s, new Vector3(0.25f, 0.025f, 0.025f) * s, style.Frame);
        at.Box(new Vector3(0, 0.24f, -0.115f) * s, new Vector3(0.25f, 0.025f, 0.025f) * s, style.Frame);
        at.Add(KitShapes.Cylinder(10), new Vector3(0, 0.66f, 0) * s, new Vector3(0.34f, 0.04f, 0.34f) * s, style.Seat);
        at.Add(KitShapes.Standing(10), new Vector3(0, 0.69f, 0) * s, new Vector3(0.3f, 0.03f, 0.3f) * s, style.Pad);
    }
}
