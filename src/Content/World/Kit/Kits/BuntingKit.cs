namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A string of triangular flags hung across a room, sagging in the middle. The foot is where the
/// string is tied at one end; it runs along +Z to the other end at the same height.
/// </summary>
internal sealed class BuntingKit : Kit<BuntingKit.Style, BuntingKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Cord;
        public Color[] Flags = [];
    }

    public sealed class Params
    {
        [Within(0.3f, 50f)] public float Length = 3f;
        [Within(0f, 3f)] public float Sag = 0.25f;
        [Within(1, 200)] public int Flags = 8;

        /// <summary>Which of the style's colours the first flag takes; the rest follow in turn.</summary>
        public int FirstColour;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var flags = style.Flags ?? [];
        if (!context.InRange("first colour", p.FirstColour, 0, 1000)) return;
        if (flags.Length == 0) { context.Problem("the style has no flag colours"); return; }
        var at = context.At;
        Vector3 Along(float t) => new(0, -p.Sag * 4 * t * (1 - t), p.Length * t);
        for (int i = 0; i < 3; i++)
            at.Rod(Along(i / 3f), Along((i + 1) / 3f), 0.008f, style.Cord);
        for (int i = 0; i < p.Flags; i++)
            at.Add(Primitives.Prism, Along((i + 0.5f) / p.Flags) - new Vector3(0, 0.1f, 0), new Vector3(0.2f, 0.19f, 0.005f),
                flags[(p.FirstColour + i) % flags.Length], new Vector3(0, 90, 180));
    }
}
