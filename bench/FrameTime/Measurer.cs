using SunnysideDays.Engine.Raylib.Hosting;

namespace SunnysideDays.FrameTime;

/// <summary>
/// Measures the game's frames where it stands: a warm-up, then blocks of the game's frames taking
/// turns with blocks of empty frames (the window only cleared), so a change in the machine's load
/// during the measurement weighs on both sides of the ratio alike. The game does not step during
/// the empty blocks. Arrays are made before measuring, so the harness allocates nothing meanwhile.
/// Besides the frame times it counts the processor time of the whole process (the GL driver's
/// threads included) per frame, which says what a frame costs the machine even when other
/// programs make the frame times wander.
/// </summary>
internal sealed class Measurer
{
    private const int Block = 60;

    private readonly RaylibHost _host;
    private readonly int _frames;
    private readonly double[] _frame, _update, _draw, _empty;

    public Measurer(RaylibHost host, int frames)
    {
        _host = host;
        _frames = frames;
        _frame = new double[frames];
        _update = new double[frames];
        _draw = new double[frames];
        _empty = new double[frames];
    }

    public const int Warmup = 120;

    /// <summary>Set (by <c>--allocations</c>), each frame that allocates more than <see cref="LargeFrameBytes"/> is reported with what it allocated; the frame times then mean nothing.</summary>
    public AllocationWatch? Watch { get; init; }

    private const long LargeFrameBytes = 16 * 1024;

    /// <summary>
    /// Frames under the game's own frame cap (60 a second), as a player gets them: the time from
    /// one frame to the next, its median and how far the slowest twentieth and the slowest one
    /// stray from it. Even frames are what the cap is for; a timer, a sound, a text or the log
    /// that made a frame late would show here.
    /// </summary>
    public PacingResult MeasurePacing(string name, int frames, int framesPerSecond)
    {
        Raylib_cs.Raylib.SetTargetFPS(framesPerSecond);
        try
        {
            for (int i = 0; i < 30; i++) _host.Frame();
            int n = Math.Min(frames, _frame.Length);
            for (int i = 0; i < n; i++)
            {
                _host.Frame();
                _frame[i] = _host.LastFrame.FrameMs;
            }
            double median = Stats.Percentile(_frame, n, 0.5);
            return new PacingResult(name, n, median, Stats.Percentile(_frame, n, 0.95), Stats.Percentile(_frame, n, 1.0));
        }
        finally
        {
            Raylib_cs.Raylib.SetTargetFPS(0);
        }
    }

    /// <summary>Measures up to the harness's number of frames, fewer if <paramref name="over"/> says the moment has passed.</summary>
    public PointResult Measure(string name, Func<bool>? over = null, int warmup = Warmup)
    {
        for (int i = 0; i < warmup && !(over?.Invoke() ?? false); i++) _host.Frame();
        int n = 0, e = 0, meshes = 0, triangles = 0, collections = 0;
        long allocated = 0;
        TimeSpan cpu = TimeSpan.Zero, emptyCpu = TimeSpan.Zero;
        bool done = false;
        while (n < _frames && !done)
        {
            var cpuBefore = Environment.CpuUsage.TotalTime;
            for (int i = 0; i < Block && n < _frames; i++)
            {
                if (over != null && over()) { done = true; break; }
                Watch?.Take();
                int gcBefore = GC.CollectionCount(0);
                long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                _host.Frame();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
                int gcs = GC.CollectionCount(0) - gcBefore;
                // A frame in which the moment ended (the level finished and the next scene was
                // built, with its collection) belongs to what came after, not to the moment.
                if (over != null && over()) { done = true; break; }
                allocated += bytes;
                collections += gcs;
                if (Watch != null && bytes > LargeFrameBytes)
                    Console.WriteLine($"frame-allocation {name} frame {n} bytes {bytes} in {Watch.Take()}");
                var t = _host.LastFrame;
                _frame[n] = t.FrameMs;
                _update[n] = t.UpdateMs;
                _draw[n] = t.DrawMs;
                meshes = Math.Max(meshes, t.MeshesDrawn);
                triangles = Math.Max(triangles, t.TrianglesDrawn);
                n++;
            }
            var emptyBefore = Environment.CpuUsage.TotalTime;
            cpu += emptyBefore - cpuBefore;
            for (int i = 0; i < Block && e < _frames; i++) _empty[e++] = _host.EmptyFrame().FrameMs;
            emptyCpu += Environment.CpuUsage.TotalTime - emptyBefore;
        }
        return new PointResult(name, n,
            Stats.Percentile(_frame, n, 0.5), Stats.Percentile(_frame, n, 0.95), Stats.Percentile(_empty, e, 0.5),
            Stats.Percentile(_update, n, 0.5), Stats.Percentile(_draw, n, 0.5),
            meshes, triangles, allocated, collections,
            cpu.TotalMilliseconds / Math.Max(n, 1), emptyCpu.TotalMilliseconds / Math.Max(e, 1));
    }
}
