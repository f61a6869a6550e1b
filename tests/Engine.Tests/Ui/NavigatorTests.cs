/*
 * Checks that the interface can be used by keyboard or pad alone, by feeding input to a headless
 * stage and reading which control has the focus and which buttons recorded a click. All the tests
 * but the last build a Screen, whose constructor lays out four buttons and runs a frame before any
 * input arrives. Input goes in through the Key and Pad helpers or straight into the input state,
 * and then needs a frame to take effect. The buttons add to one shared Clicks list, so comparing
 * it whole also proves that no other button was pressed. The last test builds its own scrolling
 * list.
 */
using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Tests.Support;
using SunnysideDays.Engine.Ui;
using Xunit;

namespace SunnysideDays.Engine.Tests.Ui;

/// <summary>
/// Play without a mouse: the focus moves between the controls a click could reach, Enter or a
/// pad's south button presses, Escape or east presses the topmost cancel button. The pad is faked
/// through the input state the backend writes.
/// </summary>
public sealed class NavigatorTests
{
    /// <summary>
    /// Three buttons in a row (left, middle, right), one under the middle (below), all 200x100
    /// canvas units at 1920x1080, on one canvas.
    /// </summary>
    private sealed class Screen : IDisposable
    {
        public readonly Stage Stage = new();
        public readonly List<string> Clicks = new();
        public readonly Canvas Canvas;
        public readonly Dictionary<string, Button> Buttons = new();

        public Screen()
        {
            Canvas = UiBuilder.CreateCanvas(Stage.Runtime.Scenes.ActiveScene);
            Add("left", new Vector2(-400, 0));
            Add("middle", new Vector2(0, 0));
            Add("right", new Vector2(400, 0));
            Add("below", new Vector2(0, 250));
            // The buttons get one frame on the stage before a test sends input or asks for the
            // focus. Tests that add controls later run a frame of their own for the same reason.
            Stage.RunFrames(1);
        }

        /// <summary>
        /// Y grows down the screen, so "below" at 250 lies under "middle" at 0. Without a parent
        /// the button goes straight on the canvas. The name is also the key in Buttons, so adding a
        /// name twice replaces the earlier entry there while both buttons stay on the canvas.
        /// </summary>
        public Button Add(string name, Vector2 at, GameObject? parent = null)
        {
            var b = UiBuilder.CreateButton(parent ?? Canvas.GameObject, name, at, new Vector2(200, 100), Clicks);
            Buttons[name] = b;
            return b;
        }

        public UiNavigator Nav => Stage.Runtime.Ui.Navigator;
        public InputState Input => Stage.Runtime.Input;
        public string? Focused => Nav.Focused?.GameObject.Name;

        public void Key(Key key) => Stage.Host.PressKey(key);

        /// <summary>
        /// The button is down for one frame and up for the next, so a second call with the same
        /// button counts as a new press and not as one long hold. A pad has to be marked as
        /// connected first, as the callers do.
        /// </summary>
        public void Pad(GamepadButton button)
        {
            Input.SetPadButton(button, true);
            Stage.Host.Frame();
            Input.SetPadButton(button, false);
            Stage.Host.Frame();
        }

        public void Dispose() => Stage.Dispose();
    }

    [Fact]
    public void The_first_arrow_press_shows_the_focus_on_the_first_control_in_reading_order_and_the_next_ones_move_it()
    {
        using var s = new Screen();
        Assert.Null(s.Focused);
        Assert.False(s.Nav.FocusVisible);

        // This first press only brings up the focus: it lands on "left", not one step to the right
        // of it. The presses in the loop below are the ones that move it.
        s.Key(Key.Right);
        Assert.Equal("left", s.Focused);
        Assert.True(s.Nav.FocusVisible);

        var path = new List<string?>();
        foreach (var key in new[] { Key.Right, Key.Right, Key.Right, Key.Left, Key.Down, Key.Up, Key.Left })
        {
            s.Key(key);
            path.Add(s.Focused);
        }
        // Past the last control the focus stays put; down from the middle goes to the one below it.
        Assert.Equal(new[] { "middle", "right", "right", "middle", "below", "middle", "left" }, path);
        Assert.Empty(s.Clicks);
    }

    [Theory]
    [InlineData("keyboard")]
    [InlineData("pad")]
    public void Enter_or_south_presses_the_focused_control_and_the_d_pad_moves_the_focus(string device)
    {
        using var s = new Screen();
        if (device == "keyboard")
        {
            // The first direction only shows the focus on "left", whichever way it points, so Down
            // does not lead to "below". Right then moves to "middle", which is the button Enter
            // presses. The pad branch takes the same three steps.
            s.Key(Key.Down);
            s.Key(Key.Right);
            s.Key(Key.Enter);
        }
        else
        {
            s.Input.SetGamepadConnected(true);
            s.Pad(GamepadButton.DPadDown);
            s.Pad(GamepadButton.DPadRight);
            s.Pad(GamepadButton.South);
        }
        Assert.Equal(new[] { "middle" }, s.Clicks);
    }

    [Fact]
    public void A_flick_of_the_left_stick_moves_the_focus_once_and_holding_it_repeats_after_a_pause()
    {
        using var s = new Screen();
        s.Input.SetGamepadConnected(true);
        // Show puts the focus on "left" directly, so the first push of the stick is a move and is
        // not spent on bringing up the focus.
        s.Nav.Show(s.Buttons["left"]);

        s.Input.SetPadAxis(GamepadAxis.LeftX, 0.3f); // inside the threshold: nothing
        s.Stage.RunFrames(3);
        Assert.Equal("left", s.Focused);

        s.Input.SetPadAxis(GamepadAxis.LeftX, 1f);
        s.Stage.RunFrames(1);
        Assert.Equal("middle", s.Focused);
        // The stick is never let go between these checks, so the time held adds up: about 0.4 s
        // here, still short of the 0.45 s pause, then about 0.5 s after the next run, which is
        // enough for exactly one repeat from "middle" to "right".
        s.Stage.RunSeconds(0.4); // held, before the repeat starts
        Assert.Equal("middle", s.Focused);
        s.Stage.RunSeconds(0.1); // past 0.45 s the direction repeats
        Assert.Equal("right", s.Focused);

        // The sideways push ends before the upward one starts, so the frame below sees only the
        // new direction and a sideways repeat cannot blur the result.
        s.Input.SetPadAxis(GamepadAxis.LeftX, 0f);
        s.Input.SetPadAxis(GamepadAxis.LeftY, 1f); // up the screen
        s.Stage.RunFrames(1);
        Assert.Equal("right", s.Focused); // nothing above it
    }

    [Fact]
    public void The_first_focus_goes_to_the_highest_priority_and_Enter_presses_it_without_an_arrow_first()
    {
        using var s = new Screen();
        // The other two buttons keep the default priority. "left" would come first in reading
        // order, so a click on "right" shows that priority is weighed before position.
        s.Buttons["right"].FocusPriority = 1;
        s.Buttons["left"].FocusPriority = -1;
        s.Key(Key.Enter);
        Assert.Equal(new[] { "right" }, s.Clicks);
        Assert.True(s.Nav.FocusVisible);
    }

    [Fact]
    public void A_panel_over_the_screen_keeps_the_focus_inside_it_and_Escape_presses_its_cancel_button_only()
    {
        using var s = new Screen();
        // The focus starts on a button that the panel is about to cover, so the test also shows
        // that it leaves a control which can no longer be reached.
        s.Nav.Show(s.Buttons["middle"]);
        // The shade is as large as the whole 1920x1080 canvas and is added after the four buttons,
        // so it lies over them all. The two new buttons are its children and are drawn on top of
        // it.
        var shade = UiBuilder.CreateImage(s.Canvas.GameObject, "shade", Vector2.Zero, new Vector2(1920, 1080));
        s.Add("ok", new Vector2(-150, 0), shade.GameObject);
        s.Add("close", new Vector2(150, 0), shade.GameObject).IsCancel = true;
        s.Stage.RunFrames(1);

        s.Key(Key.Right);
        Assert.Contains(s.Focused, new[] { "ok", "close" });
        var seen = new List<string?>();
        // The moves push against both sides and downwards, where "left", "right" and "below" would
        // be waiting if the focus could get out from under the panel.
        foreach (var key in new[] { Key.Left, Key.Right, Key.Right, Key.Down })
        {
            s.Key(key);
            seen.Add(s.Focused);
        }
        Assert.All(seen, name => Assert.Contains(name, new[] { "ok", "close" }));

        // Escape presses the panel's close, and whoever reads Escape later in that frame sees nothing.
        var backReader = s.Stage.Create("back reader").AddComponent<EscapeReader>();
        s.Key(Key.Escape);
        Assert.Equal(new[] { "close" }, s.Clicks);
        Assert.Equal(0, backReader.Presses);

        // With no cancel button on screen, Escape goes on to the screen's own back key.
        shade.GameObject.SetActive(false);
        s.Key(Key.Escape);
        // This count also backs up the zero above: the reader does run and does see Escape, so it
        // missed the first press only because the cancel button had used it up.
        Assert.Equal(1, backReader.Presses);
    }

    /// <summary>
    /// Stands in for a screen with its own back key. It counts the frames in which Escape still
    /// reads as newly pressed when its Update runs.
    /// </summary>
    private sealed class EscapeReader : Component
    {
        public int Presses;

        protected internal override void Update()
        {
            if (Runtime.Input.GetKeyDown(Key.Escape)) Presses++;
        }
    }

    [Fact]
    public void Tab_steps_through_every_control_in_reading_order_and_Shift_Tab_back()
    {
        using var s = new Screen();
        var order = new List<string?>();
        for (int i = 0; i < 5; i++)
        {
            s.Key(Key.Tab);
            order.Add(s.Focused);
        }
        // Tab wraps round: after "below" the fifth press is back on "left", while an arrow key
        // stays put at the edge. Shift+Tab wraps the other way, from "left" to "below".
        Assert.Equal(new[] { "left", "middle", "right", "below", "left" }, order);
        // Shift is set down and left down, so it is still held during the frame in which Tab is
        // pressed.
        s.Input.SetKey(Key.LeftShift, true);
        s.Key(Key.Tab);
        Assert.Equal("below", s.Focused);
    }

    [Fact]
    public void Moving_the_mouse_hides_the_focus_mark_and_an_arrow_shows_it_again_where_it_was()
    {
        using var s = new Screen();
        s.Key(Key.Right);
        s.Key(Key.Right);
        Assert.Equal("middle", s.Focused);
        Assert.NotNull(s.Stage.Runtime.Ui.FocusRing);

        s.Input.SetMousePosition(new Vector2(10, 10));
        s.Stage.RunFrames(1);
        Assert.False(s.Nav.FocusVisible);
        // The ring is gone but the navigator still remembers "middle", which is why the next arrow
        // can show the mark there and not on the first control.
        Assert.Null(s.Stage.Runtime.Ui.FocusRing);

        s.Key(Key.Right); // shows the mark first, without moving
        Assert.Equal("middle", s.Focused);
        Assert.True(s.Nav.FocusVisible);
    }

    [Fact]
    public void Controls_that_are_not_navigable_or_not_interactable_are_passed_over()
    {
        using var s = new Screen();
        s.Buttons["middle"].Navigable = false;
        s.Buttons["right"].Interactable = false;
        s.Key(Key.Tab);
        s.Key(Key.Tab);
        s.Key(Key.Tab);
        // Three presses are enough to tell the cases apart: with one of the two skipped buttons
        // back in the round the third press would land on "below", and with both on "right".
        Assert.Equal("left", s.Focused); // left, below, left
    }

    [Fact]
    public void Left_and_right_change_a_focused_slider_in_twentieths_and_up_and_down_leave_it()
    {
        using var s = new Screen();
        // The slider sits straight above "middle", so Down at the end of the test has an obvious
        // control to move to.
        var track = UiBuilder.CreateImage(s.Canvas.GameObject, "volume", new Vector2(0, -250), new Vector2(400, 40));
        var slider = track.GameObject.AddComponent(new Slider { Value = 0.5f });
        s.Stage.RunFrames(1);
        s.Nav.Show(slider);

        s.Key(Key.Right);
        s.Key(Key.Right);
        // Each press is worth 0.05 of the 0 to 1 range: 0.5 goes to 0.6 after two, and one step
        // back gives 0.55. The last argument compares to three decimals, as the sums are not exact
        // in floating point.
        Assert.Equal(0.6f, slider.Value, 3);
        s.Key(Key.Left);
        Assert.Equal(0.55f, slider.Value, 3);
        s.Key(Key.Down);
        Assert.Equal("middle", s.Focused);
    }

    [Fact]
    public void Enter_flips_a_focused_toggle()
    {
        using var s = new Screen();
        var track = UiBuilder.CreateImage(s.Canvas.GameObject, "switch", new Vector2(0, -250), new Vector2(150, 70));
        var toggle = track.GameObject.AddComponent(new Toggle());
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);
        s.Stage.RunFrames(1);
        s.Nav.Show(toggle);
        s.Key(Key.Enter);
        s.Key(Key.Enter);
        // The toggle starts off, so the first Enter reports true and the second false. The
        // listener is called once for each flip.
        Assert.Equal(new[] { true, false }, changes);
    }

    [Fact]
    public void While_a_screen_takes_the_side_arrow_keys_they_leave_the_focus_but_the_d_pad_still_moves_it()
    {
        using var s = new Screen();
        // The callback stands for a screen that uses the left and right keys itself. It covers the
        // keyboard only, so the same direction from the pad still moves the focus.
        s.Nav.HorizontalKeysTaken = () => true;
        s.Nav.Show(s.Buttons["middle"]);
        s.Key(Key.Right);
        Assert.Equal("middle", s.Focused);
        s.Input.SetGamepadConnected(true);
        s.Pad(GamepadButton.DPadRight);
        Assert.Equal("right", s.Focused);
    }

    [Fact]
    public void Focusing_a_control_scrolled_out_of_its_view_scrolls_it_in()
    {
        using var stage = new Stage();
        var canvas = UiBuilder.CreateCanvas(stage.Runtime.Scenes.ActiveScene);
        var view = UiBuilder.CreateImage(canvas.GameObject, "view", Vector2.Zero, new Vector2(600, 300));
        // The content is 1000 units tall in a view of 300, which leaves 700 units to scroll.
        var content = UiBuilder.CreateRect(view.GameObject, "content", Vector2.Zero, new Vector2(600, 1000), new Vector2(0, 0), new Vector2(0, 0));
        var scroll = view.GameObject.AddComponent(new ScrollView { Content = content });
        var rows = new List<Button>();
        for (int i = 0; i < 8; i++)
            rows.Add(UiBuilder.CreateButton(content.GameObject, $"row {i}", new Vector2(300, 60 + i * 120), new Vector2(500, 100)));
        foreach (var row in rows)
        {
            var rt = row.GameObject.GetComponent<RectTransform>()!;
            // Anchored to the content's top left corner, the rows have their positions measured
            // from there: row 6 sits at 60 + 6 * 120 = 780, far below the 300 units first in view.
            // This has to be done before the frame that lays them out.
            rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        }
        stage.RunFrames(1);
        var nav = stage.Runtime.Ui.Navigator;
        Assert.Contains(rows[6], nav.Candidates); // out of sight, still reachable through the view

        nav.Show(rows[6]);
        stage.RunFrames(1);
        var viewRect = view.RectTransform.ScreenRect;
        var rowRect = rows[6].GameObject.GetComponent<RectTransform>()!.ScreenRect;
        // The whole height of the row must lie inside the view, with half a pixel of slack for
        // rounding.
        Assert.True(rowRect.YMax <= viewRect.YMax + 0.5f && rowRect.Y >= viewRect.Y - 0.5f, $"row at {rowRect}, view {viewRect}");
        // Bringing 780 into a 300-unit view takes at least 480 of the 700 units of scrolling,
        // about 0.69, so a position past the half proves that the view itself moved.
        Assert.True(scroll.NormalizedPosition.Y > 0.5f);
    }
}
