/*
 * Exercises small interface components in a headless host: panels that slide in, a pulsing scale,
 * a zooming button, canvas fitting, a scroll reset and a slow turn. The constructor builds one
 * canvas per case; tests hang their objects on it or beside it, run frames by count or by seconds,
 * and compare positions, scales or rotations. A time scale of 0.01 stands for the paused game and
 * separates effects that follow real time or frames from those that follow game time. Slides
 * depend on a stored preference, read when the panel is switched on, so it must be set before
 * that.
 */
using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Ui;
using Trevolk;
using Trevolk.Utilities;
using Xunit;

namespace SunnysideDays.Game.Tests.Ui;

/// <summary>Slide-ins from each edge, the pulse, the click zoom, wide-screen canvases, scroll views that reset and the steady turn.</summary>
public sealed class InterfaceEffectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _canvas;

    public InterfaceEffectTests()
    {
        // The scaler created here is the one the screen-shape tests read back, so its starting
        // match value is their authored value.
        _canvas = Scene.CreateObject("Canvas");
        _canvas.AddComponent<RectTransform>();
        _canvas.AddComponent(new CanvasScaler());
        _canvas.AddComponent<Canvas>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up on each use, so it follows the runtime's active scene; the constructor can use it
    /// because the host field is initialized first.
    /// </summary>
    private Engine.Scenes.Scene Scene => _host.Runtime.Scenes.ActiveScene;

    /// <summary>A panel at (100, 50) on the canvas with a slide-in of the given style, built switched off as the scenes build their panels.</summary>
    private (GameObject Panel, RectTransform Rect, UiAnimationHandler Slide) Panel(AnimationStyle style)
    {
        var go = Scene.CreateObject("Panel", _canvas);
        // Switched off before the components are added, so the slide does not begin until the test
        // has set the preference and the clock and switches the panel on.
        go.SetActive(false);
        var rect = go.AddComponent(new RectTransform { AnchoredPosition = new Vector2(100, 50), SizeDelta = new Vector2(300, 200) });
        go.AddComponent(new Image());
        var slide = go.AddComponent(new UiAnimationHandler { animationStyle = style });
        return (go, rect, slide);
    }

    /// <summary>
    /// Writes the preference that GameSettings reads. A panel already on screen is not affected
    /// until it is switched off and on again.
    /// </summary>
    private void Animations(bool on) => _host.Runtime.Prefs.SetInt("SHOW_UI_ANIMATION_TREVOLK", on ? 1 : 0);

    // Where each style starts with the default distance of 300, from the place (100, 50); the
    // interface's y grows downwards, so "from the top" starts 300 higher up, at y -250.
    [Theory]
    [InlineData(AnimationStyle.FromLeft, -200, 50)]
    [InlineData(AnimationStyle.FromRight, 400, 50)]
    [InlineData(AnimationStyle.FromTop, 100, -250)]
    [InlineData(AnimationStyle.FromBottom, 100, 350)]
    [InlineData(AnimationStyle.FromTopLeft, -200, -250)]
    [InlineData(AnimationStyle.FromTopRight, 400, -250)]
    [InlineData(AnimationStyle.FromBottomLeft, -200, 350)]
    [InlineData(AnimationStyle.FromBottomRight, 400, 350)]
    public void With_the_animations_on_a_shown_panel_starts_off_its_edge_and_glides_home_in_a_fifth_of_a_second(AnimationStyle style, float x, float y)
    {
        Animations(true);
        var (panel, rect, slide) = Panel(style);
        panel.SetActive(true);
        // The slide values and the place are taken when the panel first comes to life.
        Assert.Equal(300, slide.animationDistance);
        Assert.Equal(0.2f, slide.animationDuration);
        Assert.Equal(new Vector3(100, 50, 0), slide.requiredPosition);
        // The glide's first step ran with the switch-on, one frame's share of the way.
        var start = new Vector2(x, y);
        // The share comes from the clock's own DeltaTime instead of an assumed 1/60 s, because no
        // frame has run yet and the value then need not be a full frame.
        var first = Vector2.Lerp(start, new Vector2(100, 50), _host.Runtime.Clock.DeltaTime / 0.2f);
        Assert.True(Vector2.Distance(first, rect.AnchoredPosition) < 0.5f, $"{rect.AnchoredPosition} is not one step from {start}");

        // Six frames of 1/60 s later it is half way (no frame had run before the panel was shown).
        _host.RunSeconds(0.1);
        var half = rect.AnchoredPosition;
        Assert.True(Vector2.Distance(half, Vector2.Lerp(start, new Vector2(100, 50), 0.5f)) < 2f, $"halfway at {half}");
        // Together 0.25 s, past the 0.2 s of the glide. The comparison after it is exact, so the
        // panel must land on its place and not merely near it.
        _host.RunSeconds(0.15);
        Assert.Equal(new Vector2(100, 50), rect.AnchoredPosition);
    }

    [Fact]
    public void With_the_animations_off_a_shown_panel_appears_in_place_and_starts_no_glide()
    {
        var (panel, rect, _) = Panel(AnimationStyle.FromLeft);
        panel.SetActive(true);
        Assert.Equal(new Vector2(100, 50), rect.AnchoredPosition);
        // The position alone could not tell a panel that stands still from one whose glide has yet
        // to move it; an empty sequence list can.
        Assert.Equal(0, _host.Runtime.Sequences.Count);
        _host.RunSeconds(0.3);
        Assert.Equal(new Vector2(100, 50), rect.AnchoredPosition);
        Animations(true);
        Assert.True(GameSettings.getIsShowUiAnimation());
        // The preference is read at switch-on, so the panel is hidden and shown again to make the
        // value 2 count.
        _host.Runtime.Prefs.SetInt("SHOW_UI_ANIMATION_TREVOLK", 2); // only 1 means on
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(new Vector2(100, 50), rect.AnchoredPosition);
    }

    [Fact]
    public void While_paused_the_glide_steps_002_every_002_seconds_of_real_time_and_ends_after_about_02_seconds()
    {
        Animations(true);
        var (panel, rect, _) = Panel(AnimationStyle.FromRight);
        _host.Runtime.Clock.TimeScale = 0.01f;
        // Frames of 0.01 s are finer than the glide's 0.02 s step, so the steps are timed by real
        // time and not simply taken once a frame.
        _host.FrameLength = 0.01f;
        panel.SetActive(true);
        Assert.Equal(400 - 300 * 0.1f, rect.AnchoredPosition.X, 2); // the first step: 0.02 of 0.2
        _host.RunSeconds(0.1);
        // About five more steps of a tenth leave 40 % of the 300 units, x = 220. The bounds 205
        // and 250 leave room for a step falling just inside or outside the run.
        Assert.InRange(rect.AnchoredPosition.X, 100 + 300 * 0.35f, 100 + 300 * 0.5f);
        _host.RunSeconds(0.12);
        Assert.Equal(100f, rect.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_duration_of_0_puts_the_panel_on_its_place_in_one_step()
    {
        Animations(true);
        var (panel, rect, slide) = Panel(AnimationStyle.FromBottom);
        // The first showing fills in the slide values, so a duration of 0 is set after it. The
        // panel was hidden while still off its edge, which shows that the glide aims at the
        // remembered place and not at where it was last seen.
        panel.SetActive(true);
        panel.SetActive(false);
        slide.animationDuration = 0f;
        panel.SetActive(true);
        Assert.Equal(new Vector2(100, 50), rect.AnchoredPosition);
    }

    [Fact]
    public void Random_picks_every_one_of_the_eight_sides_and_never_itself()
    {
        var seen = new HashSet<Vector2>();
        var (panel, rect, slide) = Panel(AnimationStyle.Random);
        // The animations are off here, so switching on moves nothing; the start positions are then
        // asked for directly. The fixed seed makes the 200 picks the same on each run.
        panel.SetActive(true);
        slide.Picker = new Random(7);
        for (int i = 0; i < 200; i++)
        {
            // The start is offset from the current position, so without going back first the
            // offsets would pile up and the set would fill with sums instead of single sides.
            rect.AnchoredPosition = new Vector2(100, 50);
            slide.setStartPosition();
            seen.Add(rect.AnchoredPosition - new Vector2(100, 50));
        }
        Assert.Equal(8, seen.Count);
        // A zero offset would mean that a pick left the panel where it was.
        Assert.DoesNotContain(Vector2.Zero, seen);
    }

    [Fact]
    public void Shown_again_in_the_middle_of_a_glide_the_panel_starts_off_its_interrupted_place()
    {
        Animations(true);
        var (panel, rect, _) = Panel(AnimationStyle.FromLeft);
        panel.SetActive(true);
        _host.RunSeconds(0.1);
        float interrupted = rect.AnchoredPosition.X;
        panel.SetActive(false);
        // Half way from -200 to 100 is about -50, so the new start is near -350. A twelfth of the
        // 450 units back to 100 is 37.5, which puts the panel near -312.5 after its first step.
        panel.SetActive(true);
        // 300 further out than where it stopped, and one frame's share (a twelfth) back towards its place.
        Assert.Equal(interrupted - 300 + (100 - (interrupted - 300)) / 12f, rect.AnchoredPosition.X, 1);
        _host.RunSeconds(0.3);
        Assert.Equal(100f, rect.AnchoredPosition.X, 3);
    }

    // ----- the pulse -----

    private UIPopUpAnimationHandler Pulse()
    {
        var go = Scene.CreateObject("Pulsing", _canvas);
        go.AddComponent(new RectTransform());
        var pulse = go.AddComponent(new UIPopUpAnimationHandler());
        // No frame has run yet, so a test can still set the clock, and its first frame is the
        // pulse's first step.
        return pulse;
    }

    [Fact]
    public void A_pulse_grows_by_005_a_frame_to_15_and_back_whatever_the_frame_rate_or_pace()
    {
        var pulse = Pulse();
        // Game time is slowed a hundredfold and frames are twice the usual length; a pulse that
        // used either would miss the expected 0.05 per frame.
        _host.Runtime.Clock.TimeScale = 0.01f;
        _host.FrameLength = 1f / 30f;
        var scales = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            _host.Frame();
            scales.Add(pulse.Transform.LocalScale.X);
        }
        // Ten steps up (the tenth touches 1.5 and turns within its frame), ten down to 1, then up again.
        var expected = new[] { 1.05f, 1.1f, 1.15f, 1.2f, 1.25f, 1.3f, 1.35f, 1.4f, 1.45f, 1.45f, 1.4f, 1.35f, 1.3f, 1.25f, 1.2f, 1.15f, 1.1f, 1.05f, 1f, 1.05f };
        // The tolerance covers rounding that builds up over twenty additions. The lower turn
        // differs from the upper one: frame 19 ends on 1 and the growth starts in the next frame.
        for (int i = 0; i < expected.Length; i++)
            Assert.True(MathF.Abs(expected[i] - scales[i]) < 1e-3f, $"frame {i + 1}: {scales[i]} instead of {expected[i]}");
    }

    [Fact]
    public void Stopping_a_pulse_puts_the_scale_back_to_1_and_a_pulse_stopped_while_shrinking_first_shrinks_to_095()
    {
        var pulse = Pulse();
        _host.Frames(12); // past the top, shrinking
        Assert.True(pulse.limitReached);
        // Stopping resets the scale but not the direction. After starting again the first step
        // therefore still shrinks, to 0.95, and the one after it turns and comes back to 1.
        pulse.stopMoving();
        Assert.Equal(Vector3.One, pulse.Transform.LocalScale);
        _host.Frames(3);
        Assert.Equal(Vector3.One, pulse.Transform.LocalScale);
        pulse.startMoving();
        _host.Frame();
        Assert.Equal(0.95f, pulse.Transform.LocalScale.X, 3);
        _host.Frame();
        Assert.Equal(1f, pulse.Transform.LocalScale.X, 3);
    }

    // ----- the click zoom -----

    [Fact]
    public void A_clicked_element_zooms_fires_once_about_005_seconds_of_real_time_later_even_while_paused_and_ignores_clicks_meanwhile()
    {
        var go = Scene.CreateObject("Zoom Button", _canvas);
        go.AddComponent(new RectTransform { SizeDelta = new Vector2(300, 120) });
        go.AddComponent(new Image());
        var zoom = go.AddComponent(new OnClickCanvasButton());
        var fired = new List<double>();
        zoom.onClick.AddListener(() => fired.Add(_host.Runtime.Clock.RealTime));
        _host.Runtime.Clock.TimeScale = 0.01f;
        _host.FrameLength = 0.01f;
        _host.Frame();

        // The middle of a 1920 by 1080 screen, where the button lies because its position is left
        // unset.
        _host.Input.SetMousePosition(new Vector2(960, 540));
        _host.Frame();
        _host.Input.SetMouseButton(Engine.Input.MouseButton.Left, true);
        // Press and release get a frame each, since a click consists of both and the host reads
        // the button state frame by frame.
        _host.Frame();
        _host.Input.SetMouseButton(Engine.Input.MouseButton.Left, false);
        _host.Frame();
        double clickedAt = _host.Runtime.Clock.RealTime;
        Assert.True(zoom.running);
        _host.Frames(2);
        Assert.True(go.Transform.LocalScale.X > 1.05f);
        // This bypasses the mouse and reaches the handler while it is running. It is logged as a
        // pointer click, hence two of those, but starts no second "Button Click" and fires
        // nothing.
        zoom.OnPointerClick(Vector2.Zero); // a second click during the zoom
        _host.RunSeconds(0.3);

        Assert.Single(fired);
        // Frames last 0.01 s, so a delay of about 0.05 s can be a frame or two off.
        Assert.InRange(fired[0] - clickedAt, 0.04, 0.07);
        Assert.Equal(2, _host.Log.Count("on pointer click"));
        Assert.Equal(1, _host.Log.Count("Button Click"));
        Assert.False(zoom.running);
        Assert.InRange(go.Transform.LocalScale.X, 1f, 1.03f); // close to, not exactly at, its size
        // Showing the button again clears the small remainder the zoom leaves and sets the scale
        // to exactly 1.
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    // ----- layout helpers -----

    [Theory]
    [InlineData(2560, 1080, 1f)]   // 2.37
    [InlineData(2100, 1000, 1f)]   // 2.1
    [InlineData(2000, 1000, 0.8f)] // exactly 2
    [InlineData(1920, 1080, 0.8f)] // 1.78
    [InlineData(1700, 1000, 0.5f)] // exactly 1.7: as authored
    [InlineData(1280, 1024, 0.5f)]
    public void Wide_screens_make_every_canvas_follow_the_height_more(float width, float height, float match)
    {
        // Above a ratio of 2 the match becomes 1, above 1.7 it becomes 0.8, and otherwise it stays
        // at 0.5. Both limits are exclusive: 2000 by 1000 still gets 0.8 and 1700 by 1000 keeps
        // 0.5.
        _host.Runtime.Ui.SetScreenSize(width, height);
        var hidden = Scene.CreateObject("Hidden Canvas");
        hidden.AddComponent(new CanvasScaler());
        hidden.SetActive(false);
        Scene.CreateObject("Plain Canvas").AddComponent<Canvas>(); // no scaler: skipped
        Scene.CreateObject("Screen").AddComponent<ScreenResolutionHandler>();
        _host.Frame();
        Assert.Equal(match, _canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        Assert.Equal(match, hidden.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }

    [Fact]
    public void A_window_that_changes_shape_has_its_canvases_fitted_again_from_their_authored_values()
    {
        _host.Runtime.Ui.SetScreenSize(2560, 1080);
        Scene.CreateObject("Screen").AddComponent<ScreenResolutionHandler>();
        _host.Frame();
        Assert.Equal(1f, _canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        // 1280 / 1024 is 1.25, a shape that leaves the authored value alone. Getting 0.5 and not
        // the earlier 1 shows that the handler remembers what the canvas had before it was first
        // fitted.
        _host.Runtime.Ui.SetScreenSize(1280, 1024);
        _host.Frame();
        Assert.Equal(0.5f, _canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }

    [Fact]
    public void A_scroll_view_shown_again_is_back_at_the_top_and_keeps_its_sideways_place()
    {
        var content = Scene.CreateObject("Content", _canvas);
        var rect = content.AddComponent(new RectTransform { AnchoredPosition = new Vector2(-40, -300) });
        // The object is already active, so the reset happens while the component is being added,
        // without a frame. Switching off and on triggers the second one.
        content.AddComponent<AdjustScrollView>();
        Assert.Equal(new Vector2(-40, 0), rect.AnchoredPosition);
        rect.AnchoredPosition = new Vector2(-60, -500);
        content.SetActive(false);
        content.SetActive(true);
        Assert.Equal(new Vector2(-60, 0), rect.AnchoredPosition);
        Assert.Equal(2, _host.Log.Count("Adjusting scroll view"));
    }

    [Fact]
    public void The_steady_turn_is_8_degrees_a_second_about_its_own_axis_and_a_hundred_times_slower_while_paused()
    {
        var go = Scene.CreateObject("Turning");
        go.Transform.LocalRotation = Engine.Mathematics.MathUtil.Euler(90, 0, 0); // tipped over: its own up is the world's forward
        go.AddComponent<RotationHandler>();
        _host.RunSeconds(1);
        // A turn about the object's own up carries its local Z through the world's X-Y plane, so
        // the angle can be read from X and Y. A turn about the world's up would leave this vector
        // still and give 0.
        var up = Vector3.Transform(Vector3.UnitZ, go.Transform.LocalRotation);
        float turned = MathF.Atan2(up.X, MathF.Abs(up.Y)) * 180 / MathF.PI;
        Assert.InRange(MathF.Abs(turned), 7.7f, 8.3f);

        var before = go.Transform.LocalRotation;
        _host.Runtime.Clock.TimeScale = 0.01f;
        _host.RunSeconds(1);
        // The angle between two rotations is twice the arc cosine of their dot product. Abs is
        // needed because q and -q are the same rotation, and Clamp keeps a rounding error above 1
        // from yielding NaN. Expected is 8 x 0.01 = 0.08 degrees.
        float paused = 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, go.Transform.LocalRotation)), 0, 1)) * 180 / MathF.PI;
        Assert.InRange(paused, 0.06f, 0.1f);
    }
}
