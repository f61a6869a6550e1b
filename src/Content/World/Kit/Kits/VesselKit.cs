namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A faceted vessel standing on its foot: a mug, a jar with its lid, a vase, a bowl, a bottle, a
/// pan, a crock of spoons. The style gives its body, a lid or rim on top, what fills it, and small
/// parts (a handle, a knob, the spoons) as boxes.
/// </summary>
internal sealed class VesselKit : Kit<VesselKit.Style>
{
    public sealed class Style : KitStyle
    {
        [Within(3, 32)] public int Sides = 8;
        [Within(0.002f, 2f)] public float Radius = 0.04f;
        [Within(0.002f, 3f)] public float Height = 0.09f;

        /// <summary>How much wider the top is than the foot.</summary>
        public float Top = 1f;
        public Color Color = Color.White;

        /// <summary>A lid or rim standing on the body's top; none when its height is 0.</summary>
        public float LidRadius, LidHeight, LidTop = 1f;
        public int LidSides;
        public Color Lid = Color.White;

        /// <summary>What shows inside (coffee in a mug): a disc of this radius whose top is at this height; none when unset.</summary>
        public Color? Fill;
        public float FillRadius = 0.034f, FillTop = 0.091f, FillDepth = 0.021f;

        public List<Part> Parts = new();
    }

    public sealed class Part
    {
        public Vector3 At;
        public Vector3 Size = new(0.02f);
        public Vector3 Turn;
        public Color Color = Color.White;
    }

    protected override void Build(KitContext context, Style style)
    {
        var at = context.At;
        at.Add(KitShapes.Standing(style.Sides, style.Top), new Vector3(0, style.Height / 2, 0),
            new Vector3(style.Radius * 2, style.Height, style.Radius * 2), style.Color);
        if (style.LidHeight > 0)
            at.Add(KitShapes.Standing(style.LidSides > 2 ? style.LidSides : style.Sides, style.LidTop), new Vector3(0, style.Height + style.LidHeight / 2, 0),
                new Vector3(style.LidRadius * 2, style.LidHeight, style.LidRadius * 2), style.Lid);
        if (style.Fill is { } fill)
            at.Post(new Vector3(0, style.FillTop - style.FillDepth, 0), style.FillRadius, style.FillDepth, fill, style.Sides);
        foreach (var part in style.Parts ?? new()) at.Box(part.At, part.Size, part.Color, part.Turn);
    }
}
