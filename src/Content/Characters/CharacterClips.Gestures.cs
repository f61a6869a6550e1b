/*
 * Builds character animation clips as timed whole-body poses, once each, when the class's static
 * properties are initialised. Every key handed to FromPoses starts from the shared Standing or
 * Sitting pose, directly or through a small helper, and With or Both then replaces the named
 * joints, so the last setting of a joint wins. A joint a key doesn't name returns to the base pose
 * instead of keeping the previous key's angle. Carrying is the exception: it holds four arm joints
 * and leaves the rest of the body out.
 */
using static SunnysideDays.Content.Characters.ClipAuthoring;
using static SunnysideDays.Content.Characters.HumanoidJoints;

namespace SunnysideDays.Content.Characters;

// Drinking, eating, talking and the gestures.
public static partial class CharacterClips
{
    /// <summary>
    /// Two equal keys hold the sip from 1.2 to 2.2, and another two rest the lowered cup from 3.2
    /// to 4. The last key repeats the first, so the cycle closes without a jump.
    /// </summary>
    public static AnimationClip SitDrinking { get; } = FromPoses("Sit_Drinking", 4f, true,
        (0f, Sitting.With("RightUpperArm", -35, 0, 10).With("RightLowerArm", -70)),
        (1.2f, Sipping()),
        (2.2f, Sipping()),
        (3.2f, Sitting.With("RightUpperArm", -35, 0, 10).With("RightLowerArm", -70)),
        (4f, Sitting.With("RightUpperArm", -35, 0, 10).With("RightLowerArm", -70)));

    /// <summary>
    /// The key at 1.1 replaces only the head's angles, a small nod while the hand stays at the
    /// mouth.
    /// </summary>
    public static AnimationClip SitEating { get; } = FromPoses("_7_Sit_Eating", 2.6f, true,
        (0f, AtPlate()),
        (0.7f, Bite()),
        (1.1f, Bite().With(Head, 8, 3)),
        (1.8f, AtPlate()),
        (2.6f, AtPlate()));

    /// <summary>
    /// The right hand leads at 0.75 and the left at 2.25; between them, at 1.5, the left arm is
    /// back in its Standing pose because that key doesn't name it.
    /// </summary>
    public static AnimationClip Talking { get; } = FromPoses("_6_Talking", 3f, true,
        (0f, Standing.With("RightUpperArm", -25, 0, 12).With("RightLowerArm", -60, -20)),
        (0.75f, Standing.With("RightUpperArm", -35, 0, 20).With("RightLowerArm", -75, 20).With(Head, -4, 8)
            .With("LeftUpperArm", -12, 0, -8).With("LeftLowerArm", -35)),
        (1.5f, Standing.With("RightUpperArm", -20, 0, 10).With("RightLowerArm", -50).With(Head, 6, 0)),
        (2.25f, Standing.With("LeftUpperArm", -35, 0, -20).With("LeftLowerArm", -70, -20).With("RightUpperArm", -15, 0, 8)
            .With("RightLowerArm", -40).With(Head, 0, -8)),
        (3f, Standing.With("RightUpperArm", -25, 0, 12).With("RightLowerArm", -60, -20)));

    /// <summary>
    /// Beats fall 0.3 apart, with the downbeats at 0.65 and 1.25: there the forearms open from -95
    /// to -60 and the spine leans from 10 to 14.
    /// </summary>
    public static AnimationClip AngryGesture { get; } = FromPoses("Angry_Gesture", 2.4f, false,
        (0f, Standing),
        (0.35f, Angry(0)),
        (0.65f, Angry(1)),
        (0.95f, Angry(0)),
        (1.25f, Angry(1)),
        (1.6f, Angry(0).With(Head, 0, 15)),
        (2.4f, Standing));

    /// <summary>
    /// The raised upper arm stays put while the forearm swings between 35 and -35, every 0.35.
    /// </summary>
    public static AnimationClip ArmGesture { get; } = FromPoses("Arm_Gesture", 2.2f, false,
        (0f, Standing),
        (0.45f, Waving(1)),
        (0.8f, Waving(-1)),
        (1.15f, Waving(1)),
        (1.5f, Waving(-1)),
        (2.2f, Standing));

    /// <summary>
    /// The two passes through the middle get different head angles, so the sway doesn't look
    /// mirrored. At each extreme the head's roll cancels the trunk's: for side 1, -8 - 4 + 12 = 0.
    /// </summary>
    public static AnimationClip DrunkVariation { get; } = FromPoses("Drunk_Variation", 3.6f, true,
        (0f, Swaying(1)),
        (0.9f, Swaying(0).With(Head, 14, 0, 0)),
        (1.8f, Swaying(-1)),
        (2.7f, Swaying(0).With(Head, 6, 0, 10)),
        (3.6f, Swaying(1)));

    /// <summary>Sitting, a cup at the lips, head tipped back.</summary>
    private static Pose Sipping() => Sitting
        .With("RightUpperArm", -45, 0, 22).With("RightLowerArm", -135, 0, 0).With("RightHand", 20)
        .With(Head, -14).With(Spine, 0);

    /// <summary>
    /// Keeps Sitting's hips and legs; both hands go forward and the trunk leans in.
    /// </summary>
    private static Pose AtPlate() => Sitting
        .Both("UpperArm", -40, 0, 10).Both("LowerArm", -50).With(Spine, 12).With(Head, 12);

    /// <summary>
    /// Starts from AtPlate so the left arm stays at the plate while the right forearm folds from
    /// -50 to -125.
    /// </summary>
    private static Pose Bite() => AtPlate()
        .With("RightUpperArm", -40, 0, 18).With("RightLowerArm", -125).With(Head, 4).With(Spine, 14);

    /// <summary>Leaning in, fists clenched low, stamping the point home (<paramref name="beat"/> 1 is the downbeat).</summary>
    private static Pose Angry(int beat) => Standing
        .With(Spine, 10 + 4 * beat).With(Chest, 4).With(Head, -6 + 10 * beat)
        .Both("UpperArm", -30 + 12 * beat, 0, 22).Both("LowerArm", -95 + 35 * beat).Both("Hand", 0, 0, 0)
        .Hips(0, -0.02f * beat, 0).Both("UpperLeg", -6).Both("LowerLeg", 10);

    /// <summary>The right arm up over the head, the forearm swinging side to side.</summary>
    private static Pose Waving(int side) => Standing
        .With("RightUpperArm", -10, 0, 150).With("RightLowerArm", 0, 0, 35 * side).With("RightHand", 0, 0, 10 * side)
        .With(Chest, 0, 0, 4).With(Head, -4, 0, -4);

    /// <summary>Unsteady on the feet: the body tilting to a side (<paramref name="side"/>), arms loose, knees soft.</summary>
    private static Pose Swaying(int side) => Standing
        .Hips(0.04f * side, -0.03f, 0).With(Spine, 6, 0, -8 * side).With(Chest, 4, 5 * side, -4 * side).With(Head, 10, 0, 12 * side)
        .With("RightUpperArm", -8, 0, 10 + 8 * side).With("LeftUpperArm", -8, 0, -10 + 8 * side).Both("LowerArm", -25)
        .With("RightUpperLeg", -6, 0, 3 + 4 * side).With("LeftUpperLeg", -6, 0, -3 + 4 * side).Both("LowerLeg", 14);

    /// <summary>Only the arms: forearms level in front, as when carrying something in both hands. For an upper layer.</summary>
    public static AnimationClip Carrying { get; } = new AnimationClip("Carrying", 1f, true)
        .Hold("RightUpperArm", new(-20, 0, 8)).Hold("LeftUpperArm", new(-20, 0, -8))
        .Hold("RightLowerArm", new(-70, 0, 0)).Hold("LeftLowerArm", new(-70, 0, 0));
}
