using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Physics;

namespace SunnysideDays.Engine.Tests.Physics;

/// <summary>Walks a character controller at a fixed velocity each frame, in scaled time.</summary>
public sealed class Walker(CharacterController controller, Vector3 velocity) : Component
{
    public Vector3 Velocity { get; set; } = velocity;

    /// <summary>Fires every frame: moves by the velocity over the frame's game time.</summary>
    protected internal override void Update() => controller.Move(Velocity * Runtime.Clock.DeltaTime);
}
