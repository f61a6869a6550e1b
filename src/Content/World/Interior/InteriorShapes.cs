using SunnysideDays.Content.World.Kit;

namespace SunnysideDays.Content.World.Interior;

/// <summary>The kits' faceted shapes under the name the school's builders still use, until they are kits too.</summary>
internal static class InteriorShapes
{
    public static Mesh Disc(int sides) => KitShapes.Disc(sides);
    public static Mesh BacklessBox => KitShapes.BacklessBox;
    public static Mesh OpenBox => KitShapes.OpenBox;
    public static Mesh Cylinder(int sides) => KitShapes.Cylinder(sides);
    public static Mesh Standing(int sides, float topScale = 1f) => KitShapes.Standing(sides, topScale);
    public static Mesh Frustum(int sides, float topScale, bool withBase = true) => KitShapes.Frustum(sides, topScale, withBase);
}
