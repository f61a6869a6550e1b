using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Ui;
using Xunit;

namespace SunnysideDays.Engine.Tests.Physics;

public sealed class FirstPersonControllerTests
{
    private static readonly Vector3 EyeHeight = new(0, 1.6f, 0);

    /// <summary>The player as a level builds it: controller and walker on the body, the camera on a child at eye height.</summary>
    private static FirstPersonController Player(PhysicsWorldFixture f, float yaw = 0f)
    {
        f.Floor();
        var body = f.Create("Player", Vector3.Zero);
        body.Tag = "Player";
        body.Transform.Rotation = MathUtil.Euler(0, yaw, 0);
        body.AddComponent(new CharacterController());
        var eye = f.Create("Eye", Vector3.Zero, parent: body);
        eye.Transform.LocalPosition = EyeHeight;
        eye.AddComponent(new Camera());
        var player = body.AddComponent(new FirstPersonController());
        f.Frames(1);
        return player;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private static float Yaw(Transform t) => MathF.Atan2(t.Forward.X, t.Forward.Z) * MathUtil.Rad2Deg;

    // W walks along the heading at the walking speed: a body turned to face +X walks along +X.
    [Fact]
    public void Holding_W_walks_forward_along_the_heading_at_walking_speed()
    {
        using var f = new PhysicsWorldFixture();
        var player = Player(f, yaw: 90);
        Assert.Same(player.GameObject.GetChild(0).Transform, player.CameraTransform); // found on the first frame

        f.Input.SetKey(Key.W, true);
        f.Host.RunSeconds(2);
        f.Input.SetKey(Key.W, false);
        f.Host.RunSeconds(0.5);

        var p = player.Transform.Position;
        Assert.InRange(p.X, 2 * 2.5f - 0.1f, 2 * 2.5f + 0.05f);
        Assert.InRange(p.Z, -1e-3f, 1e-3f);
        Assert.InRange(p.Y, -1e-3f, 1e-3f);
    }

    // At a time scale of 0 nothing walks; at half speed it walks half as far.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 2.5f)]
    public void Walking_follows_scaled_game_time(float timeScale, float metres)
    {
        using var f = new PhysicsWorldFixture();
        var player = Player(f);
        var start = player.Transform.Position;
        f.Runtime.Clock.TimeScale = timeScale;
        f.Input.SetKey(Key.Up, true);
        f.Host.RunSeconds(2);
        Assert.InRange(player.Transform.Position.Z - start.Z, metres - 0.1f, metres + 0.05f);
    }

    // The mouse looks around while the right button is held, or in a left drag that began away
    // from the interface; otherwise moving it turns nothing. Five frames of 100 px to the right
    // are 50 axis units: 100 degrees at the default sensitivity of 2 degrees per unit.
    [Theory]
    [InlineData("no button", 0f)]
    [InlineData("right button", 100f)]
    [InlineData("middle button", 0f)]
    [InlineData("left drag on the world", 100f)]
    [InlineData("left drag from a button", 0f)]
    [InlineData("right button, game paused", 0f)]
    [InlineData("right button, steering taken away", 0f)]
    [InlineData("left drag on the world, steering taken away", 0f)]
    public void The_mouse_turns_the_body_only_while_looking(string how, float expectedTurn)
    {
        using var f = new PhysicsWorldFixture();
        var player = Player(f);
        var ui = Canvas(f);
        var start = how.Contains("from a button") ? UiCentre(ui) : new Vector2(1500, 540);
        if (how.Contains("paused")) f.Runtime.Clock.TimeScale = 0;
        if (how.Contains("taken away")) player.InputEnabled = false;
        f.Input.SetMousePosition(start);
        f.Frames(1);

        var button = how switch
        {
            "right button" or "right button, game paused" or "right button, steering taken away" => MouseButton.Right,
            "middle button" => MouseButton.Middle,
            "no button" => (MouseButton?)null,
            _ => MouseButton.Left,
        };
        if (button is { } b) f.Input.SetMouseButton(b, true);
        f.Frames(1);
        float before = Yaw(player.Transform);
        for (int i = 1; i <= 5; i++)
        {
            f.Input.SetMousePosition(start + new Vector2(100 * i, 0));
            f.Frames(1);
        }

        float turned = MathUtil.Wrap360(Yaw(player.Transform) - before);
        Assert.Equal(expectedTurn, turned, 1e-2f);
        Near(Vector3.UnitY, player.Transform.Up); // the body stays upright
    }

    // Looking up and down tilts only the camera, and no further than the limits.
    [Fact]
    public void Looking_up_tilts_the_camera_to_its_limit_and_leaves_the_body_level()
    {
        using var f = new PhysicsWorldFixture();
        var player = Player(f);
        f.Input.SetMouseButton(MouseButton.Right, true);
        f.Frames(1);
        f.Input.AddMouseDelta(new Vector2(0, -50)); // up the screen: 5 units, 10 degrees up
        f.Frames(1);
        var camera = player.CameraTransform!;
        Assert.Equal(-10f, Pitch(camera), 1e-2f);
        f.Input.AddMouseDelta(new Vector2(0, -5000));
        f.Frames(1);
        Assert.Equal(player.MinPitch, Pitch(camera), 1e-2f);
        Near(Vector3.UnitZ, player.Transform.Forward);
    }

    private static float Pitch(Transform camera) =>
        -MathF.Asin(Vector3.Transform(Vector3.UnitZ, camera.LocalRotation).Y) * MathUtil.Rad2Deg;

    // The view sways while walking; with either setting at 0 the camera never moves in its
    // parent, to the last bit. After walking it settles back exactly where it rests.
    [Theory]
    [InlineData(0f, 1.8f, false)]
    [InlineData(0.03f, 0f, false)]
    [InlineData(0.03f, 1.8f, true)]
    public void View_bob_sways_the_camera_while_walking_and_none_keeps_it_still(float amplitude, float frequency, bool sways)
    {
        using var f = new PhysicsWorldFixture();
        var player = Player(f);
        player.BobAmplitude = amplitude;
        player.BobFrequency = frequency;
        var camera = player.CameraTransform!;

        var heights = new List<float>();
        f.Input.SetKey(Key.W, true);
        for (int i = 0; i < 120; i++)
        {
            f.Frames(1);
            heights.Add(camera.LocalPosition.Y);
            Assert.Equal(0f, camera.LocalPosition.X);
            Assert.Equal(0f, camera.LocalPosition.Z);
        }
        f.Input.SetKey(Key.W, false);
        f.Host.RunSeconds(1);

        if (sways)
        {
            Assert.InRange(heights.Max() - EyeHeight.Y, amplitude * 0.9f, amplitude * 1.0001f);
            Assert.InRange(EyeHeight.Y - heights.Min(), amplitude * 0.9f, amplitude * 1.0001f);
        }
        else Assert.All(heights, h => Assert.Equal(EyeHeight.Y, h));
        Assert.Equal(EyeHeight, camera.LocalPosition);
    }

    // A level placing its player moves it through walls without sweeping, facing the new way.
    [Fact]
    public void Teleport_places_the_player_beyond_a_wall_and_faces_it_the_new_way()
    {
        using var f = new PhysicsWorldFixture();
        var player = Player(f);
        f.Box("Wall", new Vector3(0, 1.5f, 2), new Vector3(10, 3, 0.2f));
        player.Teleport(new Vector3(0, 0, 5), MathUtil.Euler(0, 180, 0));
        f.Frames(10);

        Near(new Vector3(0, 0, 5), player.Transform.Position);
        Assert.Equal(180f, MathUtil.Wrap360(Yaw(player.Transform)), 1e-2f);

        f.Input.SetKey(Key.W, true); // now walking back toward the wall, which stops the player
        f.Host.RunSeconds(3);
        Assert.InRange(player.Transform.Position.Z, 2.1f + 0.3f - 1e-3f, 2.45f);
    }

    // With the steering taken away neither the keys nor the stick walk, but the body still falls to the floor.
    [Fact]
    public void With_steering_taken_away_nothing_walks_but_she_still_falls()
    {
        using var f = new PhysicsWorldFixture();
        var player = Player(f);
        player.Teleport(new Vector3(0, 1f, 0), Quaternion.Identity);
        player.InputEnabled = false;
        player.MoveInput = new FixedStick(new Vector2(1, 0));
        f.Input.SetKey(Key.W, true);
        f.Host.RunSeconds(1.5);
        Near(Vector3.Zero, player.Transform.Position);

        player.InputEnabled = true;
        f.Input.SetKey(Key.W, false);
        f.Host.RunSeconds(1);
        Assert.InRange(player.Transform.Position.X, 2.4f, 2.55f);
    }

    // The look reset faces the body the given way and tilts the camera by the given pitch and extra tilt.
    [Theory]
    [InlineData(0f, 90f, 20f, 90f, 20f)]
    [InlineData(-10f, 200f, 20f, 200f, 10f)]
    [InlineData(70f, 10f, 20f, 10f, 80f)] // no further down than the limit
    public void The_look_reset_takes_the_heading_and_the_pitch_plus_the_tilt(float pitch, float yaw, float tilt, float heading, float cameraPitch)
    {
        using var f = new PhysicsWorldFixture();
        var player = Player(f);
        player.ResetLook(MathUtil.Euler(pitch, yaw, 0f), tilt);
        Assert.Equal(heading, MathUtil.Wrap360(Yaw(player.Transform)), 1e-2f);
        Assert.Equal(cameraPitch, Pitch(player.CameraTransform!), 1e-2f);
        Near(Vector3.UnitY, player.Transform.Up);
    }

    // An on-screen stick walks like the keys, relative to the heading.
    [Fact]
    public void An_external_move_input_walks_like_the_keys()
    {
        using var f = new PhysicsWorldFixture();
        var player = Player(f);
        player.MoveInput = new FixedStick(new Vector2(1, 0));
        f.Host.RunSeconds(1);
        Assert.InRange(player.Transform.Position.X, 2.4f, 2.55f);
    }

    private sealed class FixedStick(Vector2 move) : IMoveInput
    {
        public Vector2 Move => move;
    }

    private static RectTransform Canvas(PhysicsWorldFixture f)
    {
        var root = f.Runtime.Scenes.ActiveScene.CreateObject("Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        var go = f.Runtime.Scenes.ActiveScene.CreateObject("Button", root);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(-600, 0);
        rect.SizeDelta = new Vector2(300, 200);
        go.AddComponent<Image>();
        f.Frames(1);
        return rect;
    }

    private static Vector2 UiCentre(RectTransform rect) => rect.ScreenRect.Center;
}
