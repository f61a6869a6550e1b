namespace SunnysideDays.Content.Levels;

/// <summary>A marked paper as written in the texts: the pupil, the quiz and the answers.</summary>
public sealed class PaperTexts
{
    public string Student { get; set; } = "";
    public string Title { get; set; } = "";
    public List<AnswerTexts> Answers { get; set; } = new();
}
