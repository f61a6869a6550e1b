namespace SunnysideDays.Content.Characters;

/// <summary>Turns a list of timed poses into a clip: one curve per joint that any pose moves, and one for the hips' offset.</summary>
public static class ClipAuthoring
{
    public static AnimationClip FromPoses(string name, float length, bool loop, params (float Time, Pose Pose)[] keys)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (var joint in HumanoidJointList)
        {
            // Every clip drives every joint, so a clip never leaves a joint in the previous clip's pose.
            var frames = new Keyframe[keys.Length];
            for (int i = 0; i < keys.Length; i++) frames[i] = new Keyframe(keys[i].Time, keys[i].Pose[joint]);
            clip.Rotate(joint, frames);
        }
        var hips = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++) hips[i] = new Keyframe(keys[i].Time, keys[i].Pose.HipsOffset);
        clip.Offset(HumanoidJoints.Hips, hips);
        return clip;
    }

    private static readonly string[] HumanoidJointList =
    [
        HumanoidJoints.Hips, HumanoidJoints.Spine, HumanoidJoints.Chest, HumanoidJoints.Neck, HumanoidJoints.Head,
        HumanoidJoints.LeftUpperArm, HumanoidJoints.LeftLowerArm, HumanoidJoints.LeftHand,
        HumanoidJoints.RightUpperArm, HumanoidJoints.RightLowerArm, HumanoidJoints.RightHand,
        HumanoidJoints.LeftUpperLeg, HumanoidJoints.LeftLowerLeg, HumanoidJoints.LeftFoot,
        HumanoidJoints.RightUpperLeg, HumanoidJoints.RightLowerLeg, HumanoidJoints.RightFoot,
    ];
}
