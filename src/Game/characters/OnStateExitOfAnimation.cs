using SunnysideDays.Engine.Animation;

namespace SunnysideDays.Game.Characters;

/// <summary>
/// Attached to the clip states of the characters' controllers: when such a state ends it moves the
/// character's own sequence one step on and then, for the animated player, the player's sequence.
/// </summary>
public sealed class OnStateExitOfAnimation : AnimationStateBehaviour
{
    /// <summary>Fires when a layer starts playing a state that carries this; nothing to do then.</summary>
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>Fires when a layer has left a state that carries this, whichever layer it was.</summary>
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var go = animator.GameObject;
        var definer = go.GetComponent<AnimationSequenceDefiner>();
        if (definer != null && definer.isAnimStarted) definer.setInteger(definer.getNextAnim());

        if (go.Tag != "Player") return;
        var handler = PlayerAnimationAndPositionHandler.Instance;
        if (handler == null) return;
        if (!handler.isAnimStarted)
        {
            handler.setPlayerInteger();
            return;
        }
        animator.Runtime.Log.Info("Anim Started");
        handler.setPlayerInteger(handler.getNextAnim());
    }
}
