using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Packages.Vehicle;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Game.Play;

/// <summary>
/// Drives the car the way a person follows the yellow line on the road, with the keys: A and D
/// while the line bends away from the nose, W to speed up, S to slow down (braking first), easing
/// off into bends and towards the line's end. A line whose way on lies behind the car (it still
/// leads to a ring just passed, until it is worked out again) is not followed back: she drives on.
/// </summary>
public sealed class Driving
{
    private static readonly Key[] Keys = [Key.W, Key.A, Key.S, Key.D, Key.Space];

    private readonly GamePlayer _game;
    private readonly ArcadeCar _car;
    private readonly LineRenderer _line;

    public Driving(GamePlayer game, GameObject car, LineRenderer line)
    {
        _game = game;
        _car = car.GetComponent<ArcadeCar>() ?? throw new PlayFailed($"'{car.Name}' is no car.");
        _line = line;
    }

    /// <summary>Top speed on a straight, metres a second.</summary>
    public float Cruise { get; set; } = 11f;

    /// <summary>How far ahead along the line she looks for where to steer.</summary>
    public float LookAhead { get; set; } = 4.5f;

    public Transform Car => _car.Transform;

    public float Speed => _car.Speed;

    /// <summary>Drives along the line until <paramref name="done"/> holds; false if it does not within the time.</summary>
    public bool Until(Func<bool> done, double maxSeconds, bool stopAtTheEnd = false)
    {
        try
        {
            return _game.RunUntil(() =>
            {
                if (done()) return true;
                Steer(stopAtTheEnd);
                return false;
            }, maxSeconds);
        }
        finally
        {
            LetGo();
        }
    }

    /// <summary>Stands on the brake for the time given.</summary>
    public void Hold(double seconds)
    {
        _game.Input.SetKey(Key.Space, true);
        _game.RunSeconds(seconds);
        LetGo();
    }

    public void LetGo()
    {
        foreach (var key in Keys) _game.Input.SetKey(key, false);
    }

    private void Steer(bool stopAtTheEnd)
    {
        var input = _game.Input;
        var here = Car.Position;
        var (target, toEnd) = Aim(here);
        var to = target - here;
        to.Y = 0;
        var forward = Car.Forward;
        float turn = to.LengthSquared() < 1e-6f ? 0f : Walking.SignedAngle(new Vector2(forward.X, forward.Z), new Vector2(to.X, to.Z));
        bool behind = MathF.Abs(turn) > 100f || target == here;
        if (behind && !stopAtTheEnd) turn = 0f;

        float goal = Cruise;
        if (MathF.Abs(turn) > 20f) goal = 4f;
        else if (MathF.Abs(turn) > 8f) goal = 7f;
        if (stopAtTheEnd)
        {
            // Brakes take about 14 m/s each second: ease in so she stops at the line's end.
            goal = MathF.Min(goal, MathF.Sqrt(2f * 4f * MathF.Max(toEnd - 0.3f, 0f)));
            if (toEnd < 0.6f) goal = 0f;
        }
        float speed = _car.Speed;
        input.SetKey(Key.D, turn > 3f);
        input.SetKey(Key.A, turn < -3f);
        input.SetKey(Key.W, speed < goal - 0.4f);
        input.SetKey(Key.S, speed > goal + 1.2f && speed > 0.3f);
        input.SetKey(Key.Space, goal == 0f && speed > 0.05f);
    }

    /// <summary>The point of the line to steer at, and how far the line's end still is along it.</summary>
    private (Vector3 Target, float ToEnd) Aim(Vector3 here)
    {
        int count = _line.PositionCount;
        if (count < 2) return (here, 0f);
        // The point of the line nearest the car, then on along it by the look-ahead.
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < count - 1; i++)
        {
            var p = Closest(_line.GetPosition(i), _line.GetPosition(i + 1), here, out float d);
            if (d < best) { best = d; nearest = i; }
        }
        var from = Closest(_line.GetPosition(nearest), _line.GetPosition(nearest + 1), here, out _);
        float left = LookAhead, toEnd = 0f;
        Vector3? target = null;
        var at = from;
        for (int i = nearest + 1; i < count; i++)
        {
            var next = _line.GetPosition(i);
            float step = Flat(next - at).Length();
            toEnd += step;
            if (target == null)
            {
                if (step >= left) target = at + (next - at) * (left / step);
                else left -= step;
            }
            at = next;
        }
        return (target ?? _line.GetPosition(count - 1), toEnd);
    }

    private static Vector3 Closest(Vector3 a, Vector3 b, Vector3 p, out float distance)
    {
        var ab = Flat(b - a);
        float t = ab.LengthSquared() > 1e-6f ? Math.Clamp(Vector3.Dot(Flat(p - a), ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        var c = a + (b - a) * t;
        distance = Flat(p - c).Length();
        return c;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
