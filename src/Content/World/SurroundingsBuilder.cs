/*
 * Appends the scenery around the garden to two mesh builders: one takes land, street, hedges,
 * houses and trees, the other only clouds. Build runs the steps in turn; they share the layout
 * constants and the back street's house table, but no changing state. When an Occluders is passed,
 * the larger boxes are noted there as well as drawn, with the same centre and size. Trees and
 * clouds come from Random with fixed seeds, so adding, removing or reordering a draw rearranges
 * everything drawn after it.
 */
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.HousePlan;

namespace SunnysideDays.Content.World;

/// <summary>
/// Everything past the family's garden: the ground and hills, the street with its pavements, the
/// neighbours' hedges and houses, a line of trees along the hills and a few clouds. Detail thins
/// out with distance because the morning haze hides it anyway.
/// </summary>
public static class SurroundingsBuilder
{
    /// <summary>
    /// Street-side edge of the near pavement. Z falls towards the road: the kerb fills -15.2 to
    /// -15.4, then the asphalt runs to -22.4.
    /// </summary>
    public const float KerbZ = -15.2f;
    public const float RoadWidth = 7f;
    /// <summary>
    /// Centre lines of the hedges around the family's lot, in metres; the front is left open here.
    /// </summary>
    private const float LotLeft = -19.8f, LotRight = 17.8f, LotBack = 24f;

    /// <summary>
    /// Read by Build to place the houses and by NearBackStreetHouse to keep trees off them, so a
    /// house added here clears its own ground but also shifts the later random trees.
    /// </summary>
    private static readonly (Vector3 Foot, Color Wall, Color Roof, int Variant)[] BackStreet =
    [
        (new Vector3(-10f, 0, 74f), Color.Hex("#f6e7cf"), Color.Hex("#9a5b45"), 1),
        (new Vector3(-30f, 0, 82f), Color.Hex("#d9e6ef"), Color.Hex("#77808f"), 2),
        (new Vector3(10f, 0, 78f), Color.Hex("#f3d9c9"), Color.Hex("#b0684a"), 0),
    ];

    /// <param name="solids">Where to note the solid boxes (road, pavements, hedges, houses); null when nothing is trimmed.</param>
    public static void Build(MeshBuilder ground, MeshBuilder clouds, Occluders? solids = null)
    {
        // The terrain shades its own facets, hence the plain white. Its height is zero wherever Z
        // is 5 or less, so the street can use fixed heights along its whole length.
        ground.Add(Terrain.Build(), Matrix4x4.Identity, Color.White);
        AddStreet(ground, solids);
        AddHedges(ground, solids);
        NeighbourHouseBuilder.Add(ground, new Vector3(-34f, 0, 5f), 9f, 8f, 5.6f, Color.Hex("#d5e4ee"), Color.Hex("#7d8797"), 0, solids);
        NeighbourHouseBuilder.Add(ground, new Vector3(32f, 0, 3f), 10f, 8f, 5.8f, Color.Hex("#f4e3a6"), Color.Hex("#a5684c"), 1, solids);
        NeighbourHouseBuilder.Add(ground, new Vector3(-58f, 0, 9f), 8f, 7f, 5.2f, Color.Hex("#f2d0c4"), Color.Hex("#8d5a48"), 2, solids);
        NeighbourHouseBuilder.Add(ground, new Vector3(56f, 0, 7f), 9f, 7.5f, 5.4f, Color.Hex("#dfe9d3"), Color.Hex("#6f7f8c"), 3, solids);
        // The next street's houses show their roofs over the back hedge, so the street reads as a town.
        foreach (var house in BackStreet)
            NeighbourHouseBuilder.Add(ground, house.Foot, 9f, 7.5f, 5.4f, house.Wall, house.Roof, house.Variant, solids);
        AddTreeLine(ground);
        AddClouds(clouds);
    }

    private static void AddStreet(MeshBuilder ground, Occluders? solids)
    {
        // Half the street's length; it matches the terrain's X limits, so road and land end
        // together.
        const float extent = 320f;
        float roadFar = KerbZ - 0.2f - RoadWidth;
        Vector3 roadCentre = new(0, -0.04f, (KerbZ - 0.2f + roadFar) / 2), roadSize = new(2 * extent, 0.12f, RoadWidth);
        ground.Box(roadCentre, roadSize, Palette.Asphalt);
        solids?.Box(roadCentre, roadSize);
        // Dashes 2.6 long every 6 metres leave gaps of 3.4, and stop 120 metres out although the
        // road goes on.
        for (float x = -120f; x < 120f; x += 6f)
            ground.Box(new Vector3(x, 0.025f, (KerbZ - 0.2f + roadFar) / 2), new Vector3(2.6f, 0.02f, 0.14f), Palette.RoadLine);

        // Pavements with slab joints on both sides, each behind a kerb.
        AddPavement(ground, FenceZ - 0.04f, KerbZ, extent, solids);
        // Skips the far kerb's 0.2, so this pavement covers Z -22.6 to -25.
        AddPavement(ground, roadFar - 0.2f, roadFar - 2.6f, extent, solids);
        ground.Box(new Vector3(0, 0.03f, KerbZ - 0.1f), new Vector3(2 * extent, 0.2f, 0.2f), Palette.Kerb);
        ground.Box(new Vector3(0, 0.03f, roadFar - 0.1f), new Vector3(2 * extent, 0.2f, 0.2f), Palette.Kerb);

        // Where the driveway crosses the pavement its paving runs on to the road.
        ground.Box(new Vector3((DrivewayLeft + DrivewayRight) / 2, 0.055f, (FenceZ + KerbZ) / 2),
            new Vector3(DrivewayRight - DrivewayLeft, 0.12f, FenceZ - KerbZ), Palette.DrivewayAlt);
    }

    private static void AddPavement(MeshBuilder ground, float inner, float outer, float extent, Occluders? solids)
    {
        // Sorting the edges keeps the depth positive whichever order the caller gives them in.
        float near = MathF.Max(inner, outer), far = MathF.Min(inner, outer);
        float z = (near + far) / 2, depth = near - far;
        Vector3 slabCentre = new(0, 0.0f, z), slabSize = new(2 * extent, 0.2f, depth);
        ground.Box(slabCentre, slabSize, Palette.Pavement);
        solids?.Box(slabCentre, slabSize);
        // Joints are drawn only within 60 metres of the centre, while the slab itself runs the
        // full length.
        for (float x = -60f; x <= 60f; x += 1.8f)
            ground.Box(new Vector3(x, 0.1f, z), new Vector3(0.05f, 0.012f, depth - 0.02f), Palette.Kerb);
    }

    private static void AddHedges(MeshBuilder ground, Occluders? solids)
    {
        AddHedge(ground, new Vector3(LotLeft, 0, FenceZ + 0.4f), new Vector3(LotLeft, 0, LotBack), 1.6f, solids);
        AddHedge(ground, new Vector3(LotRight, 0, FenceZ + 0.4f), new Vector3(LotRight, 0, LotBack), 1.6f, solids);
        AddHedge(ground, new Vector3(LotLeft, 0, LotBack), new Vector3(LotRight, 0, LotBack), 1.9f, solids);
        // The neighbours keep low hedges along the pavement, with gaps for their own paths.
        AddHedge(ground, new Vector3(-29f, 0, FenceZ + 0.3f), new Vector3(LotLeft - 0.6f, 0, FenceZ + 0.3f), 1.0f, solids);
        // Ends at X -36 where the previous hedge starts at -29, leaving a 7 metre opening before
        // the house at X -34.
        AddHedge(ground, new Vector3(-80f, 0, FenceZ + 0.3f), new Vector3(-36f, 0, FenceZ + 0.3f), 1.0f, solids);
        // The 0.6 offset clears the side hedge, whose half thickness is 0.45.
        AddHedge(ground, new Vector3(LotRight + 0.6f, 0, FenceZ + 0.3f), new Vector3(27f, 0, FenceZ + 0.3f), 1.0f, solids);
        AddHedge(ground, new Vector3(34f, 0, FenceZ + 0.3f), new Vector3(80f, 0, FenceZ + 0.3f), 1.0f, solids);
    }

    /// <summary>A clipped hedge from <paramref name="from"/> to <paramref name="to"/> along X or Z, with a lumpy top.</summary>
    private static void AddHedge(MeshBuilder ground, Vector3 from, Vector3 to, float height, Occluders? solids)
    {
        var run = to - from;
        float length = run.Length();
        // The box is never rotated, so a diagonal run would get a box that does not follow its
        // line of lumps.
        bool alongX = MathF.Abs(run.X) > MathF.Abs(run.Z);
        const float thickness = 0.9f;
        var size = alongX ? new Vector3(length, height * 0.8f, thickness) : new Vector3(thickness, height * 0.8f, length);
        // Sinks the base 0.05 into the ground; a 1.6 hedge has its box from -0.05 to 1.23, and the
        // lumps centred at 1.26 hide the flat top.
        var centre = (from + to) / 2 + new Vector3(0, height * 0.4f - 0.05f, 0);
        ground.Box(centre, size, Palette.Hedge);
        solids?.Box(centre, size);
        // At least one lump, which also avoids dividing by zero on a short run. The 37.6 metre
        // back hedge gets 31, about 1.21 apart.
        int lumps = Math.Max(1, (int)(length / 1.2f));
        var step = run / lumps;
        for (int i = 0; i < lumps; i++)
        {
            var c = from + step * (i + 0.5f) + new Vector3(0, height * 0.8f - 0.02f, 0);
            ground.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(c, new Vector3(0, i * 37, 0), new Vector3(1.45f, 0.6f, 1.1f)),
                i % 3 == 0 ? Palette.HedgeLight : Palette.Hedge);
        }
    }

    private static void AddTreeLine(MeshBuilder ground)
    {
        // 140 is the number of tries, not of trees: a rejected spot is not drawn again.
        var random = new Random(5);
        for (int i = 0; i < 140; i++)
        {
            float x = -170f + (float)random.NextDouble() * 340f;
            // The first 40 tries fall between Z 40 and 60, making a denser front row; the rest
            // spread back to 150.
            float z = 40f + (float)random.NextDouble() * (i < 40 ? 20f : 110f);
            // The family's own garden and its neighbours stay clear.
            if (z < LotBack + 4f && x > LotLeft - 6f && x < LotRight + 6f) continue;
            if (NearBackStreetHouse(x, z)) continue;
            // The land is drawn as flat 10 metre facets that can dip below the exact height, so
            // the trunk is sunk a little to hide small gaps.
            var foot = new Vector3(x, Terrain.Height(x, z) - 0.2f, z);
            float size = 5f + (float)random.NextDouble() * 5f;
            // Drawn even when a conifer follows and ignores it, so the sequence of draws does not
            // depend on the kind of tree.
            var leaf = Color.Lerp(Palette.Leaves[random.Next(Palette.Leaves.Length)], Palette.Hill, 0.25f);
            if (random.Next(4) == 0) TreeBuilder.AddDistantConifer(ground, foot, size * 0.9f, Color.Lerp(Palette.Leaves[3], Palette.Hill, 0.25f));
            else TreeBuilder.AddDistantTree(ground, foot, size, leaf, i * 29f);
        }
    }

    private static bool NearBackStreetHouse(float x, float z)
    {
        // A rectangle about each foot, not a circle: the house at X -10, Z 74 keeps X -19 to -1
        // and Z 66 to 82 free.
        foreach (var house in BackStreet)
            if (MathF.Abs(x - house.Foot.X) < 9f && MathF.Abs(z - house.Foot.Z) < 8f) return true;
        return false;
    }

    private static void AddClouds(MeshBuilder clouds)
    {
        var random = new Random(9);
        Vector3[] centres = [new(-70f, 44f, 120f), new(-10f, 52f, 150f), new(60f, 40f, 110f), new(120f, 48f, 140f), new(-130f, 38f, 100f)];
        foreach (var centre in centres)
        {
            // Next excludes its upper bound, so a cloud has 4 to 6 puffs.
            int puffs = 4 + random.Next(3);
            for (int i = 0; i < puffs; i++)
            {
                float s = 6f + (float)random.NextDouble() * 6f;
                // Puffs line up along X with slight random lift and depth; four of them sit at
                // -11, -5.5, 0 and 5.5 from the centre.
                var offset = new Vector3((i - puffs / 2f) * 5.5f, (float)random.NextDouble() * 2.5f, (float)random.NextDouble() * 4f);
                clouds.Add(i % 2 == 0 ? LowPolyShapes.Blob : LowPolyShapes.BlobAlt,
                    MeshBuilder.Trs(centre + offset, new Vector3(0, i * 40, 0), new Vector3(s * 1.4f, s * 0.7f, s)), Palette.Cloud);
            }
        }
    }
}
