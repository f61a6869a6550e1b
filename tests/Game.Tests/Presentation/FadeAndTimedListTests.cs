using SunnysideDays.Game.Presentation;
using SunnysideDays.Game.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Presentation;

/// <summary>The fade to black and back, and timed lists of scene changes that may hide behind it.</summary>
public sealed class FadeAndTimedListTests
{
    private static LevelStage Running()
    {
        var stage = new LevelStage();
        stage.Controller.showObjectiveScreen = false;
        stage.Frame();
        return stage;
    }

    [Fact]
    public void The_black_image_starts_clear_and_out_of_the_way()
    {
        using var stage = Running();

        Assert.True(stage.BlackScreen.GameObject.ActiveSelf);
        Assert.False(stage.BlackScreen.Enabled);
        stage.RunSeconds(2.1);
        Assert.Equal(0f, stage.BlackScreen.FadeAlpha);
    }

    // One fade darkens for 2 s, holds 0.1 s, lightens for 2 s and disables the image 4.1 s after
    // the call. Each call schedules its own toggle, so a second call 1 s later flips the image back
    // on at 5.1 s, where it stays, clear. The first call's lightening cuts the second call's
    // darkening short, at 0.5 + 0.5 * 1.1 / 2 = 0.775.
    [Theory]
    [InlineData(1, new[] { 4.1 }, false, 1f)]
    [InlineData(2, new[] { 4.1, 5.1 }, true, 0.775f)]
    public void Each_fade_toggles_the_image_once_when_it_has_lightened(int fades, double[] toggles, bool enabledAfter, float darkestAlpha)
    {
        using var stage = Running();
        stage.RunSeconds(2.5);
        double start = stage.Time;
        var flips = new List<double>();
        bool last = true;
        float darkest = 0;

        stage.Fade.fadeIn();
        Assert.True(stage.BlackScreen.Enabled);
        stage.Watch(7, () =>
        {
            if (fades == 2 && flips.Count == 0 && stage.Time - start >= 1.0 && stage.Time - start < 1.0 + LevelStage.Frame64)
                stage.Fade.fadeIn();
            if (stage.BlackScreen.Enabled != last)
            {
                last = stage.BlackScreen.Enabled;
                flips.Add(stage.Time - start);
            }
            darkest = Math.Max(darkest, stage.BlackScreen.FadeAlpha);
        });

        Assert.Equal(toggles.Length, flips.Count);
        for (int i = 0; i < toggles.Length; i++)
            Assert.InRange(flips[i], toggles[i] - 1e-6, toggles[i] + 2 * LevelStage.Frame64);
        Assert.Equal(enabledAfter, stage.BlackScreen.Enabled);
        Assert.Equal(0f, stage.BlackScreen.FadeAlpha);
        Assert.Equal(darkestAlpha, darkest, 2);
    }

    [Fact]
    public void A_total_blackout_stays_black()
    {
        using var stage = Running();
        stage.RunSeconds(2.5);

        stage.Fade.totalBlackout();
        stage.RunSeconds(8);

        Assert.True(stage.BlackScreen.Enabled);
        Assert.Equal(1f, stage.BlackScreen.FadeAlpha);
    }

    // Each entry waits its own time after the previous one; an entry with the fade waits 2 s more,
    // until the screen is black. Entries of 1 s and 3 s (faded) run at 1 s and 6 s.
    [Fact]
    public void A_timed_list_runs_each_entry_after_its_wait_and_a_faded_entry_when_the_screen_is_black()
    {
        using var stage = new LevelStage();
        stage.Controller.showObjectiveScreen = false;
        var ran = new List<(string What, double At, bool Black, float Alpha)>();
        var list = stage.Create("Morning Events").AddComponent(new TimedObjectHandler
        {
            objectsWithTime =
            [
                new ObjectsWithTime { time = 1f },
                new ObjectsWithTime { time = 3f, isToShowBlackOut = true },
            ],
        });
        double start = 0;
        void Note(string what) => ran.Add((what, stage.Time - start, stage.BlackScreen.Enabled, stage.BlackScreen.FadeAlpha));
        list.objectsWithTime[0].timedEvent.AddListener(() => Note("wake up"));
        list.objectsWithTime[1].timedEvent.AddListener(() => Note("at school"));
        stage.Frame();
        start = stage.Time;
        double fadeStarted = -1;

        stage.Watch(8, () =>
        {
            if (fadeStarted < 0 && stage.BlackScreen.Enabled) fadeStarted = stage.Time - start;
        });

        Assert.Equal(["wake up", "at school"], ran.Select(r => r.What));
        Assert.Equal(1.0, ran[0].At, 6);
        Assert.Equal(6.0, ran[1].At, 6);
        Assert.Equal(4.0, fadeStarted, 6);
        Assert.False(ran[0].Black);
        Assert.True(ran[1].Black);
        Assert.InRange(ran[1].Alpha, 0.99f, 1f);
    }
}
