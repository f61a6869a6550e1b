/*
 * Covers PlayerAnimationAndPositionHandler, which stages the mother and plays her sequences.
 * startAnimation picks a sequence by index, places her at its position and applies the first step
 * at once; state ends of her animator then bring on the later steps and finally the end. AnimInt
 * and the handler's indexes change within the call, while the animator's state follows when a
 * frame runs, so the tests check the two separately. The rest looks at staging places (position 0
 * is the chair with a marker, 1 the door without one), the timed turn and the return to the
 * first-person player.
 */
using System.Numerics;
using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Packages.Waypoints;
using SunnysideDays.Game.Characters;
using Xunit;

namespace SunnysideDays.Game.Tests.Characters;

/// <summary>The animated player's sequences: staging, steps on state ends, how they end, the smooth turn.</summary>
public sealed class PlayerSequenceTests
{
    [Fact]
    public void A_sequence_places_the_mother_plays_its_steps_on_state_ends_and_ends_with_its_end_hook()
    {
        using var c = new CharacterStage();
        c.Handler.playerAnimations = [c.Sequence(1, false,
            c.Step(Animation_Type.Arm_Gesture), c.Step(Animation_Type.Formal_Bow, name: "bow"))];
        c.Stage.Frame();

        c.Handler.startAnimation(0);
        // No frame has run since the start, so placing her, hiding the first-person player and
        // setting the first clip all belong to the call itself.
        Assert.Equal(c.Door.Transform.Position, c.Mother.Transform.Position);
        Assert.False(c.Stage.Player.ActiveSelf);
        Assert.True(c.Handler.isAnimStarted);
        Assert.Equal((int)Animation_Type.Arm_Gesture, c.AnimInt);
        c.Stage.Frame();
        Assert.Equal("Arm_Gesture", c.State);

        Assert.True(c.Stage.RunUntil(() => c.State == "Formal_Bow", 5));
        Assert.True(c.Stage.RunUntil(() => !c.Handler.isAnimStarted, 6));
        // Only the first step's begin hook runs for the player; the end hook runs once.
        Assert.Equal(["begin Arm_Gesture", "end"], c.Events);
        Assert.Equal(0, c.AnimInt);
        // Time runs on after the end to show that later state ends neither run the end hook again
        // nor restart a clip.
        c.Stage.RunSeconds(2);
        Assert.Equal("Standing", c.State);
        Assert.Equal(["begin Arm_Gesture", "end"], c.Events);
    }

    [Fact]
    public void A_one_step_sequence_that_completes_the_level_ends_at_the_first_state_end_without_its_end_hook()
    {
        using var c = new CharacterStage();
        // The sequence has an end listener that would write "end". Its absence from the events
        // below shows that completing the level takes the place of the end hook.
        c.Handler.playerAnimations = [c.Sequence(0, true, c.Step(Animation_Type.SitToStand))];
        c.Stage.Frame();
        c.Handler.startAnimation(0);
        Assert.True(c.Stage.RunUntil(() => !c.Handler.isAnimStarted, 4));
        Assert.True(c.Stage.CompletedDialog.ActiveSelf);
        Assert.Equal(["begin SitToStand"], c.Events);
        Assert.Equal(0, c.AnimInt);
        // Runs past the end to show that AnimInt stays at rest once the level has been completed.
        c.Stage.RunSeconds(1);
        Assert.Equal(0, c.AnimInt);
    }

    [Fact]
    public void With_start_on_the_first_frame_and_the_index_left_alone_the_fourth_sequence_plays_at_once()
    {
        using var c = new CharacterStage();
        var types = new[] { Animation_Type._6_Talking, Animation_Type.Arm_Gesture, Animation_Type.Formal_Bow, Animation_Type.Angry_Gesture };
        // Four sequences are needed because the untouched index is 3, the last of them. Each name
        // carries its own index, so the event tells which sequence began.
        c.Handler.playerAnimations = types.Select((t, i) => c.Sequence(1, false, c.Step(t, name: $"sequence {i}"))).ToArray();
        c.Handler.isToShowAnimInStart = true;
        c.Stage.Frame();
        Assert.Equal(3, c.Handler.currentAnimIndex);
        Assert.True(c.Handler.isAnimStarted);
        Assert.Equal(["begin sequence 3"], c.Events);
        Assert.Equal(8, c.AnimInt);
        c.Stage.Frame();
        Assert.Equal("Angry_Gesture", c.State);
    }

    [Fact]
    public void Starting_a_sequence_mid_way_through_another_drops_it_without_its_end_and_begins_at_the_first_step()
    {
        using var c = new CharacterStage();
        var first = c.Sequence(1, false, c.Step(Animation_Type.Arm_Gesture, name: "first 0"), c.Step(Animation_Type.Formal_Bow, name: "first 1"),
            c.Step(Animation_Type._6_Talking, name: "first 2"));
        first.onEndAnimEvent.AddListener(() => c.Events.Add("first ended"));
        var second = c.Sequence(1, false, c.Step(Animation_Type.Angry_Gesture, name: "second 0"));
        second.onEndAnimEvent.AddListener(() => c.Events.Add("second ended"));
        c.Handler.playerAnimations = [first, second];
        c.Stage.Frame();

        c.Handler.startAnimation(0);
        Assert.True(c.Stage.RunUntil(() => c.State == "Formal_Bow", 5));
        // The index points at the step to come: step 1, the bow, is playing, so it is 2.
        Assert.Equal(2, c.Handler.currentAnimationTypeIndex);
        // The new start resets both indexes: sequence 1, and step index 1 because its first step
        // is already under way.
        c.Handler.startAnimation(1);
        Assert.Equal(1, c.Handler.currentAnimIndex);
        Assert.Equal(1, c.Handler.currentAnimationTypeIndex);
        Assert.Equal((int)Animation_Type.Angry_Gesture, c.AnimInt);

        // Only the new sequence runs on and ends; the dropped one never reaches its third step or its end.
        Assert.True(c.Stage.RunUntil(() => !c.Handler.isAnimStarted, 10));
        // "end" comes from the listener added by CharacterStage.Sequence and "second ended" from
        // the one added after it, so they appear in that order. "first 1" is missing because later
        // steps of the player run no begin hook.
        Assert.Equal(["begin first 0", "begin second 0", "end", "second ended"], c.Events);

        // And the same sequence started again mid-way starts over at its first step.
        c.Events.Clear();
        c.Handler.startAnimation(0);
        Assert.True(c.Stage.RunUntil(() => c.State == "Formal_Bow", 5));
        // A running sequence goes back to its first step here, unlike AnimationSequenceDefiner,
        // where a second start moves on to the next step.
        c.Handler.startAnimation(0);
        Assert.Equal(1, c.Handler.currentAnimationTypeIndex);
        Assert.Equal((int)Animation_Type.Arm_Gesture, c.AnimInt);
        Assert.Equal(["begin first 0", "begin first 0"], c.Events);
    }

    [Fact]
    public void A_staging_place_with_a_path_hands_it_to_the_mothers_mover_which_starts_from_the_paths_start()
    {
        using var c = new CharacterStage();
        var mover = c.Mother.AddComponent<SplineMove>();
        var path = c.Stage.Create("Walk To The Window").AddComponent(new PathManager
        {
            Curved = false,
            points = [new Vector3(5, 0, 0), new Vector3(5, 0, 4)],
        });
        // The mover is first sent along another path, so the test shows a path being replaced in
        // mid-movement and not just set on an idle mover.
        var other = c.Stage.Create("Old Path").AddComponent(new PathManager { Curved = false, points = [new Vector3(-5, 0, 0), new Vector3(-9, 0, 0)] });
        c.Definer.splinePath = path;
        c.Stage.Frame();
        mover.SetPath(other);
        c.Stage.RunSeconds(0.5);

        // Position 0 is the chair, whose marker now carries the path. She ends up at the path's
        // first point (5, 0, 0), not at the chair's (2, 0, 3).
        c.Handler.setPlayerPosition(0);
        Assert.Same(path, mover.pathContainer);
        Assert.True(mover.IsMoving);
        Assert.Equal(new Vector3(5, 0, 0), c.Mother.Transform.Position);
        c.Stage.RunSeconds(1);
        var p = c.Mother.Transform.Position;
        Assert.Equal(5f, p.X, 0.001f);
        // One second along a straight path in Z covers about 1.2 m, the distance the mover makes
        // at its default speed; X must stay at 5.
        Assert.InRange(p.Z, 1.2f - 0.05f, 1.2f + 0.05f);

        // A place without a path leaves the mover as it is.
        c.Handler.setPlayerPosition(1);
        Assert.Same(path, mover.pathContainer);
    }

    [Fact]
    public void A_turn_from_350_to_10_degrees_goes_the_long_way_through_180()
    {
        using var c = new CharacterStage();
        c.Stage.Frame();
        c.Mother.Transform.EulerAngles = new Vector3(0, 350, 0);
        var target = c.Stage.Create("Facing Ten");
        // Sharing her position leaves the yaw as the only thing that changes.
        target.Transform.Position = c.Mother.Transform.Position;
        target.Transform.EulerAngles = new Vector3(0, 10, 0);

        c.Handler.rotateTowards(target.Transform);
        var yaws = new List<float>();
        c.Stage.Watch(0.5, () => yaws.Add(c.Mother.Transform.EulerAngles.Y));
        // The yaw runs down through the numbers from 350 to 10, a sweep of 340 degrees with 180 at
        // its middle, where the short way would take 20. A sample near 180 therefore proves the
        // direction.
        Assert.Contains(yaws, y => y > 165f && y < 195f);
        // Never the short way past 360 and 0.
        Assert.DoesNotContain(yaws, y => y > 351f || y < 9f);
        Assert.False(c.Handler.isToChangePos);
    }

    [Fact]
    public void A_staging_marker_sets_the_parameters_and_the_animator_restarts_from_its_entry_state()
    {
        using var c = new CharacterStage();
        c.Stage.Frame();
        c.Animator.SetInteger("AnimInt", (int)Animation_Type.Walking);
        c.Stage.RunSeconds(0.5);
        Assert.Equal("Walking", c.State);

        c.Handler.setPlayerPosition(0);
        // The restart happens inside the call: the state is already Start before any frame, and
        // the next frame leads from there to the clip the marker asks for.
        Assert.Equal("Start", c.State);
        Assert.True(c.Animator.GetBool("isSitting"));
        Assert.False(c.Animator.GetBool("canExit"));
        Assert.Equal((int)Animation_Type.Sit_Idle, c.AnimInt);
        Assert.Equal(90f, c.Mother.Transform.EulerAngles.Y, 0.01f);
        c.Stage.Frame();
        Assert.Equal("Sit_Idle", c.State);
        // Seated: the hip joints are down over a 0.455 m seat, the pelvis (0.09 m under them) and the thighs on it.
        Assert.InRange(c.Animator.GetJoint("Hips")!.Position.Y, 0.53f, 0.6f);
    }

    [Fact]
    public void State_ends_with_no_sequence_running_put_the_player_back_to_rest()
    {
        using var c = new CharacterStage();
        c.Stage.Frame();
        // The clip is set on the animator directly, so the handler has no sequence to move on when
        // it ends. It then sets AnimInt to 0, which lets her return to Standing.
        c.Animator.SetInteger("AnimInt", (int)Animation_Type.Formal_Bow);
        c.Stage.RunSeconds(3.2);
        Assert.Equal(0, c.AnimInt);
        Assert.Equal("Standing", c.State);
    }

    [Fact]
    public void The_smooth_turn_ends_three_tenths_of_a_second_after_it_began_short_of_the_target()
    {
        using var c = new CharacterStage();
        c.Stage.Frame();
        var target = c.Stage.Create("Target");
        target.Transform.Position = new Vector3(0, 0, 1);
        target.Transform.EulerAngles = new Vector3(0, 180, 0);
        var other = c.Stage.Create("Other");
        other.Transform.Position = new Vector3(4, 0, 0);

        // The turn carries her position along as well as her yaw, towards wherever the target
        // stands.
        c.Handler.rotateTowards(target.Transform);
        c.Stage.Frame();
        double began = c.Stage.Time;
        c.Stage.RunSeconds(0.1);
        // A second call during the turn changes the target but does not restart the clock: the end
        // still comes 0.3 s after the first start, not 0.4 s.
        c.Handler.rotateTowards(other.Transform);
        Assert.True(c.Stage.RunUntil(() => !c.Handler.isToChangePos, 1));
        Assert.Equal(0.3, c.Stage.Time - began, 0.02);
        Assert.False(c.Handler.isFunctionCalled);
        var p = c.Mother.Transform.Position;
        // The first target has X = 0, so an X above 0.5 shows that she headed for the second one.
        // She must also be more than 0.5 m short of it, as time and not arrival ends the movement.
        Assert.True(p.X > 0.5f && Vector3.Distance(p, other.Transform.Position) > 0.5f, $"at {p}");
        // Once the time is up she stays where she stopped; the remaining distance is not made up
        // later.
        c.Stage.RunSeconds(0.5);
        Assert.Equal(p, c.Mother.Transform.Position);
    }

    [Fact]
    public void Giving_control_back_places_and_switches_on_the_first_person_player()
    {
        using var c = new CharacterStage();
        c.Handler.playerAnimations = [c.Sequence(1, false, c.Step(Animation_Type._6_Talking))];
        c.Stage.Frame();
        c.Handler.startAnimation(0);
        Assert.False(c.Stage.Player.ActiveSelf);
        var mark = c.Stage.Create("Hand Back");
        mark.Transform.Position = new Vector3(3, 0, -2);
        mark.Transform.EulerAngles = new Vector3(0, 45, 0);

        // The first-person player is still switched off when it is placed, so it comes back
        // already standing at the mark and facing 45 degrees. After both calls it is on and the
        // mother is off.
        c.Handler.setfpsPlayerPosition(mark.Transform);
        c.Handler.hideAnimatedPlayed();
        Assert.True(c.Stage.Player.ActiveSelf);
        Assert.Equal(new Vector3(3, 0, -2), c.Stage.Player.Transform.Position);
        Assert.Equal(45f, c.Stage.Player.Transform.EulerAngles.Y, 0.01f);
        Assert.False(c.Mother.ActiveSelf);
    }
}
