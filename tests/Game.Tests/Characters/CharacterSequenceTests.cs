/*
 * Exercises AnimationSequenceDefiner, which plays a character's own list of steps, together with
 * the state-end hook that moves sequences on and the switches for bool parameters. Steps made by
 * CharacterStage.Step write "begin ..." to the stage's Events, so the order of that list shows
 * which steps began and when. Beginning a step sets AnimInt, canExit and isSitting at once, while
 * the state changes only as stage time runs. Settings on a definer are made before the first
 * frame, because that frame applies its default or leads into the automatic start.
 */
using SunnysideDays.Content.Characters;
using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Characters;
using Trevolk.Utilities;
using Xunit;

namespace SunnysideDays.Game.Tests.Characters;

/// <summary>Scripted characters' own sequences, the state-end hook shared with the player, and the parameter switches.</summary>
public sealed class CharacterSequenceTests
{
    /// <summary>
    /// Builds a student on its own controller and hands the steps to a definer on the same object.
    /// No frame has run on return, so the caller can still change the definer's settings before
    /// they take effect.
    /// </summary>
    private static (GameObject Student, Animator Animator, AnimationSequenceDefiner Definer) Student(CharacterStage c, params AnimationTypes[] steps)
    {
        var scene = c.Stage.Runtime.Scenes.ActiveScene;
        var go = HumanoidBuilder.Build(scene, null, "Student", CharacterLooks.Student(1), CharacterControllers.Student());
        var definer = go.AddComponent(new AnimationSequenceDefiner { animationTypes = steps });
        return (go, go.GetComponent<Animator>()!, definer);
    }

    [Fact]
    public void A_student_stands_up_and_sits_down_on_cue_and_its_sequence_ends_after_the_last_state_end()
    {
        using var c = new CharacterStage();
        // On the student's controller 2 stands up and 3 sits down. The first step leaves isSitting
        // off and the second turns it on, which is how the later check tells that the second one
        // has been applied.
        var (_, animator, definer) = Student(c,
            c.Step((Animation_Type)2, canExit: false, name: "stand"), c.Step((Animation_Type)3, sitting: true, name: "sit"));
        definer.isToCompleteLevelOnEnd = true;
        // The definer starts by itself, but not within its first frame alone, so two frames are
        // run before the start is checked.
        c.Stage.Frame();
        c.Stage.Frame();
        Assert.True(definer.isAnimStarted);
        Assert.Equal(["begin stand"], c.Events);
        Assert.True(c.Stage.RunUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName("Standing"), 3));
        // The end of the stand-up clip has already begun the second step by the time Standing is
        // current; AnimInt and isSitting run ahead of the visible state.
        Assert.Equal(["begin stand", "begin sit"], c.Events);
        Assert.True(animator.GetBool("isSitting"));
        Assert.True(c.Stage.RunUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName("Seated"), 3));
        // The second clip's state end finds no step left: the running flag drops, AnimInt returns
        // to 0 and, because of isToCompleteLevelOnEnd, the completed dialog appears.
        Assert.False(definer.isAnimStarted);
        Assert.Equal(0, animator.GetInteger("AnimInt"));
        Assert.True(c.Stage.CompletedDialog.ActiveSelf);
    }

    [Fact]
    public void Without_play_on_awake_the_first_frame_shows_the_default_and_a_later_start_clears_then_applies_step_0()
    {
        using var c = new CharacterStage();
        var (_, animator, definer) = Student(c, c.Step((Animation_Type)2, canExit: false, sitting: false, name: "stand"));
        definer.isPlayOnAwake = false;
        // The defaults differ from step 0 in all three values (1, true, true against 2, false,
        // false), so the checks after the start cannot pass on leftovers.
        definer.defaultAnim = (Animation_Type)1;
        definer.isSitting = true;
        definer.canExit = true;
        c.Stage.Frame();
        Assert.Equal(1, animator.GetInteger("AnimInt"));
        Assert.True(animator.GetBool("isSitting"));
        Assert.True(animator.GetBool("canExit"));
        Assert.False(definer.isAnimStarted);

        // A start by hand resets the animator first, which the log line shows, and then applies
        // step 0 in the same call, with no frame needed.
        definer.startAnimation();
        Assert.Equal(2, animator.GetInteger("AnimInt"));
        Assert.False(animator.GetBool("isSitting"));
        Assert.False(animator.GetBool("canExit"));
        Assert.Contains("REset Animator", c.Stage.Infos);
        // The index names the step to play next, so it is already 1 while step 0 runs.
        Assert.Equal(1, definer.currentAnimationTypeIndex);
    }

    [Fact]
    public void Playing_by_itself_with_no_delay_it_starts_right_after_the_first_frame_without_a_reset()
    {
        using var c = new CharacterStage();
        var (_, animator, definer) = Student(c, c.Step((Animation_Type)2, canExit: true, sitting: true, name: "stand"));
        c.Stage.Frame();
        // The 0.05 s limit is what "no delay" means here; a start that came later would fail.
        Assert.True(c.Stage.RunUntil(() => definer.isAnimStarted, 0.05));
        Assert.Equal(["begin stand"], c.Events);
        Assert.Contains("Anim Started", c.Stage.Infos);
        // The automatic start differs from a start by hand in that it leaves the animator without
        // a reset.
        Assert.DoesNotContain("REset Animator", c.Stage.Infos);
        Assert.True(animator.GetBool("canExit"));
        Assert.True(animator.GetBool("isSitting"));
    }

    [Fact]
    public void Each_step_sets_its_own_exit_and_sitting_values_as_it_begins()
    {
        using var c = new CharacterStage();
        // The four steps cover the four combinations of canExit and isSitting, so a value carried
        // over from the previous step or swapped with the other would show.
        var (_, animator, definer) = Student(c,
            c.Step((Animation_Type)2, canExit: false, sitting: false, name: "a"),
            c.Step((Animation_Type)3, canExit: true, sitting: true, name: "b"),
            c.Step((Animation_Type)2, canExit: false, sitting: true, name: "c"),
            c.Step((Animation_Type)3, canExit: true, sitting: false, name: "d"));
        definer.isPlayOnAwake = false;
        c.Stage.Frame();
        definer.startAnimation();
        var seen = new List<string> { $"{animator.GetInteger("AnimInt")} {animator.GetBool("canExit")} {animator.GetBool("isSitting")}" };
        for (int i = 0; i < 3; i++)
        {
            // Does by hand what a state end does: getNextAnim picks the next step and setInteger
            // applies it. No frame runs in the loop, so no real state end can move the sequence as
            // well.
            definer.setInteger(definer.getNextAnim());
            seen.Add($"{animator.GetInteger("AnimInt")} {animator.GetBool("canExit")} {animator.GetBool("isSitting")}");
        }
        Assert.Equal(["2 False False", "3 True True", "2 False True", "3 True False"], seen);
        Assert.Equal(["begin a", "begin b", "begin c", "begin d"], c.Events);
    }

    [Fact]
    public void Starting_again_while_it_runs_begins_the_next_step_at_once()
    {
        using var c = new CharacterStage();
        var (_, animator, definer) = Student(c,
            c.Step((Animation_Type)2, name: "stand"), c.Step((Animation_Type)3, sitting: true, name: "sit"));
        definer.isPlayOnAwake = false;
        c.Stage.Frame();
        definer.startAnimation();
        // A second start does not go back to step 0. It takes the step the index points at, here
        // step 1, and moves the index on to 2.
        definer.startAnimation();
        Assert.Equal(["begin stand", "begin sit"], c.Events);
        Assert.Equal(3, animator.GetInteger("AnimInt"));
        Assert.Equal(2, definer.currentAnimationTypeIndex);
        // With index 2 of 2 steps nothing is left to begin, yet the sequence still counts as
        // running, because it is a later state end that closes it.
        Assert.True(definer.isAnimStarted);
    }

    [Fact]
    public void The_state_end_hook_serves_the_characters_sequence_first_then_the_players()
    {
        using var c = new CharacterStage();
        // The definer sits on the mother, who is also the handler's player, so one state end on
        // her animator concerns both sequences.
        var definer = c.Mother.AddComponent(new AnimationSequenceDefiner
        {
            isPlayOnAwake = false,
            animationTypes = [c.Step(Animation_Type._6_Talking, name: "own 0"), c.Step(Animation_Type.Formal_Bow, name: "own 1")],
        });
        c.Handler.playerAnimations = [c.Sequence(1, false, c.Step(Animation_Type.Arm_Gesture, name: "player 0"))];
        c.Stage.Frame();
        c.Handler.startAnimation(0);
        definer.startAnimation();
        // Drops "begin player 0" and "begin own 0", leaving just what the state end causes.
        c.Events.Clear();

        // Calling the hook directly, with no frames between, makes each call exactly one state
        // end. The definer moves on to its second step, while the player's one-step sequence has
        // nothing left and ends.
        new OnStateExitOfAnimation().OnStateExit(c.Animator, c.Animator.GetCurrentAnimatorStateInfo(0), 0);
        Assert.Equal(["begin own 1", "end"], c.Events);
        // The player's end set the integer last: its sequence is over, so the clip is 0.
        Assert.Equal(0, c.AnimInt);
        Assert.Contains("Anim Started", c.Stage.Infos);

        // Both ended: the character's sequence ignores further ends; the player's rests at 0.
        c.Events.Clear();
        new OnStateExitOfAnimation().OnStateExit(c.Animator, c.Animator.GetCurrentAnimatorStateInfo(0), 0);
        new OnStateExitOfAnimation().OnStateExit(c.Animator, c.Animator.GetCurrentAnimatorStateInfo(0), 0);
        Assert.Empty(c.Events);
        Assert.False(definer.isAnimStarted);
        Assert.Equal(0, c.AnimInt);
    }

    [Fact]
    public void Parameter_switches_by_index_toggle_set_and_reset()
    {
        using var c = new CharacterStage();
        var switches = c.Mother.AddComponent(new MyAnimatorController { booleanParameters = ["isSitting", "canExit"] });
        c.Stage.Frame();
        // The number is an index into booleanParameters, so 1 means canExit and 0 means isSitting.
        // Toggling flips the present value, which is why two calls lead from false to true and
        // back.
        switches.toggleBoolean(1);
        Assert.True(c.Animator.GetBool("canExit"));
        switches.toggleBoolean(1);
        Assert.False(c.Animator.GetBool("canExit"));
        switches.turnOnBoolean(0);
        Assert.True(c.Animator.GetBool("isSitting"));
        switches.turnOffBoolean(0);
        Assert.False(c.Animator.GetBool("isSitting"));
    }
}
