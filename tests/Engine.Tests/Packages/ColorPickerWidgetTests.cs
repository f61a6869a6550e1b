using System.Numerics;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.ColorPicker;
using SunnysideDays.Engine.Ui;
using Xunit;

namespace SunnysideDays.Engine.Tests.Packages;

public sealed class ColorPickerWidgetTests
{
    /// <summary>
    /// A picker with a 400-unit shade square at (100, 100) on a 1920x1080 screen at scale 1, so its
    /// strip spans x 528..584 and both run y 100..500. Every colour it announces is recorded.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public readonly PackageStage Stage = new();
        public readonly ColorPickerWidget Picker;
        public readonly List<Color> Heard = new();

        public Fixture(Color initial)
        {
            var canvas = Stage.CreateCanvas();
            Picker = ColorPickerBuilder.Build(canvas, "Picker", 400, initial);
            Picker.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(100, 100);
            Picker.OnValueChanged.AddListener(Heard.Add);
            Stage.RunFrames(1);
        }

        public InputState Input => Stage.Host.Input;

        public void Press(Vector2 at)
        {
            Input.SetMousePosition(at);
            Stage.RunFrames(1);
            Input.SetMouseButton(MouseButton.Left, true);
            Stage.RunFrames(1);
        }

        public void DragTo(Vector2 at)
        {
            Input.SetMousePosition(at);
            Stage.RunFrames(1);
        }

        public void Release()
        {
            Input.SetMouseButton(MouseButton.Left, false);
            Stage.RunFrames(1);
        }

        public void Dispose() => Stage.Dispose();
    }

    private static readonly Color Red = new(1, 0, 0);

    private static void Close(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }

    [Fact]
    public void Setting_the_colour_notifies_only_when_it_changes()
    {
        using var f = new Fixture(Red);
        var blue = new Color(0.2f, 0.4f, 0.9f);

        f.Picker.CurrentColor = Red;
        f.Picker.CurrentColor = blue;
        f.Picker.CurrentColor = blue;
        f.Picker.SetHsv(f.Picker.Hue, f.Picker.Saturation, f.Picker.Value); // the same shade again

        Assert.Equal(blue, f.Picker.CurrentColor); // kept exactly, not as its round trip through hue and shade
        Assert.Single(f.Heard);
        Assert.Equal(blue, f.Heard[0]);
    }

    // Saturation grows to the right, brightness falls downwards; the strip runs through the hues top to bottom.
    [Theory]
    [InlineData(100, 100, 0f, 1f)]   // top-left: white
    [InlineData(499.99f, 100, 1f, 1f)]   // top-right: the pure hue
    [InlineData(300, 300, 0.5f, 0.5f)]
    [InlineData(499.99f, 499.99f, 1f, 0f)]   // bottom: black
    public void A_press_on_the_shade_square_picks_the_shade_under_it(float x, float y, float saturation, float value)
    {
        using var f = new Fixture(Color.FromHsv(0, 0.25f, 0.75f));

        f.Press(new Vector2(x, y));

        Assert.Equal(ColorPickerPart.Shade, f.Picker.Dragging);
        Assert.Equal(saturation, f.Picker.Saturation, 3);
        Assert.Equal(value, f.Picker.Value, 3);
        Assert.Equal(0f, f.Picker.Hue, 3);
        var expected = Color.FromHsv(0, saturation, value);
        Close(expected, f.Picker.CurrentColor);
        Close(expected, f.Heard[^1]);
    }

    [Fact]
    public void Dragging_the_hue_keeps_the_shade_and_recolours_the_square()
    {
        using var f = new Fixture(Color.FromHsv(0, 0.5f, 0.8f));

        f.Press(new Vector2(556, 100 + 400 / 3f));   // a third of the way down: green
        f.DragTo(new Vector2(700, 100 + 400 * 2 / 3f)); // off the strip to the side still drags it: blue
        f.Release();

        Assert.Equal(ColorPickerPart.None, f.Picker.Dragging);
        Assert.Equal(2 / 3f, f.Picker.Hue, 3);
        Assert.Equal(0.5f, f.Picker.Saturation, 3);
        Assert.Equal(0.8f, f.Picker.Value, 3);
        Close(Color.FromHsv(2 / 3f, 1, 1), f.Picker.ShadeArea!.Color);
        Assert.Equal(2, f.Heard.Count);
        var marker = f.Picker.HueMarker!;
        Assert.Equal(2 / 3f, marker.AnchorMin.Y, 3);
        Assert.Equal(new Vector2(0, 1), new Vector2(marker.AnchorMin.X, marker.AnchorMax.X));
    }

    [Fact]
    public void A_drag_that_leaves_the_square_stays_on_its_edge_and_is_silent_where_nothing_changes()
    {
        using var f = new Fixture(Red);

        f.Press(new Vector2(100, 300));            // left edge: grey, no saturation
        int heardAfterPress = f.Heard.Count;
        f.DragTo(new Vector2(40, 300));            // further left: still the same grey
        f.DragTo(new Vector2(-300, 300));
        Assert.Equal(heardAfterPress, f.Heard.Count);

        f.DragTo(new Vector2(900, 1000));          // far down and right: clamped to the pure hue's black corner
        f.Release();
        Assert.Equal(1f, f.Picker.Saturation, 3);
        Assert.Equal(0f, f.Picker.Value, 3);
        Assert.Equal(new Vector2(1, 1), f.Picker.ShadeMarker!.AnchorMin);
    }

    [Fact]
    public void Presses_beside_the_areas_pick_nothing_and_greys_keep_the_strips_hue()
    {
        using var f = new Fixture(Color.FromHsv(0.3f, 1, 1));

        f.Press(new Vector2(300, 540));            // on the swatch under the square
        f.Release();
        Assert.Empty(f.Heard);

        f.Picker.CurrentColor = new Color(0.5f, 0.5f, 0.5f);
        Assert.Equal(0.3f, f.Picker.Hue, 3);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), f.Picker.Preview!.Color);
    }
}
