using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Tests.Support;
using Xunit;
using Timer = SunnysideDays.Game.Presentation.Timer;

namespace SunnysideDays.Game.Tests.Presentation;

/// <summary>The level countdown: its text, ticks, hurry warning and the failed level at zero.</summary>
public sealed class CountdownTests
{
    private const string TimesUp = "Time's Up . . . . .. . . . .  .";

    /// <summary>A level running without the objective screen, after the countdown's first frame.</summary>
    private static LevelStage Running()
    {
        var stage = new LevelStage();
        stage.Controller.showObjectiveScreen = false;
        stage.Frame();
        return stage;
    }

    /// <summary>One second of play: the next tick, when the countdown was started on a whole frame.</summary>
    private static void Second(LevelStage stage) => stage.Frames(64);

    // Minutes and seconds of a time span to the nearest millisecond: hours dropped, a negative
    // span shows its negative seconds.
    [Theory]
    [InlineData(90f, "01:30")]
    [InlineData(3660f, "01:00")]
    [InlineData(0f, "00:00")]
    [InlineData(-1f, "00:-01")]
    [InlineData(-61f, "-01:-01")]
    [InlineData(59.5f, "00:59")]
    [InlineData(59.9996f, "01:00")]
    [InlineData(0.4f, "00:00")]
    [InlineData(-0.4f, "00:00")]
    [InlineData(600f, "10:00")]
    [InlineData(3599f, "59:59")]
    [InlineData(7322f, "02:02")]
    public void The_time_is_shown_as_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, Timer.Format(seconds));

    [Fact]
    public void A_level_of_one_and_a_half_minutes_shows_01_30_and_then_01_29_after_a_second_of_play()
    {
        using var stage = new LevelStage();
        stage.Records[0].levelTimeInMinutes = 1.5f;
        stage.Frame();
        Assert.Equal("01:30", stage.TimerText.Value);

        stage.RunSeconds(3); // paused behind the objective screen: a hundredth of a second of play
        Assert.Equal("01:30", stage.TimerText.Value);
        stage.Controller.objectiveOkClickListener();
        stage.Frames(62);
        Assert.Equal("01:30", stage.TimerText.Value);
        stage.Frames(2);
        Assert.Equal("01:29", stage.TimerText.Value);
    }

    // Ticks make no text: each second's label was made when the countdown started, and the same
    // label is shown again by the next level's countdown.
    [Fact]
    public void A_tick_shows_a_label_made_before_it_and_kept_for_the_next_countdown()
    {
        static string AfterASecond()
        {
            using var stage = new LevelStage();
            stage.Records[0].levelTimeInMinutes = 1.5f;
            stage.Frame();
            stage.Controller.objectiveOkClickListener();
            stage.Frames(64);
            return stage.TimerText.Value;
        }

        string first = AfterASecond();
        string again = AfterASecond();
        Assert.Equal("01:29", first);
        Assert.Same(first, again);
    }

    // After the 5-second hold, the warning comes on at the tick that leaves 10 and goes off, with
    // one log line, at the tick that leaves 1. The tick that reaches 0 fails the level once and
    // is the last one.
    [Fact]
    public void The_last_ten_seconds_show_the_hurry_warning_and_zero_fails_the_level_once()
    {
        using var stage = Running();
        stage.RunSeconds(5.5);
        Assert.False(stage.Countdown.isHurry);

        stage.Countdown.StartTimer(12);
        Assert.Equal("00:12", stage.TimerText.Value);
        var seen = new List<(string Text, bool Hurry)>();
        for (int i = 0; i < 12; i++)
        {
            Second(stage);
            seen.Add((stage.TimerText.Value, stage.HurryText.ActiveSelf));
        }

        Assert.Equal(
            [
                ("00:11", false), ("00:10", true), ("00:09", true), ("00:08", true), ("00:07", true), ("00:06", true),
                ("00:05", true), ("00:04", true), ("00:03", true), ("00:02", true), ("00:01", false), ("00:00", false),
            ],
            seen);
        Assert.Equal(1, stage.Log.Count("Hide HurryTrue"));
        Assert.Equal(1, stage.Log.Count(TimesUp));
        Assert.True(stage.FailedDialog.ActiveSelf);
        Assert.Equal(LevelCompleteStatus.Fail, GameController.levelCompleteStatus);

        // Time over leaves the countdown marked running, so a resume cannot start it again.
        stage.Countdown.ResumeTimer();
        stage.RunSeconds(1.9);
        Assert.Equal("00:00", stage.TimerText.Value);
        Assert.Equal(0f, stage.Countdown.RemainingSeconds);
        Assert.Equal(1, stage.Log.Count(TimesUp));
        Assert.Empty(stage.Errors);
    }

    // The countdown's text changes every second of play; over a minute of ticks the level's
    // frames make no garbage. (The hurry warning coming on is an event of its own, not counted.)
    [Fact]
    public void A_minute_of_the_countdown_allocates_nothing()
    {
        using var stage = Running();
        stage.RunSeconds(6); // past the warning's arming
        stage.Countdown.StartTimer(75);
        Second(stage);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) Second(stage);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("00:14", stage.TimerText.Value);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_countdown_started_at_zero_fails_at_its_first_tick_showing_minus_one()
    {
        using var stage = Running();

        stage.Countdown.StartTimer(0);
        Assert.Equal("00:00", stage.TimerText.Value);
        Assert.False(stage.FailedDialog.ActiveSelf);
        Second(stage);

        Assert.Equal("00:-01", stage.TimerText.Value);
        Assert.Equal(1, stage.Log.Count(TimesUp));
        Assert.True(stage.FailedDialog.ActiveSelf);
    }

    [Fact]
    public void While_paused_one_tick_takes_a_hundred_real_seconds()
    {
        using var stage = Running();
        stage.Host.FrameLength = 0.25f;
        stage.TimeScale = 0.01f;

        stage.Countdown.StartTimer(30);
        stage.RunSeconds(99);
        Assert.Equal("00:30", stage.TimerText.Value);
        stage.RunSeconds(2);
        Assert.Equal("00:29", stage.TimerText.Value);
        stage.RunSeconds(97);
        Assert.Equal("00:29", stage.TimerText.Value);
    }

    // A second start replaces the remaining time and starts the interval over: the tick the first
    // start had due half a second later does not come.
    [Fact]
    public void Starting_a_running_countdown_again_replaces_its_time_and_restarts_the_interval()
    {
        using var stage = Running();
        stage.Countdown.StartTimer(30);
        stage.RunSeconds(0.5);

        stage.Countdown.StartTimer(20);
        Assert.Equal("00:20", stage.TimerText.Value);
        stage.Frames(63);
        Assert.Equal("00:20", stage.TimerText.Value);
        stage.Frame();
        Assert.Equal("00:19", stage.TimerText.Value);
        Second(stage);
        Assert.Equal("00:18", stage.TimerText.Value);
    }

    // isHurry is set on the countdown's first frame and cleared 5 s of play later; a countdown
    // already in its last ten seconds shows the warning only from the first tick after that.
    [Fact]
    public void The_warning_is_held_back_for_the_first_five_seconds()
    {
        using var stage = Running();
        Assert.True(stage.Countdown.isHurry);
        Assert.False(stage.HurryText.ActiveSelf);
        stage.RunSeconds(0.5);

        stage.Countdown.StartTimer(9);
        var seen = new List<(string Text, bool Hurry)>();
        for (int i = 0; i < 6; i++)
        {
            Second(stage);
            seen.Add((stage.TimerText.Value, stage.HurryText.ActiveSelf));
        }

        Assert.Equal(
            [("00:08", false), ("00:07", false), ("00:06", false), ("00:05", false), ("00:04", true), ("00:03", true)],
            seen);
    }

    [Fact]
    public void Resuming_a_running_countdown_does_not_add_a_second_tick()
    {
        using var stage = Running();
        stage.Countdown.StartTimer(30);
        stage.RunSeconds(0.5);

        stage.Countdown.ResumeTimer();
        stage.RunSeconds(1.5);

        Assert.Equal("00:28", stage.TimerText.Value);
    }

    // A pause keeps the remaining time; pausing again changes nothing; a resume ticks one interval
    // after it, the part of the interrupted interval that had passed being lost.
    [Fact]
    public void Pausing_keeps_the_time_and_resuming_ticks_a_full_interval_later()
    {
        using var stage = Running();
        stage.Countdown.StartTimer(30);
        stage.RunSeconds(1.5);
        Assert.Equal("00:29", stage.TimerText.Value);

        stage.Countdown.PauseTimer();
        stage.Countdown.StopTimer();
        stage.Countdown.PauseTimer();
        stage.RunSeconds(3);
        Assert.Equal("00:29", stage.TimerText.Value);
        Assert.False(stage.Countdown.IsRunning);

        stage.Countdown.ResumeTimer();
        stage.Frames(63);
        Assert.Equal("00:29", stage.TimerText.Value);
        stage.Frame();
        Assert.Equal("00:28", stage.TimerText.Value);
        Second(stage);
        Assert.Equal("00:27", stage.TimerText.Value);
    }

    // Without a text the countdown still runs: one error line per tick, and it fails at zero.
    [Fact]
    public void A_missing_text_is_reported_once_per_tick_and_the_countdown_still_fails_the_level()
    {
        using var stage = Running();
        stage.Countdown.TimerText = null;

        stage.Countdown.StartTimer(3);
        Assert.Empty(stage.Errors);
        Second(stage);
        Second(stage);
        Assert.Equal(["Timer Text Missing!!!", "Timer Text Missing!!!"], stage.Errors);
        Assert.False(stage.FailedDialog.ActiveSelf);
        Second(stage);

        Assert.Equal(3, stage.Errors.Count);
        Assert.True(stage.FailedDialog.ActiveSelf);
    }
}
