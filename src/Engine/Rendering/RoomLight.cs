using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Rendering;

/// <summary>
/// The light of one room. With its lamps on a room is lit as the whole scene is; with them off,
/// everything in it is drawn at <see cref="DarkLevel"/> of that light: the room's own drawings
/// (everything under <see cref="Area"/>, however far its walls reach) and whatever stands wholly
/// inside its box at the time (a figure at the table, a thing carried in). The world pass asks
/// <see cref="LevelOf"/> for every object it draws.
/// </summary>
public sealed class RoomLight : Component
{
    // The rooms of the running scenes; a handful at most, so a list is searched straight through.
    private static readonly List<RoomLight> Live = new();

    /// <summary>The room's inside, walls included, in this object's frame.</summary>
    public Vector3 Min { get; set; }

    public Vector3 Max { get; set; } = Vector3.One;

    /// <summary>The object whose drawings are the room itself (the area it was built into); this object when unset.</summary>
    public GameObject? Area { get; set; }

    /// <summary>Share of the scene's light left in the room with its lamps off (daylight from the windows).</summary>
    public float DarkLevel { get; set; } = 0.42f;

    /// <summary>Whether the room's lamps are on.</summary>
    public bool IsLit { get; set; } = true;

    /// <summary>The share of the scene's light in the room now: 1 lit, <see cref="DarkLevel"/> dark.</summary>
    public float Level => IsLit ? 1f : Math.Clamp(DarkLevel, 0f, 1f);

    /// <summary>The room's box in the world.</summary>
    public BoundingBox WorldBox => new BoundingBox(Min, Max).Transformed(Transform.LocalToWorld);

    /// <summary>Called when the room comes on: it takes part in the world's light from now.</summary>
    protected internal override void OnEnable()
    {
        if (!Live.Contains(this)) Live.Add(this);
    }

    /// <summary>Called when the room goes off with its building: it lights nothing any more.</summary>
    protected internal override void OnDisable() => Live.Remove(this);

    /// <summary>
    /// The share of the scene's light that reaches what <paramref name="renderer"/> draws: the level
    /// of the dark room that holds it wholly, else of the dark room whose area it belongs to, else 1.
    /// </summary>
    public static float LevelOf(MeshRenderer renderer)
    {
        bool anyDark = false;
        foreach (var room in Live) anyDark |= !room.IsLit;
        if (!anyDark || renderer.Mesh == null) return 1f;

        var bounds = renderer.Mesh.Bounds.Transformed(renderer.Transform.LocalToWorld);
        foreach (var room in Live)
            if (!room.IsLit && room.WorldBox.Contains(bounds)) return room.Level;
        for (var go = renderer.GameObject; go != null; go = go.Parent)
            foreach (var room in Live)
                if (ReferenceEquals(room.Area ?? room.GameObject, go))
                    return room.Level;
        return 1f;
    }
}
