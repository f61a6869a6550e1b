using SunnysideDays.Content.Gameplay.School;
using SunnysideDays.Content.World.School;

namespace SunnysideDays.Content.Levels.School;

/// <summary>
/// Mom's first lesson of the day: she walks down the school corridor into her classroom, the
/// children stand up and greet her, she asks them to sit down and greets them back. Then she takes
/// the register: each name is called, each child there stands up and answers, and the one who is
/// missing today gets no answer; she marks every name here or absent. A short talk with Max opens
/// the lesson.
/// </summary>
public static class GoodMorningClassLevel
{

    /// <summary>The pupil on the register who is not at school today.</summary>
    public const string MissingPupil = "lucas";

    public static LevelInfo Build(SceneWiring wiring, SchoolInterior school, ClassroomCast cast, Button sitDownButton, GameObject[] hiddenAtSchool)
    {
        var script = new LevelScript(wiring, "Good Morning, Class");
        var rig = script.Rig;
        var view = script.View("Class Greeting", school.StudentsViewCamera);

        var lesson = script.Talk("lesson");
        lesson.Completed.AddListener(script.Help("done").Show);
        lesson.Completed.AddListener(() => rig.Sounds.playAudio(Audio_Type.Children_Cheering));
        lesson.Completed.AddListener(() => rig.Controller.TimedLevelCompleted(1.5f));

        var register = Register(script, cast, lesson);

        // The greeting: the class stands and says good morning, then the sit-down button appears.
        var greeted = script.Help("greeted");
        var greeting = script.Timed("Class Greeting",
            Timed.Entry(0.4f, cast.Entrance.standUpStudents),
            Timed.Entry(3.2f, () => cast.Entrance.manageSitDownBtn(true), greeted.Show));

        // After "Sit down, please": Mom's good morning, the class sits, and the register is taken.
        sitDownButton.OnClick.AddListener(cast.Entrance.sitDownStudents);
        sitDownButton.OnClick.AddListener(register.Start);
        sitDownButton.OnClick.AddListener(script.Help("sitting down").Show);

        var door = PlaceMarker.Build(script.Scene, script.Root, "Classroom Door Marker", school.ClassroomDoorway, 1.2f);
        door.TriggerEnterEvent.AddListener(() => door.GameObject.SetActive(false));
        door.TriggerEnterEvent.AddListener(script.Animation.hideMoveAblePlayer);
        door.TriggerEnterEvent.AddListener(view.Play);
        door.TriggerEnterEvent.AddListener(greeting.Start);

        return script.Record("Good Morning, Class: the first lesson and the register", school.CorridorStart,
            [school.Root], [sitDownButton.GameObject, .. hiddenAtSchool]);
    }

    /// <summary>
    /// The register, in alphabetical order of the names: the class and the missing pupil. Returns
    /// the timed list that opens it, once the class has sat down; when it is done the lesson talk follows.
    /// </summary>
    private static TimedList Register(LevelScript script, ClassroomCast cast, Talk lesson)
    {
        var keys = cast.Keys.Append(MissingPupil).OrderBy(k => script.Name(k), StringComparer.Ordinal).ToArray();
        var names = keys.Select(script.Name).ToArray();
        var pupils = keys.Select(k => cast.Keys.ToList().IndexOf(k) is >= 0 and var i ? cast.Quiz.studentAnimators[i] : null).ToArray();
        var panel = RegisterPanel.Build(script.Frame.Canvas, names);
        var register = script.Scene.CreateObject("Register", script.Root).AddComponent(new RegisterHandler
        {
            Names = names,
            Pupils = pupils,
            Marks = panel.Marks,
            MarkButtons = panel.MarkButtons,
        });

        var mark = script.Help("mark");
        var calls = new Talk[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            calls[i] = script.Talk("call " + keys[i]);
            calls[i].Completed.AddListener(register.ShowMarks);
            // The talk brings the play controls back; the joystick stays away from the register.
            calls[i].Completed.AddListener(script.Rig.Controls.disableJoyStick);
            calls[i].Completed.AddListener(mark.Show);
        }
        register.NameCalled.AddListener(i =>
        {
            // The name being called stands out on the list.
            for (int row = 0; row < panel.Names.Length; row++)
            {
                panel.Names[row].Color = row == i ? Theme.AccentDark : Theme.InkSoft;
                panel.Names[row].Bold = row == i;
            }
            calls[i].Start();
        });
        panel.Here.OnClick.AddListener(register.MarkHere);
        panel.Absent.OnClick.AddListener(register.MarkAbsent);
        var wronglyAbsent = script.Help("wrong absent");
        var wronglyHere = script.Help("wrong here");
        register.MarkedAbsentWrongly.AddListener(_ => wronglyAbsent.Show());
        register.MarkedHereWrongly.AddListener(_ => wronglyHere.Show());
        for (int i = 0; i < keys.Length; i++)
            if (pupils[i] == null) panel.Marks[i].Color = SchoolInk.RedPen;

        var wrapUp = script.Timed("After The Register", Timed.Entry(1.2f, () => panel.Root.SetActive(false), lesson.Start));
        register.Completed.AddListener(script.TasksDone);
        register.Completed.AddListener(wrapUp.Start);

        return script.Timed("Register Start",
            Timed.Entry(3.2f, () => panel.Root.SetActive(true), script.Help("register").Show),
            Timed.Entry(0.6f, register.CallName));
    }
}
