using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Packages.OrbitCamera;

/// <summary>
/// A third-person camera on an orbit around a followed point. The rig keeps a pivot that glides
/// after <see cref="Target"/>; the camera object sits <see cref="Distance"/> behind the pivot
/// (raised by <see cref="TargetOffset"/>), turned by <see cref="Yaw"/> and tilted by
/// <see cref="Pitch"/> (positive looks down), and always faces the raised pivot.
/// Obstruction avoidance is not done: the camera may pass into walls when the player backs into them.
/// </summary>
public sealed class OrbitCameraRig : Component
{
    /// <summary>The tilt added to the facing's own pitch by <see cref="ResetLook"/>, so the camera looks down on the player.</summary>
    public const float ResetTilt = 20f;

    private float _pitch = 15f;

    /// <summary>What the rig follows (the player); with none the pivot stays where it is.</summary>
    public Transform? Target { get; set; }

    /// <summary>How far the camera sits from the raised pivot, in metres.</summary>
    public float Distance { get; set; } = 4f;

    /// <summary>Added to the pivot before the camera looks at it, in world axes (shoulder height).</summary>
    public Vector3 TargetOffset { get; set; } = new(0f, 1.5f, 0f);

    /// <summary>Heading in degrees: 0 looks along +Z, 90 along +X.</summary>
    public float Yaw { get; set; }

    /// <summary>Tilt in degrees, clamped to <see cref="MinPitch"/>..<see cref="MaxPitch"/>; positive looks down.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(value, Math.Min(MinPitch, MaxPitch), Math.Max(MinPitch, MaxPitch));
    }

    public float MinPitch { get; set; } = -40f;

    public float MaxPitch { get; set; } = 75f;

    /// <summary>
    /// How quickly the pivot catches up with the target, per real second (higher is tighter; 0 or less
    /// snaps every frame). After 1/FollowSharpness seconds about two thirds of a gap is closed.
    /// </summary>
    public float FollowSharpness { get; set; } = 8f;

    /// <summary>Whether dragging with <see cref="OrbitButton"/> held turns the camera around the pivot.</summary>
    public bool OrbitWithMouse { get; set; } = true;

    public MouseButton OrbitButton { get; set; } = MouseButton.Right;

    /// <summary>Degrees per unit of the "Mouse X" and "Mouse Y" axes while orbiting.</summary>
    public float OrbitSpeed { get; set; } = 3f;

    /// <summary>The point the rig orbits, before <see cref="TargetOffset"/> is added.</summary>
    public Vector3 Pivot { get; private set; }

    /// <summary>The rotation the camera takes from yaw and pitch.</summary>
    public Quaternion ViewRotation => MathUtil.Euler(Pitch, Yaw, 0f);

    /// <summary>
    /// Puts the rig at <paramref name="position"/> and turns it the way <paramref name="rotation"/>
    /// faces: the heading becomes the yaw and the rotation's pitch plus <see cref="ResetTilt"/> the tilt.
    /// It snaps, with no glide, and works whether the rig is running or not.
    /// </summary>
    public void ResetLook(Vector3 position, Quaternion rotation)
    {
        var euler = MathUtil.ToEuler(rotation);
        Yaw = euler.Y;
        Pitch = Signed(euler.X) + ResetTilt;
        Pivot = position;
        ApplyPose();
    }

    /// <summary>Moves the pivot onto the target at once and places the camera.</summary>
    public void SnapToTarget()
    {
        if (Target != null) Pivot = Target.Position;
        ApplyPose();
    }

    /// <summary>
    /// Fires each time the rig starts running (its camera is switched back on): it jumps to the
    /// target so the view does not swoop in from wherever it was left during a cut-scene.
    /// </summary>
    protected internal override void OnEnable()
    {
        if (Target == null) Pivot = Transform.Position - TargetOffset + Vector3.Transform(Vector3.UnitZ, ViewRotation) * Distance;
        SnapToTarget();
    }

    /// <summary>
    /// Fires once per frame after every per-frame call, so the target has already moved this frame
    /// and the camera never trails it by one frame.
    /// </summary>
    protected internal override void LateUpdate()
    {
        var input = Runtime.Input;
        if (OrbitWithMouse && input.GetMouseButton(OrbitButton))
        {
            Yaw = MathUtil.Wrap360(Yaw + input.GetAxis("Mouse X") * OrbitSpeed);
            Pitch -= input.GetAxis("Mouse Y") * OrbitSpeed;
        }

        if (Target != null)
        {
            // Real time, not game time: the game pauses at a tiny time scale while its dialogs are
            // open, and the view must still settle behind the player then instead of freezing mid-glide.
            float dt = Runtime.Clock.UnscaledDeltaTime;
            var goal = Target.Position;
            Pivot = FollowSharpness <= 0f ? goal : Vector3.Lerp(Pivot, goal, 1f - MathF.Exp(-FollowSharpness * dt));
        }
        ApplyPose();
    }

    private void ApplyPose()
    {
        var rotation = ViewRotation;
        var lookPoint = Pivot + TargetOffset;
        Transform.SetPositionAndRotation(lookPoint - Vector3.Transform(Vector3.UnitZ, rotation) * Distance, rotation);
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
