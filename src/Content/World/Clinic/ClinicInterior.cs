namespace SunnysideDays.Content.World.Clinic;

/// <summary>
/// The clinic as the level builders see it: the root, its two pairs of sliding doors, the scanner's
/// screen and the named places of the waiting room and the examination room. Standing places are
/// on the floor and face the way a person standing there looks; camera places face what they show.
/// </summary>
/// <remarks>Its root is "Clinic": everything of the clinic hangs under it, so a level switches the clinic on and off there.</remarks>
public sealed class ClinicInterior : BakedRooms
{
    /// <summary>The sliding doors in the order the level opens them by number: the entrance (0), then the examination room's (1).</summary>
    public required GameObject[] Doors { get; init; }

    /// <summary>The scanner's monitor face: a picture-mapped panel with its own material, black until a picture is put on it.</summary>
    public required GameObject UltrasoundScreen { get; init; }

    /// <summary>On the path outside, facing the entrance: where the player starts.</summary>
    public required Transform Path { get; init; }

    /// <summary>Just outside the entrance doors, and just inside them.</summary>
    public required Transform EntranceOutside { get; init; }
    public required Transform EntranceInside { get; init; }

    /// <summary>The foot point of the waiting chair Mom takes, facing out into the room, and the place in front of it, facing it.</summary>
    public required Transform WaitingSeat { get; init; }
    public required Transform WaitingChairFront { get; init; }

    /// <summary>Looking across the waiting room at the chairs.</summary>
    public required Transform WaitingCamera { get; init; }

    /// <summary>Inside the examination room, past its doors.</summary>
    public required Transform ExamDoorInside { get; init; }

    /// <summary>In front of the couch, facing it; and on its edge, facing out, where a patient sits.</summary>
    public required Transform CouchFront { get; init; }
    public required Transform CouchSeat { get; init; }

    /// <summary>Where the doctor stands by the scanner, facing the couch.</summary>
    public required Transform DoctorSpot { get; init; }

    /// <summary>Over the doctor's shoulder at the couch and the scanner; close on the scanner's screen.</summary>
    public required Transform ScanCamera { get; init; }
    public required Transform ScreenCamera { get; init; }
}
