/*
 * Furnishes the room by adding geometry to one MeshBuilder and collision boxes to one SolidSet,
 * both owned by the caller. Build runs one method per area; they hand nothing to each other, so an
 * area can be changed alone. Pieces against a wall are measured through a WallSkin (along, up,
 * out), while free-standing or turned ones use a Placement, whose local +Z is the front. The
 * Chairs table drives both the drawn chairs and their collision boxes, and Mug is shared by the
 * table and the kitchenette.
 */
using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.School.SchoolPlan;

namespace SunnysideDays.Content.World.School;

/// <summary>
/// The staff room: a table with six chairs in the middle, a kitchenette along the side wall with the
/// coffee machine, the kettle and a fridge, a sofa under a notice board, the teachers' pigeonholes
/// by the door, and two windows onto the grounds.
/// </summary>
internal static partial class StaffRoomBuilder
{
    /// <summary>
    /// The walls are named after what stands against them, though the pigeonholes also use
    /// SofaWall. Changing one of these moves everything measured from it.
    /// </summary>
    private static readonly WallSkin KitchenWall = SchoolShell.StaffEast;
    private static readonly WallSkin SofaWall = SchoolShell.StaffWest;
    private static readonly WallSkin WindowWall = SchoolShell.StaffNorth;
    private static readonly WallSkin DoorWall = SchoolShell.StaffSouth;

    /// <summary>The six chairs round the table: where each stands and the way its sitter faces.</summary>
    public static readonly (Vector3 Foot, float Yaw)[] Chairs =
    [
        (StaffTableCentre + new Vector3(-0.6f, 0, -0.62f), 0f), (StaffTableCentre + new Vector3(0, 0, -0.62f), 0f),
        (StaffTableCentre + new Vector3(0.6f, 0, -0.62f), 0f), (StaffTableCentre + new Vector3(-0.6f, 0, 0.62f), 180f),
        (StaffTableCentre + new Vector3(0, 0, 0.62f), 180f), (StaffTableCentre + new Vector3(0.6f, 0, 0.62f), 180f),
    ];

    /// <summary>
    /// Call once per mesh: each call adds the whole room again, along with its collision boxes.
    /// </summary>
    public static void Build(MeshBuilder b, SolidSet solids)
    {
        AddTable(b, solids);
        AddKitchenette(b, solids);
        AddSofa(b, solids);
        AddPigeonholes(b, solids);
        AddWindowsAndWalls(b, solids);
    }

    private static void AddTable(MeshBuilder b, SolidSet solids)
    {
        // The table has no turn, so its local axes are the world's. The collision box below relies
        // on this when it adds the half sizes straight to the centre.
        var t = new Placement(b, StaffTableCentre);
        float hl = StaffTableLength / 2, hw = StaffTableWidth / 2, top = StaffTableHeight;
        t.Span(new Vector3(-hl, top - 0.035f, -hw), new Vector3(hl, top, hw), SchoolPalette.TeacherOakLight);
        // Four legs from two x and two z values, each centred 0.08 in from the edges and ending at
        // the underside of the 0.035 thick top.
        foreach (float x in (ReadOnlySpan<float>)[-hl + 0.08f, hl - 0.08f])
        foreach (float z in (ReadOnlySpan<float>)[-hw + 0.08f, hw - 0.08f])
            t.Span(new Vector3(x - 0.025f, 0, z - 0.025f), new Vector3(x + 0.025f, top - 0.035f, z + 0.025f), SchoolPalette.SteelDark);
        // Mugs, a biscuit tin, a newspaper and a pile of exercise books to mark.
        var onTop = t.Then(new Vector3(0, top, 0));
        // The mugs stand at x -0.55, -0.05 and 0.45, with the middle one on the other side of the
        // table.
        for (int i = 0; i < 3; i++)
            Mug(onTop.Then(new Vector3(-0.55f + i * 0.5f, 0, (i % 2 == 0 ? -0.22f : 0.25f))), SchoolPalette.Mugs[i]);
        onTop.Post(new Vector3(0.1f, 0, 0.05f), 0.11f, 0.09f, Color.Hex("#d9534f"), 12);
        onTop.Post(new Vector3(0.1f, 0.09f, 0.05f), 0.114f, 0.015f, Color.Hex("#f0c04a"), 12);
        // Box places by the middle, so 0.004 rests a sheet 0.008 thick on the table. The headline
        // strip below starts at exactly 0.008 and shares the turn of -12 degrees to stay parallel
        // with the page.
        onTop.Box(new Vector3(-0.25f, 0.004f, 0.05f), new Vector3(0.38f, 0.008f, 0.28f), Color.Hex("#eeeae0"), new Vector3(0, -12, 0));
        onTop.Box(new Vector3(-0.25f, 0.0085f, 0.0f), new Vector3(0.3f, 0.001f, 0.08f), SchoolPalette.Ink, new Vector3(0, -12, 0));
        // Books 0.018 thick at a pitch of 0.02, turned -10, -3, 4 and 11 degrees so the pile looks
        // untidy.
        for (int i = 0; i < 4; i++)
            onTop.Box(new Vector3(0.6f, 0.01f + i * 0.02f, -0.05f), new Vector3(0.22f, 0.018f, 0.3f), SchoolPalette.Cards[i], new Vector3(0, i * 7f - 10f, 0));
        solids.Add("Staff Table", StaffTableCentre - new Vector3(hl, 0, hw), StaffTableCentre + new Vector3(hl, top, hw));

        for (int i = 0; i < Chairs.Length; i++)
        {
            // Position and yaw come from the public table, so editing an entry there moves the
            // drawn chair and its collision box together.
            var (foot, yaw) = Chairs[i];
            var chair = new Placement(b, foot, yaw);
            // Seat colours run 2, 3, 0, 1, 2, 3, which needs at least four entries in ChairSeats.
            AddChair(chair, SchoolPalette.ChairSeats[(i + 2) % 4]);
            // The box is given in the chair's own frame together with its placement, so the back
            // stays on the right side for chairs turned by 180 degrees.
            solids.Add("Staff Chair", chair, new Vector3(-0.22f, 0, -0.24f), new Vector3(0.22f, 0.9f, 0.2f));
        }
    }

    /// <summary>A stacking chair for grown-ups: a coloured seat and back on a steel frame.</summary>
    private static void AddChair(Placement p, Color seat)
    {
        var steel = SchoolPalette.SteelDark;
        foreach (float x in (ReadOnlySpan<float>)[-0.19f, 0.19f])
        {
            // Front legs stop under the seat at 0.42; the rear ones run on to 0.9 and carry the
            // backrest, which is on the -Z side.
            p.Span(new Vector3(x - 0.014f, 0, 0.14f), new Vector3(x + 0.014f, 0.42f, 0.168f), steel);
            p.Span(new Vector3(x - 0.014f, 0, -0.22f), new Vector3(x + 0.014f, 0.9f, -0.192f), steel);
        }
        p.Span(new Vector3(-0.22f, 0.42f, -0.23f), new Vector3(0.22f, 0.46f, 0.18f), seat);
        p.Span(new Vector3(-0.21f, 0.6f, -0.245f), new Vector3(0.21f, 0.88f, -0.205f), seat);
    }

    /// <summary>
    /// The placement's origin is the middle of the mug's base, so callers pass the height of the
    /// surface it stands on.
    /// </summary>
    private static void Mug(Placement p, Color color)
    {
        p.Post(Vector3.Zero, 0.04f, 0.095f, color, 6);
        // The handle is on local +X; a caller aims it through the placement's yaw.
        p.Box(new Vector3(0.05f, 0.05f, 0), new Vector3(0.02f, 0.05f, 0.015f), color);
        // The mug is solid, so the coffee is a narrower disc ending at 0.096, 0.001 above the rim,
        // where it can be seen.
        p.Post(new Vector3(0, 0.075f, 0), 0.034f, 0.021f, Color.Hex("#6b4530"), 6);
    }

    private static void AddSofa(MeshBuilder b, SolidSet solids)
    {
        // The origin is 0.45 out from the wall and the back reaches -0.42, leaving 0.03 between
        // sofa and wall.
        var sofa = new Placement(b, SofaWall.Point(6.2f, 0, 0.45f), SofaWall.FacingYaw);
        var fabric = SchoolPalette.Sofa;
        var shade = SchoolPalette.SofaShade;
        foreach (float x in (ReadOnlySpan<float>)[-0.9f, 0.9f])
        foreach (float z in (ReadOnlySpan<float>)[-0.33f, 0.33f])
            sofa.Add(LowPolyShapes.Tapered(1.4f, 1.4f), new Vector3(x, 0.05f, z), new Vector3(0.05f, 0.1f, 0.05f), InteriorPalette.Walnut);
        sofa.Span(new Vector3(-1.0f, 0.1f, -0.42f), new Vector3(1.0f, 0.4f, 0.42f), shade);
        sofa.Span(new Vector3(-0.84f, 0.4f, -0.42f), new Vector3(0.84f, 0.86f, -0.24f), shade);
        // The arms are written out per side to keep the lower x first. They go 0.02 past the base
        // at the ends and 0.01 at the front, so no faces coincide.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            sofa.Span(new Vector3(s > 0 ? 0.82f : -1.02f, 0.1f, -0.42f), new Vector3(s > 0 ? 1.02f : -0.82f, 0.6f, 0.43f), fabric);
        // Two seats 0.8 wide centred on -0.41 and 0.41: 0.02 between them and 0.01 to each arm.
        for (int i = 0; i < 2; i++)
        {
            float x = -0.41f + i * 0.82f;
            sofa.Span(new Vector3(x - 0.4f, 0.4f, -0.25f), new Vector3(x + 0.4f, 0.54f, 0.41f), fabric);
            sofa.Box(new Vector3(x, 0.7f, -0.18f), new Vector3(0.78f, 0.34f, 0.15f), fabric, new Vector3(-10, 0, 0));
        }
        sofa.Box(new Vector3(-0.6f, 0.66f, -0.05f), new Vector3(0.32f, 0.32f, 0.1f), InteriorPalette.Cushions[1], new Vector3(-14, 12, 8));
        // One box as high as the backrest covers the whole sofa, seat included.
        solids.Add("Sofa", sofa, new Vector3(-1.02f, 0, -0.42f), new Vector3(1.02f, 0.86f, 0.43f));

        // A low table in front, with a plant and a magazine.
        var table = new Placement(b, SofaWall.Point(6.2f, 0, 1.35f));
        table.Span(new Vector3(-0.25f, 0.36f, -0.45f), new Vector3(0.25f, 0.4f, 0.45f), SchoolPalette.TeacherOakLight);
        foreach (float x in (ReadOnlySpan<float>)[-0.21f, 0.21f])
        foreach (float z in (ReadOnlySpan<float>)[-0.41f, 0.41f])
            table.Span(new Vector3(x - 0.02f, 0, z - 0.02f), new Vector3(x + 0.02f, 0.36f, z + 0.02f), SchoolPalette.TeacherOak);
        table.Box(new Vector3(0, 0.405f, 0.2f), new Vector3(0.24f, 0.01f, 0.3f), SchoolPalette.Cards[2], new Vector3(0, 8, 0));
        SchoolProps.Plant(b, table.Point(new Vector3(0, 0.4f, -0.22f)), 0.3f, 3);
        // Point turns the local corners into world ones. Two corners are enough because this table
        // has no turn; a turned one would need the form that takes the placement, as the sofa
        // does.
        solids.Add("Low Table", table.Point(new Vector3(-0.25f, 0, -0.45f)), table.Point(new Vector3(0.25f, 0.42f, 0.45f)));

        // From 5.3 to 7.1 the board is centred on 6.2, the sofa's own position, so the two should
        // move together.
        SchoolProps.NoticeBoard(b, SofaWall, 5.3f, 7.1f, 1.2f, 2.1f, 23);
    }

    /// <summary>A unit of pigeonholes by the door, each with a teacher's post in it.</summary>
    private static void AddPigeonholes(MeshBuilder b, SolidSet solids)
    {
        var w = SofaWall;
        float from = 3.5f, to = 4.9f;
        const float bottom = 0.8f, top = 1.9f, depth = 0.34f;
        w.Span(b, from, to, 0, bottom, -0.002f, depth, SchoolPalette.Cupboard);
        w.Span(b, from, to, bottom, top, -0.002f, 0.02f, SchoolPalette.TeacherOakLight);
        const int columns = 4, rows = 4;
        // Each hole is 0.35 wide and 0.275 high, measured between the middles of the boards.
        float cw = (to - from) / columns, ch = (top - bottom) / rows;
        // Up to and including columns, since four holes need five uprights; the shelves below
        // follow the same rule.
        for (int i = 0; i <= columns; i++)
            w.Span(b, from + i * cw - 0.012f, from + i * cw + 0.012f, bottom, top, 0.02f, depth, SchoolPalette.TeacherOakLight);
        for (int j = 0; j <= rows; j++)
            w.Span(b, from, to, bottom + j * ch - 0.012f, bottom + j * ch + 0.012f, 0.02f, depth, SchoolPalette.TeacherOakLight);
        for (int i = 0; i < columns; i++)
        for (int j = 0; j < rows; j++)
        {
            // Leaves a few holes empty in a fixed pattern. Of the sixteen, (1,1), (3,2) and (0,3)
            // are skipped: for column 3, row 2, 3 + 6 = 9 and 9 % 5 = 4.
            if ((i + j * 3) % 5 == 4) continue;
            float a = from + (i + 0.5f) * cw, y = bottom + j * ch + 0.012f;
            // The post is 0.03, 0.055 or 0.08 high, stands on the shelf's upper face and sits 0.06
            // behind the front edge. The remainder by 6 matters in the last hole, where i + j is 6
            // and wraps to colour 0.
            w.Panel(b, a - cw * 0.35f, a + cw * 0.35f, y, y + 0.03f + ((i + j) % 3) * 0.025f, depth - 0.06f, SchoolPalette.Notes[(i + j) % 6]);
        }
        // Cupboard doors below.
        for (int i = 0; i < 2; i++)
        {
            float a0 = from + i * (to - from) / 2 + 0.01f, a1 = a0 + (to - from) / 2 - 0.02f;
            w.Flush(b, a0, a1, 0.06f, bottom - 0.02f, depth - 0.002f, depth + 0.015f, Color.Lerp(SchoolPalette.Cupboard, Color.White, 0.15f));
            // Both handles sit by the middle gap, at 4.14 and 4.26, so the doors open as a pair.
            float knob = i == 0 ? a1 - 0.05f : a0 + 0.05f;
            w.Span(b, knob - 0.01f, knob + 0.01f, 0.55f, 0.7f, depth + 0.015f, depth + 0.035f, SchoolPalette.SteelDark);
        }
        // The extra 0.04 of depth takes in the handles, which reach 0.375.
        solids.Add("Pigeonholes", w.Point(from, 0, 0), w.Point(to, top, depth + 0.04f));
    }

    private static void AddWindowsAndWalls(MeshBuilder b, SolidSet solids)
    {
        // Each radiator is centred under its window and 0.2 shorter at both ends. Only the water
        // cooler adds a collision box in this method.
        foreach (var o in SchoolShell.StaffWindows) SchoolProps.Radiator(b, WindowWall, o.Centre, o.Width - 0.4f);
        // Uses the first window directly, so StaffWindows must not be empty, even though the loop
        // above would accept that.
        SchoolProps.Plant(b, WindowWall.Point(SchoolShell.StaffWindows[0].To - 0.3f, WindowSill + 0.035f, 0.03f), 0.38f, 2);
        // The staff's calendar and a rota board by the door.
        var w = DoorWall;
        SchoolProps.NoticeBoard(b, w, 2.95f, 4.6f, 1.1f, 2.0f, 31);
        // Centred over the board, (2.95 + 4.6) / 2 = 3.775, and 0.1 above its top. At this height
        // the words run about 1.28, within the board's 1.65.
        StrokeLettering.WriteCentred(b, w, "STAFF NOTICES", 3.775f, 2.1f, 0.11f, 0.016f, 0.004f, SchoolPalette.StaffDoor);
        // Set to 8:40, which puts the hour hand at 8 * 30 + 40 * 0.5 = 260 degrees and the minute
        // hand at 240.
        WallClock.Add(b, w, 5.3f, 2.1f, 0.32f, 8, 40);

        // The water cooler in the corner between the windows and the kitchenette.
        var foot = new Vector3(EastX - 0.3f, 0, StaffNorthZ - 0.32f);
        // The corner is at high x and high z, so 225 degrees points the front diagonally back into
        // the room.
        var c = new Placement(b, foot, 225f);
        c.Span(new Vector3(-0.16f, 0, -0.16f), new Vector3(0.16f, 0.95f, 0.16f), Color.Hex("#f1f1ec"));
        c.Span(new Vector3(-0.1f, 0.55f, 0.16f), new Vector3(0.1f, 0.62f, 0.18f), SchoolPalette.SteelDark);
        c.Box(new Vector3(-0.05f, 0.7f, 0.17f), new Vector3(0.03f, 0.03f, 0.03f), Color.Hex("#5b8fd1"));
        c.Box(new Vector3(0.05f, 0.7f, 0.17f), new Vector3(0.03f, 0.03f, 0.03f), Color.Hex("#e5483f"));
        // Centred at 1.17 and 0.44 high, the bottle starts at 0.95, right on the cabinet's top.
        c.Add(InteriorShapes.Cylinder(10), new Vector3(0, 1.17f, 0), new Vector3(0.27f, 0.44f, 0.27f), Color.Hex("#9fd0ee"));
        // This box is not turned with the cooler. The turned cabinet's corners reach 0.16 * 1.414
        // = 0.226 along each axis, which 0.22 closely matches, and 1.4 covers the bottle.
        solids.Add("Water Cooler", foot - new Vector3(0.22f, 0, 0.22f), foot + new Vector3(0.22f, 1.4f, 0.22f));
    }
}
