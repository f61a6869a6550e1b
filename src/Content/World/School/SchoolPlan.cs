using System.Numerics;

namespace SunnysideDays.Content.World.School;

/// <summary>
/// Measurements of the school's ground floor, in metres from the building's own origin (the root
/// object stands at <see cref="Origin"/>). A corridor runs along X with its windows to -Z; the
/// classroom and the staff room open off its far side, the classroom's board on its far wall so
/// the children face +Z. Positions name the faces the rooms see, as in the house's plan.
/// </summary>
public static class SchoolPlan
{
    /// <summary>
    /// Where the school stands in the gameplay scene: past the 200 m reach of the play cameras from
    /// anything of the house and its garden, and the house as far from it, so neither ever shows
    /// through the other's windows.
    /// </summary>
    public static readonly Vector3 Origin = new(0, 0, 300);

    public const float CeilingHeight = 3.0f;
    public const float CeilingThickness = 0.15f;
    public const float OuterWall = 0.3f;
    public const float InnerWall = 0.16f;

    /// <summary>The ground outside lies this far below the floor: the building stands on a low plinth.</summary>
    public const float GroundLevel = -0.4f;

    // The outer walls' inside faces: the corridor and the classroom share the west wall, the
    // corridor and the staff room the east wall.
    public const float WestX = -7.5f;
    public const float EastX = 6.0f;
    public const float CorridorSouthZ = 0f;

    /// <summary>Centre line of the wall between the corridor and the two rooms.</summary>
    public const float PartitionZ = 2.9f;
    public const float CorridorNorthZ = PartitionZ - InnerWall / 2;
    public const float RoomsSouthZ = PartitionZ + InnerWall / 2;

    /// <summary>Centre line of the wall between the classroom and the staff room.</summary>
    public const float DividerX = 0f;
    public const float ClassroomEastX = DividerX - InnerWall / 2;
    public const float StaffWestX = DividerX + InnerWall / 2;

    /// <summary>The classroom's board wall, and the staff room's window wall.</summary>
    public const float ClassroomNorthZ = 10.9f;
    public const float StaffNorthZ = 8.4f;

    public const float DoorWidth = 1.0f;
    public const float DoorHeight = 2.15f;
    public const float ClassroomDoorX = -1.05f;
    public const float StaffDoorX = 1.15f;

    /// <summary>The boards lining a doorway or a window narrow it by this much on each side.</summary>
    public const float LiningThickness = 0.025f;

    public const float WindowSill = 0.95f;
    public const float WindowHead = 2.55f;

    /// <summary>Where the painted lower band of the walls ends under its rail.</summary>
    public const float DadoHeight = 1.05f;

    public const float ClassroomCentreX = (WestX + ClassroomEastX) / 2;

    /// <summary>Size of the children the classroom furniture is made for (a figure's scale; an adult is 1).</summary>
    public const float ChildScale = 0.72f;

    /// <summary>The three columns of desks, and the chair lines of the two rows, the front row nearer the board.</summary>
    public static readonly float[] DeskColumns = [ClassroomCentreX - 1.6f, ClassroomCentreX, ClassroomCentreX + 1.6f];
    public const float FrontRowZ = 7.7f;
    public const float BackRowZ = 6.2f;

    /// <summary>How far to the side of a child's chair the teacher stands in the aisle.</summary>
    public const float DeskSideOffset = 0.8f;

    /// <summary>The middle of the teacher's desk on the floor, at the front by the door side; its chair is behind it, towards the board.</summary>
    public static readonly Vector3 TeacherDeskCentre = new(-1.35f, 0, 9.55f);
    public const float TeacherDeskLength = 1.4f;
    public const float TeacherDeskDepth = 0.7f;
    public const float TeacherDeskHeight = 0.76f;

    /// <summary>How far behind the desk's back edge the teacher's chair stands (its foot point).</summary>
    public const float TeacherChairSetBack = 0.3f;

    public const float BoardWidth = 3.6f;
    public const float BoardBottom = 0.92f;
    public const float BoardTop = 2.17f;

    public static readonly Vector3 StaffTableCentre = new(3.3f, 0, 5.9f);
    public const float StaffTableLength = 1.8f;
    public const float StaffTableWidth = 0.95f;
    public const float StaffTableHeight = 0.75f;
}
