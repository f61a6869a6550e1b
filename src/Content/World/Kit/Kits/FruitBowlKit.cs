/*
 * Draws a fixed heap whose positions and sizes are literals in Build, so a style can change its
 * colours but not its layout. Parts sit relative to the placement's origin, and several share
 * coordinates by hand, so moving one means moving its partners.
 */
namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A bowl heaped with apples, oranges and a pear, two bananas curving over the rim.</summary>
internal sealed class FruitBowlKit : Kit<FruitBowlKit.Style>
{
    public override string Name => "fruit-bowl";

    public sealed class Style : KitStyle
    {
        public Color Bowl = Color.Hex("#fbf4e6");
        public Color Rim = Color.Hex("#5b8fd1");
        public Color Apple = Color.Hex("#e5483f");
        public Color Orange = Color.Hex("#f39a2e");
        public Color Pear = Color.Hex("#b5cf55");
        public Color Banana = Color.Hex("#f6d44d");
        public Color Stalk = Color.Hex("#8c5a3c");
    }

    protected override void Build(KitContext context, Style style)
    {
        var p = context.At;
        p.Add(KitShapes.Standing(10, 1.7f), new Vector3(0, 0.045f, 0), new Vector3(0.17f, 0.09f, 0.17f), style.Bowl);
        // The widths are matched: 0.17 × 1.7 and 0.275 × 1.05 both give about 0.289, so resize
        // bowl and rim together.
        p.Add(KitShapes.Standing(10, 1.05f), new Vector3(0, 0.075f, 0), new Vector3(0.275f, 0.022f, 0.275f), style.Rim);
        (Vector3 At, float Size, Color Color)[] fruit =
        [
            (new(-0.05f, 0.1f, -0.04f), 0.085f, style.Apple),
            (new(0.055f, 0.1f, -0.035f), 0.09f, style.Orange),
            (new(0.0f, 0.1f, 0.06f), 0.085f, style.Pear),
            (new(-0.01f, 0.165f, -0.005f), 0.085f, style.Apple),
            (new(0.065f, 0.115f, 0.06f), 0.08f, style.Orange),
        ];
        foreach (var (at, size, color) in fruit)
            p.Add(LowPolyShapes.CoarseBlob, at, new Vector3(size), color);
        // Repeats the X and Z of the fourth fruit, the raised apple, and must follow it if that
        // moves.
        p.Add(KitShapes.Cylinder(6), new Vector3(-0.01f, 0.215f, -0.005f), new Vector3(0.008f, 0.025f, 0.008f), style.Stalk);
        // Each banana is two boxes pitched 18 and -15 degrees to suggest a bend; both halves take
        // the same shift and yaw (30, then 42), which keeps them together.
        for (int i = 0; i < 2; i++)
        {
            p.Box(new Vector3(-0.07f + i * 0.03f, 0.14f, 0.02f), new Vector3(0.035f, 0.03f, 0.12f), style.Banana, new Vector3(18, 30 + i * 12, 25));
            p.Box(new Vector3(-0.1f + i * 0.03f, 0.12f, 0.11f), new Vector3(0.033f, 0.028f, 0.08f), style.Banana, new Vector3(-15, 30 + i * 12, 25));
        }
    }
}
