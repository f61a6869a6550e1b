using SunnysideDays.Engine.Packages.CutScene;
using SunnysideDays.Game.Presentation;

namespace SunnysideDays.Content.Levels;

/// <summary>One cut-scene entry of the camera controller, by name.</summary>
public sealed class CameraView
{
    private readonly CameraPositionController _cameras;

    internal CameraView(CameraPositionController cameras, string name, int index, CutScenePlayer player)
    {
        _cameras = cameras;
        Name = name;
        Index = index;
        Player = player;
    }

    public string Name { get; }

    /// <summary>Its entry number in the camera controller, which sequences that play it name.</summary>
    public int Index { get; }

    public CutScenePlayer Player { get; }

    public void Play() => _cameras.setCameraPosition(Index);

    /// <summary>Plays the view with the cut-scene camera kept turned toward its look-at target.</summary>
    public void PlayLookingAt() => _cameras.setCameraPositionWithLookAt(Index);
}
