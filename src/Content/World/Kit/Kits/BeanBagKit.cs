namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A slumped bean bag on the floor for story time, standing on its foot.</summary>
internal sealed class BeanBagKit : Kit<BeanBagKit.Style>
{
    public sealed class Style : KitStyle
    {
        public Color Color;
    }

    protected override void Build(KitContext context, Style style)
    {
        context.At.Add(LowPolyShapes.CoarseBlob, new Vector3(0, 0.2f, 0), new Vector3(0.62f, 0.42f, 0.62f), style.Color);
        context.Solid("", new Vector3(-0.3f, 0, -0.3f), new Vector3(0.3f, 0.42f, 0.3f));
    }
}
