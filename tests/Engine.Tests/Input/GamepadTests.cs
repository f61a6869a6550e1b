/*
 * Feeds stick, trigger and button values into InputState and checks what comes out at three
 * levels: the raw pad values and edges, the named axes, and the movement of a player or car. The
 * input-only tests use a bare InputState, where BeginFrame has to be called by hand to end a press
 * edge. The movement tests use PhysicsWorldFixture, whose frames carry the input through the
 * controllers, and set the stick before running time.
 */
using System.Numerics;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Packages.Vehicle;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Tests.Physics;
using Xunit;

namespace SunnysideDays.Engine.Tests.Input;

/// <summary>A faked pad through the input state the backend writes: the sticks' mapping onto the axes, and a player walked and turned with them.</summary>
public sealed class GamepadTests
{
    // Left stick (x, y) -> "Horizontal", "Vertical"; inside the dead zone of 0.2 nothing; the rim reads 1.
    [Theory]
    [InlineData(0.15f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    [InlineData(0f, 0.6f, 0f, 0.5f)]
    public void The_left_stick_adds_to_the_walking_axes_with_a_dead_zone(float x, float y, float horizontal, float vertical)
    {
        var input = new InputState();
        input.SetGamepadConnected(true);
        input.SetPadAxis(GamepadAxis.LeftX, x);
        input.SetPadAxis(GamepadAxis.LeftY, y);
        // What lies beyond the dead zone is stretched back to the full range: 0.6 gives (0.6 -
        // 0.2) / (1 - 0.2) = 0.5, while 0.15 falls inside and gives 0.
        Assert.Equal(horizontal, input.GetAxis("Horizontal"), 3);
        Assert.Equal(vertical, input.GetAxis("Vertical"), 3);
        Assert.Equal(0f, input.GetAxis("Look X"));
    }

    [Fact]
    public void The_right_stick_is_the_look_axes_and_the_keys_and_stick_together_stay_within_one()
    {
        var input = new InputState();
        input.SetGamepadConnected(true);
        input.SetPadAxis(GamepadAxis.RightX, -1f);
        Assert.Equal(-1f, input.GetAxis("Look X"), 3);
        // The sideways push is taken off first, because the dead zone works on both directions
        // together and would change the upward reading.
        input.SetPadAxis(GamepadAxis.RightX, 0f);
        input.SetPadAxis(GamepadAxis.RightY, 0.6f);
        Assert.Equal(0.5f, input.GetAxis("Look Y"), 3);
        // The dead zone is round: pushed to a corner the stick still reads length 1.
        input.SetPadAxis(GamepadAxis.RightX, 1f);
        input.SetPadAxis(GamepadAxis.RightY, 1f);
        Assert.Equal(1f, new Vector2(input.GetAxis("Look X"), input.GetAxis("Look Y")).Length(), 3);

        input.SetKey(Key.D, true);
        input.SetPadAxis(GamepadAxis.LeftX, 1f);
        // The key and the stick each push fully to the right; their sum is held at 1, so using
        // both is no faster.
        Assert.Equal(1f, input.GetAxis("Horizontal"));
    }

    [Fact]
    public void Pad_buttons_have_press_and_release_edges_and_unplugging_releases_everything()
    {
        var input = new InputState();
        input.SetGamepadConnected(true);
        input.SetPadButton(GamepadButton.South, true);
        input.SetPadAxis(GamepadAxis.LeftX, 0.9f);
        Assert.True(input.GetPadButtonDown(GamepadButton.South));
        Assert.True(input.AnyKeyDown);
        // A press edge lasts until the next BeginFrame, after which the button reads as held only.
        input.BeginFrame();
        Assert.False(input.GetPadButtonDown(GamepadButton.South));
        Assert.True(input.GetPadButton(GamepadButton.South));

        // No button or stick is let go by hand: disconnecting alone must clear them. It also
        // raises the release edge, so code waiting for a button to come up is not left hanging.
        input.SetGamepadConnected(false);
        Assert.False(input.GetPadButton(GamepadButton.South));
        Assert.True(input.GetPadButtonUp(GamepadButton.South));
        Assert.Equal(0f, input.GetAxis("Horizontal"));
    }

    [Theory]
    [InlineData(GamepadAxis.LeftTrigger, 2f, 1f)]
    [InlineData(GamepadAxis.LeftTrigger, -0.5f, 0f)]
    [InlineData(GamepadAxis.LeftX, -3f, -1f)]
    [InlineData(GamepadAxis.RightY, float.NaN, 0f)]
    public void Axis_values_are_kept_in_their_range(GamepadAxis axis, float value, float kept)
    {
        var input = new InputState();
        input.SetPadAxis(axis, value);
        // Triggers are held to 0..1 and sticks to -1..1. NaN becomes 0, as it would pass through
        // an ordinary clamp and spoil every sum made with it. No pad needs to be connected for the
        // value to be stored.
        Assert.Equal(kept, input.GetPadAxis(axis));
    }

    /// <summary>
    /// Builds a player standing on a floor, with a camera on a child object 1.6 up. The closing
    /// frame lets the components start before a test touches the stick. The caller owns the fixture
    /// and disposes it.
    /// </summary>
    private static FirstPersonController Player(PhysicsWorldFixture f)
    {
        f.Floor();
        var body = f.Create("Player", Vector3.Zero);
        body.AddComponent(new CharacterController());
        var eye = f.Create("Eye", Vector3.Zero, parent: body);
        eye.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        eye.AddComponent(new Camera());
        var player = body.AddComponent(new FirstPersonController());
        f.Frames(1);
        return player;
    }

    [Fact]
    public void The_left_stick_walks_the_player_forward_at_walking_speed()
    {
        using var f = new PhysicsWorldFixture();
        var player = Player(f);
        f.Input.SetGamepadConnected(true);
        f.Input.SetPadAxis(GamepadAxis.LeftY, 1f);
        f.Host.RunSeconds(2);
        f.Input.SetPadAxis(GamepadAxis.LeftY, 0f);
        // Time for the player to come to rest, so that the distance is measured after any slowing
        // down.
        f.Host.RunSeconds(0.5);
        // Two seconds at 2.5 units a second make 5, so Z must lie between 4.9 and 5.05. The
        // near-zero X shows a straight walk.
        Assert.InRange(player.Transform.Position.Z, 2 * 2.5f - 0.1f, 2 * 2.5f + 0.05f);
        Assert.InRange(player.Transform.Position.X, -1e-3f, 1e-3f);
    }

    [Fact]
    public void The_right_stick_turns_the_body_and_tilts_the_camera_at_its_rates_and_not_while_paused()
    {
        using var f = new PhysicsWorldFixture();
        var player = Player(f);
        f.Input.SetGamepadConnected(true);
        f.Input.SetPadAxis(GamepadAxis.RightX, 1f);
        f.Host.RunSeconds(0.5);
        // Atan2 of X over Z gives 0 when facing +Z and grows towards +X, which is a turn to the
        // right.
        float yaw = MathF.Atan2(player.Transform.Forward.X, player.Transform.Forward.Z) * MathUtil.Rad2Deg;
        // Half a second at 140 degrees a second is 70, with 3 degrees allowed either way.
        Assert.InRange(yaw, 140f * 0.5f - 3f, 140f * 0.5f + 3f); // to the right

        f.Input.SetPadAxis(GamepadAxis.RightX, 0f);
        f.Input.SetPadAxis(GamepadAxis.RightY, 1f);
        f.Host.RunSeconds(0.25);
        var look = player.CameraTransform!.Forward;
        // A forward Y of 0.3 is a tilt of about 17 degrees.
        Assert.True(look.Y > 0.3f, $"pushing the stick up should look up (forward {look})");

        // A time scale of zero is the pause: frames go on running below with the stick hard over,
        // yet the body must not turn at all.
        f.Runtime.Clock.TimeScale = 0f;
        var before = player.Transform.Rotation;
        f.Input.SetPadAxis(GamepadAxis.RightX, 1f);
        f.Host.RunSeconds(0.5);
        Assert.Equal(before, player.Transform.Rotation);
    }

    [Fact]
    public void At_the_wheel_the_left_stick_drives_and_steers_and_the_left_trigger_brakes()
    {
        using var f = new PhysicsWorldFixture();
        f.Floor();
        var go = f.Create("Car", new Vector3(0, 0.05f, 0));
        // Centred at half its height of 1.4, the box has its underside at the object's origin,
        // just above the floor.
        go.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1.4f, 4.2f), Center = new Vector3(0, 0.7f, 0) });
        var car = go.AddComponent(new ArcadeCar());
        go.AddComponent(new CarDriver());
        f.Frames(1);
        f.Input.SetGamepadConnected(true);
        f.Input.SetPadAxis(GamepadAxis.LeftY, 1f);
        f.Input.SetPadAxis(GamepadAxis.LeftX, 0.6f);
        f.Frames(30);
        Assert.True(car.Speed > 1f);
        // (0.6, 1) leans past the rim: the stick reads its direction at full length.
        Assert.Equal(0.857f, car.Throttle, 2);
        // The stick's length is the root of 0.6² + 1², about 1.166. Divided by that, the 1 becomes
        // 0.857 of throttle and the 0.6 becomes 0.514 of steering.
        Assert.Equal(0.514f, car.Steer, 2);

        // The stick is centred so that the trigger alone acts on the car.
        f.Input.SetPadAxis(GamepadAxis.LeftY, 0f);
        f.Input.SetPadAxis(GamepadAxis.LeftX, 0f);
        f.Input.SetPadAxis(GamepadAxis.LeftTrigger, 1f);
        f.Frames(90);
        Assert.True(car.Brake);
        // Exactly zero while the trigger is still held: braking ends in a standstill and does not
        // run on into reverse.
        Assert.Equal(0f, car.Speed);
    }
}
