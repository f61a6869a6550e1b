using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World;

/// <summary>
/// Trees in the house's low-poly style: a tapering trunk with a couple of limbs under a canopy of
/// faceted lumps in layers (wide below, smaller above, the top lightest where the sun reaches), a
/// tiered conifer, and cheap far trees for the line along the hills.
/// </summary>
public static class TreeBuilder
{
    /// <summary>The garden's own trees: the big one with the swing, one behind the house, a fir at the back, one by the hedge.</summary>
    public static void BuildGardenTrees(MeshBuilder trees)
    {
        AddRoundTree(trees, GardenBuilder.SwingTree, 7.4f, 5.4f, 3);
        AddRoundTree(trees, new Vector3(8.6f, 0, 6.2f), 9.6f, 6.2f, 8);
        AddConifer(trees, new Vector3(15.2f, 0, 12.5f), 10.5f, 2.4f);
        AddRoundTree(trees, new Vector3(13.8f, 0, -2.5f), 5.6f, 3.8f, 5);
    }

    public static void AddRoundTree(MeshBuilder trees, Vector3 foot, float height, float spread, int seed)
    {
        var random = new Random(seed);
        ContactShadow.OnLawn(trees, foot, spread * 0.5f, spread * 0.45f);
        float trunkHeight = height * 0.55f, radius = spread * 0.05f;
        trees.Add(LowPolyShapes.Tapered(0.62f, 0.62f), MeshBuilder.Trs(foot + new Vector3(0, trunkHeight / 2, 0),
            new Vector3(0, seed * 17, 0), new Vector3(radius * 2, trunkHeight, radius * 2)), Palette.Bark);
        for (int i = 0; i < 2; i++)
        {
            float yaw = seed * 50 + i * 150;
            var limbBase = foot + new Vector3(0, trunkHeight * (0.72f + 0.12f * i), 0);
            trees.Add(LowPolyShapes.Tapered(0.5f, 0.5f), MeshBuilder.Trs(limbBase + Rotate(new Vector3(0, 0.55f, 0.4f), yaw),
                new Vector3(38, yaw, 0), new Vector3(radius * 1.1f, 1.4f, radius * 1.1f)), Palette.Bark);
        }

        // Layers of lumps: a ring of wide ones low down, fewer and smaller towards the sunny top.
        float baseY = trunkHeight + spread * 0.12f;
        AddLayer(trees, random, foot + new Vector3(0, baseY, 0), spread * 0.34f, spread * 0.62f, 5, 0);
        AddLayer(trees, random, foot + new Vector3(0, baseY + spread * 0.32f, 0), spread * 0.22f, spread * 0.55f, 3, 1);
        trees.Add(LowPolyShapes.Blob, MeshBuilder.Trs(foot + new Vector3(0, baseY + spread * 0.62f, 0), new Vector3(0, seed * 33, 0),
            new Vector3(spread * 0.5f, spread * 0.42f, spread * 0.5f)), Palette.Leaves[2]);
    }

    private static void AddLayer(MeshBuilder trees, Random random, Vector3 centre, float ring, float size, int count, int layer)
    {
        float phase = (float)random.NextDouble() * 360f;
        trees.Add(LowPolyShapes.BlobAlt, MeshBuilder.Trs(centre, new Vector3(0, phase, 0),
            new Vector3(size * 1.1f, size * 0.85f, size * 1.1f)), Palette.Leaves[layer == 0 ? 1 : 0]);
        for (int i = 0; i < count; i++)
        {
            float yaw = phase + i * 360f / count + (float)random.NextDouble() * 25f;
            float s = size * (0.78f + 0.25f * (float)random.NextDouble());
            var offset = Rotate(new Vector3(0, ((float)random.NextDouble() - 0.4f) * size * 0.3f, ring), yaw);
            var leaf = Palette.Leaves[(i + layer * 2 + random.Next(2)) % Palette.Leaves.Length];
            var mesh = i % 2 == 0 ? LowPolyShapes.Blob : LowPolyShapes.BlobAlt;
            trees.Add(mesh, MeshBuilder.Trs(centre + offset, new Vector3(0, yaw, 0), new Vector3(s, s * 0.8f, s)), leaf);
        }
    }

    public static void AddConifer(MeshBuilder trees, Vector3 foot, float height, float radius)
    {
        ContactShadow.OnLawn(trees, foot, radius * 1.1f, radius);
        trees.Cylinder(foot + new Vector3(0, height * 0.15f, 0), radius * 0.12f, height * 0.3f, Palette.Bark);
        const int tiers = 4;
        for (int i = 0; i < tiers; i++)
        {
            float t = (float)i / tiers;
            float r = radius * (1f - t * 0.62f);
            float h = height * 0.42f * (1f - t * 0.3f);
            float y = height * (0.2f + t * 0.58f) + h / 2;
            trees.Cone(foot + new Vector3(0, y, 0), r, h, i % 2 == 0 ? Palette.Leaves[3] : Palette.Leaves[1], new Vector3(0, i * 23, 0));
        }
    }

    /// <summary>A far tree: one coarse lump on a stub of trunk, seen only through the haze.</summary>
    public static void AddDistantTree(MeshBuilder builder, Vector3 foot, float size, Color leaf, float yaw)
    {
        builder.Box(foot + new Vector3(0, size * 0.3f, 0), new Vector3(size * 0.12f, size * 0.6f, size * 0.12f), Palette.Bark);
        builder.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(foot + new Vector3(0, size * 0.85f, 0), new Vector3(0, yaw, 0),
            new Vector3(size * 0.9f, size * 0.8f, size * 0.9f)), leaf);
    }

    public static void AddDistantConifer(MeshBuilder builder, Vector3 foot, float size, Color leaf)
    {
        builder.Box(foot + new Vector3(0, size * 0.15f, 0), new Vector3(size * 0.1f, size * 0.3f, size * 0.1f), Palette.Bark);
        builder.Add(Primitives.Cone, MeshBuilder.Trs(foot + new Vector3(0, size * 0.62f, 0), Vector3.Zero,
            new Vector3(size * 0.5f, size * 0.9f, size * 0.5f)), leaf);
    }

    private static Vector3 Rotate(Vector3 v, float yawDegrees) => Vector3.Transform(v, MathUtil.Euler(0, yawDegrees, 0));
}
