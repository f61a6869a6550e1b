using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Game.Characters;

/// <summary>Pins both of a character's hands to their targets while switched on, whatever the clip does.</summary>
public sealed class IkHandler : Component
{
    public Animator? animator;
    public bool isIkActive;
    public Transform? rightHandTransform;
    public Transform? leftHandTransform;

    /// <summary>Fires when the character is created: takes its animator.</summary>
    protected override void Awake() => animator ??= GetComponent<Animator>();

    public void turnOnIK() => isIkActive = true;

    public void turnOffIK() => isIkActive = false;

    /// <summary>Fires in the animator's IK pass, after the pose: sets both hand goals (weight 0 when switched off).</summary>
    protected override void OnAnimatorIK(int layerIndex)
    {
        if (animator == null) return;
        float weight = isIkActive ? 1f : 0f;
        Pin(AvatarIKGoal.RightHand, rightHandTransform, weight);
        Pin(AvatarIKGoal.LeftHand, leftHandTransform, weight);
    }

    private void Pin(AvatarIKGoal goal, Transform? target, float weight)
    {
        if (target == null) return;
        animator!.SetIKPositionWeight(goal, weight);
        animator.SetIKRotationWeight(goal, weight);
        animator.SetIKPosition(goal, target.Position);
        animator.SetIKRotation(goal, target.Rotation);
    }
}
