using SunnysideDays.Content.Characters;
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
/// wired as the levels wire them: the toaster with its gauge in a holder, the table marker and the
/// two plates, the player's hand IK on an animated player; a stack of three papers graded A, F and
/// B; three students on the students' controller with a place marker each; the sit-down button;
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

        // The kitchen. An image's gauge is full until the toaster's first frame empties it.
        var canvas = Stage.HelpBox.Parent!;
        GaugeHolder = Stage.Create("Toast Gauge", canvas);
        GaugeHolder.AddComponent<RectTransform>();
        GaugeHolder.AddComponent(new SwitchProbe("gauge", Journal));
        var fill = Stage.Create("Toast Fill", GaugeHolder);
        fill.AddComponent<RectTransform>();
        Gauge = fill.AddComponent(new Image { Type = ImageType.Filled, FillAmount = 1f });
        GaugeHolder.SetActive(false);
        TableMarker = Off("Lunch Table Place");
        PlateInHand = Off("Lunch Plate In Hand");
        PlateOnTable = Off("Lunch Plate On Table");

        PlayerAnimator = Stage.Player.AddComponent<Animator>();
        PlayerAnimator.Controller = CharacterControllers.Adult();
        Hands = Stage.Player.AddComponent(new PlayersActionsIK { rightTransform = PlateInHand.Transform });

        Toaster = Stage.Create("Toaster").AddComponent(new ToasterHandler
        {
            fillingImage = Gauge,
            toastCompleteClip = ToastReady,
            lunchTableDestination = TableMarker,
            lunchPlateInHand = PlateInHand,
            lunchPlateOnTable = PlateOnTable,
        });

        // The grading desk.
        GradingUI = Off("Grading UI");
        CorrectMark = Off("Correctly Checked", GradingUI);
        WrongMark = Off("Wrongly Checked", GradingUI);
        var text = Stage.Create("Mistakes Text", GradingUI);
        text.AddComponent<RectTransform>();
        MistakesText = text.AddComponent(new Text { Value = "set by the scene" });
        Papers = new GameObject[PaperGrades.Length];
        var papers = new GradeHandler.Paper[PaperGrades.Length];
        for (int i = 0; i < PaperGrades.Length; i++)
        {
            Papers[i] = Off($"Paper {i + 1}", GradingUI);
            papers[i] = new GradeHandler.Paper { paper = Papers[i], grades = PaperGrades[i] };
        }
        Grades = Stage.Create("Grading").AddComponent(new GradeHandler
        {
            gradingUI = GradingUI,
            papers = papers,
            wronglyChecked = WrongMark,
            correctlyChecked = CorrectMark,
            mistakesText = MistakesText,
        });

        // The classroom.
        Students = new Animator[StudentCount];
        Markers = new GameObject[StudentCount];
        for (int i = 0; i < StudentCount; i++)
        {
            Students[i] = Stage.Create($"Student {i}").AddComponent<Animator>();
            Students[i].Controller = CharacterControllers.Student();
            Markers[i] = Off($"Student {i} Place");
        }
        Quiz = Stage.Create("Oral Quiz").AddComponent(new OralQuizHandler { destination = Markers, studentAnimators = Students });
        SitDownButton = Stage.Create("Sit Down Button");
        Entrance = Stage.Create("Classroom Entrance").AddComponent(new ClassroomEntrance { sitDownButton = SitDownButton });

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
    public GradeHandler Grades { get; }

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
