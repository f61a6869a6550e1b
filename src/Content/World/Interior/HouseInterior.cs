namespace SunnysideDays.Content.World.Interior;

/// <summary>
/// The inside of the family's house as the level builders see it: the root, the objects a level
/// may pick out, and the named places of its rooms' layouts where a level puts the player, its
/// trigger areas and its camera. Standing places are on the floor and face the way the player
/// should look; camera places are at eye height and face their look-at targets.
/// </summary>
/// <remarks>Its rooms are the hall, the kitchen and the living room.</remarks>
public sealed class HouseInterior : BakedRooms
{
    /// <summary>The toaster on the kitchen worktop: its own small mesh and material, front towards the kitchen.</summary>
    public required GameObject Toaster { get; init; }

    /// <summary>The kitchen table with what is laid on it, its own mesh, its object at the middle of the table on the floor.</summary>
    public required GameObject KitchenTable { get; init; }

    /// <summary>The middle of the kitchen table's top.</summary>
    public required Transform KitchenTableTop { get; init; }

    /// <summary>Just inside the shut front door, facing down the hall: where the player starts.</summary>
    public required Transform FrontDoorInside { get; init; }

    /// <summary>The middle of the doorway from the hall into the kitchen, facing into the kitchen.</summary>
    public required Transform KitchenEntrance { get; init; }

    /// <summary>Standing at the worktop in front of the toaster, facing it.</summary>
    public required Transform ToasterSpot { get; init; }

    /// <summary>Lily's chair at the kitchen table (the one nearest the hall), facing the table: a figure placed here sits on it.</summary>
    public required Transform TableSeat { get; init; }

    /// <summary>Mom's chair across the table from Lily's, facing the table.</summary>
    public required Transform MomsSeat { get; init; }

    /// <summary>Open floor in the middle of the living room, facing the sofa and the television.</summary>
    public required Transform LivingRoomCenter { get; init; }

    public required Transform CutSceneStart { get; init; }
    public required Transform CutSceneMid { get; init; }
    public required Transform CutSceneEnd { get; init; }
    public required Transform CutSceneStartLookAt { get; init; }
    public required Transform CutSceneMidLookAt { get; init; }
    public required Transform CutSceneEndLookAt { get; init; }
}
