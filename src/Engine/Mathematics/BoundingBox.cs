using System.Numerics;

namespace SunnysideDays.Engine.Mathematics;

public readonly record struct BoundingBox(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    public static BoundingBox Of(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0) return default;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new BoundingBox(min, max);
    }

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.Y >= Min.Y && p.Z >= Min.Z && p.X <= Max.X && p.Y <= Max.Y && p.Z <= Max.Z;

    /// <summary>Whether <paramref name="inner"/> lies wholly inside this box, faces touching allowed.</summary>
    public bool Contains(BoundingBox inner) =>
        inner.Min.X >= Min.X && inner.Min.Y >= Min.Y && inner.Min.Z >= Min.Z &&
        inner.Max.X <= Max.X && inner.Max.Y <= Max.Y && inner.Max.Z <= Max.Z;

    /// <summary>The box square with the axes round this box moved by <paramref name="m"/> (row vectors): its middle and half its size.</summary>
    public void Transform(in Matrix4x4 m, out Vector3 center, out Vector3 half)
    {
        center = Vector3.Transform(Center, m);
        var h = Size * 0.5f;
        // Each axis gathers the box's half-sizes along it, whichever way the box is turned.
        half = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
    }

    /// <summary>The box square with the axes round this box moved by <paramref name="m"/> (row vectors).</summary>
    public BoundingBox Transformed(in Matrix4x4 m)
    {
        Transform(m, out var center, out var half);
        return new BoundingBox(center - half, center + half);
    }
}
