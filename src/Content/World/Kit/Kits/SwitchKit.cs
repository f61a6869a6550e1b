namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A small plate on a wall with a part on it: a light switch and its rocker, a thermostat and its display. The entry stands on the wall's face at the plate's middle.</summary>
internal sealed class SwitchKit : Kit<SwitchKit.Style>
{
    public sealed class Style : KitStyle
    {
        public Vector2 Plate = new(0.08f, 0.08f);
        public float PlateDepth = 0.012f;
        public Color PlateColor = Color.Hex("#f7f7f4");

        /// <summary>The part on the plate; flat on it when it has no depth.</summary>
        public Vector2 Part = new(0.024f, 0.04f);
        public float PartDepth;

        /// <summary>Where the part's middle is on the plate, from the plate's middle.</summary>
        public Vector2 PartAt;
        public Color PartColor = Color.Hex("#d9d5cc");
    }

    protected override void Build(KitContext context, Style style)
    {
        var at = context.At;
        var plate = style.Plate / 2;
        at.Span(new Vector3(-plate.X, -plate.Y, -0.004f), new Vector3(plate.X, plate.Y, style.PlateDepth), style.PlateColor);
        var part = style.Part / 2;
        var c = style.PartAt;
        if (style.PartDepth > 0)
            at.Span(new Vector3(c.X - part.X, c.Y - part.Y, style.PlateDepth), new Vector3(c.X + part.X, c.Y + part.Y, style.PlateDepth + style.PartDepth),
                style.PartColor);
        else
            at.Panel(c.X - part.X, c.X + part.X, c.Y - part.Y, c.Y + part.Y, style.PlateDepth + 0.003f, style.PartColor);
    }
}
