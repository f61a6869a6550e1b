using System.Numerics;
using SunnysideDays.Content.Characters;
using SunnysideDays.Content.Gameplay.School;
using SunnysideDays.Content.Levels;
using SunnysideDays.Content.Levels.Home;
using SunnysideDays.Content.Levels.School;
using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Tasks;
using SunnysideDays.Game.Tests.Support;
using Trevolk;

namespace SunnysideDays.Game.Tests.Tasks;

/// <summary>
/// The level stage (level 0 running, no objective screen) with the kitchen and classroom tasks
/// built by the levels' own builders on level 0: the toaster with its gauge, the table marker and
/// the two plates; the grading desk with three papers of the game's pool that earn A, F and B;
/// three children of the class on their seats, with a place marker each; the sit-down button;
/// the interface-sound manager and the two greetings among the voice lines.
/// Every clip started is written to <see cref="Started"/> with the real time it started at.
/// </summary>
internal sealed class TaskStage : IDisposable
{
    public const int StudentCount = 3;

    public TaskStage(float frameLength = LevelStage.Frame64)
    {
        Stage = new LevelStage();
        Stage.Host.FrameLength = frameLength;
        Stage.Controller.showObjectiveScreen = false;
        Stage.Sounds.soundsDetails =
        [
            new SoundsDetails { audio_Type = Audio_Type.Good_Morning_Teacher, audioClip = TeacherGreeting },
            new SoundsDetails { audio_Type = Audio_Type.Good_Morning_Students, audioClip = StudentsGreeting },
        ];
        InterfaceSounds = Stage.Managers.AddComponent<SoundManager>();
        Stage.Runtime.Audio.ClipStarted += clip => Started.Add((clip.Name, Stage.RealTime));
        var level = Stage.Wiring.Scripts[0];
        var scene = Stage.Runtime.Scenes.ActiveScene;

        // The first-person arms' animator on the player, which the hand IK poses.
        PlayerAnimator = Stage.Player.GetComponent<Animator>()!;

        // The kitchen, by the first morning's builder: line 1 of level 0 is the one the toaster shows.
        var spot = level.Place("Toaster Spot", new Vector3(2, 0, 1), 90);
        var toaster = GoodMorningLevel.Toaster(level, spot, level.Help("second"), level.Help("third"),
            level.Place("Mom's Kitchen Chair", new Vector3(3.25f, 0, -2.88f), 0), 0.76f);
        Toaster = toaster.Handler;
        Toaster.toastCompleteClip = ToastReady;
        GaugeHolder = toaster.Gauge.Holder;
        GaugeHolder.AddComponent(new SwitchProbe("gauge", Journal));
        Gauge = toaster.Gauge.Fill;
        TableMarker = Toaster.lunchTableDestination!;
        PlateInHand = Toaster.lunchPlateInHand!;
        PlateOnTable = Toaster.lunchPlateOnTable!;
        Hands = Stage.Player.GetComponent<PlayersActionsIK>()!;

        // The grading desk, by the grading level's builder, with three papers of the pool.
        var pool = LevelTextReader.Open(Stage.Runtime, "Levels/Grading Papers").Papers();
        var stack = PaperGrades.Select(g => pool.First(p => GradingRule.GradeFor(p.RightAnswers) == (int)g)).ToList();
        (Grades, var panel) = GradingPapersLevel.Desk(level, stack);
        GradingUI = panel.Root;
        CorrectMark = panel.CorrectMark;
        WrongMark = panel.WrongMark;
        MistakesText = panel.MistakesText;
        MistakesText.Value = "set by the scene";
        Papers = panel.Papers.Select(p => p.View).ToArray();

        // The classroom: three of the class on their seats, a place beside each, and the sit-down button.
        var seats = new Transform[StudentCount];
        for (int i = 0; i < StudentCount; i++) seats[i] = level.Place($"Seat {i}", new Vector3(-3 + 1.2f * i, 0, 4), 180);
        SitDownButton = SitDownPanel.Build(Stage.GameFrame.Canvas).GameObject;
        var cast = ClassroomCast.Build(scene, level.Root, seats, SitDownButton);
        Quiz = cast.Quiz;
        Entrance = cast.Entrance;
        Students = Quiz.studentAnimators.Select(a => a!).ToArray();
        Markers = new GameObject[StudentCount];
        for (int i = 0; i < StudentCount; i++)
        {
            var beside = level.Place($"Beside Seat {i}", seats[i].Position + new Vector3(0.6f, 0, 0), 270);
            Markers[i] = PlaceMarker.Build(scene, level.Root, $"Student {i} Place", beside).GameObject;
            Markers[i].SetActive(false);
        }
        Quiz.destination = Markers;

        Stage.Frame();
        Journal.Clear();
    }

    /// <summary>The right grade of each paper, in the order they are graded.</summary>
    public static readonly GradeHandler.Grades[] PaperGrades = [GradeHandler.Grades.A, GradeHandler.Grades.F, GradeHandler.Grades.B];

    public LevelStage Stage { get; }
    public SoundManager InterfaceSounds { get; }
    public AudioClip ToastReady { get; } = AudioClip.Silence("Toast Ready", 0.5f);
    public AudioClip TeacherGreeting { get; } = AudioClip.Silence("Good Morning Teacher", 1.5f);
    public AudioClip StudentsGreeting { get; } = AudioClip.Silence("Good Morning Students", 1.5f);
    public List<(string Clip, double At)> Started { get; } = new();
    public List<string> Journal { get; } = new();

    public GameObject GaugeHolder { get; }
    public Image Gauge { get; }
    public GameObject TableMarker { get; }
    public GameObject PlateInHand { get; }
    public GameObject PlateOnTable { get; }
    public Animator PlayerAnimator { get; }
    public PlayersActionsIK Hands { get; }
    public ToasterHandler Toaster { get; }

    public GameObject GradingUI { get; }
    public GameObject CorrectMark { get; }
    public GameObject WrongMark { get; }
    public Text MistakesText { get; }
    public GameObject[] Papers { get; }
    public GradeHandler Grades { get; private set; }

    public Animator[] Students { get; }
    public GameObject[] Markers { get; }
    public OralQuizHandler Quiz { get; }
    public GameObject SitDownButton { get; }
    public ClassroomEntrance Entrance { get; }

    public double RealTime => Stage.RealTime;

    public double Time => Stage.Time;

    /// <summary>Each student's "AnimInt", in quiz order.</summary>
    public int[] StudentStates()
    {
        var states = new int[StudentCount];
        for (int i = 0; i < StudentCount; i++) states[i] = Students[i].GetInteger("AnimInt");
        return states;
    }

    /// <summary>The state a student's controller is in, or blending into.</summary>
    public string Heading(int student)
    {
        var a = Students[student];
        return (a.IsInTransition(0) ? a.GetNextAnimatorStateInfo(0) : a.GetCurrentAnimatorStateInfo(0)).Name;
    }

    /// <summary>Which place markers are on, in quiz order.</summary>
    public bool[] MarkersOn()
    {
        var on = new bool[StudentCount];
        for (int i = 0; i < StudentCount; i++) on[i] = Markers[i].ActiveSelf;
        return on;
    }

    /// <summary>Which papers are on show.</summary>
    public bool[] PapersOn()
    {
        var on = new bool[Papers.Length];
        for (int i = 0; i < Papers.Length; i++) on[i] = Papers[i].ActiveSelf;
        return on;
    }

    public int Count(string clip)
    {
        int n = 0;
        foreach (var s in Started)
            if (s.Clip == clip) n++;
        return n;
    }

    private GameObject Off(string name, GameObject? parent = null)
    {
        var go = Stage.Create(name, parent);
        go.SetActive(false);
        return go;
    }

    public void Dispose() => Stage.Dispose();
}
