using SunnysideDays.Content.Gameplay;
using SunnysideDays.Content.World.School;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Presentation;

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
    public const string DoorMarkerName = "Classroom Door Marker";

    public static LevelInfo Build(Scene scene, GameplayRig rig, GameplayFrame frame, SchoolInterior school,
        ClassroomCast cast, Button sitDownButton, GameObject[] hiddenAtSchool)
    {
        var level = scene.CreateObject(ParentName);
        var handler = rig.Managers.GetComponent<PlayerAnimationAndPositionHandler>()!;
        int view = rig.AddView(scene, "Class Greeting", school.StudentsViewCamera);

        int chat = SchoolTalks.Add(rig, SchoolTalks.Lesson());
        rig.Chat.chatingManager[chat].onChatCompletion.AddListener(() => rig.Help.showDialogewithText(2));
        rig.Chat.chatingManager[chat].onChatCompletion.AddListener(() => rig.Sounds.playAudio(Audio_Type.Children_Cheering));
        rig.Chat.chatingManager[chat].onChatCompletion.AddListener(() => rig.Controller.TimedLevelCompleted(1.5f));

        // The greeting: the class stands and says good morning, then the sit-down button appears.
        var greeting = scene.CreateObject("Class Greeting", level);
        greeting.AddComponent(new TimedObjectHandler
        {
            objectsWithTime =
            [
                Timed.Entry(0.4f, cast.Entrance.standUpStudents),
                Timed.Entry(3.2f, () => cast.Entrance.manageSitDownBtn(true), () => rig.Help.showDialogewithText(1)),
            ],
        });
        greeting.SetActive(false);

        // After "Sit down, please": Mom's good morning, the class sits, and the lesson talk begins.
        var lesson = scene.CreateObject("Lesson Start", level);
        lesson.AddComponent(new TimedObjectHandler
        {
            objectsWithTime = [Timed.Entry(3.2f, () => rig.Chat.showChat(chat))],
        });
        lesson.SetActive(false);
        sitDownButton.OnClick.AddListener(cast.Entrance.sitDownStudents);
        sitDownButton.OnClick.AddListener(() => lesson.SetActive(true));
        sitDownButton.OnClick.AddListener(() => rig.Help.showDialogewithText("Good morning, class! The lesson is about to begin."));

        var door = PlaceMarker.Build(scene, level, DoorMarkerName, school.ClassroomDoorway, 1.2f);
        door.TriggerEnterEvent.AddListener(() => door.GameObject.SetActive(false));
        door.TriggerEnterEvent.AddListener(handler.hideMoveAblePlayer);
        door.TriggerEnterEvent.AddListener(() => rig.Cameras.setCameraPosition(view));
        door.TriggerEnterEvent.AddListener(() => greeting.SetActive(true));

        return new LevelInfo
        {
            levelDescription = "Good Morning, Class: the first lesson",
            playerPosition = school.CorridorStart,
            levelTimeInMinutes = TimeLimitMinutes,
            parentLevelObject = level,
            objectiveInfo = new ObjectiveInfo
            {
                objectiveText = "At school Mom is Mrs. Sunnyside, the class teacher.\n" +
                                "Walk along the corridor into your classroom and greet your students.",
            },
            helpTexts =
            [
                new dialogeTextWithEvent { description = "start", shortText = "Walk down the corridor to the glowing classroom door." },
                new dialogeTextWithEvent { description = "greeted", shortText = "Your class stood up to greet you. Ask them to sit down." },
                new dialogeTextWithEvent { description = "done", shortText = "The lesson has begun. Well done, Mrs. Sunnyside!" },
            ],
            objectsToEnable = [school.Root, .. frame.SpeakerNames(SchoolTalks.TeacherName, ClassroomCast.Names[0])],
            objectsToDisable = [sitDownButton.GameObject, .. hiddenAtSchool],
        };
    }
}
