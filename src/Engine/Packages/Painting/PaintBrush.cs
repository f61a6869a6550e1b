using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Packages.Painting;

/// <summary>
/// How a painter paints, set on the painter's object: the dab's shape, colour or erase, its radius
/// on the surface in metres and its strength (multiplied by each hit's pressure). A painter may
/// carry several brushes; each paints every hit.
/// </summary>
public sealed class PaintBrush : Component
{
    public PaintBrushShape Shape { get; set; } = PaintBrushShape.Circle;
    public PaintBlendMode Mode { get; set; } = PaintBlendMode.Color;
    public Color Color { get; set; } = Color.White;
    public float Radius { get; set; } = 0.1f;

    /// <summary>Strength at full pressure, 0 to 1; each hit paints with this times its pressure, at least the pressure itself for erasing brushes at 1.</summary>
    public float Opacity { get; set; } = 1f;
}
