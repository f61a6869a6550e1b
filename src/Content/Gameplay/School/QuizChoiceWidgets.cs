namespace SunnysideDays.Content.Gameplay.School;

/// <summary>The teacher's verdict after a pupil's answer: the card, the question and answer it keeps in view, and its two buttons.</summary>
public sealed record QuizChoiceWidgets
{
    public required GameObject Root { get; init; }
    public required Text Question { get; init; }
    public required Text Answer { get; init; }
    public required Button LetSit { get; init; }
    public required Button KeepStanding { get; init; }
}
