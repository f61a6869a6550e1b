using SunnysideDays.Content.World.School;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Content.Levels.School;

/// <summary>
/// Mom's first lesson of the day: she walks down the school corridor into her classroom, the
/// children stand up and greet her, she asks them to sit down, greets them back, and a short talk
/// with Max opens the lesson.
/// </summary>
public static class GoodMorningClassLevel
{
    public const float TimeLimitMinutes = 3f;
    public const string ParentName = "Level Good Morning Class";
    public const string TextsName = "Levels/Good Morning, Class";
    public const string DoorMarkerName = "Classroom Door Marker";

    public static LevelInfo Build(SceneWiring wiring, SchoolInterior school, ClassroomCast cast, Button sitDownButton, GameObject[] hiddenAtSchool)
    {
        var script = new LevelScript(wiring, ParentName, TextsName);
        var rig = script.Rig;
        var view = script.View("Class Greeting", school.StudentsViewCamera);

        var lesson = script.Talk("lesson");
        lesson.Completed.AddListener(script.Help("done").Show);
        lesson.Completed.AddListener(() => rig.Sounds.playAudio(Audio_Type.Children_Cheering));
        lesson.Completed.AddListener(() => rig.Controller.TimedLevelCompleted(1.5f));

        // The greeting: the class stands and says good morning, then the sit-down button appears.
        var greeted = script.Help("greeted");
        var greeting = script.Timed("Class Greeting",
            Timed.Entry(0.4f, cast.Entrance.standUpStudents),
            Timed.Entry(3.2f, () => cast.Entrance.manageSitDownBtn(true), greeted.Show));

        // After "Sit down, please": Mom's good morning, the class sits, and the lesson talk begins.
        var lessonStart = script.Timed("Lesson Start", Timed.Entry(3.2f, lesson.Start));
        sitDownButton.OnClick.AddListener(cast.Entrance.sitDownStudents);
        sitDownButton.OnClick.AddListener(lessonStart.Start);
        sitDownButton.OnClick.AddListener(script.Help("sitting down").Show);

        var door = PlaceMarker.Build(script.Scene, script.Root, DoorMarkerName, school.ClassroomDoorway, 1.2f);
        door.TriggerEnterEvent.AddListener(() => door.GameObject.SetActive(false));
        door.TriggerEnterEvent.AddListener(script.Animation.hideMoveAblePlayer);
        door.TriggerEnterEvent.AddListener(view.Play);
        door.TriggerEnterEvent.AddListener(greeting.Start);

        return script.Record("Good Morning, Class: the first lesson", school.CorridorStart, TimeLimitMinutes,
            [school.Root], [sitDownButton.GameObject, .. hiddenAtSchool]);
    }
}
