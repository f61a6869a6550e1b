using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A floor of square tiles centred on its foot, the style's shades laid in a checker from the first corner.</summary>
internal sealed class TiledFloorKit : Kit<TiledFloorKit.Style, TiledFloorKit.Params>
{
    public override string Name => "tiled-floor";

    public sealed class Style : KitStyle
    {
        public Color[] Tiles = [Color.White];
    }

    public sealed class Params
    {
        /// <summary>How many tiles along X and along Z, and each tile's side.</summary>
        public Vector2 Count = new(10, 10);

        public float Tile = 1f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("tiles across", p.Count.X, 1, 500) | !context.InRange("tiles deep", p.Count.Y, 1, 500) |
            !context.InRange("tile", p.Tile, 0.05f, 50f))
            return;
        if (style.Tiles.Length == 0) { context.Problem("the style has no tiles"); return; }
        var at = context.At;
        int nx = (int)p.Count.X, nz = (int)p.Count.Y;
        float x0 = -nx * p.Tile / 2, z0 = -nz * p.Tile / 2;
        for (int i = 0; i < nx; i++)
        for (int j = 0; j < nz; j++)
            at.Add(Primitives.Plane, new Vector3(x0 + (i + 0.5f) * p.Tile, 0, z0 + (j + 0.5f) * p.Tile), new Vector3(p.Tile, 1, p.Tile),
                style.Tiles[(i + j) % style.Tiles.Length]);
    }
}
