/*
 * Assembles the objects that gameplay levels share in one static call and returns them as
 * init-only references. Parts are created in dependency order: the player and play camera come
 * first because the hands, hint and camera switcher take them, then the managers, and the button
 * listeners last because they bind to the finished controller and chat. The rig also serves levels
 * afterwards, when they ask it for cut-scenes, which hang under the managers and drive the one
 * cut-scene camera.
 */
using SunnysideDays.Engine.Packages.House;
using SunnysideDays.Engine.Packages.FirstPerson;
using Timer = SunnysideDays.Game.Presentation.Timer;

namespace SunnysideDays.Content.Gameplay;

/// <summary>
/// What every level of the gameplay scene shares: the player, the play and cut-scene cameras, and
/// the managers wired to the interface frame. Levels fill in the records and the cut-scenes.
/// </summary>
public sealed class GameplayRig
{
    /// <summary>
    /// Measured from the player's origin, since the play camera is the player's child: 1.6 lies
    /// 0.15 below the top of the 1.75 high character controller.
    /// </summary>
    public const float EyeHeight = 1.6f;

    public required GameObject Player { get; init; }
    public required GameObject PlayCamera { get; init; }
    public required GameObject CutSceneCamera { get; init; }
    /// <summary>
    /// Also a host for later additions: cut-scene objects become its children, and the pause screen
    /// adds a SoundManager to it when there is none.
    /// </summary>
    public required GameObject Managers { get; init; }
    public required GameController Controller { get; init; }
    public required CameraPositionController Cameras { get; init; }
    public required DialogeHandler Help { get; init; }
    public required ChatingSystem Chat { get; init; }
    public required SoundsHandler Sounds { get; init; }
    public required Timer Countdown { get; init; }
    public required UIToggleHandler Controls { get; init; }
    public required BlackOutFadeInOut Fade { get; init; }

    public static GameplayRig Build(Scene scene, GameplayFrame frame)
    {
        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        // Center is half of Height, so the shape spans y 0 to 1.75 and the origin stays at the
        // feet. Change both together, and EyeHeight with them.
        player.AddComponent(new CharacterController { Radius = 0.3f, Height = 1.75f, Center = new Vector3(0, 0.875f, 0) });
        var walker = player.AddComponent(new FirstPersonController { MoveInput = frame.Joystick, BobAmplitude = 0.025f, WalkSpeed = 2.6f });
        var playCamera = scene.CreateObject("Third Person Camera", player);
        playCamera.Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
        playCamera.Tag = "MainCamera";
        playCamera.AddComponent(new Camera { FieldOfView = 62f, NearClip = 0.05f, FarClip = 200f });
        // Set after the fact because the camera is parented to the player and so is created later
        // than the walker.
        walker.CameraTransform = playCamera.Transform;
        FirstPersonArms.Build(scene, player, playCamera);
        // Her hands in the house: E picks up what she looks at, puts it down, or presses a switch.
        var carry = scene.CreateObject("Carrying Hand", playCamera);
        // Relative to the play camera, so whatever is carried follows her view as well as her
        // steps.
        carry.Transform.LocalPosition = new Vector3(0.22f, -0.32f, 0.55f);
        var hands = player.AddComponent(new HouseInteractor { View = playCamera.Transform, Hand = carry.Transform });
        // The hint component lives on the canvas, not on the player, so it can still update and
        // hide its words once the player is switched off.
        HandsHint.Build(frame.Canvas, hands);

        var cutSceneCamera = scene.CreateObject("Cut Scene Camera");
        cutSceneCamera.AddComponent(new Camera { FieldOfView = 55f, NearClip = 0.05f, FarClip = 200f, Depth = 10f });
        cutSceneCamera.AddComponent<CameraLookAtTarget>();
        cutSceneCamera.SetActive(false);

        var managers = scene.CreateObject("Managers");
        var voice = managers.AddComponent<AudioSource>();
        var sounds = managers.AddComponent(new SoundsHandler { audioSource = voice, soundsDetails = AllClips(scene) });
        var cameras = managers.AddComponent(new CameraPositionController { objectiveCam = cutSceneCamera, thirdPersonCamera = playCamera });
        var controls = managers.AddComponent(new UIToggleHandler
        {
            joyStick = frame.Joystick.GameObject,
            objectsToDisable = [frame.ObjectiveButton.GameObject, frame.TimerPanel],
        });
        var fade = managers.AddComponent(new BlackOutFadeInOut { blackScreenImage = frame.BlackScreen });
        var help = managers.AddComponent(new DialogeHandler
        {
            shortHelpDialoge = frame.HelpBox,
            shortHelpDialogeText = frame.HelpText,
            defaultShortText = "Look at the help line up here whenever you wonder what to do.",
        });
        var countdown = managers.AddComponent(new Timer { TimerText = frame.TimerText, HurryText = frame.HurryText });
        // Chat gets an AudioSource of its own, so the managers object carries two. Pass the wanted
        // one by reference, because a lookup by type cannot tell them apart.
        var chat = managers.AddComponent(new ChatingSystem
        {
            firstPersonBox = frame.FirstSpeechBox,
            secondPersonBox = frame.SecondSpeechBox,
            chatSkipButton = frame.SkipButton,
            voiceSource = managers.AddComponent<AudioSource>(),
        });
        managers.AddComponent<PlayerAnimationAndPositionHandler>();
        var controller = managers.AddComponent(new GameController
        {
            player = player,
            gameCompleteDialog = frame.CompletedDialog,
            gameFailedDialog = frame.FailedDialog,
            showObjectiveScreen = true,
            objectiveText = frame.ObjectiveText,
            objectiveScreen = frame.ObjectiveScreen,
        });

        // These buttons belong to the frame, so building a second rig on the same frame would tie
        // them to a second controller and chat too.
        frame.ObjectiveOk.OnClick.AddListener(controller.objectiveOkClickListener);
        frame.ObjectiveButton.OnClick.AddListener(controller.showObjective);
        frame.SkipButton.OnClick.AddListener(chat.skipCurrentChat);

        return new GameplayRig
        {
            Player = player,
            PlayCamera = playCamera,
            CutSceneCamera = cutSceneCamera,
            Managers = managers,
            Controller = controller,
            Cameras = cameras,
            Help = help,
            Chat = chat,
            Sounds = sounds,
            Countdown = countdown,
            Controls = controls,
            Fade = fade,
        };
    }

    /// <summary>Every voice line and sound of the game, by type, from the shipped sounds.</summary>
    private static SoundsDetails[] AllClips(Scene scene)
    {
        var types = Enum.GetValues<Audio_Type>();
        var rows = new List<SoundsDetails>(types.Length);
        // The enum member's name is the resource name, so renaming a member changes the path
        // looked up. A null clip adds no row, so find rows by audio_Type, not by position.
        foreach (var type in types)
            if (scene.Runtime.Resources.Require<AudioClip>("Sounds/" + type, "Sound") is { } clip)
                rows.Add(new SoundsDetails { audio_Type = type, audioClip = clip });
        return rows.ToArray();
    }

    /// <summary>A cut-scene played on the cut-scene camera when its object is switched on.</summary>
    public SunnysideDays.Engine.Packages.CutScene.CutScenePlayer CutScene(Scene scene, string name)
    {
        var go = scene.CreateObject(name, Managers);
        // Each player made here gets the same camera transform, so two running at once would
        // compete for it.
        var player = go.AddComponent(new SunnysideDays.Engine.Packages.CutScene.CutScenePlayer { CameraTransform = CutSceneCamera.Transform });
        go.SetActive(false);
        return player;
    }
}
