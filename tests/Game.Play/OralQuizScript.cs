using SunnysideDays.Content.Levels.School;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Game.Play;

/// <summary>Oral Quiz: desk by desk, each student questioned, answered and let sit (the cheeky one kept standing); then the class is dismissed.</summary>
public sealed class OralQuizScript : StoryLevelScript
{
    public OralQuizScript(StoryRun run) : base(run)
    {
        // Counted while every place is still there: a place goes once its student has answered.
        while (Game.Find(PlaceName(StudentCount)) != null) StudentCount++;
    }

    /// <summary>The students' places the level marks, one per desk.</summary>
    public int StudentCount { get; }

    public static string PlaceName(int student) => $"Quiz Place {student + 1}";

    /// <summary>Walks to the place beside a student's desk, which starts the question.</summary>
    public void WalkToStudent(int student) => Run.WalkInClassroom(Run.Anchor(PlaceName(student)).Position);

    /// <summary>After the answer: lets the student sit, or keeps them standing, on the panel that follows the talk.</summary>
    public void Decide(int student, bool keepStanding)
    {
        string panel = student == StudentCount - 1 ? OralQuizLevel.FinalChoiceName : "Quiz Choice Panel";
        Run.WaitFor(panel, 3);
        string name = keepStanding ? "Keep Standing Button" : "Let Sit Button";
        var button = Game.Require(panel).Find(name)?.GetComponent<Button>() ?? throw new PlayFailed($"The {panel} has no {name}.");
        Game.Click(button);
    }

    public override void PlayToTask()
    {
        WalkToStudent(0);
        Run.WaitForTalk();
    }

    public override void PlayToEnd()
    {
        int count = StudentCount;
        for (int i = 0; i < count; i++)
        {
            if (i > 0) WalkToStudent(i);
            Run.SitThroughTalk();
            Decide(i, keepStanding: i == SchoolTalks.CheekyStudent);
            Game.RunSeconds(1.6);
        }
        Run.WaitForResult();
    }
}
