using SunnysideDays.Game.Tasks;
using Xunit;

namespace SunnysideDays.Game.Tests.Tasks;

/// <summary>The oral quiz: who stands and sits, which place marker shows, and the speech boxes closing.</summary>
public sealed class OralQuizHandlerTests
{
    [Fact]
    public void The_quiz_registers_itself_and_starts_every_student_in_the_starting_state()
    {
        using var t = new TaskStage();

        Assert.Same(t.Quiz, OralQuizHandler.Instance);
        Assert.Equal([1, 1, 1], t.StudentStates());
        Assert.Equal("Seated", t.Students[1].GetCurrentAnimatorStateInfo(0).Name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Standing_and_sitting_move_only_the_selected_student(int index)
    {
        using var t = new TaskStage();
        t.Quiz.selectStudent(index);

        t.Quiz.standCurrentStudent();
        var standing = new[] { 1, 1, 1 };
        standing[index] = 2;
        Assert.Equal(standing, t.StudentStates());

        t.Quiz.sitCurrentStudent();
        standing[index] = 3;
        Assert.Equal(standing, t.StudentStates());
    }

    // A student let sit sits down; a punished one stays on their feet. Either way the teacher's next
    // place lights up, every other marker goes out and the conversation boxes close.
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void Finishing_a_student_sits_them_unless_punished_and_shows_the_next_place(bool punish, int answered)
    {
        using var t = new TaskStage();
        t.Markers[0].SetActive(true);
        t.Markers[2].SetActive(true);
        t.Stage.FirstBox.GameObject.SetActive(true);
        t.Stage.SecondBox.GameObject.SetActive(true);
        t.Stage.SkipButton.GameObject.SetActive(true);
        t.Quiz.standCurrentStudent();

        t.Quiz.moveToNext(punish);

        Assert.Equal([answered, 1, 1], t.StudentStates());
        Assert.Equal(1, t.Quiz.currentStudentIndex);
        Assert.Equal([false, true, false], t.MarkersOn());
        Assert.False(t.Stage.FirstBox.GameObject.ActiveSelf);
        Assert.False(t.Stage.SecondBox.GameObject.ActiveSelf);
        Assert.False(t.Stage.SkipButton.GameObject.ActiveSelf);
        Assert.Empty(t.Stage.Errors);
    }

    // Through the whole class and past its end: after the last student no marker shows.
    [Fact]
    public void After_the_last_student_no_place_marker_shows()
    {
        using var t = new TaskStage();
        var seen = new List<bool[]>();
        for (int i = 0; i < TaskStage.StudentCount; i++)
        {
            t.Quiz.standCurrentStudent();
            t.Quiz.moveToNext(i == 1);
            seen.Add(t.MarkersOn());
        }

        Assert.Equal([[false, true, false], [false, false, true], [false, false, false]], seen);
        Assert.Equal(TaskStage.StudentCount, t.Quiz.currentStudentIndex);
        Assert.Equal([3, 2, 3], t.StudentStates());

        t.Quiz.showNextDestination();
        Assert.Equal([false, false, false], t.MarkersOn());
        Assert.Empty(t.Stage.Errors);
    }

    // A place the scene left empty is skipped when the markers go out and shows nothing when reached.
    [Fact]
    public void An_empty_place_entry_is_passed_over()
    {
        using var t = new TaskStage();
        t.Quiz.destination = [t.Markers[0], null, t.Markers[2]];
        t.Markers[0].SetActive(true);

        t.Quiz.moveToNext(false);
        Assert.Equal([false, false, false], t.MarkersOn());
        t.Quiz.moveToNext(false);

        Assert.Equal([false, false, true], t.MarkersOn());
        Assert.Equal([3, 3, 1], t.StudentStates());
    }

    // Choosing a student out of order: the quiz goes on from there.
    [Fact]
    public void A_selected_student_is_the_one_asked_and_the_quiz_goes_on_from_there()
    {
        using var t = new TaskStage();
        t.Quiz.selectStudent(1);

        t.Quiz.standCurrentStudent();
        t.Quiz.moveToNext(false);

        Assert.Equal([1, 3, 1], t.StudentStates());
        Assert.Equal([false, false, true], t.MarkersOn());
    }

    // Beyond the class there is nobody to stand up: the call is logged and no student moves.
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void Standing_up_a_student_outside_the_class_is_logged_and_moves_nobody(int index)
    {
        using var t = new TaskStage();
        t.Quiz.selectStudent(index);

        t.Quiz.standCurrentStudent();

        Assert.Equal([1, 1, 1], t.StudentStates());
        Assert.Equal([$"No student at {index} of 3."], t.Stage.Errors);
    }
}
