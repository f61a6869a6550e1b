/*
 * Draws two touching borders outside a control's rectangle, their gap widening with the ring's
 * swell while their thickness holds.
 */
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Raylib.Rendering;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Engine.Raylib.Ui;

// The focus mark of keyboard and gamepad play: two rings round the chosen control, breathing gently.
internal sealed partial class InterfaceRenderer
{
    private void DrawFocusRing(FocusRing ring, FocusRingStyle style, float scale)
    {
        float unit = ring.PixelsPerUnit * scale;
        float width = MathF.Max(1.5f, style.Width * unit);
        float gap = (style.Gap + style.Breath * ring.Swell) * unit;
        var rect = Scaled(ring.Rect, scale);
        float radius = ring.CornerRadius * scale;

        // DrawBorder paints inward from the edge it gets, so the gap stays clear: with gap 3 and
        // width 2, this ring covers 3 to 5 pixels out and the outer one 5 to 7.
        var inner = Grow(rect, gap + width);
        DrawBorder(_state, inner, radius + gap + width, width, ColorConvert.ToRaylib(style.Inner));
        var outer = Grow(rect, gap + 2 * width);
        DrawBorder(_state, outer, radius + gap + 2 * width, width, ColorConvert.ToRaylib(style.Outer));
    }

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
