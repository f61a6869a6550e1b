using RMesh = Raylib_cs.Mesh;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>What <see cref="SunnysideDays.Engine.Rendering.Mesh.DeviceHandle"/> holds once a mesh is on the GPU.</summary>
internal sealed class UploadedMesh
{
    public UploadedMesh(MeshCache owner, RMesh gpu, bool seeThroughCorners)
    {
        Owner = owner;
        Gpu = gpu;
        SeeThroughCorners = seeThroughCorners;
    }

    /// <summary>The cache (and so the GL context) the buffers belong to; another window re-uploads.</summary>
    public MeshCache Owner { get; }

    public RMesh Gpu;

    /// <summary>Some vertex colour is less than fully opaque, so the mesh needs blending even under an opaque material.</summary>
    public bool SeeThroughCorners { get; }
}
