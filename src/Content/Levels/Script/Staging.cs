using SunnysideDays.Engine.Events;

namespace SunnysideDays.Content.Levels;

/// <summary>One scripted sequence of the animated player, by name.</summary>
public sealed class Staging : ScriptEntry<PlayerAnimationAndPositionHandler, Animations>
{
    internal Staging(PlayerAnimationAndPositionHandler handler, string name, int index, Animations sequence)
        : base(handler, name, index, sequence) { }

    public Animations Sequence => Entry;

    /// <summary>Runs when the sequence ends without completing the level.</summary>
    public EventHook Ended => Sequence.onEndAnimEvent;

    public void Start() => Owner.startAnimation(Index);
}
