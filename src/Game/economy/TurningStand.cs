using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Game.Economy;

/// <summary>Turns the garage's stand, and the vehicle on it, slowly about its upright axis.</summary>
public sealed class TurningStand : Component
{
    /// <summary>Degrees a second of scaled game time; one turn in half a minute.</summary>
    public float degreesPerSecond = 12f;

    /// <summary>The stand's heading in degrees, 0 to 360.</summary>
    public float angle;

    /// <summary>Fires once per frame: the stand turns on by this frame's share.</summary>
    protected override void Update()
    {
        // The heading is kept here rather than read back from the rotation, which would give
        // other Euler triples for the same turn past a quarter circle.
        angle = (angle + degreesPerSecond * Runtime.Clock.DeltaTime) % 360f;
        if (angle < 0) angle += 360f;
        Transform.LocalRotation = MathUtil.Euler(new Vector3(0, angle, 0));
    }
}
