using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Physics;

namespace SunnysideDays.Engine.Packages.Vehicle;

/// <summary>
/// A car that drives like a toy: throttle, brake, reverse and steering set its speed along its
/// nose and its heading each physics step, and its body (a simulated rigid body with a box) does
/// the rest: gravity, and stopping against whatever it runs into instead of passing through. It
/// turns only about its upright axis, grips the road (no sliding sideways) and steers harder at
/// low speed than at high, so it stays on a street at speed. Speeds in metres per second.
/// </summary>
public sealed class ArcadeCar : Component
{
    private Rigidbody? _body;
    private Vector3 _lastPosition;
    private bool _hasLast;
    private float _heading;
    private Quaternion _written;
    private bool _hasWritten;

    public float MaxSpeed { get; set; } = 15f;
    public float ReverseSpeed { get; set; } = 5f;
    public float Acceleration { get; set; } = 6f;
    public float BrakeDeceleration { get; set; } = 14f;
    public float CoastDeceleration { get; set; } = 2.5f;

    /// <summary>Degrees a second at full lock once rolling; less at top speed.</summary>
    public float SteerRate { get; set; } = 75f;

    /// <summary>Degrees a second the nose swings round to run along a wall the car glances off.</summary>
    public float GlanceTurnRate { get; set; } = 150f;

    /// <summary>-1 (reverse) to 1 (full ahead).</summary>
    public float Throttle { get; set; }

    /// <summary>-1 (left) to 1 (right).</summary>
    public float Steer { get; set; }

    public bool Brake { get; set; }

    /// <summary>Speed along the nose: positive ahead, negative in reverse.</summary>
    public float Speed { get; private set; }

    /// <summary>
    /// How hard the tyres are working past their grip, 0 (rolling quietly) to 1 (screeching): a
    /// tight turn at speed, or braking hard from speed. The car still holds its line; this is what
    /// its tyre sound follows.
    /// </summary>
    public float Slip { get; private set; }

    /// <summary>Sideways pull (m/s²) the tyres take without a sound, and the pull at which they screech fully.</summary>
    public float QuietGrip { get; set; } = 5f;
    public float FullSlip { get; set; } = 9f;

    /// <summary>Called once, when the object is first on: the car takes its body and its heading.</summary>
    protected internal override void Awake()
    {
        _body = GetComponent<Rigidbody>() ?? GameObject.AddComponent(new Rigidbody());
        _body.Friction = 0f; // the car's own grip holds it on the road
        _heading = Transform.EulerAngles.Y;
    }

    /// <summary>Stands the car on its wheels where it is, facing the way it faced, at rest.</summary>
    public void ResetUpright(float lift = 0.3f)
    {
        Speed = 0f;
        Transform.Rotation = MathUtil.Euler(0, _heading, 0);
        Transform.Position += new Vector3(0, lift, 0);
        if (_body != null) _body.Velocity = Vector3.Zero;
        _hasLast = false;
        _written = Transform.Rotation;
        _hasWritten = true;
    }

    /// <summary>
    /// Someone else turned or placed the car (a level putting it at its start, the reset button
    /// standing it upright): it takes the new heading, comes to rest, and stands on its wheels
    /// from the next step on.
    /// </summary>
    private void FollowOutsideTurn()
    {
        if (!_hasWritten || Transform.Rotation == _written) return;
        _heading = MathUtil.Wrap360(Transform.EulerAngles.Y);
        Speed = 0f;
        if (_body != null) _body.Velocity = Vector3.Zero;
        _hasLast = false;
    }

    /// <summary>Called every physics step: speed and heading from the controls, velocity to the body.</summary>
    protected internal override void FixedUpdate()
    {
        if (_body == null) return;
        FollowOutsideTurn();
        float dt = Runtime.Clock.DeltaTime;
        var forward = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(0, _heading, 0));
        var here = Transform.Position;

        // What the body really did last step: a wall or a kerb it ran into took the speed into it
        // away. Head on, that is all of it; glancing off, the car slides on along the wall with
        // what it kept and its nose swings round to run with the slide, as a bumped car does,
        // instead of grinding against the wall at a crawl.
        if (_hasLast && dt > 0)
        {
            var step = here - _lastPosition;
            step.Y = 0;
            float moved = Vector3.Dot(step, forward) / dt;
            if (MathF.Abs(moved) < MathF.Abs(Speed) - 0.05f)
            {
                float slide = step.Length() / dt;
                if (slide > 0.05f && MathF.Abs(moved) > 0.01f)
                {
                    Speed = MathF.Sign(moved) * MathF.Min(slide, MathF.Abs(Speed));
                    var along = step * MathF.Sign(moved);
                    float wanted = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
                    float turn = MathUtil.Wrap360(wanted - _heading + 180f) - 180f;
                    _heading = MathUtil.Wrap360(_heading + Math.Clamp(turn, -GlanceTurnRate * dt, GlanceTurnRate * dt));
                }
                else Speed = moved;
            }
        }

        float throttle = Math.Clamp(Throttle, -1f, 1f);
        if (Brake) Speed = MathUtil.MoveTowards(Speed, 0f, BrakeDeceleration * dt);
        else if (throttle > 0f)
            Speed = Speed < 0f ? MathUtil.MoveTowards(Speed, 0f, BrakeDeceleration * dt) : MathUtil.MoveTowards(Speed, MaxSpeed * throttle, Acceleration * dt);
        else if (throttle < 0f)
            Speed = Speed > 0f ? MathUtil.MoveTowards(Speed, 0f, BrakeDeceleration * dt) : MathUtil.MoveTowards(Speed, -ReverseSpeed * -throttle, Acceleration * dt);
        else Speed = MathUtil.MoveTowards(Speed, 0f, CoastDeceleration * dt);

        // Steering bites once the car rolls and softens toward top speed; reversing turns the other way.
        float rolling = Math.Clamp(MathF.Abs(Speed) / 3f, 0f, 1f);
        float calm = 1f - 0.45f * Math.Clamp(MathF.Abs(Speed) / MathF.Max(MaxSpeed, 0.1f), 0f, 1f);
        float yawRate = Math.Clamp(Steer, -1f, 1f) * SteerRate * rolling * calm * MathF.Sign(Speed);
        _heading = MathUtil.Wrap360(_heading + yawRate * dt);
        Transform.Rotation = MathUtil.Euler(0, _heading, 0);
        _written = Transform.Rotation;
        _hasWritten = true;

        float pull = MathF.Abs(Speed * yawRate * MathF.PI / 180f);
        float cornering = Math.Clamp((pull - QuietGrip) / MathF.Max(FullSlip - QuietGrip, 0.1f), 0f, 1f);
        float braking = Brake || throttle * Speed < 0f ? Math.Clamp((MathF.Abs(Speed) - 4f) / 8f, 0f, 1f) : 0f;
        Slip = MathF.Max(cornering, braking);
        forward = Vector3.Transform(Vector3.UnitZ, Transform.Rotation);

        _body.Velocity = forward * Speed + new Vector3(0, _body.Velocity.Y, 0);
        _lastPosition = here;
        _hasLast = true;
    }
}
