using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Play;
using SunnysideDays.Game.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Levels;

/// <summary>
/// The real game headless, started the way a player starts a story level: from the main menu
/// through the level selection to the level's objective, which is confirmed. The playing itself is
/// the shared play script's (the frame-time harness plays the levels with it too).
/// </summary>
public sealed class StoryGame : IDisposable
{
    public StoryGame(int position)
    {
        Game = new GameHost();
        Run = new StoryRun(new GamePlayer(new HeadlessLoop(Game.Host)), position);
        Run.WaitForObjective();
        Assert.Equal(0.01f, Game.Host.Runtime.Clock.TimeScale);
        Run.ConfirmObjective();
        Assert.Equal(1f, Game.Host.Runtime.Clock.TimeScale);
    }

    public GameHost Game { get; }

    /// <summary>The level as the shared play script plays it.</summary>
    public StoryRun Run { get; }

    public GameObject Player => Run.Player;

    public Transform Anchor(string name) => Run.Anchor(name);

    public bool Active(string name) => Run.Active(name);

    /// <summary>Runs until the result scene, and checks what was paid and unlocked.</summary>
    public void ExpectResult(LevelCompleteStatus status, int coins, int unlocked, double seconds = 30)
    {
        Assert.True(Game.RunUntilScene("GameComplete", seconds), "the level did not end in the result scene");
        Assert.Equal(status, GameController.levelCompleteStatus);
        Assert.Equal(coins, Game.Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0));
        Assert.Equal(unlocked, Game.Prefs.GetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, 0));
        var errors = Game.Host.Log.Recent.Where(l => l.Level == SunnysideDays.Engine.Diagnostics.LogLevel.Error).Select(l => l.Message);
        Assert.Empty(errors);
    }

    public void Dispose() => Game.Dispose();
}
