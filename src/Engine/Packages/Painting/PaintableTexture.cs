using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Packages.Painting;

/// <summary>
/// A picture on a mesh that painters change: it takes the renderer's material as an instance of
/// its own, with a copy of the starting picture (or a plain colour) that brushes paint into. It
/// keeps the sum of every channel over all its pixels up to date with each painted pixel, so
/// counters never scan the whole picture, and tells the backend which rectangle changed.
/// </summary>
public sealed class PaintableTexture : Component
{
    private Texture? _texture;
    private byte[] _pixels = [];
    private readonly long[] _sums = new long[4];

    /// <summary>The picture painting starts from; null starts from <see cref="StartColor"/>.</summary>
    public Texture? Source { get; set; }

    public Color StartColor { get; set; } = Color.White;
    public int Width { get; set; } = 512;
    public int Height { get; set; } = 512;

    public Texture Texture => _texture ?? Prepare();

    public int PixelCount => Texture.Width * Texture.Height;

    /// <summary>Sum of the channel's bytes (0-255) over all pixels: red, green, blue, alpha.</summary>
    public long Sum(int channel) => _sums[channel];

    /// <summary>Called once, when the object is first on: the material becomes the renderer's own, with the paintable copy.</summary>
    protected internal override void Awake() => Prepare();

    private Texture Prepare()
    {
        if (_texture != null) return _texture;
        int w = Width, h = Height;
        if (Source?.Pixels is { } src)
        {
            w = Source.Width;
            h = Source.Height;
            _pixels = (byte[])src.Clone();
        }
        else
        {
            _pixels = new byte[w * h * 4];
            byte r = ToByte(StartColor.R), g = ToByte(StartColor.G), b = ToByte(StartColor.B), a = ToByte(StartColor.A);
            for (int i = 0; i < _pixels.Length; i += 4)
            {
                _pixels[i] = r;
                _pixels[i + 1] = g;
                _pixels[i + 2] = b;
                _pixels[i + 3] = a;
            }
        }
        Array.Clear(_sums);
        for (int i = 0; i < _pixels.Length; i += 4)
            for (int c = 0; c < 4; c++) _sums[c] += _pixels[i + c];
        _texture = Texture.FromPixels(Name + " (painted)", w, h, _pixels);
        if (GameObject.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Material = renderer.Material.Clone();
            renderer.Material.Texture = _texture;
        }
        return _texture;
    }

    /// <summary>
    /// One dab of a brush centred at <paramref name="uv"/> (0 to 1 across the picture from its top
    /// left corner, as the backend maps picture coordinates) with a radius in pixels. Returns how
    /// many pixels changed.
    /// </summary>
    public int Dab(Vector2 uv, float radiusPixels, PaintBrushShape shape, PaintBlendMode mode, Color color, float strength)
    {
        var tex = Texture;
        float cx = uv.X * tex.Width - 0.5f, cy = uv.Y * tex.Height - 0.5f;
        float r = MathF.Max(radiusPixels, 0.5f);
        // Pixel x has its centre at x here; a dab covers the pixels whose centres lie within it.
        int x0 = Math.Max(0, (int)MathF.Ceiling(cx - r)), x1 = Math.Min(tex.Width - 1, (int)MathF.Floor(cx + r));
        int y0 = Math.Max(0, (int)MathF.Ceiling(cy - r)), y1 = Math.Min(tex.Height - 1, (int)MathF.Floor(cy + r));
        if (x0 > x1 || y0 > y1) return 0;
        strength = Math.Clamp(strength, 0f, 1f);
        int k = (int)MathF.Round(strength * 256f);
        if (k <= 0) return 0;
        byte cr = ToByte(color.R), cg = ToByte(color.G), cb = ToByte(color.B), ca = ToByte(color.A);
        float r2 = r * r;
        int changed = 0;
        int stride = tex.Width * 4;
        for (int y = y0; y <= y1; y++)
        {
            float dy = y - cy;
            int row = y * stride;
            for (int x = x0; x <= x1; x++)
            {
                float dx = x - cx;
                if (shape == PaintBrushShape.Circle && dx * dx + dy * dy > r2) continue;
                int i = row + x * 4;
                if (mode == PaintBlendMode.Erase)
                {
                    int a = _pixels[i + 3];
                    if (a == 0) continue;
                    int na = a - ((a * k + 255) >> 8);
                    if (na < 0) na = 0;
                    _sums[3] += na - a;
                    _pixels[i + 3] = (byte)na;
                    changed++;
                }
                else
                {
                    bool any = false;
                    any |= Blend(i, cr, k);
                    any |= Blend(i + 1, cg, k);
                    any |= Blend(i + 2, cb, k);
                    any |= Blend(i + 3, ca, k);
                    if (any) changed++;
                }
            }
        }
        if (changed > 0) tex.MarkChanged(x0, y0, x1, y1);
        return changed;
    }

    /// <summary>The colour of a pixel (x from the left, y from the top).</summary>
    public Color Pixel(int x, int y)
    {
        var tex = Texture;
        int i = (y * tex.Width + x) * 4;
        return new Color(_pixels[i] / 255f, _pixels[i + 1] / 255f, _pixels[i + 2] / 255f, _pixels[i + 3] / 255f);
    }

    /// <summary>Sums every channel afresh from the pixels (what the kept sums must always equal).</summary>
    public long[] Recount()
    {
        var sums = new long[4];
        for (int i = 0; i < _pixels.Length; i += 4)
            for (int c = 0; c < 4; c++) sums[c] += _pixels[i + c];
        return sums;
    }

    private bool Blend(int i, byte target, int k)
    {
        int old = _pixels[i];
        int next = old + (((target - old) * k) >> 8);
        if (next == old && old != target) next += target > old ? 1 : -1;
        if (next == old) return false;
        _sums[i & 3] += next - old;
        _pixels[i] = (byte)next;
        return true;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
