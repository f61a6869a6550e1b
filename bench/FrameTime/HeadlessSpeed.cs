using System.Diagnostics;
using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Resources;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Game.Play;

namespace SunnysideDays.FrameTime;

/// <summary>
/// Each story level played headless from the game's start to its result by the whole-game runs'
/// script, timed: real seconds of play (frames times the frame length) over the seconds it took.
/// Each level is played twice and the second run counts, so the figure is not the compiler's.
/// </summary>
internal static class HeadlessSpeed
{
    public static List<(string Level, double Played, double Took)> Run()
    {
        var results = new List<(string, double, double)>();
        foreach (var level in StoryLevelScripts.All)
        {
            PlayOnce(level);
            var (played, took) = PlayOnce(level);
            results.Add((level.Name, played, took));
            Console.WriteLine($"headless-speed {level.Name} {played:F1} {took:F3} {played / Math.Max(took, 1e-6):F0}");
        }
        return results;
    }

    private static (double Played, double Took) PlayOnce(StoryLevelScripts.Entry level)
    {
        using var host = new HeadlessHost(new InMemoryPreferenceStore(), assetsFolder: ResourceStore.DefaultFolder);
        GameScenes.RegisterAll(host.Runtime.Scenes);
        var loop = new CountingLoop(new HeadlessLoop(host));
        var watch = Stopwatch.StartNew();
        var run = new StoryRun(new GamePlayer(loop), level.Position);
        run.WaitForObjective();
        run.ConfirmObjective();
        var script = level.Create(run);
        script.PlayToTask();
        script.PlayToEnd();
        watch.Stop();
        return (loop.Frames * loop.FrameLength, watch.Elapsed.TotalSeconds);
    }
}
