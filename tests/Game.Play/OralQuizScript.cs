using SunnysideDays.Content.Levels.School;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Game.Play;

/// <summary>
/// Oral Quiz: desk by desk, each student questioned and answered, then let sit (the cheeky one
/// kept standing) and the teacher's reply; then the class is dismissed.
/// </summary>
public sealed class OralQuizScript : StoryLevelScript
{
    public const string ChoicePanel = "Quiz Choice Panel";

    public OralQuizScript(StoryRun run) : base(run)
    {
        // Counted while every place is still there: a place may go once its student has answered.
        while (Game.Find(PlaceName(StudentCount)) != null) StudentCount++;
    }

    /// <summary>The students' places the level marks, one per desk.</summary>
    public int StudentCount { get; }

    public static string PlaceName(int student) => $"Quiz Place {student + 1}";

    /// <summary>Walks to the place beside a student's desk, which starts the question.</summary>
    public void WalkToStudent(int student) => Run.WalkInClassroom(Run.Anchor(PlaceName(student)).Position);

    /// <summary>After the answer: lets the student sit, or keeps them standing, on the choice panel.</summary>
    public void Decide(bool keepStanding)
    {
        Run.WaitFor(ChoicePanel, 3);
        Run.Think(3); // was that a good try, or cheek?
        string name = keepStanding ? "Keep Standing Button" : "Let Sit Button";
        var button = Game.Require(ChoicePanel).Find(name)?.GetComponent<Button>() ?? throw new PlayFailed($"The {ChoicePanel} has no {name}.");
        Game.Click(button);
    }

    public override void PlayToTask()
    {
        WalkToStudent(0);
        Run.WaitForTalk();
    }

    public override void PlayToEnd()
    {
        for (int i = 0; i < StudentCount; i++)
        {
            if (i > 0) WalkToStudent(i);
            Run.SitThroughTalk();
            Decide(keepStanding: i == OralQuizLevel.CheekyStudent);
            Run.SitThroughTalk();
        }
        Run.WaitForResult();
    }
}
