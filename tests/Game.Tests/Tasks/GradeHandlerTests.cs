using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Tasks;
using Xunit;

namespace SunnysideDays.Game.Tests.Tasks;

/// <summary>Grading the stack: the marks, the mistakes counter, and how the level ends.</summary>
public sealed class GradeHandlerTests
{
    private const int A = (int)GradeHandler.Grades.A, B = (int)GradeHandler.Grades.B, F = (int)GradeHandler.Grades.F;

    public enum Outcome { Completed, Failed }

    private static TaskStage Desk()
    {
        var t = new TaskStage();
        t.Grades.showPaperInStart();
        return t;
    }

    [Fact]
    public void The_desk_opens_on_the_first_paper_with_no_mistakes()
    {
        using var t = Desk();

        Assert.Equal("0 / 2", t.MistakesText.Value);
        Assert.True(t.GradingUI.ActiveSelf);
        Assert.Equal([true, false, false], t.PapersOn());
        Assert.False(t.CorrectMark.ActiveSelf || t.WrongMark.ActiveSelf);
        Assert.Equal(2, t.Grades.totalAllowedMistakes);
    }

    // The papers deserve A, F and B. Each grade is given when its paper is on show; the counter
    // after each grade, and how the level ends, follow. A right grade never moves the counter, and
    // the second mistake ends the grading on the paper it was made on.
    [Theory]
    [InlineData(new[] { A, F, B }, new[] { "0 / 2", "0 / 2", "0 / 2" }, Outcome.Completed, 3)]
    [InlineData(new[] { B, F, B }, new[] { "1 / 2", "1 / 2", "1 / 2" }, Outcome.Completed, 3)]
    [InlineData(new[] { A, A, B }, new[] { "0 / 2", "1 / 2", "1 / 2" }, Outcome.Completed, 3)]
    [InlineData(new[] { F, B }, new[] { "1 / 2", "2 / 2" }, Outcome.Failed, 1)]
    [InlineData(new[] { A, F, F }, new[] { "0 / 2", "0 / 2", "1 / 2" }, Outcome.Completed, 3)]
    [InlineData(new[] { A, B, A }, new[] { "0 / 2", "1 / 2", "2 / 2" }, Outcome.Failed, 2)]
    public void Grading_the_stack_counts_wrong_grades_and_ends_the_level(int[] grades, string[] counters, Outcome outcome, int lastIndex)
    {
        using var t = Desk();

        for (int i = 0; i < grades.Length; i++)
        {
            Assert.True(t.Papers[i].ActiveSelf, $"paper {i} should be on show");
            bool right = grades[i] == (int)TaskStage.PaperGrades[i];
            t.Grades.gradePaper(grades[i]);
            Assert.Equal(counters[i], t.MistakesText.Value);
            Assert.Equal(right, t.CorrectMark.ActiveSelf);
            Assert.Equal(!right, t.WrongMark.ActiveSelf);
            t.Stage.RunSeconds(1.1);
        }
        t.Stage.RunSeconds(2.5);

        Assert.Equal(lastIndex, t.Grades.currentPaperIndex);
        Assert.Equal(outcome == Outcome.Completed, t.Stage.CompletedDialog.ActiveSelf);
        Assert.Equal(outcome == Outcome.Failed, t.Stage.FailedDialog.ActiveSelf);
        var status = outcome == Outcome.Completed ? LevelCompleteStatus.Successful : LevelCompleteStatus.Fail;
        Assert.Equal(status, GameController.levelCompleteStatus);
        Assert.Equal(counters[^1], t.MistakesText.Value);
        Assert.Empty(t.Stage.Errors);
    }

    // The first mistake leaves the wrong mark up for a second, then the next paper comes.
    [Fact]
    public void One_wrong_grade_shows_one_of_two_and_the_next_paper_a_second_later()
    {
        using var t = Desk();
        double start = t.Time;
        t.Grades.gradePaper(F);

        Assert.True(t.Stage.RunUntil(() => t.Papers[1].ActiveSelf, 3));

        Assert.InRange(t.Time - start, 1.0, 1.0 + 1.5 / 64);
        Assert.Equal([false, true, false], t.PapersOn());
        Assert.False(t.WrongMark.ActiveSelf || t.CorrectMark.ActiveSelf);
        Assert.True(t.GradingUI.ActiveSelf);
        Assert.Equal("1 / 2", t.MistakesText.Value);
        Assert.False(t.Stage.FailedDialog.ActiveSelf);
    }

    // The second mistake fails the level two game seconds later; the wrong mark stays and no
    // other paper comes up in between.
    [Fact]
    public void The_second_wrong_grade_fails_the_level_two_seconds_later()
    {
        using var t = Desk();
        t.Grades.gradePaper(B);
        t.Stage.RunSeconds(1.1);
        double start = t.Time;
        t.Grades.gradePaper(A);
        Assert.Equal("2 / 2", t.MistakesText.Value);

        Assert.True(t.Stage.RunUntil(() => t.Stage.FailedDialog.ActiveSelf, 5));

        Assert.InRange(t.Time - start, 2.0, 2.0 + 1.5 / 64);
        Assert.Equal(LevelFailCause.WrongGrades, GameController.levelFailCause);
        Assert.Equal([false, true, false], t.PapersOn());
        Assert.True(t.WrongMark.ActiveSelf);
        Assert.True(t.GradingUI.ActiveSelf);
        Assert.Equal(LevelCompleteStatus.Fail, GameController.levelCompleteStatus);
        Assert.False(t.Stage.CompletedDialog.ActiveSelf);
    }

    // The last paper's mark shows for a second, the desk closes, and two seconds later the level is complete.
    [Fact]
    public void The_last_paper_graded_right_closes_the_desk_after_a_second_and_completes_two_seconds_later()
    {
        using var t = Desk();
        t.Grades.gradePaper(A);
        t.Stage.RunSeconds(1.1);
        t.Grades.gradePaper(F);
        t.Stage.RunSeconds(1.1);
        double start = t.Time;
        t.Grades.gradePaper(B);

        Assert.True(t.Stage.RunUntil(() => !t.GradingUI.ActiveSelf, 3));
        double closed = t.Time - start;
        Assert.False(t.Stage.CompletedDialog.ActiveSelf);
        Assert.True(t.Stage.RunUntil(() => t.Stage.CompletedDialog.ActiveSelf, 5));
        double completed = t.Time - start;

        Assert.InRange(closed, 1.0, 1.0 + 1.5 / 64);
        Assert.InRange(completed, 3.0, 3.0 + 2.5 / 64);
        Assert.Equal([false, false, false], t.PapersOn());
        Assert.False(t.CorrectMark.ActiveSelf);
        Assert.Equal(3, t.Grades.currentPaperIndex);
        Assert.Equal(LevelCompleteStatus.Successful, GameController.levelCompleteStatus);
    }

    // Past the last paper there is nothing to grade: the press is logged and changes nothing.
    [Fact]
    public void A_grade_after_the_last_paper_is_logged_and_ignored()
    {
        using var t = Desk();
        t.Grades.currentPaperIndex = 3;

        t.Grades.gradePaper(F);
        t.Stage.RunSeconds(3.5);

        Assert.Equal("0 / 2", t.MistakesText.Value);
        Assert.False(t.WrongMark.ActiveSelf);
        Assert.False(t.Stage.FailedDialog.ActiveSelf || t.Stage.CompletedDialog.ActiveSelf);
        Assert.Equal(["No paper to grade at 3 of 3."], t.Stage.Errors);
    }
}
