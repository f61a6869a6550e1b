/*
 * Builds the living room's meshes and registers the solid boxes that stand for its larger
 * furniture. Build is the way in: it runs the Add methods one after another on a shared
 * MeshBuilder, then fills the SolidSet. Each piece is modelled in its own Placement, with the
 * floor at Y 0 and its front towards +Z, and the Placement turns it into the room. The seating
 * group hangs on GroupZ and the wall furniture on the WallSkin fields, so most moves are a change
 * to one constant. The solids' sizes are written out separately from the meshes and must be kept
 * in step by hand.
 */
using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.Interior.InteriorPlan;

namespace SunnysideDays.Content.World.Interior;

/// <summary>
/// The living room: a teal sofa facing the television across the rug and the coffee table, a
/// mustard armchair by the front window with the teddy in it, a floor lamp, a bookshelf full of
/// colourful books beside the garden doors, a big plant, a sideboard with the family's photos,
/// and the children's building blocks left out on the rug.
/// </summary>
internal static partial class LivingRoomBuilder
{
    /// <summary>
    /// The first argument is true for walls that run along X and false for those along Z. The third
    /// is the side the room lies on: +1 for the front and side walls, -1 for the back and hall
    /// walls.
    /// </summary>
    private static readonly WallSkin FrontWall = new(true, FrontZ, 1, OuterWall, LeftX, LivingMaxX);
    private static readonly WallSkin SideWall = new(false, LeftX, 1, OuterWall, FrontZ, BackZ);
    private static readonly WallSkin BackWall = new(true, BackZ, -1, OuterWall, LeftX, LivingMaxX);
    private static readonly WallSkin HallWall = new(false, LivingMaxX, -1, InnerWall / 2, FrontZ, BackZ);

    /// <summary>The line the sofa, the rug, the table and the television share.</summary>
    public const float GroupZ = -0.8f;
    /// <summary>
    /// The point on the floor under the middle of the sofa; its mesh and its solid both start from
    /// here.
    /// </summary>
    public static readonly Vector3 SofaFoot = new(-2.45f, 0, GroupZ);
    public static readonly Vector3 CoffeeTableCentre = new(-3.95f, 0, GroupZ);
    private static readonly Vector3 ArmchairFoot = new(-4.15f, 0, -3.0f);
    /// <summary>
    /// In degrees. The chair looks towards +Z, away from the front wall, and this turns it a little
    /// towards the side wall and the television.
    /// </summary>
    private const float ArmchairYaw = -18f;

    /// <summary>
    /// Adds the whole room to b and its solids to the set. It clears neither, so calling it twice
    /// with the same objects adds everything twice.
    /// </summary>
    public static void Build(MeshBuilder b, SolidSet solids)
    {
        AddRug(b);
        // A turn of -90 degrees points the sofa's front along -X, at the television on the side
        // wall.
        var sofa = new Placement(b, SofaFoot, -90f);
        AddSofa(sofa);
        var armchair = new Placement(b, ArmchairFoot, ArmchairYaw);
        AddArmchair(armchair);
        AddCoffeeTable(b);
        AddTelevision(b);
        AddBookshelf(b);
        AddLampAndPlants(b);
        AddSideboard(b);
        AddToys(b);
        AddRadiator(b);
        AddCurtainsAndPictures(b);

        // The sofa and armchair boxes are given in the same placements as their meshes, so they
        // turn with them. The rug, lamp, floor plant, toys and radiator get no solid.
        solids.Add("Sofa", sofa, new Vector3(-1.05f, 0, -0.45f), new Vector3(1.05f, 0.9f, 0.45f));
        solids.Add("Armchair", armchair, new Vector3(-0.44f, 0, -0.42f), new Vector3(0.44f, 0.85f, 0.42f));
        // The table isn't turned, so its box can be given straight in world space. The size
        // matches the table top, 0.6 by 1.04 and 0.44 high.
        solids.Add("Coffee Table", CoffeeTableCentre + new Vector3(-0.3f, 0, -0.52f), CoffeeTableCentre + new Vector3(0.3f, 0.44f, 0.52f));
        // Covers the low unit only, up to 0.52; the screen above it reaches 1.28.
        solids.Add("Television Unit", SideWall.Point(GroupZ - 0.85f, 0, 0), SideWall.Point(GroupZ + 0.85f, 0.52f, 0.44f));
        solids.Add("Bookshelf", BackWall.Point(BookshelfX - 0.6f, 0, 0), BackWall.Point(BookshelfX + 0.6f, 2.0f, 0.36f));
        solids.Add("Sideboard", SideWall.Point(SideboardZ - 0.65f, 0, 0), SideWall.Point(SideboardZ + 0.65f, 0.82f, 0.46f));
    }

    private static void AddRug(MeshBuilder b)
    {
        var centre = new Vector3(-3.85f, 0, GroupZ);
        float hx = 1.25f, hz = 1.2f;
        // The base is 0.01 thick. The pattern lies over it in layers at 0.013, 0.016 and 0.019,
        // because flat pieces at one height would flicker where they overlap.
        b.Box(centre + new Vector3(0, 0.005f, 0), new Vector3(hx * 2, 0.01f, hz * 2), InteriorPalette.Rug);
        // A cream border and a warm field with a diamond at its heart.
        float inset = 0.14f, band = 0.07f;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Flat(b, centre + new Vector3(s * (hx - inset - band / 2), 0.013f, 0), new Vector2(band, hz * 2 - 2 * inset), InteriorPalette.RugBand);
            // Shortened by a band width at each end, to 2.08, so these strips fit between the
            // other two instead of overlapping them at the same height.
            Flat(b, centre + new Vector3(0, 0.013f, s * (hz - inset - band / 2)), new Vector2(hx * 2 - 2 * inset - 2 * band, band),
                InteriorPalette.RugBand);
        }
        // The extra 0.16 leaves a 0.08 strip of the rug's own colour between the border and the
        // field, which comes to 1.92 by 1.82.
        Flat(b, centre + new Vector3(0, 0.013f, 0), new Vector2(hx * 2 - 2 * (inset + band) - 0.16f, hz * 2 - 2 * (inset + band) - 0.16f),
            InteriorPalette.RugInner);
        // A square turned 45 degrees makes the diamond, so it measures about 0.99 from point to
        // point, not 0.7.
        Flat(b, centre + new Vector3(0, 0.016f, 0), new Vector2(0.7f, 0.7f), InteriorPalette.RugBand, 45);
        Flat(b, centre + new Vector3(0, 0.019f, 0), new Vector2(0.42f, 0.42f), InteriorPalette.Rug, 45);
        // A fringe at the two short ends.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            b.Box(new Vector3(centre.X + s * (hx + 0.03f), 0.004f, centre.Z), new Vector3(0.06f, 0.008f, 2 * hz - 0.1f), InteriorPalette.RugBand);
    }

    /// <summary>A flat rectangle lying on the floor, facing up.</summary>
    private static void Flat(MeshBuilder b, Vector3 centre, Vector2 size, Color color, float yaw = 0) =>
        b.Add(Primitives.Plane, MeshBuilder.Trs(centre, new Vector3(0, yaw, 0), new Vector3(size.X, 1, size.Y)), color);

    /// <summary>
    /// Works in the sofa's own frame: X along its length, +Z the way a sitter faces, Y 0 the floor.
    /// The caller's placement decides where it stands.
    /// </summary>
    private static void AddSofa(Placement p)
    {
        var fabric = InteriorPalette.Sofa;
        var shade = InteriorPalette.SofaShade;
        foreach (float x in (ReadOnlySpan<float>)[-0.95f, 0.95f])
        foreach (float z in (ReadOnlySpan<float>)[-0.36f, 0.36f])
            p.Add(LowPolyShapes.Tapered(1.4f, 1.4f), new Vector3(x, 0.05f, z), new Vector3(0.05f, 0.1f, 0.05f), InteriorPalette.Walnut);
        p.Span(new Vector3(-1.05f, 0.1f, -0.45f), new Vector3(1.05f, 0.4f, 0.45f), shade);
        p.Span(new Vector3(-0.88f, 0.4f, -0.45f), new Vector3(0.88f, 0.9f, -0.26f), shade);
        // Arms with a rounded top.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The corners are picked by side rather than multiplied by s, which would swap the
            // smaller and larger X on the left arm.
            p.Span(new Vector3(s > 0 ? 0.86f : -1.06f, 0.1f, -0.45f), new Vector3(s > 0 ? 1.06f : -0.86f, 0.62f, 0.46f), fabric);
            // The cylinder is tipped 90 degrees so that its 0.91 length runs front to back over
            // the arm. Its lower half is sunk in the arm and its top comes to 0.62 + 0.08 = 0.7.
            p.Add(InteriorShapes.Cylinder(10), new Vector3(s * 0.96f, 0.62f, 0.005f), new Vector3(0.2f, 0.91f, 0.16f), fabric,
                new Vector3(90, 0, 0));
        }
        // Three seat cushions and three back cushions, a little apart.
        for (int i = 0; i < 3; i++)
        {
            // Cushions 0.57 wide on a 0.58 pitch leave 0.01 between them and fill the space from
            // arm to arm.
            float x = -0.58f + i * 0.58f;
            p.Span(new Vector3(x - 0.285f, 0.4f, -0.27f), new Vector3(x + 0.285f, 0.55f, 0.44f), fabric);
            // The -10 degree tilt leans the top of the cushion towards the sofa's back.
            p.Box(new Vector3(x, 0.72f, -0.19f), new Vector3(0.56f, 0.36f, 0.16f), fabric, new Vector3(-10, 0, 0));
        }
        // Scatter cushions in the corners and a knitted throw over one arm.
        p.Box(new Vector3(-0.7f, 0.68f, -0.06f), new Vector3(0.34f, 0.34f, 0.1f), InteriorPalette.Cushions[1], new Vector3(-14, 12, 8));
        p.Box(new Vector3(0.68f, 0.68f, -0.06f), new Vector3(0.32f, 0.32f, 0.1f), InteriorPalette.Cushions[0], new Vector3(-14, -15, -6));
        p.Box(new Vector3(0.42f, 0.66f, -0.02f), new Vector3(0.28f, 0.28f, 0.09f), InteriorPalette.Cushions[2], new Vector3(-18, -5, 4));
        var throwColour = InteriorPalette.Armchair;
        // Lies at 0.72, just above the arm's rounded top at 0.7. The next piece hangs down outside
        // the arm, whose outer face is at 1.06.
        p.Span(new Vector3(0.84f, 0.72f, -0.2f), new Vector3(1.08f, 0.745f, 0.3f), throwColour);
        p.Span(new Vector3(1.06f, 0.3f, -0.2f), new Vector3(1.085f, 0.745f, 0.3f), throwColour);
        // Stripes at 0.3, 0.4, 0.5 and 0.6 stand 0.005 proud of the throw's outer face, so they
        // aren't hidden in it.
        for (int i = 0; i < 4; i++)
            p.Span(new Vector3(1.083f, 0.3f + i * 0.1f, -0.2f), new Vector3(1.09f, 0.33f + i * 0.1f, 0.3f), InteriorPalette.ArmchairShade);
    }

    /// <summary>
    /// Uses the same frame and the same order of parts as the sofa, on a smaller scale, and seats
    /// the bear last.
    /// </summary>
    private static void AddArmchair(Placement p)
    {
        var fabric = InteriorPalette.Armchair;
        var shade = InteriorPalette.ArmchairShade;
        foreach (float x in (ReadOnlySpan<float>)[-0.36f, 0.36f])
        foreach (float z in (ReadOnlySpan<float>)[-0.34f, 0.34f])
            p.Add(LowPolyShapes.Tapered(1.4f, 1.4f), new Vector3(x, 0.06f, z), new Vector3(0.045f, 0.12f, 0.045f), InteriorPalette.Walnut);
        p.Span(new Vector3(-0.45f, 0.12f, -0.42f), new Vector3(0.45f, 0.4f, 0.42f), shade);
        p.Add(LowPolyShapes.Tapered(1f, 0.8f, -0.1f), new Vector3(0, 0.7f, -0.33f), new Vector3(0.66f, 0.6f, 0.2f), shade, new Vector3(-8, 0, 0));
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            p.Span(new Vector3(s > 0 ? 0.3f : -0.46f, 0.12f, -0.42f), new Vector3(s > 0 ? 0.46f : -0.3f, 0.6f, 0.43f), fabric);
            // Same method as the sofa's arms: tipped to run front to back and half sunk, here with
            // its top at 0.66.
            p.Add(InteriorShapes.Cylinder(10), new Vector3(s * 0.38f, 0.6f, 0.005f), new Vector3(0.16f, 0.85f, 0.12f), fabric, new Vector3(90, 0, 0));
        }
        p.Span(new Vector3(-0.3f, 0.4f, -0.25f), new Vector3(0.3f, 0.53f, 0.41f), fabric);
        p.Box(new Vector3(0, 0.75f, -0.2f), new Vector3(0.56f, 0.42f, 0.14f), fabric, new Vector3(-10, 0, 0));
        // The bear's frame is nested in the chair's, so it moves and turns with it. Its floor is
        // the seat cushion's top at 0.53, and its -8 degrees add to the chair's -18.
        AddTeddy(p.Then(new Vector3(0.02f, 0.53f, -0.02f), -8f));
    }

    /// <summary>The children's bear, sitting up in the armchair.</summary>
    private static void AddTeddy(Placement p)
    {
        var fur = Color.Hex("#c68b5a");
        var light = Color.Hex("#e8c39a");
        // The body spans 0 to 0.24 and the head 0.24 to 0.4, so they meet at the neck, where the
        // red band goes.
        p.Add(LowPolyShapes.CoarseBlob, new Vector3(0, 0.12f, 0), new Vector3(0.2f, 0.24f, 0.17f), fur);
        // Pushed forward to 0.095, past the body's front at 0.085, so that the pale tummy shows;
        // the muzzle stands out from the head in the same way.
        p.Add(LowPolyShapes.CoarseBlob, new Vector3(0, 0.12f, 0.07f), new Vector3(0.12f, 0.15f, 0.05f), light);
        p.Add(LowPolyShapes.CoarseBlob, new Vector3(0, 0.32f, 0.01f), new Vector3(0.17f, 0.16f, 0.15f), fur);
        p.Add(LowPolyShapes.CoarseBlob, new Vector3(0, 0.3f, 0.08f), new Vector3(0.07f, 0.055f, 0.05f), light);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            p.Add(LowPolyShapes.CoarseBlob, new Vector3(s * 0.07f, 0.4f, 0), new Vector3(0.06f, 0.06f, 0.035f), fur);
            // Multiplying the roll by s leans the two arms in opposite directions, as mirror
            // images.
            p.Add(LowPolyShapes.CoarseBlob, new Vector3(s * 0.11f, 0.13f, 0.04f), new Vector3(0.06f, 0.13f, 0.06f), fur, new Vector3(0, 0, s * 25));
            p.Add(LowPolyShapes.CoarseBlob, new Vector3(s * 0.06f, 0.03f, 0.1f), new Vector3(0.07f, 0.06f, 0.13f), fur);
            p.Add(LowPolyShapes.Gem, new Vector3(s * 0.035f, 0.34f, 0.085f), new Vector3(0.018f), InteriorPalette.Black);
        }
        p.Add(LowPolyShapes.Gem, new Vector3(0, 0.305f, 0.11f), new Vector3(0.022f, 0.016f, 0.016f), InteriorPalette.Black);
        p.Box(new Vector3(0, 0.24f, 0.03f), new Vector3(0.13f, 0.03f, 0.13f), Color.Hex("#e5483f"));
    }

    private static void AddCoffeeTable(MeshBuilder b)
    {
        var t = new Placement(b, CoffeeTableCentre);
        var oak = InteriorPalette.Oak;
        // The top surface at 0.44 is the height that the books, mug and vase stand on and that the
        // solid in Build repeats.
        t.Span(new Vector3(-0.3f, 0.39f, -0.52f), new Vector3(0.3f, 0.44f, 0.52f), oak);
        t.Span(new Vector3(-0.26f, 0.12f, -0.48f), new Vector3(0.26f, 0.145f, 0.48f), InteriorPalette.OakLight);
        foreach (float x in (ReadOnlySpan<float>)[-0.25f, 0.25f])
        foreach (float z in (ReadOnlySpan<float>)[-0.47f, 0.47f])
            t.Span(new Vector3(x - 0.025f, 0, z - 0.025f), new Vector3(x + 0.025f, 0.39f, z + 0.025f), Color.Lerp(oak, Color.Black, 0.1f));
        // Magazines on the shelf, a stack of books, a mug and a little vase on top.
        t.Box(new Vector3(0.02f, 0.155f, -0.2f), new Vector3(0.3f, 0.02f, 0.22f), Color.Hex("#5b8fd1"), new Vector3(0, 8, 0));
        // Rests on the first magazine, whose top is 0.155 + 0.01 = 0.165. The two books on the
        // table top are stacked in the same way, meeting at 0.48.
        t.Box(new Vector3(-0.02f, 0.172f, -0.18f), new Vector3(0.29f, 0.014f, 0.21f), Color.Hex("#f0c04a"), new Vector3(0, -6, 0));
        t.Box(new Vector3(0.0f, 0.46f, 0.26f), new Vector3(0.26f, 0.04f, 0.19f), InteriorPalette.Books[0], new Vector3(0, 8, 0));
        t.Box(new Vector3(0.01f, 0.495f, 0.26f), new Vector3(0.22f, 0.03f, 0.16f), InteriorPalette.Books[4], new Vector3(0, -4, 0));
        var mug = new Placement(b, CoffeeTableCentre + new Vector3(0.08f, 0.44f, -0.22f));
        mug.Post(Vector3.Zero, 0.04f, 0.09f, Color.Hex("#f6d37a"), 8);
        mug.Box(new Vector3(0.05f, 0.05f, 0), new Vector3(0.02f, 0.05f, 0.015f), Color.Hex("#f6d37a"));
        // The drink ends at 0.091, a hair above the mug's 0.09, so its dark surface is seen and
        // doesn't coincide with the mug's top.
        mug.Post(new Vector3(0, 0.07f, 0), 0.034f, 0.021f, Color.Hex("#6b4530"), 8);
        t.Add(InteriorShapes.Standing(8, 0.6f), new Vector3(-0.1f, 0.52f, -0.02f), new Vector3(0.1f, 0.16f, 0.1f), InteriorPalette.TileAccent);
        t.Add(LowPolyShapes.Gem, new Vector3(-0.1f, 0.64f, -0.02f), new Vector3(0.06f), Palette.Flowers[0]);
        t.Add(LowPolyShapes.Gem, new Vector3(-0.08f, 0.62f, 0.02f), new Vector3(0.05f), Palette.Flowers[1]);
    }

    private static void AddTelevision(MeshBuilder b)
    {
        // Centred on GroupZ, so the television stays opposite the sofa. X runs along the wall and
        // +Z comes out into the room.
        var unit = new Placement(b, SideWall.Point(GroupZ, 0, 0), SideWall.FacingYaw);
        var oak = InteriorPalette.OakLight;
        unit.Span(new Vector3(-0.85f, 0.1f, 0), new Vector3(0.85f, 0.5f, 0.42f), oak);
        foreach (float x in (ReadOnlySpan<float>)[-0.78f, 0.78f])
        foreach (float z in (ReadOnlySpan<float>)[0.06f, 0.36f])
            unit.Add(LowPolyShapes.Tapered(1.5f, 1.5f), new Vector3(x, 0.05f, z), new Vector3(0.04f, 0.1f, 0.04f), InteriorPalette.Walnut,
                new Vector3(180, 0, 0));
        for (int i = 0; i < 3; i++)
        {
            // Three doors 0.55 wide with 0.005 between them, the first from -0.83 to -0.28. The
            // handles are centred on each.
            float x0 = -0.83f + i * 0.555f, x1 = x0 + 0.55f;
            unit.Span(new Vector3(x0, 0.13f, 0.42f), new Vector3(x1, 0.47f, 0.438f), i == 1 ? InteriorPalette.Cushions[2] : Color.Hex("#f4efe6"));
            unit.Span(new Vector3((x0 + x1) / 2 - 0.06f, 0.41f, 0.438f), new Vector3((x0 + x1) / 2 + 0.06f, 0.425f, 0.455f), InteriorPalette.Walnut);
        }
        // The television on its foot, switched off, with a soft reflection across the screen.
        var black = InteriorPalette.Black;
        // Foot, neck and casing are stacked from the unit's top at 0.5: each starts at the height
        // where the one below ends.
        unit.Span(new Vector3(-0.2f, 0.5f, 0.12f), new Vector3(0.2f, 0.52f, 0.3f), black);
        unit.Span(new Vector3(-0.03f, 0.52f, 0.16f), new Vector3(0.03f, 0.6f, 0.2f), black);
        unit.Span(new Vector3(-0.6f, 0.6f, 0.15f), new Vector3(0.6f, 1.28f, 0.2f), black);
        // Centred on the casing's front face at 0.2, so half of its 0.006 depth stands out in
        // front.
        unit.Add(LowPolyShapes.ShadedBox(Color.Hex("#3d5366"), InteriorPalette.Screen), new Vector3(0, 0.945f, 0.2f),
            new Vector3(1.14f, 0.62f, 0.006f), Color.White);
        // The reflections reach 0.2065, past the screen's front at 0.203, so they are drawn over
        // it.
        unit.Box(new Vector3(0.2f, 1.05f, 0.205f), new Vector3(0.05f, 0.5f, 0.003f), Color.Hex("#4a6276"), new Vector3(0, 0, -35));
        unit.Box(new Vector3(0.3f, 1.02f, 0.205f), new Vector3(0.02f, 0.4f, 0.003f), Color.Hex("#4a6276"), new Vector3(0, 0, -35));
        // A soundbar, a plant and a photo at either end of the unit.
        unit.Span(new Vector3(-0.42f, 0.5f, 0.26f), new Vector3(0.42f, 0.57f, 0.36f), Color.Hex("#3a3d45"));
        unit.Add(InteriorShapes.Standing(8, 1.2f), new Vector3(-0.7f, 0.58f, 0.22f), new Vector3(0.13f, 0.16f, 0.13f), InteriorPalette.Pot);
        unit.Add(LowPolyShapes.CoarseBlob, new Vector3(-0.7f, 0.74f, 0.22f), new Vector3(0.26f, 0.22f, 0.24f), Palette.Leaves[0]);
        unit.Add(LowPolyShapes.CoarseBlob, new Vector3(-0.68f, 0.86f, 0.2f), new Vector3(0.16f, 0.16f, 0.15f), Palette.Leaves[2]);
        StandingPhoto(unit, new Vector3(0.72f, 0.5f, 0.22f), 0.18f, 0.22f, Color.Hex("#f2b9a0"), 12f);
    }

    /// <summary>A framed photo standing on its foot, of two smiling faces.</summary>
    private static void StandingPhoto(Placement p, Vector3 foot, float width, float height, Color picture, float yaw)
    {
        // The foot and yaw are relative to p, so the photo goes along with the furniture it stands
        // on. The picture is on the +Z side.
        var photo = p.Then(foot, yaw);
        photo.Span(new Vector3(-width / 2, 0, -0.01f), new Vector3(width / 2, height, 0.01f), InteriorPalette.Frame);
        // Leaves a 0.02 border of frame all round, so width and height must both be more than
        // 0.04. A 0.16 by 0.2 photo shows a 0.12 by 0.16 picture.
        photo.Span(new Vector3(-width / 2 + 0.02f, 0.02f, 0.01f), new Vector3(width / 2 - 0.02f, height - 0.02f, 0.014f), picture);
        // The faces keep a fixed size and only their positions follow the photo's, so a much
        // smaller photo would be crowded by them.
        photo.Add(LowPolyShapes.CoarseBlob, new Vector3(-width * 0.15f, height * 0.55f, 0.015f), new Vector3(0.05f, 0.06f, 0.008f), Color.Hex("#f2c6a0"));
        photo.Add(LowPolyShapes.CoarseBlob, new Vector3(width * 0.17f, height * 0.48f, 0.015f), new Vector3(0.04f, 0.05f, 0.008f), Color.Hex("#e0a878"));
        // The strut behind, up to 0.6 of the height and reaching back to -0.07; allow for that
        // depth when placing a photo near a wall.
        photo.Span(new Vector3(-0.02f, 0, -0.07f), new Vector3(0.02f, height * 0.6f, -0.01f), InteriorPalette.Frame);
    }
}
