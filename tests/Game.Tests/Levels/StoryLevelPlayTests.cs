using System.Numerics;
using SunnysideDays.Content.Levels;
using SunnysideDays.Content.Levels.Home;
using SunnysideDays.Content.Levels.School;
using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Tests.Support;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Play;
using SunnysideDays.Game.Tasks;
using Xunit;

namespace SunnysideDays.Game.Tests.Levels;

/// <summary>
/// Each story level played headless from the main menu to the result, as a player would, by the
/// shared play script's steps (the frame-time harness plays the levels with them too), checked
/// between the steps.
/// </summary>
public sealed class StoryLevelPlayTests
{
    private static int At(string level) => StoryGame.PositionOf(level);

    private static int Next(string level) => StoryGame.ProgressAfter(level);


    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Good_Morning_toast_carried_to_the_table_and_eaten_completes_the_level(bool reading)
    {
        using var run = new StoryGame(At("Good Morning"), reading);
        var level = new GoodMorningScript(run.Run);
        level.WalkIntoKitchen();
        run.SitThroughTalk();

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

        // Seated, Mom has her toast in hand and the help line says so; a cheer as she gets up.
        var mom = run.Game.Find(AnimatedMother.Name)!.GetComponent<Animator>()!;
        var seen = new HashSet<string>();
        var clips = new List<string>();
        run.Game.Host.Runtime.Audio.ClipStarted += clip => clips.Add(clip.Name);
        var help = run.Game.Find("Help Text")!.GetComponent<Text>()!;
        bool toastInHand = false, breakfastLine = false;
        run.Game.Host.RunUntil(() =>
        {
            seen.Add(mom.GetCurrentAnimatorStateInfo(0).Name);
            toastInHand |= run.Active(nameof(Object_Type.Butter_Bread));
            breakfastLine |= help.Value == "Breakfast with Lily. What a lovely morning!";
            return run.Active("Level Complete Dialog");
        }, 30);
        Assert.Superset(new HashSet<string> { "StandToSit", "_7_Sit_Eating", "SitToStand" }, seen);
        Assert.True(toastInHand, "Mom never held her toast");
        Assert.True(breakfastLine, "the breakfast help line never showed");
        Assert.Contains("Sounds/Children_Cheering", clips);
        run.ExpectResult(LevelCompleteStatus.Successful, coins: 1000, unlocked: Next("Good Morning"));
        if (reading) run.ExpectHalfTheTimeSpare(3f);
    }

    [Fact]
    public void Good_Morning_standing_still_until_the_clock_runs_out_fails_the_level()
    {
        using var run = new StoryGame(At("Good Morning"));
        run.Game.Host.FrameLength = 0.1f;
        run.ExpectResult(LevelCompleteStatus.Fail, coins: 0, unlocked: At("Good Morning"), seconds: 3f * 60 + 5);
        Assert.True(run.Game.Host.Log.Contains("Time's Up . . . . .. . . . .  ."));
    }

    // The class greets, sits down on the button, and the register is taken: every name is
    // called, each child who is there stands up and answers, the missing one does not; a wrong
    // mark is refused with a word of help, and once every name is marked the lesson talk follows.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Good_Morning_Class_the_class_greets_sits_down_the_register_is_taken_and_the_lesson_begins(bool reading)
    {
        using var run = new StoryGame("Good Morning, Class", reading);
        var level = new GoodMorningClassScript(run.Run);
        var students = run.Game.Host.Runtime.FindObjectsOfType<OralQuizHandler>()[0].studentAnimators;
        level.PlayToTask();
        Assert.All(students, s => Assert.Equal(2, s!.GetInteger("AnimInt")));
        Assert.True(run.Game.Host.Log.Contains("standUpStudents"));
        level.SitTheClassDown();
        Assert.All(students, s => Assert.Equal(3, s!.GetInteger("AnimInt")));

        run.WaitFor("Register Card", 5);
        var register = level.Register;
        Assert.Equal(["Emma", "Leo", "Lucas", "Max", "Mia", "Noah", "Sofia"], register.Names);
        var help = run.Game.Find("Help Text")!.GetComponent<Text>()!;
        var missing = new List<string>();
        for (int i = 0; i < register.Names.Length; i++)
        {
            var lines = level.HearName();
            var pupil = register.Pupils[i];
            bool here = pupil != null;
            // Who answered is there to see and read: the child stood up and said so.
            Assert.Equal(here, GoodMorningClassScript.Answered(lines, register.Names[i]));
            if (here) Assert.Equal(2, pupil!.GetInteger("AnimInt"));
            else missing.Add(register.Names[i]);

            run.Think(2); // did anyone answer?
            if (i is 0 or 2)
            {
                run.Game.ClickButton(here ? "Absent Button" : "Here Button");
                run.Game.Host.RunSeconds(1.7);
                Assert.Equal(i, register.CurrentIndex);
                Assert.Equal(here ? "Listen again: someone answered to that name. Mark them here." : "Nobody answered to that name. Is anyone there? Mark them absent.", help.Value);
            }
            level.Mark(here);
            Assert.Equal(here ? "here" : "absent", run.Game.Find($"Mark {i + 1}")!.GetComponent<Text>()!.Value);
            if (here) Assert.Equal(3, pupil!.GetInteger("AnimInt"));
        }
        Assert.Equal(["Lucas"], missing);
        Assert.True(register.IsComplete);

        var talk = run.SitThroughTalk();
        Assert.Contains("Lucas", talk[0]);
        Assert.False(run.Active("Register Card"));
        run.ExpectResult(LevelCompleteStatus.Successful, coins: 1000, unlocked: run.UnlockedAfterCompleting);
        if (reading) run.ExpectHalfTheTimeSpare(3f);
    }

    // Desk by desk: each student stands and answers; the card with the question and the answer
    // stays clear of the student's face until the choice; each choice is answered aloud and in
    // words (the class's reaction, the teacher's reply); then the view turns to the next place.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Oral_Quiz_every_student_answers_the_cheeky_one_stays_standing_and_the_class_is_dismissed(bool reading)
    {
        using var run = new StoryGame("Oral Quiz", reading);
        var level = new OralQuizScript(run.Run);
        var quiz = OralQuizHandler.Instance!;
        int count = quiz.studentAnimators.Length;
        Assert.True(count >= 6);
        Assert.Equal(count, level.StudentCount);
        var clips = new List<string>();
        run.Game.Host.Runtime.Audio.ClipStarted += clip => clips.Add(clip.Name);
        var panel = run.Game.Find("Quiz Choice Panel")!;
        var cutSceneCamera = run.Game.Find("Cut Scene Camera")!.GetComponent<Camera>()!;
        var playCamera = run.Game.Find("Third Person Camera")!;
        for (int i = 0; i < count; i++)
        {
            Assert.True(run.Active(OralQuizScript.PlaceName(i)), $"the marker of student {i + 1} is not shown");
            level.WalkToStudent(i);
            var student = quiz.studentAnimators[i]!;
            Assert.True(run.Game.Host.RunUntil(() => student.GetInteger("AnimInt") == 2, 2), "the student did not stand");
            var lines = run.SitThroughTalk();
            Assert.Equal(2, lines.Count);

            // The question and the answer stay readable beside the choice, and the student's face stays in view.
            run.WaitFor("Quiz Choice Panel", 3);
            var texts = panel.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
            Assert.Contains(texts, t => t.EndsWith(lines[0]));
            Assert.Contains(texts, t => t.Contains(lines[1]));
            var face = ScreenPoint.Of(cutSceneCamera, student.GetJoint("Head")!.Position, 1920, 1080);
            Assert.True(face.Z > 0 && face.Y > 0 && face.Y < 1080 && face.X > 0 && face.X < 1920, $"student {i + 1}'s face is out of view");
            Assert.False(run.Game.Find("Joystick")!.GetComponent<Image>()!.Enabled, "the joystick is up beside the choice card");
            var card = panel.GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(face.Y < card.Y - 40, $"the choice card reaches up to {card.Y}, over student {i + 1}'s face at {face.Y}");

            bool cheeky = i == OralQuizLevel.CheekyStudent;
            clips.Clear();
            level.Decide(keepStanding: cheeky);
            Assert.False(panel.ActiveSelf);
            Assert.Equal(cheeky ? 2 : 3, student.GetInteger("AnimInt"));
            var reply = run.SitThroughTalk();
            Assert.NotEmpty(reply);
            Assert.Contains(clips, c => c != "Sounds/Typing");
            var state = student.GetCurrentAnimatorStateInfo(0);
            Assert.True(state.IsName(cheeky ? "Standing" : "Seated"), $"student {i + 1} is in {state.Name}");

            if (i + 1 < count)
            {
                // Back in play, the view faces the next glowing place with its ring in sight.
                Assert.True(run.Game.Host.RunUntil(() => playCamera.ActiveInHierarchy, 2));
                var next = run.Anchor($"Quiz Place {i + 2}").Position;
                var eyes = playCamera.Transform;
                var toNext = Vector3.Normalize((next - eyes.Position) with { Y = 0 });
                var looking = Vector3.Normalize(eyes.Forward with { Y = 0 });
                Assert.True(Vector3.Dot(toNext, looking) > 0.99f, $"after student {i + 1} the view faces away from the next place");
                Assert.True(ScreenPoint.InView(playCamera.GetComponent<Camera>()!, next, 1920, 1080), $"the ring of place {i + 2} is out of view");
            }
        }
        run.ExpectResult(LevelCompleteStatus.Successful, coins: 1000, unlocked: run.UnlockedAfterCompleting);
        if (reading) run.ExpectHalfTheTimeSpare(5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Grading_Papers_every_paper_graded_right_completes_the_level(bool reading)
    {
        using var run = new StoryGame("Grading Papers", reading);
        var level = new GradingPapersScript(run.Run);
        var grader = SitAtTheDesk(run, level);
        foreach (var paper in grader.papers)
        {
            Assert.True(paper.paper!.ActiveInHierarchy);
            level.Grade((int)paper.grades);
        }
        Assert.Equal("0 / 2", grader.mistakesText!.Value);
        run.ExpectResult(LevelCompleteStatus.Successful, coins: 1000, unlocked: run.UnlockedAfterCompleting);
        if (reading) run.ExpectHalfTheTimeSpare(4f);
    }

    [Fact]
    public void Grading_Papers_the_second_wrong_grade_fails_the_level()
    {
        using var run = new StoryGame("Grading Papers");
        var grader = SitAtTheDesk(run, new GradingPapersScript(run.Run));
        for (int i = 0; i < 2; i++)
        {
            int wrong = ((int)grader.papers[i].grades + 1) % 3;
            run.Game.ClickButton(GradingPapersScript.GradeButton(wrong));
            Assert.Equal($"{i + 1} / 2", grader.mistakesText!.Value);
            run.Game.Host.RunSeconds(1.2);
        }
        run.ExpectResult(LevelCompleteStatus.Fail, coins: 0, unlocked: run.Position);
    }

    private static GradeHandler SitAtTheDesk(StoryGame run, GradingPapersScript level)
    {
        level.SitAtTheDesk();
        // The clock is in sight while she grades.
        Assert.True(run.Game.Host.RunUntil(() => run.Active("Timer Panel"), 1), "the clock is hidden at the grading desk");
        return level.Grader;
    }

    // What the frame-time harness does: each level played by the script alone, to its task and on
    // to its end, done right.
    public static TheoryData<string> ScriptedLevels => new(StoryLevelScripts.All.Select(l => l.Name));

    [Theory]
    [MemberData(nameof(ScriptedLevels))]
    public void The_shared_script_plays_each_level_to_its_task_and_on_to_a_successful_end(string name)
    {
        var script = StoryLevelScripts.All.Single(l => l.Name == name);
        using var run = new StoryGame(script.Position);
        var level = script.Create(run.Run);
        level.PlayToTask();
        level.PlayToEnd();
        Assert.Equal("GameComplete", run.Game.SceneName);
        Assert.Equal(LevelCompleteStatus.Successful, GameController.levelCompleteStatus);
        Assert.Equal(1000, run.Game.Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0));
    }
}
