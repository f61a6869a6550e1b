using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A street's carriageway along its local X, centred on its foot (the road's surface), with dashes
/// down the middle. A solid road is a slab drawn whole, so whatever lies under it is hidden; a flat
/// one (seen only through a window) is a strip of asphalt.
/// </summary>
internal sealed class RoadKit : Kit<RoadKit.Style, RoadKit.Params>
{
    public override string Name => "road";

    public sealed class Style : KitStyle
    {
        public Color Asphalt = Color.White;
        public Color Line = Color.White;
    }

    public sealed class Params
    {
        public float Length = 80f;
        public float Width = 7f;

        /// <summary>The slab's thickness below the surface; 0 for a flat strip.</summary>
        public float Thickness;

        /// <summary>The first dash's middle, how many there are, how far apart and how long.</summary>
        public float DashFrom = -28f;

        public int Dashes = 8;
        public float DashEvery = 8f;
        public float DashLength = 2.4f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("length", p.Length, 1f, 5000f) | !context.InRange("width", p.Width, 0.5f, 100f) |
            !context.InRange("thickness", p.Thickness, 0f, 10f) | !context.InRange("dashes", p.Dashes, 0, 2000))
            return;
        var at = context.At;
        if (p.Thickness > 0)
        {
            at.Box(new Vector3(0, -p.Thickness / 2, 0), new Vector3(p.Length, p.Thickness, p.Width), style.Asphalt);
            context.Opaque(new Vector3(-p.Length / 2, -p.Thickness, -p.Width / 2), new Vector3(p.Length / 2, 0, p.Width / 2));
        }
        else
            at.Add(Primitives.Plane, Vector3.Zero, new Vector3(p.Length, 1, p.Width), style.Asphalt);
        for (int i = 0; i < p.Dashes; i++)
        {
            var middle = new Vector3(p.DashFrom + i * p.DashEvery, 0.005f, 0);
            if (p.Thickness > 0) at.Box(middle, new Vector3(p.DashLength, 0.02f, 0.14f), style.Line);
            else at.Add(Primitives.Plane, middle, new Vector3(p.DashLength, 1, 0.14f), style.Line);
        }
    }
}
