using SunnysideDays.Content.World.Interior;

namespace SunnysideDays.Content.World.School;

/// <summary>
/// The children's primary school, where the school levels play: a corridor of lockers and notice
/// boards, Mom's classroom with its board, desks and the teacher's desk, and the staff room. Each
/// room is a layout (Layouts/School/...) baked into a handful of merged meshes, its solids and its
/// named places; the teacher's desk and the papers on it are pieces of their own. The grounds seen
/// through the windows are a layout of the outside's. The school brings no lights of its own: the
/// house's sun and fill light the whole scene, and the ceiling panels glow.
/// </summary>
public static class SchoolBuilding
{
    public const string RootName = "School Building";

    /// <summary>
    /// Where the school stands in the gameplay scene: past the 200 m reach of the play cameras from
    /// anything of the house and its garden, and the house as far from it, so neither ever shows
    /// through the other's windows.
    /// </summary>
    public static readonly Vector3 Origin = new(0, 0, 300);

    /// <summary>The ground outside lies this far below the floor: the building stands on a low plinth.</summary>
    public const float GroundLevel = -0.4f;

    /// <summary>Eye height of the camera places, the same as the player's camera.</summary>
    public const float EyeHeight = FamilyHouseInterior.EyeHeight;

    public const string ClassroomLayout = "Layouts/School/Classroom";

    public static SchoolInterior Build(Scene scene)
    {
        var root = scene.CreateObject(RootName);
        root.Transform.LocalPosition = Origin;
        var corridor = LayoutBaker.Bake(scene, "Layouts/School/Corridor", "Corridor", root);
        var classroom = LayoutBaker.Bake(scene, ClassroomLayout, "Classroom", root);
        var staffRoom = LayoutBaker.Bake(scene, "Layouts/School/StaffRoom", "Staff Room", root);
        // The grounds seen through the windows, their lawn below the floors.
        LayoutBaker.Bake(scene, "Layouts/Outside/SchoolGrounds", "Grounds", root).Root.Transform.LocalPosition = new Vector3(0, GroundLevel, 0);

        return new SchoolInterior
        {
            Root = root,
            Rooms = [corridor, classroom, staffRoom],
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
        // None at all is a broken layout: asking for the first reports it.
        if (found.Count == 0) found.Add(area.Anchor(string.Format(pattern, 1)));
        return found.ToArray();
    }
}
