using SunnysideDays.Content.Gameplay;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Game.Tests.Menus;

/// <summary>
/// A level in play for the pause tests: the gameplay interface and rig the gameplay scene is built
/// from, one empty level record, the pause screen as the gameplay scene adds it, no opening
/// cut-scene and no objective screen, so the level runs from the first frame.
/// </summary>
public static class PauseStage
{
    public const string SceneName = "Pause Stage";

    public static MenuGame Open() => new(SceneName, game => game.Host.Runtime.Scenes.Register(SceneName, scene =>
    {
        var frame = GameplayFrame.Build(scene);
        var rig = GameplayRig.Build(scene, frame);
        rig.Controller.levelInfo = [new LevelInfo { playerPosition = scene.CreateObject("Start").Transform, parentLevelObject = scene.CreateObject("Level") }];
        rig.Controller.levelsOrder = [0];
        rig.Controller.playStartingAnimation = false;
        rig.Controller.showObjectiveScreen = false;
        PauseScreen.Build(frame, rig);
    }));
}
