namespace SunnysideDays.Content.World.School;

/// <summary>
/// The school as the level builders see it: the root, the objects a level may pick out, and the
/// named places of its rooms' layouts where a level puts the player, the children and its camera.
/// Standing places are on the floor and face the way a person standing there looks; camera places
/// are at eye height and face what they show.
/// </summary>
/// <remarks>Its root is "School Building": everything of the school hangs under it, so a level switches the school on and off there. Its rooms are the corridor, the classroom and the staff room.</remarks>
public sealed class SchoolInterior : BakedRooms
{
    /// <summary>The teacher's desk with its globe, apple and pens: its own mesh and material, its object at the middle of the desk on the floor, facing the class.</summary>
    public required GameObject TeacherDesk { get; init; }

    /// <summary>The children's papers on the teacher's desk, their own object (a child of the desk) so a level can switch them.</summary>
    public required GameObject PaperStack { get; init; }

    /// <summary>Inside the doors at the corridor's end, facing down the corridor to the classroom door: where the player starts.</summary>
    public required Transform CorridorStart { get; init; }

    /// <summary>The middle of the classroom doorway, facing into the classroom.</summary>
    public required Transform ClassroomDoorway { get; init; }

    /// <summary>In front of the board, facing the children.</summary>
    public required Transform TeacherFront { get; init; }

    /// <summary>The foot point of each child's chair, front row first from the window side, facing the board; a seated child placed here sits on the chair.</summary>
    public required Transform[] StudentSeats { get; init; }

    /// <summary>One per seat, in the same order: in the aisle at the child's right hand, facing the child.</summary>
    public required Transform[] DeskSides { get; init; }

    /// <summary>The foot point of the teacher's chair, facing across the desk the way the seated teacher looks.</summary>
    public required Transform TeacherSeat { get; init; }

    /// <summary>Beside the teacher's chair, facing the same way: where a standing teacher waits before sitting down.</summary>
    public required Transform TeacherDeskFront { get; init; }

    /// <summary>Open floor in the staff room between the door and the table, facing the table.</summary>
    public required Transform StaffRoomCenter { get; init; }

    /// <summary>From the back corner by the door: the board, the teacher's place and every child.</summary>
    public required Transform ClassOverviewCamera { get; init; }

    /// <summary>From beside the board: the children's faces at their desks.</summary>
    public required Transform StudentsViewCamera { get; init; }

    /// <summary>From the class's side of the teacher's desk: whoever sits at it, and the papers.</summary>
    public required Transform TeacherDeskCamera { get; init; }
}
