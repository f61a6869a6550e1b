using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.Interior.InteriorPlan;

namespace SunnysideDays.Content.World.Interior;

/// <summary>
/// The hall behind the front door: a doormat and a runner, coats on their pegs above the shoe
/// bench, a mirror, a console by the cloakroom door, and the stairs climbing along the left wall
/// into the well, shut off by a child gate at the foot (the upstairs is not part of the game).
/// </summary>
internal static class HallBuilder
{
    private static readonly WallSkin RightWall = new(false, HallMaxX, -1, InnerWall / 2, FrontZ, HallMaxZ);
    private static readonly WallSkin LeftWall = new(false, HallMinX, 1, InnerWall / 2, FrontZ, HallMaxZ);
    private static readonly WallSkin FrontWall = new(true, FrontZ, 1, OuterWall, HallMinX, HallMaxX);

    /// <summary>Height of the line along the stair nosings at a point of the flight.</summary>
    private static float NosingHeight(float z) => StairRise + (z - StairFootZ) * (StairRise / StairGoing);

    public static void Build(MeshBuilder b, SolidSet solids)
    {
        AddStairs(b);
        AddBanister(b);
        AddGate(b);
        AddFloorCoverings(b);
        AddCoatsAndShoes(b);
        AddMirrorAndConsole(b);
        AddPicturesAndSwitches(b);
        solids.Add("Stairs", new Vector3(StairMinX, 0, StairFootZ - 0.24f), new Vector3(StairMaxX + 0.05f, CeilingHeight, HallMaxZ));
        solids.Add("Shoe Bench", RightWall.Point(-4.32f, 0, 0), RightWall.Point(-3.28f, 0.5f, 0.38f));
        solids.Add("Console", RightWall.Point(-0.42f, 0, 0), RightWall.Point(0.62f, 0.82f, 0.3f));
    }

    private static void AddStairs(MeshBuilder b)
    {
        var riser = InteriorPalette.Trim;
        var side = Color.Lerp(InteriorPalette.Trim, InteriorPalette.HallWall, 0.35f);
        for (int i = 1; i <= StairRisers; i++)
        {
            float z0 = StairFootZ + (i - 1) * StairGoing;
            float z1 = i == StairRisers ? HallMaxZ : z0 + StairGoing;
            float top = i * StairRise;
            b.Box(new Vector3((StairMinX + StairMaxX) / 2, (top - 0.03f) / 2, (z0 + z1) / 2),
                new Vector3(StairMaxX - StairMinX, top - 0.03f, z1 - z0), i == 1 ? riser : side);
            // Oak treads with a nosing over the riser below.
            b.Box(new Vector3((StairMinX + StairMaxX) / 2 + 0.01f, top - 0.016f, (z0 + z1) / 2 - 0.012f),
                new Vector3(StairMaxX - StairMinX + 0.02f, 0.032f, z1 - z0 + 0.025f), InteriorPalette.Oak);
            // The riser face in clean white, a hair in front of the block behind it.
            b.Add(Primitives.Plane, MeshBuilder.Trs(new Vector3((StairMinX + StairMaxX) / 2, top - StairRise / 2 - 0.016f, z0 - 0.003f),
                new Vector3(-90, 0, 0), new Vector3(StairMaxX - StairMinX, 1, StairRise - 0.032f)), riser);
        }

        // The closed string along the open side, following the slope.
        float angle = MathF.Atan2(StairRise, StairGoing) * MathUtil.Rad2Deg;
        float zStart = StairFootZ - 0.05f, zEnd = HallMaxZ;
        float length = (zEnd - zStart) / MathF.Cos(angle * MathUtil.Deg2Rad);
        float mid = (zStart + zEnd) / 2;
        b.Box(new Vector3(StairMaxX + 0.012f, NosingHeight(mid) - 0.08f, mid), new Vector3(0.028f, 0.3f, length),
            InteriorPalette.Trim, new Vector3(-angle, 0, 0));

        // A little cupboard under the stairs, where the vacuum cleaner lives.
        var door = Color.Lerp(InteriorPalette.Trim, Color.Black, 0.04f);
        float x = StairMaxX + 0.012f;
        b.Box(new Vector3(x, 0.72f, -0.05f), new Vector3(0.024f, 1.34f, 0.72f), door);
        b.Box(new Vector3(x + 0.014f, 0.72f, -0.05f), new Vector3(0.01f, 1.2f, 0.58f), Color.Lerp(door, Color.Black, 0.04f));
        b.Add(LowPolyShapes.Gem, MeshBuilder.Trs(new Vector3(x + 0.035f, 0.8f, -0.32f), Vector3.Zero, new Vector3(0.045f)), Palette.Brass);
    }

    private static void AddBanister(MeshBuilder b)
    {
        var white = InteriorPalette.Trim;
        const float railX = StairMaxX - 0.045f;
        float angle = MathF.Atan2(StairRise, StairGoing) * MathUtil.Rad2Deg;

        // The newel post at the foot, with a cap.
        float newelZ = StairFootZ + 0.05f;
        b.Box(new Vector3(railX, 0.6f, newelZ), new Vector3(0.09f, 1.2f, 0.09f), white);
        b.Box(new Vector3(railX, 1.22f, newelZ), new Vector3(0.12f, 0.05f, 0.12f), InteriorPalette.Oak);
        b.Add(LowPolyShapes.Gem, MeshBuilder.Trs(new Vector3(railX, 1.29f, newelZ), Vector3.Zero, new Vector3(0.09f, 0.1f, 0.09f)),
            InteriorPalette.Oak);

        // The oak handrail from the newel up into the well, and two spindles to a tread.
        float railStart = newelZ + 0.05f, railEnd = HallMaxZ - 0.05f;
        float mid = (railStart + railEnd) / 2;
        float length = (railEnd - railStart) / MathF.Cos(angle * MathUtil.Deg2Rad);
        b.Box(new Vector3(railX, NosingHeight(mid) + 0.9f, mid), new Vector3(0.06f, 0.05f, length), InteriorPalette.Oak,
            new Vector3(-angle, 0, 0));
        for (int i = 1; i < StairRisers; i++)
        {
            float z0 = StairFootZ + (i - 1) * StairGoing;
            for (int k = 0; k < 2; k++)
            {
                float z = z0 + 0.06f + k * StairGoing * 0.5f;
                if (z < newelZ + 0.08f) continue;
                float bottom = i * StairRise, top = NosingHeight(z) + 0.88f;
                b.Box(new Vector3(railX, (bottom + top) / 2, z), new Vector3(0.03f, top - bottom, 0.03f), white);
            }
        }
    }

    /// <summary>The child gate that keeps little ones (and the player) off the stairs.</summary>
    private static void AddGate(MeshBuilder b)
    {
        var white = Color.Hex("#f7f7f4");
        float z = StairFootZ - 0.07f;
        float x0 = StairMinX + 0.02f, x1 = StairMaxX - 0.03f;
        b.Box(new Vector3(x0 + 0.02f, 0.42f, z), new Vector3(0.04f, 0.84f, 0.04f), white);
        b.Box(new Vector3(x1 - 0.02f, 0.42f, z), new Vector3(0.04f, 0.84f, 0.04f), white);
        b.Box(new Vector3((x0 + x1) / 2, 0.8f, z), new Vector3(x1 - x0, 0.035f, 0.035f), white);
        b.Box(new Vector3((x0 + x1) / 2, 0.06f, z), new Vector3(x1 - x0, 0.035f, 0.035f), white);
        int bars = 9;
        for (int i = 1; i < bars; i++)
        {
            float x = x0 + (x1 - x0) * i / bars;
            b.Box(new Vector3(x, 0.43f, z), new Vector3(0.016f, 0.72f, 0.016f), white);
        }
        // Its latch, in a friendly green.
        b.Box(new Vector3(x1 - 0.07f, 0.76f, z - 0.01f), new Vector3(0.08f, 0.08f, 0.05f), Color.Hex("#7cbf8e"));
        // The gate is fixed to the wall with a pair of cups.
        b.Box(new Vector3(StairMinX + 0.01f, 0.7f, z), new Vector3(0.02f, 0.06f, 0.06f), white);
        b.Box(new Vector3(StairMinX + 0.01f, 0.15f, z), new Vector3(0.02f, 0.06f, 0.06f), white);
    }

    private static void AddFloorCoverings(MeshBuilder b)
    {
        // A coir mat inside the door, and a red runner down the hall.
        var mat = new Placement(b, new Vector3(FrontDoorX, 0, FrontZ + 0.36f));
        mat.Box(new Vector3(0, 0.007f, 0), new Vector3(0.92f, 0.014f, 0.58f), Color.Lerp(InteriorPalette.Doormat, Color.Black, 0.2f));
        Flat(b, mat.Point(new Vector3(0, 0.017f, 0)), 0.8f, 0.46f, InteriorPalette.Doormat);

        float x0 = 0.05f, x1 = 0.88f, z0 = FrontZ + 0.78f, z1 = HallMaxZ - 0.3f;
        float cx = (x0 + x1) / 2, cz = (z0 + z1) / 2, w = x1 - x0, l = z1 - z0;
        b.Box(new Vector3(cx, 0.005f, cz), new Vector3(w, 0.01f, l), InteriorPalette.Runner);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Flat(b, new Vector3(cx + side * (w / 2 - 0.08f), 0.013f, cz), 0.035f, l - 0.12f, InteriorPalette.RunnerBand);
            Flat(b, new Vector3(cx, 0.013f, cz + side * (l / 2 - 0.08f)), w - 0.125f, 0.035f, InteriorPalette.RunnerBand);
        }
        for (int i = 0; i < 7; i++)
            Flat(b, new Vector3(cx, 0.013f, z0 + 0.45f + i * (l - 0.9f) / 6), 0.16f, 0.16f, InteriorPalette.RunnerBand, 45);
    }

    private static void Flat(MeshBuilder b, Vector3 centre, float width, float length, Color color, float yaw = 0) =>
        b.Add(Primitives.Plane, MeshBuilder.Trs(centre, new Vector3(0, yaw, 0), new Vector3(width, 1, length)), color);

    private static void AddCoatsAndShoes(MeshBuilder b)
    {
        // Shoe bench: an oak frame with a mustard seat pad and shoes on the shelf below.
        var bench = new Placement(b, RightWall.Point(-3.8f, 0, 0), RightWall.FacingYaw);
        var oak = InteriorPalette.Oak;
        bench.Span(new Vector3(-0.5f, 0.42f, 0.0f), new Vector3(0.5f, 0.46f, 0.36f), oak);
        bench.Span(new Vector3(-0.5f, 0.0f, 0.0f), new Vector3(-0.46f, 0.42f, 0.36f), oak);
        bench.Span(new Vector3(0.46f, 0.0f, 0.0f), new Vector3(0.5f, 0.42f, 0.36f), oak);
        bench.Span(new Vector3(-0.46f, 0.12f, 0.01f), new Vector3(0.46f, 0.15f, 0.35f), InteriorPalette.OakLight);
        bench.Span(new Vector3(-0.47f, 0.46f, 0.02f), new Vector3(0.47f, 0.52f, 0.34f), InteriorPalette.Armchair);
        for (int i = 0; i < 4; i++)
        {
            var shoe = InteriorPalette.Shoes[i % InteriorPalette.Shoes.Length];
            float x = -0.34f + i * 0.22f, size = i == 3 ? 0.7f : 1f;
            for (int k = 0; k < 2; k++)
            {
                float sx = x + (k - 0.5f) * 0.085f;
                bench.Add(LowPolyShapes.Tapered(0.9f, 0.45f, -0.5f), new Vector3(sx, 0.2f, 0.06f + 0.13f * size),
                    new Vector3(0.07f, 0.1f, 0.26f * size), shoe);
            }
        }
        // Wellies stand beside the bench on the floor.
        for (int k = 0; k < 2; k++)
        {
            var welly = Color.Hex("#f0c54e");
            bench.Post(new Vector3(0.62f + k * 0.1f, 0, 0.12f), 0.04f, 0.3f, welly);
            bench.Span(new Vector3(0.58f + k * 0.1f, 0, 0.12f), new Vector3(0.66f + k * 0.1f, 0.06f, 0.25f), welly);
        }

        // The peg board and the family's coats.
        var board = new Placement(b, RightWall.Point(-3.8f, 0, 0), RightWall.FacingYaw);
        board.Span(new Vector3(-0.48f, 1.64f, -0.005f), new Vector3(0.48f, 1.78f, 0.025f), oak);
        Color[] coats = [InteriorPalette.Coat, InteriorPalette.CoatBlue, InteriorPalette.CoatYellow, Color.Hex("#7fae9c")];
        for (int i = 0; i < 4; i++)
        {
            float x = -0.36f + i * 0.24f;
            board.Box(new Vector3(x, 1.71f, 0.06f), new Vector3(0.028f, 0.028f, 0.08f), Palette.Brass);
            if (i == 3)
            {
                // A knitted hat and a scarf on the last peg.
                board.Add(LowPolyShapes.CoarseBlob, new Vector3(x, 1.66f, 0.1f), new Vector3(0.2f, 0.16f, 0.16f), coats[3]);
                board.Span(new Vector3(x - 0.04f, 1.02f, 0.07f), new Vector3(x + 0.04f, 1.66f, 0.09f), Color.Hex("#e8796a"));
                continue;
            }
            // Each coat hangs a little further out than the one before, so none share a face.
            float height = i == 2 ? 0.62f : 0.92f, width = i == 2 ? 0.28f : 0.36f, outward = 0.09f + i * 0.025f;
            var shade = Color.Lerp(coats[i], Color.Black, 0.15f);
            board.Add(LowPolyShapes.Tapered(0.55f, 0.7f), new Vector3(x, 1.68f - height / 2, outward),
                new Vector3(width, height, 0.13f), coats[i]);
            board.Add(LowPolyShapes.CoarseBlob, new Vector3(x, 1.66f, outward - 0.03f), new Vector3(width * 0.62f, 0.16f, 0.12f), shade);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                board.Box(new Vector3(x + side * width * 0.36f, 1.66f - height * 0.36f, outward + 0.035f),
                    new Vector3(0.07f, height * 0.62f, 0.07f), shade, new Vector3(0, 0, side * 6));
        }
    }

    private static void AddMirrorAndConsole(MeshBuilder b)
    {
        var wall = RightWall;
        // A round mirror in a brass ring, with two streaks of light across the glass.
        float z = -2.55f, y = 1.55f;
        b.Add(InteriorShapes.Cylinder(16), wall.Disc(z, y, 0.015f, 0.54f, 0.03f), Palette.Brass);
        wall.Spot(b, z, y, 0.032f, 0.48f, InteriorPalette.Mirror, 16);
        foreach (var (dz, dy, len) in (ReadOnlySpan<(float, float, float)>)[(0.07f, 0.09f, 0.16f), (0.13f, 0.04f, 0.08f)])
            b.Add(Primitives.Plane, MeshBuilder.Trs(wall.Point(z + dz * wall.RightSign, y + dy, 0.036f), new Vector3(-35, 0, -90 * wall.Inward),
                new Vector3(0.025f, 1, len)), Color.Hex("#eef7fb"));

        // The console by the cloakroom: a bowl for keys, a lamp and a little plant.
        var console = new Placement(b, wall.Point(0.1f, 0, 0), wall.FacingYaw);
        var oak = InteriorPalette.Walnut;
        console.Span(new Vector3(-0.5f, 0.78f, 0), new Vector3(0.5f, 0.82f, 0.3f), oak);
        console.Span(new Vector3(-0.47f, 0.64f, 0.02f), new Vector3(0.47f, 0.78f, 0.28f), oak);
        console.Span(new Vector3(-0.45f, 0.66f, 0.28f), new Vector3(0.45f, 0.76f, 0.285f), Color.Lerp(oak, Color.White, 0.12f));
        foreach (float x in (ReadOnlySpan<float>)[-0.46f, 0.46f])
        foreach (float d in (ReadOnlySpan<float>)[0.03f, 0.27f])
            console.Span(new Vector3(x - 0.02f, 0, d - 0.02f), new Vector3(x + 0.02f, 0.64f, d + 0.02f), oak);
        console.Add(InteriorShapes.Standing(8, 1.6f), new Vector3(0.22f, 0.85f, 0.15f), new Vector3(0.16f, 0.06f, 0.16f), Color.Hex("#8fc3c6"));
        console.Span(new Vector3(0.19f, 0.86f, 0.13f), new Vector3(0.25f, 0.875f, 0.17f), Palette.Brass);
        console.Add(InteriorShapes.Standing(8, 0.8f), new Vector3(-0.3f, 0.89f, 0.14f), new Vector3(0.12f, 0.14f, 0.12f), InteriorPalette.Pot);
        console.Add(LowPolyShapes.CoarseBlob, new Vector3(-0.3f, 1.04f, 0.14f), new Vector3(0.22f, 0.2f, 0.22f), Palette.Leaves[2]);
        console.Post(new Vector3(0.0f, 0.82f, 0.12f), 0.06f, 0.03f, Palette.Brass, 8);
        console.Post(new Vector3(0.0f, 0.85f, 0.12f), 0.012f, 0.3f, Palette.Brass, 6);
        console.Add(InteriorShapes.Frustum(8, 0.6f), new Vector3(0.0f, 1.2f, 0.12f), new Vector3(0.28f, 0.2f, 0.28f), InteriorPalette.Lampshade);
        PictureBuilder.Add(b, wall, 0.1f, 1.6f, 0.62f, 0.46f, PictureKind.Sailboat);
    }

    private static void AddPicturesAndSwitches(MeshBuilder b)
    {
        // A little gallery of family pictures climbing with the stairs.
        PictureBuilder.Add(b, LeftWall, -1.85f, 1.7f, 0.34f, 0.42f, PictureKind.Flowers);
        PictureBuilder.Add(b, LeftWall, -1.35f, 2.08f, 0.3f, 0.3f, PictureKind.Blocks);
        PictureBuilder.Add(b, LeftWall, -0.85f, 2.38f, 0.36f, 0.44f, PictureKind.Landscape);
        PictureBuilder.Add(b, LeftWall, -4.05f, 1.55f, 0.44f, 0.56f, PictureKind.Landscape);
        // Light switches by the door and the doorways.
        Switch(b, FrontWall, FrontDoorX + FrontDoorWidth / 2 + 0.2f);
        Switch(b, RightWall, RoomShell.KitchenDoorway.From - 0.2f);
        Switch(b, LeftWall, RoomShell.LivingDoorway.To + 0.2f);
        // The thermostat.
        FrontWall.Span(b, HallMinX + 0.22f, HallMinX + 0.34f, 1.45f, 1.57f, -0.004f, 0.025f, Color.Hex("#f7f7f4"));
        FrontWall.Span(b, HallMinX + 0.25f, HallMinX + 0.31f, 1.5f, 1.54f, 0.025f, 0.03f, Color.Hex("#9fd3c7"));
    }

    private static void Switch(MeshBuilder b, WallSkin wall, float along)
    {
        wall.Span(b, along - 0.04f, along + 0.04f, 1.16f, 1.24f, -0.004f, 0.012f, Color.Hex("#f7f7f4"));
        wall.Panel(b, along - 0.012f, along + 0.012f, 1.18f, 1.22f, 0.015f, Color.Hex("#d9d5cc"));
    }
}
