using SunnysideDays.Content.World.Kit.Kits;

namespace SunnysideDays.Content.Levels.Street;

/// <summary>
/// A checkpoint on the road: the glowing gate across the lane (the "checkpoint-gate" kit of the
/// shared style book, in its own paint) over a trigger area the car drives into,
/// whose relay fires its enter hook. Levels switch checkpoints on and off.
/// </summary>
public static class CheckpointGate
{
    /// <summary>The gates' material is named apart from the walking markers': a place to drive through, not one to walk to.</summary>
    public const string MaterialName = "Checkpoint Glow";

    public static TriggerHandler Build(Scene scene, GameObject parent, string name, Transform at, float width)
    {
        var go = KitPiece.Build(scene, parent, name, PlaceMarker.StyleBook, "checkpoint-gate", "checkpoint-gate",
            new CheckpointGateKit.Params { Width = width }, "painted");
        go.GetComponent<Engine.Rendering.MeshRenderer>()!.Material.Name = MaterialName;
        // Deep enough along the lane that a car at speed is inside it for a physics step or more.
        return PlayerArea.Make(go, at, new Vector3(width, 2.4f, 3f));
    }
}
