namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// A building's rooms as the level builders see them: the root everything hangs under, the rooms as
/// baked from their layouts and their solids. A building's own facade adds the objects and the named
/// places its levels pick out.
/// </summary>
public abstract class BakedRooms
{
    public required GameObject Root { get; init; }

    /// <summary>The rooms as baked from their layouts.</summary>
    public required IReadOnlyList<BakedArea> Rooms { get; init; }

    /// <summary>The parents of every solid ("Collider ..." children, no renderers), one per room.</summary>
    public IEnumerable<GameObject> Colliders => Rooms.Select(r => r.Colliders);
}
