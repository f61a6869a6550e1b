using System.Numerics;
using Raylib_cs;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>
/// An object's matrices as the world shader takes them, in raylib's layout and GPU space: the
/// object matrix, the one for its normals (inverse transpose) and the whole way to the screen.
/// Worked out once per object per frame, however many of its clusters are drawn.
/// </summary>
internal readonly struct GpuTransform
{
    public readonly Matrix4x4 Model, Normal, ModelViewProjection;

    /// <param name="engineModel">The engine's object-to-world matrix (row vectors).</param>
    /// <param name="view">The camera's view matrix, in raylib's layout.</param>
    /// <param name="projection">The camera's projection, in raylib's layout.</param>
    public GpuTransform(in Matrix4x4 engineModel, in Matrix4x4 view, in Matrix4x4 projection)
    {
        Model = Handedness.ModelMatrix(engineModel);
        Normal = Raymath.MatrixTranspose(Raymath.MatrixInvert(Model));
        // In raylib's order (object and view first, then the projection), so every depth comes
        // out to the last bit as DrawMesh made it, and surfaces at the same depth tie the same way.
        ModelViewProjection = Raymath.MatrixMultiply(Raymath.MatrixMultiply(Model, view), projection);
    }
}
