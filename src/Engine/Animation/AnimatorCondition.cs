namespace SunnysideDays.Engine.Animation;

/// <summary>One test of a transition: a parameter, a comparison and the threshold it compares with.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
