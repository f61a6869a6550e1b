using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.Interior.InteriorPlan;

namespace SunnysideDays.Content.World.Interior;

/// <summary>
/// The rooms themselves: walls with their doorways and windows, boarded and carpeted floors, the
/// ceiling with the well the stairs climb into, skirting and cornices, and the solid walls the
/// player bumps into. Each room paints its own side of a shared wall.
/// </summary>
internal static partial class RoomShell
{
    /// <summary>How far architraves stand round a doorway, and how far out from the wall.</summary>
    private const float CasingWidth = 0.075f;
    private const float CasingProud = 0.024f;

    public static readonly Opening LivingDoorway = Opening.Centred(LivingDoorwayZ, DoorwayWidth, 0, DoorwayHeight);
    public static readonly Opening KitchenDoorway = Opening.Centred(KitchenDoorwayZ, DoorwayWidth, 0, DoorwayHeight);
    public static readonly Opening FrontDoor = Opening.Centred(FrontDoorX, FrontDoorWidth, 0, FrontDoorHeight);

    // Windows, each on the wall named by its builder below.
    public static readonly Opening LivingFrontWindow = Opening.Centred(-3.6f, 1.6f, WindowSill, WindowHead);
    public static readonly Opening LivingSideWindowFront = Opening.Centred(-3.3f, 1.1f, WindowSill, WindowHead);
    public static readonly Opening LivingSideWindowBack = Opening.Centred(2.2f, 1.1f, WindowSill, WindowHead);
    public static readonly Opening GardenDoors = Opening.Centred(-4.3f, 1.5f, 0, WindowHead);
    public static readonly Opening KitchenFrontWindow = Opening.Centred(3.7f, 1.5f, WindowSill, WindowHead);
    public static readonly Opening KitchenSideWindow = Opening.Centred(-2.2f, 1.2f, WindowSill, WindowHead);
    public static readonly Opening SinkWindow = Opening.Centred(4.0f, 1.2f, 1.16f, WindowHead);

    /// <summary>Thickness of the stairwell's walls on its open side and towards the front door.</summary>
    private const float WellWall = 0.1f;

    public static void Build(MeshBuilder shell, MeshBuilder ceilings, MeshBuilder glass, MeshBuilder daylight, SolidSet solids)
    {
        BuildLivingRoom(shell, glass);
        BuildHall(shell, daylight);
        BuildKitchen(shell, glass);
        BuildStairwell(shell, ceilings);
        BuildFloors(shell);
        BuildCeiling(ceilings);
        AddSolids(solids);
    }

    private static void BuildLivingRoom(MeshBuilder b, MeshBuilder glass)
    {
        var paint = InteriorPalette.LivingWall;
        var front = new WallSkin(true, FrontZ, 1, OuterWall, LeftX, LivingMaxX);
        var left = new WallSkin(false, LeftX, 1, OuterWall, FrontZ, BackZ);
        var back = new WallSkin(true, BackZ, -1, OuterWall, LeftX, LivingMaxX);
        var right = new WallSkin(false, LivingMaxX, -1, InnerWall / 2, FrontZ, BackZ);

        Wall(b, front, paint, [LivingFrontWindow]);
        Wall(b, left, paint, [LivingSideWindowFront, LivingSideWindowBack]);
        Wall(b, back, paint, [GardenDoors]);
        Wall(b, right, paint, [LivingDoorway]);

        Window(b, glass, front, LivingFrontWindow);
        Window(b, glass, left, LivingSideWindowFront);
        Window(b, glass, left, LivingSideWindowBack);
        FrenchDoors(b, glass, back, GardenDoors);
    }

    private static void BuildHall(MeshBuilder b, MeshBuilder daylight)
    {
        var paint = InteriorPalette.HallWall;
        var front = new WallSkin(true, FrontZ, 1, OuterWall, HallMinX, HallMaxX);
        var left = new WallSkin(false, HallMinX, 1, InnerWall / 2, FrontZ, HallMaxZ);
        var right = new WallSkin(false, HallMaxX, -1, InnerWall / 2, FrontZ, HallMaxZ);
        var end = new WallSkin(true, HallMaxZ, -1, InnerWall / 2, HallMinX, HallMaxX);

        front.Build(b, paint, CeilingHeight, [FrontDoor]);
        left.Build(b, paint, CeilingHeight, [LivingDoorway]);
        right.Build(b, paint, CeilingHeight, [KitchenDoorway]);
        end.Build(b, paint, CeilingHeight, []);

        front.Skirting(b, InteriorPalette.Trim, [FrontDoor], CasingWidth);
        right.Skirting(b, InteriorPalette.Trim, [KitchenDoorway], CasingWidth);
        // The stairs stand against the left wall and the end wall from the foot of the flight on.
        (left with { To = StairFootZ }).Skirting(b, InteriorPalette.Trim, [LivingDoorway], CasingWidth);
        (end with { From = StairMaxX }).Skirting(b, InteriorPalette.Trim, [], 0);

        front.Cornice(b, InteriorPalette.Trim, CeilingHeight);
        right.Cornice(b, InteriorPalette.Trim, CeilingHeight);
        (left with { To = StairwellFrontZ }).Cornice(b, InteriorPalette.Trim, CeilingHeight);
        (end with { From = StairMaxX }).Cornice(b, InteriorPalette.Trim, CeilingHeight);

        // The doorways to either side are lined once, from the hall, right through the wall.
        Doorway(b, left, LivingDoorway);
        Doorway(b, right, KitchenDoorway);
        FrontDoorLeaf(b, daylight, front);
        CloakroomDoor(b, end);
    }

    private static void BuildKitchen(MeshBuilder b, MeshBuilder glass)
    {
        var paint = InteriorPalette.KitchenWall;
        var front = new WallSkin(true, FrontZ, 1, OuterWall, KitchenMinX, RightX);
        var right = new WallSkin(false, RightX, -1, OuterWall, FrontZ, BackZ);
        var back = new WallSkin(true, BackZ, -1, OuterWall, KitchenMinX, RightX);
        var left = new WallSkin(false, KitchenMinX, 1, InnerWall / 2, FrontZ, BackZ);

        Wall(b, front, paint, [KitchenFrontWindow]);
        Wall(b, right, paint, [KitchenSideWindow]);
        // Units run along the back and the right-hand wall, so no skirting shows behind them.
        back.Build(b, paint, CeilingHeight, [SinkWindow]);
        back.Cornice(b, InteriorPalette.Trim, CeilingHeight);
        Wall(b, left, paint, [KitchenDoorway], skirtingTo: BackZ - WorktopDepth);

        Window(b, glass, front, KitchenFrontWindow);
        Window(b, glass, right, KitchenSideWindow);
        Window(b, glass, back, SinkWindow, boardDepth: 0.05f);
    }

    /// <summary>A room's wall with its skirting and cornice; the skirting stops where units stand against the wall.</summary>
    private static void Wall(MeshBuilder b, WallSkin skin, Color paint, ReadOnlySpan<Opening> openings, float? skirtingTo = null)
    {
        skin.Build(b, paint, CeilingHeight, openings);
        var skirted = skirtingTo is { } to ? skin with { To = to } : skin;
        skirted.Skirting(b, InteriorPalette.Trim, openings, CasingWidth);
        skin.Cornice(b, InteriorPalette.Trim, CeilingHeight);
    }

    /// <summary>Lining boards through the wall and architraves on both faces of a doorway in a partition.</summary>
    private static void Doorway(MeshBuilder b, WallSkin skin, Opening o)
    {
        var trim = InteriorPalette.Trim;
        const float through = InnerWall + 0.006f;
        skin.Span(b, o.From, o.From + LiningThickness, 0, o.Top, -through, 0.006f, trim);
        skin.Span(b, o.To - LiningThickness, o.To, 0, o.Top, -through, 0.006f, trim);
        skin.Span(b, o.From, o.To, o.Top - LiningThickness, o.Top, -through, 0.006f, trim);
        // Architraves on both faces: this room's, and the other room's (the same wall seen from behind).
        Casing(b, skin, o);
        Casing(b, skin with { Face = skin.Face - skin.Inward * InnerWall, Inward = -skin.Inward }, o);
        // A strip of oak across the gap between the two floors.
        var a = skin.Point(o.From + LiningThickness, -0.03f, 0.004f);
        var c = skin.Point(o.To - LiningThickness, 0.006f, -InnerWall - 0.004f);
        b.Box((a + c) * 0.5f, Vector3.Abs(c - a), InteriorPalette.Threshold);
    }

    private static void BuildFloors(MeshBuilder b)
    {
        // Floors are single faces; a slab under the whole house keeps the sky from showing through a crack.
        b.Box(new Vector3(0, -0.13f, 0), new Vector3(RightX - LeftX + 2 * OuterWall, 0.2f, BackZ - FrontZ + 2 * OuterWall),
            Color.Lerp(InteriorPalette.Boards[0], Color.Black, 0.3f));
        Boards(b, HallMinX, HallMaxX, FrontZ, HallMaxZ, 11);
        Boards(b, KitchenMinX, RightX, FrontZ, BackZ, 29);
        b.Add(Primitives.Plane, MeshBuilder.Trs(new Vector3((LeftX + LivingMaxX) / 2, 0, 0), Vector3.Zero,
            new Vector3(LivingMaxX - LeftX, 1, BackZ - FrontZ)), InteriorPalette.Carpet);
    }

    /// <summary>Honey-coloured boards running front to back, their joints staggered the way a floor is laid.</summary>
    private static void Boards(MeshBuilder b, float x0, float x1, float z0, float z1, int seed)
    {
        const float width = 0.21f;
        var random = new Random(seed);
        int rows = (int)MathF.Ceiling((x1 - x0) / width);
        for (int row = 0; row < rows; row++)
        {
            float left = x0 + row * width, right = MathF.Min(left + width, x1);
            float z = z0;
            // Each row starts with a cut board so joints do not line up across the floor.
            float length = 0.4f + (float)random.NextDouble() * 1.6f;
            while (z < z1 - 1e-3f)
            {
                float end = MathF.Min(z + length, z1);
                var shade = InteriorPalette.Boards[random.Next(InteriorPalette.Boards.Length)];
                b.Add(Primitives.Plane, MeshBuilder.Trs(new Vector3((left + right) / 2, 0, (z + end) / 2), Vector3.Zero,
                    new Vector3(right - left, 1, end - z)), shade);
                z = end;
                length = 2.4f + (float)random.NextDouble() * 1.2f;
            }
        }
    }

    /// <summary>
    /// The ceiling in four slabs round the stairwell. Their edges stop inside the well's walls, so
    /// no slab edge shares a plane with a wall face and flickers against it.
    /// </summary>
    private static void BuildCeiling(MeshBuilder b)
    {
        var white = InteriorPalette.Ceiling;
        float y = CeilingHeight + CeilingThickness / 2, x0 = LeftX - OuterWall, x1 = RightX + OuterWall;
        float z0 = FrontZ - OuterWall, z1 = BackZ + OuterWall;
        float wellLeft = StairMinX - InnerWall / 2, wellRight = StairMaxX + WellWall;
        float wellFront = StairwellFrontZ - WellWall, wellBack = HallMaxZ + InnerWall / 2;
        Slab(b, new Vector3(x0, y, z0), new Vector3(wellLeft, y, z1), white);
        Slab(b, new Vector3(wellRight, y, z0), new Vector3(x1, y, z1), white);
        Slab(b, new Vector3(wellLeft, y, z0), new Vector3(wellRight, y, wellFront), white);
        Slab(b, new Vector3(wellLeft, y, wellBack), new Vector3(wellRight, y, z1), white);
    }

    private static void Slab(MeshBuilder b, Vector3 a, Vector3 c, Color color) =>
        b.Box((a + c) * 0.5f, new Vector3(MathF.Abs(c.X - a.X), CeilingThickness, MathF.Abs(c.Z - a.Z)), color);

    /// <summary>The well the flight climbs into: its walls, the landing above and a picture up there.</summary>
    private static void BuildStairwell(MeshBuilder b, MeshBuilder ceilings)
    {
        var paint = InteriorPalette.HallWall;
        float bottom = CeilingHeight, edge = UpperFloorLevel, top = StairwellTop;
        // The front and end walls run across the ends of the side walls, closing the corners.
        var left = new WallSkin(false, StairMinX, 1, InnerWall / 2, StairwellFrontZ, HallMaxZ);
        var right = new WallSkin(false, StairMaxX, -1, WellWall, StairwellFrontZ, HallMaxZ);
        var front = new WallSkin(true, StairwellFrontZ, 1, WellWall, StairMinX - InnerWall / 2, StairMaxX + WellWall);
        var end = new WallSkin(true, HallMaxZ, -1, InnerWall / 2, StairMinX - InnerWall / 2, StairMaxX + WellWall);
        foreach (var skin in (ReadOnlySpan<WallSkin>)[left, right, front, end])
        {
            // The ceiling's own thickness shows round the opening, in the ceiling's white.
            skin.Span(ceilings, skin.From, skin.To, bottom, edge, -skin.Thickness, 0, InteriorPalette.Ceiling);
            skin.Span(b, skin.From, skin.To, edge, top, -skin.Thickness, 0, paint);
        }
        ceilings.Box(new Vector3((StairMinX + StairMaxX) / 2, top + 0.06f, (StairwellFrontZ + HallMaxZ) / 2),
            new Vector3(StairMaxX - StairMinX + 0.2f, 0.12f, HallMaxZ - StairwellFrontZ + 0.2f), InteriorPalette.Ceiling);
        // The upstairs landing's skirting, at the height the flight arrives.
        end.Span(b, StairMinX, StairMaxX, UpperFloorLevel, UpperFloorLevel + 0.11f, -0.01f, 0.018f, InteriorPalette.Trim);
        right.Span(b, 0.9f, HallMaxZ, UpperFloorLevel, UpperFloorLevel + 0.11f, -0.01f, 0.018f, InteriorPalette.Trim);
        PictureBuilder.Add(b, end, (StairMinX + StairMaxX) / 2, UpperFloorLevel + 1.35f, 0.5f, 0.62f, PictureKind.Flowers);
    }

    private static void AddSolids(SolidSet solids)
    {
        const float h = CeilingHeight;
        float x0 = LeftX - OuterWall, x1 = RightX + OuterWall, z0 = FrontZ - OuterWall, z1 = BackZ + OuterWall;
        solids.Add("Floor", new Vector3(x0, -0.3f, z0), new Vector3(x1, 0, z1));
        // The front door is shut, so the front wall is solid all along.
        solids.Add("Front Wall", new Vector3(x0, 0, z0), new Vector3(x1, h, FrontZ));
        solids.Add("Back Wall", new Vector3(x0, 0, BackZ), new Vector3(x1, h, z1));
        solids.Add("Left Wall", new Vector3(x0, 0, FrontZ), new Vector3(LeftX, h, BackZ));
        solids.Add("Right Wall", new Vector3(RightX, 0, FrontZ), new Vector3(x1, h, BackZ));

        float l0 = HallLeftWall - InnerWall / 2, l1 = HallLeftWall + InnerWall / 2;
        solids.Add("Living Room Wall Front", new Vector3(l0, 0, FrontZ), new Vector3(l1, h, LivingDoorway.From + LiningThickness));
        solids.Add("Living Room Wall Back", new Vector3(l0, 0, LivingDoorway.To - LiningThickness), new Vector3(l1, h, BackZ));
        float k0 = HallRightWall - InnerWall / 2, k1 = HallRightWall + InnerWall / 2;
        solids.Add("Kitchen Wall Front", new Vector3(k0, 0, FrontZ), new Vector3(k1, h, KitchenDoorway.From + LiningThickness));
        solids.Add("Kitchen Wall Back", new Vector3(k0, 0, KitchenDoorway.To - LiningThickness), new Vector3(k1, h, BackZ));
        solids.Add("Hall End Wall", new Vector3(HallMinX, 0, HallMaxZ), new Vector3(HallMaxX, h, HallEndWall + InnerWall / 2));
    }
}
