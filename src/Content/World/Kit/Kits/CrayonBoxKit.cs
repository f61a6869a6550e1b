namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A box of crayons standing up in a row, in the style's colours in turn; the foot is under the box's middle.</summary>
internal sealed class CrayonBoxKit : Kit<CrayonBoxKit.Style>
{
    public sealed class Style : KitStyle
    {
        public Color Box;
        public Color[] Crayons = [];
        [Within(0, 40)] public int Count = 6;
    }

    protected override void Build(KitContext context, Style style)
    {
        var crayons = style.Crayons ?? [];
        var at = context.At;
        at.Box(new Vector3(0, 0.05f, 0), new Vector3(0.16f, 0.1f, 0.26f), style.Box);
        for (int i = 0; i < style.Count && crayons.Length > 0; i++)
            at.Box(new Vector3(-0.1f + i * 0.04f, 0.12f, 0), new Vector3(0.015f, 0.06f, 0.015f), crayons[i % crayons.Length]);
    }
}
