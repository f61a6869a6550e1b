using SunnysideDays.Engine.Events;
using SunnysideDays.Game.Characters;

namespace SunnysideDays.Content.Levels;

/// <summary>One scripted sequence of the animated player, by name.</summary>
public sealed class Staging
{
    private readonly PlayerAnimationAndPositionHandler _handler;

    internal Staging(PlayerAnimationAndPositionHandler handler, string name, int index, Animations sequence)
    {
        _handler = handler;
        Name = name;
        Index = index;
        Sequence = sequence;
    }

    public string Name { get; }

    /// <summary>Its number in the player animation handler's sequences.</summary>
    public int Index { get; }

    public Animations Sequence { get; }

    /// <summary>Runs when the sequence ends without completing the level.</summary>
    public EventHook Ended => Sequence.onEndAnimEvent;

    public void Start() => _handler.startAnimation(Index);
}
