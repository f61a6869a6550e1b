using System.Numerics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>The faces of a mesh big enough to hide what is behind them, for the <see cref="OcclusionBuffer"/>.</summary>
internal static class OccluderFaces
{
    /// <summary>Faces of at least this many square metres hide what is behind them; smaller ones seldom cover a cell.</summary>
    public const float OccluderArea = 0.3f;

    /// <summary>
    /// The large faces, cluster by cluster, <see cref="OcclusionBuffer.Corners"/> corners each; each
    /// cluster is told where its own run of them is. The two triangles of a flat quad (one after
    /// the other, sharing a diagonal, as the builders make every face of a box) become one quad; a
    /// lone triangle repeats its last corner.
    /// </summary>
    public static Vector3[] Build(Mesh mesh, int[] triangles, MeshCluster[] clusters)
    {
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        var corners = new List<Vector3>();
        Span<Vector3> quad = stackalloc Vector3[4];
        for (int c = 0; c < clusters.Length; c++)
        {
            int first = corners.Count / OcclusionBuffer.Corners;
            int from = clusters[c].FirstIndex / 3, to = from + clusters[c].IndexCount / 3;
            for (int i = from; i < to; i++)
            {
                int t = triangles[i] * 3;
                Vector3 a = positions[indices[t]], b = positions[indices[t + 1]], d = positions[indices[t + 2]];
                float area = Vector3.Cross(b - a, d - a).Length() * 0.5f;
                if (i + 1 < to && FaceOfTwo(a, b, d, positions, indices, triangles[i + 1] * 3, quad))
                {
                    float second = Vector3.Cross(quad[2] - quad[0], quad[3] - quad[0]).Length() * 0.5f
                                   + Vector3.Cross(quad[1] - quad[0], quad[2] - quad[0]).Length() * 0.5f;
                    if (second >= OccluderArea) foreach (var p in quad) corners.Add(p);
                    i++;
                    continue;
                }
                if (area < OccluderArea) continue;
                corners.Add(a);
                corners.Add(b);
                corners.Add(d);
                corners.Add(d);
            }
            int count = corners.Count / OcclusionBuffer.Corners - first;
            clusters[c] = clusters[c] with { FirstOccluder = first, OccluderCount = count };
        }
        return corners.ToArray();
    }

    /// <summary>
    /// True when the triangle (a, b, c) and the next one (at <paramref name="next"/>) share an edge
    /// and a plane and make a convex quad; the quad, wound as they are, goes into <paramref name="quad"/>.
    /// </summary>
    private static bool FaceOfTwo(Vector3 a, Vector3 b, Vector3 c, Vector3[] positions, int[] indices, int next, Span<Vector3> quad)
    {
        Span<Vector3> first = [a, b, c];
        Span<Vector3> other = [positions[indices[next]], positions[indices[next + 1]], positions[indices[next + 2]]];
        var normal = Vector3.Cross(b - a, c - a);
        var otherNormal = Vector3.Cross(other[1] - other[0], other[2] - other[0]);
        if (normal.LengthSquared() < 1e-12f || otherNormal.LengthSquared() < 1e-12f) return false;
        if (Vector3.Dot(Vector3.Normalize(normal), Vector3.Normalize(otherNormal)) < 0.9999f) return false;
        // The shared edge runs u→v in the first triangle and v→u in the other; the quad is then
        // u, (the other's third corner), v, (the first's third corner).
        for (int k = 0; k < 3; k++)
        {
            Vector3 u = first[k], v = first[(k + 1) % 3], w = first[(k + 2) % 3];
            for (int m = 0; m < 3; m++)
            {
                if (other[m] != v || other[(m + 1) % 3] != u) continue;
                quad[0] = u;
                quad[1] = other[(m + 2) % 3];
                quad[2] = v;
                quad[3] = w;
                // Convex: every corner turns the same way as the face.
                for (int j = 0; j < 4; j++)
                    if (Vector3.Dot(Vector3.Cross(quad[(j + 1) % 4] - quad[j], quad[(j + 2) % 4] - quad[(j + 1) % 4]), normal) <= 0) return false;
                return true;
            }
        }
        return false;
    }
}
