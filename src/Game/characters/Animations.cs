using SunnysideDays.Engine.Events;

namespace SunnysideDays.Game.Characters;

/// <summary>One scripted sequence of the animated player: where it stands, its steps and how it ends.</summary>
public sealed class Animations
{
    public int positionIndex;
    public bool isCam;
    public int camPos;
    public bool isToCompleteLevelOnEnd;
    public AnimationTypes[] animationTypes = [];
    public EventHook onEndAnimEvent = new();
}
