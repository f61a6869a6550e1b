using System.Numerics;
using RMesh = Raylib_cs.Mesh;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>What <see cref="SunnysideDays.Engine.Rendering.Mesh.DeviceHandle"/> holds once a mesh is on the GPU.</summary>
internal sealed class UploadedMesh
{
    public UploadedMesh(MeshCache owner, RMesh gpu, bool seeThroughCorners, MeshClusterSet clusters, MeshClusterSet fromRoom)
    {
        Owner = owner;
        Gpu = gpu;
        SeeThroughCorners = seeThroughCorners;
        Whole = clusters;
        FromRoom = fromRoom;
    }

    /// <summary>The cache (and so the GL context) the buffers belong to; another window re-uploads.</summary>
    public MeshCache Owner { get; }

    public RMesh Gpu;

    /// <summary>Some vertex colour is less than fully opaque, so the mesh needs blending even under an opaque material.</summary>
    public bool SeeThroughCorners { get; }

    /// <summary>The mesh's triangles in runs of nearby ones (one run for a small mesh), with their occluders.</summary>
    public MeshClusterSet Whole { get; }

    /// <summary>The same with runs of big triangles cut shorter, for a camera inside a room (the same set when the mesh has none).</summary>
    public MeshClusterSet FromRoom { get; }
}

/// <summary>A mesh's triangles in runs, and the large ones among them that hide what is behind.</summary>
/// <param name="Clusters">The runs in the index buffer's order.</param>
/// <param name="Occluders">
/// The mesh's large triangles (walls, floors, table tops), four corners each in the mesh's own
/// space, in runs of the clusters': what hides things behind it when the mesh is drawn opaque.
/// Empty for see-through meshes.
/// </param>
internal sealed record MeshClusterSet(MeshCluster[] Clusters, Vector3[] Occluders);
