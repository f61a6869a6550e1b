namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A water cooler: a white cabinet with two taps at the front (+Z) under a big blue bottle, standing on its foot.</summary>
internal sealed class WaterCoolerKit : Kit<WaterCoolerKit.Style>
{
    public sealed class Style : KitStyle
    {
        public Color Body, Tray, Cold, Hot, Bottle;
    }

    protected override void Build(KitContext context, Style style)
    {
        var c = context.At;
        c.Span(new Vector3(-0.16f, 0, -0.16f), new Vector3(0.16f, 0.95f, 0.16f), style.Body);
        c.Span(new Vector3(-0.1f, 0.55f, 0.16f), new Vector3(0.1f, 0.62f, 0.18f), style.Tray);
        c.Box(new Vector3(-0.05f, 0.7f, 0.17f), new Vector3(0.03f, 0.03f, 0.03f), style.Cold);
        c.Box(new Vector3(0.05f, 0.7f, 0.17f), new Vector3(0.03f, 0.03f, 0.03f), style.Hot);
        c.Add(KitShapes.Cylinder(10), new Vector3(0, 1.17f, 0), new Vector3(0.27f, 0.44f, 0.27f), style.Bottle);
        context.Solid("", new Vector3(-0.16f, 0, -0.16f), new Vector3(0.16f, 1.4f, 0.16f));
    }
}
