/*
 * Builds a stage holding a body with a three-joint right arm, for tests that check where the hand
 * ends up. The constructor leaves the body switched off, so a test can add components and prepare
 * a controller before Play starts it. Disposing the rig disposes its stage.
 */
using System.Numerics;
using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Tests.Support;

namespace SunnysideDays.Engine.Tests.Animation;

/// <summary>A bare arm on a body (shoulder, elbow, hand 0.3 m apart, hanging down) with an animator.</summary>
internal sealed class AnimationRig : IDisposable
{
    public AnimationRig()
    {
        Stage = new Stage();
        Body = Stage.Create("Body");
        Body.SetActive(false);
        var upper = Stage.Create("RightUpperArm", Body);
        // Offsets are local to the parent, so at rest the elbow is at height 1.1 and the hand at
        // 0.8.
        upper.Transform.LocalPosition = new Vector3(0.2f, 1.4f, 0f);
        var lower = Stage.Create("RightLowerArm", upper);
        lower.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        var hand = Stage.Create("RightHand", lower);
        hand.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        Upper = upper.Transform;
        Lower = lower.Transform;
        Hand = hand.Transform;
        Animator = Body.AddComponent<Animator>();
    }

    public Stage Stage { get; }
    public GameObject Body { get; }
    public Transform Upper { get; }
    public Transform Lower { get; }
    public Transform Hand { get; }
    public Animator Animator { get; }

    /// <summary>Gives the animator its controller and switches the body on.</summary>
    public void Play(AnimatorController controller)
    {
        Animator.Controller = controller;
        Body.SetActive(true);
    }

    public void Dispose() => Stage.Dispose();
}
