using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Packages.Painting;

/// <summary>
/// Measures how much of each channel a paintable picture holds, as a share from 0 to 1. It reads
/// the picture's kept sums (never the pixels) whenever the picture changed since it last counted;
/// the combined ratio of all switched-on counters is what gauges show.
/// </summary>
public sealed class ChannelCounter : Component
{
    private static readonly List<ChannelCounter> Live = new();

    /// <summary>How many are switched on in this process (the runtime's census).</summary>
    internal static int LiveCount => Live.Count;
    private readonly long[] _counts = new long[4];
    private int _countedVersion = -1;
    private PaintableTexture? _surface;

    /// <summary>The picture counted: the one on this object unless set.</summary>
    public PaintableTexture? Surface
    {
        get => _surface ??= GameObject.GetComponent<PaintableTexture>();
        set { _surface = value; _countedVersion = -1; }
    }

    public long Total => Surface is { } s ? (long)s.PixelCount * 255 : 0;

    /// <summary>The counted sum of a channel (0 red, 1 green, 2 blue, 3 alpha), as of the last count.</summary>
    public long Count(int channel)
    {
        Recount();
        return _counts[channel];
    }

    /// <summary>
    /// Sets the counted sums of this counter and of every other running one to 0: the combined
    /// ratio reads 0 until the counters next count their pictures (after the next change).
    /// </summary>
    public void resetColorCounter()
    {
        foreach (var c in Live)
        {
            Array.Clear(c._counts);
            c._countedVersion = c.Surface?.Texture.Version ?? -1;
        }
        if (!Live.Contains(this))
        {
            Array.Clear(_counts);
            _countedVersion = Surface?.Texture.Version ?? -1;
        }
    }

    /// <summary>
    /// The share of each channel over every running counter of the runtime: the sum of their
    /// counts over the sum of their totals, red, green, blue, alpha. All 0 when none runs.
    /// </summary>
    public static void CombinedRatios(GameRuntime runtime, Span<float> rgba)
    {
        rgba.Clear();
        long total = 0;
        Span<long> sums = stackalloc long[4];
        foreach (var c in Live)
        {
            if (c.Runtime != runtime || c.Surface == null) continue;
            c.Recount();
            for (int i = 0; i < 4; i++) sums[i] += c._counts[i];
            total += c.Total;
        }
        if (total <= 0) return;
        for (int i = 0; i < 4; i++) rgba[i] = (float)((double)sums[i] / total);
    }

    /// <summary>Called when the counter starts running: it joins the combined ratio.</summary>
    protected internal override void OnEnable() => Live.Add(this);

    /// <summary>Called when the counter stops running.</summary>
    protected internal override void OnDisable() => Live.Remove(this);

    private void Recount()
    {
        var s = Surface;
        if (s == null) return;
        int version = s.Texture.Version;
        if (version == _countedVersion) return;
        for (int i = 0; i < 4; i++) _counts[i] = s.Sum(i);
        _countedVersion = version;
    }
}
