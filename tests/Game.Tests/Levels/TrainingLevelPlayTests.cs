/*
 * Plays the first level through the real scenes, from start-up loading and the menus to the result
 * scene, and reads the outcome from the static GameController status and the saved prefs. Both
 * tests begin with StartFirstLevel, which returns a running host with the objective dismissed and
 * the clock at full speed; the test that receives it must dispose it. From there one test walks to
 * the kitchen and skips through the talk to a success, while the other does nothing until time
 * runs out. A wait that reaches its limit returns false, which fails the assertion around it.
 */
using System.Numerics;
using SunnysideDays.Content.Levels;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Presentation;
using SunnysideDays.Game.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Levels;

/// <summary>The first level played headless from the main menu, as a player would.</summary>
public sealed class TrainingLevelPlayTests
{
    private static GameHost StartFirstLevel()
    {
        var game = new GameHost();
        // Must be stored before the first scene opens, so that the main menu already finds the
        // welcome bonus claimed when it loads.
        game.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
        game.Open("StartupLoading");
        Assert.True(game.RunUntilScene("MainMenu"));
        game.ClickButton("Play Button");
        Assert.True(game.RunUntilScene("LevelSelection"));
        game.ClickButton("Story Button");
        game.ClickButton("Level 1 Button");
        Assert.True(game.RunUntilScene("GamePlay", maxSeconds: 5));

        // The opening fly-through tells the morning in the help box, then the objective waits, paused.
        var objective = game.Find("Objective Screen")!;
        Assert.True(game.Host.RunUntil(() => objective.ActiveInHierarchy, maxSeconds: 15), "the objective screen never came");
        // Paused here means a hundredth of normal speed, not zero; the click on the Ok button
        // below has to bring it back to 1 before the level can be played.
        Assert.Equal(0.01f, game.Host.Runtime.Clock.TimeScale);
        Assert.False(game.Find("Cut Scene Camera")!.ActiveInHierarchy);
        game.ClickButton("Objective Ok Button");
        Assert.Equal(1f, game.Host.Runtime.Clock.TimeScale);
        return game;
    }

    [Fact]
    public void Walking_to_the_kitchen_and_talking_with_Lily_completes_the_level()
    {
        using var game = StartFirstLevel();
        var player = game.Find("Player")!;
        // The door lends only its X to the first route point and the doorway its Z, so the player
        // goes straight along the hall before turning. The last point lies 1.2 units beyond the
        // doorway along its forward direction.
        var door = game.Find("FrontDoorInside")!.Transform;
        var doorway = game.Find("KitchenEntrance")!.Transform;
        // Down the hall to the doorway, through it and a step into the kitchen.
        var route = new[]
        {
            new Vector3(door.Position.X, 0, doorway.Position.Z),
            doorway.Position,
            doorway.Position + doorway.Forward * 1.2f,
        };

        Assert.True(PlayerDriver.WalkThrough(game.Host, player, 20, route), "the player could not walk to the kitchen");

        Assert.True(game.Host.RunUntil(() => game.Find("Second Person Box")!.ActiveInHierarchy, maxSeconds: 3), "the talk did not start");
        // Skip through the lines as an impatient player would.
        for (int i = 0; i < 4; i++)
        {
            game.Host.RunSeconds(0.3);
            // The button may be gone before the four tries are over, as the talk can end early, so
            // it is pressed only when found and active.
            if (game.Find("Skip Button") is { ActiveInHierarchy: true }) game.ClickButton("Skip Button");
        }

        Assert.True(game.RunUntilScene("GameComplete", maxSeconds: 20), "the level did not end in the result scene");
        Assert.Equal(LevelCompleteStatus.Successful, GameController.levelCompleteStatus);
        Assert.Equal(1000, game.Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0));
        // The selection screen stored the last level position; progress never passes it.
        Assert.Equal(Math.Min(1, StoryLevels.Count - 1), game.Prefs.GetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, 0));
        // Exactly one: a talk that started again while the player stood in the kitchen would show
        // up here even if the level still ended in success.
        Assert.Equal(1, game.Host.Log.Count("Started Chat"));
        Assert.DoesNotContain(game.Host.Log.Recent, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Standing_still_until_the_clock_runs_out_fails_the_level()
    {
        using var game = StartFirstLevel();
        // Long frames of a tenth of a second keep the number of updates low while minutes of level
        // time pass. The five seconds on top of the limit below leave room for the change to the
        // result scene.
        game.Host.FrameLength = 0.1f;
        Assert.True(game.RunUntilScene("GameComplete", maxSeconds: TrainingLevel.TimeLimitMinutes * 60 + 5));
        Assert.Equal(LevelCompleteStatus.Fail, GameController.levelCompleteStatus);
        // The default is also 0, so this holds both for a stored zero and for a key that was not
        // written.
        Assert.Equal(0, game.Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0));
        Assert.Equal(0, game.Prefs.GetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, 0));
        Assert.True(game.Host.Log.Contains("Time's Up . . . . .. . . . .  ."));
    }
}
