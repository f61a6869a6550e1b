/*
 * Load decodes a file through raylib and copies the pixels into a managed array, which the
 * indexer, DistinctColors and Find then read without any native memory.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace SunnysideDays.Window.Tests;

/// <summary>A PNG decoded by raylib into rows of RGBA pixels, for looking at what the window drew.</summary>
internal sealed unsafe class PngPixels
{
    private readonly Color[] _pixels;

    private PngPixels(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Rows lie one after another from the top: at width 640, (3, 2) is element 1283.
    /// </summary>
    public Color this[int x, int y] => _pixels[y * Width + x];

    public static PngPixels Load(string path)
    {
        var image = LoadImageFromMemory(".png", File.ReadAllBytes(path));
        if (image.Data == null) throw new InvalidDataException($"{path} is not a PNG raylib can read.");
        try
        {
            var colors = LoadImageColors(image);
            var copy = new Color[image.Width * image.Height];
            // Copied before the unload below, which frees the memory colors points to.
            new ReadOnlySpan<Color>(colors, copy.Length).CopyTo(copy);
            UnloadImageColors(colors);
            return new PngPixels(image.Width, image.Height, copy);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>
    /// Alpha is left out, so pixels differing only in transparency count once; (1, 2, 3) packs to
    /// 66051.
    /// </summary>
    public int DistinctColors()
    {
        var seen = new HashSet<int>();
        foreach (var c in _pixels) seen.Add(c.R << 16 | c.G << 8 | c.B);
        return seen.Count;
    }

    /// <summary>How many pixels in a box pass <paramref name="test"/>, and their mean column.</summary>
    public (int Count, double MeanX) Find(int x0, int y0, int x1, int y1, Func<Color, bool> test)
    {
        int count = 0;
        double sumX = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        for (int x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            if (test(this[x, y]))
            {
                count++;
                sumX += x;
            }
        // NaN marks that no pixel passed, where a mean of 0 would look like the left edge.
        return (count, count > 0 ? sumX / count : double.NaN);
    }
}
