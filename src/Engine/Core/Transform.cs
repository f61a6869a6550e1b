/*
 * Stores an object's local position, rotation and scale and derives its world values on demand.
 * Setters mark the transform and its subtree dirty; the next read of LocalToWorld rebuilds the
 * matrix, pulling in the parent's first. Rotation and LossyScale do not use that cache but walk up
 * the parent chain on each read. World setters convert to local values and go through the local
 * setters, so the marking happens there.
 */
using System.Numerics;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent. +Y is up, +Z is forward,
/// +X is right. World values are derived from the parent chain and cached until something changes.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _dirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent => GameObject.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local Euler angles in degrees, each from 0 to 360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                // System.Numerics multiplies row vectors, so the leftmost matrix applies first:
                // scale, rotation, translation, then the parent. A local position of (1, 0, 0)
                // under an unrotated parent at (5, 0, 0) with scale 2 lands at (7, 0, 0).
                var local = Matrix4x4.CreateScale(_localScale)
                            * Matrix4x4.CreateFromQuaternion(_localRotation)
                            * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = Parent is { } p ? local * p.LocalToWorld : local;
                _dirty = false;
            }
            return _localToWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            // When the parent's matrix has no inverse, as with a zero scale, the value is stored
            // as the local position.
            if (Parent is { } p && Matrix4x4.Invert(p.LocalToWorld, out var inv))
                LocalPosition = Vector3.Transform(value, inv);
            else
                LocalPosition = value;
        }
    }

    public Quaternion Rotation
    {
        get => Parent is { } p ? Quaternion.Normalize(p.Rotation * _localRotation) : _localRotation;
        // Multiplying by the inverse of the parent's rotation undoes the product in the getter.
        set => LocalRotation = Parent is { } p ? Quaternion.Inverse(p.Rotation) * value : value;
    }

    /// <summary>World Euler angles in degrees, each from 0 to 360.</summary>
    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    /// <summary>
    /// Multiplies the scales axis by axis and ignores rotations, so the skew from a turned child
    /// under an unevenly scaled parent does not show.
    /// </summary>
    public Vector3 LossyScale => Parent is { } p ? p.LossyScale * _localScale : _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 target)
    {
        var dir = target - Position;
        // A target within about 0.00001 units gives no usable direction, so the rotation stays as
        // it is.
        if (dir.LengthSquared() > 1e-10f)
            Rotation = MathUtil.LookRotation(dir);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// Returns the point unchanged when the matrix cannot be inverted.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inv) ? Vector3.Transform(world, inv) : world;

    internal void MarkDirty()
    {
        // A dirty transform has a dirty subtree, because rebuilding a child also rebuilds its
        // parents. The walk can therefore stop here, which keeps repeated changes between reads
        // cheap.
        if (_dirty) return;
        _dirty = true;
        var children = GameObject.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].Transform.MarkDirty();
    }
}
