using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Frame;

/// <summary>How a level ends: reward, progress, pause, the dialogs and the move to the result scene.</summary>
public sealed class LevelEndingTests
{
    public enum Ending { Completed, Failed }

    /// <summary>A running level at the stored position, every position a valid entry of levelsOrder.</summary>
    private static LevelStage Playing(int position, int? unlocked = null, int? totalLevels = null, int? coins = null)
    {
        var stage = new LevelStage();
        stage.Controller.levelsOrder = [1, 2, 1, 2, 1, 2, 1, 2, 1, 2, 1, 2];
        stage.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, position);
        if (unlocked is { } u) stage.Prefs.SetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, u);
        if (totalLevels is { } t) stage.Prefs.SetInt(PrefsConstants.TOTAL_LEVELS, t);
        if (coins is { } c) stage.Prefs.SetInt(PrefsConstants.TOTAL_COINS, c);
        stage.Frame();
        stage.ConfirmObjective();
        return stage;
    }

    private static void End(LevelStage stage, Ending ending)
    {
        if (ending == Ending.Completed) stage.Controller.LevelCompleted();
        else stage.Controller.levelFailed();
    }

    // Only the newest level (position equal to the unlocked count) raises progress, and never past
    // the total (9 when none is stored); every completion pays 1000 coins.
    [Theory]
    [InlineData(0, 0, null, 1, true)]
    [InlineData(3, 3, null, 4, true)]
    [InlineData(8, 8, null, 9, true)]
    [InlineData(9, 9, null, 9, true)]
    [InlineData(4, 1, null, 4, false)]
    [InlineData(2, 5, null, 2, false)]
    [InlineData(2, 2, 3, 3, true)]
    [InlineData(3, 3, 3, 3, true)]
    [InlineData(5, 5, 11, 6, true)]
    public void Completing_raises_progress_only_for_the_newest_level_and_always_pays(
        int unlocked, int position, int? storedTotal, int expectedUnlocked, bool logsTotal)
    {
        using var stage = Playing(position, unlocked, storedTotal, coins: 250);

        stage.Controller.LevelCompleted();

        Assert.Equal(expectedUnlocked, stage.Prefs.GetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT));
        Assert.Equal(1250, stage.Prefs.GetInt(PrefsConstants.TOTAL_COINS));
        var totalLines = stage.Infos.Where(l => l.StartsWith("total level nO", StringComparison.Ordinal)).ToList();
        Assert.Equal(logsTotal ? ["total level nO " + (storedTotal ?? 9)] : [], totalLines);
    }

    // A stale selection (outside levelsOrder) plays position 0, so completing it counts as
    // completing position 0, not the stale position.
    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(5, 0, 1)]
    [InlineData(-1, 0, 1)]
    [InlineData(-1, 2, 2)]
    public void A_level_played_for_a_stale_selection_counts_as_position_0(int stored, int unlocked, int expectedUnlocked)
    {
        using var stage = new LevelStage();
        stage.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, stored);
        stage.Prefs.SetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, unlocked);
        stage.Frame();
        stage.ConfirmObjective();

        stage.Controller.LevelCompleted();

        Assert.Equal(expectedUnlocked, stage.Prefs.GetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT));
        Assert.Equal(1000, stage.Prefs.GetInt(PrefsConstants.TOTAL_COINS));
        Assert.Single(stage.Errors);
    }

    [Theory]
    [InlineData(null, 1000)]
    [InlineData(0, 1000)]
    [InlineData(41_000, 42_000)]
    [InlineData(int.MaxValue - 10, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_reward_goes_straight_into_the_stored_balance_without_wrapping(int? stored, int expected)
    {
        using var stage = Playing(0, coins: stored);

        stage.Controller.LevelCompleted();

        Assert.Equal(expected, stage.Prefs.GetInt(PrefsConstants.TOTAL_COINS));
    }

    // Completion pauses the game; failure leaves the time scale alone. Each shows its own dialog
    // and sets the outcome the result scene reads.
    [Theory]
    [InlineData(Ending.Completed, 0.01f, LevelCompleteStatus.Successful)]
    [InlineData(Ending.Failed, 1f, LevelCompleteStatus.Fail)]
    public void Completion_pauses_failure_does_not_and_each_sets_its_outcome(Ending ending, float scale, LevelCompleteStatus status)
    {
        using var stage = Playing(0);
        GameController.levelCompleteStatus = status == LevelCompleteStatus.Successful ? LevelCompleteStatus.Fail : LevelCompleteStatus.Successful;
        GameController.LastLevelReward = 77;

        End(stage, ending);
        Assert.Equal(ending == Ending.Completed ? 1000 : 0, GameController.LastLevelReward);

        Assert.Equal(scale, stage.TimeScale);
        Assert.Equal(status, GameController.levelCompleteStatus);
        Assert.Equal(ending == Ending.Completed, stage.CompletedDialog.ActiveSelf);
        Assert.Equal(ending == Ending.Failed, stage.FailedDialog.ActiveSelf);
        Assert.Equal(ending == Ending.Completed ? 1000 : 0, stage.Prefs.GetInt(PrefsConstants.TOTAL_COINS));
    }

    // The move to the result scene waits 2 s of real time, so the pause of a completion does
    // not stretch it. Frames of 1/64 s put the 2 s exactly on frame 128.
    [Theory]
    [InlineData(Ending.Completed)]
    [InlineData(Ending.Failed)]
    public void The_result_scene_loads_two_real_seconds_after_the_end(Ending ending)
    {
        using var stage = Playing(0);

        End(stage, ending);
        stage.Frames(127);
        Assert.Equal(LevelStage.StageSceneName, stage.SceneName);
        stage.Frame();

        Assert.Equal("GameComplete", stage.SceneName);
        Assert.Equal(1, stage.ResultLoads);
        Assert.Equal(ending == Ending.Completed ? LevelCompleteStatus.Successful : LevelCompleteStatus.Fail, GameController.levelCompleteStatus);
    }

    // A level ends once: whatever calls a second ending is ignored with an information line, so
    // nothing is paid twice, the outcome stays and the result scene loads once.
    [Theory]
    [InlineData(Ending.Completed, Ending.Completed)]
    [InlineData(Ending.Completed, Ending.Failed)]
    [InlineData(Ending.Failed, Ending.Completed)]
    [InlineData(Ending.Failed, Ending.Failed)]
    public void A_second_ending_of_the_same_level_is_ignored(Ending first, Ending second)
    {
        using var stage = Playing(0);

        End(stage, first);
        stage.RunSeconds(0.5);
        End(stage, second);

        Assert.Equal(first == Ending.Completed ? 1000 : 0, stage.Prefs.GetInt(PrefsConstants.TOTAL_COINS));
        Assert.Equal(first == Ending.Completed ? 1 : 0, stage.Prefs.GetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT));
        Assert.Equal(first == Ending.Completed ? LevelCompleteStatus.Successful : LevelCompleteStatus.Fail, GameController.levelCompleteStatus);
        Assert.Equal(first == Ending.Completed ? 0.01f : 1f, stage.TimeScale);
        Assert.Equal(first == Ending.Completed, stage.CompletedDialog.ActiveSelf);
        Assert.Equal(first == Ending.Failed, stage.FailedDialog.ActiveSelf);
        Assert.Single(stage.Infos, l => l.Contains("ignored", StringComparison.Ordinal));

        stage.RunSeconds(5);
        Assert.Equal(1, stage.ResultLoads);
        Assert.Empty(stage.Errors);
    }

    // The timed forms wait in scaled game time: half speed doubles the wait, the pause makes it
    // a hundred times longer.
    [Theory]
    [InlineData(Ending.Completed, 2f, 1f, 2.0)]
    [InlineData(Ending.Failed, 2f, 0.5f, 4.0)]
    [InlineData(Ending.Completed, 0.5f, 0.01f, 50.0)]
    public void The_timed_endings_wait_in_game_time(Ending ending, float delay, float scale, double realSeconds)
    {
        using var stage = Playing(0);
        stage.TimeScale = scale;

        if (ending == Ending.Completed) stage.Controller.TimedLevelCompleted(delay);
        else stage.Controller.TimedLevelFailed(delay);
        stage.RunSeconds(realSeconds - 0.05);
        Assert.False(stage.CompletedDialog.ActiveSelf || stage.FailedDialog.ActiveSelf);
        stage.RunSeconds(0.1);

        Assert.Equal(ending == Ending.Completed, stage.CompletedDialog.ActiveSelf);
        Assert.Equal(ending == Ending.Failed, stage.FailedDialog.ActiveSelf);
    }

    // A level that is won, with its completion still to come, cannot then be lost on the clock:
    // the countdown stops at the call. Without that, one second on the clock failed the level
    // during its two-second wrap-up.
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(3f, 2.5f)]
    public void A_level_completed_after_a_delay_cannot_fail_on_time_meanwhile(float secondsLeft, float delay)
    {
        using var stage = Playing(0);
        stage.Countdown.StartTimer(secondsLeft);

        stage.Controller.TimedLevelCompleted(delay);
        stage.RunSeconds(delay + 0.5);

        Assert.False(stage.Countdown.IsRunning);
        Assert.Equal(0, stage.Log.Count("Time's Up . . . . .. . . . .  ."));
        Assert.True(stage.CompletedDialog.ActiveSelf);
        Assert.False(stage.FailedDialog.ActiveSelf);
        Assert.Equal(LevelCompleteStatus.Successful, GameController.levelCompleteStatus);
    }

    // When a level ends the hurry warning and the last help line leave the screen to the dialog,
    // even while the help box is in the middle of its blink.
    [Theory]
    [InlineData(Ending.Completed)]
    [InlineData(Ending.Failed)]
    public void The_hurry_warning_and_the_last_help_line_go_when_the_level_ends(Ending ending)
    {
        using var stage = Playing(0);
        stage.RunSeconds(5.5); // past the moment the warning is held back
        stage.Countdown.StartTimer(9);
        stage.RunSeconds(1);
        stage.Help.showDialogewithText("Nearly there!");
        stage.RunSeconds(0.5);
        Assert.True(stage.HurryText.ActiveSelf);

        End(stage, ending);
        stage.RunSeconds(1.2);

        Assert.False(stage.HurryText.ActiveSelf);
        Assert.False(stage.HelpBox.ActiveSelf);
        Assert.Equal(ending == Ending.Completed, stage.CompletedDialog.ActiveSelf);
        Assert.Equal(ending == Ending.Failed, stage.FailedDialog.ActiveSelf);
    }

    // A failure says why: the clock, or the grades; its dialog shows that line alone.
    [Theory]
    [InlineData(false, LevelFailCause.TimeUp, "Time's up! Try again.")]
    [InlineData(true, LevelFailCause.WrongGrades, "Too many wrong grades. Try again!")]
    public void A_failed_level_says_why_it_failed(bool byGrades, LevelFailCause cause, string line)
    {
        using var stage = Playing(0);
        if (byGrades)
        {
            stage.Controller.failedBecause(LevelFailCause.WrongGrades);
            stage.Controller.TimedLevelFailed(2);
        }
        else stage.Countdown.StartTimer(1);
        stage.RunSeconds(2.5);

        Assert.Equal(cause, GameController.levelFailCause);
        var shown = stage.FailedDialog.GetComponentsInChildren<SunnysideDays.Engine.Ui.Text>()
            .Where(t => t.GameObject.ActiveInHierarchy).Select(t => t.Value).ToList();
        Assert.Equal(["Level failed!", line], shown);
        Assert.Equal(byGrades ? 0 : 1, stage.Log.Count("Time's Up . . . . .. . . . .  ."));
    }
}
