/*
 * Runs the teacher's entrance on a stage of its own in each test and checks what it does to the
 * students, the greeting clips, the sit-down button and the log. Tests call the entrance's methods
 * directly, as a button press would, then let frames run, because sitting down comes after a
 * delay. Elapsed game time is measured from a start taken just before the press, and the log lines
 * tell the press and its delayed effect apart.
 */
using Xunit;

namespace SunnysideDays.Game.Tests.Tasks;

/// <summary>The teacher's entrance: the class stands and greets, the teacher greets back, the class sits.</summary>
public sealed class ClassroomEntranceTests
{
    /// <summary>
    /// Compared with the clip names recorded in the stage's list of started sounds, so the wording
    /// must match the clips exactly.
    /// </summary>
    private const string TeacherGreeting = "Good Morning Teacher";
    private const string StudentsGreeting = "Good Morning Students";

    [Fact]
    public void The_class_stands_up_and_greets_the_teacher()
    {
        using var t = new TaskStage();

        t.Entrance.standUpStudents();

        Assert.Equal([2, 2, 2], t.StudentStates());
        Assert.Equal([TeacherGreeting], t.Started.Select(s => s.Clip));
        Assert.Same(t.TeacherGreeting, t.Stage.Voice.Clip);
        Assert.Contains("standUpStudents", t.Stage.Infos);
        // The state number is set at once, but the heading is read only after a few frames, which
        // give the animators time to act on it. State 2 goes with StandUp, and 3 with SitDown.
        t.Stage.Frames(4);
        Assert.Equal(["StandUp", "StandUp", "StandUp"], Enumerable.Range(0, TaskStage.StudentCount).Select(t.Heading));
    }

    // The teacher's greeting plays at once; the class sits and the button goes two game seconds later.
    [Fact]
    public void The_class_sits_down_two_seconds_after_the_teachers_greeting()
    {
        using var t = new TaskStage();
        t.Entrance.standUpStudents();
        // Waits until the first student has finished rising, so that sitting down starts from the
        // standing pose and not from the middle of a transition.
        Assert.True(t.Stage.RunUntil(() => t.Students[0].GetCurrentAnimatorStateInfo(0).Name == "Standing", 5));
        t.Entrance.manageSitDownBtn(true);
        double start = t.Time;

        t.Entrance.sitDownStudents();
        Assert.Equal(StudentsGreeting, t.Started[^1].Clip);
        Assert.True(t.Stage.RunUntil(() => !t.SitDownButton.ActiveSelf, 5));

        // The upper bound allows one and a half frames of 1/64 s, about 2.023 s, so being one
        // frame late passes and being two late does not.
        Assert.InRange(t.Time - start, 2.0, 2.0 + 1.5 / 64);
        Assert.Equal([3, 3, 3], t.StudentStates());
        t.Stage.Frames(4);
        Assert.Equal(["SitDown", "SitDown", "SitDown"], Enumerable.Range(0, TaskStage.StudentCount).Select(t.Heading));
        // The two spellings are separate log lines: the capitalised one comes with the press, the
        // lower-case one with the delayed sit-down. The button line stands at both ends because
        // the test switches the button on and the sit-down switches it off.
        var infos = t.Stage.Infos;
        Assert.Equal(["Manage sit down btn", "Sit down students", "sit down students", "Manage sit down btn"],
            infos.Where(l => l is "Sit down students" or "sit down students" or "Manage sit down btn"));
    }

    // Each press is its own greeting and its own delayed sit-down: a student who stood up again
    // between the two sits down again at the second.
    [Fact]
    public void Two_presses_within_two_seconds_greet_twice_and_sit_the_class_twice()
    {
        using var t = new TaskStage();
        t.Entrance.standUpStudents();
        t.Entrance.manageSitDownBtn(true);
        double start = t.Time;

        t.Entrance.sitDownStudents();
        t.Stage.RunSeconds(0.5);
        t.Entrance.sitDownStudents();
        Assert.Equal(2, t.Count(StudentsGreeting));

        Assert.True(t.Stage.RunUntil(() => t.Stage.Infos.Contains("sit down students"), 5));
        Assert.InRange(t.Time - start, 2.0, 2.0 + 1.5 / 64);
        Assert.Equal([3, 3, 3], t.StudentStates());
        // Undoes part of the first sit-down and brings the button back, so the checks after the
        // second one can pass only if it really acts again.
        t.Quiz.standCurrentStudent();
        t.Entrance.manageSitDownBtn(true);

        Assert.True(t.Stage.RunUntil(() => t.Stage.Infos.Count(l => l == "sit down students") == 2, 5));
        // The second press came 0.5 s after the first, so its own two-second delay ends at 2.5 s,
        // counted from the first press.
        Assert.InRange(t.Time - start, 2.5, 2.5 + 1.5 / 64);
        Assert.Equal([3, 3, 3], t.StudentStates());
        Assert.False(t.SitDownButton.ActiveSelf);
        // Three more seconds would bring out a third sit-down or greeting if one were still
        // waiting.
        t.Stage.RunSeconds(3);
        Assert.Equal(2, t.Stage.Infos.Count(l => l == "sit down students"));
        Assert.Equal(2, t.Count(StudentsGreeting));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sit_down_button_follows_its_switch_and_logs(bool status)
    {
        using var t = new TaskStage();
        // Starts the button in the opposite state, so the check fails if the call does nothing.
        t.SitDownButton.SetActive(!status);

        t.Entrance.manageSitDownBtn(status);

        Assert.Equal(status, t.SitDownButton.ActiveSelf);
        Assert.Equal(["Manage sit down btn"], t.Stage.Infos.Where(l => l.Contains("sit down", StringComparison.OrdinalIgnoreCase)));
    }
}
