using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>
/// Cuts a merged mesh into clusters: runs of consecutive triangles that lie close together. A
/// room merged into one mesh then need not be drawn whole when the camera sees a corner of it:
/// clusters outside the view or behind a wall are skipped. Builders add a mesh piece by piece (a
/// wall, a door, a shelf), so consecutive triangles mostly lie together; a run ends when the next
/// triangle would stretch it past a few metres or it has a few hundred triangles, but not before it
/// has a few dozen: a cluster costs a test and often a call of its own, which a handful of
/// triangles is not worth (the hills and the ground are big triangles, each wider than a room).
/// </summary>
/// <remarks>
/// Runs of the mesh's own order, drawn in that order, draw every pixel exactly as the whole mesh
/// would: where two surfaces lie at the same depth (a trim line on a floor, a board on a wall)
/// the later one still wins. Small meshes (a chair, an arm) stay one cluster.
/// </remarks>
internal static class MeshClusters
{
    /// <summary>Triangles at which a run ends.</summary>
    public const int MaxTriangles = 384;

    /// <summary>Metres a run may stretch along any axis before it ends, once it has <see cref="MinTriangles"/>.</summary>
    public const float MaxSize = 3f;

    /// <summary>
    /// Metres a run of the clusters seen from inside a room never stretches past, however few
    /// triangles it has: the hills and the lawns round a building are big triangles, and a run of
    /// them would reach into every room, so none could be left out of the view from inside one.
    /// Out of the rooms the runs of a few dozen big triangles are kept (fewer calls, and no corners
    /// out of view).
    /// </summary>
    public const float WideSize = 12f;

    /// <summary>Triangles a run has at least (unless the mesh runs out or, seen from a room, it would pass <see cref="WideSize"/>).</summary>
    public const int MinTriangles = 32;

    /// <summary>The clusters of the given triangles (numbers into the mesh, in the mesh's order); a cluster's first index counts from the first of them.</summary>
    /// <remarks>With <paramref name="wideSize"/> (see <see cref="WideSize"/>) runs also end before they pass it, however few triangles they have.</remarks>
    public static MeshCluster[] Build(Mesh mesh, int[] triangles, float wideSize = float.PositiveInfinity)
    {
        var clusters = new List<MeshCluster>();
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        int start = 0;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < triangles.Length; i++)
        {
            int t = triangles[i] * 3;
            Vector3 a = positions[indices[t]], b = positions[indices[t + 1]], c = positions[indices[t + 2]];
            var newMin = Vector3.Min(min, Vector3.Min(a, Vector3.Min(b, c)));
            var newMax = Vector3.Max(max, Vector3.Max(a, Vector3.Max(b, c)));
            var size = newMax - newMin;
            int count = i - start;
            float span = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
            bool full = count >= MaxTriangles || (count >= MinTriangles && span > MaxSize) || span > wideSize;
            if (full && i > start)
            {
                clusters.Add(new MeshCluster(start * 3, (i - start) * 3, new BoundingBox(min, max)));
                start = i;
                newMin = Vector3.Min(a, Vector3.Min(b, c));
                newMax = Vector3.Max(a, Vector3.Max(b, c));
            }
            min = newMin;
            max = newMax;
        }
        if (triangles.Length > start) clusters.Add(new MeshCluster(start * 3, (triangles.Length - start) * 3, new BoundingBox(min, max)));
        return clusters.ToArray();
    }
}
