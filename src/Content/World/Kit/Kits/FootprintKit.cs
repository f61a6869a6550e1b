namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// One shoe print lying a hair above the floor, toes forward (+Z): the ball of the foot, the
/// arch between and the heel behind. Drawn white, so the trail's material gives it its colour.
/// </summary>
internal sealed class FootprintKit : Kit<FootprintKit.Style, FootprintKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Sole = Color.White;

        /// <summary>The print's width across the ball and its length, toe to heel.</summary>
        [Within(0.02f, 1f)] public float Width = 0.1f;
        [Within(0.05f, 1f)] public float Length = 0.26f;

        [Within(6, 48)] public int Sides = 14;
    }

    public sealed class Params
    {
        /// <summary>A left foot, its ball to the other side.</summary>
        public bool Left;
    }

    private const float Lift = 0.006f;

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float w = style.Width, l = style.Length, outside = p.Left ? -1f : 1f;
        var disc = KitShapes.Disc(style.Sides);
        // The ball a little to the outside of the foot, the heel narrower and straight behind.
        at.Add(disc, new Vector3(outside * 0.1f * w, Lift, 0.22f * l), new Vector3(w, 1, 0.52f * l), style.Sole);
        at.Add(disc, new Vector3(outside * 0.08f * w, Lift, -0.02f * l), new Vector3(0.62f * w, 1, 0.3f * l), style.Sole);
        at.Add(disc, new Vector3(0, Lift, -0.3f * l), new Vector3(0.78f * w, 1, 0.36f * l), style.Sole);
    }
}
