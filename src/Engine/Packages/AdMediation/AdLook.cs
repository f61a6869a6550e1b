using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Packages.AdMediation;

/// <summary>The colours and corners the network's overlays are drawn with, so they sit in the game's own look.</summary>
public sealed record AdLook
{
    public Color Paper { get; init; } = new(1f, 0.97f, 0.93f);
    public Color Ink { get; init; } = new(0.23f, 0.16f, 0.13f);
    public Color InkSoft { get; init; } = new(0.42f, 0.33f, 0.27f);
    public Color Accent { get; init; } = new(1f, 0.54f, 0.3f);
    public Color AccentDark { get; init; } = new(0.85f, 0.38f, 0.16f);
    public Color Quiet { get; init; } = new(0.54f, 0.45f, 0.39f);
    public Color QuietDark { get; init; } = new(0.42f, 0.33f, 0.27f);
    public Color Shade { get; init; } = new(0.08f, 0.05f, 0.04f, 0.72f);
    public Color Tag { get; init; } = new(1f, 0.78f, 0.24f);
    public float Corner { get; init; } = 28f;
}
