namespace SunnysideDays.Engine.Animation;

/// <summary>What an animator reports about a state: which one it is and how far it has played.</summary>
public readonly struct AnimatorStateInfo
{
    public AnimatorStateInfo(AnimatorState state, float normalizedTime)
    {
        State = state;
        NormalizedTime = normalizedTime;
    }

    public AnimatorState State { get; }

    public string Name => State.Name;

    /// <summary>Played lengths of the clip: 0.5 is half way through the first pass, 2.25 a quarter into the third.</summary>
    public float NormalizedTime { get; }

    public float Length => State.Length;

    public bool Loop => State.Loops;

    public bool IsName(string name) => State.Name == name;
}
