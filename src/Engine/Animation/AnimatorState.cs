namespace SunnysideDays.Engine.Animation;

/// <summary>A state of a layer's state machine: the clip it plays, its ways out and its behaviours.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = new();
    private readonly List<AnimationStateBehaviour> _behaviours = new();

    public AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; set; }

    /// <summary>Playback rate; 1 plays the clip at its own pace.</summary>
    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimatorStateTransition> Transitions => _transitions;

    public IReadOnlyList<AnimationStateBehaviour> Behaviours => _behaviours;

    internal List<AnimationStateBehaviour> BehaviourList => _behaviours;

    internal List<AnimatorStateTransition> TransitionList => _transitions;

    /// <summary>Seconds of one pass through the clip (a state without a clip counts one second).</summary>
    public float Length => Clip is { Length: > 0f } c ? c.Length : 1f;

    public bool Loops => Clip?.Loop ?? false;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        _transitions.Add(t);
        return t;
    }

    /// <summary>Attaches a behaviour; a behaviour instance is shared by every animator that runs this asset.</summary>
    public T AddBehaviour<T>(T behaviour) where T : AnimationStateBehaviour
    {
        _behaviours.Add(behaviour);
        return behaviour;
    }

    public override string ToString() => Name;
}
