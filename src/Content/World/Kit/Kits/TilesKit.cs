namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// Square-set tiles on a wall (a splashback) with grey joints and a band of coloured ones. Joints
/// run straight up the whole panel, so each column costs one strip. The entry stands on the wall's
/// face at the floor under the panel's middle; the columns are counted from its left end (-X) or,
/// mirrored, its right.
/// </summary>
internal sealed class TilesKit : Kit<TilesKit.Style, TilesKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Tile = Color.Hex("#fbf8f1");
        public Color Joint = Color.Hex("#dcd8cf");

        /// <summary>A band of coloured tiles this many rows up; none when unset.</summary>
        public Color? Band;
        public int BandRow = 4;
        public Vector2 TileSize = new(0.15f, 0.075f);

        /// <summary>Joints up the wall between the columns; none for long strips of tiles.</summary>
        public bool VerticalJoints = true;
    }

    public sealed class Params
    {
        [Within(0.02f, 20f)] public float Width = 1f;

        /// <summary>The panel's foot and top above the floor.</summary>
        public float Bottom = 0.92f;
        public float Top = 1.5f;
        public bool Mirrored;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("height", p.Top - p.Bottom, 0.02f, 5f) | !context.InRange("tile width", style.TileSize.X, 0.02f, 2f) | !context.InRange("tile height", style.TileSize.Y, 0.02f, 2f)) return;
        var at = p.Mirrored ? context.At.Mirrored() : context.At;
        float from = -p.Width / 2, to = p.Width / 2, bottom = p.Bottom, top = p.Top, th = style.TileSize.Y;
        at.Panel(from, to, bottom, top, 0.003f, style.Tile);
        float band = bottom + th * style.BandRow;
        if (style.Band is { } colour && band + th < top) at.Panel(from, to, band, band + th, 0.005f, colour);
        int rows = (int)((top - bottom) / th);
        for (int r = 1; r <= rows; r++)
        {
            float y = bottom + r * th;
            if (y > top - 0.01f) break;
            at.Panel(from, to, y - 0.002f, y + 0.002f, 0.007f, style.Joint);
        }
        if (!style.VerticalJoints) return;
        for (float x = from + style.TileSize.X; x < to - 0.02f; x += style.TileSize.X)
            at.Panel(x - 0.002f, x + 0.002f, bottom, top, 0.007f, style.Joint);
    }
}
