namespace SunnysideDays.Game.Frame;

/// <summary>Outcome of the last level, read by the result scene.</summary>
public enum LevelCompleteStatus
{
    Successful = 0,
    Fail = 1,
}
