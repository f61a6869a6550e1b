namespace SunnysideDays.Content.Characters;

/// <summary>
/// The two controller assets of the cast. Both take "AnimInt", "isSitting" and "canExit"; their clip
/// states carry the state-end hook, so every clip that ends moves a running sequence one step on.
/// </summary>
public static class CharacterControllers
{
    public const string AnimInt = "AnimInt";
    public const string IsSitting = "isSitting";
    public const string CanExit = "canExit";
    public const string HandsLayer = "Hands";

    private const float ClipBlend = 0.3f;
    private const float RestBlend = 0.6f;

    /// <summary>Clip of every scripted value, whether it is done sitting, and whether it repeats until let go.</summary>
    public static readonly (Animation_Type Type, AnimationClip Clip, bool Seated)[] Clips =
    [
        (Animation_Type.Walking, CharacterClips.Walking, false),
        (Animation_Type.Sit_Drinking, CharacterClips.SitDrinking, true),
        (Animation_Type.SitToStand, CharacterClips.SitToStand, false),
        (Animation_Type.Sit_Idle, CharacterClips.SitIdle, true),
        (Animation_Type.StandToSit, CharacterClips.StandToSit, true),
        (Animation_Type._6_Talking, CharacterClips.Talking, false),
        (Animation_Type._7_Sit_Eating, CharacterClips.SitEating, true),
        (Animation_Type.Angry_Gesture, CharacterClips.AngryGesture, false),
        (Animation_Type.Arm_Gesture, CharacterClips.ArmGesture, false),
        (Animation_Type.Drunk_Variation, CharacterClips.DrunkVariation, false),
        (Animation_Type.Formal_Bow, CharacterClips.Bow, false),
        (Animation_Type.Kid_Sit, CharacterClips.KidSit, true),
    ];

    /// <summary>
    /// The player's and the adults' controller. "AnimInt" picks the clip; at 0 the character rests,
    /// sitting or standing by "isSitting". A one-off clip ends by itself; a repeating one (walking,
    /// eating, talking) holds until "canExit" is set, then ends at the close of a pass, or at once
    /// when "AnimInt" changes. A second layer, "Hands", lays a carrying pose over the arms by weight.
    /// </summary>
    public static AnimatorController Adult()
    {
        var c = Parameters("Adult");
        var layer = c.AddLayer("Base");
        layer.IkPass = true;
        var hook = new OnStateExitOfAnimation();

        // The entry state sends a restarted character straight to the pose its parameters ask for,
        // without a blend: it has just been placed somewhere new.
        var start = layer.AddState("Start", null);
        var standing = layer.AddState("Standing", CharacterClips.Idle);
        var sitting = layer.AddState("Sitting", CharacterClips.SitIdle);
        layer.EntryState = start;

        foreach (var (type, clip, seated) in Clips)
        {
            int value = (int)type;
            var state = layer.AddState(type.ToString(), clip);
            state.AddBehaviour(hook);
            start.AddTransition(state).WhenEquals(AnimInt, value).Blend(0f);
            standing.AddTransition(state).WhenEquals(AnimInt, value).Blend(ClipBlend);
            sitting.AddTransition(state).WhenEquals(AnimInt, value).Blend(ClipBlend);

            var rest = type switch
            {
                Animation_Type.SitToStand => standing,
                Animation_Type.StandToSit => sitting,
                _ => seated ? sitting : standing,
            };
            if (clip.Loop)
            {
                state.AddTransition(rest).WhenNotEqual(AnimInt, value).Blend(ClipBlend);
                state.AddTransition(rest).WhenTrue(CanExit).AfterExitTime(1f).Blend(ClipBlend);
            }
            else
                state.AddTransition(rest).AfterExitTime(1f - ClipBlend / clip.Length).Blend(ClipBlend);
        }

        start.AddTransition(sitting).WhenTrue(IsSitting).Blend(0f);
        start.AddTransition(standing).Blend(0f);
        standing.AddTransition(sitting).WhenTrue(IsSitting).WhenEquals(AnimInt, 0).Blend(RestBlend);
        sitting.AddTransition(standing).WhenFalse(IsSitting).WhenEquals(AnimInt, 0).Blend(RestBlend);

        var hands = c.AddLayer(HandsLayer, defaultWeight: 0f);
        hands.AddState("Carrying", CharacterClips.Carrying);
        return c;
    }

    /// <summary>The parameter a walking character's own steering drives: 0 standing, higher walking.</summary>
    public const string Forward = "Forward";

    /// <summary>Above this "Forward" the character walks.</summary>
    private const float WalkingFrom = 0.1f;

    /// <summary>
    /// The adults' controller for a character that walks on its own (the principal on his rounds):
    /// besides the scripted clips, "Forward" above a tenth walks it and below stands it, while no
    /// scripted clip is asked for.
    /// </summary>
    public static AnimatorController Walker()
    {
        var c = Adult();
        c.AddParameter(Forward, AnimatorControllerParameterType.Float);
        var layer = c.Layers[0];
        var standing = layer.FindState("Standing")!;
        var walking = layer.AddState("Walking On", CharacterClips.Walking);
        standing.AddTransition(walking).When(Forward, AnimatorConditionMode.Greater, WalkingFrom).WhenEquals(AnimInt, 0).Blend(ClipBlend);
        walking.AddTransition(standing).When(Forward, AnimatorConditionMode.Less, WalkingFrom).Blend(ClipBlend);
        walking.AddTransition(standing).WhenNotEqual(AnimInt, 0).Blend(ClipBlend);
        return c;
    }

    /// <summary>
    /// The students' controller: "AnimInt" 1 puts the child in its starting state (seated at its desk),
    /// 2 stands it up and 3 sits it down. Standing up and sitting down report their ends.
    /// </summary>
    public static AnimatorController Student()
    {
        var c = Parameters("Student");
        var layer = c.AddLayer("Base");
        layer.IkPass = true;
        var hook = new OnStateExitOfAnimation();

        var seated = layer.AddState("Seated", CharacterClips.KidSit);
        var standUp = layer.AddState("StandUp", CharacterClips.SitToStand);
        var standing = layer.AddState("Standing", CharacterClips.Idle);
        var sitDown = layer.AddState("SitDown", CharacterClips.StandToSit);
        standUp.AddBehaviour(hook);
        sitDown.AddBehaviour(hook);

        seated.AddTransition(standUp).WhenEquals(AnimInt, 2).Blend(0.25f);
        standUp.AddTransition(standing).AfterExitTime(1f - 0.25f / CharacterClips.SitToStand.Length).Blend(0.25f);
        standing.AddTransition(sitDown).WhenEquals(AnimInt, 3).Blend(0.25f);
        standing.AddTransition(seated).WhenEquals(AnimInt, 1).Blend(0.5f);
        sitDown.AddTransition(seated).AfterExitTime(1f - 0.25f / CharacterClips.StandToSit.Length).Blend(0.25f);
        return c;
    }

    private static AnimatorController Parameters(string name)
    {
        var c = new AnimatorController(name);
        c.AddParameter(AnimInt, AnimatorControllerParameterType.Int);
        c.AddParameter(IsSitting, AnimatorControllerParameterType.Bool);
        c.AddParameter(CanExit, AnimatorControllerParameterType.Bool);
        return c;
    }
}
