using System.Numerics;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A plain block standing on its foot: a rug, a doormat, a slab of paving, a plinth. Only for things
/// that really are one box; anything with parts of its own is a kit of its own.
/// </summary>
internal sealed class BlockKit : Kit<BlockKit.Style, BlockKit.Params>
{
    public override string Name => "block";

    public sealed class Style : KitStyle
    {
        public Color Color = Color.White;

        /// <summary>Whether the player bumps into it (a plinth) or walks over it (a rug).</summary>
        public bool Solid;
    }

    public sealed class Params
    {
        /// <summary>Width (X), height (Y) and depth (Z) in metres.</summary>
        public Vector3 Size = new(1, 0.02f, 1);
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("width", p.Size.X, 0.001f, 200f) | !context.InRange("height", p.Size.Y, 0.0005f, 50f) |
            !context.InRange("depth", p.Size.Z, 0.001f, 200f))
            return;
        context.At.Box(new Vector3(0, p.Size.Y / 2, 0), p.Size, style.Color);
        if (style.Solid) context.Solid("", new Vector3(-p.Size.X / 2, 0, -p.Size.Z / 2), new Vector3(p.Size.X / 2, p.Size.Y, p.Size.Z / 2));
    }
}
