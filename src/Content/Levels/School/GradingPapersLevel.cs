using SunnysideDays.Content.Gameplay.School;
using SunnysideDays.Content.World.School;

namespace SunnysideDays.Content.Levels.School;

/// <summary>
/// After class: Mrs. Sunnyside sits down at her desk in the empty classroom and grades a stack
/// of quiz papers, drawn afresh from the pile each time, with A, B and F. A wrong grade is a
/// mistake; the second mistake fails the level.
/// </summary>
public static class GradingPapersLevel
{
    public const string DeskMarkerName = "Teacher Desk Marker";

    /// <summary>How far behind the teacher's chair's foot point she sits, so her back rests against it.</summary>
    private const float TeacherChairBackSet = 0.12f;

    public static LevelInfo Build(SceneWiring wiring, SchoolInterior school, ClassroomCast cast, GameObject[] hiddenAtSchool, Random draw)
    {
        var script = new LevelScript(wiring, "Grading Papers");
        var handler = script.Animation;

        var stack = PaperStack.Draw(script.Texts.Papers(), PaperStack.Size, draw);
        var (grader, panel) = Desk(script, stack);

        // Mom sits down at the desk under a view of the desk; once seated, the first paper comes up.
        var standing = script.Place("Before The Teacher's Chair", school.TeacherDeskFront.Position, school.TeacherDeskFront.EulerAngles.Y,
            new AnimationDefiner { isSitting = false, canExit = true, animation_Type = Animation_Type.None });
        var view = script.View("Teacher's Desk", school.TeacherDeskCamera);
        // Her back against the chair's back, which leans a little behind the seat.
        var seat = script.Place("The Teacher's Seat", school.TeacherSeat.Position - school.TeacherSeat.Forward * TeacherChairBackSet,
            school.TeacherSeat.EulerAngles.Y);
        var sitDown = script.Wiring.SitDown("Sitting Down To Grade", seat, script.Root);
        var seated = script.Staging("Sitting Down To Grade", standing, view, completesLevel: false, sitDown);
        seated.Ended.AddListener(grader.showPaperInStart);
        // The clock and the goal come back over the desk; the joystick has nothing to do there.
        seated.Ended.AddListener(script.Rig.Controls.enableUI);
        seated.Ended.AddListener(script.Rig.Controls.disableJoyStick);
        seated.Ended.AddListener(script.Help("grading").Show);

        var marker = PlaceMarker.Build(script.Scene, script.Root, DeskMarkerName, school.TeacherDeskFront);
        marker.TriggerEnterEvent.AddListener(() => marker.GameObject.SetActive(false));
        marker.TriggerEnterEvent.AddListener(seated.Start);

        return script.Record("Grading Papers: the quiz papers after class", school.ClassroomDoorway,
            [school.Root], [panel.Root, cast.Root, .. hiddenAtSchool]);
    }

    /// <summary>The grading desk over the level's interface with <paramref name="stack"/> on it, and its grading task wired to the buttons.</summary>
    public static (GradeHandler Grader, GradingPanelWidgets Panel) Desk(LevelScript script, IReadOnlyList<QuizPaper> stack)
    {
        var panel = GradingPanel.Build(script.Frame.Canvas, stack);
        var papers = new GradeHandler.Paper[panel.Papers.Count];
        for (int i = 0; i < papers.Length; i++)
            papers[i] = new GradeHandler.Paper { paper = panel.Papers[i].View, grades = (GradeHandler.Grades)panel.Papers[i].Grade };
        var grader = script.Scene.CreateObject("Grade Handler", script.Root).AddComponent(new GradeHandler
        {
            gradingUI = panel.Root,
            papers = papers,
            wronglyChecked = panel.WrongMark,
            correctlyChecked = panel.CorrectMark,
            mistakesText = panel.MistakesText,
        });
        // While a mark is on show the buttons wait for the next paper: a press then would grade
        // the paper after it unseen.
        foreach (var mark in new[] { panel.CorrectMark, panel.WrongMark })
        {
            var blocker = UiKit.Panel(mark, "Wait For Next Paper", new Color(0, 0, 0, 0)).Fill(-4000, -4000, -4000, -4000);
            blocker.RaycastTarget = true;
        }
        panel.ButtonA.OnClick.AddListener(() => grader.gradePaper((int)GradeHandler.Grades.A));
        panel.ButtonB.OnClick.AddListener(() => grader.gradePaper((int)GradeHandler.Grades.B));
        panel.ButtonF.OnClick.AddListener(() => grader.gradePaper((int)GradeHandler.Grades.F));
        // The last paper graded without the mistake that fails: the level is won, the clock stops.
        foreach (var button in new[] { panel.ButtonA, panel.ButtonB, panel.ButtonF })
            button.OnClick.AddListener(() =>
            {
                if (grader.currentPaperIndex == grader.papers.Length - 1 && grader.currentMistakesCount < grader.totalAllowedMistakes)
                    script.TasksDone();
            });

        return (grader, panel);
    }
}
