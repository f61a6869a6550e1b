/*
 * Lays a mat and a shallow ten-sided plate on a table top at y = 0, as thin layers stacked
 * millimetres apart, with sizes and colours taken from the style.
 */
namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>One place laid at a table, on its top: a mat with a plate on it.</summary>
internal sealed class PlaceSettingKit : Kit<PlaceSettingKit.Style>
{
    public override string Name => "place-setting";

    public sealed class Style : KitStyle
    {
        public Color Mat = Color.Hex("#9fd3c7");
        public Vector2 MatSize = new(0.38f, 0.26f);
        public Color Plate = Color.Hex("#fbfaf6");
        public Color PlateWell = Color.Hex("#eef0f0");
        public float PlateSize = 0.19f;
    }

    protected override void Build(KitContext context, Style style)
    {
        var at = context.At;
        at.Flat(new Vector3(0, 0.009f, 0), style.MatSize.X, style.MatSize.Y, style.Mat);
        at.Add(KitShapes.Standing(10, 1.25f), new Vector3(0, 0.011f, 0), new Vector3(style.PlateSize, 0.012f, style.PlateSize), style.Plate);
        // The plate is 0.012 high about 0.011, so its top is at 0.017; the well lies 0.0005 above
        // that to keep the two faces from flickering.
        at.Add(KitShapes.Disc(10), new Vector3(0, 0.0175f, 0), new Vector3(style.PlateSize * 0.79f, 1, style.PlateSize * 0.79f), style.PlateWell);
    }
}
