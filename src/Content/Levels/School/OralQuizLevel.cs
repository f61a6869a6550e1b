using SunnysideDays.Content.Gameplay.School;
using SunnysideDays.Content.World.School;
using SunnysideDays.Engine.Packages.FirstPerson;

namespace SunnysideDays.Content.Levels.School;

/// <summary>
/// The oral quiz: Mrs. Sunnyside goes from desk to desk. At each glowing place the student stands
/// up and answers her question; with the question and the answer still on the screen she thanks
/// the student, who sits down, or keeps a cheeky one standing, and each choice is answered in
/// words and in sound. Then she turns to the next glowing place. After the last student the class
/// is dismissed.
/// </summary>
public static class OralQuizLevel
{

    /// <summary>The student whose answer is cheeky; the class laughs when he stands up.</summary>
    public const int CheekyStudent = 5;

    /// <summary>The student whose answer is honest but wrong.</summary>
    public const int WrongStudent = 3;


    public static LevelInfo Build(SceneWiring wiring, SchoolInterior school, ClassroomCast cast, GameObject[] hiddenAtSchool)
    {
        var script = new LevelScript(wiring, "Oral Quiz");
        var rig = script.Rig;
        var quiz = cast.Quiz;
        int count = cast.Students.Length;
        var next = script.Help("next");
        var choose = script.Help("choose");

        var panel = QuizChoicePanel.Build(script.Frame.Canvas);
        var ending = script.Timed("Quiz Ending",
            Timed.Entry(0.6f, () => rig.Sounds.playAudio(Audio_Type.Class_Dismissed), script.Help("done").Show),
            Timed.Entry(2.5f, rig.Controller.LevelCompleted));

        var markers = new GameObject[count];
        var sitTalks = new Talk[count];
        var standTalks = new Talk[count];
        for (int i = 0; i < count; i++)
        {
            int student = i;
            string key = cast.Keys[i];
            var marker = PlaceMarker.Build(script.Scene, script.Root, $"Quiz Place {i + 1}", school.DeskSides[i]);
            markers[i] = marker.GameObject;

            // The question and the answer stay on the card with the two choices.
            var question = script.Talk("question " + key);
            string asked = question.FirstSpeaker + ": " + question.Conversation.chats[0].chatText;
            string answered = question.SecondSpeaker + ": \u201c" + question.Conversation.chats[^1].chatText + "\u201d";
            question.Completed.AddListener(() => panel.Question.Value = asked);
            question.Completed.AddListener(() => panel.Answer.Value = answered);
            question.Completed.AddListener(() => panel.Root.SetActive(true));
            // The choice is made where she stands: no walking away from the card.
            question.Completed.AddListener(rig.Controls.disableJoyStick);
            question.Completed.AddListener(choose.Show);

            // After the teacher's answer to the choice: back to play, facing the next place.
            sitTalks[i] = script.Talk("sit " + key);
            standTalks[i] = script.Talk("stand " + key);
            foreach (var reply in new[] { sitTalks[i], standTalks[i] })
            {
                reply.Completed.AddListener(rig.Cameras.turnOffAnimCamera);
                if (i < count - 1)
                {
                    reply.Completed.AddListener(() => FaceTowards(rig.Player, rig.PlayCamera.Transform, markers[student + 1].Transform.Position));
                    reply.Completed.AddListener(next.Show);
                }
                else reply.Completed.AddListener(ending.Start);
            }

            // While the student answers, the view moves to the front of the desk, to see the face.
            var seat = school.StudentSeats[i];
            var view = script.View($"Quiz Answer {i + 1}",
                seat.Position + seat.Forward * 1.5f + seat.Right * 0.55f + new Vector3(0, 1.3f, 0),
                seat.Position + new Vector3(0, 0.95f, 0));
            marker.TriggerEnterEvent.AddListener(view.Play);
            marker.TriggerEnterEvent.AddListener(script.Help("listen " + key).Show);
            // Only the first place shows when the quiz begins; each answer lights the next.
            if (i > 0) marker.GameObject.SetActive(false);
            marker.TriggerEnterEvent.AddListener(() => marker.GameObject.SetActive(false));
            marker.TriggerEnterEvent.AddListener(() => quiz.selectStudent(student));
            marker.TriggerEnterEvent.AddListener(quiz.standCurrentStudent);
            if (i == CheekyStudent)
                marker.TriggerEnterEvent.AddListener(() => rig.Sounds.playAudio(Audio_Type.Laughing));
            marker.TriggerEnterEvent.AddListener(question.StartDelayed);
        }
        quiz.destination = markers;

        // The choice: the card goes, the student sits (or stays standing), the next place lights up,
        // the class reacts and the teacher answers the student.
        void Choose(bool keepStanding)
        {
            int student = quiz.currentStudentIndex;
            panel.Root.SetActive(false);
            if (student == count - 1) script.TasksDone();
            quiz.moveToNext(keepStanding);
            rig.Sounds.playAudio(Reaction(student, keepStanding));
            (keepStanding ? standTalks : sitTalks)[student].Start();
        }
        panel.LetSit.OnClick.AddListener(() => Choose(false));
        panel.KeepStanding.OnClick.AddListener(() => Choose(true));

        var record = script.Record("Oral Quiz: one question for every student", school.TeacherFront,
            [school.Root, markers[0]], [.. markers[1..], panel.Root, .. hiddenAtSchool]);
        record.objectiveInfo.objectiveOkEvent.AddListener(() => rig.Sounds.playAudio(Audio_Type.Oral_Quiz));
        return record;
    }

    /// <summary>What the class makes of a choice: cheers for a right answer let sit, a groan for a wrong one, laughter at cheek.</summary>
    public static Audio_Type Reaction(int student, bool keepStanding) => (student, keepStanding) switch
    {
        (CheekyStudent, true) => Audio_Type.OK_Thats_It,
        (CheekyStudent, false) => Audio_Type.Laughing,
        (_, true) => Audio_Type.Audience_Ohh,
        (WrongStudent, false) => Audio_Type.Audience_Ohh,
        _ => Audio_Type.Children_Cheering,
    };

    /// <summary>
    /// Turns the player where she stands to look at a place: its heading, and tilted down so the
    /// ring on the floor and the arrow above it are both in view, however near the place is.
    /// </summary>
    private static void FaceTowards(GameObject player, Transform eyes, Vector3 place)
    {
        var from = player.Transform.Position;
        var eye = eyes.Position;
        float yaw = MathF.Atan2(place.X - from.X, place.Z - from.Z) * MathUtil.Rad2Deg;
        float distance = MathF.Max(0.5f, new Vector2(place.X - eye.X, place.Z - eye.Z).Length());
        float toRing = MathF.Atan2(eye.Y - place.Y, distance);
        float toArrowTop = MathF.Atan2(eye.Y - (place.Y + PlaceMarker.ArrowTop), distance);
        var look = MathUtil.Euler((toRing + toArrowTop) * 0.5f * MathUtil.Rad2Deg, yaw, 0f);
        if (player.GetComponent<FirstPersonController>() is { } walker) walker.Teleport(from, look);
        else player.Transform.Rotation = look;
    }
}
