/*
 * Drives the animated mother's Animator through its parameters and measures joints to show that
 * clips play, end and look right. A test builds a CharacterStage, runs time on it, sets "AnimInt"
 * and the bools, lets more time pass and then reads state names or joint positions. Snapshot turns
 * a pose into an array so that two moments can be compared, and CountingBehaviour counts the exits
 * of the state it is attached to. Distances are in metres, with height along Y.
 */
using System.Numerics;
using SunnysideDays.Content.Characters;
using SunnysideDays.Engine.Animation;
using SunnysideDays.Game.Characters;
using Xunit;

namespace SunnysideDays.Game.Tests.Characters;

/// <summary>The cast's figures and the clips of every animation type on the adults' controller.</summary>
public sealed class CastTests
{
    /// <summary>
    /// None is left out because the theory expects a state and a clip named after the value. The
    /// list comes from the enum itself, so a new member gets its own case and fails until the
    /// controller has both under that exact name.
    /// </summary>
    public static TheoryData<Animation_Type> ScriptedClips()
    {
        var data = new TheoryData<Animation_Type>();
        foreach (var t in Enum.GetValues<Animation_Type>())
            if (t != Animation_Type.None) data.Add(t);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScriptedClips))]
    public void Every_animation_type_plays_its_own_clip_which_moves_the_body_away_from_rest(Animation_Type type)
    {
        using var c = new CharacterStage();
        c.Stage.Frame();
        // The rest pose has to be taken before AnimInt is set, since the movement is measured
        // against it.
        var rest = Snapshot(c);
        // With canExit off a repeating clip holds, so it is still the current state when it is
        // checked 0.6 s later.
        c.Animator.SetBool("canExit", false);
        c.Animator.SetInteger("AnimInt", (int)type);
        c.Stage.RunSeconds(0.6);
        Assert.Equal(type.ToString(), c.State);
        var info = c.Animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(type.ToString(), info.State.Clip!.Name);
        float moved = 0f;
        var now = Snapshot(c);
        // Keeps the largest shift among the six joints, so one limb is enough: a clip that moves
        // just the right hand by 0.1 m gives 0.1 and passes the 0.05 limit.
        for (int i = 0; i < rest.Length; i++) moved = MathF.Max(moved, Vector3.Distance(rest[i], now[i]));
        Assert.True(moved > 0.05f, $"{type} moved a joint only {moved} m");
    }

    [Theory]
    [InlineData(Animation_Type.Formal_Bow, true)]
    [InlineData(Animation_Type.Walking, false)]
    public void One_off_clips_end_by_themselves_and_repeating_ones_hold_until_they_may_exit(Animation_Type type, bool endsAlone)
    {
        using var c = new CharacterStage();
        c.Stage.Frame();
        c.Animator.SetBool("canExit", false);
        c.Animator.SetInteger("AnimInt", (int)type);
        c.Stage.RunSeconds(0.5);
        // The clip stays asked for, so a one-off clip ends, rests and starts again: count its ends.
        var counter = new CountingBehaviour();
        // The counter hangs on the state named after the clip, so leaving Start or Standing does
        // not count.
        foreach (var s in c.Animator.Controller!.Layers[0].States) if (s.Name == type.ToString()) s.AddBehaviour(counter);
        c.Stage.RunSeconds(4);
        // About 4.5 s after the clip was asked for, Walking must still have 0 exits and Formal_Bow
        // at least 1.
        Assert.Equal(endsAlone, counter.Exits > 0);

        // The count is not reset, so this part matters for Walking, which has to go from 0 to at
        // least 1 once it may exit.
        c.Animator.SetBool("canExit", true);
        c.Stage.RunSeconds(2);
        Assert.True(counter.Exits > 0);
    }

    [Fact]
    public void Children_are_smaller_than_adults_and_a_walk_moves_the_feet_in_turn()
    {
        using var c = new CharacterStage();
        var scene = c.Stage.Runtime.Scenes.ActiveScene;
        var child = HumanoidBuilder.Build(scene, null, "Daughter", CharacterLooks.Daughter, CharacterControllers.Adult());
        c.Stage.Frame();
        float adult = c.Animator.GetJoint("Head")!.Position.Y;
        float kid = child.GetComponent<Animator>()!.GetJoint("Head")!.Position.Y;
        Assert.InRange(adult, 1.4f, 1.6f);
        // Compares proportions instead of a fixed height: with the adult head at 1.5 m, the
        // child's must lie between 0.9 m and 1.125 m.
        Assert.InRange(kid / adult, 0.6f, 0.75f);

        c.Animator.SetInteger("AnimInt", (int)Animation_Type.Walking);
        c.Stage.RunSeconds(0.5);
        var right = c.Animator.GetJoint("RightFoot")!;
        var left = c.Animator.GetJoint("LeftFoot")!;
        float lead = 0f, trail = 0f;
        c.Stage.Watch(1.0, () =>
        {
            // Positive while the right foot is ahead, negative while the left one is. Both
            // extremes start at 0, so a figure that keeps the same foot in front leaves one of
            // them at 0 and fails.
            float d = right.Position.Z - left.Position.Z;
            lead = MathF.Max(lead, d);
            trail = MathF.Min(trail, d);
        });
        Assert.True(lead > 0.2f && trail < -0.2f, $"feet apart by {lead} and {trail}");
    }

    [Fact]
    public void The_clips_read_as_their_names_at_their_key_moments()
    {
        using var c = new CharacterStage();
        // Not the player here: its state ends would put every clip back to rest between the checks.
        c.Mother.Tag = "Untagged";
        c.Stage.Frame();
        var head = c.Animator.GetJoint("Head")!;
        var right = c.Animator.GetJoint("RightHand")!;
        // Read while she still stands, because the seated head height is checked relative to it.
        float standingHead = head.Position.Y;

        c.Animator.SetBool("isSitting", true);
        c.Animator.SetInteger("AnimInt", (int)Animation_Type.Sit_Drinking);
        c.Stage.RunSeconds(1.6);
        Assert.True(Vector3.Distance(right.Position, head.Position) < 0.3f, $"drinking: hand {right.Position}, head {head.Position}");
        Assert.InRange(head.Position.Y, standingHead - 0.55f, standingHead - 0.25f);

        c.Animator.SetBool("isSitting", false);
        c.Animator.SetInteger("AnimInt", (int)Animation_Type.Arm_Gesture);
        c.Stage.RunSeconds(1.0);
        Assert.True(right.Position.Y > head.Position.Y, $"waving: hand {right.Position.Y} under head {head.Position.Y}");

        // The wave plays to its end first, then the bow starts.
        c.Animator.SetInteger("AnimInt", (int)Animation_Type.Formal_Bow);
        Assert.True(c.Stage.RunUntil(() => c.State == "Formal_Bow", 3));
        c.Stage.RunSeconds(1.0);
        var hips = c.Animator.GetJoint("Hips")!;
        // Projects the line from hips to head onto her facing direction, so the result does not
        // depend on which way she is turned. A head 0.4 m ahead and 0.3 m above the hips gives
        // 0.4.
        float forward = Vector3.Dot(head.Position - hips.Position, c.Mother.Transform.Forward);
        Assert.True(forward > 0.3f, $"bowing: head only {forward} m ahead of the hips");
    }

    /// <summary>
    /// The fixed joint order lets two snapshots be compared index by index. A joint name the figure
    /// lacks throws here instead of being skipped.
    /// </summary>
    private static Vector3[] Snapshot(CharacterStage c)
    {
        string[] joints = ["Head", "RightHand", "LeftHand", "RightFoot", "LeftFoot", "Hips"];
        var result = new Vector3[joints.Length];
        for (int i = 0; i < joints.Length; i++) result[i] = c.Animator.GetJoint(joints[i])!.Position;
        return result;
    }

    private sealed class CountingBehaviour : AnimationStateBehaviour
    {
        public int Exits;

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Exits++;
    }
}
