/*
 * Makes window curtains from boxes placed against a wall skin, measured along the wall, up it and
 * out from it. Drawn hangs two side curtains and Valance one short strip; both take their
 * positions from the window opening and leave the fabric to Panel, which splits a stretch into
 * pleats.
 */
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.Interior;

/// <summary>
/// Curtains drawn back to either side of a window on a pole, in soft pleats (strips standing in
/// and out, a shade apart), or a short gathered valance for the window over the sink.
/// </summary>
internal static class CurtainBuilder
{
    private const float Pleat = 0.12f;

    /// <summary>
    /// The width is that of one curtain and must exceed 0.08, or the tie-backs, inset 4 cm at each
    /// end, turn inside out.
    /// </summary>
    public static void Drawn(MeshBuilder b, WallSkin wall, Opening window, Color fabric, float bottom, float width = 0.36f)
    {
        float pole = window.Top + 0.17f;
        // Whatever the width, each curtain covers 6 cm of the opening and the rest lies over the
        // wall: at 0.36, 30 cm.
        float from = window.From - width + 0.06f, to = window.To + width - 0.06f;
        wall.Span(b, from - 0.08f, to + 0.08f, pole - 0.014f, pole + 0.014f, 0.085f, 0.113f, InteriorPalette.Walnut);
        foreach (float end in (ReadOnlySpan<float>)[from - 0.1f, to + 0.1f])
            b.Add(LowPolyShapes.Gem, MeshBuilder.Trs(wall.Point(end, pole, 0.099f), default, new(0.05f, 0.05f, 0.05f)), InteriorPalette.Walnut);
        // The brackets start 3 mm inside the wall, so no gap shows, and end within the pole's
        // thickness.
        foreach (float end in (ReadOnlySpan<float>)[from - 0.02f, to + 0.02f])
            wall.Span(b, end - 0.012f, end + 0.012f, pole - 0.01f, pole + 0.02f, -0.003f, 0.1f, InteriorPalette.Walnut);
        Panel(b, wall, from, from + width, bottom, pole - 0.03f, fabric);
        Panel(b, wall, to - width, to, bottom, pole - 0.03f, fabric);
        // Tie-backs gather each curtain a little above the sill.
        float tie = bottom + (pole - bottom) * 0.42f;
        var band = Color.Lerp(fabric, Color.Black, 0.22f);
        // The band runs from 4 to 13.5 cm out, enclosing the pleats, which lie between 4.5 and 11
        // cm.
        wall.Span(b, from + 0.04f, from + width - 0.04f, tie - 0.02f, tie + 0.02f, 0.04f, 0.135f, band);
        wall.Span(b, to - width + 0.04f, to - 0.04f, tie - 0.02f, tie + 0.02f, 0.04f, 0.135f, band);
    }

    public static void Valance(MeshBuilder b, WallSkin wall, Opening window, Color fabric)
    {
        float pole = window.Top + 0.08f;
        wall.Span(b, window.From - 0.1f, window.To + 0.1f, pole - 0.012f, pole + 0.012f, 0.06f, 0.085f, InteriorPalette.Walnut);
        Panel(b, wall, window.From - 0.06f, window.To + 0.06f, window.Top - 0.12f, pole - 0.02f, fabric);
        var hem = Color.Lerp(fabric, Color.White, 0.5f);
        // The hem overlaps the fabric by 1 cm and hangs 2 cm below it.
        wall.Flush(b, window.From - 0.06f, window.To + 0.06f, window.Top - 0.14f, window.Top - 0.11f, 0.045f, 0.12f, hem);
    }

    private static void Panel(MeshBuilder b, WallSkin wall, float from, float to, float bottom, float top, Color fabric)
    {
        var shade = Color.Lerp(fabric, Color.Black, 0.1f);
        // The count is rounded and the strips stretched to fill the width exactly: 0.36 gives
        // three of 0.12, 0.40 three of about 0.133.
        int pleats = Math.Max(2, (int)MathF.Round((to - from) / Pleat));
        float w = (to - from) / pleats;
        for (int i = 0; i < pleats; i++)
        {
            bool forward = i % 2 == 0;
            // Forward and backward strips overlap in depth between 6 and 9 cm, so no slit opens
            // between neighbours.
            wall.Flush(b, from + i * w, from + (i + 1) * w, bottom, top, forward ? 0.06f : 0.045f, forward ? 0.11f : 0.09f,
                forward ? fabric : shade);
        }
    }
}
