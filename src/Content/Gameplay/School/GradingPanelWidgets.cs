namespace SunnysideDays.Content.Gameplay.School;

/// <summary>What the grading desk was built from, for the level to wire to its grading component.</summary>
public sealed record GradingPanelWidgets
{
    public required GameObject Root { get; init; }
    public required IReadOnlyList<GradedPaper> Papers { get; init; }
    public required Button ButtonA { get; init; }
    public required Button ButtonB { get; init; }
    public required Button ButtonF { get; init; }
    public required Text MistakesText { get; init; }
    public required GameObject CorrectMark { get; init; }
    public required GameObject WrongMark { get; init; }
    public required GameObject RuleCard { get; init; }
}
