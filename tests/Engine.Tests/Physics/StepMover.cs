using System.Numerics;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Tests.Physics;

/// <summary>Moves its object by a fixed step in every physics-step call, as level code moves a kinematic body.</summary>
public sealed class StepMover(Vector3 perStep) : Component
{
    /// <summary>Fires once per physics step, before the world's step.</summary>
    protected internal override void FixedUpdate() => Transform.Position += perStep;
}
