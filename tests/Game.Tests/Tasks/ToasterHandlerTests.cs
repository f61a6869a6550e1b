using SunnysideDays.Engine.Animation;
using SunnysideDays.Game.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Tasks;

/// <summary>The toaster: its real-time gauge, what the finished toast reveals, and the two plates.</summary>
public sealed class ToasterHandlerTests
{
    // Frames of 1/256 s add up exactly, so every 0.05 s wait ends on the 13th frame (0.0508 s):
    // fifty or so steps end the toasting between 2.5 and 2.6 s of real time.
    private const float FineFrame = 1f / 256f;
    private const string ToastReady = "Toast Ready";

    private static double ToastUntilDone(TaskStage t, Action? eachFrame = null)
    {
        double start = t.RealTime;
        t.Toaster.toast();
        Assert.True(t.Stage.RunUntil(() =>
        {
            eachFrame?.Invoke();
            return t.Count(ToastReady) > 0;
        }, 10), "the toast never finished");
        return t.RealTime - start;
    }

    // Pausing puts the time scale at 0.01; the gauge waits in real time, so it fills as fast.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.01f)]
    public void The_gauge_fills_in_about_two_and_a_half_real_seconds_then_the_toast_is_served(float timeScale)
    {
        using var t = new TaskStage(FineFrame);
        Assert.Equal(0f, t.Gauge.FillAmount);
        t.Stage.TimeScale = timeScale;
        var fills = new List<float>();

        double took = ToastUntilDone(t, () =>
        {
            if (t.Count(ToastReady) == 0) Assert.True(t.GaugeHolder.ActiveSelf, "the gauge must show while toasting");
            if (fills.Count == 0 || fills[^1] != t.Gauge.FillAmount) fills.Add(t.Gauge.FillAmount);
        });

        Assert.InRange(took, 2.5, 2.6);
        Assert.InRange(fills.Count, 49, 51);
        for (int i = 1; i < fills.Count; i++) Assert.InRange(fills[i] - fills[i - 1], 0f, 0.0201f);
        Assert.Equal(1f, t.Gauge.FillAmount);
        Assert.Equal(["on gauge", "off gauge"], t.Journal);
        Assert.True(t.TableMarker.ActiveSelf);
        Assert.True(t.PlateInHand.ActiveSelf);
        Assert.True(t.Hands.isRightIkActive);
        Assert.Equal("Level 0 help 1", t.Stage.HelpText.Value);
        Assert.Equal(1, t.Stage.Help.IndexOfDialoge);
        Assert.True(t.Stage.HelpBox.ActiveSelf);
        Assert.Empty(t.Stage.Errors);
    }

    // Nothing empties the gauge again, so a second toast has nothing left to fill: the finished
    // toast is served again within the call, even after the level took the plate and the marker away.
    [Fact]
    public void A_second_toast_after_the_gauge_is_full_serves_again_at_once()
    {
        using var t = new TaskStage();
        ToastUntilDone(t);
        t.Stage.RunSeconds(2);
        t.TableMarker.SetActive(false);
        t.Toaster.manageLunchPlateInHand(false);
        t.Stage.HelpText.Value = "Something else";
        t.Journal.Clear();

        t.Toaster.toast();

        Assert.Equal(2, t.Count(ToastReady));
        Assert.Equal(["on gauge", "off gauge"], t.Journal);
        Assert.True(t.TableMarker.ActiveSelf);
        Assert.True(t.PlateInHand.ActiveSelf);
        Assert.True(t.Hands.isRightIkActive);
        Assert.Equal("Level 0 help 1", t.Stage.HelpText.Value);
        t.Stage.RunSeconds(3);
        Assert.Equal(2, t.Count(ToastReady));
    }

    // Both toastings feed the one gauge, so it fills in half the time; each finishes once and no more.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(10)]
    public void Two_close_toasts_fill_twice_as_fast_and_each_serves_once(int framesBetween)
    {
        using var t = new TaskStage(FineFrame);
        double start = t.RealTime;
        t.Toaster.toast();
        t.Stage.Frames(framesBetween);
        t.Toaster.toast();

        Assert.True(t.Stage.RunUntil(() => t.Count(ToastReady) > 0, 10));
        double took = t.RealTime - start;
        t.Stage.RunSeconds(4);

        Assert.InRange(took, 1.2, 1.35);
        Assert.Equal(2, t.Count(ToastReady));
        Assert.InRange(t.Started[1].At - t.Started[0].At, 0, 0.06);
        Assert.Equal(["on gauge", "off gauge"], t.Journal);
        Assert.False(t.GaugeHolder.ActiveSelf);
        Assert.Equal(1f, t.Gauge.FillAmount);
    }

    // The right hand is pinned to the plate exactly while the plate is shown: after the animator's
    // next IK pass the hand's goal has full weight, or none at all.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_plate_in_hand_and_the_right_hand_go_together(bool status)
    {
        using var t = new TaskStage();
        t.Toaster.manageLunchPlateInHand(!status);
        t.Stage.Frame();

        t.Toaster.manageLunchPlateInHand(status);
        Assert.Equal(status, t.PlateInHand.ActiveSelf);
        Assert.Equal(status, t.Hands.isRightIkActive);
        t.Stage.Frame();

        Assert.Equal(status ? 1f : 0f, t.PlayerAnimator.GetIKPositionWeight(AvatarIKGoal.RightHand));
        Assert.False(t.PlateOnTable.ActiveSelf);
        Assert.Empty(t.Stage.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_plate_on_the_table_follows_its_switch_alone(bool status)
    {
        using var t = new TaskStage();
        t.Toaster.manageLunchPlateOnTable(!status);

        t.Toaster.manageLunchPlateOnTable(status);

        Assert.Equal(status, t.PlateOnTable.ActiveSelf);
        Assert.False(t.PlateInHand.ActiveSelf);
        Assert.False(t.Hands.isRightIkActive);
    }

    // A player without hand IK still shows and hides the plate; the missing part is logged.
    [Fact]
    public void A_player_without_hand_ik_still_gets_the_plate_and_an_error_line()
    {
        using var t = new TaskStage();
        t.Stage.Runtime.Destroy(t.Hands);
        t.Stage.Frame();

        t.Toaster.manageLunchPlateInHand(true);

        Assert.True(t.PlateInHand.ActiveSelf);
        Assert.Equal(["Player Hands IK Missing!!!"], t.Stage.Errors);
    }
}
