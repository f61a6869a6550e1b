using System.Numerics;

namespace SunnysideDays.Engine.Physics;

// Ray and overlap queries. They read every shape from its transform as it stands, so they see
// what code moved since the last physics step.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The nearest collider on a layer of <paramref name="layerMask"/> that the ray enters within
    /// <paramref name="maxDistance"/> (infinity for no limit). Trigger areas count only when asked;
    /// colliders that contain the origin are not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        if (!TryNormalize(direction, out var dir) || !(maxDistance >= 0f)) return false;
        float best = float.PositiveInfinity;
        Collider? bestCollider = null;
        var bestNormal = Vector3.Zero;
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            var shape = c.ComputeShape();
            float limit = MathF.Min(maxDistance, best);
            if (!ShapeRaycast.MayHitBounds(shape, origin, dir, limit)) continue;
            if (!ShapeRaycast.Cast(shape, origin, dir, limit, out float distance, out var normal) || distance >= best) continue;
            best = distance;
            bestCollider = c;
            bestNormal = normal;
        }
        if (bestCollider == null) return false;
        hit = new RaycastHit(origin + dir * best, bestNormal, best, bestCollider);
        return true;
    }

    /// <summary>A ray against every layer, solids only.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Raycast(origin, direction, maxDistance, LayerMask.Everything, out hit);

    /// <summary>Every collider the ray enters, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results, bool includeTriggers = false)
    {
        results.Clear();
        if (!TryNormalize(direction, out var dir) || !(maxDistance >= 0f)) return 0;
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            var shape = c.ComputeShape();
            if (!ShapeRaycast.MayHitBounds(shape, origin, dir, maxDistance)) continue;
            if (!ShapeRaycast.Cast(shape, origin, dir, maxDistance, out float distance, out var normal)) continue;
            int i = results.Count;
            while (i > 0 && results[i - 1].Distance > distance) i--;
            results.Insert(i, new RaycastHit(origin + dir * distance, normal, distance, c));
        }
        return results.Count;
    }

    /// <summary>Every collider on a layer of the mask that overlaps the ball, in scene order, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, bool includeTriggers = false)
    {
        results.Clear();
        var ball = WorldShape.Sphere(center, MathF.Max(radius, 0f));
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            var shape = c.ComputeShape();
            if (ball.BoundsOverlap(shape, 0f) && ShapeOverlap.Test(ball, shape, 0f, out _)) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>True when any collider on a layer of the mask overlaps the ball.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything, bool includeTriggers = false)
    {
        var ball = WorldShape.Sphere(center, MathF.Max(radius, 0f));
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            var shape = c.ComputeShape();
            if (ball.BoundsOverlap(shape, 0f) && ShapeOverlap.Test(ball, shape, 0f, out _)) return true;
        }
        return false;
    }

    private static bool Accepts(Collider c, int layerMask, bool includeTriggers) =>
        (includeTriggers || !c.IsTrigger) && InMask(c, layerMask);

    /// <summary>Solid colliders whose bounds meet the box min-max, for a character's move; its own object and everything under it are left out.</summary>
    internal void GatherSolids(CharacterController mover, Vector3 min, Vector3 max, List<SolidCandidate> into)
    {
        into.Clear();
        var reach = WorldShape.Box((min + max) * 0.5f, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, (max - min) * 0.5f);
        Rigidbody? ownBody = null;
        bool ownBodyKnown = false;
        foreach (var c in _colliders)
        {
            if (c.IsTrigger || ReferenceEquals(c, mover)) continue;
            var shape = c.ComputeShape();
            if (!reach.BoundsOverlap(shape, 0f)) continue;
            if (IsUnder(c.GameObject, mover.GameObject)) continue;
            if (!ownBodyKnown) { ownBody = FindBody(mover.GameObject); ownBodyKnown = true; }
            if (ownBody != null && ReferenceEquals(FindBody(c.GameObject), ownBody)) continue;
            into.Add(new SolidCandidate { Collider = c, Shape = shape });
        }
    }

    private static bool IsUnder(Core.GameObject go, Core.GameObject root)
    {
        for (var o = go; o != null; o = o.Parent)
            if (ReferenceEquals(o, root)) return true;
        return false;
    }
}
