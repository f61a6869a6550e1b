namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A folded newspaper lying on a table, its headline a dark band; the foot is under its middle.</summary>
internal sealed class NewspaperKit : Kit<NewspaperKit.Style>
{
    public sealed class Style : KitStyle
    {
        public Color Paper, Ink;
    }

    protected override void Build(KitContext context, Style style)
    {
        context.At.Box(new Vector3(0, 0.004f, 0), new Vector3(0.38f, 0.008f, 0.28f), style.Paper);
        context.At.Box(new Vector3(0, 0.0085f, -0.05f), new Vector3(0.3f, 0.001f, 0.08f), style.Ink);
    }
}
