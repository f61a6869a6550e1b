using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World;

/// <summary>
/// The land the street stands on: flat lawns for the neighbourhood, rising into rolling hills
/// behind the houses and far to the sides, faceted like the rest of the world. It reaches far past
/// where the fog swallows everything, so no edge ever shows.
/// </summary>
public static class Terrain
{
    // The street's camera looks north (+Z), so the land behind it is left out.
    public const float MinX = -320f, MaxX = 320f, MinZ = -40f, MaxZ = 480f;
    private const float Cell = 10f;

    /// <summary>Ground height at a point: zero across the neighbourhood, hills beyond.</summary>
    public static float Height(float x, float z)
    {
        float behind = Smooth(45f, 130f, z);
        float sides = Smooth(75f, 170f, MathF.Abs(x)) * Smooth(5f, 45f, z);
        float mask = MathF.Max(behind, sides);
        if (mask <= 0f) return 0f;
        float n = 0.55f * MathF.Sin(x * 0.018f + 0.7f) * MathF.Cos(z * 0.011f)
                  + 0.3f * MathF.Sin(x * 0.041f + z * 0.027f + 1.9f)
                  + 0.15f * MathF.Sin(x * 0.093f - z * 0.061f);
        return mask * (13f + 11f * n);
    }

    public static Mesh Build()
    {
        var facets = new FacetCollector();
        int columns = (int)((MaxX - MinX) / Cell), rows = (int)((MaxZ - MinZ) / Cell);
        float dx = Cell, dz = Cell;
        var random = new Random(11);
        for (int i = 0; i < columns; i++)
        for (int j = 0; j < rows; j++)
        {
            float x0 = MinX + i * dx, z0 = MinZ + j * dz;
            var a = Corner(x0, z0);
            var b = Corner(x0 + dx, z0);
            var c = Corner(x0 + dx, z0 + dz);
            var d = Corner(x0, z0 + dz);
            // Alternate the diagonal so the facets do not all lean one way.
            bool flip = ((i + j) & 1) == 0;
            if (flip)
            {
                facets.UpTriangle(a, b, c, Shade(a, b, c, random));
                facets.UpTriangle(a, c, d, Shade(a, c, d, random));
            }
            else
            {
                facets.UpTriangle(a, b, d, Shade(a, b, d, random));
                facets.UpTriangle(b, c, d, Shade(b, c, d, random));
            }
        }
        return facets.Build("Terrain");
    }

    private static Vector3 Corner(float x, float z) => new(x, Height(x, z), z);

    private static Color Shade(Vector3 a, Vector3 b, Vector3 c, Random random)
    {
        var centre = (a + b + c) / 3f;
        float height = centre.Y;
        float distance = new Vector2(centre.X, centre.Z - 5f).Length();
        var field = Color.Lerp(Palette.Lawn, Palette.FarField, Smooth(30f, 90f, distance));
        var color = Color.Lerp(field, Palette.Hill, Smooth(1f, 8f, height));
        color = Color.Lerp(color, Palette.HillFar, Smooth(14f, 26f, height));
        // Far facets vary a little, like fields and meadows; the lawns near the house stay even.
        float jitter = ((float)random.NextDouble() - 0.5f) * 0.08f * Smooth(40f, 80f, distance);
        return new Color(color.R * (1 + jitter), color.G * (1 + jitter), color.B * (1 + jitter));
    }

    private static float Smooth(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
