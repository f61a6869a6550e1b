using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Rendering;

/// <summary>Sun-like light that shines along its object's forward direction.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
}
