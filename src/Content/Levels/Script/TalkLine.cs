namespace SunnysideDays.Content.Levels;

/// <summary>One line of a talk: who says it (a speaker key) and what is said.</summary>
public sealed class TalkLine
{
    public string By { get; set; } = "";
    public string Text { get; set; } = "";
}
