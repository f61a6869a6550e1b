using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World;

/// <summary>
/// One outside wall seen from the garden: positions are given across the wall (to the viewer's
/// right), up from the ground and out from the surface, so a window is written once and fits any
/// wall of the house.
/// </summary>
internal readonly struct WallFace
{
    private readonly Vector3 _origin;
    private readonly Vector3 _right;
    private readonly Vector3 _out;
    private readonly Vector3 _euler;

    /// <param name="origin">A point of the wall's surface at ground level.</param>
    /// <param name="right">Along the wall, to the right of someone facing it.</param>
    /// <param name="outward">Away from the house.</param>
    public WallFace(Vector3 origin, Vector3 right, Vector3 outward)
    {
        _origin = origin;
        _right = right;
        _out = outward;
        // Boxes are symmetric, so only whether the wall runs along X or along Z matters.
        _euler = MathF.Abs(right.X) > 0.5f ? Vector3.Zero : new Vector3(0, 90, 0);
    }

    public Vector3 Point(float across, float up, float outward) =>
        _origin + _right * across + Vector3.UnitY * up + _out * outward;

    /// <summary>A box centred at (across, up, out) sized along the wall, up and out of it.</summary>
    public Matrix4x4 Box(float across, float up, float outward, float width, float height, float depth) =>
        MeshBuilder.Trs(Point(across, up, outward), _euler, new Vector3(width, height, depth));

    public void AddBox(MeshBuilder builder, float across, float up, float outward, float width, float height, float depth,
        Color color) =>
        builder.Add(Primitives.Cube, Box(across, up, outward, width, height, depth), color);
}
