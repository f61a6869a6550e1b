using SunnysideDays.Content.InterfaceKit;
using SunnysideDays.Content.Gameplay;
using SunnysideDays.Content.Gameplay.School;
using SunnysideDays.Content.World.School;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Tasks;

namespace SunnysideDays.Content.Levels.School;

/// <summary>
/// After class: Mrs. Sunnyside sits down at her desk in the empty classroom and grades the stack
/// of quiz papers with A, B and F. A wrong grade is a mistake; the second mistake fails the level.
/// </summary>
public static class GradingPapersLevel
{
    public const float TimeLimitMinutes = 4f;
    public const string ParentName = "Level Grading Papers";
    public const string DeskMarkerName = "Teacher Desk Marker";

    public static LevelInfo Build(Scene scene, GameplayRig rig, GameplayFrame frame, SchoolInterior school,
        ClassroomCast cast, GameObject[] hiddenAtSchool)
    {
        var level = scene.CreateObject(ParentName);
        var handler = rig.Managers.GetComponent<PlayerAnimationAndPositionHandler>()!;

        var panel = GradingPanel.Build(frame.Canvas);
        var papers = new GradeHandler.Paper[panel.Papers.Count];
        for (int i = 0; i < papers.Length; i++)
            papers[i] = new GradeHandler.Paper { paper = panel.Papers[i].View, grades = (GradeHandler.Grades)panel.Papers[i].Grade };
        var grader = scene.CreateObject("Grade Handler", level).AddComponent(new GradeHandler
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

        // Mom sits down at the desk under a view of the desk; once seated, the first paper comes up.
        var standing = scene.CreateObject("Before The Teacher's Chair", level);
        standing.Transform.Position = school.TeacherDeskFront.Position;
        standing.Transform.Rotation = school.TeacherDeskFront.Rotation;
        standing.AddComponent(new AnimationDefiner { isSitting = false, canExit = true, animation_Type = Animation_Type.None });
        handler.playerPositionHandler = [.. handler.playerPositionHandler, new PositionHandler { transform = standing.Transform }];
        int view = rig.AddView(scene, "Teacher's Desk", school.TeacherDeskCamera);
        var sitDown = new AnimationTypes { animation_Type = Animation_Type.StandToSit, isSitting = true };
        sitDown.onReachIndexEvent.AddListener(() => handler.rotateTowards(school.TeacherSeat));
        var sequence = new Animations
        {
            positionIndex = handler.playerPositionHandler.Length - 1,
            isCam = true,
            camPos = view,
            animationTypes = [sitDown],
        };
        sequence.onEndAnimEvent.AddListener(grader.showPaperInStart);
        sequence.onEndAnimEvent.AddListener(() => rig.Help.showDialogewithText(1));
        int sequenceIndex = handler.playerAnimations.Length;
        handler.playerAnimations = [.. handler.playerAnimations, sequence];

        var marker = PlaceMarker.Build(scene, level, DeskMarkerName, school.TeacherDeskFront);
        marker.TriggerEnterEvent.AddListener(() => marker.GameObject.SetActive(false));
        marker.TriggerEnterEvent.AddListener(() => handler.startAnimation(sequenceIndex));

        return new LevelInfo
        {
            levelDescription = "Grading Papers: the quiz papers after class",
            playerPosition = school.ClassroomDoorway,
            levelTimeInMinutes = TimeLimitMinutes,
            parentLevelObject = level,
            objectiveInfo = new ObjectiveInfo
            {
                objectiveText = "After class the quiz papers are waiting on your desk.\n" +
                                "Sit down and grade each one A, B or F. Read carefully: two wrong grades and it's over!",
            },
            helpTexts =
            [
                new dialogeTextWithEvent { description = "start", shortText = "Walk to your desk at the front of the classroom." },
                new dialogeTextWithEvent { description = "grading", shortText = "Count the right answers, check the rule card, then press A, B or F." },
            ],
            objectsToEnable = [school.Root],
            objectsToDisable = [panel.Root, cast.Root, .. hiddenAtSchool],
        };
    }
}
