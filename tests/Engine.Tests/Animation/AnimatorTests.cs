/*
 * Checks the animator by running frames on an AnimationRig and reading back state info,
 * parameters, journal lines and joint positions. A test takes the controller from TwoStates, adds
 * the transitions, layers or behaviours it needs, and then calls Play, which switches the body on.
 * StateJournal records enters and exits, and HandGoal supplies the target of the IK pass. Expected
 * positions follow from the rig: the shoulder is at height 1.4 and the arm is 0.6 long, so the
 * hand hangs at 0.8 and, lifted level, is at height 1.4 and Z 0.6.
 */
using System.Numerics;
using SunnysideDays.Engine.Animation;
using Xunit;
using static SunnysideDays.Engine.Animation.AnimationClip;

namespace SunnysideDays.Engine.Tests.Animation;

/// <summary>State machines, parameters, behaviours, layers, restarts and the hand IK of the animator.</summary>
public sealed class AnimatorTests
{
    /// <summary>
    /// Must match the name AnimationRig gives the upper arm, because the clips address the joint by
    /// this name.
    /// </summary>
    private const string Arm = "RightUpperArm";

    // The arm hangs at rest; forward lifts it level in front (-90 about X turns "down" into "forward").
    private static AnimationClip Hang(string name = "Hang", bool loop = true) => new AnimationClip(name, 1f, loop).Hold(Arm, Vector3.Zero);

    /// <summary>
    /// Only the upper arm is posed; the elbow and hand follow as its children. Unlike Hang it does
    /// not loop by default, so the clip can run out.
    /// </summary>
    private static AnimationClip Forward(string name = "Forward", bool loop = false, float length = 1f) =>
        new AnimationClip(name, length, loop).Hold(Arm, new Vector3(-90, 0, 0));

    /// <summary>
    /// Makes no transitions, so a test that adds none stays in Idle, where the tests expect the
    /// layer to start. The four parameters are declared whether a test uses them or not.
    /// </summary>
    private static AnimatorController TwoStates(out AnimatorState idle, out AnimatorState other, bool otherLoops = false)
    {
        var c = new AnimatorController("Test");
        c.AddParameter("AnimInt", AnimatorControllerParameterType.Int);
        c.AddParameter("isSitting", AnimatorControllerParameterType.Bool);
        c.AddParameter("Go", AnimatorControllerParameterType.Trigger);
        c.AddParameter("Speed", AnimatorControllerParameterType.Float);
        var layer = c.AddLayer("Base");
        idle = layer.AddState("Idle", Hang());
        other = layer.AddState("Other", Forward(loop: otherLoops));
        return c;
    }

    /// <summary>
    /// The label picks the matching condition in the test's switch, where an unknown label would
    /// fall through to the float case. After it come a step that meets the condition and one that
    /// misses it: 0.6 and 0.4, for example, lie either side of the threshold 0.5.
    /// </summary>
    public static TheoryData<string, Action<Animator>, Action<Animator>> Conditions => new()
    {
        { "int equals", a => a.SetInteger("AnimInt", 2), a => a.SetInteger("AnimInt", 3) },
        { "int not equal", a => a.SetInteger("AnimInt", 5), a => a.SetInteger("AnimInt", 0) },
        { "bool", a => a.SetBool("isSitting", true), a => a.SetBool("isSitting", false) },
        { "trigger", a => a.SetTrigger("Go"), a => a.ResetTrigger("Go") },
        { "float greater", a => a.SetFloat("Speed", 0.6f), a => a.SetFloat("Speed", 0.4f) },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_transition_is_taken_only_once_its_condition_holds(string condition, Action<Animator> meet, Action<Animator> miss)
    {
        var c = TwoStates(out var idle, out var other);
        // With no blend the state info names Other in the very frame the condition is met, so one
        // frame is enough below.
        var t = idle.AddTransition(other).Blend(0f);
        switch (condition)
        {
            case "int equals": t.WhenEquals("AnimInt", 2); break;
            case "int not equal": t.WhenNotEqual("AnimInt", 0); break;
            case "bool": t.WhenTrue("isSitting"); break;
            case "trigger": t.WhenTriggered("Go"); break;
            default: t.When("Speed", AnimatorConditionMode.Greater, 0.5f); break;
        }
        using var rig = new AnimationRig();
        rig.Play(c);
        // The miss comes first and gets five frames, so a transition that ignored its condition
        // would already have left Idle.
        miss(rig.Animator);
        rig.Stage.RunFrames(5);
        Assert.Equal("Idle", rig.Animator.GetCurrentAnimatorStateInfo(0).Name);

        meet(rig.Animator);
        rig.Stage.RunFrames(1);
        Assert.Equal("Other", rig.Animator.GetCurrentAnimatorStateInfo(0).Name);
        // The transition uses up the trigger that fired it; left set, it could fire again on a
        // later visit to Idle.
        if (condition == "trigger") Assert.False(rig.Animator.IsTriggerSet("Go"));
    }

    [Fact]
    public void Behaviours_hear_the_entry_state_then_each_enter_at_the_blend_start_and_each_exit_at_its_end()
    {
        var c = TwoStates(out var idle, out var other);
        var journal = new StateJournal();
        idle.AddBehaviour(journal);
        other.AddBehaviour(journal);
        idle.AddTransition(other).WhenEquals("AnimInt", 1).Blend(0.25f);
        // Has no condition besides the exit time, so the clip alone decides when to leave. AnimInt
        // must be back at 0 by then, or the first transition would be met again in Idle.
        other.AddTransition(idle).AfterExitTime(1f).Blend(0.25f);
        using var rig = new AnimationRig();
        rig.Play(c);
        rig.Stage.RunFrames(2);
        Assert.Equal(["enter Idle 0"], journal.Lines);

        rig.Animator.SetInteger("AnimInt", 1);
        rig.Stage.RunFrames(1);
        // Both states are live during the blend: Other has been entered, but the exit line of Idle
        // is held back until the quarter second is over.
        Assert.Equal(["enter Idle 0", "enter Other 0"], journal.Lines);
        Assert.True(rig.Animator.IsInTransition(0));
        rig.Stage.RunSeconds(0.3);
        Assert.Equal(["enter Idle 0", "enter Other 0", "exit Idle 0"], journal.Lines);

        // The one-shot clip ends by itself (a second long), then blends back to Idle.
        rig.Animator.SetInteger("AnimInt", 0);
        // Brings Other to about 0.9 of its one-second clip, short of the exit time. The next 0.7
        // seconds reach about 1.6, past the end of the blend at about 1.25.
        rig.Stage.RunSeconds(0.6);
        Assert.Equal("Other", rig.Animator.GetCurrentAnimatorStateInfo(0).Name);
        rig.Stage.RunSeconds(0.7);
        Assert.Equal(["enter Idle 0", "enter Other 0", "exit Idle 0", "enter Idle 0", "exit Other 0"], journal.Lines);
        Assert.Equal("Idle", rig.Animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    /// <summary>
    /// Both numbers count passes of a one-second clip. The exit time has to be met anew in each
    /// pass: letting go at 2.5 must leave at 3.0, not at once, although 2.5 is already beyond the
    /// exit time of 1.
    /// </summary>
    [Theory]
    [InlineData(2.5, 3.0)] // let go in the middle of the third pass: the pass is played to its end
    [InlineData(0.2, 1.0)] // let go during the first pass: it still ends the first pass
    public void A_looping_state_with_an_exit_time_holds_until_its_condition_then_leaves_at_the_end_of_that_pass(double letGoAt, double leavesAt)
    {
        var c = TwoStates(out var idle, out var other, otherLoops: true);
        c.AddParameter("canExit", AnimatorControllerParameterType.Bool);
        idle.AddTransition(other).WhenEquals("AnimInt", 1).Blend(0f);
        other.AddTransition(idle).AfterExitTime(1f).WhenTrue("canExit").Blend(0f);
        using var rig = new AnimationRig();
        rig.Play(c);
        rig.Animator.SetInteger("AnimInt", 1);
        rig.Stage.RunFrames(1);
        // Set back now, so that the machine stays in Idle once it returns there.
        rig.Animator.SetInteger("AnimInt", 0);
        Assert.Equal("Other", rig.Animator.GetCurrentAnimatorStateInfo(0).Name);
        // The one-second loop, played frame by frame until the moment the player lets it go.
        Assert.True(rig.Stage.Host.RunUntil(() => rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime >= letGoAt, 5));
        Assert.Equal("Other", rig.Animator.GetCurrentAnimatorStateInfo(0).Name);

        rig.Animator.SetBool("canExit", true);
        // Keeps the last time seen in Other, because after the switch the state info belongs to
        // Idle. RunUntil's result is asserted too, so a state that never leaves fails the test.
        float last = 0f;
        Assert.True(rig.Stage.Host.RunUntil(() =>
        {
            var state = rig.Animator.GetCurrentAnimatorStateInfo(0);
            if (state.IsName("Idle")) return true;
            last = state.NormalizedTime;
            return false;
        }, 3));
        // Played on to within a frame of the pass's end, not cut off where it was let go.
        Assert.InRange(last, leavesAt - 0.05, leavesAt);
    }

    [Fact]
    public void A_cross_fade_moves_the_hand_smoothly_from_one_pose_to_the_other()
    {
        var c = TwoStates(out var idle, out var other, otherLoops: true);
        idle.AddTransition(other).WhenEquals("AnimInt", 1).Blend(0.5f);
        using var rig = new AnimationRig();
        rig.Play(c);
        rig.Stage.RunFrames(2);
        var start = rig.Hand.Position;
        Assert.Equal(0.8f, start.Y, 0.01f);

        rig.Animator.SetInteger("AnimInt", 1);
        var previous = start;
        float largestStep = 0f;
        // Forty frames run past the half-second blend, so the arm has settled when the final
        // position is checked.
        for (int i = 0; i < 40; i++)
        {
            rig.Stage.RunFrames(1);
            // The hand swings through a quarter circle of radius 0.6, about 0.94 long. A snap
            // between the poses would show as a single step of about 0.85, far over the limit of
            // 0.05.
            largestStep = MathF.Max(largestStep, Vector3.Distance(previous, rig.Hand.Position));
            previous = rig.Hand.Position;
        }
        // Level in front of the shoulder at the end, and never a jump on the way.
        Assert.Equal(1.4f, rig.Hand.Position.Y, 0.01f);
        Assert.Equal(0.6f, rig.Hand.Position.Z, 0.01f);
        Assert.True(largestStep < 0.05f, $"largest step {largestStep}");
    }

    [Theory]
    [InlineData(0f, 0.8f)]
    [InlineData(1f, 1.4f)]
    public void An_upper_layer_overrides_the_joints_it_animates_by_its_weight(float weight, float handHeight)
    {
        var c = TwoStates(out _, out _);
        // Layers are numbered in the order they are added, so this one is index 1 above Base at 0.
        // It starts with no weight, which leaves the result to the SetLayerWeight call below.
        var arms = c.AddLayer("Arms", defaultWeight: 0f);
        arms.AddState("Lifted", Forward(loop: true));
        using var rig = new AnimationRig();
        rig.Play(c);
        rig.Animator.SetLayerWeight(1, weight);
        rig.Stage.RunFrames(2);
        Assert.Equal(handHeight, rig.Hand.Position.Y, 0.01f);
        Assert.Equal(weight, rig.Animator.GetLayerWeight(1));
    }

    [Fact]
    public void Half_a_layer_weight_lifts_the_arm_half_way()
    {
        var c = TwoStates(out _, out _);
        c.AddLayer("Arms", defaultWeight: 0.5f).AddState("Lifted", Forward(loop: true));
        using var rig = new AnimationRig();
        rig.Play(c);
        rig.Stage.RunFrames(2);
        // 45 degrees up: the hand is as far forward as it is below the shoulder.
        float drop = 1.4f - rig.Hand.Position.Y;
        Assert.Equal(rig.Hand.Position.Z, drop, 0.01f);
        // 0.6 times the sine of 45 degrees is about 0.42. Averaging the two hand positions instead
        // of the joint's rotation would give a drop of only 0.3.
        Assert.Equal(0.6f * MathF.Sqrt(0.5f), drop, 0.01f);
    }

    [Fact]
    public void Switching_the_object_off_and_on_restarts_every_layer_at_its_entry_state_and_keeps_the_parameters()
    {
        var c = TwoStates(out var idle, out var other, otherLoops: true);
        var journal = new StateJournal();
        idle.AddBehaviour(journal);
        idle.AddTransition(other).WhenEquals("AnimInt", 1).Blend(0f);
        using var rig = new AnimationRig();
        rig.Play(c);
        rig.Animator.SetInteger("AnimInt", 1);
        rig.Stage.RunFrames(3);
        Assert.Equal("Other", rig.Animator.GetCurrentAnimatorStateInfo(0).Name);

        // Reset before the restart; otherwise the next frame would take the transition to Other
        // again.
        rig.Animator.SetInteger("AnimInt", 0);
        rig.Body.SetActive(false);
        rig.Body.SetActive(true);
        // Read before another frame has run: switching on is enough to put the layer back at its
        // entry state.
        Assert.Equal("Idle", rig.Animator.GetCurrentAnimatorStateInfo(0).Name);
        rig.Stage.RunFrames(1);
        // Only Idle carries the journal, so Other leaves no lines. The exit comes from the earlier
        // move to Other, the second enter from the restart.
        Assert.Equal(["enter Idle 0", "exit Idle 0", "enter Idle 0"], journal.Lines);
        Assert.Equal(0, rig.Animator.GetInteger("AnimInt"));
    }

    [Fact]
    public void A_damped_float_closes_most_of_the_gap_in_its_damp_time()
    {
        var c = TwoStates(out _, out _);
        using var rig = new AnimationRig();
        rig.Play(c);
        // No frames run here: SetFloat itself moves the value by the time step it is given. Six
        // steps of 1/60 make 0.1 seconds, and the 24 below bring the total to 0.5, the whole damp
        // time.
        for (int i = 0; i < 6; i++) rig.Animator.SetFloat("Speed", 1f, 0.5f, 1f / 60f);
        float early = rig.Animator.GetFloat("Speed");
        for (int i = 0; i < 24; i++) rig.Animator.SetFloat("Speed", 1f, 0.5f, 1f / 60f);
        Assert.InRange(early, 0.2f, 0.6f);
        Assert.InRange(rig.Animator.GetFloat("Speed"), 0.9f, 1f);
    }

    /// <summary>
    /// The goals lie about 0.45, 0.53 and 0.35 from the shoulder at (0.2, 1.4, 0). That is less
    /// than the arm's 0.6, so the elbow has to bend for the hand to land on them.
    /// </summary>
    public static TheoryData<float, float, float> Goals => new()
    {
        { 0.2f, 1.2f, 0.4f },   // in front, at chest height
        { 0.45f, 1.0f, 0.25f }, // out to the side and low
        { 0.1f, 1.55f, 0.3f },  // up near the face
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void The_arm_ik_puts_the_hand_on_a_reachable_goal_with_the_elbow_bent(float x, float y, float z)
    {
        var c = TwoStates(out _, out _);
        // Turns on the IK pass of the base layer, in which HandGoal sets its target; the layer
        // indices it records must therefore be 0.
        c.Layers[0].IkPass = true;
        using var rig = new AnimationRig();
        var goal = rig.Body.AddComponent<HandGoal>();
        goal.Target = new Vector3(x, y, z);
        rig.Play(c);
        rig.Stage.RunFrames(3);
        Assert.True(Vector3.Distance(goal.Target, rig.Hand.Position) < 0.02f, $"hand at {rig.Hand.Position}");
        // The bones keep their lengths: the solver turns joints, it does not stretch the arm.
        Assert.Equal(0.3f, Vector3.Distance(rig.Upper.Position, rig.Lower.Position), 0.001f);
        Assert.Equal(0.3f, Vector3.Distance(rig.Lower.Position, rig.Hand.Position), 0.001f);
        Assert.All(goal.Passes, p => Assert.Equal(0, p));
    }

    [Fact]
    public void A_goal_out_of_reach_stretches_the_arm_towards_it_and_no_weight_leaves_the_clip_alone()
    {
        var c = TwoStates(out _, out _);
        c.Layers[0].IkPass = true;
        using var rig = new AnimationRig();
        var goal = rig.Body.AddComponent<HandGoal>();
        // Level with the shoulder and 2 in front of it, so the nearest the hand can get is a
        // straight arm along Z, ending at 0.6.
        goal.Target = new Vector3(0.2f, 1.4f, 2f);
        rig.Play(c);
        rig.Stage.RunFrames(2);
        Assert.Equal(0.6f, Vector3.Distance(rig.Upper.Position, rig.Hand.Position), 0.01f);
        Assert.True(rig.Hand.Position.Z > 0.59f);

        // The target stays as it was; HandGoal hands over the new weight in the next pass, and the
        // hanging pose of the clip shows again.
        goal.Weight = 0f;
        rig.Stage.RunFrames(2);
        Assert.Equal(0.8f, rig.Hand.Position.Y, 0.01f);
        Assert.Equal(0f, rig.Hand.Position.Z, 0.01f);
    }
}
