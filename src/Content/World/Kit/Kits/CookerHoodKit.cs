namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A chimney hood on the wall over a hob, its back at Z 0: a sloping canopy, a dark rim under it and the chimney up to the ceiling.</summary>
internal sealed class CookerHoodKit : Kit<CookerHoodKit.Style, CookerHoodKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Steel = Color.Hex("#c7ccd2");
        public Color Rim = Color.Hex("#8d939b");
    }

    public sealed class Params
    {
        /// <summary>The canopy's foot and top, and the ceiling the chimney reaches.</summary>
        public Vector2 Canopy = new(1.62f, 1.82f);
        public float Ceiling = 2.7f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("canopy", p.Canopy.Y - p.Canopy.X, 0.05f, 1f) | !context.InRange("ceiling", p.Ceiling - p.Canopy.Y, 0f, 5f)) return;
        var at = context.At;
        float bottom = p.Canopy.X, top = p.Canopy.Y;
        at.Add(LowPolyShapes.Tapered(0.45f, 0.5f, -0.22f), new Vector3(0, (bottom + top) / 2, 0.26f), new Vector3(0.66f, top - bottom, 0.52f), style.Steel);
        at.Span(new Vector3(-0.33f, bottom - 0.03f, 0), new Vector3(0.33f, bottom, 0.52f), style.Rim);
        at.Span(new Vector3(-0.13f, top - 0.02f, 0), new Vector3(0.13f, p.Ceiling, 0.24f), style.Steel);
    }
}
