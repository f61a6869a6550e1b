using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Engine.Raylib.Text;

/// <summary>
/// Lays text out: rich-text colour runs, explicit line breaks, and word wrapping at a width (a word
/// longer than the line is broken where it overflows). Spaces at the end of a line do not count
/// towards its width, so centred and right-aligned lines sit where the eye expects.
/// </summary>
internal static class TextLayoutBuilder
{
    /// <param name="wrapWidth">Line width in pixels, or 0 for no wrapping.</param>
    public static void Build(TextLayout layout, string source, FontFace face, float pixelSize, float wrapWidth, bool rich, float lineSpacing) =>
        Build(layout, source, source.Length, face, pixelSize, wrapWidth, rich, lineSpacing);

    /// <summary>Lays out the first <paramref name="length"/> letters of <paramref name="source"/> (a text being typed).</summary>
    public static void Build(TextLayout layout, string source, int length, FontFace face, float pixelSize, float wrapWidth, bool rich, float lineSpacing)
    {
        layout.Source = source;
        layout.SourceLength = length;
        layout.Face = face;
        layout.PixelSize = pixelSize;
        layout.WrapWidth = wrapWidth;
        layout.Rich = rich;
        layout.LineSpacing = lineSpacing;
        layout.Glyphs.Clear();
        layout.LineWidths.Clear();
        // Room for the whole source at once: a text being typed then grows into it letter by
        // letter without the list growing (and allocating) as it goes.
        layout.Glyphs.EnsureCapacity(source.Length);

        var state = new State(layout, face, pixelSize, wrapWidth);
        var shown = source.AsSpan(0, length);
        if (rich && shown.Contains('<'))
        {
            // Colour tags are parsed from the shown letters, as they would be from a string of just those.
            foreach (var run in RichText.Parse(length == source.Length ? source : source[..length]))
                state.Add(run.Text, run.Color);
        }
        else
        {
            state.Add(shown, null);
        }
        state.Finish();
    }

    private struct State
    {
        private readonly TextLayout _layout;
        private readonly FontFace _face;
        private readonly float _size;
        private readonly float _wrap;
        private int _line;
        private int _lineStart;
        private int _breakAt;
        private float _x;

        public State(TextLayout layout, FontFace face, float size, float wrap)
        {
            _layout = layout;
            _face = face;
            _size = size;
            _wrap = wrap;
            _breakAt = -1;
        }

        public void Add(ReadOnlySpan<char> text, Color? color)
        {
            for (int i = 0; i < text.Length; i++)
            {
                int cp = text[i];
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                    cp = char.ConvertToUtf32(text[i], text[++i]);
                if (cp == '\r') continue;
                if (cp == '\n') { EndLine(_layout.Glyphs.Count); continue; }
                if (cp == '\t') cp = ' ';
                Place(cp, color);
            }
        }

        private void Place(int cp, Color? color)
        {
            var glyphs = _layout.Glyphs;
            int glyph = _face.GlyphOf(cp);
            float advance = _face.Advance(glyph, _size);
            if (_wrap > 0 && cp != ' ' && _x + advance > _wrap && glyphs.Count > _lineStart)
            {
                if (_breakAt > _lineStart) MoveTailToNewLine(_breakAt);
                else EndLine(glyphs.Count);
            }
            glyphs.Add(new PlacedGlyph
            {
                Glyph = glyph,
                Codepoint = cp,
                X = _x,
                Advance = advance,
                Line = _line,
                HasColor = color.HasValue,
                Color = color ?? default,
            });
            _x += advance;
            if (cp == ' ') _breakAt = glyphs.Count;
        }

        // The word being typed no longer fits: it moves, whole, to the start of a new line.
        private void MoveTailToNewLine(int from)
        {
            var glyphs = _layout.Glyphs;
            float shift = from < glyphs.Count ? glyphs[from].X : _x;
            float carried = _x - shift;
            EndLine(from);
            for (int j = from; j < glyphs.Count; j++)
            {
                var g = glyphs[j];
                g.X -= shift;
                g.Line = _line;
                glyphs[j] = g;
            }
            _x = carried;
        }

        private void EndLine(int end)
        {
            _layout.LineWidths.Add(Width(_lineStart, end));
            _line++;
            _lineStart = end;
            _breakAt = -1;
            _x = 0;
        }

        private readonly float Width(int start, int end)
        {
            float width = 0;
            var glyphs = _layout.Glyphs;
            for (int j = start; j < end; j++)
                if (glyphs[j].Codepoint != ' ')
                    width = MathF.Max(width, glyphs[j].X + glyphs[j].Advance);
            return width;
        }

        public void Finish() => _layout.LineWidths.Add(Width(_lineStart, _layout.Glyphs.Count));
    }
}
