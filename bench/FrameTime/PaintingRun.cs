using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine;
using SunnysideDays.Engine.Packages.Painting;
using SunnysideDays.Engine.Raylib.Hosting;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Game.Play;

namespace SunnysideDays.FrameTime;

/// <summary>
/// The cleaning levels in the real window while the tool is at work: each is played by the
/// whole-game runs' script from its task to its end with every frame drawn, and the frames in
/// which the dirt changed are timed, printing
/// "painting &lt;level&gt; &lt;frames&gt; median &lt;ms&gt; p95 &lt;ms&gt; max &lt;ms&gt;". The script's own moves
/// are a few vector sums a frame, so the figure is the game's.
/// </summary>
internal static class PaintingRun
{
    private static readonly string[] Levels = ["TidyUp", "Laundry", "Dusting"];

    public static int Run(bool msaa)
    {
        foreach (var level in StoryLevelScripts.All.Where(l => Levels.Contains(l.Name)))
            if (Measure(level, msaa) != 0) return 1;
        return 0;
    }

    /// <summary>One level in a window of its own, from the game's start (a result scene does not lead back to a fresh start).</summary>
    private static int Measure(StoryLevelScripts.Entry level, bool msaa)
    {
        var data = Directory.CreateTempSubdirectory("sunnyside-painting-").FullName;
        try
        {
            using var host = new RaylibHost(new RaylibHostOptions
            {
                Title = "Sunnyside Days - painting frame time",
                VSync = false,
                TargetFps = 0,
                Msaa = msaa,
                Audio = false,
                LogToConsole = false,
                ScriptedInput = true,
                DataFolder = data,
                Preferences = new InMemoryPreferenceStore(),
            });
            var loop = new DrawnLoop(host);
            var game = new GamePlayer(loop);
            ReturningPlayer.Prepare(host.Runtime.Prefs);
            host.Start(runtime => GameScenes.RegisterAll(runtime.Scenes), "StartupLoading");
            game.WaitForScene("MainMenu");
            var run = new StoryRun(game, level.Position);
            run.WaitForObjective();
            run.ConfirmObjective();
            var script = level.Create(run);
            script.PlayToTask();
            loop.Start();
            script.PlayToEnd();
            var times = loop.Stop();
            Array.Sort(times);
            Console.WriteLine(times.Length == 0
                ? $"painting {level.Name} no frame painted"
                : $"painting {level.Name} {times.Length} frames median {Stats.Percentile(times, times.Length, 0.5):F3} ms p95 {Stats.Percentile(times, times.Length, 0.95):F3} ms max {times[^1]:F3} ms ({(msaa ? "msaa" : "no-msaa")})");
            return 0;
        }
        catch (PlayFailed e)
        {
            Console.Error.WriteLine($"painting run: the script stopped in {level.Name}: {e.Message}");
            return 1;
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>While timing, the window draws every frame the script steps and keeps the times of those in which a picture changed.</summary>
    private sealed class DrawnLoop(RaylibHost host) : IPlayLoop
    {
        private readonly List<double> _times = new();
        private bool _timing;
        private long _painted;

        public GameRuntime Runtime => host.Runtime;

        public float FrameLength => 1f / 60f;

        public void Start()
        {
            _times.Clear();
            _painted = PaintedTexels();
            _timing = true;
        }

        public double[] Stop()
        {
            _timing = false;
            return _times.ToArray();
        }

        public void Frame()
        {
            // On the way to the task the game steps undrawn, as the harness's other moments get there.
            if (!_timing)
            {
                host.StepUndrawn(FrameLength);
                return;
            }
            host.Frame();
            long painted = PaintedTexels();
            if (painted != _painted) _times.Add(host.LastFrame.FrameMs);
            _painted = painted;
        }

        // What is left of the running level's dirt: it changes in every frame the tool paints.
        private long PaintedTexels()
        {
            long sum = 0;
            foreach (var p in Runtime.FindObjectsOfType<PaintableTexture>())
                if (p.IsActiveAndEnabled) sum += p.Sum(3);
            return sum;
        }
    }
}
