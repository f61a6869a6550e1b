namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// Books or exercise books lying in a pile, each turned a little from the one under it, in the
/// style's colours from the bottom up. The foot is the middle of the pile on the surface.
/// </summary>
internal sealed class BookPileKit : Kit<BookPileKit.Style, BookPileKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color[] Colors = [];
    }

    public sealed class Params
    {
        [Within(1, 40)] public int Count = 3;

        /// <summary>The bottom book: across, thick, front to back.</summary>
        public Vector3 Size = new(0.2f, 0.038f, 0.27f);

        /// <summary>How much narrower (X) and shorter (Z) each book is than the one under it.</summary>
        public Vector2 Shrink;

        /// <summary>How far each book is turned from the one under it, in degrees.</summary>
        public float Turn = 8f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var colors = style.Colors ?? [];
        if (!context.InRange("thickness", p.Size.Y, 0.002f, 0.2f)) return;
        if (colors.Length == 0) { context.Problem("the style has no colours"); return; }
        for (int i = 0; i < p.Count; i++)
        {
            var size = new Vector3(p.Size.X - i * p.Shrink.X, p.Size.Y, p.Size.Z - i * p.Shrink.Y);
            if (!context.InRange("book size", MathF.Min(size.X, size.Z), 0.01f, 2f)) return;
            context.At.Box(new Vector3(0, p.Size.Y / 2 + i * (p.Size.Y + 0.002f), 0), size, colors[i % colors.Length], new Vector3(0, i * p.Turn, 0));
        }
    }
}
