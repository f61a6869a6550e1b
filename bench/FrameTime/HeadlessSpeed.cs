using System.Diagnostics;
using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Resources;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Game.Play;

namespace SunnysideDays.FrameTime;

/// <summary>
/// Each story level played headless from the game's start to its result by the whole-game runs'
/// script, timed: real seconds of play (frames times the frame length) over the seconds it took,
/// for the level itself (from the objective's OK to the result scene) and for the whole run
/// (from the start-up scene, with the menus and the building of the level's world). Each level is
/// played once to warm up and then three times, and the middle of the three counts, so the figure
/// is neither the compiler's nor a moment of the machine's load.
/// </summary>
/// <remarks>
/// The runs take a process of their own, set up as the headless game's processes are (the
/// whole-game tests import tests/Game.Play/HeadlessPlay.props): the runtime recompiles hot methods
/// optimised without first waiting for a tenth of a second in which no new method was compiled.
/// Played headless, a level's half a minute passes in a tenth of a second while new methods keep
/// being compiled, so with the wait most of a level ran on unoptimised code (110 to 180 times real
/// time; with it gone, about 400). In the window the wait is over within the first second of play,
/// and it keeps the game's first frame quicker, so the game's own process keeps it.
/// </remarks>
internal static class HeadlessSpeed
{
    /// <param name="Cpu">Processor seconds the process spent on the level (every thread), which the machine's other work does not stretch as it does the wall clock.</param>
    public readonly record struct Result(string Level, double Played, double Took, double WholePlayed, double WholeTook, double Cpu = double.NaN)
    {
        public double Speed => Played / Math.Max(Took, 1e-6);
        public double CpuSpeed => Played / Math.Max(Cpu, 1e-6);
        public double WholeSpeed => WholePlayed / Math.Max(WholeTook, 1e-6);
    }

    /// <summary>The runtime's setting the headless processes share (see HeadlessPlay.props).</summary>
    private static readonly Dictionary<string, string> HeadlessProcess = new() { ["DOTNET_TC_CallCountingDelayMs"] = "0" };

    /// <summary>Runs <see cref="Run"/> in a child process set up as the headless game's processes are; its lines are echoed.</summary>
    public static List<Result> InItsOwnProcess() =>
        ChildRun.Run(HeadlessProcess, "headless-here")
            .Where(l => l.StartsWith("headless-speed "))
            .Select(l => l.Split(' '))
            .Select(f => new Result(f[1], Number(f[2]), Number(f[3]), Number(f[6]), Number(f[7]), f.Length > 10 ? Number(f[10]) : double.NaN))
            .ToList();

    private static double Number(string s) => double.Parse(s, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Prints "headless-speed &lt;level&gt; &lt;level seconds&gt; &lt;took&gt; &lt;times real time&gt; whole &lt;seconds&gt; &lt;took&gt; &lt;times&gt; cpu &lt;processor seconds&gt; &lt;times&gt;".</summary>
    public static List<Result> Run(IReadOnlySet<string>? only = null)
    {
        var results = new List<Result>();
        foreach (var level in StoryLevelScripts.All)
        {
            if (only is { Count: > 0 } && !only.Contains(level.Name)) continue;
            PlayOnce(level);
            // A level's play takes a tenth of a second or so here, short enough for the machine's
            // other work to halve a single figure; the middle of three is kept.
            var runs = new[] { PlayOnce(level), PlayOnce(level), PlayOnce(level) };
            Array.Sort(runs, (a, b) => a.Speed.CompareTo(b.Speed));
            var r = runs[1];
            results.Add(r);
            Console.WriteLine($"headless-speed {level.Name} {r.Played:F1} {r.Took:F3} {r.Speed:F0} whole {r.WholePlayed:F1} {r.WholeTook:F3} {r.WholeSpeed:F0} cpu {r.Cpu:F3} {r.CpuSpeed:F0}");
        }
        return results;
    }

    private static Result PlayOnce(StoryLevelScripts.Entry level)
    {
        using var host = new HeadlessHost(new InMemoryPreferenceStore(), assetsFolder: ResourceStore.DefaultFolder);
        GameScenes.RegisterAll(host.Runtime.Scenes);
        var loop = new CountingLoop(new HeadlessLoop(host));
        var watch = Stopwatch.StartNew();
        var run = new StoryRun(new GamePlayer(loop), level.Position);
        run.WaitForObjective();
        run.ConfirmObjective();
        long startFrames = loop.Frames;
        var started = watch.Elapsed;
        var cpuStarted = Environment.CpuUsage.TotalTime;
        var script = level.Create(run);
        script.PlayToTask();
        script.PlayToEnd();
        watch.Stop();
        double cpu = (Environment.CpuUsage.TotalTime - cpuStarted).TotalSeconds;
        double played = (loop.Frames - startFrames) * loop.FrameLength;
        return new Result(level.Name, played, (watch.Elapsed - started).TotalSeconds, loop.Frames * loop.FrameLength, watch.Elapsed.TotalSeconds, cpu);
    }
}
