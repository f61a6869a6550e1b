/*
 * Adds up glyph advances line by line, without wrapping, and returns the widest line with a height
 * of 1.2 font sizes per line; rich-text tags count as ordinary characters.
 */
using System.Numerics;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Engine.Raylib.Text;

/// <summary>Measures text with the real font, the same face the interface pass will draw it with.</summary>
internal sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary _fonts;

    public RaylibTextMeasurer(FontLibrary fonts) => _fonts = fonts;

    public Vector2 Measure(string text, float fontSizePixels, bool bold)
    {
        var face = _fonts.Face(fontSizePixels, bold);
        float widest = 0, line = 0;
        int lines = 1;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            // The increment consumes the low half, so a pair advances once; an unpaired half is
            // looked up by itself.
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            if (cp == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0;
                lines++;
                continue;
            }
            if (cp == '\r') continue;
            line += face.Advance(face.GlyphOf(cp), fontSizePixels);
        }
        // The last line has no newline to close it, so it is compared here. Empty text is still
        // one line: at 20 pixels it measures 0 by 24.
        return new Vector2(MathF.Max(widest, line), lines * fontSizePixels * 1.2f);
    }
}
