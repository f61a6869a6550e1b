using RMesh = Raylib_cs.Mesh;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>What <see cref="SunnysideDays.Engine.Rendering.Mesh.DeviceHandle"/> holds once a mesh is on the GPU.</summary>
internal sealed class UploadedMesh
{
    public UploadedMesh(MeshCache owner, RMesh gpu)
    {
        Owner = owner;
        Gpu = gpu;
    }

    /// <summary>The cache (and so the GL context) the buffers belong to; another window re-uploads.</summary>
    public MeshCache Owner { get; }

    public RMesh Gpu;
}
