using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Events;
using SunnysideDays.Engine.Timing;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Game.Tasks;

/// <summary>
/// Taking the register: the names are called one by one; a pupil who is there stands up and
/// answers, a name with nobody behind it gets no answer. The teacher marks each name here or
/// absent: a right mark is written on the register and the next name is called, a wrong one is
/// not taken (the level says why). When every name is marked the register is done.
/// </summary>
public sealed class RegisterHandler : Component
{
    /// <summary>Game seconds between a mark and the next name, long enough to see the mark written.</summary>
    public const float NextNameDelay = 0.6f;

    /// <summary>The names in the register's order.</summary>
    public string[] Names { get; set; } = [];

    /// <summary>The pupil behind each name, by the same index; none for a pupil who is missing today.</summary>
    public Animator?[] Pupils { get; set; } = [];

    /// <summary>Where each name's mark is written on the register, by the same index.</summary>
    public Text?[] Marks { get; set; } = [];

    /// <summary>The here and absent buttons, shown once a name has been called and answered (or not).</summary>
    public GameObject? MarkButtons { get; set; }

    public string HereMark { get; set; } = "here";
    public string AbsentMark { get; set; } = "absent";

    /// <summary>Runs with a name's index when it is called; the level has the teacher call it (and the pupil answer).</summary>
    public IntEventHook NameCalled { get; } = new();

    /// <summary>Runs with the index of a pupil marked absent who answered.</summary>
    public IntEventHook MarkedAbsentWrongly { get; } = new();

    /// <summary>Runs with the index of a missing pupil marked here.</summary>
    public IntEventHook MarkedHereWrongly { get; } = new();

    /// <summary>Runs once, when the last name is marked.</summary>
    public EventHook Completed { get; } = new();

    /// <summary>The name being called or waiting for its mark; the count of names once all are marked.</summary>
    public int CurrentIndex { get; private set; }

    public bool IsComplete => CurrentIndex >= Names.Length;

    /// <summary>"AnimInt" values of the pupils' controller: standing up to answer, sitting down again.</summary>
    private const int StandUp = OralQuizHandler.StandUp, SitDown = OralQuizHandler.SitDown;

    /// <summary>Calls the current name: its pupil stands up to answer, and the level calls it out.</summary>
    public void CallName()
    {
        if (IsComplete) return;
        MarkButtons?.SetActive(false);
        Pupil(CurrentIndex)?.SetInteger("AnimInt", StandUp);
        NameCalled.Invoke(CurrentIndex);
    }

    /// <summary>The call has been answered (or met with silence): the marks may be given.</summary>
    public void ShowMarks()
    {
        if (!IsComplete) MarkButtons?.SetActive(true);
    }

    public void MarkHere() => Mark(true);

    public void MarkAbsent() => Mark(false);

    private void Mark(bool here)
    {
        if (IsComplete) return;
        int index = CurrentIndex;
        bool present = Pupil(index) != null;
        if (here != present)
        {
            (here ? MarkedHereWrongly : MarkedAbsentWrongly).Invoke(index);
            return;
        }
        if (index < Marks.Length && Marks[index] is { } mark) mark.Value = here ? HereMark : AbsentMark;
        Pupil(index)?.SetInteger("AnimInt", SitDown);
        MarkButtons?.SetActive(false);
        CurrentIndex++;
        if (IsComplete) Completed.Invoke();
        else StartSequence(NextName());
    }

    private IEnumerator<Wait> NextName()
    {
        yield return Wait.ForSeconds(NextNameDelay);
        CallName();
    }

    private Animator? Pupil(int index) => index < Pupils.Length ? Pupils[index] : null;
}
