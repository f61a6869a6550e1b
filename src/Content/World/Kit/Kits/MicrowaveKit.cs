namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A microwave standing on a worktop, its front towards +Z: a white box, the dark glass door and the control panel beside it.</summary>
internal sealed class MicrowaveKit : Kit<MicrowaveKit.Style>
{
    public sealed class Style : KitStyle
    {
        public Color Body, Door, Panel;
    }

    protected override void Build(KitContext context, Style style)
    {
        var p = context.At;
        p.Span(new Vector3(-0.25f, 0, -0.17f), new Vector3(0.25f, 0.28f, 0.17f), style.Body);
        p.Span(new Vector3(-0.22f, 0.04f, 0.17f), new Vector3(0.08f, 0.24f, 0.175f), style.Door);
        p.Span(new Vector3(0.12f, 0.05f, 0.17f), new Vector3(0.22f, 0.23f, 0.175f), style.Panel);
    }
}
