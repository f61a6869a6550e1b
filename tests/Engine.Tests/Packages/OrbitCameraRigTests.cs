using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.OrbitCamera;
using Xunit;

namespace SunnysideDays.Engine.Tests.Packages;

public sealed class OrbitCameraRigTests
{
    private static (OrbitCameraRig Rig, Transform Player) CreateRig(PackageStage stage, Vector3 playerAt = default)
    {
        var player = stage.Create("player").Transform;
        player.Position = playerAt;
        var rig = stage.Create("thirdPersonCamera").AddComponent<OrbitCameraRig>();
        rig.Target = player;
        rig.Distance = 4f;
        rig.TargetOffset = new Vector3(0, 1.5f, 0);
        rig.SnapToTarget();
        return (rig, player);
    }

    /// <summary>Where the camera must be, from first principles: behind the raised pivot along the view direction.</summary>
    private static Vector3 ExpectedCameraPosition(Vector3 pivot, float yaw, float pitch, float distance, Vector3 offset)
    {
        float y = yaw * MathUtil.Deg2Rad, p = pitch * MathUtil.Deg2Rad;
        var forward = new Vector3(MathF.Sin(y) * MathF.Cos(p), -MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
        return pivot + offset - forward * distance;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static void AssertAngle(float expected, float actual, float tolerance = 0.01f)
    {
        float d = MathF.Abs(MathUtil.Wrap360(expected) - MathUtil.Wrap360(actual));
        Assert.True(MathF.Min(d, 360f - d) < tolerance, $"expected {expected} degrees, got {actual}");
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 20f)]       // level, facing +Z: looks down 20 degrees
    [InlineData(0f, 90f, 0f, 90f, 20f)]     // facing +X
    [InlineData(10f, 225f, 0f, 225f, 30f)]  // already looking down 10: 30
    [InlineData(-15f, 300f, 0f, 300f, 5f)]  // looking up 15: 5 down
    [InlineData(0f, 45f, 30f, 45f, 20f)]    // a rolled facing keeps its heading; the roll is dropped
    [InlineData(70f, 180f, 0f, 180f, 75f)]  // 90 would look straight down: held at the tilt limit
    public void ResetLook_takes_the_heading_as_yaw_and_the_pitch_plus_20_as_tilt(
        float facingPitch, float facingYaw, float facingRoll, float expectedYaw, float expectedPitch)
    {
        using var stage = new PackageStage();
        var (rig, player) = CreateRig(stage);
        var place = new Vector3(12f, 0.5f, -3f);
        player.Position = place;

        rig.ResetLook(place, MathUtil.Euler(facingPitch, facingYaw, facingRoll));

        AssertAngle(expectedYaw, rig.Yaw);
        Assert.Equal(expectedPitch, rig.Pitch, 3);
        // The camera itself is there at once, looking that way: no glide from where it was.
        var camera = rig.Transform;
        AssertNear(ExpectedCameraPosition(place, expectedYaw, expectedPitch, 4f, rig.TargetOffset), camera.Position);
        var forward = camera.Forward;
        AssertAngle(expectedYaw, MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg);
        Assert.Equal(expectedPitch, MathF.Asin(-forward.Y) * MathUtil.Rad2Deg, 2);

        stage.RunFrames(3);
        AssertNear(ExpectedCameraPosition(place, expectedYaw, expectedPitch, 4f, rig.TargetOffset), camera.Position);
    }

    [Fact]
    public void ResetLook_while_the_play_camera_is_off_holds_when_it_is_switched_back_on()
    {
        using var stage = new PackageStage();
        var (rig, player) = CreateRig(stage);
        stage.RunFrames(2);
        rig.GameObject.SetActive(false); // a cut-scene is showing
        var place = new Vector3(-6f, 0f, 8f);
        player.Position = place;
        rig.ResetLook(place, MathUtil.Euler(0f, 135f, 0f));
        stage.RunFrames(2);

        rig.GameObject.SetActive(true);
        stage.RunFrames(1);

        AssertNear(ExpectedCameraPosition(place, 135f, 20f, 4f, rig.TargetOffset), rig.Transform.Position);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.01f)] // paused behind a dialog: the view still settles, in real time
    public void The_rig_glides_after_its_target_and_settles_behind_it(float timeScale)
    {
        using var stage = new PackageStage();
        var (rig, player) = CreateRig(stage);
        rig.Yaw = 30f;
        rig.Pitch = 10f;
        stage.RunFrames(2);
        stage.Runtime.Clock.TimeScale = timeScale;

        var goal = new Vector3(10f, 0f, 0f);
        player.Position = goal;
        var settled = ExpectedCameraPosition(goal, 30f, 10f, 4f, rig.TargetOffset);
        var start = ExpectedCameraPosition(Vector3.Zero, 30f, 10f, 4f, rig.TargetOffset);
        stage.RunFrames(1);
        float covered = Vector3.Distance(start, rig.Transform.Position) / Vector3.Distance(start, settled);
        Assert.InRange(covered, 0.05f, 0.95f); // moving, but not a jump

        stage.RunSeconds(2f);
        AssertNear(settled, rig.Transform.Position, 1e-2f);
        // It keeps facing the raised pivot.
        var toPivot = Vector3.Normalize(goal + rig.TargetOffset - rig.Transform.Position);
        Assert.True(Vector3.Dot(toPivot, rig.Transform.Forward) > 0.9999f);
    }

    [Fact]
    public void Dragging_with_the_right_button_orbits_and_plain_mouse_moves_do_not()
    {
        using var stage = new PackageStage();
        var (rig, _) = CreateRig(stage);
        rig.Yaw = 0f;
        rig.Pitch = 20f;
        var input = stage.Host.Input;
        input.SetMousePosition(new Vector2(960, 540));
        stage.RunFrames(1);

        input.SetMousePosition(new Vector2(1060, 540)); // no button: the camera stays
        stage.RunFrames(1);
        Assert.Equal(0f, rig.Yaw, 3);

        input.SetMouseButton(MouseButton.Right, true);
        input.SetMousePosition(new Vector2(1160, 490)); // 100 px right, 50 px up
        stage.RunFrames(1);
        float perPixel = InputState.MouseSensitivity * rig.OrbitSpeed;
        Assert.Equal(100f * perPixel, rig.Yaw, 3);
        Assert.Equal(20f - 50f * perPixel, rig.Pitch, 3); // mouse up tilts the view up

        input.SetMousePosition(new Vector2(1160, 1490)); // far down: the tilt stops at its limit
        stage.RunFrames(1);
        Assert.Equal(rig.MaxPitch, rig.Pitch, 3);
    }
}
