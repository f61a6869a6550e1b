namespace SunnysideDays.Content.Characters;

/// <summary>The haircuts a character can have.</summary>
public enum HairStyle
{
    Short,
    Bob,
    Ponytail,
    Bun,
    Long,
    Balding,
}
