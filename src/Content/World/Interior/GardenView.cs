using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.Interior.InteriorPlan;

namespace SunnysideDays.Content.World.Interior;

/// <summary>
/// What the windows look out on: a striped lawn round the house, a deck outside the garden doors,
/// hedges, the garden's trees, the street and the neighbours' houses under the bright sky. It is
/// built with the lawn at height 0 in the exterior's own measure; the builder lowers it by the
/// plinth so the rooms' floors stand where they do outside.
/// </summary>
internal static class GardenView
{
    public static void Build(MeshBuilder b)
    {
        float floor = -GardenLevel;
        // Mown stripes, alternating shades, out to well past the hedges.
        for (int i = 0; i < 20; i++)
        {
            float x = -40f + i * 4f;
            b.Add(Primitives.Plane, MeshBuilder.Trs(new Vector3(x + 2f, 0, 0), Vector3.Zero, new Vector3(4f, 1, 80f)),
                i % 2 == 0 ? Palette.Lawn : Palette.LawnLight);
        }
        // The house's stone base under the outer walls, a little proud of them, seen past the sills.
        float x0 = LeftX - OuterWall - 0.06f, x1 = RightX + OuterWall + 0.06f, z0 = FrontZ - OuterWall - 0.06f, z1 = BackZ + OuterWall + 0.06f;
        Base(b, new Vector3(x0, 0, z0), new Vector3(x1, floor, FrontZ));
        Base(b, new Vector3(x0, 0, BackZ), new Vector3(x1, floor, z1));
        Base(b, new Vector3(x0, 0, FrontZ), new Vector3(LeftX, floor, BackZ));
        Base(b, new Vector3(RightX, 0, FrontZ), new Vector3(x1, floor, BackZ));

        AddDeck(b, floor);
        AddHedges(b);
        AddStreet(b);

        // The garden's trees and bushes, in the outside's style but with fewer facets: from in
        // here they are only ever seen through a window.
        Tree(b, new Vector3(8.2f, 0, 9.6f), 8.4f, 5.6f, 3);
        Tree(b, new Vector3(-8.8f, 0, 9.2f), 7.2f, 5.0f, 5);
        Tree(b, new Vector3(10.5f, 0, -8.5f), 7.6f, 5.2f, 8);
        Tree(b, new Vector3(-10.0f, 0, -6.5f), 6.4f, 4.4f, 11);
        Bush(b, new Vector3(3.2f, 0, 6.6f), 1.1f, 1);
        Bush(b, new Vector3(-2.4f, 0, 6.4f), 0.9f, 2);
        Bush(b, new Vector3(-8.2f, 0, -1.5f), 1.2f, 0);
        Bush(b, new Vector3(8.4f, 0, 1.5f), 1.0f, 3);
        Bush(b, new Vector3(-3.0f, 0, -7.0f), 1.0f, 1);
        Bush(b, new Vector3(4.5f, 0, -6.8f), 0.9f, 2);
        AddSlide(b, new Vector3(-4.6f, 0, 9.0f));

        NeighbourHouseBuilder.Add(b, new Vector3(-24f, 0, 1f), 9f, 7.5f, 5.4f, Color.Hex("#f3e3cf"), Palette.TileDark, 1);
        NeighbourHouseBuilder.Add(b, new Vector3(25f, 0, -2f), 9.5f, 7.5f, 5.6f, Color.Hex("#e7eef2"), Palette.Tile, 2);
        for (int i = 0; i < 4; i++)
        {
            float x = -30f + i * 19f;
            TreeBuilder.AddDistantTree(b, new Vector3(x, 0, 30f + (i % 3) * 3f), 5f + (i % 2), Palette.Leaves[i % 4], i * 37f);
        }
    }

    private static void Base(MeshBuilder b, Vector3 min, Vector3 max) => b.Box((min + max) * 0.5f, max - min, Palette.Plinth);

    private static void AddDeck(MeshBuilder b, float floor)
    {
        var door = RoomShell.GardenDoors;
        float x0 = door.Centre - 1.4f, x1 = door.Centre + 1.4f, z0 = BackZ + OuterWall, z1 = z0 + 1.7f;
        float top = floor - 0.12f;
        for (int i = 0; i < 10; i++)
        {
            float z = z0 + i * 0.17f;
            b.Add(Primitives.Plane, MeshBuilder.Trs(new Vector3((x0 + x1) / 2, top, z + 0.085f), Vector3.Zero, new Vector3(x1 - x0, 1, 0.17f)),
                i % 2 == 0 ? Palette.WoodLight : Palette.Wood);
        }
        b.Box(new Vector3((x0 + x1) / 2, (top - 0.04f) / 2, (z0 + z1) / 2), new Vector3(x1 - x0 - 0.1f, top - 0.04f, z1 - z0 - 0.05f), Palette.Wood);
        b.Box(new Vector3((x0 + x1) / 2, top * 0.25f, z1 + 0.2f), new Vector3(1.2f, top * 0.5f, 0.4f), Palette.Paving);
        // Pots of flowers on the deck.
        foreach (float x in (ReadOnlySpan<float>)[x0 + 0.3f, x1 - 0.3f])
        {
            b.Add(LowPolyShapes.Tapered(1.3f, 1.3f), MeshBuilder.Trs(new Vector3(x, top + 0.15f, z0 + 0.35f), Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f)),
                Palette.Brick);
            b.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(new Vector3(x, top + 0.42f, z0 + 0.35f), Vector3.Zero, new Vector3(0.42f, 0.3f, 0.42f)),
                Palette.Leaves[2]);
            for (int k = 0; k < 4; k++)
                b.Add(LowPolyShapes.Gem, MeshBuilder.Trs(new Vector3(x - 0.12f + k * 0.08f, top + 0.55f, z0 + 0.3f + (k % 2) * 0.1f),
                    Vector3.Zero, new Vector3(0.08f)), Palette.Flowers[k]);
        }
    }

    private static void AddHedges(MeshBuilder b)
    {
        // Tall hedges round the back garden and the sides; a low one along the front, over which the street shows.
        // The front one leaves a gate where the path from the front door (x 0.05) comes through.
        const float front = -10.5f, back = 12f, side = 12.5f, gateLeft = 0.05f - 0.8f, gateRight = 0.05f + 0.8f;
        Hedge(b, new Vector3(-side, 0, front), new Vector3(gateLeft, 0, front), 1, 0.95f);
        Hedge(b, new Vector3(gateRight, 0, front), new Vector3(side, 0, front), 5, 0.95f);
        Hedge(b, new Vector3(-side, 0, back), new Vector3(side, 0, back), 2, 2.1f);
        Hedge(b, new Vector3(-side, 0, front), new Vector3(-side, 0, back), 3, 2.1f);
        Hedge(b, new Vector3(side, 0, front), new Vector3(side, 0, back), 4, 2.1f);
    }

    /// <summary>A clipped hedge in blocks of slightly different heights, lighter on top.</summary>
    private static void Hedge(MeshBuilder b, Vector3 from, Vector3 to, int seed, float tall)
    {
        var random = new Random(seed);
        var run = to - from;
        int blocks = (int)(run.Length() / 5f);
        bool alongX = MathF.Abs(run.X) > MathF.Abs(run.Z);
        for (int i = 0; i < blocks; i++)
        {
            var centre = from + run * ((i + 0.5f) / blocks);
            float length = run.Length() / blocks + 0.05f;
            float height = tall + (float)random.NextDouble() * 0.2f;
            var size = alongX ? new Vector3(length, height, 1.0f) : new Vector3(1.0f, height, length);
            b.Box(centre + new Vector3(0, height / 2, 0), size, Palette.Hedge);
            b.Add(Primitives.Plane, MeshBuilder.Trs(centre + new Vector3(0, height + 0.005f, 0), Vector3.Zero, size with { Y = 1 }),
                Palette.HedgeLight);
        }
    }

    private static void Tree(MeshBuilder b, Vector3 foot, float height, float spread, int seed)
    {
        var random = new Random(seed);
        Shadow(b, foot, spread * 0.45f);
        float trunk = height * 0.52f;
        b.Add(LowPolyShapes.Tapered(0.6f, 0.6f), MeshBuilder.Trs(foot + new Vector3(0, trunk / 2, 0), new Vector3(0, seed * 17, 0),
            new Vector3(spread * 0.1f, trunk, spread * 0.1f)), Palette.Bark);
        float y = trunk + spread * 0.22f;
        b.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(foot + new Vector3(0, y, 0), new Vector3(0, seed * 31, 0),
            new Vector3(spread, spread * 0.72f, spread)), Palette.Leaves[1]);
        for (int i = 0; i < 4; i++)
        {
            float yaw = i * 90f + (float)random.NextDouble() * 40f;
            var offset = Vector3.Transform(new Vector3(0, ((float)random.NextDouble() - 0.3f) * spread * 0.2f, spread * 0.34f),
                MathUtil.Euler(0, yaw, 0));
            float size = spread * (0.5f + 0.15f * (float)random.NextDouble());
            b.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(foot + new Vector3(0, y, 0) + offset, new Vector3(0, yaw, 0),
                new Vector3(size, size * 0.8f, size)), Palette.Leaves[(i + seed) % Palette.Leaves.Length]);
        }
        b.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(foot + new Vector3(0, y + spread * 0.34f, 0), new Vector3(0, seed * 53, 0),
            new Vector3(spread * 0.62f, spread * 0.48f, spread * 0.62f)), Palette.Leaves[2]);
    }

    private static void Bush(MeshBuilder b, Vector3 foot, float size, int variant)
    {
        Shadow(b, foot, size * 0.6f);
        b.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(foot + new Vector3(0, size * 0.42f, 0), new Vector3(0, variant * 40, 0),
            new Vector3(size, size * 0.85f, size)), Palette.Leaves[(variant + 1) % 4]);
        b.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(foot + new Vector3(size * 0.25f, size * 0.65f, -size * 0.1f), new Vector3(0, variant * 70, 0),
            new Vector3(size * 0.65f, size * 0.55f, size * 0.65f)), Palette.Leaves[(variant + 2) % 4]);
    }

    /// <summary>A darker patch of lawn under a tree or a bush, so nothing seems to float (the renderer casts no shadows).</summary>
    private static void Shadow(MeshBuilder b, Vector3 foot, float radius) =>
        b.Add(InteriorShapes.Disc(10), MeshBuilder.Trs(foot + new Vector3(0.15f * radius, 0.01f, 0.12f * radius), Vector3.Zero,
            new Vector3(radius * 2, 1, radius * 1.8f)), Palette.LawnShadow);

    /// <summary>The pavement and the street past the front hedge, with the neighbours' houses across it.</summary>
    private static void AddStreet(MeshBuilder b)
    {
        Strip(b, -12.2f, -11.0f, 0.02f, Palette.Pavement);
        Strip(b, -17.6f, -12.2f, 0.015f, Palette.Asphalt);
        for (int i = 0; i < 8; i++)
            b.Add(Primitives.Plane, MeshBuilder.Trs(new Vector3(-28f + i * 8f, 0.02f, -14.9f), Vector3.Zero, new Vector3(2.4f, 1, 0.14f)), Palette.RoadLine);
        Strip(b, -18.8f, -17.6f, 0.02f, Palette.Pavement);
        NeighbourHouseBuilder.Add(b, new Vector3(-7f, 0, -26f), 9f, 7.5f, 5.5f, Color.Hex("#f6e1c6"), Palette.TileLight, 3);
        NeighbourHouseBuilder.Add(b, new Vector3(8f, 0, -26.5f), 9.5f, 7.5f, 5.4f, Color.Hex("#e9eef0"), Palette.Tile, 4);
        for (int i = 0; i < 4; i++)
            TreeBuilder.AddDistantTree(b, new Vector3(-20f + i * 13.5f, 0, -21f), 4.5f + (i % 2), Palette.Leaves[(i + 1) % 4], i * 53f);
    }

    private static void Strip(MeshBuilder b, float z0, float z1, float height, Color color) =>
        b.Add(Primitives.Plane, MeshBuilder.Trs(new Vector3(0, height, (z0 + z1) / 2), Vector3.Zero, new Vector3(80f, 1, z1 - z0)), color);

    /// <summary>The children's slide on the back lawn.</summary>
    private static void AddSlide(MeshBuilder b, Vector3 foot)
    {
        var p = new Placement(b, foot, 200f);
        var red = Color.Hex("#e8584a");
        var yellow = Color.Hex("#f6d44d");
        foreach (float x in (ReadOnlySpan<float>)[-0.3f, 0.3f])
        {
            p.Span(new Vector3(x - 0.04f, 0, -0.6f), new Vector3(x + 0.04f, 1.5f, -0.52f), yellow);
            p.Span(new Vector3(x - 0.04f, 0, -1.1f), new Vector3(x + 0.04f, 1.5f, -1.02f), yellow);
        }
        for (int i = 0; i < 4; i++)
            p.Span(new Vector3(-0.3f, 0.35f + i * 0.33f, -1.1f), new Vector3(0.3f, 0.38f + i * 0.33f, -1.04f), yellow);
        p.Span(new Vector3(-0.34f, 1.45f, -1.1f), new Vector3(0.34f, 1.5f, -0.52f), red);
        float angle = MathF.Atan2(1.45f, 2.0f) * MathUtil.Rad2Deg;
        p.Box(new Vector3(0, 0.76f, 0.45f), new Vector3(0.56f, 0.05f, 2.5f), red, new Vector3(angle, 0, 0));
    }
}
