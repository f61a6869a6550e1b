namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A jug kettle on its base, spout towards +Z, its handle at the back: the body narrowing to a lid with a knob.</summary>
internal sealed class KettleKit : Kit<KettleKit.Style>
{
    public override string Name => "kettle";

    public sealed class Style : KitStyle
    {
        public Color Body = Color.Hex("#8fcfc3");
        public Color Trim = Color.Hex("#2d2f36");
    }

    protected override void Build(KitContext context, Style style)
    {
        var at = context.At;
        at.Post(Vector3.Zero, 0.085f, 0.02f, style.Trim, 10);
        at.Add(KitShapes.Standing(10, 0.72f), new Vector3(0, 0.12f, 0), new Vector3(0.17f, 0.2f, 0.17f), style.Body);
        at.Add(KitShapes.Standing(10, 0.5f), new Vector3(0, 0.235f, 0), new Vector3(0.125f, 0.03f, 0.125f), style.Body);
        at.Post(new Vector3(0, 0.25f, 0), 0.018f, 0.02f, style.Trim, 8);
        at.Box(new Vector3(0, 0.25f, -0.06f), new Vector3(0.035f, 0.025f, 0.1f), style.Trim);
        at.Box(new Vector3(0, 0.15f, -0.1f), new Vector3(0.035f, 0.18f, 0.025f), style.Trim);
        at.Add(KitShapes.Frustum(8, 0.5f), new Vector3(0, 0.2f, 0.1f), new Vector3(0.04f, 0.08f, 0.04f), style.Body, new Vector3(50, 0, 0));
    }
}
