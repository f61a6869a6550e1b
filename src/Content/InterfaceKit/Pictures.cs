namespace SunnysideDays.Content.InterfaceKit;

/// <summary>Pictures the interface makes itself (gradients), built once per run.</summary>
public static class Pictures
{
    private static Texture? _sky;

    /// <summary>A morning sky from blue at the top to a warm peach at the horizon.</summary>
    public static Texture MorningSky => _sky ??= VerticalGradient("Morning Sky", Theme.SkyTop, Theme.SkyBottom, 256);

    public static Texture VerticalGradient(string name, Color top, Color bottom, int height)
    {
        const int width = 4;
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // Ease the blend so most of the picture is sky and the warmth gathers low.
            float t = y / (float)(height - 1);
            var c = Color.Lerp(top, bottom, t * t * (3 - 2 * t));
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                pixels[i] = (byte)(c.R * 255);
                pixels[i + 1] = (byte)(c.G * 255);
                pixels[i + 2] = (byte)(c.B * 255);
                pixels[i + 3] = (byte)(c.A * 255);
            }
        }
        return Texture.FromPixels(name, width, height, pixels);
    }
}
