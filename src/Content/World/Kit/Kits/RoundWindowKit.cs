namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A round window in a gable, its foot at its middle on the wall's face, looking out along +Z: a white ring, the glass and a cross of glazing bars.</summary>
internal sealed class RoundWindowKit : Kit<RoundWindowKit.Style, RoundWindowKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float d = p.Diameter, pane = d * 0.78f;
        var facing = new Vector3(90, 0, 0);
        at.Add(Primitives.Cylinder, Front(0, 0, 0.04f), new Vector3(d, 0.08f, d), style.Trim, facing);
        context.On(style.GlassMesh).Add(Primitives.Cylinder, Front(0, 0, 0.09f), new Vector3(pane, 0.04f, pane), style.Glass, facing);
        at.Box(Front(0, 0, 0.12f), new Vector3(0.05f, pane, 0.03f), style.Trim);
        at.Box(Front(0, 0, 0.12f), new Vector3(pane, 0.05f, 0.03f), style.Trim);
    }

    public sealed class Style : KitStyle
    {
        public Color Trim = Color.White, Glass = Color.White;
        public string GlassMesh = "Glass";
    }

    public sealed class Params
    {
        [Within(0.2f, 5f)] public float Diameter = 1f;
    }
}
