using System.Numerics;

namespace SunnysideDays.Engine.Physics;

/// <summary>
/// A collider's shape in world space, worked out from its transform: an oriented box, or a
/// "rounded" shape (a segment swept by a radius: a sphere is a capsule whose segment is a point).
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;

    /// <summary>Box centre, sphere centre or capsule midpoint.</summary>
    public Vector3 Center;

    // Oriented box: unit axes and half sizes along them.
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;

    // Rounded shapes: the core segment (both ends equal for a sphere) and the radius.
    public Vector3 P0;
    public Vector3 P1;
    public float Radius;

    // World bounds, for the cheap test before the exact one.
    public Vector3 Min;
    public Vector3 Max;

    public readonly bool IsBox => Kind == ShapeKind.Box;

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents)
    {
        var extent = Vector3.Abs(axisX) * halfExtents.X + Vector3.Abs(axisY) * halfExtents.Y + Vector3.Abs(axisZ) * halfExtents.Z;
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = axisX,
            AxisY = axisY,
            AxisZ = axisZ,
            HalfExtents = halfExtents,
            P0 = center,
            P1 = center,
            Min = center - extent,
            Max = center + extent,
        };
    }

    public static WorldShape Sphere(Vector3 center, float radius) => Rounded(ShapeKind.Sphere, center, center, radius);

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius) => Rounded(ShapeKind.Capsule, p0, p1, radius);

    private static WorldShape Rounded(ShapeKind kind, Vector3 p0, Vector3 p1, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = kind,
            Center = (p0 + p1) * 0.5f,
            AxisX = Vector3.UnitX,
            AxisY = Vector3.UnitY,
            AxisZ = Vector3.UnitZ,
            P0 = p0,
            P1 = p1,
            Radius = radius,
            Min = Vector3.Min(p0, p1) - r,
            Max = Vector3.Max(p0, p1) + r,
        };
    }

    /// <summary>Moves the shape without turning it (a body pushed out of a wall).</summary>
    public void Translate(Vector3 delta)
    {
        Center += delta;
        P0 += delta;
        P1 += delta;
        Min += delta;
        Max += delta;
    }

    /// <summary>The smallest half thickness: how far the shape may move in one go without skipping through thin walls.</summary>
    public readonly float Thickness => Kind == ShapeKind.Box
        ? MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z))
        : Radius;

    public readonly bool BoundsOverlap(in WorldShape other, float margin) =>
        Min.X <= other.Max.X + margin && Max.X >= other.Min.X - margin &&
        Min.Y <= other.Max.Y + margin && Max.Y >= other.Min.Y - margin &&
        Min.Z <= other.Max.Z + margin && Max.Z >= other.Min.Z - margin;

    /// <summary>A point in the box's own frame (origin at its centre, axes along its edges).</summary>
    public readonly Vector3 ToBoxLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 BoxDirectionToWorld(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 BoxPointToWorld(Vector3 local) => Center + BoxDirectionToWorld(local);
}
