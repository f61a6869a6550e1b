/*
 * Tests the immediate-mode interface, where a button is drawn and asked for its click by the same
 * call, through a small overlay component. CreateOverlay runs one frame so that the controls have
 * been laid out, RectOf finds a control by its text, and the tests then feed mouse input at that
 * place. The overlay notes each reported click with its frame number, which shows both whether and
 * when a click arrived.
 */
using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Tests.Support;
using SunnysideDays.Engine.Ui;
using Xunit;

namespace SunnysideDays.Engine.Tests.Ui;

public sealed class ImmediateGuiTests
{
    /// <summary>A developer overlay with two buttons, noting the frames in which each reported a click.</summary>
    private sealed class Overlay : Component
    {
        public readonly List<string> Clicks = new();

        /// <summary>Fires once per frame in the immediate-mode interface pass.</summary>
        protected internal override void OnGUI(ImmediateGui gui)
        {
            gui.Label("Debug");
            if (gui.Button("Add coins")) Clicks.Add($"Add coins {Runtime.FrameCount}");
            if (gui.Button("Unlock all levels")) Clicks.Add($"Unlock all levels {Runtime.FrameCount}");
        }
    }

    /// <summary>
    /// The caller owns the returned stage and must dispose of it. Frame 1 has already run here, so
    /// a test's own input starts in frame 2.
    /// </summary>
    private static (Stage Stage, Overlay Overlay) CreateOverlay()
    {
        var stage = new Stage();
        var overlay = stage.Create("overlay").AddComponent<Overlay>();
        stage.RunFrames(1);
        return (stage, overlay);
    }

    /// <summary>
    /// Single throws if the text is missing or appears twice, so button texts in the overlay must
    /// stay distinct.
    /// </summary>
    private static Rect RectOf(Stage stage, string text) => stage.Runtime.Ui.Gui.Items.Single(i => i.Text == text).Rect;

    [Fact]
    public void A_button_reports_true_only_in_the_frame_of_the_click()
    {
        var (stage, overlay) = CreateOverlay();
        using var _ = stage;

        stage.Host.ClickAt(RectOf(stage, "Add coins").Center); // frames 2 (move), 3 (press), 4 (release)
        // Runs on after the release, so a button that kept reporting true would add further
        // entries.
        stage.RunFrames(5);

        Assert.Equal(["Add coins 4"], overlay.Clicks);
    }

    [Fact]
    public void Controls_are_laid_out_one_below_the_other()
    {
        var (stage, _) = CreateOverlay();
        using var _ = stage;

        var items = stage.Runtime.Ui.Gui.Items;
        Assert.Equal(["Debug", "Add coins", "Unlock all levels"], items.Select(i => i.Text));
        for (int i = 1; i < items.Count; i++)
        {
            // Y grows downwards, so the lower edge of one control must not pass the upper edge of
            // the next; a gap is allowed.
            Assert.True(items[i].Rect.Y >= items[i - 1].Rect.YMax, $"{items[i].Text} overlaps {items[i - 1].Text}");
            Assert.Equal(items[0].Rect.X, items[i].Rect.X);
        }
    }

    [Theory]
    [InlineData("press outside, release on the button")]
    [InlineData("press on the button, release outside")]
    [InlineData("press on one button, release on the other")]
    public void A_button_needs_both_press_and_release_on_it(string gesture)
    {
        var (stage, overlay) = CreateOverlay();
        using var _ = stage;
        var add = RectOf(stage, "Add coins").Center;
        var unlock = RectOf(stage, "Unlock all levels").Center;
        // Must lie clear of both buttons, or the two gestures that use it would test something
        // else.
        var outside = new Vector2(1500, 900);
        var (from, to) = gesture switch
        {
            "press outside, release on the button" => (outside, add),
            "press on the button, release outside" => (add, outside),
            _ => (add, unlock),
        };
        var input = stage.Host.Input;

        // Press, move and release each get a frame of their own, so the press is seen at the first
        // place and the release at the second. The last call runs one extra frame to catch a click
        // reported late.
        input.SetMousePosition(from);
        input.SetMouseButton(MouseButton.Left, true);
        stage.RunFrames(1);
        input.SetMousePosition(to);
        stage.RunFrames(1);
        input.SetMouseButton(MouseButton.Left, false);
        stage.RunFrames(2);

        Assert.Empty(overlay.Clicks);
    }

    [Fact]
    public void A_click_on_an_overlay_button_does_not_reach_the_canvas_below_it()
    {
        var (stage, overlay) = CreateOverlay();
        using var _ = stage;
        var canvasClicks = new List<string>();
        var canvas = UiBuilder.CreateCanvas(stage.Runtime.Scenes.ActiveScene);
        // Covers the whole canvas, so it also lies under the overlay button and would take the
        // click if that were passed on.
        UiBuilder.CreateButton(canvas.GameObject, "under", Vector2.Zero, new Vector2(1920, 1080), canvasClicks);
        // The canvas button needs a layout before the click; without it the empty list would prove
        // nothing.
        stage.RunFrames(1);

        stage.Host.ClickAt(RectOf(stage, "Add coins").Center);

        Assert.Single(overlay.Clicks);
        Assert.Empty(canvasClicks);
        Assert.True(stage.Runtime.Ui.IsPointerOverUi(RectOf(stage, "Add coins").Center));
    }
}
