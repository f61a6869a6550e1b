using System.Numerics;

namespace SunnysideDays.Engine.Physics;

/// <summary>
/// How two shapes meet: the unit direction that pushes the first out of the second, how deep
/// they overlap (negative: a gap smaller than the margin asked for) and a point where they touch.
/// </summary>
internal struct ShapeContact
{
    public Vector3 Normal;
    public float Depth;
    public Vector3 Point;
}
