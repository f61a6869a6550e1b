using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Scenes;
using static SunnysideDays.Content.World.WorldPieces;

namespace SunnysideDays.Content.World.School;

/// <summary>
/// The children's primary school, where the school levels play: a corridor of lockers and notice
/// boards, Mom's classroom with its board, desks and the teacher's desk, and the staff room. Each
/// room is a layout (Layouts/School/...) baked into a handful of merged meshes, its solids and its
/// named places; the teacher's desk and the papers on it are pieces of their own. It brings no
/// lights of its own: the house's sun and fill light the whole scene, and the ceiling panels glow.
/// </summary>
public static partial class SchoolBuilding
{
    public const string RootName = "School Building";

    /// <summary>
    /// Where the school stands in the gameplay scene: past the 200 m reach of the play cameras from
    /// anything of the house and its garden, and the house as far from it, so neither ever shows
    /// through the other's windows.
    /// </summary>
    public static readonly Vector3 Origin = new(0, 0, 300);

    /// <summary>Eye height of the camera places, the same as the player's camera.</summary>
    public const float EyeHeight = FamilyHouseInterior.EyeHeight;

    public const string CorridorLayout = "Layouts/School/Corridor";
    public const string ClassroomLayout = "Layouts/School/Classroom";
    public const string StaffRoomLayout = "Layouts/School/StaffRoom";

    public static SchoolInterior Build(Scene scene)
    {
        var root = scene.CreateObject(RootName);
        root.Transform.LocalPosition = Origin;
        var corridor = LayoutBaker.Bake(scene, CorridorLayout, "Corridor", root);
        var classroom = LayoutBaker.Bake(scene, ClassroomLayout, "Classroom", root);
        var staffRoom = LayoutBaker.Bake(scene, StaffRoomLayout, "Staff Room", root);

        var shell = new MeshBuilder("School Shell");
        var ceilings = new MeshBuilder("School Ceilings");
        var corridorOld = new MeshBuilder("Corridor");
        var classroomOld = new MeshBuilder("Classroom");
        var staffRoomOld = new MeshBuilder("Staff Room");
        var glass = new MeshBuilder("School Window Glass");
        var glow = new MeshBuilder("School Light Glow");
        var solids = new SolidSet();

        SchoolShell.Build(shell, ceilings, glass, solids);
        SchoolLights.Build(shell, glow);
        CorridorBuilder.Build(corridorOld, glass, solids);
        ClassroomBuilder.Build(classroomOld, glass, solids);
        StaffRoomBuilder.Build(staffRoomOld, solids);

        var painted = new Material { Name = "School Painted" };
        Area(root, "Shell", shell, painted);
        Area(root, "Ceilings", ceilings, new Material { Name = "School Ceiling", Emission = InteriorPalette.CeilingGlow });
        Area(root, "Corridor Old", corridorOld, painted);
        Area(root, "Classroom Old", classroomOld, painted);
        Area(root, "Staff Room Old", staffRoomOld, painted);
        Area(root, "Window Glass", glass, new Material { Name = "School Window Glass", Color = new Engine.Mathematics.Color(1f, 1f, 1f, 0.16f) });
        Area(root, "Light Glow", glow, new Material { Name = "School Light Glow", Emission = InteriorPalette.LampGlow });
        // The grounds seen through the windows, their lawn below the floors.
        LayoutBaker.Bake(scene, "Layouts/Outside/SchoolGrounds", "Grounds", root).Root.Transform.LocalPosition = new Vector3(0, SchoolPlan.GroundLevel, 0);
        var oldColliders = solids.Build(root);

        return new SchoolInterior
        {
            Root = root,
            Rooms = [corridor, classroom, staffRoom],
            Colliders = [corridor.Colliders, classroom.Colliders, staffRoom.Colliders, oldColliders],
            TeacherDesk = classroom.Piece("Teacher's Desk"),
            PaperStack = classroom.Piece("Paper Stack"),
            CorridorStart = corridor.Anchor("CorridorStart"),
            ClassroomDoorway = classroom.Anchor("ClassroomDoorway"),
            TeacherFront = classroom.Anchor("TeacherFront"),
            StudentSeats = Numbered(classroom, "Pupil Chair {0}/seat"),
            DeskSides = Numbered(classroom, "DeskSides {0}"),
            TeacherSeat = classroom.Anchor("Teacher's Chair/seat"),
            TeacherDeskFront = classroom.Anchor("TeacherDeskFront"),
            StaffRoomCenter = staffRoom.Anchor("StaffRoomCenter"),
            ClassOverviewCamera = classroom.Anchor("ClassOverviewCamera"),
            StudentsViewCamera = classroom.Anchor("StudentsViewCamera"),
            TeacherDeskCamera = classroom.Anchor("TeacherDeskCamera"),
        };
    }

    /// <summary>The places named with 1, 2, 3 ... for as long as the layout has them: a desk added to the classroom brings its seat.</summary>
    private static Transform[] Numbered(BakedArea area, string pattern)
    {
        var found = new List<Transform>();
        for (int i = 1; area.HasAnchor(string.Format(pattern, i)); i++)
            found.Add(area.Anchor(string.Format(pattern, i)));
        if (found.Count == 0) found.Add(area.Anchor(string.Format(pattern, 1)));
        return found.ToArray();
    }
}
