using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>
/// A run of a mesh's triangles that lie together: drawn, culled and tested as one. Its large
/// triangles, the ones that hide what is behind them, are a run of the mesh's occluder list.
/// </summary>
internal readonly record struct MeshCluster(int FirstIndex, int IndexCount, BoundingBox Bounds)
{
    /// <summary>Its first occluder face in its set's <see cref="MeshClusterSet.Occluders"/> (four corners each), and how many.</summary>
    public int FirstOccluder { get; init; }

    public int OccluderCount { get; init; }
}
