using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Rendering;

/// <summary>Per-scene look: sky colour behind everything, ambient light and linear fog.</summary>
public sealed class RenderSettings
{
    public Color SkyColor { get; set; } = Color.Hex("#9fd3f0");
    public Color AmbientColor { get; set; } = new(0.45f, 0.45f, 0.5f);
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = Color.Hex("#cfe6f3");
    public float FogStart { get; set; } = 30f;
    public float FogEnd { get; set; } = 120f;
}
