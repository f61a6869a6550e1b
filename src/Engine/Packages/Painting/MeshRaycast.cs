/*
 * Carries the ray into the mesh's local space, tests the triangles there one by one and keeps the
 * nearest hit. Only the winning triangle's corners are then taken to world space, to measure
 * picture density. No state is kept between calls, and the cost grows with the triangle count.
 */
using System.Numerics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Packages.Painting;

/// <summary>
/// Rays against a renderer's own triangles (not its collider), for what only the surface knows:
/// the picture coordinate under the hit. Meshes without picture coordinates are never hit.
/// </summary>
public static class MeshRaycast
{
    /// <summary>
    /// The direction may have any length but near zero; maxDistance and the hit's distance are in
    /// world units. On false, the hit is left at default.
    /// </summary>
    public static bool Raycast(MeshRenderer renderer, Vector3 origin, Vector3 direction, float maxDistance, out MeshHit hit)
    {
        hit = default;
        var mesh = renderer.Mesh;
        if (mesh?.Uvs == null || direction.LengthSquared() < 1e-12f) return false;
        var toWorld = renderer.Transform.LocalToWorld;
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return false;
        var o = Vector3.Transform(origin, toLocal);
        var d = Vector3.TransformNormal(Vector3.Normalize(direction), toLocal);
        float localPerWorld = d.Length();
        if (localPerWorld < 1e-9f) return false;
        // Local units per world unit along this ray: at a uniform scale of 2 it is 0.5, so a reach
        // of 10 becomes 5 local.
        d /= localPerWorld;
        float maxLocal = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance * localPerWorld;

        var p = mesh.Positions;
        var idx = mesh.Indices;
        float best = maxLocal;
        int bestTri = -1;
        float bu = 0, bv = 0;
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            var a = p[idx[t]];
            var e1 = p[idx[t + 1]] - a;
            var e2 = p[idx[t + 2]] - a;
            // Möller–Trumbore, both faces.
            var pv = Vector3.Cross(d, e2);
            float det = Vector3.Dot(e1, pv);
            // Skips triangles edge-on to the ray or without area, before the division.
            if (MathF.Abs(det) < 1e-12f) continue;
            float inv = 1f / det;
            var tv = o - a;
            float u = Vector3.Dot(tv, pv) * inv;
            if (u < 0 || u > 1) continue;
            var qv = Vector3.Cross(tv, e1);
            float v = Vector3.Dot(d, qv) * inv;
            if (v < 0 || u + v > 1) continue;
            float dist = Vector3.Dot(e2, qv) * inv;
            // Starting from the reach, this limit shrinks with each hit; on a tie the earlier
            // triangle stays.
            if (dist < 0 || dist >= best) continue;
            best = dist;
            bestTri = t;
            bu = u;
            bv = v;
        }
        if (bestTri < 0) return false;

        var uvs = mesh.Uvs;
        int i0 = idx[bestTri], i1 = idx[bestTri + 1], i2 = idx[bestTri + 2];
        var uv = uvs[i0] * (1 - bu - bv) + uvs[i1] * bu + uvs[i2] * bv;
        // How far the picture runs per metre of surface here: the triangle's picture size against its size in the world.
        var w0 = Vector3.Transform(p[i0], toWorld);
        var w1 = Vector3.Transform(p[i1], toWorld);
        var w2 = Vector3.Transform(p[i2], toWorld);
        float worldArea = Vector3.Cross(w1 - w0, w2 - w0).Length();
        var du1 = uvs[i1] - uvs[i0];
        var du2 = uvs[i2] - uvs[i0];
        float uvArea = MathF.Abs(du1.X * du2.Y - du1.Y * du2.X);
        // Both areas are doubled, so the factor cancels: 0.25 over 4 gives a density of 0.25 per
        // metre.
        float density = worldArea > 1e-12f ? MathF.Sqrt(uvArea / worldArea) : 0f;
        var point = origin + Vector3.Normalize(direction) * (best / localPerWorld);
        hit = new MeshHit(point, best / localPerWorld, uv, density, bestTri / 3);
        return true;
    }
}
