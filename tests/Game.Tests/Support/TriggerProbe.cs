using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Physics;

namespace SunnysideDays.Game.Tests.Support;

/// <summary>Notes in the stage's journal when a body enters or leaves its object's trigger area, as the relays hear it.</summary>
public sealed class TriggerProbe(RelayStage stage) : Component
{
    /// <summary>Fires after the physics step in which a body began to overlap the area.</summary>
    protected override void OnTriggerEnter(Collider other) => stage.Note("entered " + other.Name);

    /// <summary>Fires after the physics step in which that overlap ended.</summary>
    protected override void OnTriggerExit(Collider other) => stage.Note("left " + other.Name);
}
