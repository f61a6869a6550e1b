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

    public static void Build(MeshBuilder b, SolidSet solids)
    {
        AddTable(b, solids);
        AddKitchenette(b, solids);
        AddSofa(b, solids);
        AddWindowsAndWalls(b, solids);
    }

    private static void AddTable(MeshBuilder b, SolidSet solids)
    {
        var t = new Placement(b, StaffTableCentre);
        float hl = StaffTableLength / 2, hw = StaffTableWidth / 2, top = StaffTableHeight;
        t.Span(new Vector3(-hl, top - 0.035f, -hw), new Vector3(hl, top, hw), SchoolPalette.TeacherOakLight);
        foreach (float x in (ReadOnlySpan<float>)[-hl + 0.08f, hl - 0.08f])
        foreach (float z in (ReadOnlySpan<float>)[-hw + 0.08f, hw - 0.08f])
            t.Span(new Vector3(x - 0.025f, 0, z - 0.025f), new Vector3(x + 0.025f, top - 0.035f, z + 0.025f), SchoolPalette.SteelDark);
        solids.Add("Staff Table", StaffTableCentre - new Vector3(hl, 0, hw), StaffTableCentre + new Vector3(hl, top, hw));

        for (int i = 0; i < Chairs.Length; i++)
        {
            var (foot, yaw) = Chairs[i];
            var chair = new Placement(b, foot, yaw);
            AddChair(chair, SchoolPalette.ChairSeats[(i + 2) % 4]);
            solids.Add("Staff Chair", chair, new Vector3(-0.22f, 0, -0.24f), new Vector3(0.22f, 0.9f, 0.2f));
        }
    }

    /// <summary>A stacking chair for grown-ups: a coloured seat and back on a steel frame.</summary>
    private static void AddChair(Placement p, Color seat)
    {
        var steel = SchoolPalette.SteelDark;
        foreach (float x in (ReadOnlySpan<float>)[-0.19f, 0.19f])
        {
            p.Span(new Vector3(x - 0.014f, 0, 0.14f), new Vector3(x + 0.014f, 0.42f, 0.168f), steel);
            p.Span(new Vector3(x - 0.014f, 0, -0.22f), new Vector3(x + 0.014f, 0.9f, -0.192f), steel);
        }
        p.Span(new Vector3(-0.22f, 0.42f, -0.23f), new Vector3(0.22f, 0.46f, 0.18f), seat);
        p.Span(new Vector3(-0.21f, 0.6f, -0.245f), new Vector3(0.21f, 0.88f, -0.205f), seat);
    }

    private static void Mug(Placement p, Color color)
    {
        p.Post(Vector3.Zero, 0.04f, 0.095f, color, 6);
        p.Box(new Vector3(0.05f, 0.05f, 0), new Vector3(0.02f, 0.05f, 0.015f), color);
        p.Post(new Vector3(0, 0.075f, 0), 0.034f, 0.021f, Color.Hex("#6b4530"), 6);
    }

    private static void AddSofa(MeshBuilder b, SolidSet solids)
    {
        var sofa = new Placement(b, SofaWall.Point(6.2f, 0, 0.45f), SofaWall.FacingYaw);
        var fabric = SchoolPalette.Sofa;
        var shade = SchoolPalette.SofaShade;
        foreach (float x in (ReadOnlySpan<float>)[-0.9f, 0.9f])
        foreach (float z in (ReadOnlySpan<float>)[-0.33f, 0.33f])
            sofa.Add(LowPolyShapes.Tapered(1.4f, 1.4f), new Vector3(x, 0.05f, z), new Vector3(0.05f, 0.1f, 0.05f), InteriorPalette.Walnut);
        sofa.Span(new Vector3(-1.0f, 0.1f, -0.42f), new Vector3(1.0f, 0.4f, 0.42f), shade);
        sofa.Span(new Vector3(-0.84f, 0.4f, -0.42f), new Vector3(0.84f, 0.86f, -0.24f), shade);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            sofa.Span(new Vector3(s > 0 ? 0.82f : -1.02f, 0.1f, -0.42f), new Vector3(s > 0 ? 1.02f : -0.82f, 0.6f, 0.43f), fabric);
        for (int i = 0; i < 2; i++)
        {
            float x = -0.41f + i * 0.82f;
            sofa.Span(new Vector3(x - 0.4f, 0.4f, -0.25f), new Vector3(x + 0.4f, 0.54f, 0.41f), fabric);
            sofa.Box(new Vector3(x, 0.7f, -0.18f), new Vector3(0.78f, 0.34f, 0.15f), fabric, new Vector3(-10, 0, 0));
        }
        sofa.Box(new Vector3(-0.6f, 0.66f, -0.05f), new Vector3(0.32f, 0.32f, 0.1f), InteriorPalette.Cushions[1], new Vector3(-14, 12, 8));
        solids.Add("Sofa", sofa, new Vector3(-1.02f, 0, -0.42f), new Vector3(1.02f, 0.86f, 0.43f));

        // A low table in front, with a plant and a magazine.
        var table = new Placement(b, SofaWall.Point(6.2f, 0, 1.35f));
        table.Span(new Vector3(-0.25f, 0.36f, -0.45f), new Vector3(0.25f, 0.4f, 0.45f), SchoolPalette.TeacherOakLight);
        foreach (float x in (ReadOnlySpan<float>)[-0.21f, 0.21f])
        foreach (float z in (ReadOnlySpan<float>)[-0.41f, 0.41f])
            table.Span(new Vector3(x - 0.02f, 0, z - 0.02f), new Vector3(x + 0.02f, 0.36f, z + 0.02f), SchoolPalette.TeacherOak);
        SchoolProps.Plant(b, table.Point(new Vector3(0, 0.4f, -0.22f)), 0.3f, 3);
        solids.Add("Low Table", table.Point(new Vector3(-0.25f, 0, -0.45f)), table.Point(new Vector3(0.25f, 0.42f, 0.45f)));

    }

    private static void AddWindowsAndWalls(MeshBuilder b, SolidSet solids)
    {
        foreach (var o in SchoolShell.StaffWindows) SchoolProps.Radiator(b, WindowWall, o.Centre, o.Width - 0.4f);
        SchoolProps.Plant(b, WindowWall.Point(SchoolShell.StaffWindows[0].To - 0.3f, WindowSill + 0.035f, 0.03f), 0.38f, 2);
    }
}
