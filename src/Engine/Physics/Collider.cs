using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Physics;

/// <summary>
/// A solid shape or a trigger area on a scene object, sized and placed by the object's transform.
/// It takes part in physics while it runs. A collider belongs to the nearest running
/// <see cref="Rigidbody"/> on its object or above it; without one it is static, unless it sits
/// on or under a <see cref="CharacterController"/>, which then carries it.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger area reports bodies that overlap it and stops nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    private Vector3 _center;

    /// <summary>The running body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => PhysicsWorld.FindBody(GameObject);

    /// <summary>World-space bounds of the shape as it stands now.</summary>
    public BoundingBox Bounds
    {
        get
        {
            var s = ComputeShape();
            return new BoundingBox(s.Min, s.Max);
        }
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point) => ShapeGeometry.ClosestPoint(ComputeShape(), point);

    /// <summary>Casts a ray against this collider alone; a ray that starts inside it does not hit it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!PhysicsWorld.TryNormalize(direction, out var dir)) return false;
        var shape = ComputeShape();
        if (!ShapeRaycast.Cast(shape, origin, dir, maxDistance, out float distance, out var normal)) return false;
        hit = new RaycastHit(origin + dir * distance, normal, distance, this);
        return true;
    }

    /// <summary>The shape in world space, from the transform as it stands now.</summary>
    internal abstract WorldShape ComputeShape();

    // ----- bookkeeping kept by the physics world -----

    internal int Id;
    internal bool Registered;
    internal WorldShape Shape;
    private Matrix4x4 _shapeMatrix;
    private bool _shapeValid;

    /// <summary>The shape as it stands now, taken again only when the object or a size has changed since it was last taken.</summary>
    internal WorldShape CurrentShape() => CurrentShape(out _);

    internal WorldShape CurrentShape(out bool changed)
    {
        changed = true;
        // A controller measures itself as it takes its shape, which its moves rely on.
        if (this is CharacterController) return ComputeShape();
        var m = Transform.LocalToWorld;
        if (!_shapeValid || m != _shapeMatrix)
        {
            _cachedShape = ComputeShape();
            _shapeMatrix = m;
            _shapeValid = true;
            return _cachedShape;
        }
        changed = false;
        return _cachedShape;
    }

    private WorldShape _cachedShape;

    /// <summary>A size or centre changed: the next step takes the shape afresh.</summary>
    protected void ShapeChanged() => _shapeValid = false;
    internal int BroadStamp;

    /// <summary>Whether the broad phase filed this collider among the still ones.</summary>
    internal bool FiledStill;
    internal Rigidbody? Body;
    internal CharacterController? Controller;

    /// <summary>What carries this collider during a step (its body or its character controller); null when static.</summary>
    internal object? Mover => Body != null ? Body : Controller;

    internal GameObject? MoverObject => Body != null ? Body.GameObject : Controller?.GameObject;

    /// <summary>Fires when the collider starts running: it joins the physics world.</summary>
    protected internal override void OnEnable() => Runtime.Physics.Register(this);

    /// <summary>Fires when the collider stops running: it leaves the world, and whatever it overlapped gets its exit at the next physics step.</summary>
    protected internal override void OnDisable() => Runtime.Physics.Unregister(this);

    /// <summary>Lengths of the object's scaled axes (right, up, forward) in world space.</summary>
    internal static Vector3 AxisScales(in Matrix4x4 m) => new(
        new Vector3(m.M11, m.M12, m.M13).Length(),
        new Vector3(m.M21, m.M22, m.M23).Length(),
        new Vector3(m.M31, m.M32, m.M33).Length());

    /// <summary>The object's axis <paramref name="index"/> (0 right, 1 up, 2 forward) as a unit vector in world space.</summary>
    internal static Vector3 Axis(in Matrix4x4 m, int index)
    {
        var v = index == 0 ? new Vector3(m.M11, m.M12, m.M13)
            : index == 1 ? new Vector3(m.M21, m.M22, m.M23)
            : new Vector3(m.M31, m.M32, m.M33);
        float len = v.Length();
        if (len > 1e-9f) return v / len;
        return index == 0 ? Vector3.UnitX : index == 1 ? Vector3.UnitY : Vector3.UnitZ;
    }
}
