using System.Numerics;
using SunnysideDays.Content.InterfaceKit;
using SunnysideDays.Content.Gameplay;
using SunnysideDays.Content.Gameplay.School;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Presentation;
using SunnysideDays.Game.Tasks;
using Trevolk.Utilities;

namespace SunnysideDays.Content.Levels.Home;

/// <summary>
/// The first morning. After the fly-through Mom walks into the kitchen, where Lily is waiting at the
/// table; they talk, Mom makes toast at the toaster, carries the plate to the table in her right
/// hand and sits down to eat with her daughter. Three minutes on the clock.
/// </summary>
public static class GoodMorningLevel
{
    public const float TimeLimitMinutes = 3f;
    public const string ParentName = "Level Good Morning";
    public const string ToasterMarkerName = "Toaster Marker";
    public const string TableMarkerName = "Lunch Table Destination";
    public const string ToastButtonName = "Make Toast Button";

    // Mom's chair is across the table from Lily's.
    private static readonly (Vector3 Foot, float Yaw) MomsChair = KitchenBuilder.Chairs[2];

    public static LevelInfo Build(Scene scene, GameplayRig rig, GameplayFrame frame, HouseInterior house)
    {
        var level = scene.CreateObject(ParentName);
        var handler = rig.Managers.GetComponent<PlayerAnimationAndPositionHandler>()!;

        // Lily waits at the table; while she and Mom talk the cut-scene camera looks at her face.
        var lily = FamilyFigures.SittingChild(scene, level, "Lily", house.TableSeat);
        rig.CutSceneCamera.GetComponent<CameraLookAtTarget>()!.target = lily.Find("Head")!.Transform;

        var toaster = Toaster(scene, rig, frame, level, house);
        int chat = Conversation(rig, toaster.Marker);

        // Stepping into the kitchen starts the talk.
        var doorway = scene.CreateObject("Kitchen Doorway Trigger", level);
        doorway.Transform.Position = house.KitchenEntrance.Position;
        doorway.Transform.Rotation = house.KitchenEntrance.Rotation;
        doorway.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.4f, 2.2f, 0.8f), Center = new Vector3(0, 1.1f, 0) });
        var relay = doorway.AddComponent(new TriggerHandler { comparingTag = ["Player"] });
        relay.TriggerEnterEvent.AddListener(() => doorway.SetActive(false));
        relay.TriggerEnterEvent.AddListener(() => rig.Cameras.setCameraPositionWithLookAt(HouseCutScenes.TalkView));
        relay.TriggerEnterEvent.AddListener(() => rig.Chat.showChat(chat));

        Breakfast(scene, rig, handler, level, toaster.Handler);
        StairsHint(scene, rig, level);

        return new LevelInfo
        {
            levelDescription = "Good Morning: breakfast for Lily",
            playerPosition = house.FrontDoorInside,
            levelTimeInMinutes = TimeLimitMinutes,
            parentLevelObject = level,
            objectiveInfo = new ObjectiveInfo
            {
                objectiveText = "Good morning! Lily is already waiting in the kitchen.\n" +
                                "Make her toast, carry the plate to the table and have breakfast together " +
                                "before the clock runs out.",
            },
            helpTexts =
            [
                new dialogeTextWithEvent { description = "start", shortText = "Walk to the kitchen: W A S D, the arrow keys or the joystick." },
                new dialogeTextWithEvent { description = "toast ready", shortText = "The toast is ready! Carry the plate to the glowing place at the table." },
                new dialogeTextWithEvent { description = "breakfast", shortText = "Breakfast with Lily. What a lovely morning!" },
            ],
            objectsToEnable = frame.SpeakerNames("Mom", "Lily"),
            objectsToDisable =
            [
                toaster.Marker, toaster.Button, toaster.Handler.lunchTableDestination!,
                toaster.Handler.lunchPlateInHand!, toaster.Handler.lunchPlateOnTable!,
            ],
        };
    }

    private sealed record ToasterParts(ToasterHandler Handler, GameObject Marker, GameObject Button);

    /// <summary>The toaster's place, its button and gauge, the plate in Mom's hand and on the table.</summary>
    private static ToasterParts Toaster(Scene scene, GameplayRig rig, GameplayFrame frame, GameObject level, HouseInterior house)
    {
        var gauge = ToastGauge.Build(frame.Canvas);
        var plateInHand = LunchPlate.InHand(scene, rig.PlayCamera);
        // The right hand reaches for the plate while Mom carries it.
        rig.Player.AddComponent(new PlayersActionsIK { rightTransform = LunchPlate.Grip(plateInHand) });

        var chairForward = Quaternion.CreateFromYawPitchRoll(MomsChair.Yaw * MathF.PI / 180f, 0, 0);
        var onTable = LunchPlate.OnTable(scene, level,
            MomsChair.Foot + Vector3.Transform(new Vector3(0, KitchenBuilder.TableHeight, 0.38f), chairForward));

        var destination = scene.CreateObject("Lunch Table Place", level);
        destination.Transform.Position = MomsChair.Foot + new Vector3(-0.55f, 0, -0.1f);
        destination.Transform.EulerAngles = new Vector3(0, MomsChair.Yaw, 0);
        var tableMarker = PlaceMarker.Build(scene, level, TableMarkerName, destination.Transform, 0.9f);
        // Markers wait switched off: the opening fly-through passes through the kitchen before the level starts.
        tableMarker.GameObject.SetActive(false);

        var handler = scene.CreateObject("Toaster Handler", level).AddComponent(new ToasterHandler
        {
            fillingImage = gauge.Fill,
            toastCompleteClip = scene.Runtime.Resources.Require<AudioClip>("Sounds/ToastReady", "Sound"),
            lunchTableDestination = tableMarker.GameObject,
            lunchPlateInHand = plateInHand,
            lunchPlateOnTable = onTable,
        });

        var button = UiKit.Button(frame.Canvas, ToastButtonName, "Make toast", null)
            .Place(UiKit.BottomCenter, new Vector2(0, -250), new Vector2(420, 110));
        button.GameObject.SetActive(false);
        button.OnClick.AddListener(() => button.GameObject.SetActive(false));
        button.OnClick.AddListener(handler.toast);
        button.OnClick.AddListener(() => rig.Help.showDialogewithText("Toasting... the bread will be golden in a moment."));

        var toasterMarker = PlaceMarker.Build(scene, level, ToasterMarkerName, house.ToasterSpot, 0.9f);
        toasterMarker.GameObject.SetActive(false);
        toasterMarker.TriggerEnterEvent.AddListener(() => toasterMarker.GameObject.SetActive(false));
        toasterMarker.TriggerEnterEvent.AddListener(() => button.GameObject.SetActive(true));
        toasterMarker.TriggerEnterEvent.AddListener(() => rig.Help.showDialogewithText("Press \"Make toast\" to pop two slices into the toaster."));
        return new ToasterParts(handler, toasterMarker.GameObject, button.GameObject);
    }

    /// <summary>Lily's good morning; when it is over the toaster's place lights up.</summary>
    private static int Conversation(GameplayRig rig, GameObject toasterMarker)
    {
        var talk = new ChatingManager
        {
            desc = "Good morning in the kitchen",
            firstPersonType = Chats_Person_Type.Teacher,
            secondPersonType = Chats_Person_Type.Student,
            chats =
            [
                new Chats { chatPerson = Chats_Person_Type.Student, chatText = "Good morning, Mom! Is it breakfast time yet?" },
                new Chats { chatPerson = Chats_Person_Type.Teacher, chatText = "Good morning, sweetheart! Toast is on its way." },
                new Chats { chatPerson = Chats_Person_Type.Student, chatText = "Yay! Can I have butter on mine, please?" },
                new Chats { chatPerson = Chats_Person_Type.Teacher, chatText = "Of course you can. Then we'll eat together." },
            ],
        };
        talk.onChatCompletion.AddListener(rig.Cameras.turnOffAnimCamera);
        talk.onChatCompletion.AddListener(() => toasterMarker.SetActive(true));
        talk.onChatCompletion.AddListener(() => rig.Help.showDialogewithText("Walk to the toaster on the worktop: the glowing ring shows the place."));
        int index = rig.Chat.chatingManager.Length;
        rig.Chat.chatingManager = [.. rig.Chat.chatingManager, talk];
        return index;
    }

    /// <summary>At the table: the plate goes down, the animated Mom sits, eats and stands, and the level is complete.</summary>
    private static void Breakfast(Scene scene, GameplayRig rig, PlayerAnimationAndPositionHandler handler, GameObject level, ToasterHandler toaster)
    {
        var seat = scene.CreateObject("Mom's Kitchen Seat", level);
        seat.Transform.Position = MomsChair.Foot;
        seat.Transform.EulerAngles = new Vector3(0, MomsChair.Yaw, 0);
        var beside = scene.CreateObject("Beside Mom's Kitchen Chair", level);
        beside.Transform.Position = MomsChair.Foot + new Vector3(-0.3f, 0, 0);
        beside.Transform.EulerAngles = new Vector3(0, MomsChair.Yaw, 0);
        beside.AddComponent(new AnimationDefiner { isSitting = false, canExit = true, animation_Type = Animation_Type.None });
        handler.playerPositionHandler = [.. handler.playerPositionHandler, new PositionHandler { transform = beside.Transform }];

        // From the worktop end of the kitchen, so both Mom and Lily are in view.
        int view = rig.AddView(scene, "Breakfast", KitchenBuilder.TableCentre + new Vector3(1.45f, 1.5f, -1.35f),
            KitchenBuilder.TableCentre + new Vector3(-0.4f, 0.8f, -0.15f));

        var sitDown = new AnimationTypes { animation_Type = Animation_Type.StandToSit, isSitting = true };
        sitDown.onReachIndexEvent.AddListener(() => handler.rotateTowards(seat.Transform));
        var eat = new AnimationTypes { animation_Type = Animation_Type._7_Sit_Eating, isSitting = true };
        eat.onReachIndexEvent.AddListener(() => handler.enableObject((int)Object_Type.Butter_Bread));
        eat.onReachIndexEvent.AddListener(() => rig.Help.showDialogewithText(2));
        var standUp = new AnimationTypes { animation_Type = Animation_Type.SitToStand, isSitting = false };
        standUp.onReachIndexEvent.AddListener(() => rig.Sounds.playAudio(Audio_Type.Children_Cheering));
        int sequence = handler.playerAnimations.Length;
        handler.playerAnimations =
        [
            .. handler.playerAnimations,
            new Animations
            {
                positionIndex = handler.playerPositionHandler.Length - 1,
                isCam = true,
                camPos = view,
                isToCompleteLevelOnEnd = true,
                animationTypes = [sitDown, eat, standUp],
            },
        ];

        var marker = toaster.lunchTableDestination!.GetComponent<TriggerHandler>()!;
        marker.TriggerEnterEvent.AddListener(() => marker.GameObject.SetActive(false));
        marker.TriggerEnterEvent.AddListener(() => toaster.manageLunchPlateInHand(false));
        marker.TriggerEnterEvent.AddListener(() => toaster.manageLunchPlateOnTable(true));
        marker.TriggerEnterEvent.AddListener(() => handler.startAnimation(sequence));
    }

    /// <summary>Walking on past the kitchen towards the stairs earns a gentle word, again after a pause.</summary>
    private static void StairsHint(Scene scene, GameplayRig rig, GameObject level)
    {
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
    }
}
