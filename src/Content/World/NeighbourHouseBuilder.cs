using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World;

/// <summary>
/// The houses next door, simpler than the family's own since they stand half in the haze: walls,
/// a plain pitched roof, a door and rows of windows facing the street.
/// </summary>
internal static class NeighbourHouseBuilder
{
    /// <param name="solids">Where to note the walls' solid box; null when nothing is trimmed.</param>
    public static void Add(MeshBuilder builder, Vector3 foot, float width, float depth, float eave, Color wall, Color roof, int variant,
        Occluders? solids = null)
    {
        Vector3 wallsCentre = foot + new Vector3(0, eave / 2 - 0.1f, 0), wallsSize = new(width, eave + 0.2f, depth);
        builder.Box(wallsCentre, wallsSize, wall);
        solids?.Box(wallsCentre, wallsSize);
        builder.Box(foot + new Vector3(0, 0.25f, 0), new Vector3(width + 0.1f, 0.6f, depth + 0.1f), Palette.Plinth);
        float rise = depth * 0.38f;
        builder.Prism(foot + new Vector3(0, eave + rise / 2, 0), new Vector3(depth, rise, width), wall, new Vector3(0, 90, 0));
        float theta = MathF.Atan2(rise, depth / 2);
        float slope = (depth / 2 + 0.4f) / MathF.Cos(theta);
        for (int side = -1; side <= 1; side += 2)
        {
            var centre = foot + new Vector3(0, eave + rise - MathF.Sin(theta) * slope / 2 + MathF.Cos(theta) * 0.08f,
                side * (MathF.Cos(theta) * slope / 2 + MathF.Sin(theta) * 0.08f));
            builder.Box(centre, new Vector3(width + 0.6f, 0.16f, slope), roof, new Vector3(side * theta * MathUtil.Rad2Deg, 0, 0));
        }

        float front = foot.Z - depth / 2;
        var glass = Color.Lerp(Palette.GlassTop, Palette.GlassBottom, 0.5f);
        for (int floor = 0; floor < 2; floor++)
        for (int i = 0; i < 3; i++)
        {
            float x = foot.X + (i - 1) * width * 0.3f;
            float y = floor == 0 ? 1.7f : eave - 1.6f;
            if (floor == 0 && i == (variant % 2 == 0 ? 1 : 2))
            {
                builder.Box(new Vector3(x, 1.15f, front - 0.03f), new Vector3(1.0f, 2.1f, 0.06f), Color.Lerp(roof, Color.White, 0.2f));
                continue;
            }
            builder.Box(new Vector3(x, y, front - 0.04f), new Vector3(1.3f, 1.25f, 0.08f), Palette.Trim);
            builder.Box(new Vector3(x, y, front - 0.06f), new Vector3(1.1f, 1.05f, 0.08f), glass);
        }
        // Both side walls get a window per floor, since the street sees each house at an angle.
        for (int side = -1; side <= 1; side += 2)
        for (int floor = 0; floor < 2; floor++)
        {
            float x = foot.X + side * (width / 2 + 0.04f);
            float y = floor == 0 ? 1.7f : eave - 1.6f;
            builder.Box(new Vector3(x, y, foot.Z - depth * 0.15f), new Vector3(0.08f, 1.25f, 1.3f), Palette.Trim);
            builder.Box(new Vector3(x + side * 0.02f, y, foot.Z - depth * 0.15f), new Vector3(0.08f, 1.05f, 1.1f), glass);
        }
    }
}
