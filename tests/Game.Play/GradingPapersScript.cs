using SunnysideDays.Content.Levels.School;
using SunnysideDays.Game.Tasks;

namespace SunnysideDays.Game.Play;

/// <summary>Grading Papers: to the teacher's desk, where the papers come up one by one to be graded A, B or F.</summary>
public sealed class GradingPapersScript : StoryLevelScript
{
    public GradingPapersScript(StoryRun run) : base(run) { }

    /// <summary>Round the teacher's desk to the chair; the grading screen opens.</summary>
    public void SitAtTheDesk()
    {
        Run.WalkInClassroom(Run.Anchor(GradingPapersLevel.DeskMarkerName).Position);
        Run.WaitFor("Grading UI", 10);
    }

    /// <summary>The desk's grading of the papers, in the order they come up.</summary>
    public GradeHandler Grader => Game.Runtime.FindObjectsOfType<GradeHandler>().FirstOrDefault() ?? throw new PlayFailed("No grading desk in the level.");

    /// <summary>Presses a grade's button (0 is A, 1 is B, 2 is F) and waits for the next paper.</summary>
    public void Grade(int grade)
    {
        Run.Think(6); // counting the ticks and finding the grade on the card
        Game.ClickButton(GradeButton(grade));
        Game.RunSeconds(1.2);
    }

    public static string GradeButton(int grade) => grade switch { 0 => "Grade A Button", 1 => "Grade B Button", _ => "Grade F Button" };

    public override void PlayToTask() => SitAtTheDesk();

    public const string TwoWrongGrades = "two wrong grades";

    public override IReadOnlyList<string> FailureCauses => [TwoWrongGrades];

    /// <summary>Grades the first two papers wrong; the second mistake ends the level.</summary>
    public override void PlayToFailure(string cause)
    {
        if (cause != TwoWrongGrades) base.PlayToFailure(cause);
        SitAtTheDesk();
        for (int i = 0; i < 2; i++)
        {
            Run.Think(6);
            Game.ClickButton(GradeButton(((int)Grader.papers[i].grades + 1) % 3));
            Game.RunSeconds(1.2);
        }
        Run.WaitForResult();
    }

    public override void PlayToEnd()
    {
        foreach (var paper in Grader.papers) Grade((int)paper.grades);
        Run.WaitForResult();
    }
}
