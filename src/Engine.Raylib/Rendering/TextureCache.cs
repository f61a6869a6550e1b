using Raylib_cs;
using SunnysideDays.Engine.Diagnostics;
using static Raylib_cs.Raylib;
using Texture = SunnysideDays.Engine.Rendering.Texture;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>
/// GPU copies of the engine's pictures, made on first use: raw pixels go up as they are, encoded
/// files are decoded from memory. A picture that cannot be decoded is logged once and drawn white.
/// World surfaces tile their pictures (texture coordinates past 1 repeat); interface pictures clamp,
/// so a smooth picture's edge does not bleed in from the opposite side.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<Texture, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Texture> _opaque = new(ReferenceEqualityComparer.Instance);
    private readonly GameLog _log;

    public TextureCache(GameLog log)
    {
        _log = log;
        White = new Texture2D
        {
            Id = Rlgl.GetTextureIdDefault(),
            Width = 1,
            Height = 1,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    /// <summary>raylib's 1x1 white texture: what untextured surfaces sample.</summary>
    public Texture2D White { get; }

    public int Count => _textures.Count;

    /// <summary>True when every texel of the (uploaded) picture is fully opaque, so drawing it needs no blending.</summary>
    public bool IsOpaque(Texture texture) => _opaque.Contains(texture);

    public Texture2D Get(Texture? texture, bool repeat)
    {
        if (texture == null) return White;
        if (_textures.TryGetValue(texture, out var gpu))
        {
            if (texture.Pixels != null && gpu.Id != White.Id && texture.TakeChanges(out int x, out int y, out int w, out int h))
                SendChanged(texture, gpu, x, y, w, h);
            return gpu;
        }
        texture.TakeChanges(out _, out _, out _, out _); // the whole picture goes up now
        gpu = Upload(texture, repeat);
        _textures[texture] = gpu;
        return gpu;
    }

    private byte[] _rows = [];

    /// <summary>Sends only the changed rectangle of a painted picture, its rows packed one after another.</summary>
    private void SendChanged(Texture texture, Texture2D gpu, int x, int y, int w, int h)
    {
        var pixels = texture.Pixels!;
        int rowBytes = w * 4;
        if (_rows.Length < rowBytes * h) _rows = new byte[rowBytes * h];
        for (int row = 0; row < h; row++)
            Buffer.BlockCopy(pixels, ((y + row) * texture.Width + x) * 4, _rows, row * rowBytes, rowBytes);
        // Paint may have left see-through texels: the picture then needs blending from now on.
        if (_opaque.Contains(texture) && !AllOpaque(_rows.AsSpan(0, rowBytes * h))) _opaque.Remove(texture);
        fixed (byte* data = _rows)
            UpdateTextureRec(gpu, new Rectangle(x, y, w, h), data);
    }

    private Texture2D Upload(Texture texture, bool repeat)
    {
        Image image;
        if (texture.Pixels is { } pixels)
        {
            if (AllOpaque(pixels)) _opaque.Add(texture);
            fixed (byte* data = pixels)
            {
                image = new Image
                {
                    Data = data,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                return Finish(texture, LoadTextureFromImage(image), repeat);
            }
        }
        if (texture.Encoded is { Length: > 0 } encoded)
        {
            string extension = texture.EncodedExtension is { Length: > 0 } ext ? (ext[0] == '.' ? ext : "." + ext) : ".png";
            image = LoadImageFromMemory(extension, encoded);
            if (image.Data == null)
            {
                _log.Error($"The picture '{texture.Name}' could not be decoded; it is drawn white.");
                return White;
            }
            if (image.Format == PixelFormat.UncompressedR8G8B8) _opaque.Add(texture);
            else if (image.Format == PixelFormat.UncompressedR8G8B8A8 && AllOpaque(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4)))
                _opaque.Add(texture);
            var gpu = LoadTextureFromImage(image);
            UnloadImage(image);
            return Finish(texture, gpu, repeat);
        }
        _log.Error($"The picture '{texture.Name}' has no pixels; it is drawn white.");
        return White;
    }

    private static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    private static Texture2D Finish(Texture texture, Texture2D gpu, bool repeat)
    {
        SetTextureFilter(gpu, texture.Filtered ? TextureFilter.Bilinear : TextureFilter.Point);
        SetTextureWrap(gpu, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    /// <summary>Releases every picture that is not in <paramref name="inUse"/>.</summary>
    public void ReleaseUnused(HashSet<Texture> inUse)
    {
        List<Texture>? gone = null;
        foreach (var (texture, gpu) in _textures)
        {
            if (inUse.Contains(texture)) continue;
            if (gpu.Id != White.Id) UnloadTexture(gpu);
            (gone ??= new List<Texture>()).Add(texture);
        }
        if (gone == null) return;
        foreach (var texture in gone)
        {
            _textures.Remove(texture);
            _opaque.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in _textures.Values)
            if (gpu.Id != White.Id) UnloadTexture(gpu);
        _textures.Clear();
        _opaque.Clear();
    }
}
