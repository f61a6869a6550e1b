namespace SunnysideDays.Engine.Events;

/// <summary>An event hook that passes one integer to each callback.</summary>
public sealed class IntEventHook : EventHook<int>;
