using System.Numerics;
using SunnysideDays.Content.Gameplay;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Presentation;
using Trevolk.Utilities;

namespace SunnysideDays.Content.Levels;

/// <summary>
/// The first morning: a fly-through of the house wakes up, then Mom walks from the front door to
/// the kitchen, where Lily is waiting; they talk, the screen fades and the level is done. Two
/// minutes on the clock.
/// </summary>
public static class TrainingLevel
{
    public const float TimeLimitMinutes = 2f;
    public const string ParentName = "Level Good Morning Walk";

    /// <summary>The cut-scene entry that watches Lily while she and Mom talk.</summary>
    public const int TalkView = 3;

    public static LevelInfo Build(Scene scene, GameplayRig rig, HouseInterior house)
    {
        var level = scene.CreateObject(ParentName);

        OpeningCutScene(scene, rig, house);

        // Lily waits in the kitchen with the conversation that starts when Mom walks in; while they
        // talk the cut-scene camera looks at her from beside the worktop.
        var lily = FamilyFigures.SittingChild(scene, level, "Lily", house.TableSeat);
        rig.CutSceneCamera.GetComponent<CameraLookAtTarget>()!.target = lily.Find("Head")!.Transform;
        rig.Chat.chatingManager =
        [
            new ChatingManager
            {
                desc = "Good morning in the kitchen",
                firstPersonType = Chats_Person_Type.Teacher,
                secondPersonType = Chats_Person_Type.Student,
                chats =
                [
                    new Chats { chatPerson = Chats_Person_Type.Student, chatText = "Good morning, Mom! Is it breakfast time yet?" },
                    new Chats { chatPerson = Chats_Person_Type.Teacher, chatText = "Good morning, sweetheart! Toast is on its way." },
                    new Chats { chatPerson = Chats_Person_Type.Student, chatText = "Yay! Can I have jam on mine, please?" },
                    new Chats { chatPerson = Chats_Person_Type.Teacher, chatText = "Of course you can. Sit tight, I'll bring it over." },
                ],
            },
        ];

        // When the talk is over: a word of praise, a cheer, a fade to black, and the level is complete.
        var ending = scene.CreateObject("Breakfast Ending", level);
        ending.AddComponent(new TimedObjectHandler
        {
            objectsWithTime =
            [
                Entry(0.5f, false, () => rig.Help.showDialogewithText(2), () => rig.Sounds.playAudio(Audio_Type.Children_Cheering)),
                Entry(1.5f, true, rig.Controller.LevelCompleted),
            ],
        });
        ending.SetActive(false);
        rig.Chat.chatingManager[0].onChatCompletion.AddListener(rig.Cameras.turnOffAnimCamera);
        rig.Chat.chatingManager[0].onChatCompletion.AddListener(() => ending.SetActive(true));

        // Stepping into the kitchen starts the talk.
        var doorway = scene.CreateObject("Kitchen Doorway Trigger", level);
        doorway.Transform.Position = house.KitchenEntrance.Position;
        doorway.Transform.Rotation = house.KitchenEntrance.Rotation;
        doorway.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.4f, 2.2f, 0.8f), Center = new Vector3(0, 1.1f, 0) });
        var relay = doorway.AddComponent(new TriggerHandler { comparingTag = ["Player"] });
        relay.TriggerEnterEvent.AddListener(() => rig.Help.showDialogewithText(1));
        relay.TriggerEnterEvent.AddListener(() => rig.Cameras.setCameraPositionWithLookAt(TalkView));
        relay.TriggerEnterEvent.AddListener(() => rig.Chat.showChat(0));

        // Walking on past the kitchen towards the stairs earns a gentle word, again after a pause.
        var stairs = scene.CreateObject("Stairs Hint Trigger", level);
        stairs.Transform.Position = new Vector3(0.6f, 0f, 0.3f);
        stairs.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.2f, 2.2f, 1.4f), Center = new Vector3(0, 1.1f, 0) });
        var hint = stairs.AddComponent(new CollisionAndTriggerHandler
        {
            comparingTag = "Player",
            isTriggerToBeCalled = true,
            isResetAfterTrigger = true,
            resetAfterTriggerTime = 6f,
        });
        hint.triggerCallBack.AddListener(() =>
            rig.Help.showDialogewithText("Everyone else is still asleep upstairs. The kitchen is the door on the right."));

        var objective = new ObjectiveInfo
        {
            objectiveText = "Good morning! Lily is already waiting in the kitchen.\n" +
                            "Walk from the front door to the kitchen before the clock runs out.",
        };
        return new LevelInfo
        {
            levelDescription = "Training: a walk to breakfast",
            playerPosition = house.FrontDoorInside,
            levelTimeInMinutes = TimeLimitMinutes,
            parentLevelObject = level,
            objectiveInfo = objective,
            helpTexts =
            [
                new dialogeTextWithEvent { description = "start", shortText = "Walk to the kitchen: W A S D, the arrow keys or the joystick." },
                new dialogeTextWithEvent { description = "kitchen", shortText = "Say good morning to Lily." },
                new dialogeTextWithEvent { description = "done", shortText = "Breakfast can begin. Well done!" },
            ],
        };
    }

    /// <summary>Cut-scene entry 4: the camera glides through the hall into the kitchen while the help box tells the morning.</summary>
    private static void OpeningCutScene(Scene scene, GameplayRig rig, HouseInterior house)
    {
        var steps = scene.CreateObject("Opening Steps", rig.Managers).AddComponent(new StartingAnimHandler
        {
            descriptionText =
            [
                "The sun is up over the Sunnyside house.",
                "Mom is always the first one awake.",
                "Lily will be hungry. Time to start the day!",
            ],
            animDescription =
            [
                new AnimHelp { animHelpString = "sunrise" },
                new AnimHelp { animHelpString = "mom" },
                new AnimHelp { animHelpString = "lily" },
            ],
        });

        var entries = new CameraTransformsWithType[5];
        for (int i = 0; i < 4; i++)
        {
            // Entries 0 to 3 are still views of the rooms, for levels that want a quick look.
            var view = rig.CutScene(scene, $"Cut Scene {i}");
            var (from, to) = i switch
            {
                0 => (house.CutSceneStart, house.CutSceneStartLookAt),
                1 => (house.CutSceneMid, house.CutSceneMidLookAt),
                2 => (house.CutSceneEnd, house.CutSceneEndLookAt),
                _ => (house.CutSceneMid, house.TableSeat),
            };
            // Entry 3 stands across the table from Lily's seat, so the talk shows her face; the
            // look-at keeps the camera on her.
            var at = i == TalkView
                ? house.TableSeat.Position + house.TableSeat.Forward * 1.9f + new Vector3(0.35f, 1.45f, 0f)
                : from.Position;
            view.AddKey(0f, at, to.Position + new Vector3(0, 1f, 0));
            entries[i] = new CameraTransformsWithType { description = $"view {i}", camTransform = view };
        }

        var opening = rig.CutScene(scene, "Cut Scene 4 Opening");
        opening.AddKey(0f, house.CutSceneStart.Position, house.CutSceneStartLookAt.Position)
               .AddKey(4.5f, house.CutSceneMid.Position, house.CutSceneMidLookAt.Position)
               .AddKey(9f, house.CutSceneEnd.Position, house.CutSceneEndLookAt.Position);
        opening.AddEvent(0.3f, steps.manageDialogText);
        opening.AddEvent(3.3f, steps.manageDialogText);
        opening.AddEvent(6.3f, steps.manageDialogText);
        opening.AddEvent(9.5f, steps.manageDialogText);
        entries[4] = new CameraTransformsWithType { description = "opening fly-through", camTransform = opening };
        rig.Cameras.transformsWithTypes = entries;
    }

    private static ObjectsWithTime Entry(float time, bool blackOut, params Action[] actions)
    {
        var entry = new ObjectsWithTime { time = time, isToShowBlackOut = blackOut };
        foreach (var action in actions) entry.timedEvent.AddListener(action);
        return entry;
    }
}
