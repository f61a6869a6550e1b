using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World;

/// <summary>
/// Measurements of a pitched roof whose ridge runs along its local X, centred on the origin, with
/// the eaves at height 0 on the wall lines z = ±<see cref="HalfSpan"/>.
/// </summary>
public readonly record struct RoofShape(
    float Length,
    float HalfSpan,
    float Rise,
    float EaveOverhang,
    float GableOverhang,
    float CourseLength = 0.42f,
    float SlabThickness = 0.14f,
    bool Gutters = true)
{
    /// <summary>The wall triangle filling each gable end, or null for none.</summary>
    public Color? GableColor { get; init; }
}
