/*
 * Checks which button a mouse click reaches, and that a click needs both its press and its release
 * on the same button. One set of cases lays a small button over a large one and changes a single
 * thing about the arrangement before clicking the shared centre. The others use two separate
 * buttons and send press, movement and release by hand, running a frame after each step so that
 * the interface sees them one at a time. Buttons write their names into a list, which is compared
 * whole, so a stray or doubled click fails the test too.
 */
using System.Numerics;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Tests.Support;
using SunnysideDays.Engine.Ui;
using Xunit;

namespace SunnysideDays.Engine.Tests.Ui;

public sealed class PointerTests
{
    /// <summary>
    /// The middle of a 1920x1080 screen, where controls placed at zero on the canvas have their
    /// centre.
    /// </summary>
    private static readonly Vector2 ScreenCentre = new(960, 540);

    /// <summary>A big "back" button with a smaller "front" one over its centre, both on one canvas.</summary>
    private sealed class Overlap : IDisposable
    {
        public readonly Stage Stage = new();
        public readonly List<string> Clicks = new();
        public readonly Canvas Canvas;
        public readonly Button Back;
        public readonly Button Front;

        public Overlap()
        {
            Canvas = UiBuilder.CreateCanvas(Stage.Runtime.Scenes.ActiveScene);
            Back = UiBuilder.CreateButton(Canvas.GameObject, "back", Vector2.Zero, new Vector2(600, 300), Clicks);
            // Created second, "front" is the later sibling and so is drawn and hit before "back".
            // The sibling case in the test reverses just this order.
            Front = UiBuilder.CreateButton(Canvas.GameObject, "front", Vector2.Zero, new Vector2(200, 100), Clicks);
        }

        public void Dispose() => Stage.Dispose();
    }

    // Who gets a click at the centre, where "front" lies over "back".
    [Theory]
    [InlineData("as built", "front")]
    [InlineData("back moved to the end of its siblings", "back")]
    [InlineData("front on a canvas drawn below", "back")]
    [InlineData("front not interactable", "nobody")]
    [InlineData("front in a group that is not interactable", "nobody")]
    [InlineData("front's button component disabled", "nobody")]
    [InlineData("front switched off", "back")]
    [InlineData("front's image disabled", "back")]
    [InlineData("front's image not a touch target", "back")]
    [InlineData("front in a group that lets touches through", "back")]
    [InlineData("label text over front", "front")]
    [InlineData("icon image inside front", "front")]
    public void A_click_reaches_the_button_of_the_topmost_touchable_graphic(string arrangement, string expected)
    {
        using var ui = new Overlap();
        switch (arrangement)
        {
            case "as built": break;
            case "back moved to the end of its siblings": ui.Back.GameObject.SetAsLastSibling(); break;
            case "front on a canvas drawn below":
                // The canvas with the higher sort order is on top. "back" stays on the one with
                // order 1 while "front" moves to the one with order 0, so "back" is now the upper
                // button.
                ui.Canvas.SortOrder = 1;
                var lower = UiBuilder.CreateCanvas(ui.Stage.Runtime.Scenes.ActiveScene, "Lower", sortOrder: 0);
                ui.Front.GameObject.SetParent(lower.GameObject);
                break;
            case "front not interactable": ui.Front.Interactable = false; break;
            case "front in a group that is not interactable": InGroup(ui).Interactable = false; break;
            case "front's button component disabled": ui.Front.Enabled = false; break;
            case "front switched off": ui.Front.GameObject.SetActive(false); break;
            case "front's image disabled": ui.Front.GetComponent<Image>()!.Enabled = false; break;
            case "front's image not a touch target": ui.Front.GetComponent<Image>()!.RaycastTarget = false; break;
            case "front in a group that lets touches through": InGroup(ui).BlocksRaycasts = false; break;
            case "label text over front":
                UiBuilder.CreateRect(ui.Canvas.GameObject, "label", Vector2.Zero, new Vector2(200, 100)).GameObject
                    .AddComponent<Text>().Value = "Play";
                break;
            case "icon image inside front": UiBuilder.CreateImage(ui.Front.GameObject, "icon", Vector2.Zero, new Vector2(50, 50)); break;
            // A misspelt arrangement fails here. Otherwise it would run unchanged and could pass
            // as the "as built" case.
            default: throw new ArgumentException(arrangement);
        }

        ui.Stage.Host.ClickAt(ScreenCentre);

        Assert.Equal(expected == "nobody" ? [] : new[] { expected }, ui.Clicks);
    }

    /// <summary>
    /// Moves "front" into a new group as large as the canvas and returns the group for the caller
    /// to switch. The group is the canvas's last child, so "front" still lies over "back" and only
    /// the group's setting can change who is clicked.
    /// </summary>
    private static CanvasGroup InGroup(Overlap ui)
    {
        var group = UiBuilder.CreateRect(ui.Canvas.GameObject, "group", Vector2.Zero, new Vector2(1920, 1080));
        ui.Front.GameObject.SetParent(group.GameObject);
        return group.GameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>Two buttons side by side: "left" and "right".</summary>
    private static (Stage Stage, List<string> Clicks, Button Left, Button Right) SideBySide()
    {
        var stage = new Stage();
        var clicks = new List<string>();
        var canvas = UiBuilder.CreateCanvas(stage.Runtime.Scenes.ActiveScene);
        var left = UiBuilder.CreateButton(canvas.GameObject, "left", new Vector2(-300, 0), new Vector2(200, 100), clicks);
        var right = UiBuilder.CreateButton(canvas.GameObject, "right", new Vector2(300, 0), new Vector2(200, 100), clicks);
        stage.RunFrames(1);
        return (stage, clicks, left, right);
    }

    [Fact]
    public void Pressing_on_one_button_and_releasing_on_another_clicks_neither()
    {
        var (stage, clicks, left, right) = SideBySide();
        using var _ = stage;
        var input = stage.Host.Input;

        input.SetMousePosition(UiSystem.CenterOf(left));
        input.SetMouseButton(MouseButton.Left, true);
        stage.RunFrames(1);
        // The button stays down while the pointer crosses to "right", and a frame runs there
        // before the release, so "right" has seen the pointer but never the press.
        input.SetMousePosition(UiSystem.CenterOf(right));
        stage.RunFrames(1);
        input.SetMouseButton(MouseButton.Left, false);
        stage.RunFrames(1);

        Assert.Empty(clicks);
    }

    [Fact]
    public void Pressing_on_empty_space_and_releasing_on_a_button_does_not_click_it()
    {
        var (stage, clicks, _, right) = SideBySide();
        using var _ = stage;
        var input = stage.Host.Input;

        // This point near the corner is outside both buttons, so the press belongs to neither of
        // them.
        input.SetMousePosition(new Vector2(10, 10));
        input.SetMouseButton(MouseButton.Left, true);
        stage.RunFrames(1);
        input.SetMousePosition(UiSystem.CenterOf(right));
        stage.RunFrames(1);
        input.SetMouseButton(MouseButton.Left, false);
        stage.RunFrames(1);

        Assert.Empty(clicks);
    }

    [Fact]
    public void Wandering_off_a_pressed_button_and_back_before_releasing_still_clicks_it_once()
    {
        var (stage, clicks, left, _) = SideBySide();
        using var _ = stage;
        var input = stage.Host.Input;

        input.SetMousePosition(UiSystem.CenterOf(left));
        input.SetMouseButton(MouseButton.Left, true);
        stage.RunFrames(1);
        input.SetMousePosition(new Vector2(10, 10));
        stage.RunFrames(1);
        // The pointer comes back to another spot on the same button: 50 and 20 off the centre are
        // within its half size of 100 by 50. What counts is the button under the release, not the
        // exact point.
        input.SetMousePosition(UiSystem.CenterOf(left) + new Vector2(50, 20));
        stage.RunFrames(1);
        input.SetMouseButton(MouseButton.Left, false);
        // The extra frames after the release would show a click that was reported a second time.
        stage.RunFrames(3);

        Assert.Equal(["left"], clicks);
    }

    [Fact]
    public void A_button_turned_off_between_press_and_release_is_not_clicked()
    {
        var (stage, clicks, left, _) = SideBySide();
        using var _ = stage;
        var input = stage.Host.Input;

        input.SetMousePosition(UiSystem.CenterOf(left));
        input.SetMouseButton(MouseButton.Left, true);
        stage.RunFrames(1);
        // The button is disabled after the press was seen but before the frame that handles the
        // release, so the click has to be judged by the button's state at the release.
        left.Enabled = false;
        input.SetMouseButton(MouseButton.Left, false);
        stage.RunFrames(1);

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_click_from_code_obeys_the_interactable_switch()
    {
        var (stage, clicks, left, right) = SideBySide();
        using var _ = stage;
        right.Interactable = false;

        // No pointer or frame is involved: Click calls the listeners straight away, or does
        // nothing when the button is not interactable.
        left.Click();
        right.Click();

        Assert.Equal(["left"], clicks);
    }

    [Fact]
    public void The_pointer_over_a_touchable_graphic_counts_as_over_the_interface()
    {
        var (stage, _, left, _) = SideBySide();
        using var __ = stage;

        // The question is asked about a given point, so the mouse need not be moved there first.
        Assert.True(stage.Runtime.Ui.IsPointerOverUi(UiSystem.CenterOf(left)));
        Assert.False(stage.Runtime.Ui.IsPointerOverUi(new Vector2(10, 10)));
    }
}
