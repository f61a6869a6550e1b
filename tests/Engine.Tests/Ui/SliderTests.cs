/*
 * Checks how a slider turns assigned values and pointer positions into its value, when it tells
 * its listeners, and how far its fill is drawn. CreateSlider builds the slider for each test with
 * a listener that notes the reported values in order, so a repeated or missing report shows up in
 * the list. Tests that use the pointer or read the layout run a frame first, while plain
 * assignments act at once.
 */
using System.Numerics;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Tests.Support;
using SunnysideDays.Engine.Ui;
using Xunit;

namespace SunnysideDays.Engine.Tests.Ui;

public sealed class SliderTests
{
    /// <summary>
    /// The caller has to dispose of the stage. The track is 1000 units wide, so a tenth of the
    /// range is 100 units, and the slider starts at 0 in a range of 0 to 1.
    /// </summary>
    private static (Stage Stage, Slider Slider, RectTransform Fill, List<float> Changes) CreateSlider()
    {
        var stage = new Stage();
        var canvas = UiBuilder.CreateCanvas(stage.Runtime.Scenes.ActiveScene);
        var track = UiBuilder.CreateImage(canvas.GameObject, "Slider", Vector2.Zero, new Vector2(1000, 40));
        var fill = UiBuilder.CreateRect(track.GameObject, "Fill", Vector2.Zero, Vector2.Zero);
        fill.SetAnchors(new Vector2(0, 0), new Vector2(1, 1));
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        stage.RunFrames(1);
        return (stage, slider, fill, changes);
    }

    [Fact]
    public void OnValueChanged_fires_only_when_the_clamped_value_changes()
    {
        var (stage, slider, _, changes) = CreateSlider();
        using var _ = stage;

        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.Value = 7f;
        slider.Value = 1f;
        slider.Value = 3f;
        slider.Value = -2f;

        // Of six assignments three are reported: 0.5, then 7 held to 1, then -2 held to 0. The
        // second 0.5 changes nothing, and neither do 1 and 3, which both end as the 1 already
        // there.
        Assert.Equal([0.5f, 1f, 0f], changes);
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void A_whole_number_slider_rounds_and_reports_only_new_whole_values()
    {
        var (stage, slider, _, changes) = CreateSlider();
        using var _ = stage;
        // The range is widened before values are set, because they would otherwise be held to the
        // old maximum of 1.
        slider.MaxValue = 10;
        slider.WholeNumbers = true;

        slider.Value = 3.2f;
        slider.Value = 2.8f;
        slider.Value = 7.6f;

        // 3.2 and 2.8 both round to 3, so only the first is reported; 7.6 becomes 8, which is 0.8
        // of the range up to 10.
        Assert.Equal([3f, 8f], changes);
        Assert.Equal(0.8f, slider.NormalizedValue, 5);
    }

    [Fact]
    public void The_fill_reaches_from_the_left_edge_to_the_value()
    {
        var (stage, slider, fill, _) = CreateSlider();
        using var _ = stage;
        slider.MinValue = 10;
        slider.MaxValue = 20;

        slider.Value = 12.5f;
        stage.RunFrames(1);

        Assert.Equal(new Vector2(0, 0), fill.AnchorMin);
        // The value's share of the range becomes the fill's right anchor: (12.5 - 10) / (20 - 10)
        // = 0.25, which is 250 of the track's 1000 units.
        Assert.Equal(new Vector2(0.25f, 1), fill.AnchorMax);
        Assert.Equal(250f, fill.ScreenRect.Width, 2);
        Assert.Equal(slider.GetComponent<RectTransform>()!.ScreenRect.X, fill.ScreenRect.X, 2);
    }

    [Fact]
    public void Pressing_and_dragging_on_the_track_moves_the_value_under_the_pointer()
    {
        var (stage, slider, _, changes) = CreateSlider();
        using var _ = stage;
        var input = stage.Host.Input;
        var track = slider.GetComponent<RectTransform>()!.ScreenRect;

        input.SetMousePosition(new Vector2(track.X + track.Width * 0.25f, track.Center.Y));
        input.SetMouseButton(MouseButton.Left, true);
        stage.RunFrames(1);
        Assert.Equal(0.25f, slider.Value, 4);

        // The pointer is now 200 below a track only 40 tall. A drag that began on the track keeps
        // following the pointer sideways wherever it goes.
        input.SetMousePosition(new Vector2(track.X + track.Width * 0.75f, track.Center.Y + 200));
        stage.RunFrames(1);
        Assert.Equal(0.75f, slider.Value, 4);

        input.SetMousePosition(new Vector2(track.XMax + 300, track.Center.Y));
        stage.RunFrames(1);
        input.SetMouseButton(MouseButton.Left, false);
        stage.RunFrames(1);

        Assert.Equal(1f, slider.Value);
        // One report each for 0.25, 0.75 and 1, where the pointer past the right end is held to
        // the maximum. The release adds none.
        Assert.Equal(3, changes.Count);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var (stage, slider, _, changes) = CreateSlider();
        using var _ = stage;
        slider.Interactable = false;
        var track = slider.GetComponent<RectTransform>()!.ScreenRect;

        stage.Host.ClickAt(new Vector2(track.X + track.Width * 0.6f, track.Center.Y));

        Assert.Equal(0f, slider.Value);
        Assert.Empty(changes);
    }
}
