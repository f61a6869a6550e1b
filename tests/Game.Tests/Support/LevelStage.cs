using System.Numerics;
using SunnysideDays.Content.Gameplay;
using SunnysideDays.Content.InterfaceKit;
using SunnysideDays.Content.Levels;
using SunnysideDays.Engine;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.CutScene;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Resources;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Presentation;
using Timer = SunnysideDays.Game.Presentation.Timer;

namespace SunnysideDays.Game.Tests.Support;

/// <summary>
/// The gameplay scene's frame in a headless runtime, built by the game's own builders: the level
/// interface (<see cref="GameplayFrame"/>), the player, cameras and managers (<see cref="GameplayRig"/>),
/// the animated Mom, and three small levels written with the game's level script, each with its
/// own texts: its root, start mark, time, objective and three help lines. The cut-scene entries
/// are six still views with the opening on entry 4. The player stands on a pad of floor, and a
/// stub result scene counts how often it is loaded.
///
/// The scene is built when the stage is made, so every component is awake at once and takes its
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
        Host = new HeadlessHost(Prefs, assetsFolder: ResourceStore.DefaultFolder) { FrameLength = Frame64 };
        for (int i = 0; i < LevelCount; i++)
            Runtime.Resources.Register($"Levels/Stage {i}", new LevelTexts
            {
                Objective = $"Objective of level {i}",
                TimeLimitMinutes = 2 + i,
                Help = { ["start"] = $"Level {i} help 0", ["second"] = $"Level {i} help 1", ["third"] = $"Level {i} help 2" },
            });
        Runtime.Scenes.Register(StageSceneName, Build);
        Runtime.Scenes.Register(EmptySceneName, _ => { });
        Runtime.Scenes.Register(PrefsConstants.GAME_COMPLETE_SCENE_NAME, scene => scene.CreateObject(ResultMarker));
        Runtime.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name == PrefsConstants.GAME_COMPLETE_SCENE_NAME) ResultLoads++;
        };
        Runtime.Scenes.LoadSceneNow(StageSceneName);
        GameController.levelCompleteStatus = LevelCompleteStatus.Successful;
    }

    private void Build(Scene scene)
    {
        GameFrame = GameplayFrame.Build(scene);
        Rig = GameplayRig.Build(scene, GameFrame);
        Wiring = new SceneWiring(scene, Rig, GameFrame);
        AnimatedPlayer = AnimatedMother.Build(scene, Rig);

        // Three levels, each with its own root, start mark, time, objective and help lines.
        Records = new LevelInfo[LevelCount];
        LevelRoots = new GameObject[LevelCount];
        for (int i = 0; i < LevelCount; i++)
        {
            var script = new LevelScript(Wiring, $"Stage {i}");
            script.Help("second");
            script.Help("third");
            var mark = script.Place($"Level {i} Start", new Vector3(10 * i + 1, 0, -4), 30 * i + 15);
            Pad(scene, mark.Position);
            LevelRoots[i] = script.Root;
            Records[i] = script.Record($"Level {i}", mark, [], []);
        }
        FreeRoot = scene.CreateObject("Free Mode");
        FreeRoot.SetActive(false);
        var freeMark = scene.CreateObject("Free Mode Start");
        freeMark.Transform.Position = new Vector3(-20, 0, 7);
        freeMark.Transform.EulerAngles = new Vector3(0, 200, 0);
        Pad(scene, freeMark.Transform.Position);

        // Six still views; the opening fly-through takes entry 4, as the level controller plays it.
        CutScenes = new CutScenePlayer[CutSceneCount];
        for (int i = 0; i < CutSceneCount; i++)
        {
            var at = new Vector3(i, 1.6f, -6);
            var view = i == GameController.OpeningCutSceneEntry
                ? Wiring.Opening("opening", Rig.CutScene(scene, "Cut Scene Opening").AddKey(0f, at, at + Vector3.UnitZ))
                : Wiring.View($"entry {i}", at, at + Vector3.UnitZ);
            CutScenes[view.Index] = view.Player;
        }

        // What the tests read the scene's own values by: texts the scene set before the level wrote them.
        GameFrame.TimerText.Value = "--:--";
        GameFrame.ObjectiveText.Value = "Text set by the scene";
        Rig.Help.defaultShortText = "Default help";

        // A spare knob that starts hidden, and an arrow that belongs with the joystick.
        var spare = UiKit.Panel(GameFrame.Joystick.GameObject, "Spare Knob", Color.White, 10);
        spare.GameObject.SetActive(false);
        SpareJoystickImage = spare;
        JoystickHelper = scene.CreateObject("Joystick Arrows");
        Rig.Controls.joyStickRelatedObjects = [JoystickHelper];

        // A note typed as an objective, outside any talk.
        NoteText = UiKit.Label(GameFrame.Canvas, "Note Text", "Before", 30, Theme.Ink);
        NoteAudio = NoteText.GameObject.AddComponent(new AudioSource { Loop = true });
        NoteTyper = NoteText.GameObject.AddComponent<Typer>();

        Rig.Controller.playStartingAnimation = false;
        Rig.Controller.levelInfo = Records;
        Rig.Controller.levelsOrder = [0, 1, 2];
        Rig.Controller.freeMode = new FreeModeInfo { vehiclePosition = freeMark.Transform, parentLevelObject = FreeRoot };
    }

    /// <summary>A patch of floor round a start mark, so the player stands where she is put; the rest of the stage is open for tests' own floors.</summary>
    private static void Pad(Scene scene, Vector3 at)
    {
        var pad = scene.CreateObject("Floor Pad");
        pad.Transform.Position = at;
        pad.AddComponent(new BoxCollider { Size = new Vector3(4, 1, 4), Center = new Vector3(0, -0.5f, 0) });
    }

    public HeadlessHost Host { get; }
    public GameRuntime Runtime => Host.Runtime;
    public InMemoryPreferenceStore Prefs { get; }
    public GameLog Log => Host.Log;

    public GameplayFrame GameFrame { get; private set; } = null!;
    public GameplayRig Rig { get; private set; } = null!;
    public SceneWiring Wiring { get; private set; } = null!;

    public LevelInfo[] Records { get; private set; } = null!;
    public GameObject[] LevelRoots { get; private set; } = null!;
    public GameObject FreeRoot { get; private set; } = null!;
    public GameObject Player => Rig.Player;
    public GameObject AnimatedPlayer { get; private set; } = null!;
    public GameObject PlayCamera => Rig.PlayCamera;
    public GameObject CutSceneCamera => Rig.CutSceneCamera;
    public CutScenePlayer[] CutScenes { get; private set; } = null!;
    public Text TimerText => GameFrame.TimerText;
    public GameObject HurryText => GameFrame.HurryText;
    public GameObject HelpBox => GameFrame.HelpBox;
    public Text HelpText => GameFrame.HelpText;

    /// <summary>One of the play controls that hiding the interface switches off: the objective button.</summary>
    public GameObject ControlsPanel => GameFrame.ObjectiveButton.GameObject;
    public GameObject Joystick => GameFrame.Joystick.GameObject;

    /// <summary>The joystick's ring and knob, the images that are on when the interface collects them.</summary>
    public Image[] JoystickImages => [Joystick.GetComponent<Image>()!, GameFrame.Joystick.Knob!];
    public Image SpareJoystickImage { get; private set; } = null!;
    public GameObject JoystickHelper { get; private set; } = null!;
    public Image FirstBox => GameFrame.FirstSpeechBox;
    public Text FirstLine => FirstBox.GameObject.Find("Line")!.GetComponent<Text>()!;
    public Typer FirstTyper => FirstLine.GameObject.GetComponent<Typer>()!;
    public Image SecondBox => GameFrame.SecondSpeechBox;
    public Text SecondLine => SecondBox.GameObject.Find("Line")!.GetComponent<Text>()!;
    public Typer SecondTyper => SecondLine.GameObject.GetComponent<Typer>()!;
    public Button SkipButton => GameFrame.SkipButton;
    public Text NoteText { get; private set; } = null!;
    public AudioSource NoteAudio { get; private set; } = null!;
    public Typer NoteTyper { get; private set; } = null!;
    public GameObject ObjectiveScreen => GameFrame.ObjectiveScreen;
    public Text ObjectiveText => GameFrame.ObjectiveText;
    public Button ObjectiveOk => GameFrame.ObjectiveOk;
    public GameObject CompletedDialog => GameFrame.CompletedDialog;
    public GameObject FailedDialog => GameFrame.FailedDialog;
    public Image BlackScreen => GameFrame.BlackScreen;
    public GameObject Managers => Rig.Managers;
    public AudioSource Voice => Sounds.audioSource!;

    /// <summary>The game's own typing sound.</summary>
    public AudioClip TypingClip => Rig.Sounds.getAudioClipOfType(Audio_Type.Typing)!;
    public SoundsHandler Sounds => Rig.Sounds;
    public CameraPositionController Cameras => Rig.Cameras;
    public UIToggleHandler Controls => Rig.Controls;
    public BlackOutFadeInOut Fade => Rig.Fade;
    public DialogeHandler Help => Rig.Help;
    public Timer Countdown => Rig.Countdown;
    public ChatingSystem Chat => Rig.Chat;
    public PlayerAnimationAndPositionHandler Animation => Wiring.Animation;
    public GameController Controller => Rig.Controller;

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

    /// <summary>
    /// Unloads the stage so its components are destroyed and let go of their class-level instances,
    /// and puts the outcome of the last level back to the value a run starts with.
    /// </summary>
    public void Dispose()
    {
        Runtime.Scenes.LoadSceneNow(EmptySceneName);
        GameController.levelCompleteStatus = LevelCompleteStatus.Successful;
        GameController.levelFailCause = LevelFailCause.TimeUp;
        GameController.LastLevelReward = 0;
        Host.Dispose();
    }
}
