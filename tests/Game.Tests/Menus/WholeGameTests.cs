using SunnysideDays.Content.Levels;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using Trevolk;
using Xunit;

namespace SunnysideDays.Game.Tests.Menus;

/// <summary>A first afternoon with the game, headless, through the real scenes and the player's clicks.</summary>
public sealed class WholeGameTests
{
    private static string Coins(MenuGame menu) => menu.Get("Coins Text").GetComponent<Text>()!.Value;

    private static void ConfirmTheObjective(MenuGame menu)
    {
        // The first level opens with its fly-through; the objective then waits with the game paused.
        var objective = menu.Get("Objective Screen");
        Assert.True(menu.Game.Host.RunUntil(() => objective.ActiveInHierarchy, maxSeconds: 20), "the objective screen never came");
        menu.ClickButton("Objective Ok Button");
        Assert.Equal(1f, menu.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void From_the_first_start_through_a_level_and_its_result_to_the_garage()
    {
        using var menu = new MenuGame("StartupLoading");

        // The first visit to the main menu offers the welcome gift.
        Assert.True(menu.ReachScene("MainMenu"));
        Assert.True(menu.Shows("Welcome Bonus Dialog"));
        menu.ClickButton("Claim Button");
        Assert.Equal(500, menu.Int(PrefsConstants.TOTAL_COINS));
        Assert.Equal(1, menu.Int(PrefsConstants.WELCOME_BONUS_CLAIMED));

        // The level selection counts the story levels and starts the first one.
        menu.ClickButton("Play Button");
        Assert.True(menu.ReachScene("LevelSelection"));
        Assert.Equal(StoryLevels.Count - 1, menu.Int(PrefsConstants.TOTAL_LEVELS));
        Assert.Equal(0, menu.Int(PrefsConstants.FREE_MODE));
        menu.ClickButton("Story Button");
        menu.ClickButton("Level 1 Button");
        Assert.Equal(0, menu.Int(PrefsConstants.SELECTED_LEVEL));
        Assert.True(menu.ReachScene("GamePlay"));
        ConfirmTheObjective(menu);

        // Pause and resume.
        menu.ClickButton("Pause Button");
        Assert.True(menu.Shows("Pause Screen"));
        Assert.Equal(0.01f, menu.Runtime.Clock.TimeScale);
        Assert.Equal(0f, menu.Runtime.Audio.ListenerVolume);
        menu.ClickButton("Resume Button");
        Assert.False(menu.Shows("Pause Screen"));
        Assert.Equal(1f, menu.Runtime.Clock.TimeScale);
        Assert.Equal(1f, menu.Runtime.Audio.ListenerVolume);

        // The level ends; two seconds later the result says so, with the reward paid.
        GameController.Instance!.LevelCompleted();
        Assert.True(menu.ReachScene("GameComplete", maxSeconds: 3));
        Assert.True(menu.Shows("Level Complete Screen"));
        Assert.Contains("Sounds/Success", menu.Started);
        Assert.Equal(1500, menu.Int(PrefsConstants.TOTAL_COINS));
        Assert.Equal("1500", Coins(menu));
        Assert.True(menu.Shows("Coins Paid"));
        Assert.Equal("+1000 coins", menu.Get("Coins Paid Text").GetComponent<Text>()!.Value);
        Assert.Equal(Math.Min(1, StoryLevels.Count - 1), menu.Int(PrefsConstants.UNLOCKED_LEVELS_COUNT, 0));
        Assert.Equal(1, menu.Int(PrefsConstants.RATE_US_DIALOG_COUNT));
        Assert.False(menu.Shows("Rate Us Dialog"));

        // Next level: the following one, or with a single level that level again.
        menu.ClickButton("Next Level Button");
        Assert.Equal(StoryLevels.Count > 1 ? 1 : 0, menu.Int(PrefsConstants.SELECTED_LEVEL));
        Assert.True(menu.ReachScene("GamePlay"));
        ConfirmTheObjective(menu);

        // Back, and yes: home, where the gift is not offered again.
        menu.PressBack();
        Assert.Equal("Are You Sure You Want To Move To Main Menu?", menu.Get("Main Text").GetComponent<Text>()!.Value);
        menu.ClickButton("Yes Button");
        Assert.True(menu.ReachScene("MainMenu"));
        Assert.False(menu.Shows("Welcome Bonus Dialog"));
        Assert.Equal("1500", Coins(menu));

        // The garage sells the second car for 500 of the 1500 coins.
        menu.ClickButton("Garage Button");
        Assert.True(menu.ReachScene("Garage"));
        menu.ClickButton("Next Button");
        menu.ClickButton("Buy Button");
        menu.ClickButton("Purchase Yes Button");
        Assert.Equal(1000, menu.Int(PrefsConstants.TOTAL_COINS));
        Assert.Equal(1, menu.Int(PrefsConstants.UnlockedVehicleKey(1)));
        menu.ClickButton("Confirmation OK Button");
        menu.ClickButton("Home Button");
        Assert.True(menu.ReachScene("MainMenu"));
        Assert.Equal("1000", Coins(menu));

        Assert.DoesNotContain(menu.Game.Host.Log.Recent, l => l.Level == LogLevel.Error);
    }
}
