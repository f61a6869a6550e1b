using SunnysideDays.Tests.Support;
using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Presentation;
using Timer = SunnysideDays.Game.Presentation.Timer;
using SunnysideDays.Game.Play;
using Xunit;

namespace SunnysideDays.Game.Tests.Levels;

/// <summary>
/// The real game headless, started the way a player starts a story level: from the main menu
/// through the level selection to the level's objective, which is confirmed. The playing itself is
/// the shared play script's (<see cref="StoryRun"/> and the levels' scripts), which the frame-time
/// harness plays the levels with too.
/// </summary>
public sealed class StoryGame : IDisposable
{
    /// <param name="reading">A player who knows what to do but lets every talk play out and takes a moment over each choice.</param>
    /// <param name="before">What the player did before this run (bought a vehicle, chose a paint), written to the store first.</param>
    public StoryGame(int position, bool reading = false, bool confirmObjective = true, Action<IPreferenceStore>? before = null)
    {
        Position = position;
        Reading = reading;
        Game = new GameHost();
        before?.Invoke(Game.Prefs);
        Run = new StoryRun(new GamePlayer(new HeadlessLoop(Game.Host)), position, reading);
        Run.WaitForObjective();
        Assert.Equal(0.01f, Game.Host.Runtime.Clock.TimeScale);
        Player = Run.Player;
        if (confirmObjective) ConfirmObjective();
    }

    /// <summary>The story level of this name, wherever the day puts it.</summary>
    public StoryGame(string level, bool reading = false, bool confirmObjective = true, Action<IPreferenceStore>? before = null)
        : this(PositionOf(level), reading, confirmObjective, before) { }

    public static int PositionOf(string level)
    {
        int position = SunnysideDays.Content.Levels.StoryLevels.PositionOf(level);
        Assert.True(position >= 0, $"no story level \"{level}\"");
        return position;
    }

    /// <summary>The level's position in the day.</summary>
    public int Position { get; }

    /// <summary>
    /// The unlocked count once this level, the newest one, is completed: one more, but never past
    /// the last level's position.
    /// </summary>
    public int UnlockedAfterCompleting => ProgressAfter(Position);

    /// <summary>The progress after completing a level for the first time: the next position, but never past the last ("TotalLevels").</summary>
    public static int ProgressAfter(string level) => ProgressAfter(PositionOf(level));

    private static int ProgressAfter(int position) => Math.Min(position + 1, SunnysideDays.Content.Levels.StoryLevels.Count - 1);

    /// <summary>Presses "Let's go!" on the objective screen; play resumes.</summary>
    public void ConfirmObjective()
    {
        Run.ConfirmObjective();
        Assert.Equal(1f, Game.Host.Runtime.Clock.TimeScale);
    }

    /// <summary>The level as the shared play script plays it.</summary>
    public StoryRun Run { get; }

    public GameHost Game { get; }
    public GameObject Player { get; }
    public bool Reading { get; }

    /// <summary>The time on the clock when the level ended (the clock stops once the last task is done).</summary>
    public float SecondsLeftAtEnd { get; private set; }

    /// <summary>A reading player's moment over a choice; an impatient one does not wait.</summary>
    public void Think(double seconds) => Run.Think(seconds);

    public Transform Anchor(string name) => Run.Anchor(name);

    public bool Active(string name) => Run.Active(name);

    public void WaitFor(string name, double seconds = 10) => Run.WaitFor(name, seconds);

    /// <summary>Walks the player through the points, failing the test if one is not reached.</summary>
    public void Walk(params Vector3[] points) => Run.Walk(points);

    /// <summary>
    /// Waits for a conversation and sits through it (an impatient player skips each line), until
    /// it closes; gives back the lines it showed, in order.
    /// </summary>
    public List<string> SitThroughTalk() => Run.SitThroughTalk();

    /// <summary>Runs until the result scene, and checks what was paid and unlocked.</summary>
    public void ExpectResult(LevelCompleteStatus status, int coins, int unlocked, double seconds = 30)
    {
        // The level's end leaves its dialog alone on the screen: no hurry warning, no stale help line.
        var dialog = status == LevelCompleteStatus.Successful ? "Level Complete Dialog" : "Level Failed Dialog";
        Assert.True(Game.Host.RunUntil(() => Active(dialog), seconds), $"the {dialog} never came");
        Assert.False(Active("Hurry Text"), "the hurry warning stayed on at the level's end");
        Assert.False(Active("Short Help Dialoge"), "the last help line stayed on at the level's end");
        SecondsLeftAtEnd = Timer.Instance!.RemainingSeconds;
        Assert.True(Game.RunUntilScene("GameComplete", seconds), "the level did not end in the result scene");
        Assert.Equal(status, GameController.levelCompleteStatus);
        Assert.Equal(coins, Game.Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0));
        Assert.Equal(unlocked, Game.Prefs.GetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, 0));
        var errors = Game.Host.Log.Recent.Where(l => l.Level == SunnysideDays.Engine.Diagnostics.LogLevel.Error).Select(l => l.Message);
        Assert.Empty(errors);
    }

    /// <summary>A player who knows what to do finishes with at least half the level's time on the clock.</summary>
    public void ExpectHalfTheTimeSpare(float limitMinutes)
    {
        float limit = limitMinutes * 60f;
        Assert.True(SecondsLeftAtEnd >= limit / 2f, $"{limit - SecondsLeftAtEnd:0} s of {limit:0} s used");
    }

    public void Dispose() => Game.Dispose();
}
