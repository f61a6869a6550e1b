namespace SunnysideDays.Content.Gameplay.School;

/// <summary>
/// One paper of the grading stack as built: its view (switched off) and the grade it deserves,
/// as the grade buttons number them (A = 0, B = 1, F = 2).
/// </summary>
public sealed record GradedPaper(GameObject View, int Grade, QuizPaper Paper);
