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
    private static readonly WallSkin RoomSide = SchoolShell.CorridorNorth;
    private static readonly WallSkin WindowSide = SchoolShell.CorridorSouth;
    private static readonly WallSkin FarEnd = SchoolShell.CorridorEast;
    private static readonly WallSkin ExitEnd = SchoolShell.CorridorWest;

    public const float LockerWidth = 0.38f, LockerHeight = 1.85f, LockerDepth = 0.45f;

    /// <summary>Where the two banks of lockers start along the rooms' side, and how many lockers each holds.</summary>
    public static readonly (float From, int Count)[] LockerBanks = [(WestX + 0.25f, 10), (StaffDoorX + DoorWidth / 2 + 0.35f, 7)];

    public static void Build(MeshBuilder b, MeshBuilder glass, SolidSet solids)
    {
        AddWindowSide(b);
        // The staff room's door stands open into the staff room.
        var hinge = new Vector3(SchoolShell.StaffDoorway.To - LiningThickness - 0.005f, 0, RoomsSouthZ + 0.03f);
        SchoolShell.OpenDoor(b, glass, hinge, -5f, SchoolPalette.StaffDoor);
        solids.Add("Staff Room Door", hinge + new Vector3(0, 0, -0.02f), hinge + new Vector3(DoorWidth, DoorHeight, 0.13f));
    }

    private static void AddWindowSide(MeshBuilder b)
    {
        var w = WindowSide;
        var windows = SchoolShell.CorridorWindows;
        foreach (var o in windows) SchoolProps.Radiator(b, w, o.Centre, o.Width - 0.4f);
        PictureKind[] pictures = [PictureKind.Sailboat, PictureKind.Landscape, PictureKind.Flowers, PictureKind.Blocks];
        for (int i = 0; i + 1 < windows.Length; i++)
        {
            float gap = (windows[i].To + windows[i + 1].From) / 2;
            PictureBuilder.Add(b, w, gap, 1.75f, 0.5f, 0.62f, pictures[i % pictures.Length]);
        }
        SchoolProps.Plant(b, w.Point(windows[2].From + 0.25f, windows[2].Bottom + 0.035f, 0.03f), 0.34f, 1);
    }
}
