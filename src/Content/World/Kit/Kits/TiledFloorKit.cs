namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A floor of square tiles centred on its foot, the style's shades laid in a checker from the first corner.</summary>
internal sealed class TiledFloorKit : Kit<TiledFloorKit.Style, TiledFloorKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        int nx = (int)p.Count.X, nz = (int)p.Count.Y;
        float x0 = -nx * p.Tile / 2, z0 = -nz * p.Tile / 2;
        for (int i = 0; i < nx; i++)
        for (int j = 0; j < nz; j++)
            at.Add(Primitives.Plane, new Vector3(x0 + (i + 0.5f) * p.Tile, 0, z0 + (j + 0.5f) * p.Tile), new Vector3(p.Tile, 1, p.Tile),
                style.Tiles[(i + j) % style.Tiles.Length]);
    }

    public sealed class Style : KitStyle
    {
        [Within(1, 64)] public Color[] Tiles = [Color.White];
    }

    public sealed class Params
    {
        /// <summary>How many tiles along X and along Z, and each tile's side.</summary>
        [Within(1f, 500f)] public Vector2 Count = new(10, 10);

        [Within(0.05f, 50f)] public float Tile = 1f;
    }
}
