namespace SunnysideDays.Game.Tasks;

/// <summary>A pupil's marked quiz: whose it is, what it tests and the five answers.</summary>
public sealed record QuizPaper(string Student, string Title, IReadOnlyList<QuizAnswer> Answers)
{
    /// <summary>The answers the teacher's key agrees with, the ticks the player counts to find the grade.</summary>
    public int RightAnswers
    {
        get
        {
            int right = 0;
            foreach (var answer in Answers)
                if (answer.IsRight) right++;
            return right;
        }
    }
}
