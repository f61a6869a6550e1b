using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Rendering;

/// <summary>
/// A room the world pass can see out of only through its doorways and windows: while the camera
/// stands inside it, whatever lies outside the room and cannot be seen through one of its openings
/// in view is not drawn (the rooms behind its walls, the garden behind the wall without windows).
/// The builders that lay out a room's walls put one on the room; a camera outside every room
/// draws everything.
/// </summary>
/// <remarks>
/// The room must be closed but for its <see cref="Openings"/>: a wall left out, a gap at a corner
/// or a ceiling that is not there and not given as an opening would let the camera see what the
/// pass leaves out.
/// </remarks>
public sealed class RoomVolume : Component
{
    /// <summary>The inside of the room in its object's own space: between the faces of its walls, from the floor to the ceiling.</summary>
    public BoundingBox Inside { get; set; }

    /// <summary>
    /// The box the room's own shell fills, in its object's own space: <see cref="Inside"/> and its
    /// share of each wall, the ceiling's slab. What lies in it counts as the room's; a room
    /// beyond a partition starts where this one's share of it ends. Left empty, the inside.
    /// </summary>
    public BoundingBox Shell { get; set; }

    /// <summary>The holes in its walls, floor or ceiling through which the camera may see out, in its object's own space.</summary>
    public List<RoomOpening> Openings { get; } = new();
}

/// <summary>A flat, convex hole in a room's surface (a doorway, a window, a stairwell), by its four corners in the room's own space.</summary>
public readonly record struct RoomOpening(Vector3 A, Vector3 B, Vector3 C, Vector3 D);
