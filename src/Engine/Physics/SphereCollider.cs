using System.Numerics;

namespace SunnysideDays.Engine.Physics;

/// <summary>A ball; a stretched object stretches it to its largest axis scale, as spheres stay round.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    private float _radius = 0.5f;

    internal override WorldShape ComputeShape()
    {
        var m = Transform.LocalToWorld;
        var scale = AxisScales(m);
        float r = MathF.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return WorldShape.Sphere(Vector3.Transform(Center, m), r);
    }
}
