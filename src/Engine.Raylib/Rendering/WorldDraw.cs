using System.Numerics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>One object to draw this frame: its renderer, its uploaded mesh, its matrices and which of its clusters are in view.</summary>
internal struct WorldDraw
{
    public MeshRenderer Renderer;
    public UploadedMesh Mesh;

    /// <summary>The mesh's clusters as this frame takes them (cut shorter seen from a room).</summary>
    public MeshClusterSet Set;

    /// <summary>The engine's object-to-world matrix.</summary>
    public Matrix4x4 Model;

    /// <summary>From the object's own space to camera space, for the occlusion tests.</summary>
    public Matrix4x4 ToView;

    public GpuTransform Transform;

    /// <summary>Blending is needed: a see-through material, see-through corners or a picture that may have see-through texels.</summary>
    public bool Blends;

    /// <summary>Where this object's clusters in view start in the frame's cluster list, and how many there are (in the mesh's order).</summary>
    public int FirstCluster, ClusterCount;
}
