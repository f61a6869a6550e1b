/*
 * Covers the result scene after a completed or failed level: what it shows, where its buttons lead
 * and when it asks for a rating. The outcome, the reward and the cause of failure reach the scene
 * through static members of GameController, so they are set before it opens and put back
 * afterwards, or they would leak into later tests. The level indexes and the rate count come from
 * preferences. Result does this setup for one scene, while the rating sequence opens the scene
 * repeatedly in one GameHost.
 */
using SunnysideDays.Tests.Support;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Menus;
using Trevolk;
using Xunit;

namespace SunnysideDays.Game.Tests.Menus;

public sealed class ResultScreenTests
{
    /// <summary>
    /// An argument left null leaves its key unstored, so the scene falls back to its own default.
    /// </summary>
    private static MenuGame Result(LevelCompleteStatus status, int? selected = null, int? totalLevels = null, int? rateCount = null) =>
        new("GameComplete", game =>
        {
            if (selected is { } s) game.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, s);
            if (totalLevels is { } t) game.Prefs.SetInt(PrefsConstants.TOTAL_LEVELS, t);
            if (rateCount is { } r) game.Prefs.SetInt(PrefsConstants.RATE_US_DIALOG_COUNT, r);
            // Must be set inside the callback: the MenuGame constructor resets the status to
            // Successful just before it runs the callback, so an earlier value would be lost.
            GameController.levelCompleteStatus = status;
        });

    [Theory]
    [InlineData(LevelCompleteStatus.Successful, "Level Complete Screen", "Level Failed Screen", "Sounds/Success", 1)]
    [InlineData(LevelCompleteStatus.Fail, "Level Failed Screen", "Level Complete Screen", "Sounds/Failure", -1)]
    public void The_outcome_picks_its_screen_its_sound_and_its_step_of_the_rate_count(
        LevelCompleteStatus status, string shown, string hidden, string sound, int rateCount)
    {
        using var menu = Result(status);
        // The scene has already read the outcome during its first frame, so the static can go back
        // at once without changing what is on screen.
        GameController.levelCompleteStatus = LevelCompleteStatus.Successful;

        Assert.True(menu.Shows(shown));
        Assert.False(menu.Shows(hidden));
        // The list holds each clip started since the game was made, so this also rules out the
        // other outcome's sound.
        Assert.Equal([sound], menu.Started);
        // With nothing stored the count starts from 0, so a success leaves 1 and a failure -1.
        Assert.Equal(rateCount, menu.Int(PrefsConstants.RATE_US_DIALOG_COUNT));
    }

    // The completed screen says what the level paid; a failed level paid nothing and says nothing of coins.
    [Theory]
    [InlineData(LevelCompleteStatus.Successful, 1000, true, "+1000 coins")]
    [InlineData(LevelCompleteStatus.Successful, 250, true, "+250 coins")]
    [InlineData(LevelCompleteStatus.Successful, 0, false, null)]
    [InlineData(LevelCompleteStatus.Fail, 0, false, null)]
    public void The_result_shows_the_coins_the_level_paid(LevelCompleteStatus status, int paid, bool shown, string? text)
    {
        // Set ahead of Result, because the scene takes the reward when it opens; the finally block
        // clears it even when an assertion fails.
        GameController.LastLevelReward = paid;
        try
        {
            using var menu = Result(status);
            Assert.Equal(shown, menu.Shows("Coins Paid"));
            if (text != null) Assert.Equal(text, menu.Get("Coins Paid Text").GetComponent<SunnysideDays.Engine.Ui.Text>()!.Value);
        }
        finally
        {
            GameController.LastLevelReward = 0;
            GameController.levelCompleteStatus = LevelCompleteStatus.Successful;
        }
    }

    // After a level that is not the last, the next index, open or not; with no count stored the
    // last level is taken to be 10.
    [Theory]
    [InlineData(0, 9, 1)]
    [InlineData(3, 9, 4)]
    [InlineData(8, 9, 9)]
    [InlineData(2, 5, 3)]
    [InlineData(9, null, 10)]
    public void Next_level_goes_to_the_following_index_until_the_last(int selected, int? totalLevels, int expected)
    {
        using var menu = Result(LevelCompleteStatus.Successful, selected, totalLevels);
        // Slows the clock as a pause would, so the 1 expected below can only come from the button.
        menu.Runtime.Clock.TimeScale = 0.01f;

        menu.ClickButton("Next Level Button");

        // Below the last index the result is selected + 1: 8 of 9 gives 9. In the last case 9 is
        // below the assumed 10, so it gives 10.
        Assert.Equal(expected, menu.Int(PrefsConstants.SELECTED_LEVEL));
        Assert.True(menu.Game.Host.Log.Contains("Total levels : " + (totalLevels ?? 10)));
        Assert.Equal("GamePlay", menu.Game.Prefs.GetString(PrefsConstants.AFTER_LOADING_SCENE_NAME));
        Assert.Equal(1f, menu.Runtime.Clock.TimeScale);
        Assert.Equal(1, menu.Clicks);
    }

    [Theory]
    [InlineData(9, 9)]
    [InlineData(2, 2)]
    [InlineData(2, 6)]
    [InlineData(0, 0)]
    public void After_the_last_level_any_level_but_the_last_is_drawn_evenly(int lastLevel, int selected)
    {
        using var menu = Result(LevelCompleteStatus.Successful, selected, lastLevel);
        var handler = menu.Get("Result").GetComponent<GameCompleteButtonHandler>()!;
        // The fixed seed makes the 400 draws the same on each run, so the check of their spread
        // cannot fail by chance.
        handler.Picker = new Random(12345);
        // One slot for each index that may be drawn, the last level excluded. A last index of 0
        // would give no slots, so at least one is kept.
        var seen = new int[Math.Max(1, lastLevel)];

        for (int draw = 0; draw < 400; draw++)
        {
            // Each draw overwrites the selection, so it is put back to the last level or, in the 2
            // and 6 case, past it. Otherwise the next press would just step to the following
            // index.
            menu.Game.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, selected);
            handler.NextLevelBtnClicked();
            int next = menu.Int(PrefsConstants.SELECTED_LEVEL);
            // For a last index of 9 the draws lie in 0 to 8. Each of the nine slots expects 400 /
            // 9 = 44 hits, and the check below accepts 22 to 88.
            Assert.InRange(next, 0, Math.Max(0, lastLevel - 1));
            seen[next]++;
        }

        // A game of one level has nothing else to offer and plays it again.
        Assert.All(seen, count => Assert.InRange(count, 400 / seen.Length / 2, 400 / seen.Length * 2));
    }

    // Leaving the result scene again or going home always puts back the running pace and the sound.
    [Theory]
    [InlineData(LevelCompleteStatus.Successful, "Restart Button", "GamePlay")]
    [InlineData(LevelCompleteStatus.Successful, "Home Button", "MainMenu")]
    [InlineData(LevelCompleteStatus.Fail, "Try Again Button", "GamePlay")]
    [InlineData(LevelCompleteStatus.Fail, "Failed Home Button", "MainMenu")]
    public void Restart_and_home_leave_with_full_speed_and_sound(LevelCompleteStatus status, string button, string target)
    {
        using var menu = Result(status, selected: 3);
        // Both values are set as a paused level would leave them, so the button has to restore
        // them itself.
        menu.Runtime.Clock.TimeScale = 0.01f;
        menu.Runtime.Audio.ListenerVolume = 0f;

        menu.ClickButton(button);

        Assert.Equal(target, menu.Game.Prefs.GetString(PrefsConstants.AFTER_LOADING_SCENE_NAME));
        // Restarting and going home both keep the selected level; only the next level button moves
        // it.
        Assert.Equal(3, menu.Int(PrefsConstants.SELECTED_LEVEL));
        Assert.Equal(1f, menu.Runtime.Clock.TimeScale);
        Assert.Equal(1f, menu.Runtime.Audio.ListenerVolume);
        Assert.True(menu.ReachScene(target));
    }

    // The rate count over results seen one after another: S a completed level, F a failed one; the
    // request comes on the results marked + in the second column.
    [Theory]
    [InlineData(null, "SS", "-+", 0)]
    [InlineData(null, "SFS", "---", 1)]
    [InlineData(null, "FFSSS", "-----", 1)]
    [InlineData(1, "S", "+", 0)]
    [InlineData(1, "FS", "--", 1)]
    [InlineData(-2, "SSSS", "---+", 0)]
    [InlineData(null, "SSSSS", "-+-+-", 1)]
    public void The_rating_request_follows_every_second_net_success(int? stored, string results, string requests, int finalCount)
    {
        // One game serves the whole sequence, so the count carries over from result to result in
        // its preferences.
        using var game = new GameHost();
        if (stored is { } s) game.Prefs.SetInt(PrefsConstants.RATE_US_DIALOG_COUNT, s);
        var shown = "";
        foreach (var result in results)
        {
            // The static is set before each opening, since opening the scene is what counts the
            // result. From -2, four successes go through -1, 0 and 1 to 2, where the request comes
            // and the count returns to 0.
            GameController.levelCompleteStatus = result == 'S' ? LevelCompleteStatus.Successful : LevelCompleteStatus.Fail;
            game.Open("GameComplete");
            game.Host.Frame();
            shown += game.Find("Rate Us Dialog") is { ActiveInHierarchy: true } ? '+' : '-';
        }
        GameController.levelCompleteStatus = LevelCompleteStatus.Successful;

        Assert.Equal(requests, shown);
        // The fallback of int.MinValue keeps a missing key from passing as a count of 0.
        Assert.Equal(finalCount, game.Prefs.GetInt(PrefsConstants.RATE_US_DIALOG_COUNT, int.MinValue));
    }

    [Fact]
    public void Rating_opens_the_store_page_and_sets_the_count_back_so_four_successes_are_needed_and_not_now_closes()
    {
        // The stored 1 becomes 2 as the successful result opens, so the dialog is up without any
        // press.
        using var menu = Result(LevelCompleteStatus.Successful, rateCount: 1);
        Assert.True(menu.Shows("Rate Us Dialog"));
        int clicks = menu.Clicks;

        menu.ClickButton("Rate Button");
        menu.Game.Host.Frame();
        Assert.Equal(["market://details?id=com.sunnysidedays.game"], menu.OpenedUrls);
        // Rating stores -2 instead of 0, which puts the next request four net successes away
        // rather than two.
        Assert.Equal(-2, menu.Int(PrefsConstants.RATE_US_DIALOG_COUNT));
        Assert.True(menu.Shows("Rate Us Dialog"));

        menu.ClickButton("Not Now Button");
        menu.Game.Host.Frame();
        // Find returns null, so the dialog is gone from the scene and not merely hidden.
        Assert.Null(menu.Game.Find("Rate Us Dialog"));
        Assert.Equal(clicks + 2, menu.Clicks);
        // The result screen below takes clicks again.
        menu.ClickButton("Home Button");
        Assert.Equal("Loading", menu.SceneName);
    }

    // The failed screen says what went wrong: the clock and its words only for a failure on time.
    [Theory]
    [InlineData(LevelFailCause.TimeUp, "The day got away from you this time. Have another go!", true)]
    [InlineData(LevelFailCause.WrongGrades, "Too many wrong grades. Count the ticks and have another go!", false)]
    public void The_failed_screen_gives_the_reason_the_level_failed(LevelFailCause cause, string line, bool clock)
    {
        // The cause is a static like the status and must be in place before the scene opens; the
        // finally block returns it to TimeUp.
        GameController.levelFailCause = cause;
        try
        {
            using var menu = Result(LevelCompleteStatus.Fail);
            GameController.levelCompleteStatus = LevelCompleteStatus.Successful;
            var screen = menu.Game.Find("Level Failed Screen")!;
            // Texts under inactive parents are filtered out, so the comparison proves that only
            // the line for this cause is showing.
            var lines = screen.GetComponentsInChildren<SunnysideDays.Engine.Ui.Text>()
                .Where(t => t.GameObject.ActiveInHierarchy && t.GameObject.Name == "Line").Select(t => t.Value).ToList();
            Assert.Equal([line], lines);
            // The clock object exists for both causes; what changes is whether it is active
            // together with its parents.
            Assert.Equal(clock, screen.Find("Cause TimeUp/Clock")!.ActiveInHierarchy);
        }
        finally
        {
            GameController.levelFailCause = LevelFailCause.TimeUp;
        }
    }
}
