using System.Numerics;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Physics;

/// <summary>
/// A contact as the receiving object sees it: the other collider, its object and body, and where
/// they touch. <see cref="Normal"/> points from the other collider toward the receiver (up for a
/// box resting on the floor).
/// </summary>
public readonly struct Collision
{
    public Collision(Collider collider, Rigidbody? rigidbody, Vector3 point, Vector3 normal)
    {
        Collider = collider;
        Rigidbody = rigidbody;
        Point = point;
        Normal = normal;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's scene object.</summary>
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The body the other collider moves with, or null when it is static or carried by a character controller.</summary>
    public Rigidbody? Rigidbody { get; }

    /// <summary>A point where the two shapes touch, in world space.</summary>
    public Vector3 Point { get; }

    public Vector3 Normal { get; }
}
