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

    public void MeasureAB(string name)
    {
        for (int i = 0; i < Warmup; i++) _host.Frame();
        if (Environment.GetEnvironmentVariable("SUNNY_DUMP") == "1") { RaylibHost.Dump(); _host.Frame(); }
        if (Environment.GetEnvironmentVariable("SUNNY_PROFILE") == "1") { RaylibHost.Profile(); _host.Frame(); _host.ReportProfile(); }
        var a = new List<double>(); var b = new List<double>(); var da = new List<double>(); var db = new List<double>(); var em = new List<double>(); var ca = new List<double>(); var ce = new List<double>(); var cb = new List<double>();
        for (int blk = 0; blk < 2 * _frames / 30; blk++)
        {
            RaylibHost.Experiment = blk % 2;
            _host.Frame();
            var cpu0 = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
            for (int i = 0; i < 30; i++) { _host.Frame(); (blk % 2 == 0 ? a : b).Add(_host.LastFrame.FrameMs); (blk % 2 == 0 ? da : db).Add(_host.LastFrame.DrawMs); }
            var cpu = (System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds / 30;
            (blk % 2 == 0 ? ca : cb).Add(cpu);
            var ce0 = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
            for (int i = 0; i < 15; i++) em.Add(_host.EmptyFrame().FrameMs);
            ce.Add((System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - ce0).TotalMilliseconds / 15);
        }
        RaylibHost.Experiment = 0;
        double ma = Stats.Median([.. a]), mb = Stats.Median([.. b]), me = Stats.Median([.. em]);
        Console.WriteLine($"ab {name} {WorldRendererKind()} A {ma:F3} (draw {Stats.Median([.. da]):F3}) B {mb:F3} (draw {Stats.Median([.. db]):F3}) empty {me:F3} ratioA {ma / me:F2} ratioB {mb / me:F2} cpuA {Stats.Median([.. ca]):F1} cpuB {Stats.Median([.. cb]):F1} cpuEmpty {Stats.Median([.. ce]):F1}");
    }

    private static string WorldRendererKind() => Environment.GetEnvironmentVariable("SUNNY_EXP") ?? "";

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
            int gcBefore = GC.CollectionCount(0);
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var cpuBefore = Environment.CpuUsage.TotalTime;
            for (int i = 0; i < Block && n < _frames; i++)
            {
                if (over != null && over()) { done = true; break; }
                long sa = RaylibHost.StepAlloc, pa = RaylibHost.PaintAlloc; // EXP
                _host.Frame();
                if (RaylibHost.StepAlloc != sa || RaylibHost.PaintAlloc != pa) Console.WriteLine($"alloc-frame {n} step {RaylibHost.StepAlloc - sa} paint {RaylibHost.PaintAlloc - pa}"); // EXP
                var t = _host.LastFrame;
                _frame[n] = t.FrameMs;
                _update[n] = t.UpdateMs;
                _draw[n] = t.DrawMs;
                meshes = Math.Max(meshes, t.MeshesDrawn);
                triangles = Math.Max(triangles, t.TrianglesDrawn);
                n++;
            }
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            collections += GC.CollectionCount(0) - gcBefore;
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
