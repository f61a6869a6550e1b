using System.Diagnostics;
using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Raylib.Hosting;
using SunnysideDays.Engine.Storage;

namespace SunnysideDays.FrameTime;

/// <summary>
/// Runs one scene in the real window for N frames after a warm-up and prints its frame times next
/// to an empty raylib frame loop measured in the same window, ending with
/// "frame-ratio &lt;scene&gt; &lt;median ms&gt; &lt;empty median ms&gt; &lt;ratio&gt;".
/// Usage: dotnet run -c Release --project bench/FrameTime -- [scene] [frames] [--no-msaa]
/// </summary>
public static class Program
{
    private const int WarmupFrames = 120;

    public static int Main(string[] args)
    {
        var launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        string scene = args.Length > 0 && !args[0].StartsWith("--") ? args[0] : "MainMenu";
        int frames = args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : 600;
        bool msaa = !args.Contains("--no-msaa");

        var data = Directory.CreateTempSubdirectory("sunnyside-frametime-").FullName;
        try
        {
            // Uncapped and without vsync, so the figures are the frame's cost, not the display's pace.
            using var host = new RaylibHost(new RaylibHostOptions
            {
                Title = "Sunnyside Days - frame time",
                VSync = false,
                TargetFps = 0,
                Msaa = msaa,
                Audio = false,
                LogToConsole = false,
                DataFolder = data,
                Preferences = new InMemoryPreferenceStore(),
            });
            host.Start(runtime => GameScenes.RegisterAll(runtime.Scenes), scene);
            host.Frame();
            var firstFrame = DateTime.UtcNow - launched;

            host.RunFrames(WarmupFrames);
            long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
            int gcBefore = GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
            var measured = host.RunFrames(frames);
            long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
            int collections = GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2) - gcBefore;

            host.RunEmptyFrames(WarmupFrames);
            var empty = host.RunEmptyFrames(frames);

            var times = measured.Select(f => f.FrameMs).ToArray();
            double median = Percentile(times, 0.5), p95 = Percentile(times, 0.95);
            double emptyMedian = Percentile(empty.Select(f => f.FrameMs).ToArray(), 0.5);
            double update = Percentile(measured.Select(f => f.UpdateMs).ToArray(), 0.5);
            double draw = Percentile(measured.Select(f => f.DrawMs).ToArray(), 0.5);
            double ratio = median / Math.Max(emptyMedian, 1e-6);

            Console.WriteLine($"scene            {scene} ({frames} frames after {WarmupFrames} warm-up, msaa {(msaa ? "on" : "off")})");
            Console.WriteLine($"frame median     {median:F3} ms (update {update:F3} ms, draw calls {draw:F3} ms)");
            Console.WriteLine($"frame p95        {p95:F3} ms (p95 / median {p95 / median:F2})");
            Console.WriteLine($"empty median     {emptyMedian:F3} ms");
            Console.WriteLine($"meshes drawn     {measured[^1].MeshesDrawn}");
            Console.WriteLine($"allocated        {allocated} bytes during measured frames");
            Console.WriteLine($"collections      {collections} during measured frames");
            Console.WriteLine($"first frame      {firstFrame.TotalMilliseconds:F0} ms after launch");
            Console.WriteLine($"peak memory      {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MiB");
            Console.WriteLine($"frame-ratio {scene} {median:F3} {emptyMedian:F3} {ratio:F2}");
            return 0;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"frame-time harness could not run: {e.Message}");
            return 1;
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    private static double Percentile(double[] values, double p)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        int i = (int)Math.Clamp(Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[i];
    }
}
