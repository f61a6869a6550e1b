using System.Numerics;
using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Tests.Animation;

/// <summary>Pins the right hand during the IK pass, the way a game component would.</summary>
internal sealed class HandGoal : Component
{
    public Vector3 Target;
    public float Weight = 1f;
    public List<int> Passes { get; } = new();

    protected internal override void OnAnimatorIK(int layerIndex)
    {
        Passes.Add(layerIndex);
        var animator = GetComponent<Animator>()!;
        animator.SetIKPositionWeight(AvatarIKGoal.RightHand, Weight);
        animator.SetIKPosition(AvatarIKGoal.RightHand, Target);
    }
}
