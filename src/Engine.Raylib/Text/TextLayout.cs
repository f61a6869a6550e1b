using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Engine.Raylib.Text;

/// <summary>
/// A text broken into lines and glyphs, kept until the text, its size, its box width or its
/// options change, so that a frame that shows the same words only draws them.
/// </summary>
internal sealed class TextLayout
{
    public readonly List<PlacedGlyph> Glyphs = new();
    public readonly List<float> LineWidths = new();

    // What the layout was made from: the first SourceLength letters of Source.
    public string? Source;
    public int SourceLength;
    public FontFace? Face;
    public float PixelSize;
    public float WrapWidth;
    public bool Rich;
    public float LineSpacing;

    /// <summary>The box and alignment the layout was last drawn in, for asking where its letters landed.</summary>
    public Rect DrawnRect;
    public TextAnchor DrawnAlignment;

    public float LineHeight => PixelSize * 1.2f * LineSpacing;

    /// <summary>Height of the block: every line's advance but the last, plus one plain line.</summary>
    public float Height => LineWidths.Count == 0 ? 0 : (LineWidths.Count - 1) * LineHeight + PixelSize * 1.2f;

    public bool Matches(string source, FontFace face, float pixelSize, float wrapWidth, bool rich, float lineSpacing) =>
        Matches(source, source.Length, face, pixelSize, wrapWidth, rich, lineSpacing);

    /// <summary>True when the layout was made from the first <paramref name="length"/> letters of <paramref name="source"/> with these options.</summary>
    public bool Matches(string source, int length, FontFace face, float pixelSize, float wrapWidth, bool rich, float lineSpacing) =>
        ReferenceEquals(Face, face) && PixelSize == pixelSize && WrapWidth == wrapWidth && Rich == rich &&
        LineSpacing == lineSpacing && SourceLength == length && Source != null &&
        (ReferenceEquals(Source, source) || Source.AsSpan(0, length).SequenceEqual(source.AsSpan(0, length)));

    /// <summary>The box the laid-out lines cover when drawn in <paramref name="rect"/>; empty for no lines.</summary>
    public Rect Bounds(Rect rect, TextAnchor alignment)
    {
        if (LineWidths.Count == 0) return default;
        float x0 = float.MaxValue, x1 = float.MinValue;
        for (int line = 0; line < LineWidths.Count; line++)
        {
            var origin = LineOrigin(line, rect, alignment);
            x0 = MathF.Min(x0, origin.X);
            x1 = MathF.Max(x1, origin.X + LineWidths[line]);
        }
        float top = LineOrigin(0, rect, alignment).Y - PixelSize * 0.1f;
        return new Rect(x0, top, x1 - x0, Height);
    }

    /// <summary>Top-left of a line's box inside <paramref name="rect"/>, whole pixels, for an alignment.</summary>
    public Vector2 LineOrigin(int line, Rect rect, TextAnchor alignment)
    {
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float x = rect.X + (rect.Width - LineWidths[line]) * column * 0.5f;
        float y = rect.Y + (rect.Height - Height) * row * 0.5f + line * LineHeight + PixelSize * 0.1f;
        return new Vector2(MathF.Round(x), MathF.Round(y));
    }
}
