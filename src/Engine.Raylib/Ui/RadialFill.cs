using System.Numerics;
using Raylib_cs;
using SunnysideDays.Engine.Mathematics;
using RColor = Raylib_cs.Color;

namespace SunnysideDays.Engine.Raylib.Ui;

/// <summary>
/// A radial fill over a rectangle: a sweep from the top centre, clockwise, as a fan of triangles
/// whose outer points run along the rectangle's edge, with the picture's texture coordinates.
/// </summary>
internal static class RadialFill
{
    public static void Draw(Rect rect, float amount, Texture2D texture, Rectangle source, RColor color)
    {
        if (amount <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        var center = rect.Center;
        float halfW = rect.Width * 0.5f, halfH = rect.Height * 0.5f;
        // Corner angles measured from straight up, clockwise on screen (y grows downwards).
        float corner = MathF.Atan2(halfW, halfH);
        Span<float> stops = [0f, corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner, MathF.Tau];
        float end = amount * MathF.Tau;

        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        float from = 0;
        for (int i = 1; i < stops.Length && from < end; i++)
        {
            float to = MathF.Min(stops[i], end);
            if (to > from)
            {
                var a = EdgePoint(center, halfW, halfH, from);
                var b = EdgePoint(center, halfW, halfH, to);
                // Screen y grows downwards, so a clockwise sweep is counter-clockwise for GL: centre, b, a.
                Vertex(center, rect, texture, source);
                Vertex(b, rect, texture, source);
                Vertex(a, rect, texture, source);
            }
            from = to;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 EdgePoint(Vector2 center, float halfW, float halfH, float angle)
    {
        var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float sx = MathF.Abs(dir.X) > 1e-6f ? halfW / MathF.Abs(dir.X) : float.MaxValue;
        float sy = MathF.Abs(dir.Y) > 1e-6f ? halfH / MathF.Abs(dir.Y) : float.MaxValue;
        return center + dir * MathF.Min(sx, sy);
    }

    private static void Vertex(Vector2 p, Rect rect, Texture2D texture, Rectangle source)
    {
        float u = (source.X + (p.X - rect.X) / rect.Width * source.Width) / Math.Max(1, texture.Width);
        float v = (source.Y + (p.Y - rect.Y) / rect.Height * source.Height) / Math.Max(1, texture.Height);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
