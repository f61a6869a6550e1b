/*
 * Plays the living-room cut scene from start to end in a headless game host. BuildWithStaging
 * assembles the gameplay scene and is registered under the scene name the host opens. The test
 * dismisses the objective screen, puts the player on the trigger, and watches the mother's and a
 * friend's animator states until PlayerAnimationAndPositionHandler reports the end. It then checks
 * that the first-person player is back at the hand-back spot and that the recent log holds no
 * error.
 */
using SunnysideDays.Tests.Support;
using SunnysideDays.Content.Gameplay;
using SunnysideDays.Content.Levels;
using SunnysideDays.Content.Levels.Home;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Characters;

/// <summary>The living-room staging in the gameplay scene, played headless from the level's start.</summary>
public sealed class LivingRoomStagingTests
{
    // The gameplay scene as it is built, with the staging added to the first level.
    private static void BuildWithStaging(Scene scene)
    {
        var house = FamilyHouseInterior.Build(scene);
        var frame = GameplayFrame.Build(scene);
        var rig = GameplayRig.Build(scene, frame);
        var wiring = new SceneWiring(scene, rig, frame);
        PauseScreen.Build(frame, rig);
        AnimatedMother.Build(scene, rig);
        var training = GoodMorningLevel.Build(wiring, house);
        // The staging goes under the training level's own object, so it shares that object's place
        // in the hierarchy and its active state.
        CharacterStaging.Add(wiring, training.parentLevelObject!);
        var free = scene.CreateObject("Free Mode");
        free.SetActive(false);
        // The one level is entry 0, and the order list refers to it by that index; the two have to
        // agree.
        rig.Controller.levelInfo = [training];
        rig.Controller.levelsOrder = [0];
        rig.Controller.freeMode = new FreeModeInfo { vehiclePosition = house.LivingRoomCenter, parentLevelObject = free };
    }

    [Fact]
    public void Walking_into_the_living_room_plays_moms_sequence_with_the_friends_and_gives_control_back()
    {
        using var game = new GameHost();
        game.Host.Runtime.Scenes.Register("GamePlay", BuildWithStaging);
        game.Open("GamePlay");
        var objective = game.Find("Objective Screen")!;
        // The button can be clicked only once the screen is up, so the wait comes first.
        Assert.True(game.Host.RunUntil(() => objective.ActiveInHierarchy, maxSeconds: 15));
        game.ClickButton("Objective Ok Button");

        var player = game.Find("Player")!;
        var trigger = game.Find(CharacterStaging.TriggerName)!;
        // Placing the player on the trigger replaces the walk there. The trigger responds as
        // frames run, hence the wait of up to 3 s for the handler to start.
        player.GetComponent<FirstPersonController>()!.Teleport(trigger.Transform.Position, player.Transform.Rotation);
        var handler = PlayerAnimationAndPositionHandler.Instance!;
        Assert.True(game.Host.RunUntil(() => handler.isAnimStarted, 3), "the staging never started");

        var mom = game.Find(CharacterStaging.MotherName)!;
        var animator = mom.GetComponent<Animator>()!;
        // While the sequence runs, the mother replaces the first-person player and the cut-scene
        // camera is on; the end of the test checks the reverse.
        Assert.True(mom.ActiveInHierarchy);
        Assert.False(player.ActiveSelf);
        Assert.True(game.Find("Cut Scene Camera")!.ActiveInHierarchy);
        Assert.True(game.Find(nameof(Object_Type.MilkGlass))!.ActiveInHierarchy);

        var friend = game.Find("Friend 0")!.GetComponent<Animator>()!;
        var seen = new HashSet<string>();
        bool sawFriendStanding = false;
        // The condition doubles as a recorder: it notes the states before it looks at the flag, so
        // those of the final check are included. The friend's flag is only ever raised, since
        // standing is a passing state that is over by the end.
        bool ended = game.Host.RunUntil(() =>
        {
            seen.Add(animator.GetCurrentAnimatorStateInfo(0).Name);
            sawFriendStanding |= friend.GetCurrentAnimatorStateInfo(0).IsName("Standing");
            return !handler.isAnimStarted;
        }, maxSeconds: 30);
        Assert.True(ended, $"the sequence did not end; states seen: {string.Join(", ", seen)}");
        // The four states have to be among those seen; others may occur, and their order is not
        // checked.
        Assert.Superset(new HashSet<string> { "StandToSit", "Sit_Drinking", "SitToStand", "Arm_Gesture" }, seen);
        Assert.True(sawFriendStanding, "the friends never stood up");
        // The friends run their own sequences, so this one may still be blending into the seat
        // when the mother's ends.
        Assert.True(friend.GetCurrentAnimatorStateInfo(0).IsName("Seated") || friend.IsInTransition(0));

        // The checks on the hand-over are made one frame after the running flag has dropped.
        game.Host.Frame();
        Assert.True(player.ActiveSelf);
        Assert.False(mom.ActiveSelf);
        Assert.False(game.Find("Cut Scene Camera")!.ActiveInHierarchy);
        Assert.True(System.Numerics.Vector3.Distance(game.Find(CharacterStaging.HandBackName)!.Transform.Position, player.Transform.Position) < 0.01f);
        Assert.DoesNotContain(game.Host.Log.Recent, l => l.Level == SunnysideDays.Engine.Diagnostics.LogLevel.Error);
    }
}
