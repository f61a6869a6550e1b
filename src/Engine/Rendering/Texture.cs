namespace SunnysideDays.Engine.Rendering;

/// <summary>A picture: raw RGBA pixels, or an encoded file (PNG) that the backend decodes.</summary>
public sealed class Texture
{
    private Texture(string name) => Name = name;

    public string Name { get; }
    public int Width { get; private init; }
    public int Height { get; private init; }

    /// <summary>RGBA, 4 bytes a pixel, rows from the top; null for an encoded picture.</summary>
    public byte[]? Pixels { get; private init; }

    public byte[]? Encoded { get; private init; }
    public string? EncodedExtension { get; private init; }

    /// <summary>Smooth (bilinear) sampling; off gives crisp pixels.</summary>
    public bool Filtered { get; init; } = true;

    public static Texture FromPixels(string name, int width, int height, byte[] rgba, bool filtered = true)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.");
        return new Texture(name) { Width = width, Height = height, Pixels = rgba, Filtered = filtered };
    }

    public static Texture FromEncoded(string name, byte[] bytes, string extension, bool filtered = true) =>
        new(name) { Encoded = bytes, EncodedExtension = extension, Filtered = filtered };

    public override string ToString() => Name;
}
