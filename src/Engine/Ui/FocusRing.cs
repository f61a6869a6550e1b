using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Ui;

/// <summary>
/// Where the focus mark is drawn this frame: round this rectangle (pixels) with this corner radius
/// (pixels), <see cref="Swell"/> (0 to 1) of the way through its breath outwards.
/// </summary>
public readonly record struct FocusRing(Rect Rect, float CornerRadius, float PixelsPerUnit, float Swell);
