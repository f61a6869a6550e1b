using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Game.Tasks;

/// <summary>
/// The teacher's marking: a stack of papers shown one by one, a grade button pressed for each. A
/// wrong grade counts as a mistake; the second mistake fails the level, and the last paper graded
/// completes it.
/// </summary>
public sealed class GradeHandler : Component
{
    /// <summary>One paper of the stack and the grade it deserves.</summary>
    public sealed class Paper
    {
        public GameObject? paper;
        public Grades grades;
    }

    /// <summary>The grades; the grade buttons pass these numbers.</summary>
    public enum Grades
    {
        A = 0,
        B = 1,
        F = 2,
    }

    /// <summary>Seconds the mark stays on a graded paper before the next one comes up.</summary>
    public const float NextPaperDelay = 1f;

    /// <summary>Seconds between the last mark and the end of the level, so the player sees how it went.</summary>
    public const float LevelEndDelay = 2f;

    public GameObject? gradingUI;
    public Paper[] papers = [];
    public GameObject? wronglyChecked;
    public GameObject? correctlyChecked;
    public int currentPaperIndex;
    // The limit is part of the rules, not of the scene.
    public readonly int totalAllowedMistakes = 2;
    public int currentMistakesCount;
    public Text? mistakesText;

    /// <summary>Fires on the first frame: the counter shows no mistakes yet.</summary>
    protected override void Start() => ShowMistakes();

    public void showPaperInStart()
    {
        gradingUI?.SetActive(true);
        if (IsPaper(currentPaperIndex)) papers[currentPaperIndex]?.paper?.SetActive(true);
    }

    public void gradePaper(int grade)
    {
        if (!IsPaper(currentPaperIndex) || papers[currentPaperIndex] == null)
        {
            Runtime.Log.Error($"No paper to grade at {currentPaperIndex} of {papers.Length}.");
            return;
        }
        if (grade == (int)papers[currentPaperIndex].grades)
        {
            correctlyChecked?.SetActive(true);
        }
        else
        {
            wronglyChecked?.SetActive(true);
            currentMistakesCount++;
        }
        ShowMistakes();

        if (currentMistakesCount < totalAllowedMistakes)
        {
            Invoke(nameof(showPaper), NextPaperDelay);
            return;
        }
        if (GameController.Instance is { } controller)
        {
            controller.failedBecause(LevelFailCause.WrongGrades);
            controller.TimedLevelFailed(LevelEndDelay);
        }
        else Runtime.Log.Error("Game Controller Missing!!!");
    }

    public void showPaper()
    {
        gradingUI?.SetActive(true);
        wronglyChecked?.SetActive(false);
        correctlyChecked?.SetActive(false);
        if (IsPaper(currentPaperIndex)) papers[currentPaperIndex]?.paper?.SetActive(false);

        currentPaperIndex++;
        if (IsPaper(currentPaperIndex))
        {
            papers[currentPaperIndex]?.paper?.SetActive(true);
            return;
        }
        gradingUI?.SetActive(false);
        if (GameController.Instance is { } controller) controller.TimedLevelCompleted(LevelEndDelay);
        else Runtime.Log.Error("Game Controller Missing!!!");
    }

    private bool IsPaper(int index) => index >= 0 && index < papers.Length;

    private void ShowMistakes()
    {
        if (mistakesText != null) mistakesText.Value = currentMistakesCount + " / " + totalAllowedMistakes;
    }
}
