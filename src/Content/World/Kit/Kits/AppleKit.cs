namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>An apple with its stalk and a leaf, standing on its foot: the one a child leaves for the teacher.</summary>
internal sealed class AppleKit : Kit<AppleKit.Style>
{
    public sealed class Style : KitStyle
    {
        public Color Skin, Stalk, Leaf;
    }

    protected override void Build(KitContext context, Style style)
    {
        var p = context.At;
        p.Add(LowPolyShapes.CoarseBlob, new Vector3(0, 0.042f, 0), new Vector3(0.085f, 0.08f, 0.085f), style.Skin);
        p.Add(KitShapes.Cylinder(5), new Vector3(0, 0.09f, 0), new Vector3(0.007f, 0.03f, 0.007f), style.Stalk);
        p.Box(new Vector3(0.015f, 0.095f, 0), new Vector3(0.03f, 0.004f, 0.015f), style.Leaf, new Vector3(0, 30, 20));
    }
}
