using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Navigation;

/// <summary>
/// A walker on a navigation surface: given a destination it finds the route and walks it each
/// frame, speeding up and slowing down within its acceleration, turning toward where it goes within
/// its angular speed, easing into its stopping distance, and keeping its distance from other
/// walkers. Switched off (or <see cref="IsStopped"/>) it stands where it is.
/// </summary>
public sealed class NavigationAgent : Component
{
    private static readonly List<NavigationAgent> Walking = new();

    /// <summary>How many are switched on in this process (the runtime's census).</summary>
    internal static int LiveCount => Walking.Count;
    private readonly NavigationPath _path = new();
    private int _corner;
    private Vector3 _destination;
    private bool _hasPath;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees a second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    public float StoppingDistance { get; set; }
    public float Radius { get; set; } = 0.3f;
    public bool IsStopped { get; set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>The route being walked (corners from where the walk began).</summary>
    public NavigationPath Path => _path;

    public bool HasPath => _hasPath;

    /// <summary>Where the walker is going. Setting it finds the route at once; an unreachable place leaves no route.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    public bool SetDestination(Vector3 target)
    {
        _destination = target;
        _corner = 1;
        _hasPath = NavigationSurface.CalculatePath(Runtime, Transform.Position, target, _path);
        return _hasPath;
    }

    public void ResetPath()
    {
        _path.Clear();
        _hasPath = false;
        Velocity = Vector3.Zero;
    }

    /// <summary>
    /// How far the walker still has to go along its route: 0 once there, or with no route
    /// (as nothing is left to walk).
    /// </summary>
    public float RemainingDistance
    {
        get
        {
            if (!_hasPath || _corner >= _path.Corners.Count) return 0f;
            var here = Transform.Position;
            float sum = Flat(here, _path.Corners[_corner]);
            for (int i = _corner + 1; i < _path.Corners.Count; i++) sum += Flat(_path.Corners[i - 1], _path.Corners[i]);
            return sum;
        }
    }

    /// <summary>Called when the walker starts running.</summary>
    protected internal override void OnEnable() => Walking.Add(this);

    /// <summary>Called when the walker stops running: it stands still.</summary>
    protected internal override void OnDisable()
    {
        Walking.Remove(this);
        Velocity = Vector3.Zero;
    }

    /// <summary>Called once per frame: walks along the route.</summary>
    protected internal override void Update()
    {
        float dt = Runtime.Clock.DeltaTime;
        if (dt <= 0) return;
        var here = Transform.Position;
        var wanted = Vector3.Zero;
        if (_hasPath && !IsStopped)
        {
            while (_corner < _path.Corners.Count - 1 && Flat(here, _path.Corners[_corner]) < 0.05f) _corner++;
            float remaining = RemainingDistance;
            if (_corner < _path.Corners.Count && remaining > 0.001f)
            {
                var to = _path.Corners[_corner] - here;
                to.Y = 0;
                if (to.LengthSquared() > 1e-8f)
                {
                    // Ease in so the walker stops at its stopping distance rather than past it.
                    float left = MathF.Max(remaining - StoppingDistance, 0f);
                    float brake = MathF.Sqrt(2f * MathF.Max(Acceleration, 0.01f) * left);
                    wanted = Vector3.Normalize(to) * MathF.Min(Speed, brake);
                }
            }
        }
        wanted += Separation(here, wanted);
        var change = wanted - Velocity;
        float most = Acceleration * dt;
        Velocity = change.Length() > most ? Velocity + Vector3.Normalize(change) * most : wanted;

        if (Velocity.LengthSquared() < 1e-8f) return;
        var step = Velocity * dt;
        if (_hasPath && _corner < _path.Corners.Count)
        {
            // Never overshoot the corner being walked to.
            float toCorner = Flat(here, _path.Corners[_corner]);
            if (step.Length() > toCorner && toCorner > 0) step = Vector3.Normalize(step) * toCorner;
        }
        var next = here + step;
        var surface = NavigationSurface.Under(Runtime, here);
        if (surface != null)
        {
            if (!surface.Grid.IsOpen(next) && surface.Grid.IsOpen(here)) next = here;
            next.Y = surface.Grid.FloorY;
        }
        Transform.Position = next;
        TurnToward(Velocity, dt);
    }

    /// <summary>
    /// Steering away from other walkers: each one whose course comes within both radii in the next
    /// second and a half is dodged sideways, keeping to the right when they meet head on (so two
    /// walkers pass each other instead of both stepping the same way), and walkers that already
    /// touch are pushed apart.
    /// </summary>
    private Vector3 Separation(Vector3 here, Vector3 wanted)
    {
        const float LookAhead = 1.5f;
        var push = Vector3.Zero;
        foreach (var other in Walking)
        {
            if (other == this || other.Runtime != Runtime) continue;
            var r = other.Transform.Position - here;
            r.Y = 0;
            float reach = Radius + other.Radius;
            float d = r.Length();
            if (d < reach && d > 1e-4f) push -= r / d * (reach - d) * Speed * 2f;
            if (d > Speed * LookAhead + reach + other.Speed * LookAhead) continue;

            var v = other.Velocity - wanted;
            v.Y = 0;
            float t = v.LengthSquared() > 1e-6f ? Math.Clamp(-Vector3.Dot(r, v) / v.LengthSquared(), 0f, LookAhead) : 0f;
            var closest = r + v * t;
            float miss = closest.Length();
            if (miss >= reach + 0.15f) continue;
            Vector3 side;
            var heading = wanted.LengthSquared() > 1e-6f ? Vector3.Normalize(wanted) : Vector3.Zero;
            if (miss > 0.05f && MathF.Abs(Vector3.Dot(Vector3.Normalize(closest), heading)) < 0.95f)
                side = -Vector3.Normalize(closest);
            else
                side = new Vector3(heading.Z, 0, -heading.X); // the walker's right hand
            push += side * Speed * (1f - t / LookAhead) * (reach + 0.15f - miss) / (reach + 0.15f) * 1.5f;
        }
        return push;
    }

    private void TurnToward(Vector3 direction, float dt)
    {
        direction.Y = 0;
        if (direction.LengthSquared() < 1e-6f) return;
        float want = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
        float have = Transform.EulerAngles.Y;
        float delta = ((want - have) % 360f + 540f) % 360f - 180f;
        float most = AngularSpeed * dt;
        float turn = Math.Clamp(delta, -most, most);
        Transform.EulerAngles = new Vector3(0, MathUtil.Wrap360(have + turn), 0);
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
