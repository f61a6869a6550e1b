using SunnysideDays.Engine.Input;
using SunnysideDays.Game.Frame;
using SunnysideDays.Tests.Support;

namespace SunnysideDays.Game.Play;

/// <summary>One level played one way by the autoplay: what went wrong (nothing, when it passed) and the record of the run.</summary>
public sealed record AutoplayResult(string Level, string Ending, IReadOnlyList<string> Faults, InputRecording Recording, string? RecordPath)
{
    public bool Passed => Faults.Count == 0;

    public override string ToString() => Passed
        ? $"{Level}, {Ending}: passed"
        : $"{Level}, {Ending}: {string.Join("; ", Faults)}" + (RecordPath != null ? $"\n  the run's record: {RecordPath}\n  replay it: {Replay.Command(RecordPath)}" : "");
}

/// <summary>
/// The day's autoplay: a level played headless from the start of the game as a player plays it,
/// through the main menu and the level selection, by the level's own script (see
/// <see cref="StoryLevelScripts"/>, so a level with a script is played with no other change):
/// completed, lost by standing still until the clock runs out, and lost in each other way its
/// script knows. Every run is recorded; the record of a run that went wrong is saved for replaying.
/// </summary>
public static class Autoplay
{
    public const string Complete = "complete";
    public const string TimeOver = "time over";

    // What a completed level pays, and the countdown's line as the time runs out.
    private const int Reward = 1000;
    private const string TimeUpLine = "Time's Up . . . . .. . . . .  .";

    // A player who stands still is given the clock's time and half as much again (talks the level
    // opens with may hold the clock), with frames of a tenth of a second so the wait is short.
    private const float StandingFrame = 0.1f;

    /// <summary>Where the records of runs that went wrong are saved: $SUNNYSIDE_REPLAYS, or sunnyside-replays in the temporary folder.</summary>
    public static string RecordFolder =>
        Environment.GetEnvironmentVariable("SUNNYSIDE_REPLAYS") is { Length: > 0 } folder ? folder : Path.Combine(Path.GetTempPath(), "sunnyside-replays");

    /// <summary>Plays the level completed, lost on time, and lost in each of its script's other ways.</summary>
    public static List<AutoplayResult> PlayEveryEnding(StoryLevelScripts.Entry level, int seed = 1)
    {
        var results = new List<AutoplayResult> { Play(level, Complete, seed, out var causes), Play(level, TimeOver, seed, out _) };
        foreach (var cause in causes) results.Add(Play(level, cause, seed, out _));
        return results;
    }

    /// <summary>Plays the level once, ending as <paramref name="ending"/> says; <paramref name="causes"/> are the other ways its script knows to lose it.</summary>
    public static AutoplayResult Play(StoryLevelScripts.Entry level, string ending, int seed, out IReadOnlyList<string> causes)
    {
        using var game = new GameHost();
        using var watch = new PlayWatch(game.Host.Runtime);
        var player = new GamePlayer(new WatchedLoop(new HeadlessLoop(game.Host), watch));
        InputRecorder? recorder = null;
        player.Starting += scene =>
        {
            // A new process starts with a level that went well behind it.
            GameController.levelCompleteStatus = LevelCompleteStatus.Successful;
            recorder = InputRecorder.Begin(game.Host.Runtime, scene, seed, $"{level.Name}, {ending}");
        };
        var faults = new List<string>();
        causes = [];
        try
        {
            var run = new StoryRun(player, level.Position);
            int coins = game.Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0);
            int unlocked = game.Prefs.GetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, 0);
            run.WaitForObjective();
            run.ConfirmObjective();
            var script = level.Create(run);
            causes = script.FailureCauses;
            bool complete = ending == Complete;
            if (ending == TimeOver)
            {
                float minutes = GameController.Instance?.getCurrentLevelInfo().levelTimeInMinutes ?? 0;
                if (minutes <= 0) throw new PlayFailed("the level has no time limit to run out");
                game.Host.FrameLength = StandingFrame;
                run.WaitForResult(minutes * 60 * 1.5 + 10);
                if (!game.Host.Log.Contains(TimeUpLine)) faults.Add($"the level was lost, but not by the clock (no \"{TimeUpLine}\" line)");
            }
            else
            {
                PlayTo(script, ending);
            }
            Expect(faults, game.SceneName == "GameComplete", $"the run ended in {game.SceneName}, not on the result screen");
            Expect(faults, GameController.levelCompleteStatus == (complete ? LevelCompleteStatus.Successful : LevelCompleteStatus.Fail),
                $"the level ended {GameController.levelCompleteStatus}");
            int paid = game.Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0) - coins;
            Expect(faults, paid == (complete ? Reward : 0), $"the level paid {paid} coins");
            int total = game.Prefs.GetInt(PrefsConstants.TOTAL_LEVELS, 9);
            int nowUnlocked = game.Prefs.GetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, 0);
            int expectUnlocked = complete ? Math.Min(unlocked + 1, total) : unlocked;
            Expect(faults, nowUnlocked == expectUnlocked, $"\"UnlockedLevelsCount\" is {nowUnlocked}, not {expectUnlocked}");
        }
        catch (PlayFailed e)
        {
            faults.Add($"the player got stuck in {game.SceneName}: {e.Message}");
        }
        faults.AddRange(watch.Faults);
        var recording = recorder?.Stop() ?? new InputRecording();
        foreach (var (key, value) in RunEnding.Of(game.Host.Runtime, watch)) recording.End[key] = value;
        string? path = null;
        if (faults.Count > 0 && recorder != null)
        {
            path = Path.Combine(RecordFolder, $"{Slug(level.Name)}-{Slug(ending)}-{seed}.replay");
            recording.Save(path);
        }
        return new AutoplayResult(level.Name, ending, faults, recording, path);
    }

    /// <summary>Plays a confirmed level to its result: done right (<see cref="Complete"/>), or lost in one of the ways its script knows.</summary>
    internal static void PlayTo(StoryLevelScript script, string ending)
    {
        if (ending == Complete)
        {
            script.PlayToTask();
            script.PlayToEnd();
        }
        else if (script.FailureCauses.Contains(ending))
        {
            script.PlayToFailure(ending);
        }
        else
        {
            throw new PlayFailed($"the script knows no way to lose by '{ending}'");
        }
    }

    private static void Expect(List<string> faults, bool holds, string fault)
    {
        if (!holds) faults.Add(fault);
    }

    internal static string Slug(string text) => string.Concat(text.Select(c => char.IsLetterOrDigit(c) ? c : '-')).Trim('-');
}
