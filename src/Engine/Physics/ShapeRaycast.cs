/*
 * Finds where a ray first enters a WorldShape by solving for the ray parameter t in closed form.
 * Cast picks the solver by Kind, and the capsule solver reuses the sphere one for its two ends.
 * The solvers know nothing of the range: Cast compares their distance with maxDistance afterwards.
 * MayHitBounds is a separate, coarser test on Min and Max that can rule a shape out first. The
 * direction must have unit length, because t is returned as a distance and the sphere's quadratic
 * relies on it.
 */
using System.Numerics;

namespace SunnysideDays.Engine.Physics;

/// <summary>
/// Ray against box, sphere and capsule. A ray that starts inside a shape does not hit it, so a
/// character casting from its own position sees past its own collider.
/// </summary>
internal static class ShapeRaycast
{
    /// <summary>The distance along the unit <paramref name="dir"/> to where the ray enters the shape, and the surface normal there.</summary>
    public static bool Cast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        bool hit = s.Kind switch
        {
            ShapeKind.Box => Box(s, origin, dir, out distance, out normal),
            ShapeKind.Sphere => Sphere(s.P0, s.Radius, origin, dir, out distance, out normal),
            _ => Capsule(s, origin, dir, out distance, out normal),
        };
        // Beyond maxDistance the result is false, yet distance and normal still hold the far hit.
        return hit && distance <= maxDistance;
    }

    /// <summary>Whether a ray's bounds test can pass at all: the slab test against the shape's world bounds.</summary>
    public static bool MayHitBounds(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance)
    {
        // Starting from [0, maxDistance] rejects bounds behind the origin or out of range, while
        // an origin inside them passes. With a slab from 2 to 4, d = 1 and maxDistance = 1, tMin
        // becomes 2 > 1: a miss.
        float tMin = 0f, tMax = maxDistance;
        for (int i = 0; i < 3; i++)
        {
            float o = Component(origin, i), d = Component(dir, i);
            float lo = Component(s.Min, i), hi = Component(s.Max, i);
            if (MathF.Abs(d) < 1e-12f)
            {
                // Parallel to this slab, the ray stays inside or outside it for its whole length;
                // dividing by d could yield NaN.
                if (o < lo || o > hi) return false;
                continue;
            }
            float inv = 1f / d;
            float t1 = (lo - o) * inv, t2 = (hi - o) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tMin) tMin = t1;
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        return true;
    }

    private static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    private static bool Box(in WorldShape s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = s.ToBoxLocal(origin);
        var d = new Vector3(Vector3.Dot(dir, s.AxisX), Vector3.Dot(dir, s.AxisY), Vector3.Dot(dir, s.AxisZ));
        var h = s.HalfExtents;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false;
        // Unbounded at first, so a box behind the origin ends with a negative tMin and is rejected
        // after the loop.
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = Component(o, i), di = Component(d, i), hi = Component(h, i);
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            // t1 belongs to the -h face, whose outward normal is negative; a swap means entry
            // through +h. With oi = 5, di = -1, hi = 1, the pair 6, 4 becomes 4, 6 and the sign
            // +1.
            float enterSign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); enterSign = 1f; }
            if (t1 > tMin) { tMin = t1; axis = i; sign = enterSign; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        if (axis < 0 || tMin < 0f) return false;
        distance = tMin;
        var localNormal = axis == 0 ? new Vector3(sign, 0, 0) : axis == 1 ? new Vector3(0, sign, 0) : new Vector3(0, 0, sign);
        normal = s.BoxDirectionToWorld(localNormal);
        return true;
    }

    private static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        float b = Vector3.Dot(m, dir);
        float c = m.LengthSquared() - radius * radius;
        if (c <= 0f || b > 0f) return false; // inside, or outside and pointing away
        // Solves t² + 2bt + c = 0. From 5 away, heading at the centre of a radius 1 ball: b = -5,
        // c = 24, disc = 1, entry at 4.
        float disc = b * b - c;
        if (disc < 0f) return false;
        distance = MathF.Max(0f, -b - MathF.Sqrt(disc));
        normal = Vector3.Normalize(origin + dir * distance - center);
        return true;
    }

    private static bool Capsule(in WorldShape s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        // Must precede the part tests: an origin in the middle of the capsule lies outside both
        // end spheres and would hit one from within.
        if (ShapeGeometry.Contains(s, origin)) return false;
        var axis = s.P1 - s.P0;
        float length = axis.Length();
        if (length < 1e-6f) return Sphere(s.P0, s.Radius, origin, dir, out distance, out normal);
        var u = axis / length;

        // Outside the capsule, the first entry into any of its parts is where the ray enters it.
        float best = float.PositiveInfinity;
        if (Sphere(s.P0, s.Radius, origin, dir, out float t, out var n) && t < best) { best = t; normal = n; }
        if (Sphere(s.P1, s.Radius, origin, dir, out t, out n) && t < best) { best = t; normal = n; }

        var m = origin - s.P0;
        // Removing the parts along the axis leaves a 2D ray against a circle. dPerp is generally
        // shorter than 1, so a stays in the quadratic.
        var dPerp = dir - u * Vector3.Dot(dir, u);
        var mPerp = m - u * Vector3.Dot(m, u);
        float a = dPerp.LengthSquared();
        if (a > 1e-12f)
        {
            float b = Vector3.Dot(mPerp, dPerp);
            float c = mPerp.LengthSquared() - s.Radius * s.Radius;
            float disc = b * b - a * c;
            if (disc >= 0f)
            {
                t = (-b - MathF.Sqrt(disc)) / a;
                if (t >= 0f && t < best)
                {
                    var hit = origin + dir * t;
                    float along = Vector3.Dot(hit - s.P0, u);
                    // The quadratic describes an endless cylinder; a hit past either end of the
                    // segment is dropped and the end spheres decide.
                    if (along >= 0f && along <= length)
                    {
                        best = t;
                        var radial = hit - (s.P0 + u * along);
                        normal = Vector3.Normalize(radial);
                    }
                }
            }
        }
        if (float.IsPositiveInfinity(best)) return false;
        distance = best;
        return true;
    }
}
