using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Packages.Waypoints;

/// <summary>
/// Moves its object along a path at a set speed, turned to face its way, and stops at the path's end.
/// Curved paths are sampled once into short straight pieces when the path is taken, so moving costs
/// nothing per frame beyond walking that list.
/// </summary>
public sealed class SplineMove : Component
{
    private const int PiecesPerLeg = 12;
    private readonly List<Vector3> _route = new();
    private int _leg;

    public PathManager? pathContainer;

    /// <summary>Metres per second of scaled game time.</summary>
    public float speed = 1.2f;

    /// <summary>Keep the object upright when turning (only its yaw follows the way).</summary>
    public bool keepUpright = true;

    public bool IsMoving { get; private set; }

    public IReadOnlyList<Vector3> Route => _route;

    /// <summary>Stops, takes <paramref name="path"/> and starts moving along it from its start.</summary>
    public void SetPath(PathManager path)
    {
        Stop();
        pathContainer = path;
        StartMove();
    }

    /// <summary>Jumps to the start of the current path and moves along it.</summary>
    public void StartMove()
    {
        _route.Clear();
        if (pathContainer == null) return;
        var pts = pathContainer.GetPathPoints();
        if (pts.Length == 0) return;
        if (pathContainer.Curved && pts.Length > 2) Sample(pts);
        else _route.AddRange(pts);
        Transform.Position = _route[0];
        _leg = 1;
        IsMoving = _route.Count > 1;
        if (IsMoving) Face(_route[1] - _route[0]);
    }

    public void Stop() => IsMoving = false;

    /// <summary>Fires once per frame: advances along the route by speed times the scaled frame time.</summary>
    protected internal override void Update()
    {
        if (!IsMoving) return;
        float budget = speed * Runtime.Clock.DeltaTime;
        var position = Transform.Position;
        while (budget > 0f && _leg < _route.Count)
        {
            var target = _route[_leg];
            var toTarget = target - position;
            float distance = toTarget.Length();
            if (distance <= budget)
            {
                position = target;
                budget -= distance;
                _leg++;
                continue;
            }
            position += toTarget / distance * budget;
            Face(toTarget);
            budget = 0f;
        }
        Transform.Position = position;
        if (_leg >= _route.Count) IsMoving = false;
    }

    private void Face(Vector3 way)
    {
        if (keepUpright) way.Y = 0f;
        if (way.LengthSquared() < 1e-8f) return;
        Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(way));
    }

    private void Sample(Vector3[] pts)
    {
        for (int i = 0; i < pts.Length - 1; i++)
        {
            var p0 = pts[Math.Max(i - 1, 0)];
            var p1 = pts[i];
            var p2 = pts[i + 1];
            var p3 = pts[Math.Min(i + 2, pts.Length - 1)];
            for (int s = 0; s < PiecesPerLeg; s++)
                _route.Add(CatmullRom(p0, p1, p2, p3, s / (float)PiecesPerLeg));
        }
        _route.Add(pts[^1]);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
