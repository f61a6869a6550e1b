namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A round mirror in a ring on a wall, with two streaks of light across the glass. The entry stands on the wall's face at the mirror's middle.</summary>
internal sealed class MirrorKit : Kit<MirrorKit.Style, MirrorKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Ring = Color.Hex("#e0b84f"), Glass = Color.Hex("#c9dfe8"), Streak = Color.Hex("#eef7fb");
    }

    public sealed class Params
    {
        [Within(0.1f, 3f)] public float Diameter = 0.54f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float d = p.Diameter, k = d / 0.54f;
        at.Lying(KitShapes.Cylinder(16), new Vector3(0, 0, 0.015f), d, 0.03f, style.Ring);
        at.Spot(new Vector3(0, 0, 0.032f), d - 0.06f, style.Glass, 16);
        // The streaks lean up to the left as one faces the mirror.
        var along = new Vector3(MathF.Cos(35 * MathUtil.Deg2Rad), MathF.Sin(35 * MathUtil.Deg2Rad), 0);
        var across = new Vector3(-along.Y, along.X, 0);
        foreach (var (dx, dy, length) in (ReadOnlySpan<(float, float, float)>)[(0.07f, 0.09f, 0.16f), (0.13f, 0.04f, 0.08f)])
        {
            var centre = new Vector3(-dx * k, dy * k, 0.036f);
            var a = along * (length * k / 2);
            var b = across * 0.0125f;
            at.Quad(centre - a - b, centre + a - b, centre + a + b, centre - a + b, centre - Vector3.UnitZ, style.Streak);
        }
    }
}
