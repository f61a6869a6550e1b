using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Ui;

/// <summary>How the chosen control is marked while the keyboard or a gamepad moves the focus: two rings round it, in canvas units.</summary>
public sealed record FocusRingStyle
{
    public Color Outer { get; init; } = new(0.1f, 0.1f, 0.1f, 0.9f);
    public Color Inner { get; init; } = Color.White;

    /// <summary>Width of each ring.</summary>
    public float Width { get; init; } = 5f;

    /// <summary>Space between the control's edge and the inner ring.</summary>
    public float Gap { get; init; } = 4f;

    /// <summary>How far the rings breathe outwards and back, once per <see cref="Period"/> seconds of real time.</summary>
    public float Breath { get; init; } = 4f;

    public float Period { get; init; } = 1.2f;
}
