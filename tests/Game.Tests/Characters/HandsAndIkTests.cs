/*
 * Covers what is layered on top of the mother's clips: hand and object models switched by type,
 * hands pulled to targets by IK, and animator layers blended by weight. The model tests call the
 * handler and read ActiveSelf directly. The IK and layer tests change a flag or a weight, run
 * frames so the pose is computed again, and then measure joints. Hands hanging with the clip stay
 * below 0.95 m while the IK targets lie at 1.1 m or higher, so height alone tells a pinned hand
 * from a free one.
 */
using System.Numerics;
using SunnysideDays.Content.Characters;
using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Characters;
using Xunit;

namespace SunnysideDays.Game.Tests.Characters;

/// <summary>Hand and object models found in hierarchy order, hands pinned by IK, layers switched by weight.</summary>
public sealed class HandsAndIkTests
{
    /// <summary>
    /// The object is switched on or off before its HandTypeDefiner is added, so a hand passed with
    /// on = false carries its marker while inactive, the case the search has to handle.
    /// </summary>
    private static HandTypeDefiner Hand(CharacterStage c, string name, GameObject parent, bool on, params Object_Type[] types)
    {
        var go = c.Stage.Create(name, parent);
        go.SetActive(on);
        return go.AddComponent(new HandTypeDefiner { object_Type_List = types });
    }

    [Fact]
    public void Hands_are_found_depth_first_including_switched_off_ones_and_only_the_first_match_changes()
    {
        using var c = new CharacterStage();
        var arms = c.Stage.Create("Arms", c.Stage.Player);
        // This hand lies one level deeper than the next one but under an earlier sibling.
        // Depth-first order reaches it first, whereas a search level by level would find the
        // other. Both list Knife, so the result shows which order is used.
        var nested = Hand(c, "Knife Hand", arms, false, Object_Type.Bread, Object_Type.Knife);
        var later = Hand(c, "Knife And Plate Hand", c.Stage.Player, false, Object_Type.Knife, Object_Type.Plate);
        var phone = Hand(c, "Phone Hand", c.Stage.Player, true, Object_Type.Mobile_Phone);
        c.Stage.Frame();

        c.Handler.enableHands(Object_Type.Knife);
        Assert.True(nested.GameObject.ActiveSelf);
        Assert.False(later.GameObject.ActiveSelf);
        // Plate is listed by the second hand alone, so a hand passed over for Knife can still be
        // found by another of its types.
        c.Handler.enableHands((int)Object_Type.Plate);
        Assert.True(later.GameObject.ActiveSelf);

        // A type that no hand lists changes nothing; it does not fall back to switching the hands
        // off.
        c.Handler.disableHands((int)Object_Type.Toaster);
        Assert.True(nested.GameObject.ActiveSelf && later.GameObject.ActiveSelf && phone.GameObject.ActiveSelf);
        // Disabling follows the same first-match rule: the second hand also lists Knife but stays
        // on.
        c.Handler.disableHands((int)Object_Type.Knife);
        Assert.False(nested.GameObject.ActiveSelf);
        Assert.True(later.GameObject.ActiveSelf);
        // Without a type the call switches off the hands that are still on, whatever they hold.
        c.Handler.disableHands();
        Assert.False(later.GameObject.ActiveSelf || phone.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_matching_object_model_of_the_animated_player_is_switched_on()
    {
        using var c = new CharacterStage();
        // One glass hangs on a joint deep in the skeleton and the other directly on the mother, so
        // the search must cover the whole hierarchy.
        var palm = c.Animator.GetJoint("RightHand")!.GameObject;
        var glassA = c.Stage.Create("Glass", palm);
        glassA.AddComponent(new ObjectDefiner { object_Type = Object_Type.MilkGlass });
        var glassB = c.Stage.Create("Glass 2", c.Mother);
        glassB.AddComponent(new ObjectDefiner { object_Type = Object_Type.MilkGlass });
        var bottle = c.Stage.Create("Bottle", c.Mother);
        bottle.AddComponent(new ObjectDefiner { object_Type = Object_Type.MilkBottle });
        // The models are switched off before the call, so the search also has to look at inactive
        // objects. Unlike hands, it does not stop at the first match.
        glassA.SetActive(false);
        glassB.SetActive(false);
        bottle.SetActive(false);

        c.Handler.enableObject((int)Object_Type.MilkGlass);
        Assert.True(glassA.ActiveSelf && glassB.ActiveSelf);
        Assert.False(bottle.ActiveSelf);
    }

    [Fact]
    public void The_ik_handler_pins_only_the_hands_with_targets_and_lets_go_when_switched_off()
    {
        using var c = new CharacterStage();
        var target = c.Stage.Create("Cup");
        target.Transform.Position = new Vector3(0.25f, 1.2f, 0.35f);
        // Just the right target is given. For this handler a missing target is what leaves a hand
        // free, so the left one needs no switch of its own.
        var ik = c.Mother.AddComponent(new IkHandler { rightHandTransform = target.Transform });
        ik.turnOnIK();
        // IK acts while the pose is computed, so frames must run before the joint is measured; the
        // hand then has to be within 3 cm of the cup.
        c.Stage.Frames(3);
        var right = c.Animator.GetJoint("RightHand")!;
        var left = c.Animator.GetJoint("LeftHand")!;
        Assert.True(Vector3.Distance(right.Position, target.Transform.Position) < 0.03f, $"right hand at {right.Position}");
        Assert.Equal(1f, c.Animator.GetIKPositionWeight(AvatarIKGoal.RightHand));
        Assert.Equal(0f, c.Animator.GetIKPositionWeight(AvatarIKGoal.LeftHand));
        Assert.True(left.Position.Y < 0.95f, "the left hand stays down with the clip");

        // Switching off has to bring both weights back to 0. A weight left up would keep holding
        // the hand at the cup instead of letting the clip lower it.
        ik.turnOffIK();
        c.Stage.Frames(2);
        Assert.Equal(0f, c.Animator.GetIKPositionWeight(AvatarIKGoal.RightHand));
        Assert.Equal(0f, c.Animator.GetIKRotationWeight(AvatarIKGoal.RightHand));
        Assert.True(right.Position.Y < 0.95f, $"right hand back down at {right.Position}");
    }

    [Fact]
    public void The_players_hand_switches_pin_each_hand_on_its_own()
    {
        using var c = new CharacterStage();
        var leftTarget = c.Stage.Create("Plate Left");
        leftTarget.Transform.Position = new Vector3(-0.2f, 1.1f, 0.4f);
        var rightTarget = c.Stage.Create("Plate Right");
        rightTarget.Transform.Position = new Vector3(0.2f, 1.1f, 0.4f);
        var ik = c.Mother.AddComponent(new PlayersActionsIK { leftTransform = leftTarget.Transform, rightTransform = rightTarget.Transform });
        // Both targets are set but one flag is on. In this component the flag decides, so the
        // right hand stays down even though it has a target.
        ik.isLeftIkActive = true;
        c.Stage.Frames(3);
        Assert.True(Vector3.Distance(c.Animator.GetJoint("LeftHand")!.Position, leftTarget.Transform.Position) < 0.03f);
        Assert.True(c.Animator.GetJoint("RightHand")!.Position.Y < 0.95f);
        Assert.Equal(0f, c.Animator.GetIKPositionWeight(AvatarIKGoal.RightHand));
    }

    [Fact]
    public void Layer_weights_are_set_and_reversed_by_the_last_used_layer()
    {
        using var c = new CharacterStage();
        var controller = CharacterControllers.Adult();
        // Becomes layer 2, after the base layer 0 and the hands layer 1, and gives the test a
        // second layer to tell apart from the first. It is added before the controller is assigned
        // to the animator below.
        controller.AddLayer("Extra", 0f);
        var weights = c.Stage.Managers.AddComponent(new AvatarWeightHandler { anim = c.Animator });
        c.Animator.Controller = controller;
        Assert.Same(weights, AvatarWeightHandler.Instance);

        // Before any setWeight(int) the last used layer is 1: reversing drops layer 1 from full weight.
        c.Animator.SetLayerWeight(1, 1f);
        c.Animator.SetLayerWeight(2, 1f);
        weights.ReverseWeight();
        Assert.Equal(0f, c.Animator.GetLayerWeight(1));
        Assert.Equal(1f, c.Animator.GetLayerWeight(2));
        c.Animator.SetLayerWeight(2, 0f);
        // Raising a layer does not lower the one raised before it, so both end at 1. The last call
        // decides which one ReverseWeight() drops, here layer 2.
        weights.setWeight(1);
        weights.setWeight(2);
        Assert.Equal(1f, c.Animator.GetLayerWeight(1));
        Assert.Equal(1f, c.Animator.GetLayerWeight(2));
        weights.ReverseWeight();
        Assert.Equal(1f, c.Animator.GetLayerWeight(1));
        Assert.Equal(0f, c.Animator.GetLayerWeight(2));
        // Naming the layer overrides the remembered one and does not replace it: lastUsedLayer is
        // still 2 further down.
        weights.ReverseWeight(1);
        Assert.Equal(0f, c.Animator.GetLayerWeight(1));
        // The form with an animator raises its layer but leaves the last used layer alone.
        weights.setWeight(c.Animator, 1);
        Assert.Equal(1f, c.Animator.GetLayerWeight(1));
        Assert.Equal(2, weights.lastUsedLayer);
        // Acts on the remembered layer 2, so layer 1, raised through the other form, keeps its
        // full weight.
        weights.ReverseWeight();
        Assert.Equal(1f, c.Animator.GetLayerWeight(1));
    }

    [Fact]
    public void The_hands_layer_lifts_the_forearms_into_a_carry_over_the_walk()
    {
        using var c = new CharacterStage();
        c.Stage.Frame();
        c.Animator.SetInteger("AnimInt", (int)Animation_Type.Walking);
        c.Stage.RunSeconds(0.5);
        var hand = c.Animator.GetJoint("RightHand")!;
        float swinging = hand.Position.Y;
        c.Animator.SetLayerWeight(1, 1f);
        // A single frame separates the two heights, so the arm swing of the walk adds little and a
        // rise of more than 0.15 m has to come from the layer.
        c.Stage.Frame();
        Assert.True(hand.Position.Y > swinging + 0.15f, $"{swinging} -> {hand.Position.Y}");
    }
}
