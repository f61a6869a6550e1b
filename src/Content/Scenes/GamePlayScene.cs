using SunnysideDays.Content.Gameplay;
using SunnysideDays.Content.Levels;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Content.Scenes;

/// <summary>
/// The one scene that holds every level and the free mode: the house, the player and cameras, the
/// level interface, and each level's record and objects.
/// </summary>
public static class GamePlayScene
{
    public static void Build(Scene scene)
    {
        var house = FamilyHouseInterior.Build(scene);
        var frame = GameplayFrame.Build(scene);
        var rig = GameplayRig.Build(scene, frame);
        PauseScreen.Build(frame, rig);

        // At home Mom talks with her daughter; the boxes are named for them.
        frame.FirstSpeakerName.Value = "Mom";
        frame.SecondSpeakerName.Value = "Lily";

        var training = TrainingLevel.Build(scene, rig, house);
        // The animated family in the living room; its camera view follows the level's own views.
        CharacterStaging.Add(scene, rig, training.parentLevelObject!);
        var free = scene.CreateObject("Free Mode");
        free.SetActive(false);

        rig.Controller.levelInfo = [training];
        rig.Controller.levelsOrder = [0];
        rig.Controller.freeMode = new FreeModeInfo { vehiclePosition = house.LivingRoomCenter, parentLevelObject = free };
    }
}
