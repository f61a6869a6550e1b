using SunnysideDays.Content.Gameplay.School;
using SunnysideDays.Content.World.School;
using SunnysideDays.Engine.Core;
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
    public const string TextsName = "Levels/Oral Quiz";
    public const string FinalChoiceName = "Last Quiz Choice Panel";

    /// <summary>The student whose answer is cheeky; the class laughs when he stands up.</summary>
    public const int CheekyStudent = 4;

    public static LevelInfo Build(SceneWiring wiring, SchoolInterior school, ClassroomCast cast, GameObject[] hiddenAtSchool)
    {
        var script = new LevelScript(wiring, ParentName, TextsName);
        var rig = script.Rig;
        var quiz = cast.Quiz;
        int count = cast.Students.Length;
        var next = script.Help("next");
        var done = script.Help("done");
        var choose = script.Help("choose");

        // The choice after each answer; the last student's choice also ends the quiz.
        var choice = QuizChoicePanel.Build(script.Frame.Canvas);
        var last = QuizChoicePanel.Build(script.Frame.Canvas);
        last.Root.Name = FinalChoiceName;
        var ending = script.Timed("Quiz Ending",
            Timed.Entry(0.6f, () => rig.Sounds.playAudio(Audio_Type.Class_Dismissed), done.Show),
            Timed.Entry(2.5f, rig.Controller.LevelCompleted));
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
            panel.LetSit.OnClick.AddListener(final ? ending.Start : next.Show);
            panel.KeepStanding.OnClick.AddListener(final ? ending.Start : next.Show);
        }

        var markers = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            int student = i;
            string key = cast.Keys[i];
            var talk = script.Talk("question " + key);
            var panel = i == count - 1 ? last : choice;
            talk.Completed.AddListener(() => panel.Root.SetActive(true));
            talk.Completed.AddListener(choose.Show);

            // While the student answers, the view moves to the front of the desk, to see the face.
            var seat = school.StudentSeats[i];
            var view = script.View($"Quiz Answer {i + 1}",
                seat.Position + seat.Forward * 1.5f + seat.Right * 0.55f + new System.Numerics.Vector3(0, 1.3f, 0),
                seat.Position + new System.Numerics.Vector3(0, 0.95f, 0));
            var marker = PlaceMarker.Build(script.Scene, script.Root, $"Quiz Place {i + 1}", school.DeskSides[i]);
            marker.TriggerEnterEvent.AddListener(view.Play);
            marker.TriggerEnterEvent.AddListener(script.Help("listen " + key).Show);
            markers[i] = marker.GameObject;
            // Only the first place shows when the quiz begins; each answer lights the next.
            if (i > 0) marker.GameObject.SetActive(false);
            marker.TriggerEnterEvent.AddListener(() => marker.GameObject.SetActive(false));
            marker.TriggerEnterEvent.AddListener(() => quiz.selectStudent(student));
            marker.TriggerEnterEvent.AddListener(quiz.standCurrentStudent);
            if (i == CheekyStudent)
                marker.TriggerEnterEvent.AddListener(() => rig.Sounds.playAudio(Audio_Type.Laughing));
            marker.TriggerEnterEvent.AddListener(talk.StartDelayed);
        }
        quiz.destination = markers;

        var record = script.Record("Oral Quiz: one question for every student", school.TeacherFront, TimeLimitMinutes,
            [school.Root, markers[0]], [.. markers[1..], choice.Root, last.Root, .. hiddenAtSchool]);
        record.objectiveInfo.objectiveOkEvent.AddListener(() => rig.Sounds.playAudio(Audio_Type.Oral_Quiz));
        return record;
    }
}
