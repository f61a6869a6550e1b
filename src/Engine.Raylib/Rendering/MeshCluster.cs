using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>A run of a mesh's triangles that lie together: drawn, culled and sorted as one.</summary>
internal readonly record struct MeshCluster(int FirstIndex, int IndexCount, BoundingBox Bounds);
