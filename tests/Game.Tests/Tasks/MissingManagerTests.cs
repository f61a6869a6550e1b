/*
 * Runs the toaster, grading, oral quiz and classroom entrance tasks on a bare headless host and
 * checks what they log and still do. Each theory row picks a branch of one switch, which builds
 * just the objects that task needs, runs a frame, calls the task and leaves a closure saying what
 * should have changed. One shared ending then waits, compares the error lines and runs the
 * closure. Managers are found through class-level instances, so a host must start with none set
 * and leave none behind.
 */
using SunnysideDays.Content.Characters;
using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Presentation;
using SunnysideDays.Game.Tasks;
using SunnysideDays.Game.Tests.Support;
using Trevolk;
using Xunit;

namespace SunnysideDays.Game.Tests.Tasks;

/// <summary>
/// The tasks in a scene that holds none of the managers they call: each missing one is an error
/// line, and everything the task does by itself still happens.
/// </summary>
public sealed class MissingManagerTests
{
    /// <summary>
    /// The first two cases share the toaster setup and the next two the grading setup; the last
    /// three fall to the switch's default branch, where moving on builds a quiz and the other two
    /// an entrance.
    /// </summary>
    public enum Case { Toast, PlateInHand, SecondMistake, LastPaper, MoveToNext, StandUp, SitDown }

    private sealed class Bare : IDisposable
    {
        public Bare()
        {
            Host = new HeadlessHost { FrameLength = LevelStage.Frame64 };
            // An instance left over from another test would answer the call and its error line
            // would never be logged, so the setup fails here first.
            Assert.Null(GameController.Instance);
            Assert.Null(DialogeHandler.Instance);
            Assert.Null(ChatingSystem.Instance);
            Assert.Null(SoundManager.Instance);
            Assert.Null(SoundsHandler.Instance);
            Assert.Null(OralQuizHandler.Instance);
        }

        public HeadlessHost Host { get; }

        /// <summary>
        /// Messages keep the order of the log, which the test relies on when it compares whole
        /// lists.
        /// </summary>
        public List<string> Errors => Host.Log.Recent.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();

        /// <summary>
        /// Pass false for an object the task is expected to switch on, so that finding it active
        /// later proves the task did it.
        /// </summary>
        public GameObject Create(string name, bool on = true)
        {
            var go = Host.Runtime.Scenes.ActiveScene.CreateObject(name);
            go.SetActive(on);
            return go;
        }

        // The quiz handler lets go of its class-level instance only when its scene unloads.
        public void Dispose()
        {
            // Loading any other scene unloads the active one, and this must come before the host
            // itself is disposed.
            Host.Runtime.Scenes.Register("Empty", _ => { });
            Host.Runtime.Scenes.LoadSceneNow("Empty");
            Host.Dispose();
        }
    }

    [Theory]
    [InlineData(Case.Toast, new[] { "Sound Manager Missing!!!", "Game Controller Missing!!!", "Dialoge Handler Missing!!!" })]
    [InlineData(Case.PlateInHand, new[] { "Game Controller Missing!!!" })]
    [InlineData(Case.SecondMistake, new[] { "Game Controller Missing!!!" })]
    [InlineData(Case.LastPaper, new[] { "Game Controller Missing!!!" })]
    [InlineData(Case.MoveToNext, new[] { "Chating System Missing!!!" })]
    [InlineData(Case.StandUp, new[] { "Oral Quiz Handler Missing!!!", "Sounds Handler Missing!!!" })]
    [InlineData(Case.SitDown, new[] { "Sounds Handler Missing!!!", "Oral Quiz Handler Missing!!!" })]
    public void A_missing_manager_is_an_error_line_and_the_rest_still_happens(Case which, string[] errors)
    {
        using var b = new Bare();
        // Evaluated only after the final wait, because some effects come seconds after the call.
        Func<bool> rest;
        switch (which)
        {
            case Case.Toast:
            case Case.PlateInHand:
            {
                var holder = b.Create("Gauge");
                var gauge = b.Create("Fill");
                gauge.SetParent(holder);
                var marker = b.Create("Table Place", on: false);
                var plate = b.Create("Plate", on: false);
                var toaster = b.Create("Toaster").AddComponent(new ToasterHandler
                {
                    fillingImage = gauge.AddComponent<Image>(),
                    lunchTableDestination = marker,
                    lunchPlateInHand = plate,
                });
                b.Host.Frame();
                if (which == Case.Toast) toaster.toast();
                else toaster.manageLunchPlateInHand(true);
                // The plate must be showing in both cases; a full toast must also have lit the
                // table marker and hidden the gauge's holder.
                rest = () => plate.ActiveSelf && (which == Case.PlateInHand || marker.ActiveSelf && !holder.ActiveSelf);
                break;
            }
            case Case.SecondMistake:
            case Case.LastPaper:
            {
                var ui = b.Create("Grading UI");
                var paper = b.Create("Paper");
                var grades = b.Create("Grading").AddComponent(new GradeHandler
                {
                    gradingUI = ui,
                    papers =
                    [
                        new GradeHandler.Paper { paper = paper, grades = GradeHandler.Grades.B },
                        new GradeHandler.Paper { paper = b.Create("Paper 2", on: false), grades = GradeHandler.Grades.B },
                    ],
                });
                b.Host.Frame();
                // Index 1 is the last of the two papers, so a right grade there leaves nothing to
                // grade and the interface should close.
                if (which == Case.LastPaper) grades.currentPaperIndex = 1;
                grades.gradePaper(which == Case.LastPaper ? 1 : 0);
                b.Host.RunSeconds(1.1);
                // The paper's grade is B, so 0 and then 2 are both wrong and the count reaches 2,
                // yet only one error line is expected for the pair.
                if (which == Case.SecondMistake) grades.gradePaper(2);
                rest = () => which == Case.LastPaper ? !ui.ActiveSelf : grades.currentMistakesCount == 2;
                break;
            }
            default:
            {
                var student = b.Create("Student").AddComponent<Animator>();
                student.Controller = CharacterControllers.Student();
                var next = b.Create("Next Place", on: false);
                var button = b.Create("Sit Down Button");
                if (which == Case.MoveToNext)
                {
                    // The quiz starts at student 0, so moving on without punishment sits that
                    // student (state 3) and lights destination 1. The empty second entry shows
                    // that the next student is not needed for this.
                    var quiz = b.Create("Quiz").AddComponent(new OralQuizHandler
                    {
                        studentAnimators = [student, null],
                        destination = [b.Create("Place", on: false), next],
                    });
                    b.Host.Frame();
                    quiz.moveToNext(false);
                    rest = () => next.ActiveSelf && student.GetInteger("AnimInt") == 3;
                    break;
                }
                var entrance = b.Create("Entrance").AddComponent(new ClassroomEntrance { sitDownButton = button });
                b.Host.Frame();
                if (which == Case.StandUp) entrance.standUpStudents();
                else entrance.sitDownStudents();
                b.Host.RunSeconds(2.1);
                // Standing up is judged by its error lines alone; sitting down must also have
                // hidden the button, which starts out active.
                rest = () => which == Case.StandUp || !button.ActiveSelf;
                break;
            }
        }
        b.Host.RunSeconds(4); // at 1/64 s frames the toast takes about 3.2 s

        // The lists must match in order and number, so an extra or repeated error fails too.
        // Standing up and sitting down expect the same two lines in opposite orders.
        Assert.Equal(errors, b.Errors);
        Assert.True(rest(), "what the task does by itself should still have happened");
    }
}
