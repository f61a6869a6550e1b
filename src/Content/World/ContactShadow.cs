using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World;

/// <summary>
/// The darker patch of ground under a tree, a bush or the car. The renderer casts no shadows, and
/// without these the garden's things seem to hover over the lawn. Each is two flat discs, a dark
/// core inside a softer rim, nudged away from the morning sun.
/// </summary>
public static class ContactShadow
{
    private static readonly Vector3 AwayFromSun = Vector3.Normalize(new Vector3(1f, 0, 0.85f));

    public static void OnLawn(MeshBuilder builder, Vector3 foot, float radiusX, float radiusZ) =>
        Add(builder, foot, radiusX, radiusZ, Palette.Lawn, Palette.LawnShadow, 0.012f);

    /// <param name="top">Height of the paving the patch lies on.</param>
    public static void OnPaving(MeshBuilder builder, Vector3 foot, float radiusX, float radiusZ, Color paving, float top) =>
        Add(builder, foot, radiusX, radiusZ, paving, Palette.PavingShadow, top);

    private static void Add(MeshBuilder builder, Vector3 foot, float radiusX, float radiusZ, Color ground, Color shade, float top)
    {
        var centre = new Vector3(foot.X, top, foot.Z) + AwayFromSun * (0.18f * MathF.Max(radiusX, radiusZ));
        // The rim and the core stand 6 mm apart, enough that the depth test keeps them apart at any distance the camera sees.
        builder.Add(Primitives.Cylinder, MeshBuilder.Trs(centre + new Vector3(0, 0.003f - 0.01f, 0), Vector3.Zero,
            new Vector3(radiusX * 2, 0.02f, radiusZ * 2)), Color.Lerp(ground, shade, 0.5f));
        builder.Add(Primitives.Cylinder, MeshBuilder.Trs(centre + new Vector3(0, 0.009f - 0.01f, 0), Vector3.Zero,
            new Vector3(radiusX * 1.4f, 0.02f, radiusZ * 1.4f)), shade);
    }
}
