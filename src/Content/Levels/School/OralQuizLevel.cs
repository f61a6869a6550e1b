using SunnysideDays.Content.Gameplay;
using SunnysideDays.Content.Gameplay.School;
using SunnysideDays.Content.World.School;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Content.Levels.School;

/// <summary>
/// The oral quiz: Mrs. Sunnyside goes from desk to desk. At each glowing place the student stands
/// up and answers; she either lets the student sit down again or keeps a cheeky one standing. After
/// the last student the class is dismissed.
/// </summary>
public static class OralQuizLevel
{
    public const float TimeLimitMinutes = 5f;
    public const string ParentName = "Level Oral Quiz";
    public const string FinalChoiceName = "Last Quiz Choice Panel";

    public static LevelInfo Build(Scene scene, GameplayRig rig, GameplayFrame frame, SchoolInterior school,
        ClassroomCast cast, GameObject[] hiddenAtSchool)
    {
        var level = scene.CreateObject(ParentName);
        var quiz = cast.Quiz;
        int count = cast.Students.Length;

        // The choice after each answer; the last student's choice also ends the quiz.
        var choice = QuizChoicePanel.Build(frame.Canvas);
        var last = QuizChoicePanel.Build(frame.Canvas);
        last.Root.Name = FinalChoiceName;
        var ending = scene.CreateObject("Quiz Ending", level);
        ending.AddComponent(new SunnysideDays.Game.Presentation.TimedObjectHandler
        {
            objectsWithTime =
            [
                Timed.Entry(0.6f, () => rig.Sounds.playAudio(Audio_Type.Class_Dismissed), () => rig.Help.showDialogewithText(2)),
                Timed.Entry(2.5f, rig.Controller.LevelCompleted),
            ],
        });
        ending.SetActive(false);
        foreach (var panel in new[] { choice, last })
        {
            var root = panel.Root;
            bool final = panel == last;
            panel.LetSit.OnClick.AddListener(rig.Cameras.turnOffAnimCamera);
            panel.KeepStanding.OnClick.AddListener(rig.Cameras.turnOffAnimCamera);
            panel.LetSit.OnClick.AddListener(() => root.SetActive(false));
            panel.LetSit.OnClick.AddListener(() => quiz.moveToNext(false));
            panel.KeepStanding.OnClick.AddListener(() => root.SetActive(false));
            panel.KeepStanding.OnClick.AddListener(() => rig.Sounds.playAudio(Audio_Type.OK_Thats_It));
            panel.KeepStanding.OnClick.AddListener(() => quiz.moveToNext(true));
            if (final)
            {
                panel.LetSit.OnClick.AddListener(() => ending.SetActive(true));
                panel.KeepStanding.OnClick.AddListener(() => ending.SetActive(true));
            }
            else
            {
                panel.LetSit.OnClick.AddListener(() => rig.Help.showDialogewithText(1));
                panel.KeepStanding.OnClick.AddListener(() => rig.Help.showDialogewithText(1));
            }
        }

        var markers = new GameObject[count];
        var names = new GameObject[count];
        var firstName = frame.SpeakerName(true, SchoolTalks.TeacherName);
        for (int i = 0; i < count; i++)
        {
            int student = i;
            names[i] = frame.SpeakerName(false, ClassroomCast.Names[i]);
            int talk = SchoolTalks.Add(rig, SchoolTalks.Question(i));
            var panel = i == count - 1 ? last : choice;
            rig.Chat.chatingManager[talk].onChatCompletion.AddListener(() => panel.Root.SetActive(true));
            rig.Chat.chatingManager[talk].onChatCompletion.AddListener(() =>
                rig.Help.showDialogewithText("Well answered? Let the student sit down, or keep a cheeky one standing."));

            // While the student answers, the view moves to the front of the desk, to see the face.
            var seat = school.StudentSeats[i];
            int view = rig.AddView(scene, $"Quiz Answer {i + 1}",
                seat.Position + seat.Forward * 1.5f + seat.Right * 0.55f + new System.Numerics.Vector3(0, 1.3f, 0),
                seat.Position + new System.Numerics.Vector3(0, 0.95f, 0));
            var marker = PlaceMarker.Build(scene, level, $"Quiz Place {i + 1}", school.DeskSides[i]);
            marker.TriggerEnterEvent.AddListener(() => rig.Cameras.setCameraPosition(view));
            marker.TriggerEnterEvent.AddListener(() => rig.Help.showDialogewithText("Listen to " + ClassroomCast.Names[student] + "'s answer."));
            markers[i] = marker.GameObject;
            // Only the first place shows when the quiz begins; each answer lights the next.
            if (i > 0) marker.GameObject.SetActive(false);
            var label = names[i];
            var previous = i > 0 ? names[i - 1] : null;
            marker.TriggerEnterEvent.AddListener(() => marker.GameObject.SetActive(false));
            marker.TriggerEnterEvent.AddListener(() => quiz.selectStudent(student));
            marker.TriggerEnterEvent.AddListener(quiz.standCurrentStudent);
            marker.TriggerEnterEvent.AddListener(() => previous?.SetActive(false));
            marker.TriggerEnterEvent.AddListener(() => label.SetActive(true));
            if (i == SchoolTalks.CheekyStudent)
                marker.TriggerEnterEvent.AddListener(() => rig.Sounds.playAudio(Audio_Type.Laughing));
            marker.TriggerEnterEvent.AddListener(() => rig.Chat.showDelayedChat(talk));
        }
        quiz.destination = markers;

        var objective = new ObjectiveInfo
        {
            objectiveText = "Oral quiz! Walk to the glowing place beside each student's desk.\n" +
                            "The student stands up and answers. Then decide: well done, sit down, " +
                            "or stay standing for a cheeky answer.",
        };
        objective.objectiveOkEvent.AddListener(() => rig.Sounds.playAudio(Audio_Type.Oral_Quiz));
        return new LevelInfo
        {
            levelDescription = "Oral Quiz: one question for every student",
            playerPosition = school.TeacherFront,
            levelTimeInMinutes = TimeLimitMinutes,
            parentLevelObject = level,
            objectiveInfo = objective,
            helpTexts =
            [
                new dialogeTextWithEvent { description = "start", shortText = "Walk to the glowing place beside " + ClassroomCast.Names[0] + "'s desk." },
                new dialogeTextWithEvent { description = "next", shortText = "Walk to the next glowing place for the next question." },
                new dialogeTextWithEvent { description = "done", shortText = "Every student answered. Class dismissed!" },
            ],
            objectsToEnable = [school.Root, markers[0], firstName],
            objectsToDisable = [.. markers[1..], choice.Root, last.Root, .. hiddenAtSchool],
        };
    }
}
