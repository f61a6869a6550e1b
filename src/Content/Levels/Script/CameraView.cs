using SunnysideDays.Engine.Packages.CutScene;

namespace SunnysideDays.Content.Levels;

/// <summary>One cut-scene entry of the camera controller, by name.</summary>
public sealed class CameraView : ScriptEntry<CameraPositionController, CutScenePlayer>
{
    internal CameraView(CameraPositionController cameras, string name, int index, CutScenePlayer player)
        : base(cameras, name, index, player) { }

    public CutScenePlayer Player => Entry;

    public void Play() => Owner.setCameraPosition(Index);

    /// <summary>Plays the view with the cut-scene camera kept turned toward its look-at target.</summary>
    public void PlayLookingAt() => Owner.setCameraPositionWithLookAt(Index);
}
