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
/// played twice and the second run counts, so the figure is not the compiler's.
/// </summary>
internal static class HeadlessSpeed
{
    public readonly record struct Result(string Level, double Played, double Took, double WholePlayed, double WholeTook)
    {
        public double Speed => Played / Math.Max(Took, 1e-6);
        public double WholeSpeed => WholePlayed / Math.Max(WholeTook, 1e-6);
    }

    /// <summary>Prints "headless-speed &lt;level&gt; &lt;level seconds&gt; &lt;took&gt; &lt;times real time&gt; whole &lt;seconds&gt; &lt;took&gt; &lt;times&gt;".</summary>
    public static List<Result> Run()
    {
        var results = new List<Result>();
        foreach (var level in StoryLevelScripts.All)
        {
            PlayOnce(level);
            var r = PlayOnce(level);
            results.Add(r);
            Console.WriteLine($"headless-speed {level.Name} {r.Played:F1} {r.Took:F3} {r.Speed:F0} whole {r.WholePlayed:F1} {r.WholeTook:F3} {r.WholeSpeed:F0}");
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
        var script = level.Create(run);
        script.PlayToTask();
        script.PlayToEnd();
        watch.Stop();
        double played = (loop.Frames - startFrames) * loop.FrameLength;
        return new Result(level.Name, played, (watch.Elapsed - started).TotalSeconds, loop.Frames * loop.FrameLength, watch.Elapsed.TotalSeconds);
    }
}
