using System.Numerics;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Packages.Joystick;
using SunnysideDays.Engine.Ui;
using Xunit;

namespace SunnysideDays.Engine.Tests.Packages;

public sealed class TouchJoystickTests
{
    /// <summary>
    /// A stick in the middle of the screen the way the game lays it out: a 200-unit ring image with
    /// the joystick on it and a knob image as its child; the knob travels 100 canvas units.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public readonly PackageStage Stage;
        public readonly TouchJoystick Stick;
        public readonly Image Ring;
        public readonly Image Knob;
        public readonly Vector2 Centre;
        public readonly float Scale;

        public Fixture(float screenScale = 1f)
        {
            Stage = new PackageStage(1920 * screenScale, 1080 * screenScale);
            Scale = screenScale;
            var canvas = Stage.CreateCanvas();
            Ring = Stage.CreateImage(canvas, "joyStick", Vector2.Zero, new Vector2(200, 200));
            Knob = Stage.CreateImage(Ring.GameObject, "knob", Vector2.Zero, new Vector2(80, 80));
            Stick = Ring.GameObject.AddComponent<TouchJoystick>();
            Stick.Knob = Knob;
            Stick.Radius = 100f;
            Centre = new Vector2(960, 540) * screenScale;
            Input.SetMousePosition(Centre);
            Stage.RunFrames(1);
        }

        public InputState Input => Stage.Host.Input;

        /// <summary>Presses at a point, then drags to a point given in canvas units from the centre (y down).</summary>
        public void PressAndDrag(Vector2 pressAt, Vector2 dragUnits)
        {
            Input.SetMousePosition(pressAt);
            Stage.RunFrames(1);
            Input.SetMouseButton(MouseButton.Left, true);
            Stage.RunFrames(1);
            Input.SetMousePosition(Centre + dragUnits * Scale);
            Stage.RunFrames(1);
        }

        public void Release()
        {
            Input.SetMouseButton(MouseButton.Left, false);
            Stage.RunFrames(1);
        }

        public void SetShown(bool shown)
        {
            Ring.Enabled = shown;
            Knob.Enabled = shown;
        }

        public Vector2 Move => ((IMoveInput)Stick).Move;
        public Vector2 KnobAt => Knob.RectTransform.AnchoredPosition;
        public void Dispose() => Stage.Dispose();
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    // screen scale, drag in canvas units (screen y down), expected Move (y up), expected knob place
    [InlineData(1f, 300f, 0f, 1f, 0f, 100f, 0f)]          // past the rim: clamped to length 1
    [InlineData(1f, 50f, 0f, 0.5f, 0f, 50f, 0f)]          // half the radius
    [InlineData(1f, 0f, -50f, 0f, 0.5f, 0f, -50f)]        // up the screen is forward
    [InlineData(1f, -300f, 300f, -0.7071f, -0.7071f, -70.71f, 70.71f)]
    [InlineData(1f, 5f, 0f, 0f, 0f, 5f, 0f)]              // inside the dead zone: the knob moves, the stick reads zero
    [InlineData(0.5f, 50f, 0f, 0.5f, 0f, 50f, 0f)]        // a smaller window: radius in canvas units, not pixels
    public void Dragging_pulls_the_knob_within_the_radius_and_reads_the_pull(
        float screenScale, float dragX, float dragY, float moveX, float moveY, float knobX, float knobY)
    {
        using var f = new Fixture(screenScale);
        f.PressAndDrag(f.Centre, new Vector2(dragX, dragY));
        Assert.True(f.Stick.IsHeld);
        AssertNear(new Vector2(moveX, moveY), f.Move);
        AssertNear(new Vector2(knobX, knobY), f.KnobAt, 0.01f);
    }

    [Fact]
    public void Releasing_centres_the_knob_and_zeroes_the_pull_wherever_the_pointer_is()
    {
        using var f = new Fixture();
        f.PressAndDrag(f.Centre + new Vector2(30, 0), new Vector2(400, -400)); // off the ring by now
        Assert.NotEqual(Vector2.Zero, f.Move);
        f.Release();
        Assert.Equal(Vector2.Zero, f.Move);
        Assert.Equal(Vector2.Zero, f.KnobAt);
        Assert.False(f.Stick.IsHeld);
    }

    [Fact]
    public void A_press_outside_the_ring_that_slides_onto_it_does_not_grab_the_stick()
    {
        using var f = new Fixture();
        f.PressAndDrag(new Vector2(100, 100), new Vector2(60, 0));
        Assert.False(f.Stick.IsHeld);
        Assert.Equal(Vector2.Zero, f.Move);
    }

    [Fact]
    public void With_its_images_disabled_the_stick_takes_no_touch_and_reads_zero()
    {
        using var f = new Fixture();
        f.SetShown(false);
        f.Stage.RunFrames(1);
        Assert.True(f.Stick.GameObject.ActiveInHierarchy); // hidden, not switched off
        Assert.Null(f.Stage.Runtime.Ui.HandlerAt(f.Centre));

        f.PressAndDrag(f.Centre, new Vector2(80, 0));
        Assert.False(f.Stick.IsHeld);
        Assert.Equal(Vector2.Zero, f.Move);
        Assert.Equal(Vector2.Zero, f.KnobAt);
    }

    [Fact]
    public void Hiding_the_stick_under_a_held_thumb_lets_go_and_it_comes_back_centred()
    {
        using var f = new Fixture();
        f.PressAndDrag(f.Centre, new Vector2(80, 0));
        Assert.Equal(0.8f, f.Move.X, 3);

        f.SetShown(false); // a conversation starts
        Assert.Equal(Vector2.Zero, f.Move);
        f.Input.SetMousePosition(f.Centre + new Vector2(90, 0));
        f.Stage.RunFrames(2);

        f.SetShown(true); // the thumb is still down, but it let go when the stick vanished
        f.Stage.RunFrames(1);
        Assert.False(f.Stick.IsHeld);
        Assert.Equal(Vector2.Zero, f.Move);
        Assert.Equal(Vector2.Zero, f.KnobAt);

        f.Release();
        f.PressAndDrag(f.Centre, new Vector2(0, 100)); // a fresh touch works again
        AssertNear(new Vector2(0, -1), f.Move);
    }
}
