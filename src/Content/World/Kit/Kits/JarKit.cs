using System.Numerics;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A round jar or tin with a lid, standing on its foot: biscuits, sugar, tea bags.</summary>
internal sealed class JarKit : Kit<JarKit.Style, JarKit.Params>
{
    public override string Name => "jar";

    public sealed class Style : KitStyle
    {
        public Color Body = Color.Hex("#e9f1f3");
        public Color Lid = Color.Hex("#d9534f");
        public int Sides = 10;
    }

    public sealed class Params
    {
        public float Radius = 0.06f;
        public float Height = 0.16f;
        public float LidHeight = 0.03f;

        /// <summary>How much wider the lid is than the jar.</summary>
        public float LidOverhang = 0.004f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("radius", p.Radius, 0.01f, 1f) | !context.InRange("height", p.Height, 0.01f, 2f) |
            !context.InRange("lid height", p.LidHeight, 0.001f, 0.5f) | !context.InRange("sides", style.Sides, 3, 32))
            return;
        context.At.Post(Vector3.Zero, p.Radius, p.Height, style.Body, style.Sides);
        context.At.Post(new Vector3(0, p.Height, 0), p.Radius + p.LidOverhang, p.LidHeight, style.Lid, style.Sides);
    }
}
