using SunnysideDays.Engine.Animation;

namespace SunnysideDays.Engine.Tests.Animation;

/// <summary>A state behaviour that writes "enter X" and "exit X" lines, with the layer.</summary>
internal sealed class StateJournal : AnimationStateBehaviour
{
    public List<string> Lines { get; } = new();

    public Action<Animator, string>? OnExit { get; set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Lines.Add($"enter {stateInfo.Name} {layerIndex}");

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        Lines.Add($"exit {stateInfo.Name} {layerIndex}");
        OnExit?.Invoke(animator, stateInfo.Name);
    }
}
