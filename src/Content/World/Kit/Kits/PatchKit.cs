using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A flat rectangle lying at its foot, facing up: a stretch of tarmac, a painted line, a strip of soil.</summary>
internal sealed class PatchKit : Kit<PatchKit.Style, PatchKit.Params>
{
    public override string Name => "patch";

    public sealed class Style : KitStyle
    {
        public Color Color = Color.White;
    }

    public sealed class Params
    {
        /// <summary>Width (X) and depth (Z) in metres.</summary>
        public Vector2 Size = new(1, 1);
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("width", p.Size.X, 0.001f, 2000f) | !context.InRange("depth", p.Size.Y, 0.001f, 2000f)) return;
        context.At.Add(Primitives.Plane, Vector3.Zero, new Vector3(p.Size.X, 1, p.Size.Y), style.Color);
    }
}
