namespace SunnysideDays.Engine.Animation;

/// <summary>
/// One layer of a controller: a state machine with an entry state. Layers above the first override
/// the joints their clips animate, in proportion to the layer's weight.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> _states = new();

    public AnimatorControllerLayer(string name) => Name = name;

    public string Name { get; }

    /// <summary>Weight an animator gives the layer when it starts; the first layer always counts fully.</summary>
    public float DefaultWeight { get; set; } = 1f;

    /// <summary>Whether the IK pass runs after this layer (components get OnAnimatorIK with its index).</summary>
    public bool IkPass { get; set; }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The state the layer starts in, and restarts in when its object is switched on again.</summary>
    public AnimatorState? EntryState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip)
    {
        var s = new AnimatorState(name, clip);
        _states.Add(s);
        EntryState ??= s;
        return s;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states)
            if (s.Name == name) return s;
        return null;
    }
}
