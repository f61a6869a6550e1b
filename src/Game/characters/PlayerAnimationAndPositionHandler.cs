using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Packages.Waypoints;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Presentation;

namespace SunnysideDays.Game.Characters;

/// <summary>
/// Owns the animated copy of the player, which tells a level's story while the controllable player
/// is switched off: places it at a staging position, plays a sequence of clips on it (each step starts
/// when the previous clip's state ends), turns it towards a target, shows what it holds, and gives
/// control back.
/// </summary>
public sealed partial class PlayerAnimationAndPositionHandler : Component
{
    public static PlayerAnimationAndPositionHandler? Instance { get; private set; }

    /// <summary>The animated player's character model; tagged "Player".</summary>
    public GameObject? player;

    public PositionHandler[] playerPositionHandler = [];
    public Animations[] playerAnimations = [];
    public bool isToShowAnimInStart;
    public int currentAnimIndex = 3;
    public int currentAnimationTypeIndex;
    public bool isAnimStarted;
    public bool isToChangePos;
    public Transform? targetTransform;
    public bool isFunctionCalled;
    public Animator? playerAnimator;
    public string animInt = "AnimInt";
    public string isSitting = "isSitting";
    public FirstPersonController? fpsController;

    /// <summary>The name the level scenes first wired the animated player under.</summary>
    public GameObject? animatedPlayer
    {
        get => player;
        set => player = value;
    }

    /// <summary>Fires when the scene is created: this becomes the single player animation handler.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires on the handler's first frame: takes the two players' controllers and may start the opening sequence.</summary>
    protected override void Start()
    {
        playerAnimator ??= player?.GetComponent<Animator>();
        fpsController ??= GameController.Instance?.player?.GetComponent<FirstPersonController>();
        if (isToShowAnimInStart) startAnimation(currentAnimIndex);
    }

    /// <summary>Fires when the handler is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires once per frame: carries the smooth turn towards its target.</summary>
    protected override void Update()
    {
        if (!isToChangePos || player == null || targetTransform == null) return;
        float f = Math.Min(1f, 5f * Runtime.Clock.DeltaTime);
        var t = player.Transform;
        t.Position = System.Numerics.Vector3.Lerp(t.Position, targetTransform.Position, f);
        var from = t.EulerAngles;
        var to = targetTransform.EulerAngles;
        // Plain numbers in 0 to 360: a turn from 350 to 10 goes the long way, through 180.
        t.EulerAngles = new System.Numerics.Vector3(
            from.X + (to.X - from.X) * f, from.Y + (to.Y - from.Y) * f, from.Z + (to.Z - from.Z) * f);
        if (!isFunctionCalled)
        {
            Invoke(nameof(changedPos), 0.3f);
            isFunctionCalled = true;
        }
    }

    public void startAnimation(int index)
    {
        var s = playerAnimations[index];
        currentAnimationTypeIndex = 0;
        s.animationTypes[0].onReachIndexEvent.Invoke();
        setPlayerPosition(s.positionIndex);
        currentAnimIndex = index;
        UIToggleHandler.Instance?.disableUI();
        GameController.Instance?.player?.SetActive(false);
        checkIsSitting();
        Animator()?.SetInteger(animInt, (int)s.animationTypes[0].animation_Type);
        isAnimStarted = true;
        currentAnimationTypeIndex = 1;
        if (s.isCam) CameraPositionController.Instance?.setCameraPosition(s.camPos);
    }

    /// <summary>Advances the running sequence; the clip to play next, 0 once it has ended.</summary>
    public int getNextAnim()
    {
        var s = playerAnimations[currentAnimIndex];
        int i = currentAnimationTypeIndex;
        if (i == s.animationTypes.Length)
        {
            isAnimStarted = false;
            if (s.isToCompleteLevelOnEnd)
                GameController.Instance?.LevelCompleted();
            else
            {
                setPlayerInteger();
                s.onEndAnimEvent.Invoke();
            }
            return 0;
        }
        Animator()?.SetBool(isSitting, s.animationTypes[i].isSitting);
        currentAnimationTypeIndex = i + 1;
        return (int)s.animationTypes[i].animation_Type;
    }

    public void setPlayerInteger(int index) => Animator()?.SetInteger(animInt, index);

    public void setPlayerInteger() => Animator()?.SetInteger(animInt, 0);

    public void checkIsSitting() =>
        Animator()?.SetBool(isSitting, playerAnimations[currentAnimIndex].animationTypes[currentAnimationTypeIndex].isSitting);

    public void setPlayerPosition(int index)
    {
        var p = playerPositionHandler[index].transform!;
        if (player != null)
        {
            player.Transform.Position = p.Position;
            player.Transform.EulerAngles = p.EulerAngles;
            // Off and on again, so the controller starts over from its entry state.
            player.SetActive(false);
            player.SetActive(true);
            var definer = p.GameObject.GetComponent<AnimationDefiner>();
            if (definer != null)
            {
                var animator = Animator();
                animator?.SetBool(isSitting, definer.isSitting);
                animator?.SetInteger(animInt, (int)definer.animation_Type);
                animator?.SetBool("canExit", definer.canExit);
                if (definer.splinePath != null) player.GetComponent<SplineMove>()?.SetPath(definer.splinePath);
            }
        }
        GameController.Instance?.player?.SetActive(false);
        UIToggleHandler.Instance?.disableJoyStick();
    }

    public void rotateTowards(Transform targetedTransform)
    {
        targetTransform = targetedTransform;
        isToChangePos = true;
    }

    private void changedPos()
    {
        isToChangePos = false;
        isFunctionCalled = false;
    }

    public void setfpsPlayerPosition(Transform newTransform)
    {
        var go = fpsController?.GameObject ?? GameController.Instance?.player;
        if (go == null) return;
        go.Transform.Position = newTransform.Position;
        go.Transform.EulerAngles = newTransform.EulerAngles;
        go.SetActive(true);
    }

    /// <summary>Switches off the controllable player and the play camera, and hides the joystick.</summary>
    public void hideMoveAblePlayer()
    {
        GameController.Instance?.player?.SetActive(false);
        CameraPositionController.Instance?.thirdPersonCamera?.SetActive(false);
        UIToggleHandler.Instance?.disableJoyStick();
    }

    public void hideAnimatedPlayed() => player?.SetActive(false);

    // Taken on the first frame; a staging built after it still finds the animator on the model.
    private Animator? Animator() => playerAnimator ??= player?.GetComponent<Animator>();
}
