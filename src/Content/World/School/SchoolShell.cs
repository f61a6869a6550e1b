using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.School.SchoolPlan;

namespace SunnysideDays.Content.World.School;

/// <summary>
/// The school's rooms themselves: walls with their doorways and windows, a painted band along the
/// foot of each wall under a rail, the tiled corridor floor, the classroom's boards, the staff
/// room's carpet, the tiled ceilings, and the solid walls the player bumps into.
/// </summary>
internal static partial class SchoolShell
{
    public static readonly Opening ClassroomDoorway = Opening.Centred(ClassroomDoorX, DoorWidth, 0, DoorHeight);
    public static readonly Opening StaffDoorway = Opening.Centred(StaffDoorX, DoorWidth, 0, DoorHeight);
    public static readonly Opening ExitDoors = Opening.Centred(CorridorNorthZ / 2, 1.8f, 0, 2.3f);

    /// <summary>The corridor's window row, along its outer wall.</summary>
    public static readonly Opening[] CorridorWindows =
    [
        Opening.Centred(-5.6f, 1.8f, WindowSill, WindowHead), Opening.Centred(-2.9f, 1.8f, WindowSill, WindowHead),
        Opening.Centred(-0.2f, 1.8f, WindowSill, WindowHead), Opening.Centred(2.5f, 1.8f, WindowSill, WindowHead),
        Opening.Centred(4.8f, 1.4f, WindowSill, WindowHead),
    ];

    /// <summary>The classroom's tall windows, on the children's left as they face the board.</summary>
    public static readonly Opening[] ClassroomWindows =
    [
        Opening.Centred(4.6f, 1.9f, 0.85f, WindowHead), Opening.Centred(6.95f, 1.9f, 0.85f, WindowHead),
        Opening.Centred(9.3f, 1.9f, 0.85f, WindowHead),
    ];

    public static readonly Opening[] StaffWindows =
    [
        Opening.Centred(2.2f, 1.6f, WindowSill, WindowHead), Opening.Centred(4.6f, 1.6f, WindowSill, WindowHead),
    ];

    // Every wall as its room sees it. Outer walls run on past the rooms' corners to close them from outside.
    public static readonly WallSkin CorridorSouth = new(true, CorridorSouthZ, 1, OuterWall, WestX, EastX);
    public static readonly WallSkin CorridorNorth = new(true, CorridorNorthZ, -1, InnerWall / 2, WestX, EastX);
    public static readonly WallSkin CorridorWest = new(false, WestX, 1, OuterWall, CorridorSouthZ - OuterWall, RoomsSouthZ);
    public static readonly WallSkin CorridorEast = new(false, EastX, -1, OuterWall, CorridorSouthZ - OuterWall, RoomsSouthZ);
    public static readonly WallSkin ClassroomSouth = new(true, RoomsSouthZ, 1, InnerWall / 2, WestX, ClassroomEastX);
    public static readonly WallSkin ClassroomWest = new(false, WestX, 1, OuterWall, RoomsSouthZ, ClassroomNorthZ + OuterWall);
    public static readonly WallSkin ClassroomNorth = new(true, ClassroomNorthZ, -1, OuterWall, WestX, DividerX + InnerWall / 2);
    public static readonly WallSkin ClassroomEast = new(false, ClassroomEastX, -1, InnerWall / 2, RoomsSouthZ, ClassroomNorthZ);
    public static readonly WallSkin StaffSouth = new(true, RoomsSouthZ, 1, InnerWall / 2, StaffWestX, EastX);
    public static readonly WallSkin StaffWest = new(false, StaffWestX, 1, InnerWall / 2, RoomsSouthZ, StaffNorthZ);
    public static readonly WallSkin StaffNorth = new(true, StaffNorthZ, -1, OuterWall, StaffWestX, EastX + OuterWall);
    public static readonly WallSkin StaffEast = new(false, EastX, -1, OuterWall, RoomsSouthZ, StaffNorthZ + OuterWall);

    private const float CasingWidth = 0.07f;
    private const float CasingProud = 0.022f;

    public static void Build(MeshBuilder shell, MeshBuilder ceilings, MeshBuilder glass, SolidSet solids)
    {
        BuildCorridor(shell, glass);
        BuildClassroom(shell, glass);
        BuildStaffRoom(shell, glass);
        BuildFloors(shell);
        BuildCeilings(ceilings);
        AddSolids(solids);
    }

    private static void BuildCorridor(MeshBuilder b, MeshBuilder glass)
    {
        var paint = SchoolPalette.CorridorWall;
        var band = SchoolPalette.CorridorBand;
        Wall(b, CorridorSouth, paint, band, CorridorWindows);
        Wall(b, CorridorNorth, paint, band, [ClassroomDoorway, StaffDoorway]);
        Wall(b, CorridorWest, paint, band, [ExitDoors]);
        Wall(b, CorridorEast, paint, band, []);
        foreach (var window in CorridorWindows) Window(b, glass, CorridorSouth, window, 2);
        // The doorways are lined once, from the corridor, right through the partition.
        Doorway(b, CorridorNorth, ClassroomDoorway);
        Doorway(b, CorridorNorth, StaffDoorway);
        ExitDoorPair(b, glass, CorridorWest, ExitDoors);
    }

    private static void BuildClassroom(MeshBuilder b, MeshBuilder glass)
    {
        var paint = SchoolPalette.ClassroomWall;
        var band = SchoolPalette.ClassroomBand;
        Wall(b, ClassroomSouth, paint, band, [ClassroomDoorway]);
        Wall(b, ClassroomWest, paint, band, ClassroomWindows);
        Wall(b, ClassroomNorth, paint, band, []);
        Wall(b, ClassroomEast, paint, band, []);
        foreach (var window in ClassroomWindows) Window(b, glass, ClassroomWest, window, 3);
        // Past the staff room the partition is an outside wall: its far half shows from the staff room's windows.
        b.Box(new Vector3(DividerX + InnerWall / 4, CeilingHeight / 2, (StaffNorthZ + ClassroomNorthZ + OuterWall) / 2),
            new Vector3(InnerWall / 2, CeilingHeight, ClassroomNorthZ + OuterWall - StaffNorthZ), SchoolPalette.Render);
        Parapet(b, new Vector3(DividerX - InnerWall / 2, 0, StaffNorthZ + OuterWall), new Vector3(DividerX + InnerWall / 2 + 0.02f, 0, ClassroomNorthZ + OuterWall));
        Parapet(b, new Vector3(DividerX - 0.2f, 0, ClassroomNorthZ), new Vector3(DividerX + InnerWall / 2 + 0.02f, 0, ClassroomNorthZ + OuterWall + 0.02f));
    }

    private static void BuildStaffRoom(MeshBuilder b, MeshBuilder glass)
    {
        var paint = SchoolPalette.StaffWall;
        var band = SchoolPalette.StaffBand;
        Wall(b, StaffSouth, paint, band, [StaffDoorway]);
        Wall(b, StaffWest, paint, band, []);
        Wall(b, StaffNorth, paint, band, StaffWindows);
        // The kitchenette runs along the east wall, so no band shows behind it.
        Wall(b, StaffEast, paint, null, []);
        foreach (var window in StaffWindows) Window(b, glass, StaffNorth, window, 2);
        // The roof's edge over the staff room, seen from its windows past the classroom's corner.
        Parapet(b, new Vector3(StaffWestX, 0, StaffNorthZ), new Vector3(EastX + OuterWall, 0, StaffNorthZ + OuterWall + 0.02f));
    }

    /// <summary>A wall with its painted band and rail, a dark skirting and a plain cornice.</summary>
    private static void Wall(MeshBuilder b, WallSkin skin, Color paint, Color? band, ReadOnlySpan<Opening> openings)
    {
        skin.Build(b, paint, CeilingHeight, openings);
        var skirting = Color.Lerp(band ?? paint, Color.Black, 0.35f);
        skin.Skirting(b, skirting, openings, CasingWidth);
        skin.Cornice(b, SchoolPalette.Trim, CeilingHeight);
        if (band is not { } colour) return;
        // The band stops at doorways; windows start above it.
        float at = skin.From;
        foreach (var o in openings)
        {
            if (o.Bottom >= DadoHeight) continue;
            skin.Panel(b, at, o.From - CasingWidth, 0.1f, DadoHeight, 0.002f, colour);
            RailRun(b, skin, at, o.From - CasingWidth);
            at = o.To + CasingWidth;
        }
        skin.Panel(b, at, skin.To, 0.1f, DadoHeight, 0.002f, colour);
        RailRun(b, skin, at, skin.To);
    }

    private static void RailRun(MeshBuilder b, WallSkin skin, float from, float to) =>
        skin.Flush(b, from, to, DadoHeight - 0.015f, DadoHeight + 0.035f, -0.005f, 0.022f, SchoolPalette.Rail);

    /// <summary>A low wall along the roof's edge, in the render of the outside.</summary>
    private static void Parapet(MeshBuilder b, Vector3 min, Vector3 max)
    {
        min.Y = CeilingHeight - 0.1f;
        max.Y = CeilingHeight + CeilingThickness + 0.45f;
        b.Box((min + max) * 0.5f, max - min, SchoolPalette.Render);
    }

    private static void BuildFloors(MeshBuilder b)
    {
        // A slab under the whole building keeps the sky from showing through a crack between floors.
        float x0 = WestX - OuterWall, x1 = EastX + OuterWall, z0 = CorridorSouthZ - OuterWall, z1 = ClassroomNorthZ + OuterWall;
        b.Box(new Vector3((x0 + x1) / 2, -0.13f, (z0 + z1) / 2), new Vector3(x1 - x0, 0.2f, z1 - z0), Color.Lerp(SchoolPalette.CorridorTiles[1], Color.Black, 0.3f));
        CorridorTiles(b);
        Boards(b, WestX, ClassroomEastX, RoomsSouthZ, ClassroomNorthZ, 17);
        Flat(b, new Vector3((StaffWestX + EastX) / 2, 0, (RoomsSouthZ + StaffNorthZ) / 2), new Vector2(EastX - StaffWestX, StaffNorthZ - RoomsSouthZ),
            SchoolPalette.StaffCarpet);
        // Thresholds across the partition under each doorway.
        foreach (var o in (ReadOnlySpan<Opening>)[ClassroomDoorway, StaffDoorway])
            b.Box(new Vector3(o.Centre, -0.012f, PartitionZ), new Vector3(o.Width - 2 * LiningThickness, 0.03f, InnerWall + 0.01f), SchoolPalette.Threshold);
    }

    /// <summary>Big square tiles in two shades, a band of colour along each side of the corridor.</summary>
    private static void CorridorTiles(MeshBuilder b)
    {
        const float border = 0.3f;
        Flat(b, new Vector3((WestX + EastX) / 2, 0, CorridorSouthZ + border / 2), new Vector2(EastX - WestX, border), SchoolPalette.CorridorBorder);
        Flat(b, new Vector3((WestX + EastX) / 2, 0, CorridorNorthZ - border / 2), new Vector2(EastX - WestX, border), SchoolPalette.CorridorBorder);
        float z0 = CorridorSouthZ + border, z1 = CorridorNorthZ - border;
        const int across = 4;
        float size = (z1 - z0) / across;
        int along = (int)MathF.Ceiling((EastX - WestX) / size);
        for (int i = 0; i < along; i++)
        {
            float x = WestX + i * size, x1 = MathF.Min(x + size, EastX);
            for (int j = 0; j < across; j++)
            {
                float z = z0 + j * size;
                Flat(b, new Vector3((x + x1) / 2, 0, z + size / 2), new Vector2(x1 - x, size), SchoolPalette.CorridorTiles[(i + j) % 2]);
            }
        }
    }

    /// <summary>Light boards running towards the board, their joints staggered the way a floor is laid.</summary>
    private static void Boards(MeshBuilder b, float x0, float x1, float z0, float z1, int seed)
    {
        const float width = 0.22f;
        var random = new Random(seed);
        int rows = (int)MathF.Ceiling((x1 - x0) / width);
        var shades = SchoolPalette.ClassroomBoards;
        for (int row = 0; row < rows; row++)
        {
            float left = x0 + row * width, right = MathF.Min(left + width, x1);
            float z = z0;
            float length = 0.4f + (float)random.NextDouble() * 1.8f;
            while (z < z1 - 1e-3f)
            {
                float end = MathF.Min(z + length, z1);
                Flat(b, new Vector3((left + right) / 2, 0, (z + end) / 2), new Vector2(right - left, end - z), shades[random.Next(shades.Length)]);
                z = end;
                length = 2.6f + (float)random.NextDouble() * 1.4f;
            }
        }
    }

    /// <summary>A flat rectangle lying on the floor (or on anything level), facing up.</summary>
    public static void Flat(MeshBuilder b, Vector3 centre, Vector2 size, Color color, float yaw = 0) =>
        b.Add(Primitives.Plane, MeshBuilder.Trs(centre, new Vector3(0, yaw, 0), new Vector3(size.X, 1, size.Y)), color);

    /// <summary>Each room's ceiling: a slab, with the grid of a suspended tile ceiling drawn underneath.</summary>
    private static void BuildCeilings(MeshBuilder b)
    {
        Ceiling(b, WestX - OuterWall, EastX + OuterWall, CorridorSouthZ - OuterWall, PartitionZ);
        Ceiling(b, WestX - OuterWall, DividerX, PartitionZ, ClassroomNorthZ + OuterWall);
        Ceiling(b, DividerX, EastX + OuterWall, PartitionZ, StaffNorthZ + OuterWall);
        Grid(b, WestX, EastX, CorridorSouthZ, CorridorNorthZ);
        Grid(b, WestX, ClassroomEastX, RoomsSouthZ, ClassroomNorthZ);
        Grid(b, StaffWestX, EastX, RoomsSouthZ, StaffNorthZ);
    }

    private static void Ceiling(MeshBuilder b, float x0, float x1, float z0, float z1) =>
        b.Box(new Vector3((x0 + x1) / 2, CeilingHeight + CeilingThickness / 2, (z0 + z1) / 2),
            new Vector3(x1 - x0, CeilingThickness, z1 - z0), SchoolPalette.Ceiling);

    /// <summary>The thin grey bars of the ceiling grid, every tile's width, seen from below.</summary>
    private static void Grid(MeshBuilder b, float x0, float x1, float z0, float z1)
    {
        const float tile = 0.6f, bar = 0.025f;
        float y = CeilingHeight - 0.004f;
        for (float x = x0 + tile; x < x1 - 0.1f; x += tile)
            b.Add(Primitives.Plane, MeshBuilder.Trs(new Vector3(x, y, (z0 + z1) / 2), new Vector3(180, 0, 0), new Vector3(bar, 1, z1 - z0)),
                SchoolPalette.CeilingGrid);
        for (float z = z0 + tile; z < z1 - 0.1f; z += tile)
            b.Add(Primitives.Plane, MeshBuilder.Trs(new Vector3((x0 + x1) / 2, y - 0.001f, z), new Vector3(180, 0, 0), new Vector3(x1 - x0, 1, bar)),
                SchoolPalette.CeilingGrid);
    }

    private static void AddSolids(SolidSet solids)
    {
        const float h = CeilingHeight;
        float x0 = WestX - OuterWall, x1 = EastX + OuterWall, z0 = CorridorSouthZ - OuterWall, z1 = ClassroomNorthZ + OuterWall;
        solids.Add("Floor", new Vector3(x0, -0.3f, z0), new Vector3(x1, 0, z1));
        solids.Add("Corridor Outer Wall", new Vector3(x0, 0, z0), new Vector3(x1, h, CorridorSouthZ));
        // The exit doors are shut, so the west wall is solid all along.
        solids.Add("West Wall", new Vector3(x0, 0, z0), new Vector3(WestX, h, z1));
        solids.Add("East Wall", new Vector3(EastX, 0, z0), new Vector3(x1, h, StaffNorthZ + OuterWall));
        solids.Add("Classroom Board Wall", new Vector3(x0, 0, ClassroomNorthZ), new Vector3(DividerX + InnerWall / 2, h, z1));
        solids.Add("Staff Room Window Wall", new Vector3(StaffWestX, 0, StaffNorthZ), new Vector3(x1, h, StaffNorthZ + OuterWall));
        solids.Add("Classroom Staff Room Wall", new Vector3(ClassroomEastX, 0, CorridorNorthZ), new Vector3(StaffWestX, h, z1));

        float p0 = CorridorNorthZ, p1 = RoomsSouthZ;
        solids.Add("Corridor Wall West", new Vector3(WestX, 0, p0), new Vector3(ClassroomDoorway.From + LiningThickness, h, p1));
        solids.Add("Corridor Wall Between Doors", new Vector3(ClassroomDoorway.To - LiningThickness, 0, p0), new Vector3(StaffDoorway.From + LiningThickness, h, p1));
        solids.Add("Corridor Wall East", new Vector3(StaffDoorway.To - LiningThickness, 0, p0), new Vector3(EastX, h, p1));
    }
}
