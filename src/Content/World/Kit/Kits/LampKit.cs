namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A standing lamp, on the floor or on a table: a round foot, a slim stem and a shade. The style holds its proportions.</summary>
internal sealed class LampKit : Kit<LampKit.Style>
{
    public sealed class Style : KitStyle
    {
        public float BaseRadius = 0.15f;
        public float BaseHeight = 0.03f;
        public int BaseSides = 10;
        public Color Base = Color.Hex("#2d2f36");
        public float StemRadius = 0.014f;
        public float StemHeight = 1.45f;
        public int StemSides = 6;
        public Color Stem = Color.Hex("#e0b84f");

        /// <summary>The shade's middle above the foot, its width and height, and how much narrower its top is.</summary>
        public float ShadeAt = 1.6f;
        public Vector2 ShadeSize = new(0.44f, 0.3f);
        public float ShadeTop = 0.72f;
        public int ShadeSides = 12;
        public Color Shade = Color.Hex("#fbeed2");
    }

    protected override void Build(KitContext context, Style style)
    {
        var at = context.At;
        at.Post(Vector3.Zero, style.BaseRadius, style.BaseHeight, style.Base, style.BaseSides);
        at.Post(new Vector3(0, style.BaseHeight, 0), style.StemRadius, style.StemHeight, style.Stem, style.StemSides);
        at.Add(KitShapes.Frustum(style.ShadeSides, style.ShadeTop), new Vector3(0, style.ShadeAt, 0),
            new Vector3(style.ShadeSize.X, style.ShadeSize.Y, style.ShadeSize.X), style.Shade);
    }
}
