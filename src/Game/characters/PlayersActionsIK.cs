using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Game.Characters;

/// <summary>On the controllable player: a switch per hand that other components set to pin that hand to its target.</summary>
public sealed class PlayersActionsIK : Component
{
    public bool isLeftIkActive;
    public Transform? leftTransform;
    public Transform? rightTransform;
    public bool isRightIkActive;
    public Animator? animator;

    /// <summary>Fires when the player is created: takes its animator.</summary>
    protected override void Awake() => animator ??= GetComponent<Animator>();

    /// <summary>Fires in the animator's IK pass, after the pose: pins each switched-on hand; the others follow the clip.</summary>
    protected override void OnAnimatorIK(int layerIndex)
    {
        if (animator == null) return;
        if (isLeftIkActive) Pin(AvatarIKGoal.LeftHand, leftTransform!);
        if (isRightIkActive) Pin(AvatarIKGoal.RightHand, rightTransform!);
    }

    private void Pin(AvatarIKGoal goal, Transform target)
    {
        animator!.SetIKPositionWeight(goal, 1f);
        animator.SetIKRotationWeight(goal, 1f);
        animator.SetIKRotation(goal, target.Rotation);
        animator.SetIKPosition(goal, target.Position);
    }
}
