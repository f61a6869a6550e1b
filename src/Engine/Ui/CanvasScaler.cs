using System.Numerics;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Ui;

/// <summary>
/// Scales a canvas with the screen: a reference resolution, and either a match value from 0
/// (follow the width) to 1 (follow the height), blended on a logarithmic scale, or an expanding
/// fit that keeps the whole reference area on screen whatever its shape.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return 1f;
        if (MatchMode == ScreenMatchMode.Expand)
            return MathF.Min(screenWidth / ReferenceResolution.X, screenHeight / ReferenceResolution.Y);
        float logW = MathF.Log2(screenWidth / ReferenceResolution.X);
        float logH = MathF.Log2(screenHeight / ReferenceResolution.Y);
        float m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2, logW + (logH - logW) * m);
    }
}
