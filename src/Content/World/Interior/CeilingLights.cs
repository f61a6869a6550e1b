using System.Numerics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.Interior.InteriorPlan;

namespace SunnysideDays.Content.World.Interior;

/// <summary>
/// The lights on the ceilings: a flush disc in each part of every room, a pendant over the kitchen
/// table and one high in the stairwell. The glowing parts go into their own mesh, which the
/// builder draws with an emissive material so they shine without lighting the scene.
/// </summary>
internal static class CeilingLights
{
    public static readonly Vector2[] Discs =
    [
        new(0.55f, -3.3f), new(0.55f, -0.25f),
        new(4.1f, 2.3f), new(2.4f, 0.2f),
        new(-3.6f, LivingRoomBuilder.GroupZ), new(-3.6f, 2.6f),
    ];

    public static void Build(MeshBuilder fittings, MeshBuilder glow)
    {
        foreach (var at in Discs) Disc(fittings, glow, new Vector3(at.X, CeilingHeight, at.Y), 0.46f);
        Disc(fittings, glow, new Vector3((StairMinX + StairMaxX) / 2, StairwellTop, 0.0f), 0.36f);
        Pendant(fittings, glow, KitchenBuilder.TableCentre with { Y = CeilingHeight });
    }

    private static void Disc(MeshBuilder fittings, MeshBuilder glow, Vector3 ceiling, float diameter)
    {
        var rim = InteriorPalette.Trim;
        fittings.Add(InteriorShapes.Cylinder(12), MeshBuilder.Trs(ceiling - new Vector3(0, 0.02f, 0), Vector3.Zero,
            new Vector3(diameter + 0.04f, 0.04f, diameter + 0.04f)), rim);
        // Only the face underneath glows; it is all anyone sees of a ceiling light.
        glow.Add(InteriorShapes.Disc(12), MeshBuilder.Trs(ceiling - new Vector3(0, 0.045f, 0), new Vector3(180, 0, 0),
            new Vector3(diameter * 0.9f, 1, diameter * 0.9f)), InteriorPalette.LightGlow);
        fittings.Add(InteriorShapes.Frustum(12, 1.12f), MeshBuilder.Trs(ceiling - new Vector3(0, 0.036f, 0), Vector3.Zero,
            new Vector3(diameter * 0.9f, 0.012f, diameter * 0.9f)), InteriorPalette.LightGlow);
    }

    private static void Pendant(MeshBuilder fittings, MeshBuilder glow, Vector3 ceiling)
    {
        const float bottom = 1.8f, shadeHeight = 0.24f;
        var shade = InteriorPalette.TileAccent;
        fittings.Add(InteriorShapes.Cylinder(10), MeshBuilder.Trs(ceiling - new Vector3(0, 0.015f, 0), Vector3.Zero, new Vector3(0.12f, 0.03f, 0.12f)),
            InteriorPalette.Trim);
        float cordTop = ceiling.Y - 0.03f, cordBottom = bottom + shadeHeight;
        fittings.Box(new Vector3(ceiling.X, (cordTop + cordBottom) / 2, ceiling.Z), new Vector3(0.012f, cordTop - cordBottom, 0.012f),
            InteriorPalette.Black);
        fittings.Add(InteriorShapes.Frustum(14, 0.35f), MeshBuilder.Trs(new Vector3(ceiling.X, bottom + shadeHeight / 2, ceiling.Z), Vector3.Zero,
            new Vector3(0.46f, shadeHeight, 0.46f)), shade);
        glow.Add(InteriorShapes.Disc(14), MeshBuilder.Trs(new Vector3(ceiling.X, bottom - 0.004f, ceiling.Z), new Vector3(180, 0, 0),
            new Vector3(0.42f, 1, 0.42f)), InteriorPalette.LightGlow);
    }
}
