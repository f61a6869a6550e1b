using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Raylib.Hosting;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Play;

namespace SunnysideDays.FrameTime;

/// <summary>
/// One window (with or without multisampling) through every moment the harness measures: the
/// menus as the game starts into them, then each story level's opening (the first level's),
/// objective screen and task, played there by the whole-game runs' script, and the result scene
/// after the last level is played through. Prints a frame-ratio and a frame-detail line for each.
/// </summary>
internal sealed class Sweep
{
    public const string Opening = "GoodMorning-opening";

    // The moments whose frames are also timed under the game's frame cap (with MSAA, as it ships).
    private static readonly string[] PacedPoints = ["MainMenu", "GoodMorning-task", "OralQuiz-task", "GradingPapers-task"];
    private const int PacedFrames = 300;

    /// <summary>Every moment measured, in the order the sweep reaches them.</summary>
    public static IEnumerable<string> Points()
    {
        yield return "MainMenu";
        yield return "LevelSelection";
        yield return "Garage";
        yield return Opening;
        foreach (var level in StoryLevelScripts.All)
        {
            yield return level.Name + "-objective";
            yield return level.Name + "-task";
        }
        yield return "GameComplete";
    }

    private readonly int _frames;
    private readonly bool _msaa;
    private readonly HashSet<string> _only;
    private readonly bool _probe;
    private readonly string? _shots;

    private readonly bool _allocations;

    public Sweep(int frames, bool msaa, IEnumerable<string> only, bool probe = false, string? shots = null, bool allocations = false)
    {
        _allocations = allocations;
        _probe = probe;
        _shots = shots;
        _frames = frames;
        _msaa = msaa;
        _only = new HashSet<string>(only, StringComparer.OrdinalIgnoreCase);
    }

    private string Mode => _msaa ? "msaa" : "no-msaa";

    private bool Wanted(string point) => _only.Count == 0 || _only.Contains(point);

    public int Run()
    {
        var data = Directory.CreateTempSubdirectory("sunnyside-frametime-").FullName;
        try
        {
            // Uncapped and without vsync, so the figures are the frame's cost, not the display's pace.
            using var host = new RaylibHost(new RaylibHostOptions
            {
                Title = "Sunnyside Days - frame time",
                VSync = false,
                TargetFps = 0,
                Msaa = _msaa,
                Audio = false,
                LogToConsole = false,
                ScriptedInput = true,
                DataFolder = data,
                Preferences = new InMemoryPreferenceStore(),
            });
            using var watch = _allocations ? new AllocationWatch() : null;
            var measurer = new Measurer(host, _frames) { Watch = watch };
            var game = new GamePlayer(new WindowLoop(host));
            ReturningPlayer.Prepare(host.Runtime.Prefs);
            // Where the memory stands once each scene is built (before the collection its first
            // drawn frame brings), so a peak can be put down to the scene that made it.
            host.Runtime.Scenes.SceneLoaded += scene =>
            {
                Console.WriteLine(MemoryProbe.Take().Line($"loaded-{scene.Name}/{Mode}"));
                if (watch != null) Console.WriteLine($"allocated-while-building {scene.Name} {watch.Take()}");
            };
            host.Start(runtime => GameScenes.RegisterAll(runtime.Scenes), "StartupLoading");
            try { Visit(host, game, measurer); }
            catch (PlayFailed e)
            {
                var shown = host.Runtime.Scenes.AllLiveObjects().Where(o => o.ActiveInHierarchy && (o.Name.Contains("Dialog") || o.Name.Contains("Ad") || o.Name.Contains("Screen"))).Select(o => o.Name).Distinct();
                Console.Error.WriteLine($"frame-time harness: the script stopped in {host.Runtime.Scenes.ActiveSceneName}: {e.Message} (showing: {string.Join(", ", shown)})");
                return 1;
            }
            int errors = host.Log.Recent.Count(l => l.Level == SunnysideDays.Engine.Diagnostics.LogLevel.Error);
            if (errors > 0) Console.WriteLine($"warning: the game logged {errors} errors during the sweep");
            Console.WriteLine($"sweep-peak-memory {Mode} {ThisProcess.PeakMiB()}");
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

    /// <summary>
    /// A screenshot of the moment instead of a measurement: the game is where the script left it
    /// and steps one ordinary frame, so the same build takes the same picture every time, and a
    /// change to the renderer can be compared pixel by pixel.
    /// </summary>
    private void Shoot(RaylibHost host, string point)
    {
        Directory.CreateDirectory(_shots!);
        var path = Path.GetFullPath(Path.Combine(_shots!, $"{point}-{Mode}.png"));
        var result = host.CaptureFrame(path);
        Console.WriteLine(result is { Saved: true } ? $"shot {path}" : $"shot {point} failed: {result?.Error}");
    }

    /// <summary>The driver's counts over one frame of the moment, after a warm-up.</summary>
    private static void Probe(RaylibHost host, string name)
    {
        host.RunFrames(Measurer.Warmup);
        var counters = GlCounters.Open();
        if (counters == null)
        {
            Console.WriteLine($"frame-counts {name} (no GL counters on this machine)");
            return;
        }
        counters.Begin();
        host.Frame();
        var counts = counters.End();
        int pixels = Raylib_cs.Raylib.GetRenderWidth() * Raylib_cs.Raylib.GetRenderHeight();
        double perPixel = counts.First(c => c.Name == "fragments-shaded").Count / (double)pixels;
        Console.WriteLine($"frame-counts {name} {string.Join(' ', counts.Select(c => $"{c.Name} {c.Count}"))} fragments-per-pixel {perPixel:F2} {host.DescribeRooms()}");
        // The same frame drawn one part of the world at a time (an area of a building, a figure):
        // where the fragments go.
        var parts = host.Runtime.Scenes.AllLiveObjects()
            .Select(o => o.GetComponent<SunnysideDays.Engine.Rendering.MeshRenderer>()).OfType<SunnysideDays.Engine.Rendering.MeshRenderer>()
            .Where(r => r.IsActiveAndEnabled && r.Mesh != null)
            .GroupBy(r => PartOf(r.GameObject))
            .ToList();
        var shares = new List<(string Part, double PerPixel, double Passed, int Draws)>();
        foreach (var part in parts)
        {
            var members = part.ToHashSet();
            host.DrawOnly = members.Contains;
            counters.Begin();
            host.Frame();
            var partCounts = counters.End();
            shares.Add((part.Key, partCounts.First(c => c.Name == "fragments-shaded").Count / (double)pixels,
                partCounts.First(c => c.Name == "samples-passed").Count / (double)pixels, host.LastFrame.MeshesDrawn));
        }
        // Nothing of the world: the interface's own share.
        host.DrawOnly = _ => false;
        counters.Begin();
        host.Frame();
        var bare = counters.End();
        shares.Add(("(interface and clear)", bare.First(c => c.Name == "fragments-shaded").Count / (double)pixels,
            bare.First(c => c.Name == "samples-passed").Count / (double)pixels, 0));
        host.DrawOnly = null;
        Console.WriteLine($"frame-parts {name} " + string.Join("; ", shares.Where(s => s.PerPixel >= 0.02).OrderByDescending(s => s.PerPixel)
            .Select(s => $"{s.Part} {s.PerPixel:F2} ({s.Passed:F2} alone, {s.Draws} draws)")));
    }

    // An object's part of the world: the object under its building (or at the root) it hangs under.
    private static string PartOf(SunnysideDays.Engine.Core.GameObject go)
    {
        var path = new List<string>();
        for (var t = go.Transform; t != null; t = t.Parent) path.Add(t.GameObject.Name);
        path.Reverse();
        return string.Join('/', path.Take(2));
    }

    private void Visit(RaylibHost host, GamePlayer game, Measurer measurer)
    {
        void Point(string point, Func<bool>? over, int warmup)
        {
            if (!Wanted(point)) return;
            if (_probe) { Probe(host, $"{point}/{Mode}"); return; }
            if (_shots != null) { Shoot(host, point); return; }
            var result = measurer.Measure($"{point}/{Mode}", over, warmup);
            Console.WriteLine(result.RatioLine);
            Console.WriteLine(result.DetailLine);
            Console.WriteLine(MemoryProbe.Take().Line($"{point}/{Mode}"));
            if (_msaa && PacedPoints.Contains(point))
                Console.WriteLine(measurer.MeasurePacing($"{point}/{Mode}", PacedFrames, new RaylibHostOptions().TargetFps).Line);
        }

        game.WaitForScene("MainMenu");
        Point("MainMenu", null, Measurer.Warmup);
        if (Wanted("LevelSelection") || Wanted("Garage"))
        {
            game.ClickButton("Play Button");
            game.WaitForScene("LevelSelection");
            Point("LevelSelection", null, Measurer.Warmup);
            game.ClickButton("Home Button");
            game.WaitForScene("MainMenu");
            game.ClickButton("Garage Button");
            game.WaitForScene("Garage");
            Point("Garage", null, Measurer.Warmup);
        }

        var levels = StoryLevelScripts.All;
        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            bool last = i == levels.Count - 1;
            bool wanted = Wanted(level.Name + "-objective") || Wanted(level.Name + "-task") ||
                          (i == 0 && Wanted(Opening)) || (last && Wanted("GameComplete"));
            if (wanted) VisitLevel(game, level, first: i == 0, last && Wanted("GameComplete"), Point);
        }
    }

    /// <summary>
    /// One level's moments. A method of its own, so that nothing of the level (its run, its
    /// script, the closures over them) is still held by the caller while the next level is built:
    /// the memory counted through the sweep is then one level's, as in the game.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void VisitLevel(GamePlayer game, StoryLevelScripts.Entry level, bool first, bool last, Action<string, Func<bool>?, int> point)
    {
        var run = new StoryRun(game, level.Position);
        // The opening flies through the house for some seconds; it is measured while it lasts.
        if (first) point(Opening, () => run.Objective.ActiveInHierarchy, 30);
        run.WaitForObjective();
        point(level.Name + "-objective", null, Measurer.Warmup);
        run.ConfirmObjective();
        var script = level.Create(run);
        script.PlayToTask();
        // A level may end by itself while its task is measured (the doctor's talk runs to the
        // result): the frames after it would be the result scene's and its loading, not the task's.
        var scenes = game.Loop.Runtime.Scenes;
        var task = scenes.ActiveScene;
        point(level.Name + "-task", () => !ReferenceEquals(scenes.ActiveScene, task), Measurer.Warmup);
        if (last)
        {
            script.PlayToEnd();
            point("GameComplete", null, Measurer.Warmup);
        }
    }
}
