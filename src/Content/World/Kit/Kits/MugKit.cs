/*
 * Checks the style's height and sides, then draws a mug as a closed post with a box handle and a
 * second post for the drink.
 */
using System.Numerics;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A mug of tea or coffee with its handle to the right (+X), standing on its foot.</summary>
internal sealed class MugKit : Kit<MugKit.Style>
{
    public override string Name => "mug";

    public sealed class Style : KitStyle
    {
        public Color Color = Color.Hex("#fbfaf6");
        public Color Drink = Color.Hex("#6b4530");
        public float Height = 0.095f;
        public int Sides = 6;
    }

    protected override void Build(KitContext context, Style style)
    {
        // The single | runs both checks even when the first fails.
        if (!context.InRange("height", style.Height, 0.03f, 0.3f) | !context.InRange("sides", style.Sides, 3, 24)) return;
        var p = context.At;
        p.Post(Vector3.Zero, 0.04f, style.Height, style.Color, style.Sides);
        p.Box(new Vector3(0.05f, 0.05f, 0), new Vector3(0.02f, 0.05f, 0.015f), style.Color);
        // The drink tops out 0.001 above the mug, or the mug's own top would hide it: at 0.095
        // high it spans 0.075 to 0.096.
        p.Post(new Vector3(0, style.Height - 0.02f, 0), 0.034f, 0.021f, style.Drink, style.Sides);
    }
}
