using System.Numerics;
using SunnysideDays.Engine;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.CutScene;
using SunnysideDays.Engine.Packages.OrbitCamera;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Presentation;
using Timer = SunnysideDays.Game.Presentation.Timer;

namespace SunnysideDays.Game.Tests.Support;

/// <summary>
/// A small gameplay scene in a headless runtime, wired the way the gameplay rig wires the real one:
/// a level controller with three level records, the player, the play and cut-scene cameras with six
/// cut-scene entries, the countdown, the help box, the objective screen, two speech boxes with their
/// typers and the skip button, the play controls and joystick, the black fade, the voice player and
/// the completed and failed dialogs. A stub result scene counts how often it is loaded.
///
/// Everything is made inside a running scene, so every component is awake at once and takes its
/// first frame at the first <see cref="Frame"/>: tests change records, fields and stored values
/// before it. Frames are 1/64 s long, so waits of whole and half seconds land on frames exactly.
/// </summary>
public sealed class LevelStage : IDisposable
{
    public const string StageSceneName = "Level Stage";
    private const string EmptySceneName = "Empty Stage";
    public const float Frame64 = 1f / 64f;
    public const int LevelCount = 3;
    public const int CutSceneCount = 6;
    public const string ResultMarker = "Result Stub";

    public LevelStage()
    {
        Prefs = new InMemoryPreferenceStore();
        Host = new HeadlessHost(Prefs) { FrameLength = Frame64 };
        Runtime.Scenes.Register(StageSceneName, _ => { });
        Runtime.Scenes.Register(EmptySceneName, _ => { });
        Runtime.Scenes.Register(PrefsConstants.GAME_COMPLETE_SCENE_NAME, scene => scene.CreateObject(ResultMarker));
        Runtime.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name == PrefsConstants.GAME_COMPLETE_SCENE_NAME) ResultLoads++;
        };
        Runtime.Scenes.LoadSceneNow(StageSceneName);
        GameController.levelCompleteStatus = LevelCompleteStatus.Successful;

        // Level records: each level has its own root, start mark, time, objective and three help lines.
        Records = new LevelInfo[LevelCount];
        LevelRoots = new GameObject[LevelCount];
        for (int i = 0; i < LevelCount; i++)
        {
            LevelRoots[i] = Create($"Level {i}");
            var mark = Create($"Level {i} Start");
            mark.Transform.Position = new Vector3(10 * i + 1, 0.5f * i, -4);
            mark.Transform.EulerAngles = new Vector3(0, 30 * i + 15, 0);
            Records[i] = new LevelInfo
            {
                levelDescription = $"Level {i}",
                playerPosition = mark.Transform,
                levelTimeInMinutes = 2 + i,
                parentLevelObject = LevelRoots[i],
                objectiveInfo = new ObjectiveInfo { objectiveText = $"Objective of level {i}" },
                helpTexts =
                [
                    new dialogeTextWithEvent { description = "first", shortText = $"Level {i} help 0" },
                    new dialogeTextWithEvent { description = "second", shortText = $"Level {i} help 1" },
                    new dialogeTextWithEvent { description = "third", shortText = $"Level {i} help 2" },
                ],
            };
        }
        FreeRoot = Create("Free Mode");
        FreeRoot.SetActive(false);
        var freeMark = Create("Free Mode Start");
        freeMark.Transform.Position = new Vector3(-20, 0, 7);
        freeMark.Transform.EulerAngles = new Vector3(0, 200, 0);

        Player = Create("Player");
        Player.Tag = "Player";
        AnimatedPlayer = Create("Animated Player");

        PlayCamera = Create("Third Person Camera");
        PlayCamera.AddComponent(new Camera());
        CameraRig = PlayCamera.AddComponent(new OrbitCameraRig { Target = Player.Transform });
        CutSceneCamera = Create("Cut Scene Camera");
        CutSceneCamera.AddComponent(new Camera { Depth = 10f });
        CutSceneCamera.AddComponent<CameraLookAtTarget>();
        CutSceneCamera.SetActive(false);

        // The interface.
        var canvas = Create("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        TimerText = Widget(canvas, "Timer Text", new Text { Value = "--:--" });
        HurryText = Widget(canvas, "Hurry Text", new Image()).GameObject;
        var helpBox = Widget(canvas, "Short Help Dialoge", new Image());
        HelpBox = helpBox.GameObject;
        HelpText = Widget(HelpBox, "Help Text", new Text());
        HelpBox.SetActive(false);

        ControlsPanel = Widget(canvas, "Objective Button", new Image()).GameObject;
        var ring = Widget(canvas, "Joystick", new Image());
        Joystick = ring.GameObject;
        var knob = Widget(Joystick, "Knob", new Image());
        JoystickImages = [ring, knob];
        var hiddenKnob = Widget(Joystick, "Spare Knob", new Image());
        hiddenKnob.GameObject.SetActive(false);
        SpareJoystickImage = hiddenKnob;
        JoystickHelper = Create("Joystick Arrows");

        (FirstBox, FirstLine, FirstTyper) = SpeechBox(canvas, "First Person Box");
        (SecondBox, SecondLine, SecondTyper) = SpeechBox(canvas, "Second Person Box");
        var skipImage = Widget(canvas, "Skip Button", new Image());
        SkipButton = skipImage.GameObject.AddComponent(new Button { TargetGraphic = skipImage });
        SkipButton.GameObject.SetActive(false);

        NoteText = Widget(canvas, "Note Text", new Text { Value = "Before" });
        NoteAudio = NoteText.GameObject.AddComponent(new AudioSource { Loop = true });
        NoteTyper = NoteText.GameObject.AddComponent<Typer>();

        var objective = Widget(canvas, "Objective Screen", new Image());
        ObjectiveScreen = objective.GameObject;
        objective.RectTransform.AnchorMin = Vector2.Zero;
        objective.RectTransform.AnchorMax = Vector2.One;
        objective.RectTransform.SizeDelta = Vector2.Zero;
        objective.RaycastTarget = false;
        ObjectiveText = Widget(ObjectiveScreen, "Objective Text", new Text { Value = "Text set by the scene" });
        var okImage = Widget(ObjectiveScreen, "Objective Ok Button", new Image());
        okImage.RectTransform.SizeDelta = new Vector2(300, 100);
        ObjectiveOk = okImage.GameObject.AddComponent(new Button { TargetGraphic = okImage });
        ObjectiveScreen.SetActive(false);

        CompletedDialog = Widget(canvas, "Level Complete Dialog", new Image()).GameObject;
        CompletedDialog.SetActive(false);
        FailedDialog = Widget(canvas, "Level Failed Dialog", new Image()).GameObject;
        FailedDialog.SetActive(false);
        BlackScreen = Widget(canvas, "Black Screen", new Image { Color = Color.Black, RaycastTarget = false });
        BlackScreen.GameObject.SetActive(false);

        // The managers, as the rig adds them.
        Managers = Create("Managers");
        CutScenes = new CutScenePlayer[CutSceneCount];
        var entries = new CameraTransformsWithType[CutSceneCount];
        for (int i = 0; i < CutSceneCount; i++)
        {
            var go = Create($"Cut Scene {i}", Managers);
            CutScenes[i] = go.AddComponent(new CutScenePlayer { CameraTransform = CutSceneCamera.Transform });
            go.SetActive(false);
            entries[i] = new CameraTransformsWithType { description = $"entry {i}", camTransform = CutScenes[i] };
        }
        Voice = Managers.AddComponent<AudioSource>();
        TypingClip = AudioClip.Silence("Typing", 30f);
        Sounds = Managers.AddComponent(new SoundsHandler
        {
            audioSource = Voice,
            soundsDetails = [new SoundsDetails { audio_Type = Audio_Type.Typing, audioClip = TypingClip }],
        });
        Cameras = Managers.AddComponent(new CameraPositionController
        {
            objectiveCam = CutSceneCamera,
            thirdPersonCamera = PlayCamera,
            transformsWithTypes = entries,
        });
        Controls = Managers.AddComponent(new UIToggleHandler
        {
            joyStick = Joystick,
            objectsToDisable = [ControlsPanel],
            joyStickRelatedObjects = [JoystickHelper],
        });
        Fade = Managers.AddComponent(new BlackOutFadeInOut { blackScreenImage = BlackScreen });
        Help = Managers.AddComponent(new DialogeHandler
        {
            shortHelpDialoge = HelpBox,
            shortHelpDialogeText = HelpText,
            defaultShortText = "Default help",
        });
        Countdown = Managers.AddComponent(new Timer { TimerText = TimerText, HurryText = HurryText });
        Chat = Managers.AddComponent(new ChatingSystem
        {
            firstPersonBox = FirstBox,
            secondPersonBox = SecondBox,
            chatSkipButton = SkipButton,
        });
        Animation = Managers.AddComponent(new PlayerAnimationAndPositionHandler { animatedPlayer = AnimatedPlayer });
        Controller = Managers.AddComponent(new GameController
        {
            playStartingAnimation = false,
            levelInfo = Records,
            levelsOrder = [0, 1, 2],
            freeMode = new FreeModeInfo { vehiclePosition = freeMark.Transform, parentLevelObject = FreeRoot },
            player = Player,
            gameCompleteDialog = CompletedDialog,
            gameFailedDialog = FailedDialog,
            showObjectiveScreen = true,
            objectiveText = ObjectiveText,
            objectiveScreen = ObjectiveScreen,
        });
        ObjectiveOk.OnClick.AddListener(Controller.objectiveOkClickListener);
        SkipButton.OnClick.AddListener(Chat.skipCurrentChat);
    }

    public HeadlessHost Host { get; }
    public GameRuntime Runtime => Host.Runtime;
    public InMemoryPreferenceStore Prefs { get; }
    public GameLog Log => Host.Log;

    public LevelInfo[] Records { get; }
    public GameObject[] LevelRoots { get; }
    public GameObject FreeRoot { get; }
    public GameObject Player { get; }
    public GameObject AnimatedPlayer { get; }
    public GameObject PlayCamera { get; }
    public OrbitCameraRig CameraRig { get; }
    public GameObject CutSceneCamera { get; }
    public CutScenePlayer[] CutScenes { get; }
    public Text TimerText { get; }
    public GameObject HurryText { get; }
    public GameObject HelpBox { get; }
    public Text HelpText { get; }
    public GameObject ControlsPanel { get; }
    public GameObject Joystick { get; }
    public Image[] JoystickImages { get; }
    public Image SpareJoystickImage { get; }
    public GameObject JoystickHelper { get; }
    public Image FirstBox { get; }
    public Text FirstLine { get; }
    public Typer FirstTyper { get; }
    public Image SecondBox { get; }
    public Text SecondLine { get; }
    public Typer SecondTyper { get; }
    public Button SkipButton { get; }
    public Text NoteText { get; }
    public AudioSource NoteAudio { get; }
    public Typer NoteTyper { get; }
    public GameObject ObjectiveScreen { get; }
    public Text ObjectiveText { get; }
    public Button ObjectiveOk { get; }
    public GameObject CompletedDialog { get; }
    public GameObject FailedDialog { get; }
    public Image BlackScreen { get; }
    public GameObject Managers { get; }
    public AudioSource Voice { get; }
    public AudioClip TypingClip { get; }
    public SoundsHandler Sounds { get; }
    public CameraPositionController Cameras { get; }
    public UIToggleHandler Controls { get; }
    public BlackOutFadeInOut Fade { get; }
    public DialogeHandler Help { get; }
    public Timer Countdown { get; }
    public ChatingSystem Chat { get; }
    public PlayerAnimationAndPositionHandler Animation { get; }
    public GameController Controller { get; }

    /// <summary>How many times the result scene has been loaded.</summary>
    public int ResultLoads { get; private set; }

    public string SceneName => Runtime.Scenes.ActiveSceneName;

    /// <summary>Scaled game seconds since the run began.</summary>
    public double Time => Runtime.Clock.Time;

    public double RealTime => Runtime.Clock.RealTime;

    public float TimeScale
    {
        get => Runtime.Clock.TimeScale;
        set => Runtime.Clock.TimeScale = value;
    }

    public List<string> Errors => Log.Recent.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();

    public List<string> Infos => Log.Recent.Where(l => l.Level == LogLevel.Info).Select(l => l.Message).ToList();

    public GameObject Create(string name, GameObject? parent = null) => Runtime.Scenes.ActiveScene.CreateObject(name, parent);

    public void Frame() => Host.Frame();

    public void Frames(int count) => Host.Frames(count);

    /// <summary>Runs frames for this many real seconds.</summary>
    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    public bool RunUntil(Func<bool> condition, double maxSeconds = 30) => Host.RunUntil(condition, maxSeconds);

    /// <summary>Runs frames, calling <paramref name="sample"/> after each, for this many real seconds.</summary>
    public void Watch(double seconds, Action sample)
    {
        int frames = (int)Math.Ceiling(seconds / Host.FrameLength - 1e-6);
        for (int i = 0; i < frames; i++)
        {
            Host.Frame();
            sample();
        }
    }

    /// <summary>Confirms the objective screen with a click on its button, as the player does.</summary>
    public void ConfirmObjective() => Host.Click(ObjectiveOk);

    private static T Widget<T>(GameObject parent, string name, T component) where T : Component
    {
        var go = parent.Scene.CreateObject(name, parent);
        go.AddComponent<RectTransform>();
        return go.AddComponent(component);
    }

    private (Image Box, Text Line, Typer Typer) SpeechBox(GameObject canvas, string name)
    {
        var box = Widget(canvas, name, new Image());
        var line = Widget(box.GameObject, "Line", new Text());
        line.GameObject.AddComponent(new AudioSource { Loop = true });
        var typer = line.GameObject.AddComponent<Typer>();
        box.GameObject.SetActive(false);
        return (box, line, typer);
    }

    /// <summary>
    /// Unloads the stage so its components are destroyed and let go of their class-level instances,
    /// and puts the outcome of the last level back to the value a run starts with.
    /// </summary>
    public void Dispose()
    {
        Runtime.Scenes.LoadSceneNow(EmptySceneName);
        GameController.levelCompleteStatus = LevelCompleteStatus.Successful;
        GameController.LastLevelReward = 0;
        Host.Dispose();
    }
}
