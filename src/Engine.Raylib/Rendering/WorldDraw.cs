using System.Numerics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>One mesh to draw this frame: its renderer, its matrix and its distance from the eye along the view (for sorting).</summary>
internal struct WorldDraw
{
    public MeshRenderer Renderer;
    public UploadedMesh Mesh;
    public Matrix4x4 Model;
    public float Distance;

    /// <summary>Place in scene order: breaks ties in the sorts, so equal distances never swap between frames.</summary>
    public int Order;
}
