using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Packages.FirstPerson;

/// <summary>
/// The walking player seen through their own eyes. It needs a <see cref="CharacterController"/>
/// on its object and a camera object under it. The keys (the "Horizontal" and "Vertical" axes)
/// and an optional on-screen stick walk relative to the heading; the mouse looks around while
/// the right button is held, or while the left button drags from a point of the screen that
/// shows no interface; a gamepad walks with its left stick and looks with its right. Turning left and right turns the body; looking up and down tilts only the
/// camera. Everything runs in scaled game time, so a paused game stands still and does not look around.
/// </summary>
public sealed class FirstPersonController : Component
{
    /// <summary>Downward speed kept while standing, so the controller stays pressed onto the floor and down gentle slopes.</summary>
    private const float GroundedFallSpeed = 1f;

    private CharacterController? _controller;
    private bool _missingReported;
    private float _verticalSpeed;
    private bool _dragLooking;
    private Transform? _restFor;
    private Vector3 _cameraRest;
    private float _bobPhase;
    private float _bobOffset;

    /// <summary>The camera object under this one; found among the children on the first frame when not set.</summary>
    public Transform? CameraTransform { get; set; }

    /// <summary>An extra walking input (the touch stick): x right, y forward, added to the keys.</summary>
    public IMoveInput? MoveInput { get; set; }

    /// <summary>Metres per second at full input.</summary>
    public float WalkSpeed { get; set; } = 2.5f;

    /// <summary>Metres per second squared, pulling down while the character does not stand on ground.</summary>
    public float Gravity { get; set; } = 9.81f;

    /// <summary>Degrees turned per unit of the mouse axes while a mouse button looks around.</summary>
    public float LookSensitivity { get; set; } = 2f;

    /// <summary>Degrees turned per unit of the mouse axes while the left button (a touch) drags.</summary>
    public float DragSensitivity { get; set; } = 2f;

    public bool LookWithRightButton { get; set; } = true;

    /// <summary>Degrees per second turned with a gamepad's right stick pushed all the way.</summary>
    public float PadLookSpeed { get; set; } = 140f;

    /// <summary>How fast the right stick tilts the view compared with turning it (a share of <see cref="PadLookSpeed"/>).</summary>
    public float PadPitchShare { get; set; } = 0.7f;

    public bool LookByDragging { get; set; } = true;

    /// <summary>The lowest and highest the camera tilts, in degrees (negative looks up).</summary>
    public float MinPitch { get; set; } = -80f;
    public float MaxPitch { get; set; } = 80f;

    /// <summary>Height of the camera's up-and-down sway while walking, in metres; 0 keeps the camera still.</summary>
    public float BobAmplitude { get; set; } = 0.03f;

    /// <summary>Sways per second at full walking speed; 0 keeps the camera still.</summary>
    public float BobFrequency { get; set; } = 1.8f;

    /// <summary>
    /// Whether the player steers. While false (the game has taken the controls away for a talk, a
    /// cut-scene or a dialog) the keys, the stick and the mouse neither walk nor turn the view; the
    /// character still falls and settles onto the floor.
    /// </summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>Vertical speed in metres per second (negative falling).</summary>
    public float VerticalSpeed => _verticalSpeed;

    /// <summary>Fires once, before the first frame: finds the controller and the camera and notes where the camera rests.</summary>
    protected internal override void Start()
    {
        _controller = GetComponent<CharacterController>();
        if (CameraTransform == null && GetComponentInChildren<Camera>() is { } cam && cam.GameObject != GameObject)
            CameraTransform = cam.Transform;
        NoteCameraRest();
    }

    /// <summary>Fires every frame: looks, then walks and falls by this frame's scaled time, then sways the camera.</summary>
    protected internal override void Update()
    {
        _controller ??= GetComponent<CharacterController>();
        if (_controller is not { IsActiveAndEnabled: true })
        {
            if (!_missingReported)
            {
                _missingReported = true;
                Runtime.Log.Error($"FirstPersonController on '{Name}' needs a running CharacterController on the same object.");
            }
            return;
        }
        float dt = Runtime.Clock.DeltaTime;
        var input = Runtime.Input;
        if (InputEnabled) Look(input);
        else _dragLooking = false;
        if (dt <= 0f) return;

        var move = Vector2.Zero;
        if (InputEnabled)
        {
            move = new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));
            if (MoveInput != null) move += MoveInput.Move;
        }
        if (move.LengthSquared() > 1f) move = Vector2.Normalize(move);
        var walk = (Flat(Transform.Right) * move.X + Flat(Transform.Forward) * move.Y) * WalkSpeed;

        if (_controller.IsGrounded && _verticalSpeed <= 0f) _verticalSpeed = -GroundedFallSpeed;
        else _verticalSpeed -= Gravity * dt;

        var before = Transform.Position;
        var flags = _controller.Move(new Vector3(walk.X, _verticalSpeed, walk.Z) * dt);
        if ((flags & CollisionFlags.Above) != 0 && _verticalSpeed > 0f) _verticalSpeed = 0f;
        var moved = Transform.Position - before;
        float speed = new Vector2(moved.X, moved.Z).Length() / dt;
        Bob(speed, dt);
    }

    /// <summary>
    /// Puts the player at a place facing a way, without sweeping from the old place (a level
    /// placing its player). The body takes the heading, the camera the tilt; falling stops.
    /// </summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        float yaw = MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
        float pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * MathUtil.Rad2Deg;
        Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        _verticalSpeed = 0f;
        if (CameraTransform != null)
        {
            NoteCameraRest();
            CameraTransform.LocalRotation = MathUtil.Euler(Math.Clamp(pitch, MinPitch, MaxPitch), 0f, 0f);
            if (_bobOffset != 0f) CameraTransform.LocalPosition = _cameraRest;
        }
        _bobOffset = 0f;
        _bobPhase = 0f;
    }

    /// <summary>
    /// Turns the view the way <paramref name="rotation"/> faces, where the player stands: the body
    /// takes its heading, the camera its pitch plus <paramref name="tilt"/> degrees (positive looks
    /// down), within the tilt limits. The view sway is not disturbed.
    /// </summary>
    public void ResetLook(Quaternion rotation, float tilt = 0f)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        float yaw = MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
        float pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * MathUtil.Rad2Deg;
        Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        if (CameraTransform != null)
            CameraTransform.LocalRotation = MathUtil.Euler(Math.Clamp(pitch + tilt, MinPitch, MaxPitch), 0f, 0f);
    }

    private void Look(InputState input)
    {
        // Whether a left drag looks is settled where it starts: a press on the interface never turns the view.
        if (input.GetMouseButtonDown(MouseButton.Left))
            _dragLooking = LookByDragging && !Runtime.Ui.IsPointerOverUi(input.MousePosition);
        if (!input.GetMouseButton(MouseButton.Left)) _dragLooking = false;
        if (Runtime.Clock.TimeScale <= 0f) return;

        // A gamepad's right stick turns at a steady rate, in game time like the walking.
        float dt = Runtime.Clock.DeltaTime;
        float yawDelta = input.GetAxis("Look X") * PadLookSpeed * dt;
        float pitchDelta = -input.GetAxis("Look Y") * PadLookSpeed * PadPitchShare * dt;

        float sensitivity = 0f;
        if (LookWithRightButton && input.GetMouseButton(MouseButton.Right) && !input.GetMouseButtonDown(MouseButton.Right))
            sensitivity = LookSensitivity;
        else if (_dragLooking && !input.GetMouseButtonDown(MouseButton.Left))
            sensitivity = DragSensitivity;
        yawDelta += input.GetAxis("Mouse X") * sensitivity;
        pitchDelta -= input.GetAxis("Mouse Y") * sensitivity;
        ApplyLook(yawDelta, pitchDelta);
    }

    private void ApplyLook(float yawDelta, float pitchDelta)
    {
        if (yawDelta != 0f)
        {
            var forward = Transform.Forward;
            float yaw = MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
            Transform.Rotation = MathUtil.Euler(0f, yaw + yawDelta, 0f);
        }
        if (pitchDelta != 0f && CameraTransform != null)
        {
            var local = Vector3.Transform(Vector3.UnitZ, CameraTransform.LocalRotation);
            float pitch = -MathF.Asin(Math.Clamp(local.Y, -1f, 1f)) * MathUtil.Rad2Deg;
            CameraTransform.LocalRotation = MathUtil.Euler(Math.Clamp(pitch + pitchDelta, MinPitch, MaxPitch), 0f, 0f);
        }
    }

    /// <summary>Sways the camera up and down with the walking pace; standing still lets it settle back.</summary>
    private void Bob(float speed, float dt)
    {
        if (CameraTransform == null) return;
        if (!ReferenceEquals(_restFor, CameraTransform)) NoteCameraRest();
        float pace = WalkSpeed > 0f ? Math.Clamp(speed / WalkSpeed, 0f, 1f) : 0f;
        bool swaying = BobAmplitude != 0f && BobFrequency != 0f && pace > 0.05f && _controller!.IsGrounded;
        float offset;
        if (swaying)
        {
            _bobPhase = (_bobPhase + MathF.Tau * BobFrequency * pace * dt) % MathF.Tau;
            offset = MathF.Sin(_bobPhase) * BobAmplitude;
        }
        else
        {
            _bobPhase = 0f;
            offset = MathUtil.MoveTowards(_bobOffset, 0f, MathF.Max(MathF.Abs(BobAmplitude), 0.01f) * 4f * dt);
        }
        if (offset == _bobOffset) return;
        _bobOffset = offset;
        CameraTransform.LocalPosition = _cameraRest + new Vector3(0f, offset, 0f);
    }

    private void NoteCameraRest()
    {
        if (CameraTransform == null) return;
        _restFor = CameraTransform;
        _cameraRest = CameraTransform.LocalPosition - new Vector3(0f, _bobOffset, 0f);
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        float len = v.Length();
        return len > 1e-6f ? v / len : Vector3.Zero;
    }
}
