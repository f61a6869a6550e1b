namespace SunnysideDays.Engine.Rendering;

/// <summary>A picture: raw RGBA pixels, or an encoded file (PNG) that the backend decodes.</summary>
public sealed class Texture
{
    private Texture(string name)
    {
        Name = name;
        Interlocked.Increment(ref _alive);
    }

    private static int _alive;

    /// <summary>Pictures of this process not yet collected (after a full collection: the pictures something still holds).</summary>
    public static int AliveCount => Volatile.Read(ref _alive);

    ~Texture() => Interlocked.Decrement(ref _alive);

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

    private int _changedMinX = int.MaxValue, _changedMinY = int.MaxValue, _changedMaxX = -1, _changedMaxY = -1;

    /// <summary>Counts every change of the pixels, so readers can tell whether they saw the latest.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Notes that the pixels inside the rectangle (inclusive, in pixels from the top left) were
    /// changed in place: the backend sends only that part again before the next draw.
    /// </summary>
    public void MarkChanged(int minX, int minY, int maxX, int maxY)
    {
        minX = Math.Max(minX, 0);
        minY = Math.Max(minY, 0);
        maxX = Math.Min(maxX, Width - 1);
        maxY = Math.Min(maxY, Height - 1);
        if (minX > maxX || minY > maxY) return;
        _changedMinX = Math.Min(_changedMinX, minX);
        _changedMinY = Math.Min(_changedMinY, minY);
        _changedMaxX = Math.Max(_changedMaxX, maxX);
        _changedMaxY = Math.Max(_changedMaxY, maxY);
        Version++;
    }

    /// <summary>The rectangle changed since the last call (and forgets it); false when nothing changed.</summary>
    public bool TakeChanges(out int x, out int y, out int width, out int height)
    {
        if (_changedMaxX < 0)
        {
            x = y = width = height = 0;
            return false;
        }
        x = _changedMinX;
        y = _changedMinY;
        width = _changedMaxX - _changedMinX + 1;
        height = _changedMaxY - _changedMinY + 1;
        _changedMinX = _changedMinY = int.MaxValue;
        _changedMaxX = _changedMaxY = -1;
        return true;
    }

    public override string ToString() => Name;
}
