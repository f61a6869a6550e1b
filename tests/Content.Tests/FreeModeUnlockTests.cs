using SunnysideDays.Content.Levels;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Menus;
using SunnysideDays.Tests.Support;
using Xunit;

namespace SunnysideDays.Content.Tests;

/// <summary>
/// Free mode must be reachable by playing the story: its unlock threshold on the level selection may
/// not be above the highest progress the story's levels can give. The progress is found as a player
/// makes it, completing the newest open level again and again in the real gameplay scene until the
/// progress stops rising.
/// </summary>
public sealed class FreeModeUnlockTests
{
    [Fact]
    public void Free_mode_opens_after_five_story_levels_and_the_story_reaches_that_far()
    {
        using var game = new GameHost();
        game.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
        game.Open("LevelSelection");
        game.Host.Frames(2);
        int threshold = SelectionScreensManager.Instance!.levelToUnlockForFreeMode;
        Assert.Equal(5, threshold);
        Assert.Equal(StoryLevels.Count - 1, game.Prefs.GetInt(PrefsConstants.TOTAL_LEVELS, -1));

        int highest = 0;
        for (int round = 0; round <= StoryLevels.Count; round++)
        {
            game.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, highest);
            game.Open("GamePlay");
            game.Host.Frames(2);
            GameController.Instance!.LevelCompleted();
            int progress = game.Prefs.GetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, 0);
            if (progress == highest) break;
            highest = progress;
        }

        Assert.True(threshold <= highest,
            $"free mode opens at progress {threshold}, but the story's {StoryLevels.Count} levels reach only {highest}");
    }
}
