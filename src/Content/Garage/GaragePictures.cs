/*
 * Draws the two arrow textures pixel by pixel on first use and keeps them in static fields, so
 * later reads return the same texture. Chevron computes each pixel's opacity from its distance to
 * two line segments, which Segment measures.
 */
namespace SunnysideDays.Content.Garage;

/// <summary>The garage's own interface pictures, drawn once per run: the browsing chevrons.</summary>
internal static class GaragePictures
{
    private const int Size = 96;

    private static Texture? _left, _right;

    public static Texture LeftChevron => _left ??= Chevron("Chevron Left", pointsLeft: true);
    public static Texture RightChevron => _right ??= Chevron("Chevron Right", pointsLeft: false);

    // A thick white V on its side with round ends, its edge softened over a pixel and a half.
    private static Texture Chevron(string name, bool pointsLeft)
    {
        var pixels = new byte[Size * Size * 4];
        // Shares of the picture's size. Pointing left, the tip is at x = 0.34 * 96 = 32.6 and the
        // arms end at 61.4; pointing right mirrors this about the middle.
        float tipX = pointsLeft ? 0.34f : 0.66f, armX = pointsLeft ? 0.64f : 0.36f;
        var top = new Vector2(armX, 0.2f) * Size;
        var tip = new Vector2(tipX, 0.5f) * Size;
        var bottom = new Vector2(armX, 0.8f) * Size;
        float half = Size * 0.085f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Signed distance to the stroke's edge, negative inside; taking the nearer segment
                // joins the two arms at the tip.
                float d = MathF.Min(Segment(p, top, tip), Segment(p, tip, bottom)) - half;
                // Exactly on the edge d is 0 and the opacity 0.5; it reaches 1 at 0.75 pixels
                // inside and 0 at 0.75 outside.
                float a = Math.Clamp(0.5f - d / 1.5f, 0f, 1f);
                int i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(a * 255);
            }
        return Texture.FromPixels(name, Size, Size, pixels);
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // The clamp holds the nearest point between the ends, which is what rounds them. The ends
        // must differ, or this divides zero by zero.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
