namespace SunnysideDays.Content.Gameplay.School;

/// <summary>The class register as built: the card, each name and its mark, and the two mark buttons under their parent.</summary>
public sealed record RegisterWidgets
{
    public required GameObject Root { get; init; }
    public required Text[] Names { get; init; }
    public required Text[] Marks { get; init; }
    public required GameObject MarkButtons { get; init; }
    public required Button Here { get; init; }
    public required Button Absent { get; init; }
}
