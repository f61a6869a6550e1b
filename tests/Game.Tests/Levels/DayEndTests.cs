using SunnysideDays.Content.Gameplay;
using SunnysideDays.Content.Levels;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using SunnysideDays.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Levels;

/// <summary>
/// The day as one story in the real game: completing the day's last level (whichever the level list
/// puts last) plays the evening at home before the result, whose card says the day is done; any
/// other level goes to its result after the usual two seconds. Every result shows what the level paid.
/// </summary>
public sealed class DayEndTests
{
    public static TheoryData<string, bool> Levels() => new()
    {
        { StoryLevels.Names[^1], true },
        { StoryLevels.Names[0], false },
        { StoryLevels.Names[^2], false },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_last_level_of_the_day_ends_with_the_evening_and_a_day_done_result(string level, bool last)
    {
        using var game = new GameHost();
        game.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
        game.Prefs.SetInt(PrefsConstants.TOTAL_LEVELS, StoryLevels.Count - 1);
        game.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, StoryLevels.PositionOf(level));
        game.Open("GamePlay");
        game.Host.Frames(2);
        // The pause button is there for play (the first level's fly-through has it off, below).
        var pause = game.Find("Pause Button")!;
        Assert.Equal(level != "Good Morning", pause.ActiveInHierarchy);
        GameController.Instance!.LevelCompleted();
        game.Host.Frames(2);

        // Every level's end shows its dialog first; after two seconds any level's result comes.
        Assert.True(game.Find("Level Complete Dialog")!.ActiveInHierarchy);
        var caption = game.Find(DayEnd.CaptionName)!;
        Assert.False(caption.ActiveInHierarchy);
        if (last)
        {
            // The day's last goes on to the evening instead: the house at sunset and its lines, one after another.
            game.Host.RunUntil(() => false, 2.2);
            Assert.Equal("GamePlay", game.SceneName);
            Assert.False(game.Find("Level Complete Dialog")!.ActiveInHierarchy);
            Assert.True(caption.ActiveInHierarchy);
            Assert.Equal("The sun goes down over the Sunnyside house.", caption.GetComponentInChildren<Text>()!.Value);
            Assert.Same(game.Find("Cut Scene Camera"), game.Host.Runtime.ActiveCamera()?.GameObject);
            // The caption is alone on the play screen: nothing the last level showed stays over the evening.
            Assert.Equal([DayEnd.CaptionName], caption.Parent!.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
            Assert.True(game.Find(FreeRoam.RootName)!.ActiveInHierarchy, "the house's outside is not there to look at");
            // The evening is watched, not played: no pause button over it.
            Assert.False(pause.ActiveInHierarchy);
            game.Host.RunUntil(() => false, 3);
            Assert.Equal("GamePlay", game.SceneName);
            Assert.Equal("Breakfast, school, the doctor and every chore: all done.", caption.GetComponentInChildren<Text>()!.Value);
        }
        Assert.True(game.RunUntilScene("GameComplete", maxSeconds: last ? 6 : 2.5));
        game.Host.Frames(2);

        Assert.Equal(last, game.Find("Day Done")!.ActiveInHierarchy);
        Assert.Equal(!last, game.Find("Level Done")!.ActiveInHierarchy);
        Assert.Equal("+1000 coins", game.Find("Coins Paid Text")!.GetComponent<Text>()!.Value);
        Assert.True(game.Find("Coins Paid")!.ActiveInHierarchy);
        Assert.Equal(1000, game.Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0));
        Assert.DoesNotContain(game.Host.Log.Recent, l => l.Level == SunnysideDays.Engine.Diagnostics.LogLevel.Error);
    }

    // The morning's fly-through through the house is watched before the day begins: the pause
    // button comes only with the objective, and stays for the level's play.
    [Fact]
    public void The_pause_button_waits_for_the_mornings_fly_through_to_end()
    {
        using var game = new GameHost();
        game.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
        game.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, StoryLevels.PositionOf("Good Morning"));
        game.Open("GamePlay");
        game.Host.Frames(2);
        var pause = game.Find("Pause Button")!;
        Assert.True(game.Host.Runtime.ActiveCamera()?.GameObject.Name.Contains("Cut Scene"), "the fly-through is not playing");
        Assert.False(pause.ActiveInHierarchy);
        game.Host.RunUntil(() => false, 3);
        Assert.False(pause.ActiveInHierarchy);
        Assert.True(game.Host.RunUntil(() => game.Find("Objective Screen")!.ActiveInHierarchy, 20));
        game.Host.Frames(2);
        Assert.True(pause.ActiveInHierarchy);
        game.ClickButton("Objective Ok Button");
        game.Host.RunUntil(() => false, 2);
        Assert.True(pause.ActiveInHierarchy);
    }
}
