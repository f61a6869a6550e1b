using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Ui;

/// <summary>
/// Text in a rectangle: line breaks, wrapping at the rectangle's width, and the rich-text colour
/// tag (&lt;color=red&gt;...&lt;/color&gt;).
/// </summary>
public sealed class Text : Graphic
{
    private string _source = "";
    private int _typed = -1;
    private string? _typedPrefix;

    public Text() => RaycastTarget = false;

    /// <summary>What the text shows: the whole text, or while it is typed, the letters typed so far.</summary>
    public string Value
    {
        get => _typed < 0 ? _source : _typedPrefix ??= _source[.._typed];
        set
        {
            _source = value ?? "";
            _typed = -1;
            _typedPrefix = null;
        }
    }

    /// <summary>
    /// Shows the first <paramref name="count"/> letters of <paramref name="words"/>, as typing does.
    /// Nothing is made per letter: the widget keeps the whole words and how many of them show, and
    /// <see cref="Value"/> only makes the shown part as a string when something asks for it.
    /// </summary>
    public void ShowTyped(string words, int count)
    {
        _source = words ?? "";
        count = Math.Clamp(count, 0, _source.Length);
        _typed = count == _source.Length ? -1 : count;
        _typedPrefix = null;
    }

    /// <summary>The string the shown letters come from (the whole words while typing).</summary>
    public string Source => _source;

    /// <summary>How many of <see cref="Source"/>'s letters show.</summary>
    public int ShownLength => _typed < 0 ? _source.Length : _typed;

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
