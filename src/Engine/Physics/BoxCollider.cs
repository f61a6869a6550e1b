using System.Numerics;

namespace SunnysideDays.Engine.Physics;

/// <summary>A box that turns and scales with its object (an oriented box).</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Edge lengths in the object's own space, before its scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    private Vector3 _size = Vector3.One;

    internal override WorldShape ComputeShape()
    {
        var m = Transform.LocalToWorld;
        var scale = AxisScales(m);
        var half = Vector3.Abs(Size) * 0.5f * scale;
        return WorldShape.Box(Vector3.Transform(Center, m), Axis(m, 0), Axis(m, 1), Axis(m, 2), half);
    }
}
