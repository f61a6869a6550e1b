/*
 * Adds one round shape sized by the copy's diameter and height, then a solid box around it, once
 * both sizes pass their range checks.
 */
using System.Numerics;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A round waste bin, a little wider at the top, standing on its foot.</summary>
internal sealed class BinKit : Kit<BinKit.Style, BinKit.Params>
{
    public override string Name => "bin";

    public sealed class Style : KitStyle
    {
        public Color Color = Color.Hex("#5daa6a");
    }

    public sealed class Params
    {
        public float Diameter = 0.34f;
        public float Height = 0.6f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        // The single | runs both checks, so the height is still checked when the diameter fails.
        if (!context.InRange("diameter", p.Diameter, 0.05f, 2f) | !context.InRange("height", p.Height, 0.05f, 2f)) return;
        context.At.Add(KitShapes.Standing(10, 1.1f), new Vector3(0, p.Height / 2, 0), new Vector3(p.Diameter, p.Height, p.Diameter), style.Color);
        // Half the diameter, widened by the same 1.1 the shape is given, plus 0.0025: 0.34 gives
        // 0.1895.
        float r = p.Diameter * 1.1f / 2 + 0.0025f;
        context.Solid("", new Vector3(-r, 0, -r), new Vector3(r, p.Height, r));
    }
}
