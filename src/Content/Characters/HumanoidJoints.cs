/*
 * Holds the joint names and limb lengths that HumanoidBuilder assembles a figure from, and that
 * poses and joint lookups must match.
 */
namespace SunnysideDays.Content.Characters;

/// <summary>The names of a character's joints, which the clips address.</summary>
public static class HumanoidJoints
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    /// <summary>
    /// HumanoidBuilder and Pose.Both spell limb names as "Left" or "Right" plus the part, so these
    /// values must keep that form.
    /// </summary>
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftLowerArm = "LeftLowerArm";
    public const string LeftHand = "LeftHand";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightLowerArm = "RightLowerArm";
    public const string RightHand = "RightHand";
    public const string LeftUpperLeg = "LeftUpperLeg";
    public const string LeftLowerLeg = "LeftLowerLeg";
    public const string LeftFoot = "LeftFoot";
    public const string RightUpperLeg = "RightUpperLeg";
    public const string RightLowerLeg = "RightLowerLeg";
    public const string RightFoot = "RightFoot";

    // Adult lengths in metres; a child is the same figure scaled down.
    public const float HipHeight = 0.86f;
    /// <summary>
    /// A length both places the next joint and stretches the mesh between them, so the two stay in
    /// step.
    /// </summary>
    public const float ThighLength = 0.43f;
    public const float ShinLength = 0.41f;
    public const float UpperArmLength = 0.28f;
    public const float ForearmLength = 0.25f;
    /// <summary>
    /// Build stacks 0.86 + 0.03 + 0.22 + 0.27 + 0.08, which puts an adult's head joint at 1.46 m.
    /// </summary>
    public const float SpineLength = 0.22f;
    public const float ChestLength = 0.27f;
}
