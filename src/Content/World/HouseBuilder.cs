/*
 * Builds the house as simple solids added to three mesh builders, working from the measurements in
 * HousePlan. Build runs the walls, windows, door, porch and roof steps in turn; they share no
 * state beyond those builders and the two wall faces, Front and Left. Details on a wall are given
 * as a distance across it, a height above the ground and a distance out from it, which the face
 * turns into world positions. Parts are layered by small outward offsets, so changing one
 * thickness usually means moving whatever sits on it.
 */
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.HousePlan;

namespace SunnysideDays.Content.World;

/// <summary>
/// The family's two-storey house: cream walls on a stone base, white trims, windows on the two
/// sides the street sees, a teal front door under a little porch, the tiled roof with its chimney.
/// Walls, trims and the porch go into <c>house</c>, roofing into <c>roof</c>, panes into <c>glass</c>.
/// </summary>
public static class HouseBuilder
{
    private static readonly WallFace Front = new(new Vector3(0, 0, FrontZ), Vector3.UnitX, -Vector3.UnitZ);
    /// <summary>
    /// Across runs along -Z here, so a positive distance lies towards the street: 1.4 across is z =
    /// -1.4. Zero is the middle of the wall, as it is on Front.
    /// </summary>
    private static readonly WallFace Left = new(new Vector3(LeftX, 0, 0), -Vector3.UnitZ, -Vector3.UnitX);

    /// <param name="solids">Where to note the walls' solid box; null when nothing is trimmed.</param>
    public static void Build(MeshBuilder house, MeshBuilder roof, MeshBuilder glass, Occluders? solids = null)
    {
        AddWalls(house, solids);
        AddWindows(house, glass);
        AddDoor(house, glass);
        AddPorch(house, roof);
        AddRoof(roof, glass);
    }

    private static void AddWalls(MeshBuilder house, Occluders? solids)
    {
        Vector3 wallsCentre = new(0, EaveHeight / 2, 0), wallsSize = new(Width, EaveHeight, Depth);
        house.Box(wallsCentre, wallsSize, Palette.Wall);
        // The noted solid is the bare wall box; plinth, trims, pipes and porch all reach beyond
        // it.
        solids?.Box(wallsCentre, wallsSize);
        // The base starts below the ground so no sliver of sky shows where the lawn meets it.
        house.Box(new Vector3(0, (PlinthHeight - 0.1f) / 2, 0),
            new Vector3(Width + 2 * PlinthProud, PlinthHeight + 0.1f, Depth + 2 * PlinthProud), Palette.Plinth);
        // This band stands 5 cm out from the walls, the corner boards below 4 cm and the plinth 6
        // cm. The differences keep their outer faces from sharing a plane where they meet.
        house.Box(new Vector3(0, UpperFloor, 0), new Vector3(Width + 0.1f, 0.16f, Depth + 0.1f), Palette.Trim);
        float boardHeight = EaveHeight - PlinthHeight;
        for (int x = -1; x <= 1; x += 2)
        for (int z = -1; z <= 1; z += 2)
            house.Box(new Vector3(x * (Width / 2 - 0.09f), PlinthHeight + boardHeight / 2, z * (Depth / 2 - 0.09f)),
                new Vector3(0.26f, boardHeight, 0.26f), Palette.Trim);

        // Downpipes from the front gutter, bent back to the wall and down to the ground.
        float gutterY = EaveHeight - EaveOverhang * RidgeRise / (Depth / 2) - 0.03f;
        float gutterZ = FrontZ - EaveOverhang - 0.11f;
        float pipeZ = FrontZ - 0.11f;
        foreach (float x in (ReadOnlySpan<float>)[LeftX + 0.3f, -LeftX - 0.3f])
        {
            var top = new Vector3(x, gutterY, gutterZ);
            var bend = new Vector3(x, gutterY - 0.45f, pipeZ);
            var run = top - bend;
            // The cylinder's length runs along Y, so it is tipped about X until it points from
            // bend to top. Here run is (0, 0.45, -0.45), which gives -45 degrees: up and out
            // towards the street. The 8 cm added to its length below hides the joints at both
            // ends.
            float tilt = MathF.Atan2(run.Z, run.Y) * MathUtil.Rad2Deg;
            house.Add(Primitives.Cylinder, MeshBuilder.Trs((top + bend) / 2, new Vector3(tilt, 0, 0),
                new Vector3(0.1f, run.Length() + 0.08f, 0.1f)), Palette.Gutter);
            // With bend.Y at 4.86 the pipe spans 0.05 to 4.91, running 5 cm past the bend to
            // overlap the slanted piece; its lower end sits inside the foot box that follows.
            house.Cylinder(new Vector3(x, bend.Y / 2 + 0.05f, pipeZ), 0.05f, bend.Y, Palette.Gutter);
            house.Box(new Vector3(x, 0.12f, pipeZ - 0.04f), new Vector3(0.14f, 0.08f, 0.2f), Palette.Gutter);
        }
    }

    private static void AddWindows(MeshBuilder house, MeshBuilder glass)
    {
        // Indices 0 to 4 are used below, so the palette needs at least five curtain colours.
        var c = Palette.Curtains;
        WindowBuilder.Add(house, glass, Front, -2.8f, 1.25f, 1.8f, 1.45f, new WindowStyle(c[0], Shutters: true, FlowerBox: true));
        WindowBuilder.Add(house, glass, Front, 3.2f, 1.25f, 1.4f, 1.45f, new WindowStyle(c[1], Shutters: true, FlowerBox: true));
        WindowBuilder.Add(house, glass, Front, -2.8f, 3.8f, 1.4f, 1.2f, new WindowStyle(c[2], Shutters: true));
        WindowBuilder.Add(house, glass, Front, DoorX, 3.85f, 0.9f, 1.1f, new WindowStyle(c[4]));
        WindowBuilder.Add(house, glass, Front, 3.2f, 3.8f, 1.4f, 1.2f, new WindowStyle(c[3], Shutters: true));

        // Along the side wall "across" runs from the front corner backwards.
        WindowBuilder.Add(house, glass, Left, 1.4f, 1.25f, 1.5f, 1.45f, new WindowStyle(c[1], FlowerBox: true));
        WindowBuilder.Add(house, glass, Left, -1.6f, 1.25f, 1.0f, 1.45f, new WindowStyle(c[4]));
        WindowBuilder.Add(house, glass, Left, 1.4f, 3.8f, 1.2f, 1.2f, new WindowStyle(c[0]));
        WindowBuilder.Add(house, glass, Left, -1.6f, 3.8f, 1.2f, 1.2f, new WindowStyle(c[3]));
    }

    private static void AddDoor(MeshBuilder house, MeshBuilder glass)
    {
        float bottom = PlinthHeight;
        float middle = bottom + DoorHeight / 2;
        // The door leaf fills 0 to 4 cm out from the wall. The lower panels start at 4 cm, on its
        // surface, and the frame reaches 12 cm, so the door looks set back within it.
        Front.AddBox(house, DoorX, middle, 0.02f, DoorWidth, DoorHeight, 0.04f, Palette.Door);
        for (int side = -1; side <= 1; side += 2)
        {
            Front.AddBox(house, DoorX + side * 0.24f, bottom + 0.5f, 0.055f, 0.36f, 0.72f, 0.03f, Palette.DoorPanel);
            Front.AddBox(house, DoorX + side * (DoorWidth / 2 + 0.06f), bottom + (DoorHeight + 0.12f) / 2, 0.06f,
                0.12f, DoorHeight + 0.12f, 0.12f, Palette.Trim);
        }
        Front.AddBox(house, DoorX, bottom + DoorHeight + 0.06f, 0.06f, DoorWidth + 0.24f, 0.12f, 0.12f, Palette.Trim);

        glass.Add(LowPolyShapes.ShadedBox(Palette.GlassTop, Palette.GlassBottom),
            Front.Box(DoorX, bottom + 1.62f, 0.05f, 0.7f, 0.55f, 0.02f), Color.White);
        // The two glazing bars start at 6 cm out, exactly where the front of the pane ends.
        Front.AddBox(house, DoorX, bottom + 1.62f, 0.07f, 0.05f, 0.55f, 0.02f, Palette.Door);
        Front.AddBox(house, DoorX, bottom + 1.62f, 0.07f, 0.7f, 0.05f, 0.02f, Palette.Door);

        house.Sphere(Front.Point(DoorX + 0.38f, bottom + 1.02f, 0.09f), new Vector3(0.09f), Palette.Brass);
        Front.AddBox(house, DoorX, bottom + 1.12f, 0.05f, 0.3f, 0.06f, 0.03f, Palette.Brass);
        // The house number, a small brass plate beside the door, and the lantern above it.
        float beside = DoorX - DoorWidth / 2 - 0.42f;
        Front.AddBox(house, beside, bottom + 1.4f, 0.015f, 0.26f, 0.2f, 0.03f, Palette.Brass);
        Front.AddBox(house, beside, bottom + 1.95f, 0.06f, 0.05f, 0.05f, 0.12f, Palette.Lantern);
        Front.AddBox(house, beside, bottom + 1.9f, 0.16f, 0.2f, 0.04f, 0.2f, Palette.Lantern);
        // The lantern is stacked without gaps: the pane's lower edge, bottom + 1.92, is the top of
        // the base plate, and its upper edge, bottom + 2.16, is where the cap begins. Resizing one
        // part means moving the others.
        glass.Add(Primitives.Cube, Front.Box(beside, bottom + 2.04f, 0.16f, 0.15f, 0.24f, 0.15f), Palette.LanternLight);
        house.Add(LowPolyShapes.Tapered(0.2f, 0.2f), Front.Box(beside, bottom + 2.22f, 0.16f, 0.24f, 0.12f, 0.24f), Palette.Lantern);
    }

    private static void AddPorch(MeshBuilder house, MeshBuilder roof)
    {
        // The landing stands 2 cm above the base so their tops never share a plane.
        Front.AddBox(house, DoorX, (LandingHeight - 0.1f) / 2, LandingDepth / 2, 2.1f, LandingHeight + 0.1f, LandingDepth, Palette.Step);
        for (int i = 0; i < StepCount; i++)
        {
            // Dividing by StepCount + 1 counts the rise onto the landing too, so all rises are
            // equal: with two steps the tops lie at 0.38 and 0.19 under a landing at 0.57.
            float top = LandingHeight * (StepCount - i) / (StepCount + 1);
            // Each step is 6 cm deeper than its tread and shifted 3 cm back, so the extra depth
            // tucks under the part behind while the front edge stays put. The last one ends 1.97
            // out, which is where PathStartZ begins the path.
            float outward = LandingDepth + (i + 0.5f) * StepDepth - 0.03f;
            Front.AddBox(house, DoorX, (top - 0.1f) / 2, outward, 1.7f - i * 0.1f, top + 0.1f, StepDepth + 0.06f, Palette.StepEdge);
        }

        // A clipped bay tree in a pot on each side of the door.
        for (int side = -1; side <= 1; side += 2)
        {
            float x = DoorX + side * 0.82f;
            house.Add(LowPolyShapes.Tapered(1.3f, 1.3f), Front.Box(x, LandingHeight + 0.16f, 0.32f, 0.28f, 0.32f, 0.28f), Palette.Brick);
            // The stem starts 2 cm inside the pot and ends 5 cm inside the foliage, so no gap
            // shows at either end.
            Front.AddBox(house, x, LandingHeight + 0.45f, 0.32f, 0.04f, 0.3f, 0.04f, Palette.Bark);
            house.Add(LowPolyShapes.Blob, Front.Box(x, LandingHeight + 0.78f, 0.32f, 0.46f, 0.46f, 0.46f), Palette.Leaves[3]);
        }

        // The door frame tops out at 2.87, so the porch eaves clear it by 5 cm; a taller door
        // needs this raised as well.
        const float porchEave = 2.92f;
        const float halfSpan = 0.95f;
        const float porchDepth = 1.2f;
        for (int side = -1; side <= 1; side += 2)
            Front.AddBox(house, DoorX + side * (halfSpan - 0.1f), (LandingHeight + porchEave) / 2, porchDepth - 0.12f,
                0.12f, porchEave - LandingHeight, 0.12f, Palette.Trim);

        var shape = new RoofShape(porchDepth, halfSpan, 0.45f, 0.12f, 0.12f, CourseLength: 0.22f, SlabThickness: 0.08f, Gutters: false)
        {
            GableColor = Palette.Trim,
        };
        // A gable roof is laid out with its ridge along X and its eaves at height 0. The quarter
        // turn points the ridge at the street, and centring it at half the porch depth puts its
        // back end against the wall.
        RoofBuilder.AddGableRoof(roof, shape,
            MeshBuilder.Trs(Front.Point(DoorX, porchEave, porchDepth / 2), new Vector3(0, 90, 0), Vector3.One));
    }

    private static void AddRoof(MeshBuilder roof, MeshBuilder glass)
    {
        var shape = new RoofShape(Width, Depth / 2, RidgeRise, EaveOverhang, GableOverhang) { GableColor = Palette.Wall };
        RoofBuilder.AddGableRoof(roof, shape, Matrix4x4.CreateTranslation(0, EaveHeight, 0));

        // The chimney rises from the back slope, so it stands clear above the ridge from the street.
        const float cx = 2.6f, cz = 1.25f, top = RidgeHeight + 1.25f;
        // The roof surface at the chimney's centre line is 5.7 + 3 * (1 - 1.25 / 3.75) = 7.7.
        // Sinking the foot 0.4 to 7.3 keeps it below the tiles even at the chimney's downhill
        // edge, where the slope has dropped to about 7.37.
        float foot = EaveHeight + RidgeRise * (1 - cz / (Depth / 2)) - 0.4f;
        roof.Box(new Vector3(cx, (foot + top) / 2, cz), new Vector3(0.92f, top - foot, 0.82f), Palette.Brick);
        roof.Box(new Vector3(cx, top - 0.3f, cz), new Vector3(1.0f, 0.14f, 0.9f), Palette.ChimneyCap);
        roof.Box(new Vector3(cx, top + 0.05f, cz), new Vector3(1.08f, 0.1f, 0.98f), Palette.ChimneyCap);
        // Both pots stand on the cap, whose upper face is at top + 0.1; each centre is that plus
        // half the pot's height.
        roof.Cylinder(new Vector3(cx - 0.2f, top + 0.25f, cz), 0.11f, 0.3f, Palette.Brick);
        roof.Cylinder(new Vector3(cx + 0.2f, top + 0.22f, cz), 0.11f, 0.24f, Palette.Brick);

        // A round attic window in the gable the street sees.
        var ring = new Vector3(0, 0, 90);
        roof.Add(Primitives.Cylinder, MeshBuilder.Trs(Left.Point(0, 6.95f, 0.04f), ring, new Vector3(1.0f, 0.08f, 1.0f)), Palette.Trim);
        glass.Add(Primitives.Cylinder, MeshBuilder.Trs(Left.Point(0, 6.95f, 0.09f), ring, new Vector3(0.78f, 0.04f, 0.78f)),
            Color.Lerp(Palette.GlassTop, Palette.GlassBottom, 0.35f));
        // The glass disc is narrower than the trim disc behind it, which leaves a rim showing.
        // These bars reach past the glass, and they go into the roof mesh with the rest of the
        // gable's trim.
        Left.AddBox(roof, 0, 6.95f, 0.12f, 0.05f, 0.78f, 0.03f, Palette.Trim);
        Left.AddBox(roof, 0, 6.95f, 0.12f, 0.78f, 0.05f, 0.03f, Palette.Trim);
    }
}
