using SunnysideDays.Content.Characters;
using SunnysideDays.Content.Gameplay;

namespace SunnysideDays.Content.Levels;

/// <summary>
/// The one animated Mom of the gameplay scene, shared by every scripted moment: each sequence puts
/// her at its own staging place, at home or at school. She lives outside the level objects so that
/// switching levels never hides her; what she can hold waits, switched off, in her right palm.
/// </summary>
public static class AnimatedMother
{
    public const string Name = "Animated Mom";

    /// <summary>The things her right hand can show during a sequence.</summary>
    public static readonly Object_Type[] HeldThings = [Object_Type.MilkGlass, Object_Type.Butter_Bread];

    public static GameObject Build(Scene scene, GameplayRig rig)
    {
        var handler = rig.Managers.GetComponent<PlayerAnimationAndPositionHandler>()!;
        var cast = scene.CreateObject("Cast");
        var mom = HumanoidBuilder.Build(scene, cast, Name, CharacterLooks.Mother, CharacterControllers.Adult());
        mom.Tag = "Player";
        var palm = HumanoidBuilder.HoldPoint(scene, mom, HumanoidJoints.RightHand, "Right Palm");
        foreach (var thing in HeldThings)
            HeldObjects.Build(scene, palm, thing).SetActive(false);
        mom.SetActive(false);
        handler.player = mom;
        return mom;
    }
}
