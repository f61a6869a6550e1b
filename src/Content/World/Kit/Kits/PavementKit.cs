using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A pavement along its local X, centred on its foot: a slab drawn whole with joints between its
/// flags, or (seen only through a window) a flat strip.
/// </summary>
internal sealed class PavementKit : Kit<PavementKit.Style, PavementKit.Params>
{
    public override string Name => "pavement";

    public sealed class Style : KitStyle
    {
        public Color Slab = Color.White;
        public Color Joint = Color.White;
    }

    public sealed class Params
    {
        public float Length = 80f;
        public float Width = 2f;

        /// <summary>The slab's thickness up from the foot; 0 for a flat strip.</summary>
        public float Thickness;

        /// <summary>The first joint, how many there are and how far apart.</summary>
        public float JointFrom;

        public int Joints;
        public float JointEvery = 1.8f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("length", p.Length, 0.5f, 5000f) | !context.InRange("width", p.Width, 0.2f, 100f) |
            !context.InRange("thickness", p.Thickness, 0f, 10f) | !context.InRange("joints", p.Joints, 0, 5000))
            return;
        var at = context.At;
        if (p.Thickness <= 0)
        {
            at.Add(Primitives.Plane, Vector3.Zero, new Vector3(p.Length, 1, p.Width), style.Slab);
            return;
        }
        at.Box(new Vector3(0, p.Thickness / 2, 0), new Vector3(p.Length, p.Thickness, p.Width), style.Slab);
        context.Opaque(new Vector3(-p.Length / 2, 0, -p.Width / 2), new Vector3(p.Length / 2, p.Thickness, p.Width / 2));
        for (int i = 0; i < p.Joints; i++)
            at.Box(new Vector3(p.JointFrom + i * p.JointEvery, p.Thickness, 0), new Vector3(0.05f, 0.012f, p.Width - 0.02f), style.Joint);
    }
}
