using System.Numerics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>One mesh to draw this frame: its renderer, its matrix and its distance from the eye (for see-through sorting).</summary>
internal struct WorldDraw
{
    public MeshRenderer Renderer;
    public UploadedMesh Mesh;
    public Matrix4x4 Model;
    public float Distance;
}
