namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>The lost-property box against a wall, a jumper and a lunch box left on top. The foot is on the wall under its middle.</summary>
internal sealed class LostPropertyKit : Kit<LostPropertyKit.Style>
{
    public sealed class Style : KitStyle
    {
        public Color Box, Jumper, LunchBox;
    }

    protected override void Build(KitContext context, Style style)
    {
        var at = context.At;
        at.Span(new Vector3(-0.3f, 0, 0.005f), new Vector3(0.3f, 0.4f, 0.4f), style.Box);
        at.Box(new Vector3(0.1f, 0.43f, 0.2f), new Vector3(0.26f, 0.08f, 0.2f), style.Jumper, new Vector3(0, 10, -8));
        at.Box(new Vector3(-0.15f, 0.42f, 0.2f), new Vector3(0.18f, 0.05f, 0.12f), style.LunchBox, new Vector3(0, -20, 0));
        context.Solid("", new Vector3(-0.3f, 0, 0), new Vector3(0.3f, 0.45f, 0.4f));
    }
}
