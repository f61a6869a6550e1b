using SunnysideDays.Engine.Events;

namespace SunnysideDays.Game.Characters;

/// <summary>One step of a scripted sequence: the clip, the sitting and may-leave values, and a hook at its start.</summary>
public sealed class AnimationTypes
{
    public bool canExit = true;
    public bool isSitting;
    public Animation_Type animation_Type = Animation_Type.None;
    public EventHook onReachIndexEvent = new();
}
