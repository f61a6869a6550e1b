using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.School.SchoolPlan;

namespace SunnysideDays.Content.World.School;

/// <summary>
/// The school's ceiling lights: flat panels set into the tile grid, square in the corridor and the
/// staff room, long ones in rows over the classroom. The glowing diffusers go into their own mesh,
/// which the builder draws with an emissive material so they shine without lighting the scene.
/// </summary>
internal static class SchoolLights
{
    /// <summary>Centres of the panels on the ceiling, and their size across X and Z.</summary>
    public static readonly (Vector2 At, Vector2 Size)[] Panels =
    [
        (new(-6.0f, 1.5f), new(0.6f, 0.6f)), (new(-3.0f, 1.5f), new(0.6f, 0.6f)), (new(0.0f, 1.5f), new(0.6f, 0.6f)),
        (new(3.0f, 1.5f), new(0.6f, 0.6f)), (new(5.4f, 1.5f), new(0.6f, 0.6f)),
        (new(-6.0f, 5.38f), new(0.6f, 1.2f)), (new(-3.6f, 5.38f), new(0.6f, 1.2f)), (new(-1.2f, 5.38f), new(0.6f, 1.2f)),
        (new(-6.0f, 8.38f), new(0.6f, 1.2f)), (new(-3.6f, 8.38f), new(0.6f, 1.2f)), (new(-1.2f, 8.38f), new(0.6f, 1.2f)),
        (new(2.18f, 5.68f), new(0.6f, 0.6f)), (new(4.58f, 5.68f), new(0.6f, 0.6f)),
    ];

    public static void Build(MeshBuilder fittings, MeshBuilder glow)
    {
        foreach (var (at, size) in Panels)
        {
            var centre = new Vector3(at.X, CeilingHeight, at.Y);
            fittings.Box(centre - new Vector3(0, 0.012f, 0), new Vector3(size.X + 0.05f, 0.024f, size.Y + 0.05f), SchoolPalette.Trim);
            // Only the diffuser underneath glows; it is all anyone sees of a ceiling panel.
            glow.Add(Primitives.Plane, MeshBuilder.Trs(centre - new Vector3(0, 0.026f, 0), new Vector3(180, 0, 0),
                new Vector3(size.X - 0.04f, 1, size.Y - 0.04f)), InteriorPalette.LightGlow);
            // A bar across the middle, as the louvre of an office light has.
            bool longX = size.X > size.Y;
            fittings.Add(Primitives.Plane, MeshBuilder.Trs(centre - new Vector3(0, 0.03f, 0), new Vector3(180, 0, 0),
                longX ? new Vector3(0.025f, 1, size.Y - 0.04f) : new Vector3(size.X - 0.04f, 1, 0.025f)), SchoolPalette.Trim);
        }
    }
}
