/*
 * Models the furniture and fittings set against the living room's walls, plus the loose things on
 * its floor, as geometry in the MeshBuilder that Build passes to each method. The shelf and the
 * sideboard are measured in a Placement set on their wall, where X runs along the wall, Y is
 * height above the floor and Z comes out into the room; the radiator, curtains and pictures go
 * through the WallSkin fields instead. No method needs another to have run first. None of them
 * registers a solid: Build does that from its own copies of the sizes, so resizing the shelf or
 * the sideboard means editing both places.
 */
using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.Interior.InteriorPlan;

namespace SunnysideDays.Content.World.Interior;

// The bookshelf, the lamp and the plants, the sideboard, toys, the radiator, curtains and pictures.
internal static partial class LivingRoomBuilder
{
    /// <summary>
    /// Centre of the shelf along the back wall, in world X. Build places the solid from the same
    /// constant, so the two move together.
    /// </summary>
    private const float BookshelfX = -2.45f;
    /// <summary>
    /// Centre of the sideboard along the side wall, in world Z, shared with its solid and with the
    /// picture hung over it.
    /// </summary>
    private const float SideboardZ = 3.8f;

    private static void AddBookshelf(MeshBuilder b)
    {
        var p = new Placement(b, BackWall.Point(BookshelfX, 0, 0), BackWall.FacingYaw);
        var white = Color.Hex("#f7f3ea");
        // Build repeats the half width and the height as plain numbers (0.6 and 2.0) for the
        // solid, so change them together.
        const float hw = 0.6f, depth = 0.34f, height = 2.0f, side = 0.025f;
        p.Span(new Vector3(-hw, 0, 0), new Vector3(-hw + side, height, depth), white);
        p.Span(new Vector3(hw - side, 0, 0), new Vector3(hw, height, depth), white);
        p.Span(new Vector3(-hw, height - side, 0), new Vector3(hw, height, depth), white);
        p.Span(new Vector3(-hw + side, 0, 0.02f), new Vector3(hw - side, 0.08f, depth - 0.01f), white);
        p.Span(new Vector3(-hw + side, 0.08f, -0.004f), new Vector3(hw - side, height - side, 0.01f), Color.Hex("#dfe9e4"));

        // Heights of the surfaces the books stand on. Each board hangs 0.025 below its height,
        // except the lowest, where the plinth's top at 0.08 already serves.
        float[] shelves = [0.08f, 0.46f, 0.84f, 1.22f, 1.6f];
        // The fixed seed gives the same books on every build. One generator serves all the
        // shelves, so an extra or reordered draw changes every book after it.
        var random = new Random(41);
        for (int s = 0; s < shelves.Length; s++)
        {
            float y = shelves[s];
            if (s > 0) p.Span(new Vector3(-hw + side, y - 0.025f, 0.01f), new Vector3(hw - side, y, depth), white);
            // Underside of whatever is above: the next board, or the top panel for the last shelf.
            // Shelf 0 gets 0.46 - 0.025 = 0.435.
            float next = s + 1 < shelves.Length ? shelves[s + 1] - 0.025f : height - side;
            float x = -hw + side + 0.02f, end = hw - side - 0.02f;
            // Leave a gap on some shelves for a plant, a photo or a basket.
            float gapFrom = s % 2 == 0 ? 0.12f : -0.45f, gapTo = gapFrom + 0.3f;
            int book = 0;
            while (x < end - 0.03f)
            {
                // Only the book's left edge is tested. Jumping to gapTo exactly makes the strict
                // comparison fail next time round, so the loop moves on.
                if (x > gapFrom && x < gapTo) { x = gapTo; continue; }
                float w = 0.035f + (float)random.NextDouble() * 0.04f;
                // Keeps 0.03 of air under the board above. With the present spacing the limit is
                // 0.325 or more and the tallest book is 0.32, so it takes effect only if shelves
                // are moved closer.
                float h = MathF.Min(0.2f + (float)random.NextDouble() * 0.12f, next - y - 0.03f);
                float d = 0.2f + (float)random.NextDouble() * 0.06f;
                var colour = InteriorPalette.Books[random.Next(InteriorPalette.Books.Length)];
                // The ninth book of a shelf, then every ninth after it, lies flat: its height
                // becomes its length along the shelf and its width its thickness. The count goes
                // up even when the length doesn't fit before the end, and that book then stands
                // upright.
                if (book++ % 9 == 8 && x + h < end)
                {
                    // A book lying flat under the others.
                    p.Add(InteriorShapes.OpenBox, new Vector3(x + h / 2, y + w / 2, 0.04f + d / 2), new Vector3(h, w, d), colour);
                    x += h + 0.01f;
                    continue;
                }
                p.Add(InteriorShapes.OpenBox, new Vector3(x + w / 2, y + h / 2, 0.04f + d / 2), new Vector3(w, h, d), colour);
                // The count has already gone up, so this marks the third, sixth and later upright
                // books. The band is a plane tipped 90 degrees to face the room, 0.002 in front of
                // the spine so that the two surfaces don't coincide.
                if (book % 3 == 0)
                    p.Add(Primitives.Plane, new Vector3(x + w / 2, y + h * 0.73f, 0.042f + d), new Vector3(w - 0.008f, 1, h * 0.06f),
                        Color.Lerp(colour, Color.White, 0.55f), new Vector3(90, 0, 0));
                x += w + 0.002f;
            }
            // Middle of the gap, 0.27 on even shelves and -0.3 on odd ones, where the ornament
            // stands.
            float mid = (gapFrom + gapTo) / 2;
            // One ornament for each of the five shelves. A sixth shelf would leave its gap empty
            // until it has a case here.
            switch (s)
            {
                case 0:
                    p.Span(new Vector3(mid - 0.13f, y, 0.05f), new Vector3(mid + 0.13f, y + 0.22f, 0.3f), Color.Hex("#d8b98f"));
                    p.Span(new Vector3(mid - 0.135f, y + 0.2f, 0.05f), new Vector3(mid + 0.135f, y + 0.23f, 0.31f), Color.Hex("#c9a27a"));
                    break;
                case 1 or 3:
                    StandingPhoto(p, new Vector3(mid, y, 0.16f), 0.16f, 0.2f, s == 1 ? Color.Hex("#bfe3f2") : Color.Hex("#f6d37a"), 180f);
                    break;
                case 2:
                    p.Add(InteriorShapes.Frustum(8, 1.2f), new Vector3(mid, y + 0.07f, 0.17f), new Vector3(0.12f, 0.14f, 0.12f), InteriorPalette.Pot);
                    p.Add(LowPolyShapes.CoarseBlob, new Vector3(mid, y + 0.2f, 0.17f), new Vector3(0.2f, 0.16f, 0.18f), Palette.Leaves[0]);
                    break;
                case 4:
                    p.Add(InteriorShapes.Standing(8), new Vector3(mid, y + 0.012f, 0.17f), new Vector3(0.1f, 0.024f, 0.1f), InteriorPalette.Walnut);
                    p.Add(LowPolyShapes.CoarseBlob, new Vector3(mid, y + 0.13f, 0.17f), new Vector3(0.18f), Color.Hex("#6fb3dc"));
                    p.Add(LowPolyShapes.CoarseBlob, new Vector3(mid + 0.03f, y + 0.16f, 0.2f), new Vector3(0.1f, 0.08f, 0.1f), Color.Hex("#8cc266"));
                    break;
            }
        }
        // A trailing plant on top.
        p.Add(InteriorShapes.Frustum(8, 1.25f), new Vector3(0.35f, height + 0.07f, 0.17f), new Vector3(0.14f, 0.14f, 0.14f), Color.Hex("#f3f0e6"));
        p.Add(LowPolyShapes.CoarseBlob, new Vector3(0.35f, height + 0.18f, 0.17f), new Vector3(0.26f, 0.14f, 0.24f), Palette.Leaves[1]);
        // Three strands hang just at the front edge, each 0.1 further along and 0.12 lower than
        // the last: centres at 1.9, 1.78 and 1.66.
        for (int i = 0; i < 3; i++)
            p.Add(LowPolyShapes.CoarseBlob, new Vector3(0.22f + i * 0.1f, height - 0.1f - i * 0.12f, 0.33f), new Vector3(0.09f, 0.18f, 0.05f),
                Palette.Leaves[i % 3]);
    }

    private static void AddLampAndPlants(MeshBuilder b)
    {
        var lamp = new Placement(b, new Vector3(-2.28f, 0, -2.2f));
        lamp.Post(Vector3.Zero, 0.15f, 0.03f, InteriorPalette.Black, 10);
        // The pole ends at 1.48, a little inside the shade, which starts at 1.6 - 0.15 = 1.45, so
        // no gap shows between them.
        lamp.Post(new Vector3(0, 0.03f, 0), 0.014f, 1.45f, Palette.Brass, 6);
        lamp.Add(InteriorShapes.Frustum(12, 0.72f), new Vector3(0, 1.6f, 0), new Vector3(0.44f, 0.3f, 0.44f), InteriorPalette.Lampshade);

        // The big leafy plant in the corner by the front window.
        var plant = new Placement(b, new Vector3(LivingMaxX - 0.42f, 0, FrontZ + 0.42f));
        plant.Add(InteriorShapes.Standing(10, 1.25f), new Vector3(0, 0.2f, 0), new Vector3(0.34f, 0.4f, 0.34f), InteriorPalette.Pot);
        // The rim overlaps the pot's top at 0.4, and the stem starts at that same height.
        plant.Add(InteriorShapes.Standing(10), new Vector3(0, 0.41f, 0), new Vector3(0.43f, 0.03f, 0.43f), Color.Lerp(InteriorPalette.Pot, Color.Black, 0.15f));
        plant.Post(new Vector3(0, 0.4f, 0), 0.02f, 0.9f, Palette.Bark, 6);
        (Vector3 At, float Size, int Leaf)[] leaves =
        [
            (new(0.1f, 0.8f, 0.05f), 0.42f, 3), (new(-0.12f, 1.0f, -0.05f), 0.4f, 0), (new(0.05f, 1.22f, 0.1f), 0.38f, 2),
            (new(-0.05f, 1.42f, -0.02f), 0.3f, 1), (new(0.14f, 1.1f, -0.1f), 0.3f, 0),
        ];
        // Leaf is an index into Palette.Leaves, so the palette needs at least four colours. Each
        // clump is flattened to 0.8 of its width.
        for (int i = 0; i < leaves.Length; i++)
            plant.Add(i == 1 ? LowPolyShapes.Blob : LowPolyShapes.CoarseBlob, leaves[i].At,
                new Vector3(leaves[i].Size, leaves[i].Size * 0.8f, leaves[i].Size), Palette.Leaves[leaves[i].Leaf]);
    }

    private static void AddSideboard(MeshBuilder b)
    {
        var p = new Placement(b, SideWall.Point(SideboardZ, 0, 0), SideWall.FacingYaw);
        var wood = InteriorPalette.Walnut;
        // The body starts at 0.14 because the legs fill the space below: centred at 0.07 and 0.14
        // tall, with a half turn about X that puts their taper the other way up.
        p.Span(new Vector3(-0.65f, 0.14f, 0), new Vector3(0.65f, 0.78f, 0.45f), wood);
        p.Span(new Vector3(-0.67f, 0.78f, 0), new Vector3(0.67f, 0.82f, 0.46f), Color.Lerp(wood, Color.Black, 0.1f));
        foreach (float x in (ReadOnlySpan<float>)[-0.6f, 0.6f])
        foreach (float z in (ReadOnlySpan<float>)[0.05f, 0.4f])
            p.Add(LowPolyShapes.Tapered(1.6f, 1.6f), new Vector3(x, 0.07f, z), new Vector3(0.04f, 0.14f, 0.04f), wood, new Vector3(180, 0, 0));
        for (int i = 0; i < 3; i++)
        {
            // Doors are 0.41 wide on a 0.415 pitch, which leaves a 0.005 gap: the first runs from
            // -0.62 to -0.21, the second from -0.205.
            float x0 = -0.62f + i * 0.415f, x1 = x0 + 0.41f;
            p.Span(new Vector3(x0, 0.17f, 0.45f), new Vector3(x1, 0.75f, 0.465f), Color.Lerp(wood, Color.White, 0.1f));
            // The last door has its knob on the left and the others on the right, so the second
            // and third open as a pair.
            p.Add(LowPolyShapes.Gem, new Vector3(i == 2 ? x0 + 0.05f : x1 - 0.05f, 0.46f, 0.48f), new Vector3(0.035f), Palette.Brass);
        }
        StandingPhoto(p, new Vector3(-0.45f, 0.82f, 0.2f), 0.2f, 0.26f, Color.Hex("#bfe3f2"), 8f);
        StandingPhoto(p, new Vector3(-0.2f, 0.82f, 0.24f), 0.16f, 0.2f, Color.Hex("#f9c9d4"), -10f);
        // The vase is centred at 0.96 and 0.28 tall, so it stands on the top at 0.82. The flowers
        // after it take Palette.Flowers 2 to 4.
        p.Add(InteriorShapes.Standing(8, 0.55f), new Vector3(0.35f, 0.96f, 0.22f), new Vector3(0.16f, 0.28f, 0.16f), Color.Hex("#5b8fd1"));
        for (int i = 0; i < 3; i++)
            p.Add(LowPolyShapes.Gem, new Vector3(0.33f + i * 0.03f, 1.16f + (i % 2) * 0.05f, 0.22f), new Vector3(0.07f), Palette.Flowers[i + 2]);
        p.Span(new Vector3(0.02f, 0.82f, 0.15f), new Vector3(0.2f, 0.86f, 0.33f), InteriorPalette.Books[2]);
    }

    private static void AddToys(MeshBuilder b)
    {
        Color[] blocks = [Color.Hex("#e5483f"), Color.Hex("#5b8fd1"), Color.Hex("#f6d44d"), Color.Hex("#7cc96b"), Color.Hex("#f39a2e")];
        // The height lifts the blocks clear of the rug's pattern, which lies at 0.013 here, so
        // their undersides don't flicker against it.
        var at = new Vector3(-4.85f, 0.0175f, 0.0f);
        (Vector3 Offset, float Yaw)[] spots =
        [
            (new(0, 0, 0), 10), (new(0.13f, 0, 0.04f), -20), (new(0.05f, 0.1f, 0.02f), 35), (new(-0.1f, 0, 0.18f), 5), (new(0.2f, 0, -0.16f), 50),
        ];
        // Each offset gives the block's underside, hence the extra half height of 0.05. Colours
        // are matched by index, so a new spot needs a new colour too.
        for (int i = 0; i < spots.Length; i++)
            b.Box(at + spots[i].Offset + new Vector3(0, 0.05f, 0), new Vector3(0.1f), blocks[i], new Vector3(0, spots[i].Yaw, 0));
        // The roof repeats the X, Z and yaw of the third block, the one stacked at 0.1; move them
        // together.
        b.Prism(at + new Vector3(0.05f, 0.19f, 0.02f), new Vector3(0.1f, 0.08f, 0.1f), blocks[0], new Vector3(0, 35, 0));
        // A ball that rolled under the window.
        b.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(new Vector3(-5.1f, 0.11f, 1.9f), Vector3.Zero, new Vector3(0.22f)), Color.Hex("#e8584a"));
    }

    private static void AddRadiator(MeshBuilder b)
    {
        // All positions along the wall come from the window, so the radiator stays centred beneath
        // it and changes length with it.
        var w = RoomShell.LivingFrontWindow;
        var white = Color.Hex("#f7f7f4");
        FrontWall.Span(b, w.From + 0.2f, w.To - 0.2f, 0.16f, 0.66f, 0.04f, 0.1f, white);
        // Fins 0.03 wide on a 0.06 pitch, set 0.004 in front of the body's face at 0.1. A wider
        // window gets more fins, not broader ones.
        for (float a = w.From + 0.24f; a < w.To - 0.22f; a += 0.06f)
            FrontWall.Panel(b, a, a + 0.03f, 0.18f, 0.64f, 0.104f, Color.Hex("#e4e2dc"));
        foreach (float a in (ReadOnlySpan<float>)[w.From + 0.15f, w.To - 0.15f])
        {
            // The pipes stand 0.05 beyond each end of the body, and the wider piece around each
            // reaches back just far enough to touch it.
            FrontWall.Span(b, a - 0.02f, a + 0.02f, 0, 0.2f, 0.06f, 0.09f, white);
            FrontWall.Span(b, a - 0.05f, a + 0.05f, 0.18f, 0.24f, 0.05f, 0.1f, white);
        }
    }

    private static void AddCurtainsAndPictures(MeshBuilder b)
    {
        var fabric = InteriorPalette.Curtain;
        // Each opening must be passed with the wall it is cut in, because positions along the
        // front and back walls are X and along the side wall are Z.
        CurtainBuilder.Drawn(b, FrontWall, RoomShell.LivingFrontWindow, fabric, 0.02f);
        CurtainBuilder.Drawn(b, SideWall, RoomShell.LivingSideWindowFront, fabric, 0.02f, 0.3f);
        CurtainBuilder.Drawn(b, SideWall, RoomShell.LivingSideWindowBack, fabric, 0.02f, 0.3f);
        CurtainBuilder.Drawn(b, BackWall, RoomShell.GardenDoors, fabric, 0.02f, 0.3f);

        // Hung at GroupZ, so it stays centred behind the sofa if the seating group moves; the next
        // one follows the sideboard in the same way.
        PictureBuilder.Add(b, HallWall, GroupZ, 1.68f, 1.15f, 0.74f, PictureKind.Landscape);
        PictureBuilder.Add(b, SideWall, SideboardZ, 1.62f, 0.62f, 0.5f, PictureKind.Sailboat);
        PictureBuilder.Add(b, FrontWall, LeftX + 0.62f, 1.6f, 0.44f, 0.56f, PictureKind.Blocks);
        PictureBuilder.Add(b, HallWall, 2.6f, 1.6f, 0.5f, 0.62f, PictureKind.Flowers);
    }
}
