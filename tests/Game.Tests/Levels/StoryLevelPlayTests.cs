using SunnysideDays.Content.Levels;
using SunnysideDays.Content.Levels.Home;
using SunnysideDays.Content.Levels.School;
using SunnysideDays.Engine.Animation;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Play;
using SunnysideDays.Game.Tasks;
using Xunit;

namespace SunnysideDays.Game.Tests.Levels;

/// <summary>Each story level played headless from the main menu to the result, as a player would.</summary>
public sealed class StoryLevelPlayTests
{
    [Fact]
    public void Good_Morning_toast_carried_to_the_table_and_eaten_completes_the_level()
    {
        using var run = new StoryGame(0);
        var level = new GoodMorningScript(run.Run);
        level.WalkIntoKitchen();
        run.Run.SitThroughTalk();

        // The talk over, the toaster's place lights up; stepping on it offers the button.
        Assert.True(run.Active(GoodMorningLevel.ToasterMarkerName), string.Join("\n", run.Game.Host.Log.Recent.Select(l => l.Message).TakeLast(15)));
        level.WalkToToaster();
        level.MakeToast();
        level.WaitForPlate();
        Assert.False(run.Active("Toast Gauge"));
        Assert.True(run.Active(LunchPlate.InHandName));
        Assert.True(run.Player.GetComponent<PlayersActionsIK>()!.isRightIkActive);

        // Around the island to Mom's chair; the plate goes down and the animated Mom sits, eats and stands.
        level.CarryPlateToTable();
        Assert.True(run.Game.Host.RunUntil(() => run.Active(AnimatedMother.Name), 2), "the animated Mom never sat down");
        Assert.False(run.Active(LunchPlate.InHandName));
        Assert.True(run.Active(LunchPlate.OnTableName));
        Assert.False(run.Player.GetComponent<PlayersActionsIK>()!.isRightIkActive);

        var mom = run.Game.Find(AnimatedMother.Name)!.GetComponent<Animator>()!;
        var seen = new HashSet<string>();
        run.Game.Host.RunUntil(() => { seen.Add(mom.GetCurrentAnimatorStateInfo(0).Name); return run.Game.SceneName == "GameComplete"; }, 30);
        Assert.Superset(new HashSet<string> { "StandToSit", "_7_Sit_Eating", "SitToStand" }, seen);
        run.ExpectResult(LevelCompleteStatus.Successful, coins: 1000, unlocked: 1);
    }

    [Fact]
    public void Good_Morning_standing_still_until_the_clock_runs_out_fails_the_level()
    {
        using var run = new StoryGame(0);
        run.Game.Host.FrameLength = 0.1f;
        run.ExpectResult(LevelCompleteStatus.Fail, coins: 0, unlocked: 0, seconds: GoodMorningLevel.TimeLimitMinutes * 60 + 5);
        Assert.True(run.Game.Host.Log.Contains("Time's Up . . . . .. . . . .  ."));
    }

    [Fact]
    public void Good_Morning_Class_the_class_greets_sits_down_and_the_lesson_talk_completes_the_level()
    {
        using var run = new StoryGame(1);
        var level = new GoodMorningClassScript(run.Run);
        var students = run.Game.Host.Runtime.FindObjectsOfType<OralQuizHandler>()[0].studentAnimators;
        level.PlayToTask();

        Assert.All(students, s => Assert.Equal(2, s.GetInteger("AnimInt")));
        Assert.True(run.Game.Host.Log.Contains("standUpStudents"));
        level.SitTheClassDown();
        Assert.All(students, s => Assert.Equal(3, s.GetInteger("AnimInt")));

        run.Run.SitThroughTalk();
        run.ExpectResult(LevelCompleteStatus.Successful, coins: 1000, unlocked: 2);
    }

    [Fact]
    public void Oral_Quiz_every_student_answers_the_cheeky_one_stays_standing_and_the_class_is_dismissed()
    {
        using var run = new StoryGame(2);
        var level = new OralQuizScript(run.Run);
        var quiz = OralQuizHandler.Instance!;
        int count = quiz.studentAnimators.Length;
        Assert.True(count >= 6);
        Assert.Equal(count, level.StudentCount);
        for (int i = 0; i < count; i++)
        {
            Assert.True(run.Active(OralQuizScript.PlaceName(i)), $"the marker of student {i + 1} is not shown");
            level.WalkToStudent(i);
            Assert.True(run.Game.Host.RunUntil(() => quiz.studentAnimators[i].GetInteger("AnimInt") == 2, 2), "the student did not stand");
            run.Run.SitThroughTalk();
            level.Decide(i, keepStanding: i == SchoolTalks.CheekyStudent);
            Assert.Equal(i == SchoolTalks.CheekyStudent ? 2 : 3, quiz.studentAnimators[i].GetInteger("AnimInt"));
            run.Game.Host.RunSeconds(1.6);
            var state = quiz.studentAnimators[i]!.GetCurrentAnimatorStateInfo(0);
            Assert.True(state.IsName(i == SchoolTalks.CheekyStudent ? "Standing" : "Seated"), $"student {i + 1} is in {state.Name}");
        }
        run.ExpectResult(LevelCompleteStatus.Successful, coins: 1000, unlocked: 3);
    }

    [Fact]
    public void Grading_Papers_every_paper_graded_right_completes_the_level()
    {
        using var run = new StoryGame(3);
        var level = new GradingPapersScript(run.Run);
        level.SitAtTheDesk();
        foreach (var paper in level.Grader.papers)
        {
            Assert.True(paper.paper!.ActiveInHierarchy);
            level.Grade((int)paper.grades);
        }
        Assert.Equal("0 / 2", level.Grader.mistakesText!.Value);
        run.ExpectResult(LevelCompleteStatus.Successful, coins: 1000, unlocked: 3);
    }

    [Fact]
    public void Grading_Papers_the_second_wrong_grade_fails_the_level()
    {
        using var run = new StoryGame(3);
        var level = new GradingPapersScript(run.Run);
        level.SitAtTheDesk();
        var grader = level.Grader;
        for (int i = 0; i < 2; i++)
        {
            int wrong = ((int)grader.papers[i].grades + 1) % 3;
            run.Run.Game.ClickButton(GradingPapersScript.GradeButton(wrong));
            Assert.Equal($"{i + 1} / 2", grader.mistakesText!.Value);
            run.Game.Host.RunSeconds(1.2);
        }
        run.ExpectResult(LevelCompleteStatus.Fail, coins: 0, unlocked: 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_shared_script_plays_each_level_from_its_task_to_a_successful_end(int position)
    {
        using var run = new StoryGame(position);
        var level = StoryLevelScripts.All[position].Create(run.Run);
        level.PlayToTask();
        level.PlayToEnd();
        run.ExpectResult(LevelCompleteStatus.Successful, coins: 1000, unlocked: Math.Min(position + 1, 3));
    }
}
