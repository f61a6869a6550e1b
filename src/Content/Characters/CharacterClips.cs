using static SunnysideDays.Content.Characters.ClipAuthoring;
using static SunnysideDays.Content.Characters.HumanoidJoints;

namespace SunnysideDays.Content.Characters;

/// <summary>
/// The clips every character shares, one per kind of movement, authored as timed whole-body poses.
/// Angles: a limb swings forward with negative X, a knee bends with positive X, the body leans
/// forward with positive X, and an arm lifts out to its side with positive Z (mirrored for the left).
/// </summary>
public static partial class CharacterClips
{
    /// <summary>Arms relaxed at the sides, weight on both feet.</summary>
    public static Pose Standing { get; } = new Pose().Both("UpperArm", 2, 0, 5).Both("LowerArm", -12).With(Head, 2);

    /// <summary>
    /// On a seat 0.455 m high (a child's chair scaled with the child), hands resting on the thighs:
    /// the thighs rest on the seat and slope a little down to the knees, the shins lean forward
    /// to put the feet flat on the floor. The small of the back is 0.125 m behind the seat's foot
    /// point, where a chair's back meets it.
    /// </summary>
    public static Pose Sitting { get; } = Standing
        .Hips(0, -0.295f, -0.03f).Both("UpperLeg", -83, 0, 3).Both("LowerLeg", 66).Both("Foot", 17)
        .Both("UpperArm", -22, 0, 6).Both("LowerArm", -52).With(Spine, 4).With(Head, 4);

    public static AnimationClip Idle { get; } = FromPoses("Idle", 3.2f, true,
        (0f, Standing),
        (1.6f, Standing.With(Chest, -2).With(Head, 0, 6).Both("UpperArm", 0, 0, 6)),
        (3.2f, Standing));

    public static AnimationClip Walking { get; } = FromPoses("Walking", 1.0f, true,
        (0f, Stride(1)),
        (0.25f, Passing(1)),
        (0.5f, Stride(-1)),
        (0.75f, Passing(-1)),
        (1.0f, Stride(1)));

    public static AnimationClip SitIdle { get; } = FromPoses("Sit_Idle", 3.5f, true,
        (0f, Sitting),
        (1.75f, Sitting.With(Chest, -2).With(Head, 2, -8).With("RightLowerArm", -58)),
        (3.5f, Sitting));

    public static AnimationClip StandToSit { get; } = FromPoses("StandToSit", 1.3f, false,
        (0f, Standing),
        (0.45f, Standing.Hips(0, -0.12f, -0.06f).Both("UpperLeg", -40, 0, 2).Both("LowerLeg", 55).Both("Foot", -12)
            .With(Spine, 28).With(Chest, 8).Both("UpperArm", -30, 0, 6).Both("LowerArm", -30)),
        (0.95f, Sitting.With(Spine, 14)),
        (1.3f, Sitting));

    public static AnimationClip SitToStand { get; } = FromPoses("SitToStand", 1.3f, false,
        (0f, Sitting),
        (0.35f, Sitting.With(Spine, 32).With(Chest, 8).Both("UpperArm", -35, 0, 8)),
        (0.85f, Standing.Hips(0, -0.1f, -0.04f).Both("UpperLeg", -35).Both("LowerLeg", 45).Both("Foot", -10).With(Spine, 22)),
        (1.3f, Standing));

    public static AnimationClip Bow { get; } = FromPoses("Formal_Bow", 2.6f, false,
        (0f, Standing),
        (0.7f, Bowed()),
        (1.6f, Bowed()),
        (2.6f, Standing));

    public static AnimationClip KidSit { get; } = FromPoses("Kid_Sit", 2.4f, true,
        (0f, KidSitting(1)),
        (0.6f, KidSitting(0).With(Head, 4, 10)),
        (1.2f, KidSitting(-1)),
        (1.8f, KidSitting(0).With(Head, 4, -10)),
        (2.4f, KidSitting(1)));

    /// <summary>Both feet down at the widest point of a step; <paramref name="lead"/> +1 puts the right foot forward.</summary>
    private static Pose Stride(int lead) => Standing
        .Hips(0, -0.025f, 0)
        .With("RightUpperLeg", -24 * lead).With("LeftUpperLeg", 24 * lead)
        .With("RightLowerLeg", lead > 0 ? 6 : 22).With("LeftLowerLeg", lead > 0 ? 22 : 6)
        .With("RightFoot", lead > 0 ? 12 : -10).With("LeftFoot", lead > 0 ? -10 : 12)
        .With("RightUpperArm", 20 * lead, 0, 6).With("LeftUpperArm", -20 * lead, 0, -6)
        .Both("LowerArm", -22)
        .With(Spine, 3, 6 * lead).With(Chest, 0, -8 * lead);

    /// <summary>One leg swinging past the other, its knee bent high; the body at its highest.</summary>
    private static Pose Passing(int swingingAfter) => Standing
        .Hips(0, 0.01f, 0)
        .With(swingingAfter > 0 ? "LeftUpperLeg" : "RightUpperLeg", -22)
        .With(swingingAfter > 0 ? "LeftLowerLeg" : "RightLowerLeg", 55)
        .With(swingingAfter > 0 ? "RightUpperLeg" : "LeftUpperLeg", 4)
        .With(swingingAfter > 0 ? "RightLowerLeg" : "LeftLowerLeg", 4)
        .Both("UpperArm", 0, 0, 6).Both("LowerArm", -22).With(Spine, 3);

    private static Pose Bowed() => Standing
        .Hips(0, -0.01f, -0.06f).Both("UpperLeg", -12).Both("Foot", 12)
        .With(Spine, 30).With(Chest, 18).With(Head, 12)
        .Both("UpperArm", -28, 0, 3).Both("LowerArm", -8);

    /// <summary>
    /// A child on a school chair, forearms on the desk, legs swinging (<paramref name="swing"/> -1
    /// to 1) from the knees, each foot kept level so its sole does not dig into the floor.
    /// </summary>
    private static Pose KidSitting(int swing) => Sitting
        .With("RightLowerLeg", 66 - 14 * swing).With("LeftLowerLeg", 66 + 14 * swing)
        .With("RightFoot", 17 + 14 * swing).With("LeftFoot", 17 - 14 * swing)
        .Both("UpperArm", -48, 0, 10).Both("LowerArm", -62).With(Spine, 8).With(Head, 6);
}
