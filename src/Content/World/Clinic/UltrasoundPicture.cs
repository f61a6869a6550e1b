namespace SunnysideDays.Content.World.Clinic;

/// <summary>
/// The pictures of the scanner's screen, drawn when the scene is built: the screen switched off
/// (black), and the scan of the baby: a grey fan of speckle opening down from the probe at the top,
/// the dark pool of water inside it, and the little one lying in it (head, body, a raised arm and
/// the knees), with a few of the screen's own marks in the corner.
/// </summary>
public static class UltrasoundPicture
{
    public const int Width = 256;
    public const int Height = 192;

    public const string ScanName = "Ultrasound Scan";
    public const string BlackName = "Screen Off";

    /// <summary>The switched-off screen: black all over.</summary>
    public static Texture BlackScreen()
    {
        var pixels = new byte[4 * 4 * 4];
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return Texture.FromPixels(BlackName, 4, 4, pixels);
    }

    /// <summary>The scan, the same every time (its speckle comes from a fixed seed).</summary>
    public static Texture Scan()
    {
        var pixels = new byte[Width * Height * 4];
        var rng = new Random(2024);
        var apex = new Vector2(Width / 2f, 6f);
        const float halfAngle = 0.62f;
        float outer = Height - 12f, inner = 14f;
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            float speckle = (float)rng.NextDouble();
            float value = 0f;
            var d = new Vector2(x, y) - apex;
            float r = d.Length(), angle = MathF.Atan2(d.X, d.Y);
            if (r > inner && r < outer && MathF.Abs(angle) < halfAngle)
            {
                // Tissue: speckled grey, brighter near the probe and fading with depth.
                float depth = (r - inner) / (outer - inner);
                value = (0.28f + 0.38f * speckle) * (1f - 0.45f * depth);
                // The bright wall of the womb round the pool.
                float pool = Ellipse(x, y, 128, 108, 78, 52);
                if (pool < 1.12f && pool >= 1f) value = 0.55f + 0.4f * speckle;
                if (pool < 1f) value = 0.05f + 0.08f * speckle;
                // The baby, lying in the pool: head to the left, body curled to the right.
                float baby = MathF.Min(Ellipse(x, y, 96, 100, 24, 22), Ellipse(x, y, 140, 114, 38, 22));
                baby = MathF.Min(baby, Ellipse(x, y, 166, 96, 14, 9));   // knees drawn up
                baby = MathF.Min(baby, Ellipse(x, y, 120, 92, 12, 6));   // an arm raised to the face
                if (baby < 1f) value = 0.5f + 0.35f * speckle + 0.15f * (1f - baby);
                // The bright line of the skull and the dark of an eye.
                float skull = Ellipse(x, y, 96, 100, 24, 22);
                if (skull > 0.82f && skull < 1f) value = 0.92f;
                if (Ellipse(x, y, 86, 96, 4, 3) < 1f) value = 0.12f;
                // The edge of the fan shows as a thin bright rim.
                if (outer - r < 1.5f) value = MathF.Max(value, 0.5f);
            }
            // The screen's marks: a depth scale down the right and a little caption bar top left.
            if (x == Width - 10 && y % 16 < 2 && y > 10) value = 0.85f;
            if (y >= 6 && y <= 8 && x >= 8 && x <= 60 && x % 6 < 4) value = 0.8f;
            if (y >= 12 && y <= 13 && x >= 8 && x <= 40) value = 0.6f;
            byte v = (byte)Math.Clamp((int)(value * 255f), 0, 255);
            int i = (y * Width + x) * 4;
            pixels[i] = v;
            pixels[i + 1] = v;
            // A faint warm tint, as these screens have.
            pixels[i + 2] = (byte)(v * 0.92f);
            pixels[i + 3] = 255;
        }
        return Texture.FromPixels(ScanName, Width, Height, pixels);
    }

    /// <summary>Below 1 inside the ellipse with centre (cx, cy) and radii (rx, ry), 1 on its edge.</summary>
    private static float Ellipse(float x, float y, float cx, float cy, float rx, float ry)
    {
        float dx = (x - cx) / rx, dy = (y - cy) / ry;
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
