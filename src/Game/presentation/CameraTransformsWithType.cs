using SunnysideDays.Engine.Packages.CutScene;

namespace SunnysideDays.Game.Presentation;

/// <summary>One cut-scene entry: a player whose object is switched on to play it.</summary>
public sealed class CameraTransformsWithType
{
    public string description = "";
    public CutScenePlayer? camTransform;
}
