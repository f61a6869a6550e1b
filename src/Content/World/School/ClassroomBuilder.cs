using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.School.SchoolPlan;

namespace SunnysideDays.Content.World.School;

/// <summary>
/// The classroom: a green board with the morning's chalk across the front wall under an alphabet
/// strip, the teacher's desk and chair at the front by the door side, six child-sized desks in two
/// rows facing the board, tall windows on the children's left, a reading corner, coat pegs and the
/// children's drawings at the back, shelves of trays along the side wall. The teacher's desk and
/// the papers on it are objects of their own (<see cref="BuildTeacherDesk"/>, <see cref="BuildPaperStack"/>).
/// </summary>
internal static partial class ClassroomBuilder
{
    private static readonly WallSkin FrontWall = SchoolShell.ClassroomNorth;
    private static readonly WallSkin BackWall = SchoolShell.ClassroomSouth;
    private static readonly WallSkin WindowWall = SchoolShell.ClassroomWest;
    private static readonly WallSkin SideWall = SchoolShell.ClassroomEast;

    /// <summary>Where the board's middle is along the front wall.</summary>
    public const float BoardCentreX = ClassroomCentreX;

    public static void Build(MeshBuilder b, MeshBuilder glass, SolidSet solids)
    {
        AddStudentDesks(b, solids);
        AddTeacherChair(b, solids);
        AddSideCabinet(b, solids);
        AddReadingCorner(b, solids);
        AddBackWall(b);
        AddWindowThings(b);
        // The door stands open into the room, flat against the back wall beside its frame.
        var hinge = new Vector3(SchoolShell.ClassroomDoorway.From + LiningThickness + 0.005f, 0, RoomsSouthZ + 0.03f);
        SchoolShell.OpenDoor(b, glass, hinge, 185f, SchoolPalette.ClassroomDoor);
        solids.Add("Classroom Door", hinge + new Vector3(-DoorWidth, 0, -0.02f), hinge + new Vector3(0, DoorHeight, 0.13f));
    }
}
