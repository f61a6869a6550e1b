namespace SunnysideDays.Engine.Animation;

/// <summary>
/// Script attached to a state of a controller asset. The instance belongs to the asset, so it is shared
/// by every animator that runs it: keep per-character data on the character, not here.
/// </summary>
public abstract class AnimationStateBehaviour
{
    /// <summary>Fires when a layer starts playing the state: on the frame a transition into it begins, or when the layer (re)starts in it.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>Fires when a layer has left the state: on the frame the transition out of it has finished blending.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}
