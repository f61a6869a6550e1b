using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Raylib.Rendering;
using SunnysideDays.Engine.Raylib.Text;
using SunnysideDays.Engine.Ui;
using EngineText = SunnysideDays.Engine.Ui.Text;
using RColor = Raylib_cs.Color;

namespace SunnysideDays.Engine.Raylib.Ui;

// Text: laid out once per change of words, size or width, then drawn glyph by glyph.
internal sealed partial class InterfaceRenderer
{
    private void DrawText(EngineText text, Rect rect, float alpha, float pixelsPerUnit)
    {
        float size = text.FontSize * pixelsPerUnit;
        // A text being typed shows the first letters of its words; the layout takes them in place.
        string source = text.Source;
        int length = text.ShownLength;
        if (size < 1f || length == 0) return;
        var color = text.DrawColor(alpha);
        if (color.A <= 0) return;

        if (!_layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            _layouts.Add(text, layout);
        }
        var face = _fonts.Face(size, text.Bold);
        // A box narrower than a letter cannot wrap sensibly; such text runs on (and overflows) instead.
        float wrap = text.Wrap && rect.Width >= size ? rect.Width : 0f;
        float spacing = text.LineSpacing > 0 ? text.LineSpacing : 1f;
        if (!layout.Matches(source, length, face, size, wrap, text.RichText, spacing))
            TextLayoutBuilder.Build(layout, source, length, face, size, wrap, text.RichText, spacing);
        _state.Use(shapes: false, blend: true);

        layout.DrawnRect = rect;
        layout.DrawnAlignment = text.Alignment;

        if (text.ShadowColor is { } shadow && shadow.A > 0)
        {
            float offset = MathF.Max(1f, MathF.Round(size * 0.05f));
            var shadowColor = ColorConvert.ToRaylib(shadow, color.A);
            DrawLayout(layout, rect, text.Alignment, new Vector2(offset, offset), color, shadowColor);
        }
        DrawLayout(layout, rect, text.Alignment, Vector2.Zero, color, null);
    }

    /// <summary>
    /// Where the lines of <paramref name="text"/> landed on screen the last time it was drawn, in
    /// pixels at the window's size; null if it has not been drawn.
    /// </summary>
    public Rect? DrawnBounds(EngineText text) =>
        _layouts.TryGetValue(text, out var layout) && layout.LineWidths.Count > 0 ? layout.Bounds(layout.DrawnRect, layout.DrawnAlignment) : null;

    /// <summary>Draws laid-out glyphs; <paramref name="only"/> paints every glyph one colour (shadows).</summary>
    private static void DrawLayout(TextLayout layout, Rect rect, TextAnchor alignment, Vector2 offset, Color baseColor, RColor? only)
    {
        var face = layout.Face!;
        var plain = only ?? ColorConvert.ToRaylib(baseColor);
        int line = -1;
        Vector2 origin = default;
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.Line != line)
            {
                line = g.Line;
                origin = layout.LineOrigin(line, rect, alignment) + offset;
            }
            if (g.Codepoint == ' ') continue;
            var tint = only ?? (g.HasColor ? ColorConvert.ToRaylib(g.Color, baseColor.A) : plain);
            face.Draw(g.Glyph, new Vector2(origin.X + g.X, origin.Y), layout.PixelSize, tint);
        }
    }
}
