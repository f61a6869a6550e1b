namespace SunnysideDays.Game.Tasks;

/// <summary>
/// How a paper of five questions is graded. The rule card on the desk and each paper's expected
/// grade both come from here, so what the player reads and what the level checks can never disagree.
/// </summary>
public static class GradingRule
{
    public const int Questions = 5;

    /// <summary>The numbers the grade buttons pass: A, B and F.</summary>
    public const int A = 0, B = 1, F = 2;

    /// <summary>The lowest score that still earns an A, and the one score that earns a B.</summary>
    public const int LowestA = 4, OnlyB = 3;

    /// <summary>The grade a paper with this many right answers deserves.</summary>
    public static int GradeFor(int rightAnswers) =>
        rightAnswers >= LowestA ? A : rightAnswers == OnlyB ? B : F;

    public static string Letter(int grade) => grade switch
    {
        A => "A",
        B => "B",
        F => "F",
        _ => throw new ArgumentOutOfRangeException(nameof(grade), grade, "A grade is 0 (A), 1 (B) or 2 (F)."),
    };

    /// <summary>The rule card's line for a grade, in the words a teacher would write on it.</summary>
    public static string CardLine(int grade) => grade switch
    {
        A => $"{Questions} or {LowestA} right",
        B => $"{OnlyB} right",
        F => $"{OnlyB - 1} or fewer right",
        _ => throw new ArgumentOutOfRangeException(nameof(grade), grade, "A grade is 0 (A), 1 (B) or 2 (F)."),
    };
}
