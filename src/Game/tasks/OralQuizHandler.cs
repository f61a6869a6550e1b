using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Presentation;

namespace SunnysideDays.Game.Tasks;

/// <summary>
/// The oral quiz: the teacher goes from student to student in order; the student being asked
/// stands up to answer and sits down again, unless kept standing as a punishment, and the marker
/// of the next student's place lights up.
/// </summary>
public sealed class OralQuizHandler : Component
{
    /// <summary>"AnimInt" values of the students' controller.</summary>
    public const int StartingState = 1;
    public const int StandUp = 2;
    public const int SitDown = 3;

    public static OralQuizHandler? Instance { get; private set; }

    public GameObject?[] destination = [];
    public Animator?[] studentAnimators = [];
    public int currentStudentIndex;
    public string AnimInt = "AnimInt";

    /// <summary>Fires when the scene is created: this becomes the single quiz handler.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the quiz handler is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires on the first frame: every student takes the starting state.</summary>
    protected override void Start() => SetAllStudents(StartingState);

    public void standCurrentStudent() => SetCurrentStudent(StandUp);

    public void sitCurrentStudent() => SetCurrentStudent(SitDown);

    public void moveToNext(bool isPunishStudent)
    {
        // A punished student is left standing while the teacher moves on.
        if (!isPunishStudent) sitCurrentStudent();
        foreach (var marker in destination) marker?.SetActive(false);
        showNextDestination();
        if (ChatingSystem.Instance is { } chat) chat.turnOffChat();
        else Runtime.Log.Error("Chating System Missing!!!");
    }

    public void showNextDestination()
    {
        currentStudentIndex++;
        if (currentStudentIndex >= 0 && currentStudentIndex < destination.Length)
            destination[currentStudentIndex]?.SetActive(true);
    }

    public void selectStudent(int index) => currentStudentIndex = index;

    /// <summary>Sets "AnimInt" to <paramref name="value"/> on every student, as the class stands or sits together.</summary>
    internal void SetAllStudents(int value)
    {
        foreach (var student in studentAnimators) student?.SetInteger(AnimInt, value);
    }

    private void SetCurrentStudent(int value)
    {
        if (currentStudentIndex < 0 || currentStudentIndex >= studentAnimators.Length)
        {
            Runtime.Log.Error($"No student at {currentStudentIndex} of {studentAnimators.Length}.");
            return;
        }
        studentAnimators[currentStudentIndex]?.SetInteger(AnimInt, value);
    }
}
