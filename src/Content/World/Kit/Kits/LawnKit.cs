namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A mown lawn in stripes running along its local Z, centred on its foot, the stripes' shades taken
/// in turn from its style. A shade with no opacity leaves the ground below showing, so stripes can
/// be laid over land that is already green. Without a thickness the stripes are flat.
/// </summary>
internal sealed class LawnKit : Kit<LawnKit.Style, LawnKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float half = p.Size.X / 2, length = p.Size.Y;
        for (int i = 0; -half + i * p.Stripe < half - 1e-4f; i++)
        {
            var shade = style.Stripes[i % style.Stripes.Length];
            if (shade.A <= 0) continue;
            float x = -half + i * p.Stripe;
            float width = MathF.Min(p.Stripe, half - x);
            if (style.Thickness > 0)
                at.Box(new Vector3(x + width / 2, style.Thickness / 2, 0), new Vector3(width, style.Thickness, length), shade);
            else
                at.Add(Primitives.Plane, new Vector3(x + width / 2, 0, 0), new Vector3(width, 1, length), shade);
        }
    }

    public sealed class Style : KitStyle
    {
        [Within(1, 64)] public Color[] Stripes = [Color.White];

        /// <summary>How thick each stripe is, from its foot up; 0 for flat stripes.</summary>
        public float Thickness;
    }

    public sealed class Params
    {
        /// <summary>Width across the stripes (X) and length along them (Z).</summary>
        [Within(0.1f, 2000f)] public Vector2 Size = new(10, 10);

        [Within(0.05f, 2000f)] public float Stripe = 2f;
    }
}
