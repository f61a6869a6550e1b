using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Ui;

/// <summary>
/// Text in a rectangle: line breaks, wrapping at the rectangle's width, and the rich-text colour
/// tag (&lt;color=red&gt;...&lt;/color&gt;).
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";

    /// <summary>Size in canvas units (line height is about 1.2 times this).</summary>
    public float FontSize { get; set; } = 36;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Bold { get; set; }

    public bool Wrap { get; set; } = true;

    public bool RichText { get; set; } = true;

    public float LineSpacing { get; set; } = 1f;

    /// <summary>A soft drop shadow under the letters, for text over busy pictures.</summary>
    public Color? ShadowColor { get; set; }
}
