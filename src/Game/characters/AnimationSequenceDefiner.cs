using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Game.Characters;

/// <summary>
/// A scripted character's own sequence of clips (a student standing up on cue). It starts by itself
/// after a delay or when the scene data starts it, and moves one step on each time one of the
/// character's clip states ends. It plays once per life of the component.
/// </summary>
public sealed class AnimationSequenceDefiner : Component
{
    public Animation_Type defaultAnim = Animation_Type.None;
    public bool canExit;
    public bool isSitting;
    public bool isPlayOnAwake = true;
    public bool isToCompleteLevelOnEnd;
    public float timeToStartAnim;
    public AnimationTypes[] animationTypes = [];
    public int currentAnimationTypeIndex;
    public bool isAnimStarted;
    public string sittingBool = "isSitting";
    public string animInteger = "AnimInt";
    public Animator? animator;

    /// <summary>Fires on the character's first frame: takes its animator and the parameter names, then starts or shows the default clip.</summary>
    protected override void Start()
    {
        animator ??= GetComponent<Animator>();
        if (PlayerAnimationAndPositionHandler.Instance is { } h)
        {
            sittingBool = h.isSitting;
            animInteger = h.animInt;
        }
        if (isPlayOnAwake)
        {
            startAnimation(timeToStartAnim);
            return;
        }
        setInteger((int)defaultAnim);
        animator?.SetBool(sittingBool, isSitting);
        animator?.SetBool("canExit", canExit);
    }

    public void startAnimation(float time) => Invoke(nameof(startAnimation), time);

    public void startAnimation()
    {
        int i = currentAnimationTypeIndex;
        Runtime.Log.Info("Anim Started");
        if (!isPlayOnAwake) resetAnimator();
        var step = animationTypes[i];
        animator?.SetBool("canExit", step.canExit);
        animator?.SetBool(sittingBool, step.isSitting);
        setInteger((int)step.animation_Type);
        step.onReachIndexEvent.Invoke();
        isAnimStarted = true;
        currentAnimationTypeIndex = i + 1;
    }

    /// <summary>Advances; the clip to play next, 0 once the sequence has ended.</summary>
    public int getNextAnim()
    {
        int i = currentAnimationTypeIndex;
        if (i == animationTypes.Length)
        {
            isAnimStarted = false;
            if (isToCompleteLevelOnEnd) GameController.Instance?.LevelCompleted();
            return 0;
        }
        checkIsSitting();
        checkCanExitBool();
        animationTypes[i].onReachIndexEvent.Invoke();
        currentAnimationTypeIndex = i + 1;
        return (int)animationTypes[i].animation_Type;
    }

    public void setInteger(int value) => animator?.SetInteger(animInteger, value);

    /// <summary>Lets a holding state end; the scene data calls it.</summary>
    public void setCanExit() => animator?.SetBool("canExit", true);

    public void resetAnimator()
    {
        Runtime.Log.Info("REset Animator");
        animator?.SetBool("canExit", false);
        animator?.SetBool(sittingBool, false);
    }

    private void checkIsSitting() => animator?.SetBool(sittingBool, animationTypes[currentAnimationTypeIndex].isSitting);

    private void checkCanExitBool() => animator?.SetBool("canExit", animationTypes[currentAnimationTypeIndex].canExit);
}
