using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;

namespace Trevolk.Utilities;

/// <summary>Turns its object steadily about an axis of its own, in scaled game time (degrees per second).</summary>
public sealed class RotationHandler : Component
{
    public Vector3 rotationAxis = new(0, 1, 0);
    public float speed = 8f;

    /// <summary>Fires every frame: the object turns by this frame's share.</summary>
    protected override void Update()
    {
        var step = rotationAxis * speed * Runtime.Clock.DeltaTime;
        if (step == Vector3.Zero) return;
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * MathUtil.Euler(step));
    }
}
