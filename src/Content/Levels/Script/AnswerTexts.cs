namespace SunnysideDays.Content.Levels;

/// <summary>One question of a paper: what was asked, what the pupil wrote and the key's answer.</summary>
public sealed class AnswerTexts
{
    public string Question { get; set; } = "";
    public string Written { get; set; } = "";
    public string Correct { get; set; } = "";
}
