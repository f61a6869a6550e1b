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
        game.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, StoryLevels.Names.ToList().IndexOf(level));
        game.Open("GamePlay");
        game.Host.Frames(2);
        GameController.Instance!.LevelCompleted();
        game.Host.Frames(2);

        var caption = game.Find(DayEnd.CaptionName)!;
        Assert.Equal(last, caption.ActiveInHierarchy);
        Assert.Equal(!last, game.Find("Level Complete Dialog")!.ActiveInHierarchy);
        if (last)
        {
            Assert.Equal("The sun goes down over the Sunnyside house.", caption.GetComponentInChildren<Text>()!.Value);
            Assert.Same(game.Find("Cut Scene Camera"), game.Host.Runtime.ActiveCamera()?.GameObject);
            Assert.True(game.Find(FreeRoam.RootName)!.ActiveInHierarchy, "the house's outside is not there to look at");
            // Two seconds is a level's wait; the evening takes longer, and its lines follow one another.
            game.Host.RunUntil(() => false, 3);
            Assert.Equal("GamePlay", game.SceneName);
            Assert.Equal("Breakfast, school, the doctor and every chore: all done.", caption.GetComponentInChildren<Text>()!.Value);
        }
        Assert.True(game.RunUntilScene("GameComplete", maxSeconds: last ? 10 : 2.5));
        game.Host.Frames(2);

        Assert.Equal(last, game.Find("Day Done")!.ActiveInHierarchy);
        Assert.Equal(!last, game.Find("Level Done")!.ActiveInHierarchy);
        Assert.Equal("+1000 coins", game.Find("Coins Paid Text")!.GetComponent<Text>()!.Value);
        Assert.True(game.Find("Coins Paid")!.ActiveInHierarchy);
        Assert.Equal(1000, game.Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0));
        Assert.DoesNotContain(game.Host.Log.Recent, l => l.Level == SunnysideDays.Engine.Diagnostics.LogLevel.Error);
    }
}
