/*
 * Drives a four-name register through calling, showing the mark buttons and marking, and checks
 * that a right mark moves it on while a wrong one leaves it waiting. The nested fixture adds the
 * register to a task stage, whose three students serve as pupils, and writes each of the handler's
 * events to one journal. The tests read that journal together with the students' states, the mark
 * texts and the buttons.
 */
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Tasks;
using Xunit;

namespace SunnysideDays.Game.Tests.Tasks;

/// <summary>The register: called name by name, a child who is there stands to answer, and only the right mark moves it on.</summary>
public sealed class RegisterHandlerTests
{
    /// <summary>
    /// Owns the task stage and disposes it, which is all the cleanup the register gets.
    /// </summary>
    private sealed class Register : IDisposable
    {
        public Register()
        {
            Tasks = new TaskStage();
            var level = Tasks.Stage.Wiring.Scripts[0];
            Buttons = Tasks.Stage.Create("Mark Buttons", level.Root);
            Buttons.SetActive(false);
            Marks = Enumerable.Range(0, 4).Select(i => Tasks.Stage.Create("Mark " + i, level.Root).AddComponent(new Text())).ToArray();
            // Anna, Ben (missing), Cleo and Dan: three of the stage's children and an empty name.
            Handler = Tasks.Stage.Create("Register", level.Root).AddComponent(new RegisterHandler
            {
                Names = ["Anna", "Ben", "Cleo", "Dan"],
                Pupils = [Tasks.Students[0], null, Tasks.Students[1], Tasks.Students[2]],
                Marks = Marks,
                MarkButtons = Buttons,
            });
            // All four events go into one list, so a test can check their order relative to each
            // other as well as their number.
            Handler.NameCalled.AddListener(i => Journal.Add("call " + i));
            Handler.MarkedHereWrongly.AddListener(i => Journal.Add("wrongly here " + i));
            Handler.MarkedAbsentWrongly.AddListener(i => Journal.Add("wrongly absent " + i));
            Handler.Completed.AddListener(() => Journal.Add("complete"));
            Tasks.Stage.Frame();
        }

        public TaskStage Tasks { get; }
        public RegisterHandler Handler { get; }
        public Text[] Marks { get; }
        public Engine.Core.GameObject Buttons { get; }
        public List<string> Journal { get; } = new();

        public void Dispose() => Tasks.Dispose();
    }

    [Fact]
    public void Each_name_is_called_answered_and_marked_in_turn_and_the_register_completes_once()
    {
        using var r = new Register();
        r.Handler.CallName();
        Assert.Equal(["call 0"], r.Journal);
        // State 2 is standing and 3 is sitting down after an answer; 1 is the state every student
        // starts in.
        Assert.Equal([2, 1, 1], r.Tasks.StudentStates());
        Assert.False(r.Buttons.ActiveSelf);
        r.Handler.ShowMarks();
        Assert.True(r.Buttons.ActiveSelf);

        r.Handler.MarkHere();
        Assert.Equal("here", r.Marks[0].Value);
        Assert.Equal([3, 1, 1], r.Tasks.StudentStates());
        Assert.False(r.Buttons.ActiveSelf);
        // The next name is called by the handler itself a moment after a right mark, and 0.7 s is
        // long enough to cover that pause.
        r.Tasks.Stage.RunSeconds(0.7);
        Assert.Equal(["call 0", "call 1"], r.Journal);
        Assert.Equal([3, 1, 1], r.Tasks.StudentStates()); // nobody stands for the missing name

        r.Handler.ShowMarks();
        r.Handler.MarkAbsent();
        Assert.Equal("absent", r.Marks[1].Value);
        foreach (int i in new[] { 2, 3 })
        {
            r.Tasks.Stage.RunSeconds(0.7);
            // The missing pupil at index 1 has no student, so later names sit one lower among the
            // students: name 2 is student 1 and name 3 is student 2.
            Assert.Equal(2, r.Tasks.Students[i - 1].GetInteger("AnimInt"));
            r.Handler.ShowMarks();
            r.Handler.MarkHere();
        }

        Assert.True(r.Handler.IsComplete);
        Assert.Equal(["call 0", "call 1", "call 2", "call 3", "complete"], r.Journal);
        Assert.Equal(["here", "absent", "here", "here"], r.Marks.Select(m => m.Value));
        // Once complete, further marks and calls must do nothing: the journal stays at its four
        // calls and one completion.
        r.Handler.MarkHere();
        r.Handler.CallName();
        r.Tasks.Stage.RunSeconds(1);
        Assert.Equal(5, r.Journal.Count);
    }

    // A wrong mark is not taken: the name waits for the right one, and the level hears why.
    [Theory]
    [InlineData(0, false, "wrongly absent 0")]
    [InlineData(1, true, "wrongly here 1")]
    public void A_wrong_mark_is_refused_and_reported(int name, bool markHere, string report)
    {
        using var r = new Register();
        r.Handler.CallName();
        // To reach the missing pupil, the first name is marked correctly and the next call is
        // waited for.
        if (name == 1)
        {
            r.Handler.MarkHere();
            r.Tasks.Stage.RunSeconds(0.7);
        }
        r.Handler.ShowMarks();
        // Drops the calls made on the way, leaving only what the wrong mark reports.
        r.Journal.Clear();

        if (markHere) r.Handler.MarkHere();
        else r.Handler.MarkAbsent();

        Assert.Equal([report], r.Journal);
        // A refused mark changes nothing: same name, empty mark text, and buttons still up for
        // another try.
        Assert.Equal(name, r.Handler.CurrentIndex);
        Assert.Equal("", r.Marks[name].Value);
        Assert.True(r.Buttons.ActiveSelf);
    }
}
