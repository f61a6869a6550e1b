using System.Numerics;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Packages.Waypoints;

/// <summary>
/// A path of points for a mover: the positions of the given waypoint objects (read when a mover takes
/// the path, so a designer can place them as scene objects), or fixed points. With <see cref="Curved"/>
/// movers follow a smooth curve through the points instead of straight legs.
/// </summary>
public sealed class PathManager : Component
{
    public Transform[] waypoints = [];

    public Vector3[] points = [];

    public bool Curved { get; set; } = true;

    /// <summary>The path's points in world space, waypoint objects first.</summary>
    public Vector3[] GetPathPoints()
    {
        var result = new Vector3[waypoints.Length + points.Length];
        for (int i = 0; i < waypoints.Length; i++) result[i] = waypoints[i].Position;
        for (int i = 0; i < points.Length; i++) result[waypoints.Length + i] = points[i];
        return result;
    }
}
