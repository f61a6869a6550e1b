namespace SunnysideDays.Content.Levels;

/// <summary>One talk of a level: the speakers of the first and second box (keys into the names) and the lines.</summary>
public sealed class TalkTexts
{
    public string First { get; set; } = "";
    public string Second { get; set; } = "";
    public List<TalkLine> Lines { get; set; } = new();
}
