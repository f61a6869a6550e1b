using System.Numerics;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>
/// The engine's world is left-handed (+X right, +Y up, +Z forward); OpenGL's is right-handed. We
/// mirror Z on the way to the GPU: positions and normals get a negated Z when a mesh is uploaded,
/// object matrices are conjugated with diag(1, 1, -1), and triangles are wound the other way, so
/// the picture is exactly what the engine describes and back-face culling still removes the backs.
/// </summary>
internal static class Handedness
{
    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>
    /// An engine object-to-world matrix (row vectors, System.Numerics) as the matrix raylib expects
    /// for the mirrored mesh: F·M·F with F = diag(1, 1, -1, 1), then transposed to raylib's layout.
    /// </summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 m)
    {
        // F·M·F negates the entries where exactly one of row and column is Z.
        return new Matrix4x4(
            m.M11, m.M21, -m.M31, m.M41,
            m.M12, m.M22, -m.M32, m.M42,
            -m.M13, -m.M23, m.M33, -m.M43,
            m.M14, m.M24, -m.M34, m.M44);
    }
}
