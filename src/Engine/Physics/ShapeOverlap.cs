using System.Numerics;

namespace SunnysideDays.Engine.Physics;

/// <summary>
/// Exact overlap tests between boxes, spheres and capsules, with the push that separates them.
/// A margin counts shapes closer than it as touching (the contact offset that keeps a resting
/// body in contact although the solver left it exactly on the surface).
/// </summary>
internal static class ShapeOverlap
{
    private const float Tiny = 1e-6f;

    /// <summary>True when <paramref name="a"/> and <paramref name="b"/> overlap or lie closer than <paramref name="margin"/>; the contact pushes a out of b.</summary>
    public static bool Test(in WorldShape a, in WorldShape b, float margin, out ShapeContact contact)
    {
        if (!a.IsBox && !b.IsBox) return RoundedRounded(a, b, margin, out contact);
        if (a.IsBox && b.IsBox) return BoxBox(a, b, margin, out contact);
        if (b.IsBox) return RoundedBox(a, b, margin, out contact);
        bool hit = RoundedBox(b, a, margin, out contact);
        contact.Normal = -contact.Normal;
        return hit;
    }

    private static bool RoundedRounded(in WorldShape a, in WorldShape b, float margin, out ShapeContact contact)
    {
        ShapeGeometry.ClosestBetweenSegments(a.P0, a.P1, b.P0, b.P1, out var onA, out var onB);
        var d = onA - onB;
        float dist = d.Length();
        contact.Depth = a.Radius + b.Radius - dist;
        if (contact.Depth <= -margin)
        {
            contact = default;
            return false;
        }
        if (dist > Tiny) contact.Normal = d / dist;
        else
        {
            // Cores cross: any direction separates; prefer the one between the centres, else up.
            var c = a.Center - b.Center;
            contact.Normal = c.LengthSquared() > Tiny * Tiny ? Vector3.Normalize(c) : Vector3.UnitY;
        }
        contact.Point = onB + contact.Normal * b.Radius;
        return true;
    }

    private static bool RoundedBox(in WorldShape r, in WorldShape box, float margin, out ShapeContact contact)
    {
        var half = box.HalfExtents;
        var l0 = box.ToBoxLocal(r.P0);
        var l1 = box.ToBoxLocal(r.P1);
        var p = ShapeGeometry.SegmentPointClosestToBox(l0, l1, half);
        var q = ShapeGeometry.ClampToBox(p, half);
        var d = p - q;
        float dist = d.Length();
        if (dist > Tiny)
        {
            float depth = r.Radius - dist;
            if (depth <= -margin)
            {
                contact = default;
                return false;
            }
            contact.Depth = depth;
            contact.Normal = box.BoxDirectionToWorld(d / dist);
            contact.Point = box.BoxPointToWorld(q);
            return true;
        }

        // The core reaches into the box: the shortest way out along the box's faces or the
        // directions across the segment (separating axes of a segment and a box).
        float bestScore = float.MaxValue, best = 0f;
        var bestAxis = Vector3.UnitY;
        var seg = l1 - l0;
        for (int i = 0; i < 6; i++)
        {
            Vector3 axis;
            if (i < 3) axis = i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;
            else
            {
                var basis = i == 3 ? Vector3.UnitX : i == 4 ? Vector3.UnitY : Vector3.UnitZ;
                axis = Vector3.Cross(seg, basis);
                float len = axis.Length();
                if (len < 1e-4f) continue;
                axis /= len;
            }
            float s0 = Vector3.Dot(l0, axis), s1 = Vector3.Dot(l1, axis);
            float rMin = MathF.Min(s0, s1) - r.Radius, rMax = MathF.Max(s0, s1) + r.Radius;
            float bHalf = MathF.Abs(axis.X) * half.X + MathF.Abs(axis.Y) * half.Y + MathF.Abs(axis.Z) * half.Z;
            float up = bHalf - rMin;     // push along +axis
            float down = rMax + bHalf;   // push along -axis
            // Face axes win near-ties, so a capsule standing in a floor goes up, not sideways.
            float bias = i < 3 ? 0f : 1e-4f;
            if (up + bias < bestScore) { bestScore = up + bias; best = up; bestAxis = axis; }
            if (down + bias < bestScore) { bestScore = down + bias; best = down; bestAxis = -axis; }
        }
        contact.Depth = best;
        contact.Normal = box.BoxDirectionToWorld(bestAxis);
        contact.Point = box.BoxPointToWorld(q);
        return true;
    }

    private static bool BoxBox(in WorldShape a, in WorldShape b, float margin, out ShapeContact contact)
    {
        contact = default;
        var t = a.Center - b.Center;
        float best = float.MaxValue;
        var bestAxis = Vector3.UnitY;
        for (int i = 0; i < 15; i++)
        {
            Vector3 axis;
            if (i < 3) axis = Axis(a, i);
            else if (i < 6) axis = Axis(b, i - 3);
            else
            {
                axis = Vector3.Cross(Axis(a, (i - 6) / 3), Axis(b, (i - 6) % 3));
                float len = axis.Length();
                if (len < 1e-4f) continue; // parallel edges: the face axes already cover it
                axis /= len;
            }
            float ra = Project(a, axis), rb = Project(b, axis);
            float dist = Vector3.Dot(t, axis);
            float overlap = ra + rb - MathF.Abs(dist);
            if (overlap <= -margin) return false;
            // Edge axes win only when clearly shallower, which keeps resting boxes on their faces.
            float score = i < 6 ? overlap : overlap * 1.05f + 1e-4f;
            if (score < best)
            {
                best = score;
                bestAxis = dist >= 0 ? axis : -axis;
                contact.Depth = overlap;
            }
        }
        contact.Normal = bestAxis;
        contact.Point = a.Center - bestAxis * (Project(a, bestAxis) - contact.Depth * 0.5f);
        return true;
    }

    private static Vector3 Axis(in WorldShape box, int i) => i == 0 ? box.AxisX : i == 1 ? box.AxisY : box.AxisZ;

    /// <summary>Half the length of a box's shadow on a unit axis.</summary>
    private static float Project(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));
}
