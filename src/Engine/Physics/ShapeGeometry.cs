using System.Numerics;

namespace SunnysideDays.Engine.Physics;

/// <summary>Closest-point helpers shared by the overlap tests, the raycasts and the queries.</summary>
internal static class ShapeGeometry
{
    private const float Epsilon = 1e-9f;

    /// <summary>The parameter (0 to 1) of the point of segment a-b closest to p.</summary>
    public static float ClosestParameter(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < Epsilon) return 0f;
        return Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p) =>
        a + (b - a) * ClosestParameter(a, b, p);

    /// <summary>The closest points of segments p0-p1 and q0-q1 (either may be a single point).</summary>
    public static void ClosestBetweenSegments(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1, out Vector3 onP, out Vector3 onQ)
    {
        var d1 = p1 - p0;
        var d2 = q1 - q0;
        var r = p0 - q0;
        float a = d1.LengthSquared();
        float e = d2.LengthSquared();
        float f = Vector3.Dot(d2, r);
        float s, t;
        if (a < Epsilon && e < Epsilon)
        {
            onP = p0;
            onQ = q0;
            return;
        }
        if (a < Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        onP = p0 + d1 * s;
        onQ = q0 + d2 * t;
    }

    /// <summary>The point of a box (in its own frame, half sizes <paramref name="half"/>) closest to a local point.</summary>
    public static Vector3 ClampToBox(Vector3 local, Vector3 half) => Vector3.Clamp(local, -half, half);

    /// <summary>
    /// The point of segment l0-l1 closest to a box, all in the box's own frame. The squared
    /// distance to a convex box is convex along the segment, so a golden-section search finds its
    /// minimum; two alternating projections then settle it exactly on an end or a face.
    /// </summary>
    public static Vector3 SegmentPointClosestToBox(Vector3 l0, Vector3 l1, Vector3 half)
    {
        var d = l1 - l0;
        if (d.LengthSquared() < Epsilon) return l0;
        const float phi = 0.618034f;
        float lo = 0f, hi = 1f;
        float c = hi - phi * (hi - lo), e = lo + phi * (hi - lo);
        float fc = BoxDistance2(l0 + d * c, half), fe = BoxDistance2(l0 + d * e, half);
        for (int i = 0; i < 28; i++)
        {
            if (fc <= fe)
            {
                hi = e; e = c; fe = fc;
                c = hi - phi * (hi - lo);
                fc = BoxDistance2(l0 + d * c, half);
            }
            else
            {
                lo = c; c = e; fc = fe;
                e = lo + phi * (hi - lo);
                fe = BoxDistance2(l0 + d * e, half);
            }
        }
        var p = l0 + d * ((lo + hi) * 0.5f);
        for (int i = 0; i < 2; i++)
        {
            var q = ClampToBox(p, half);
            var next = ClosestOnSegment(l0, l1, q);
            if (BoxDistance2(next, half) <= BoxDistance2(p, half)) p = next;
        }
        return p;
    }

    private static float BoxDistance2(Vector3 local, Vector3 half) => Vector3.DistanceSquared(local, ClampToBox(local, half));

    /// <summary>The point of a shape closest to <paramref name="p"/>; p itself when it lies inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        if (s.IsBox) return s.BoxPointToWorld(ClampToBox(s.ToBoxLocal(p), s.HalfExtents));
        var core = ClosestOnSegment(s.P0, s.P1, p);
        var d = p - core;
        float len = d.Length();
        return len <= s.Radius ? p : core + d * (s.Radius / len);
    }

    public static bool Contains(in WorldShape s, Vector3 p)
    {
        if (s.IsBox)
        {
            var l = Vector3.Abs(s.ToBoxLocal(p));
            return l.X <= s.HalfExtents.X && l.Y <= s.HalfExtents.Y && l.Z <= s.HalfExtents.Z;
        }
        return Vector3.DistanceSquared(p, ClosestOnSegment(s.P0, s.P1, p)) <= s.Radius * s.Radius;
    }
}
