using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace SunnysideDays.Engine.Raylib.Text;

/// <summary>
/// One font rasterised at one size: its atlas texture and, per glyph, the atlas rectangle, the
/// offset from the top of the line and the advance, copied out of raylib once so that measuring and
/// drawing a character is an array look-up.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private const int DirectLookup = 256;

    private readonly Font _font;
    private readonly bool _owned;
    private readonly int[] _direct = new int[DirectLookup];
    private readonly Dictionary<int, int> _others = new();
    private readonly Rectangle[] _source;
    private readonly Vector2[] _offset;
    private readonly float[] _advance;
    private readonly int _fallback;

    public FontFace(Font font, bool owned)
    {
        _font = font;
        _owned = owned;
        BaseSize = Math.Max(1, font.BaseSize);
        int n = font.GlyphCount;
        _source = new Rectangle[n];
        _offset = new Vector2[n];
        _advance = new float[n];
        Array.Fill(_direct, -1);
        float pad = font.GlyphPadding;
        for (int i = 0; i < n; i++)
        {
            var rec = font.Recs[i];
            var glyph = font.Glyphs[i];
            _source[i] = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
            _offset[i] = new Vector2(glyph.OffsetX - pad, glyph.OffsetY - pad);
            _advance[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
            if (glyph.Value >= 0 && glyph.Value < DirectLookup) _direct[glyph.Value] = i;
            else _others[glyph.Value] = i;
        }
        _fallback = Index('?') is var q and >= 0 ? q : 0;
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The pixel height the glyphs were rasterised at.</summary>
    public int BaseSize { get; }

    public Texture2D Atlas => _font.Texture;

    private int Index(int codepoint)
    {
        if ((uint)codepoint < DirectLookup) return _direct[codepoint];
        return _others.TryGetValue(codepoint, out int i) ? i : -1;
    }

    /// <summary>The glyph drawn for a character: its own, or the question mark when the atlas lacks it.</summary>
    public int GlyphOf(int codepoint) => Index(codepoint) is var i and >= 0 ? i : _fallback;

    /// <summary>Horizontal advance of a glyph at a pixel size.</summary>
    public float Advance(int glyph, float pixelSize) => _advance[glyph] * (pixelSize / BaseSize);

    /// <summary>Draws a glyph whose line box starts at <paramref name="lineTopLeft"/> (pen position and top of the line).</summary>
    public void Draw(int glyph, Vector2 lineTopLeft, float pixelSize, RColor tint)
    {
        float scale = pixelSize / BaseSize;
        var src = _source[glyph];
        if (src.Width <= 0 || src.Height <= 0) return;
        var off = _offset[glyph];
        var dst = new Rectangle(lineTopLeft.X + off.X * scale, lineTopLeft.Y + off.Y * scale, src.Width * scale, src.Height * scale);
        DrawTexturePro(_font.Texture, src, dst, Vector2.Zero, 0f, tint);
    }

    public void Dispose()
    {
        if (_owned) UnloadFont(_font);
    }
}
