namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// Upholstered seating facing +Z, its foot at the middle of its footprint: a sofa of a few seats
/// with seat and back cushions between two arms (rounded on top, if the style says so), or a
/// deep armchair with a sloping back. Scatter cushions and a knitted throw over an arm are the
/// copy's own. It is solid to the player.
/// </summary>
internal sealed class SofaKit : Kit<SofaKit.Style, SofaKit.Params>
{
    public enum SofaForm { Sofa, Armchair }

    public sealed class Style : KitStyle
    {
        public SofaForm Form = SofaForm.Sofa;
        public Color Fabric = Color.Hex("#4f8fa3"), Shade = Color.Hex("#437d90"), Leg = Color.Hex("#8c5a3c"), Throw = Color.Hex("#e2a93e"),
            ThrowStripe = Color.Hex("#cf9732");

        /// <summary>Short tapered legs, set in from the corners (X, Z).</summary>
        public Vector2 LegInset = new(0.1f, 0.09f);
        public float LegHeight = 0.1f;
        public float LegWidth = 0.05f;

        /// <summary>The base's top, under the seat cushions.</summary>
        public float SeatHeight = 0.4f, BackHeight = 0.9f, BackDepth = 0.19f, BackInset = 0.17f;

        public float ArmWidth = 0.2f;
        public float ArmHeight = 0.62f;

        /// <summary>How far the arms stand out past the base at the side and the front.</summary>
        public float ArmOut = 0.01f;

        /// <summary>A rounded roll along each arm's top, this high; none at 0.</summary>
        public float ArmRoll = 0.16f;

        /// <summary>Seat cushions: the distance between their middles, their width, thickness, and where they start from the back.</summary>
        public float CushionSpread = 0.58f, CushionWidth = 0.57f, CushionThickness = 0.15f, CushionBack = 0.18f;

        /// <summary>Back cushions: their middle's height and distance from the back, their size, and their lean.</summary>
        public float BackCushionY = 0.72f;
        public float BackCushionZ = 0.26f;
        public Vector3 BackCushionSize = new(0.56f, 0.36f, 0.16f);
        public float BackCushionLean = -10f;
    }

    public sealed class Params
    {
        /// <summary>Width (X) and depth (Z) of the base.</summary>
        public Vector2 Size = new(2.1f, 0.9f);
        [Within(1, 8)] public int Seats = 3;
        public List<Cushion> Cushions = new();

        /// <summary>A knitted throw over the right-hand arm (+X).</summary>
        public bool Throw;
    }

    public sealed class Cushion
    {
        public Vector3 At;
        public Vector3 Size = new(0.34f, 0.34f, 0.1f);
        public Vector3 Turn;
        public Color Color = Color.White;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        if (style.Form == SofaForm.Armchair)
        {
            Armchair(at, style);
            context.Solid("", new Vector3(-0.44f, 0, -0.42f), new Vector3(0.44f, 0.85f, 0.42f));
        }
        else
        {
            if (!context.InRange("width", p.Size.X, 0.6f, 6f) | !context.InRange("depth", p.Size.Y, 0.4f, 2f)) return;
            Sofa(at, style, p);
            context.Solid("", new Vector3(-p.Size.X / 2, 0, -p.Size.Y / 2), new Vector3(p.Size.X / 2, style.BackHeight, p.Size.Y / 2));
        }
        foreach (var c in p.Cushions ?? new()) at.Box(c.At, c.Size, c.Color, c.Turn);
    }

    private static void Sofa(Placement at, Style style, Params p)
    {
        float hw = p.Size.X / 2, hd = p.Size.Y / 2, seat = style.SeatHeight, foot = style.LegHeight;
        foreach (float x in (ReadOnlySpan<float>)[-hw + style.LegInset.X, hw - style.LegInset.X])
        foreach (float z in (ReadOnlySpan<float>)[-hd + style.LegInset.Y, hd - style.LegInset.Y])
            at.Add(LowPolyShapes.Tapered(1.4f, 1.4f), new Vector3(x, foot / 2, z), new Vector3(style.LegWidth, foot, style.LegWidth), style.Leg);
        at.Span(new Vector3(-hw, foot, -hd), new Vector3(hw, seat, hd), style.Shade);
        at.Span(new Vector3(-hw + style.BackInset, seat, -hd), new Vector3(hw - style.BackInset, style.BackHeight, -hd + style.BackDepth), style.Shade);
        float armIn = hw - style.ArmWidth + style.ArmOut, armOut = hw + style.ArmOut;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            at.Span(new Vector3(s > 0 ? armIn : -armOut, foot, -hd), new Vector3(s > 0 ? armOut : -armIn, style.ArmHeight, hd + style.ArmOut), style.Fabric);
            if (style.ArmRoll > 0)
                at.Add(KitShapes.Cylinder(10), new Vector3(s * (armIn + armOut) / 2, style.ArmHeight, style.ArmOut / 2),
                    new Vector3(style.ArmWidth, 2 * hd + style.ArmOut, style.ArmRoll), style.Fabric, new Vector3(90, 0, 0));
        }
        // Seat and back cushions, a little apart.
        for (int i = 0; i < p.Seats; i++)
        {
            float x = (i - (p.Seats - 1) / 2f) * style.CushionSpread;
            at.Span(new Vector3(x - style.CushionWidth / 2, seat, -hd + style.CushionBack),
                new Vector3(x + style.CushionWidth / 2, seat + style.CushionThickness, hd - style.ArmOut), style.Fabric);
            at.Box(new Vector3(x, style.BackCushionY, -hd + style.BackCushionZ), style.BackCushionSize, style.Fabric,
                new Vector3(style.BackCushionLean, 0, 0));
        }
        if (!p.Throw) return;
        // Folded over the arm, hanging down its outside, in stripes.
        float top = style.ArmHeight + 0.1f;
        at.Span(new Vector3(hw - 0.21f, top, -0.2f), new Vector3(hw + 0.03f, top + 0.025f, 0.3f), style.Throw);
        at.Span(new Vector3(hw + 0.01f, 0.3f, -0.2f), new Vector3(hw + 0.035f, top + 0.025f, 0.3f), style.Throw);
        for (int i = 0; i < 4; i++)
            at.Span(new Vector3(hw + 0.033f, 0.3f + i * 0.1f, -0.2f), new Vector3(hw + 0.04f, 0.33f + i * 0.1f, 0.3f), style.ThrowStripe);
    }

    /// <summary>A deep armchair: a sloping back, rounded arms, one seat and one back cushion.</summary>
    private static void Armchair(Placement at, Style style)
    {
        var fabric = style.Fabric;
        var shade = style.Shade;
        foreach (float x in (ReadOnlySpan<float>)[-0.36f, 0.36f])
        foreach (float z in (ReadOnlySpan<float>)[-0.34f, 0.34f])
            at.Add(LowPolyShapes.Tapered(1.4f, 1.4f), new Vector3(x, 0.06f, z), new Vector3(0.045f, 0.12f, 0.045f), style.Leg);
        at.Span(new Vector3(-0.45f, 0.12f, -0.42f), new Vector3(0.45f, 0.4f, 0.42f), shade);
        at.Add(LowPolyShapes.Tapered(1f, 0.8f, -0.1f), new Vector3(0, 0.7f, -0.33f), new Vector3(0.66f, 0.6f, 0.2f), shade, new Vector3(-8, 0, 0));
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            at.Span(new Vector3(s > 0 ? 0.3f : -0.46f, 0.12f, -0.42f), new Vector3(s > 0 ? 0.46f : -0.3f, 0.6f, 0.43f), fabric);
            at.Add(KitShapes.Cylinder(10), new Vector3(s * 0.38f, 0.6f, 0.005f), new Vector3(0.16f, 0.85f, 0.12f), fabric, new Vector3(90, 0, 0));
        }
        at.Span(new Vector3(-0.3f, 0.4f, -0.25f), new Vector3(0.3f, 0.53f, 0.41f), fabric);
        at.Box(new Vector3(0, 0.75f, -0.2f), new Vector3(0.56f, 0.42f, 0.14f), fabric, new Vector3(-10, 0, 0));
    }
}
