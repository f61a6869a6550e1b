using System.Numerics;
using RMesh = Raylib_cs.Mesh;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>What <see cref="SunnysideDays.Engine.Rendering.Mesh.DeviceHandle"/> holds once a mesh is on the GPU.</summary>
internal sealed class UploadedMesh
{
    public UploadedMesh(MeshCache owner, RMesh gpu, bool seeThroughCorners, MeshCluster[] clusters, Vector3[] occluders)
    {
        Owner = owner;
        Gpu = gpu;
        SeeThroughCorners = seeThroughCorners;
        Clusters = clusters;
        Occluders = occluders;
    }

    /// <summary>The cache (and so the GL context) the buffers belong to; another window re-uploads.</summary>
    public MeshCache Owner { get; }

    public RMesh Gpu;

    /// <summary>Some vertex colour is less than fully opaque, so the mesh needs blending even under an opaque material.</summary>
    public bool SeeThroughCorners { get; }

    /// <summary>The mesh's triangles in runs of nearby ones (one run for a small mesh), in the index buffer's order.</summary>
    public MeshCluster[] Clusters { get; }

    /// <summary>
    /// The mesh's large triangles (walls, floors, table tops), three corners each in the mesh's own
    /// space: what hides things behind it when the mesh is drawn opaque. Empty for see-through meshes.
    /// </summary>
    public Vector3[] Occluders { get; }
}
