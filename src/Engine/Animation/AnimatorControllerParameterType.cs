namespace SunnysideDays.Engine.Animation;

/// <summary>The kinds of named values an animation controller's transitions test.</summary>
public enum AnimatorControllerParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}
