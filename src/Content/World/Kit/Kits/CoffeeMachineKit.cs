namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// The bean-to-cup machine every staff room depends on, standing on a worktop, its front towards
/// +Z: a dark body with a steel front, a lit display and buttons, the spout over a drip tray and
/// the bean hopper on top. The mug under the spout is a vessel of its own.
/// </summary>
internal sealed class CoffeeMachineKit : Kit<CoffeeMachineKit.Style>
{
    public sealed class Style : KitStyle
    {
        public Color Body, Front, Display, Buttons, Spout, Hopper;
    }

    protected override void Build(KitContext context, Style style)
    {
        var p = context.At;
        p.Span(new Vector3(-0.18f, 0, -0.22f), new Vector3(0.18f, 0.46f, 0.2f), style.Body);
        p.Span(new Vector3(-0.15f, 0.2f, 0.2f), new Vector3(0.15f, 0.44f, 0.215f), style.Front);
        p.Span(new Vector3(-0.1f, 0.34f, 0.215f), new Vector3(0.06f, 0.41f, 0.22f), style.Display);
        for (int i = 0; i < 3; i++)
            p.Span(new Vector3(0.08f, 0.36f + i * 0.025f, 0.215f), new Vector3(0.12f, 0.375f + i * 0.025f, 0.225f), style.Buttons);
        // The spout over the drip tray.
        p.Span(new Vector3(-0.06f, 0.17f, 0.1f), new Vector3(0.06f, 0.2f, 0.26f), style.Spout);
        p.Span(new Vector3(-0.02f, 0.15f, 0.18f), new Vector3(0.02f, 0.17f, 0.22f), style.Spout);
        p.Span(new Vector3(-0.14f, 0, 0.12f), new Vector3(0.14f, 0.03f, 0.3f), style.Spout);
        // The bean hopper on top.
        p.Add(KitShapes.Standing(8, 1.2f), new Vector3(0, 0.51f, -0.08f), new Vector3(0.16f, 0.1f, 0.16f), style.Hopper);
        p.Post(new Vector3(0, 0.56f, -0.08f), 0.1f, 0.02f, style.Body, 8);
    }
}
