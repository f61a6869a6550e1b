namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// Something woven lying flat, its foot at its middle: a rug with a border, a field and a
/// medallion, a runner with a row of diamonds, a doormat, a table runner with stripes, a round rug
/// in rings of colour. Each layer lies a few millimetres above the one below. A rug of no
/// thickness is a flat cloth.
/// </summary>
internal sealed class RugKit : Kit<RugKit.Style, RugKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Base = Color.Hex("#d9735a");
        public float Thickness = 0.01f;

        /// <summary>A band round the edge, its middle this far in, this wide; the bands across the ends stop inside the long ones when asked.</summary>
        public Color? Band;
        public float BandInset = 0.175f;
        public float BandWidth = 0.07f;
        public bool BandEndsInside;

        /// <summary>A field of another colour inside, this far in from the edge.</summary>
        public Color? Field;
        public float FieldInset = 0.29f;

        /// <summary>A diamond at the heart (and a smaller one on it), this big across.</summary>
        public Color? Medallion;
        public Color? MedallionInner;
        public float MedallionSize = 0.7f;
        public float MedallionInnerSize = 0.42f;

        /// <summary>A row of small diamonds down the length (Z), from this far in from each end.</summary>
        public int Diamonds;
        public float DiamondSize = 0.16f;
        public float DiamondEnds = 0.45f;
        public Color Diamond = Color.Hex("#f0d6a8");

        /// <summary>Stripes along the length of a cloth, across X at these offsets.</summary>
        public List<float> Stripes = new();
        public float StripeWidth = 0.03f;
        public Color Stripe = Color.Hex("#d9735a");

        /// <summary>A fringe at the two ends across X.</summary>
        public Color? Fringe;

        /// <summary>A round rug as wide as the copy (X), with rings of colour on it from the outside in.</summary>
        public bool Round;
        public List<Ring> Rings = new();
    }

    public sealed class Ring
    {
        /// <summary>Across the ring, as a share of the rug's width.</summary>
        public float Share = 0.5f;
        public Color Color = Color.White;
    }

    public sealed class Params
    {
        /// <summary>Width (X) and length (Z).</summary>
        [Within("width, length", 0.05f, 30f, 0.05f, 30f)] public Vector2 Size = new(2, 1.4f);
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float hx = p.Size.X / 2, hz = p.Size.Y / 2, t = style.Thickness, on = t + 0.003f;
        if (style.Round)
        {
            at.Add(KitShapes.Cylinder(16), new Vector3(0, t / 2, 0), new Vector3(2 * hx, t, 2 * hx), style.Base);
            var rings = style.Rings ?? new();
            for (int i = 0; i < rings.Count; i++)
                at.Add(KitShapes.Disc(16), new Vector3(0, t + 0.002f * (i + 1), 0), new Vector3(2 * hx * rings[i].Share, 1, 2 * hx * rings[i].Share), rings[i].Color);
            return;
        }
        if (t > 0) at.Box(new Vector3(0, t / 2, 0), new Vector3(2 * hx, t, 2 * hz), style.Base);
        else at.Flat(Vector3.Zero, 2 * hx, 2 * hz, style.Base);
        if (style.Band is { } band)
        {
            float b = style.BandWidth, c = style.BandInset;
            float ends = style.BandEndsInside ? 2 * (hx - c) - b : 2 * (hx - c) + b;
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                at.Flat(new Vector3(s * (hx - c), on, 0), b, 2 * (hz - c) + b, band);
                at.Flat(new Vector3(0, on, s * (hz - c)), ends, b, band);
            }
        }
        if (style.Field is { } field)
            at.Flat(new Vector3(0, on, 0), 2 * (hx - style.FieldInset), 2 * (hz - style.FieldInset), field);
        if (style.Medallion is { } medallion)
            at.Flat(new Vector3(0, on + 0.003f, 0), style.MedallionSize, style.MedallionSize, medallion, 45);
        if (style.MedallionInner is { } inner)
            at.Flat(new Vector3(0, on + 0.006f, 0), style.MedallionInnerSize, style.MedallionInnerSize, inner, 45);
        for (int i = 0; i < style.Diamonds; i++)
        {
            float span = 2 * hz - 2 * style.DiamondEnds;
            float z = -hz + style.DiamondEnds + (style.Diamonds > 1 ? i * span / (style.Diamonds - 1) : span / 2);
            at.Flat(new Vector3(0, on, z), style.DiamondSize, style.DiamondSize, style.Diamond, 45);
        }
        foreach (float z in style.Stripes ?? new())
            at.Flat(new Vector3(0, on, z), 2 * hx, style.StripeWidth, style.Stripe);
        if (style.Fringe is { } fringe)
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
                at.Box(new Vector3(s * (hx + 0.03f), 0.004f, 0), new Vector3(0.06f, 0.008f, 2 * hz - 0.1f), fringe);
    }
}
