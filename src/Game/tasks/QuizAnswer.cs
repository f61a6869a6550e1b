namespace SunnysideDays.Game.Tasks;

/// <summary>
/// One question of a pupil's paper: what was asked, what the pupil wrote and the answer the
/// teacher's key holds. The tick or cross on the paper follows from the two answers, so a paper
/// can never tick a wrong answer.
/// </summary>
public sealed record QuizAnswer(string Question, string Written, string Correct)
{
    /// <summary>Right when the pupil wrote the key's answer; capitals and stray spaces do not count against them.</summary>
    public bool IsRight => string.Equals(Written.Trim(), Correct.Trim(), StringComparison.OrdinalIgnoreCase);

    /// <summary>A sum ("7 + 8 =") is answered on its own line, after the equals sign.</summary>
    public bool IsSum => Question.EndsWith('=');
}
