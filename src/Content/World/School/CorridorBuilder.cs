/*
 * Furnishes the school corridor by writing its fittings into the mesh b and their blocking boxes
 * into solids. Build lays the locker banks first, carrying the numbering from one to the next,
 * then calls a method for the notices, door signs, bunting, window side and each end, and finishes
 * with the open staff room door. The parts are tied together through LockerBanks and the locker
 * sizes: the welcome banner and the news board take their places from the first bank. Things are
 * placed through four wall skins, by distance along the wall, height, and distance out from it.
 * The glass mesh is only passed on to the door.
 */
using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.School.SchoolPlan;

namespace SunnysideDays.Content.World.School;

/// <summary>
/// The corridor: banks of bright lockers along the rooms' side, notice boards, the signs over the
/// classroom and staff room doors, bunting under a welcome banner, radiators and pictures along the
/// window row, a bench and the school's news at the far end.
/// </summary>
internal static class CorridorBuilder
{
    /// <summary>
    /// Along the two long walls distance is measured in world X, as the bank positions show; at the
    /// far end it is measured in Z.
    /// </summary>
    private static readonly WallSkin RoomSide = SchoolShell.CorridorNorth;
    private static readonly WallSkin WindowSide = SchoolShell.CorridorSouth;
    private static readonly WallSkin FarEnd = SchoolShell.CorridorEast;
    private static readonly WallSkin ExitEnd = SchoolShell.CorridorWest;

    /// <summary>
    /// The width sets the length of a bank, so changing it also moves the banner and the start of
    /// the news board: ten lockers now take 3.8.
    /// </summary>
    public const float LockerWidth = 0.38f, LockerHeight = 1.85f, LockerDepth = 0.45f;

    /// <summary>Where the two banks of lockers start along the rooms' side, and how many lockers each holds.</summary>
    public static readonly (float From, int Count)[] LockerBanks = [(WestX + 0.25f, 10), (StaffDoorX + DoorWidth / 2 + 0.35f, 7)];

    public static void Build(MeshBuilder b, MeshBuilder glass, SolidSet solids)
    {
        // Numbers run on over the banks in array order: the first holds 1 to 10, the second 11 to
        // 17.
        int number = 1;
        foreach (var (from, count) in LockerBanks)
        {
            Lockers(b, from, count, number);
            number += count;
            // The box reaches 0.03 past the body's depth, which takes in the doors standing 0.015
            // proud and the top board at 0.02.
            solids.Add("Lockers", RoomSide.Point(from, 0, 0), RoomSide.Point(from + count * LockerWidth, LockerHeight, LockerDepth + 0.03f));
        }
        AddNotices(b, solids);
        AddDoorSigns(b);
        AddBunting(b);
        AddWindowSide(b);
        AddFarEnd(b, solids);
        AddExitEnd(b, solids);
        // The staff room's door stands open into the staff room.
        var hinge = new Vector3(SchoolShell.StaffDoorway.To - LiningThickness - 0.005f, 0, RoomsSouthZ + 0.03f);
        // The door is hung on the To side and swung to lie along the wall away from the opening, 5
        // degrees off it.
        SchoolShell.OpenDoor(b, glass, hinge, -5f, SchoolPalette.StaffDoor);
        // The box is not turned with the door, so its depth of 0.15 leaves room for the slant.
        solids.Add("Staff Room Door", hinge + new Vector3(0, 0, -0.02f), hinge + new Vector3(DoorWidth, DoorHeight, 0.13f));
    }

    /// <summary>A bank of full-height lockers in four colours, each with its vents, its handle and its number.</summary>
    private static void Lockers(MeshBuilder b, float from, int count, int firstNumber)
    {
        var w = RoomSide;
        float to = from + count * LockerWidth;
        // The plinth is darker and set back 0.03 from the front, so the lockers seem to stand on a
        // recessed foot.
        w.Span(b, from, to, 0, 0.1f, -0.002f, LockerDepth - 0.03f, Color.Lerp(SchoolPalette.LockerBody, Color.Black, 0.4f));
        w.Span(b, from, to, 0.1f, LockerHeight, -0.002f, LockerDepth, SchoolPalette.LockerBody);
        w.Span(b, from - 0.01f, to + 0.01f, LockerHeight, LockerHeight + 0.03f, -0.002f, LockerDepth + 0.02f, Color.Lerp(SchoolPalette.LockerBody, Color.White, 0.25f));
        for (int i = 0; i < count; i++)
        {
            // Each door is 0.356 wide, and the 0.024 left between neighbours shows the body behind
            // as a dark joint.
            float a0 = from + i * LockerWidth + 0.012f, a1 = a0 + LockerWidth - 0.024f;
            // i + firstNumber is the number on the door, so the colour follows the number and the
            // cycle carries on into the second bank instead of starting again.
            var paint = SchoolPalette.Lockers[(i + firstNumber) % SchoolPalette.Lockers.Length];
            // The door starts 0.005 inside the body, so no gap opens behind it, and its face
            // stands at 0.015. The vents and number plate at 0.017 and the digits at 0.019 must
            // stay in front of that.
            w.Flush(b, a0, a1, 0.12f, LockerHeight - 0.02f, LockerDepth - 0.005f, LockerDepth + 0.015f, paint);
            for (int v = 0; v < 3; v++)
            {
                float y = LockerHeight - 0.2f - v * 0.05f;
                w.Panel(b, a0 + 0.08f, a1 - 0.08f, y - 0.012f, y + 0.012f, LockerDepth + 0.017f, SchoolPalette.Vent);
            }
            // A lever handle on the side away from the hinge, and a little number plate.
            float handle = i % 2 == 0 ? a1 - 0.05f : a0 + 0.05f;
            w.Span(b, handle - 0.015f, handle + 0.015f, 0.9f, 1.08f, LockerDepth + 0.015f, LockerDepth + 0.04f, SchoolPalette.SteelDark);
            float mid = (a0 + a1) / 2;
            w.Panel(b, mid - 0.06f, mid + 0.06f, 1.38f, 1.46f, LockerDepth + 0.017f, SchoolPalette.Paper);
            StrokeLettering.WriteCentred(b, w, (firstNumber + i).ToString(), mid, 1.395f, 0.05f, 0.008f, LockerDepth + 0.019f, SchoolPalette.Lettering);
        }
    }

    private static void AddNotices(MeshBuilder b, SolidSet solids)
    {
        var w = RoomSide;
        // The board fills what is left between the first bank and the classroom door, with 0.25
        // and 0.35 to spare. Adding lockers to that bank narrows it, and from must stay below to.
        float from = LockerBanks[0].From + LockerBanks[0].Count * LockerWidth + 0.25f;
        float to = SchoolShell.ClassroomDoorway.From - 0.35f;
        SchoolProps.NoticeBoard(b, w, from, to, 1.0f, 2.05f, 5);
        StrokeLettering.WriteCentred(b, w, "NEWS", (from + to) / 2, 2.16f, 0.16f, 0.022f, 0.004f, SchoolPalette.CorridorBand);
        // The lost-property box under the board.
        float mid = (from + to) / 2;
        w.Span(b, mid - 0.3f, mid + 0.3f, 0, 0.4f, 0.005f, 0.4f, SchoolPalette.Cards[2]);
        // This and the next box are set just under the rim at 0.4 and rise above it, so they look
        // like things heaped in a full box, which itself has no hollow.
        b.Box(w.Point(mid - 0.1f, 0.43f, 0.2f), new Vector3(0.26f, 0.08f, 0.2f), SchoolPalette.ChairSeats[0], new Vector3(0, 10, 8));
        b.Box(w.Point(mid + 0.15f, 0.42f, 0.2f), new Vector3(0.18f, 0.05f, 0.12f), SchoolPalette.ChairSeats[3], new Vector3(0, -20, 0));
        solids.Add("Lost Property Box", w.Point(mid - 0.3f, 0, 0), w.Point(mid + 0.3f, 0.45f, 0.4f));
    }

    /// <summary>White plates over the two doors naming the rooms behind them.</summary>
    private static void AddDoorSigns(MeshBuilder b)
    {
        var w = RoomSide;
        (float At, string Text, Color Edge)[] signs =
        [
            (SchoolShell.ClassroomDoorway.Centre, "CLASS 2", SchoolPalette.ClassroomDoor),
            (SchoolShell.StaffDoorway.Centre, "STAFF ROOM", SchoolPalette.StaffDoor),
        ];
        foreach (var (at, text, edge) in signs)
        {
            // The plate is measured from its text, with 0.08 to spare at each end, so a longer
            // name widens the plate.
            float width = StrokeLettering.Width(text, 0.11f) + 0.16f;
            w.Flush(b, at - width / 2, at + width / 2, 2.34f, 2.6f, -0.003f, 0.02f, edge);
            // The white face is 0.025 smaller all round, which leaves the door's own colour as a
            // border. The letters, 0.11 high from 2.415, have 0.05 above and below them.
            w.Panel(b, at - width / 2 + 0.025f, at + width / 2 - 0.025f, 2.365f, 2.575f, 0.021f, SchoolPalette.Paper);
            StrokeLettering.WriteCentred(b, w, text, at, 2.415f, 0.11f, 0.016f, 0.023f, SchoolPalette.Lettering);
        }
    }

    /// <summary>A banner over the first lockers and triangles of bunting strung along the corridor.</summary>
    private static void AddBunting(MeshBuilder b)
    {
        var w = RoomSide;
        float from = LockerBanks[0].From, to = from + LockerBanks[0].Count * LockerWidth;
        // The banner hangs on the wall above the lockers, whose top board ends at 1.88, and is 0.2
        // shorter than the bank at each end.
        w.Flush(b, from + 0.2f, to - 0.2f, 2.12f, 2.5f, -0.003f, 0.01f, SchoolPalette.ChalkColours[1]);
        StrokeLettering.WriteCentred(b, w, "WELCOME BACK!", (from + to) / 2, 2.2f, 0.22f, 0.028f, 0.012f, SchoolPalette.ChairSeats[0]);
        // Strings of bunting across the corridor, sagging between the two walls.
        float[] strings = [-5.2f, -2.2f, 0.4f, 3.3f];
        const float high = 2.8f, sag = 0.25f;
        // Counts on over all the strings, so the colours continue from one to the next instead of
        // restarting.
        int flag = 0;
        foreach (float x in strings)
        {
            // A parabola from the south wall at t = 0 to the north wall at t = 1. The factor 4
            // makes t(1 - t) equal 1 in the middle, so the height is 2.8 at the walls and 2.55
            // halfway.
            Vector3 At(float t) => new(x, high - sag * 4 * t * (1 - t), CorridorSouthZ + (CorridorNorthZ - CorridorSouthZ) * t);
            for (int i = 0; i < 3; i++)
                SchoolProps.Rod(b, At(i / 3f), At((i + 1) / 3f), 0.008f, SchoolPalette.Paper);
            const int flags = 8;
            for (int i = 0; i < flags; i++)
            {
                var at = At((i + 0.5f) / flags);
                // The quarter turn lays the flag along the string, and the half turn puts its
                // point downwards. Its centre is 0.1 below the curve and it is 0.19 high, so its
                // upper edge hangs just under the curve.
                b.Add(Primitives.Prism, MeshBuilder.Trs(at - new Vector3(0, 0.1f, 0), new Vector3(0, 90, 180), new Vector3(0.2f, 0.19f, 0.005f)),
                    SchoolPalette.Cards[flag++ % SchoolPalette.Cards.Length]);
            }
        }
    }

    private static void AddWindowSide(MeshBuilder b)
    {
        var w = WindowSide;
        var windows = SchoolShell.CorridorWindows;
        foreach (var o in windows) SchoolProps.Radiator(b, w, o.Centre, o.Width - 0.4f);
        PictureKind[] pictures = [PictureKind.Sailboat, PictureKind.Landscape, PictureKind.Flowers, PictureKind.Blocks];
        // There is one picture fewer than there are windows, each midway between a window and the
        // next. This relies on the windows being listed in order along the wall.
        for (int i = 0; i + 1 < windows.Length; i++)
        {
            float gap = (windows[i].To + windows[i + 1].From) / 2;
            PictureBuilder.Add(b, w, gap, 1.75f, 0.5f, 0.62f, pictures[i % pictures.Length]);
        }
        // Needs at least three windows; a shorter list would throw here.
        SchoolProps.Plant(b, w.Point(windows[2].From + 0.25f, windows[2].Bottom + 0.035f, 0.03f), 0.34f, 1);
    }

    private static void AddFarEnd(MeshBuilder b, SolidSet solids)
    {
        var w = FarEnd;
        // Halfway between the long walls, so the board and bench stay centred if the corridor's
        // width changes. The board needs 1.8 of it.
        float mid = (CorridorSouthZ + CorridorNorthZ) / 2;
        SchoolProps.NoticeBoard(b, w, mid - 0.9f, mid + 0.9f, 1.1f, 2.1f, 11);
        StrokeLettering.WriteCentred(b, w, "SCHOOL NEWS", mid, 2.2f, 0.14f, 0.02f, 0.004f, SchoolPalette.StaffDoor);
        // A bench under the board, for waiting at home time.
        float z0 = mid - 0.8f, z1 = mid + 0.8f;
        w.Span(b, z0, z1, 0.42f, 0.46f, 0.02f, 0.4f, SchoolPalette.Bench);
        // The back rest starts 0.02 above the seat, which leaves a narrow slot between the two
        // boards.
        w.Span(b, z0, z1, 0.48f, 0.72f, 0.0f, 0.035f, SchoolPalette.Bench);
        foreach (float z in (ReadOnlySpan<float>)[z0 + 0.08f, z1 - 0.08f])
            w.Span(b, z - 0.025f, z + 0.025f, 0, 0.42f, 0.05f, 0.37f, SchoolPalette.SteelDark);
        // One box covers the whole bench up to the top of the back rest, so the space above the
        // seat is blocked as well.
        solids.Add("Bench", w.Point(z0, 0, 0), w.Point(z1, 0.72f, 0.42f));
    }

    private static void AddExitEnd(MeshBuilder b, SolidSet solids)
    {
        var w = ExitEnd;
        // A fire extinguisher on its bracket beside the exit, and a bin.
        var o = SchoolShell.ExitDoors;
        // The foot hangs 0.6 above the floor. The body is centred 0.22 higher and is 0.44 tall, so
        // it ends at 1.04, where the black cap begins.
        var foot = w.Point(o.To + 0.3f, 0.6f, 0.1f);
        b.Add(InteriorShapes.Standing(10), MeshBuilder.Trs(foot + new Vector3(0, 0.22f, 0), Vector3.Zero, new Vector3(0.14f, 0.44f, 0.14f)),
            Color.Hex("#d83a32"));
        b.Add(InteriorShapes.Standing(8, 0.6f), MeshBuilder.Trs(foot + new Vector3(0, 0.47f, 0), Vector3.Zero, new Vector3(0.1f, 0.06f, 0.1f)),
            SchoolPalette.Black);
        w.Span(b, o.To + 0.26f, o.To + 0.34f, 0.55f, 0.65f, 0, 0.04f, SchoolPalette.SteelDark);
        var bin = w.Point(o.From - 0.3f, 0, 0.25f);
        b.Add(InteriorShapes.Standing(10, 1.1f), MeshBuilder.Trs(bin + new Vector3(0, 0.3f, 0), Vector3.Zero, new Vector3(0.34f, 0.6f, 0.34f)),
            SchoolPalette.Lockers[3]);
        // The box is a little wider than the bin's 0.34 and stops 0.11 short of the exit's edge.
        // The extinguisher gets no box.
        solids.Add("Bin", bin - new Vector3(0.19f, 0, 0.19f), bin + new Vector3(0.19f, 0.6f, 0.19f));
    }
}
