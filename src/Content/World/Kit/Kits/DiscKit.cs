using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A plain round thing on its foot: a flat disc lying on the ground (a painted circle, a patch of
/// sand) or a round slab of some height (a stand's base, a lamp's glowing face in a ceiling). Only
/// for things that really are one disc.
/// </summary>
internal sealed class DiscKit : Kit<DiscKit.Style, DiscKit.Params>
{
    public override string Name => "disc";

    public sealed class Style : KitStyle
    {
        public Color Color = Color.White;

        /// <summary>A flat disc of this many sides; 0 for a round slab.</summary>
        public int Sides;
    }

    public sealed class Params
    {
        /// <summary>Across along X and along Z.</summary>
        public Vector2 Size = new(1, 1);

        /// <summary>A slab's height, up from its foot.</summary>
        public float Height = 0.02f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("width", p.Size.X, 0.001f, 500f) | !context.InRange("depth", p.Size.Y, 0.001f, 500f) |
            !context.InRange("sides", style.Sides, 0, 64))
            return;
        if (style.Sides > 0)
        {
            if (!context.InRange("sides", style.Sides, 3, 64)) return;
            context.At.Add(InteriorShapes.Disc(style.Sides), Vector3.Zero, new Vector3(p.Size.X, 1, p.Size.Y), style.Color);
            return;
        }
        if (!context.InRange("height", p.Height, 0.0005f, 50f)) return;
        context.At.Add(Primitives.Cylinder, new Vector3(0, p.Height / 2, 0), new Vector3(p.Size.X, p.Height, p.Size.Y), style.Color);
    }
}
