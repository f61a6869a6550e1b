using System.Numerics;

namespace SunnysideDays.Engine.Physics;

/// <summary>
/// A capsule: a cylinder with half-ball ends, standing along one object axis (upright by default).
/// Height is the full length, ends included; it is never shorter than the two ends.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    private float _radius = 0.5f;

    public float Height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    private float _height = 2f;

    public CapsuleDirection Direction
    {
        get => _direction;
        set { _direction = value; ShapeChanged(); }
    }

    private CapsuleDirection _direction = CapsuleDirection.YAxis;

    internal override WorldShape ComputeShape()
    {
        var m = Transform.LocalToWorld;
        var scale = AxisScales(m);
        int axis = (int)Direction;
        float along = axis == 0 ? scale.X : axis == 1 ? scale.Y : scale.Z;
        float across = axis == 0 ? MathF.Max(scale.Y, scale.Z) : axis == 1 ? MathF.Max(scale.X, scale.Z) : MathF.Max(scale.X, scale.Y);
        float r = MathF.Abs(Radius) * across;
        float half = MathF.Max(MathF.Abs(Height) * along * 0.5f, r);
        var center = Vector3.Transform(Center, m);
        var dir = Axis(m, axis) * (half - r);
        return WorldShape.Capsule(center - dir, center + dir, r);
    }
}
