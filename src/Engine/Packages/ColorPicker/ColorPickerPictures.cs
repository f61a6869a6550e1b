using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Packages.ColorPicker;

/// <summary>
/// The three gradients the picker is drawn with, made once per run: the hue strip (red at the top,
/// round the colour circle, red again at the bottom), and two overlays for the shade square that
/// turn a plain hue into every shade of it (white fading out to the right, black fading in downwards).
/// </summary>
public static class ColorPickerPictures
{
    private const int Steps = 256;

    private static Texture? _hue, _whiteToClear, _clearToBlack;

    public static Texture HueStrip => _hue ??= Column("Picker Hue", t => Color.FromHsv(t, 1f, 1f));

    /// <summary>Laid over the pure hue: full white on the left (no saturation) to clear on the right.</summary>
    public static Texture SaturationOverlay => _whiteToClear ??= Row("Picker Saturation", t => Color.White.WithAlpha(1f - t));

    /// <summary>Laid over both: clear at the top (full brightness) to black at the bottom.</summary>
    public static Texture ValueOverlay => _clearToBlack ??= Column("Picker Value", t => Color.Black.WithAlpha(t));

    private static Texture Column(string name, Func<float, Color> at)
    {
        const int width = 2;
        var pixels = new byte[width * Steps * 4];
        for (int y = 0; y < Steps; y++)
        {
            var c = at(y / (float)(Steps - 1));
            for (int x = 0; x < width; x++) Put(pixels, (y * width + x) * 4, c);
        }
        return Texture.FromPixels(name, width, Steps, pixels);
    }

    private static Texture Row(string name, Func<float, Color> at)
    {
        const int height = 2;
        var pixels = new byte[Steps * height * 4];
        for (int x = 0; x < Steps; x++)
        {
            var c = at(x / (float)(Steps - 1));
            for (int y = 0; y < height; y++) Put(pixels, (y * Steps + x) * 4, c);
        }
        return Texture.FromPixels(name, Steps, height, pixels);
    }

    private static void Put(byte[] pixels, int i, Color c)
    {
        pixels[i] = ToByte(c.R);
        pixels[i + 1] = ToByte(c.G);
        pixels[i + 2] = ToByte(c.B);
        pixels[i + 3] = ToByte(c.A);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
