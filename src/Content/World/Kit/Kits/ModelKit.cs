namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A little model of fixed shape whose plain parts its style lists (a mailbox, a basketball hoop,
/// a slide, a bench, a plant in a pot): things with no measure of their own to set per copy. The
/// style may add the boxes the player cannot walk through and a patch of shade on the ground.
/// </summary>
internal sealed class ModelKit : Kit<ModelKit.Style, KitNoParams>
{
    protected override void Build(KitContext context, Style style, KitNoParams p)
    {
        foreach (var part in style.Parts)
            if (part.Fault() is { } fault) { context.Problem(fault); return; }
        if (style.Shadow is { } shadow)
            GroundShadow.Add(context.At, shadow.Form, Vector3.Zero, shadow.Radius.X, shadow.Radius.Y, shadow.Ground, shadow.Shade);
        foreach (var part in style.Parts) part.Draw(context.At, part.Color);
        foreach (var solid in style.Solids) context.Solid("", solid.Min, solid.Max);
    }

    public sealed class Style : KitStyle
    {
        [Within(1, 500)] public List<ModelPart> Parts = new();
        public List<LayoutSolid> Solids = new();
        public ShadowStyle? Shadow;
    }

    /// <summary>The shade a model casts on the ground, square with the area.</summary>
    public sealed class ShadowStyle
    {
        public ShadowForm Form = ShadowForm.Soft;
        public Vector2 Radius = Vector2.One;
        public Color Ground = Color.White, Shade = Color.White;
    }
}
