/*
 * Checks how the time scale stretches timed work, physics steps and frame times. Most tests set
 * the scale on the stage's clock, run simulated frames at 60 a second and then count journal
 * entries or read the clock. Two times run side by side: real time advances by the frame length,
 * up to a cap, and game time by that length multiplied by the scale. Expected values follow from
 * this, so changing the frame rate, the physics step or the cap means working them out again.
 */
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Tests.Support;
using SunnysideDays.Engine.Timing;
using Xunit;

namespace SunnysideDays.Engine.Tests.Timing;

public sealed class TimeScaleTests
{
    private const double OneFrame = 1.0 / 60;

    // How long, in real seconds at 60 frames a second, each kind of timed work takes at a time scale.
    // Game-time work slows with the scale (a hundredfold at 0.01, never at 0); real-time work keeps its pace.
    [Theory]
    [InlineData("wait for game seconds", 1.0, 1.0, 1.0)]
    [InlineData("wait for game seconds", 0.5, 1.0, 2.0)]
    [InlineData("wait for game seconds", 0.01, 1.0, 100.0)]
    [InlineData("wait for game seconds", 0.0, 1.0, double.PositiveInfinity)]
    [InlineData("wait for real seconds", 1.0, 1.0, 1.0)]
    [InlineData("wait for real seconds", 0.01, 1.0, 1.0)]
    [InlineData("wait for real seconds", 0.0, 1.0, 1.0)]
    [InlineData("delayed call", 1.0, 1.0, 1.0)]
    [InlineData("delayed call", 0.01, 1.0, 100.0)]
    [InlineData("delayed call", 0.0, 1.0, double.PositiveInfinity)]
    [InlineData("repeating call", 0.01, 0.5, 50.0)]
    [InlineData("delayed destroy", 2.0, 1.0, 0.5)]
    [InlineData("delayed destroy", 0.01, 0.5, 50.0)]
    public void Timed_work_takes_its_seconds_divided_by_the_time_scale_unless_it_counts_real_seconds(
        string kind, double timeScale, double seconds, double expectedRealSeconds)
    {
        using var stage = new Stage();
        var probe = stage.CreateProbe("p");
        stage.Runtime.Clock.TimeScale = (float)timeScale;
        double? firedAt = null;
        // The three names are the ends of the different kinds of work: the sequence's own record,
        // the invoked method and the destruction. Only the first one counts, so later repeats of a
        // repeating call do not move the time.
        probe.After = hook =>
        {
            if (hook is "Fired" or "Ping" or "OnDestroy") firedAt ??= stage.Runtime.Clock.RealTime;
        };

        switch (kind)
        {
            case "wait for game seconds": probe.StartSequence(WaitThenFire(probe, Wait.ForSeconds((float)seconds))); break;
            case "wait for real seconds": probe.StartSequence(WaitThenFire(probe, Wait.ForRealSeconds((float)seconds))); break;
            case "delayed call": probe.Invoke(nameof(Probe.Ping), (float)seconds); break;
            case "repeating call": probe.InvokeRepeating(nameof(Probe.Ping), (float)seconds, 1f); break;
            case "delayed destroy": stage.Runtime.Destroy(probe.GameObject, (float)seconds); break;
            default: throw new ArgumentException(kind);
        }

        // At scale 0 game time stands still, so there is no moment to aim for; thirty real seconds
        // without a firing stand in for never.
        if (double.IsPositiveInfinity(expectedRealSeconds))
        {
            stage.RunSeconds(30);
            Assert.Null(firedAt);
            return;
        }
        // Brackets the expected moment from both sides. A delayed destroy of 1 s at scale 2 is due
        // after 0.5 s, or 30 frames: after 28 frames nothing may have happened, and after 4 more
        // it must have.
        stage.RunSeconds(expectedRealSeconds - 2 * OneFrame);
        Assert.Null(firedAt);
        stage.RunSeconds(4 * OneFrame);
        Assert.NotNull(firedAt);
        // Within a frame, give or take the float rounding of thousands of tiny scaled frame steps.
        Assert.InRange(firedAt.Value, expectedRealSeconds - 1e-6, expectedRealSeconds + 2 * OneFrame);

        static IEnumerator<Wait> WaitThenFire(Probe p, Wait wait)
        {
            yield return wait;
            p.Record("Fired");
        }
    }

    // Physics steps are 0.02 s of game time: 50 a real second at scale 1, one per two real seconds at 0.01.
    [Theory]
    [InlineData(1.0, 2.0, 100)]
    [InlineData(2.0, 1.0, 100)]
    [InlineData(0.5, 2.0, 50)]
    [InlineData(0.01, 2.0, 1)]
    [InlineData(0.01, 20.0, 10)]
    [InlineData(0.0, 20.0, 0)]
    public void Physics_steps_follow_game_time(double timeScale, double realSeconds, int expectedSteps)
    {
        using var stage = new Stage();
        stage.CreateProbe("p");
        stage.Runtime.Clock.TimeScale = (float)timeScale;

        stage.RunSeconds(realSeconds);

        Assert.Equal(expectedSteps, stage.Journal.Count("p", "FixedUpdate"));
        // Update follows real frames whatever the scale: 2 real seconds give 120 calls, even at
        // 0.01, where a single physics step fits.
        Assert.Equal((int)Math.Round(realSeconds * 60), stage.Journal.Count("p", "Update"));
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(0.01)]
    public void A_long_stall_counts_as_a_third_of_a_second(double timeScale)
    {
        using var stage = new Stage();
        var clock = stage.Runtime.Clock;
        clock.TimeScale = (float)timeScale;
        stage.CreateProbe("p");
        stage.Host.FrameLength = 5f; // the window was dragged, or a debugger held the process

        stage.RunFrames(1);

        Assert.Equal(GameClock.MaximumDeltaTime, clock.UnscaledDeltaTime);
        // The cap applies to the real frame length before scaling, so the 5 s frame adds a third
        // of a second to real time and a third times the scale to game time.
        Assert.Equal(GameClock.MaximumDeltaTime, clock.RealTime, 1e-6);
        Assert.Equal(GameClock.MaximumDeltaTime * timeScale, clock.Time, 1e-6);
        // The cast drops the unfinished step: at scale 1 a third of a second holds 16 whole steps
        // of 0.02 s, at 0.01 none.
        Assert.Equal((int)(GameClock.MaximumDeltaTime * timeScale / GameClock.FixedStep), stage.Journal.Count("p", "FixedUpdate"));
    }

    // A huge but finite time scale (a settings typo, a cheat) asks for more physics steps in one
    // frame than the age of the universe holds; the frame runs a bounded number and goes on.
    [Theory]
    [InlineData(1e30, 20)]
    [InlineData(1e6, 20)]
    [InlineData(12.0, 10)]
    public void One_frame_runs_at_most_twenty_physics_steps(double timeScale, int expectedPerFrame)
    {
        using var stage = new Stage();
        stage.CreateProbe("p");
        stage.Runtime.Clock.TimeScale = (float)timeScale;

        stage.RunFrames(3);

        // At scale 12 a frame is 0.2 s of game time, which is 10 steps and under the limit. At a
        // million it would be over 800,000, and the limit of 20 holds in each of the three frames.
        Assert.Equal(3 * expectedPerFrame, stage.Journal.Count("p", "FixedUpdate"));
        Assert.Equal(3, stage.Journal.Count("p", "Update"));
        // Only the physics is cut short; game time still advances by the full scaled frame. The
        // factor 0.999 leaves room for float rounding.
        Assert.True(stage.Runtime.Clock.Time >= 3 * timeScale / 60 * 0.999, "game time stopped with the physics");
    }

    [Fact]
    public void Frame_time_is_the_scaled_frame_except_inside_a_physics_step()
    {
        using var stage = new Stage();
        var clock = stage.Runtime.Clock;
        clock.TimeScale = 0.5f;
        var probe = stage.CreateProbe("p");
        var seen = new List<string>();
        probe.After = hook => seen.Add($"{hook} {clock.DeltaTime:0.######} {clock.UnscaledDeltaTime:0.######}");

        // Three frames are needed to see a physics step: at scale 0.5 a frame is 0.00833 s of game
        // time, so two give 0.0167 and only the third passes 0.02.
        stage.RunFrames(3);

        Assert.Contains("FixedUpdate 0.02 0.016667", seen);
        Assert.Contains("Update 0.008333 0.016667", seen);
        // The step length must be put back before Update runs, or code there would read 0.02
        // instead of the scaled frame.
        Assert.DoesNotContain(seen, s => s.StartsWith("Update 0.02"));
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(3f, 3f)]
    public void A_time_scale_is_never_negative_or_undefined(float asked, float expected)
    {
        // The setter does the correcting: negative becomes 0, NaN and infinity fall back to 1, and
        // an ordinary value is kept.
        var clock = new GameClock { TimeScale = asked };
        Assert.Equal(expected, clock.TimeScale);
    }

    [Fact]
    public void Per_frame_calls_go_on_while_the_game_is_paused()
    {
        using var stage = new Stage();
        stage.CreateProbe("p");
        stage.Runtime.Clock.TimeScale = 0f;

        stage.RunSeconds(1);

        Assert.Equal(60, stage.Journal.Count("p", "Update"));
        // Compared without a tolerance, because a paused clock adds nothing at all; real time is a
        // sum of rounded frame lengths and needs one.
        Assert.Equal(0.0, stage.Runtime.Clock.Time);
        Assert.Equal(1.0, stage.Runtime.Clock.RealTime, 1e-4);
    }
}
