using System.Diagnostics;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Input;
using SunnysideDays.Game.Frame;
using SunnysideDays.Tests.Support;

namespace SunnysideDays.Game.Play;

/// <summary>One round of the soak: the levels in the order they were played, how long it took, and the managed memory after it.</summary>
public sealed record SoakRound(int Number, IReadOnlyList<string> Levels, TimeSpan Time, long ManagedBytes)
{
    public override string ToString() =>
        $"round {Number}: {Levels.Count} levels in {Time.TotalSeconds:0.0} s, {ManagedBytes / (1024.0 * 1024.0):0.0} MB managed after a full collection";
}

/// <summary>The soak found a fault; the message says what, where, and where the record of the whole run is.</summary>
public sealed class SoakFailed : Exception
{
    public SoakFailed(string message) : base(message) { }
}

/// <summary>
/// The soak: every story level with a play script, many times in a shuffled order (seeded), in one
/// game, one process, as a player plays them: each level from the start of the game to its result
/// (completed in the first round, then in turn lost in each other way its script knows and
/// completed again), then Home to the main menu. It fails on any error line of the log, on a broken promise of the
/// store, on anything left behind between scenes (the runtime's census at the main menu after a
/// level, compared with the same place after the first round, when every level has been visited
/// once and the game's caches are full), and on managed memory that grows across rounds. The whole
/// run is recorded as it goes; a failing soak keeps the record, a passing one removes it.
/// </summary>
public sealed class Soak
{
    /// <summary>
    /// How far managed memory may grow from the end of the first round to the end of the last,
    /// measured after a full collection. A run that leaks leaves at least a scene behind, several
    /// megabytes a level; what stays (the log's last 500 lines, the census's own lists, the
    /// allocator's pages) moves by tens of kilobytes between two collections. Two megabytes is far
    /// above the second and far below the first.
    /// </summary>
    public const long MemoryTolerance = 2 * 1024 * 1024;

    private readonly int _rounds;
    private readonly int _seed;
    private readonly Action<string> _report;

    public Soak(int rounds, int seed, Action<string>? report = null)
    {
        if (rounds < 1) throw new ArgumentOutOfRangeException(nameof(rounds), "A soak plays at least one round.");
        _rounds = rounds;
        _seed = seed;
        _report = report ?? (_ => { });
    }

    public List<SoakRound> Rounds { get; } = new();

    /// <summary>Runs after each level, before the census (the soak's own tests make a fault here to see it found).</summary>
    public Action<int, Engine.GameRuntime>? AfterEachLevel { get; init; }

    /// <summary>The census at the main menu after the first round, which later visits are held to.</summary>
    public RuntimeCensus? Baseline { get; private set; }

    /// <summary>Where the record of the run is written as it goes.</summary>
    public string RecordPath => Path.Combine(Autoplay.RecordFolder, $"soak-seed{_seed}-rounds{_rounds}.replay");

    /// <exception cref="SoakFailed">A fault was found; the run's record is kept.</exception>
    public void Run()
    {
        using var game = new GameHost();
        using var watch = new PlayWatch(game.Host.Runtime);
        var player = new GamePlayer(new WatchedLoop(new HeadlessLoop(game.Host), watch));
        InputRecorder? recorder = null;
        player.Starting += scene =>
        {
            if (recorder != null) return;
            GameController.levelCompleteStatus = LevelCompleteStatus.Successful;
            recorder = InputRecorder.Begin(game.Host.Runtime, scene, _seed, $"soak of {_rounds} rounds, seed {_seed}", RecordPath);
        };
        var order = new Random(_seed);
        var faults = new List<string>();
        string where = "starting";
        long firstRoundBytes = 0;
        try
        {
            for (int round = 1; round <= _rounds && faults.Count == 0; round++)
            {
                var levels = StoryLevelScripts.All.OrderBy(_ => order.Next()).ToList();
                var clock = Stopwatch.StartNew();
                RuntimeCensus census = default;
                foreach (var level in levels)
                {
                    where = $"round {round}, {level.Name}";
                    string ending = PlayLevel(player, level, round);
                    where += ending == Autoplay.Complete ? "" : $" ({ending})";
                    AfterEachLevel?.Invoke(round, game.Host.Runtime);
                    census = RuntimeCensus.Take(game.Host.Runtime);
                    if (census.ObjectsOutsideScenes != 0)
                        faults.Add($"{where}: {census.ObjectsOutsideScenes} objects alive outside every live scene");
                    if (Baseline is { } baseline)
                        foreach (var difference in census.DifferencesFrom(baseline))
                            faults.Add($"{where}: at the main menu, {difference} since the first round");
                    faults.AddRange(watch.Faults.Select(f => $"{where}: {f}"));
                    watch.Faults.Clear();
                    if (faults.Count > 0) break;
                }
                clock.Stop();
                RuntimeCensus.FullCollection();
                long bytes = GC.GetTotalMemory(forceFullCollection: false);
                var done = new SoakRound(round, levels.Select(l => l.Name).ToList(), clock.Elapsed, bytes);
                Rounds.Add(done);
                _report(done.ToString());
                if (round == 1)
                {
                    Baseline = census;
                    firstRoundBytes = bytes;
                }
                else if (bytes - firstRoundBytes > MemoryTolerance)
                {
                    faults.Add($"round {round}: managed memory grew by {(bytes - firstRoundBytes) / 1024} KB since the first round (tolerance {MemoryTolerance / 1024} KB)");
                }
            }
        }
        catch (PlayFailed e)
        {
            faults.Add($"{where}: the player got stuck in {game.SceneName}: {e.Message}");
        }
        if (recorder != null)
        {
            foreach (var (key, value) in RunEnding.Of(game.Host.Runtime, watch)) recorder.Recording.End[key] = value;
            recorder.Stop();
        }
        if (faults.Count == 0)
        {
            File.Delete(RecordPath);
            return;
        }
        throw new SoakFailed(string.Join("\n", faults) + $"\nthe run's record: {RecordPath}\nreplay it: {Replay.Command(RecordPath)}");
    }

    // From the start of the game to the level's result, then Home to the main menu. The first
    // round completes every level; later rounds go through each level's endings in turn (done
    // right, then lost in each way its script knows), so the way out of a lost level is soaked too.
    private static string PlayLevel(GamePlayer player, StoryLevelScripts.Entry level, int round)
    {
        var run = new StoryRun(player, level.Position);
        run.WaitForObjective();
        run.ConfirmObjective();
        var script = level.Create(run);
        var endings = new List<string> { Autoplay.Complete };
        endings.AddRange(script.FailureCauses);
        string ending = endings[(round - 1) % endings.Count];
        bool complete = ending == Autoplay.Complete;
        Autoplay.PlayTo(script, ending);
        var expected = complete ? LevelCompleteStatus.Successful : LevelCompleteStatus.Fail;
        if (GameController.levelCompleteStatus != expected) throw new PlayFailed($"{level.Name} ({ending}) ended {GameController.levelCompleteStatus}.");
        player.RunSeconds(1); // reading the result
        if (player.Active("Rate Us Dialog")) player.ClickButton("Not Now Button");
        // The result screen may open with a promotion of the makers' other games: "Not now".
        if (player.Active("Promotion Panel"))
        {
            WaitUntilStill(player, "Promotion Close Button");
            player.ClickButton("Promotion Close Button");
        }
        string home = complete ? "Home Button" : "Failed Home Button";
        WaitUntilStill(player, home);
        player.ClickButton(home);
        player.WaitForScene("MainMenu");
        player.RunSeconds(0.5);
        return ending;
    }

    // A result card slides in; a player waits for its button to stop before pressing it.
    private static void WaitUntilStill(GamePlayer player, string button)
    {
        var rect = player.Require(button).GetComponent<Engine.Ui.RectTransform>() ?? throw new PlayFailed($"{button} is not laid out.");
        var last = rect.ScreenRect;
        int still = 0;
        if (!player.RunUntil(() =>
            {
                var now = rect.ScreenRect;
                still = now.Equals(last) && rect.GameObject.ActiveInHierarchy ? still + 1 : 0;
                last = now;
                return still >= 3;
            }, 5))
            throw new PlayFailed($"{button} never came to rest.");
    }
}
