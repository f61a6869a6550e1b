using System.Numerics;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>
/// The camera's view pyramid in engine space, for skipping meshes that are wholly out of sight:
/// raylib would otherwise push every one of them through the vertex stage.
/// </summary>
internal struct ViewVolume
{
    private Vector3 _eye, _right, _up, _forward;
    private float _near, _far, _tanX, _tanY, _secX, _secY;

    public void Set(Vector3 eye, Vector3 right, Vector3 up, Vector3 forward, float verticalFovDegrees, float aspect, float near, float far)
    {
        _eye = eye;
        _right = right;
        _up = up;
        _forward = forward;
        _near = near;
        _far = far;
        _tanY = MathF.Tan(verticalFovDegrees * MathUtil.Deg2Rad * 0.5f);
        _tanX = _tanY * aspect;
        _secX = MathF.Sqrt(1 + _tanX * _tanX);
        _secY = MathF.Sqrt(1 + _tanY * _tanY);
    }

    /// <summary>Distance along the view direction.</summary>
    public readonly float Depth(Vector3 point) => Vector3.Dot(point - _eye, _forward);

    /// <summary>False only when the sphere lies entirely outside one of the six sides.</summary>
    public readonly bool Intersects(Vector3 center, float radius)
    {
        var v = center - _eye;
        float z = Vector3.Dot(v, _forward);
        if (z + radius < _near || z - radius > _far) return false;
        float x = MathF.Abs(Vector3.Dot(v, _right));
        if (x - z * _tanX > radius * _secX) return false;
        float y = MathF.Abs(Vector3.Dot(v, _up));
        if (y - z * _tanY > radius * _secY) return false;
        return true;
    }

    /// <summary>The bounding sphere of a mesh's box under an object matrix (row vectors).</summary>
    public static void WorldSphere(BoundingBox bounds, in Matrix4x4 m, out Vector3 center, out float radius)
    {
        center = Vector3.Transform(bounds.Center, m);
        float sx = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float sy = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float sz = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        radius = bounds.Size.Length() * 0.5f * MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz)));
    }
}
