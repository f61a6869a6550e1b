using System.Numerics;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A round rug in rings of colour, lying on the floor round its foot.</summary>
internal sealed class RoundRugKit : Kit<RoundRugKit.Style, RoundRugKit.Params>
{
    public override string Name => "round-rug";

    public sealed class Style : KitStyle
    {
        /// <summary>From the outside in: the rug, a ring, the middle.</summary>
        public Color[] Rings = [Color.Hex("#a9d8f2"), Color.Hex("#fbc99c"), Color.Hex("#f6e48e")];
    }

    public sealed class Params
    {
        /// <summary>Across the rug, then across each ring inside it, one per colour of the style.</summary>
        public List<float> Diameters = [1.9f, 1.3f, 0.6f];
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var rings = style.Rings ?? [];
        var sizes = p.Diameters ?? new();
        if (sizes.Count == 0 || sizes.Count > rings.Length) { context.Problem($"{sizes.Count} rings, but the style has {rings.Length} colours"); return; }
        for (int i = 0; i < sizes.Count; i++)
            if (!context.InRange("diameter", sizes[i], 0.05f, i == 0 ? 10f : sizes[i - 1])) return;
        var at = context.At;
        at.Add(KitShapes.Cylinder(16), new Vector3(0, 0.005f, 0), new Vector3(sizes[0], 0.01f, sizes[0]), rings[0]);
        // Each ring inside lies a hair above the one under it.
        for (int i = 1; i < sizes.Count; i++)
            at.Add(KitShapes.Disc(16), new Vector3(0, 0.01f + i * 0.002f, 0), new Vector3(sizes[i], 1, sizes[i]), rings[i]);
    }
}
