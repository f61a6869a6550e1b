namespace SunnysideDays.Content.Levels;

/// <summary>One line of a talk: who says it (a speaker key), what is said and, if it is spoken aloud, the sound of the voice saying it.</summary>
public sealed class TalkLine
{
    public string By { get; set; } = "";
    public string Text { get; set; } = "";

    /// <summary>The voice clip's sound name under "Sounds/" (made by the sound script), or empty for a line only typed.</summary>
    public string Voice { get; set; } = "";
}
