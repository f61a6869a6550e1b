namespace SunnysideDays.Game.Frame;

/// <summary>Why the last failed level was failed, so the failure screens say so rather than always blaming the clock.</summary>
public enum LevelFailCause
{
    /// <summary>The countdown ran out.</summary>
    TimeUp = 0,

    /// <summary>Too many wrong grades at the grading desk.</summary>
    WrongGrades = 1,
}
