using SunnysideDays.Content.Gameplay;

namespace SunnysideDays.Content.Levels;

/// <summary>
/// What a level's script builds with: the level's root object, its texts, its help lines by name
/// and the shared lists through <see cref="SceneWiring"/>, and at the end its record. The help
/// line "start" is always line 0, the one the help box shows when the objective is confirmed;
/// the others are numbered in the order the script first asks for them.
/// </summary>
public sealed class LevelScript
{
    public const string StartLine = "start";

    private readonly List<dialogeTextWithEvent> _lines = new();
    private readonly Dictionary<string, HelpLine> _help = new();

    /// <param name="name">
    /// The level's name as the level list has it: its texts are "Levels/&lt;name&gt;" and its root
    /// object is "Level &lt;name&gt;".
    /// </param>
    /// <param name="level">
    /// False for the script of free mode, which is no level: its root is named plainly, and it is
    /// kept as the wiring's <see cref="SceneWiring.FreeMode"/>, not among its <see cref="SceneWiring.Scripts"/>.
    /// </param>
    public LevelScript(SceneWiring wiring, string name, bool level = true)
    {
        Wiring = wiring;
        Root = wiring.Scene.CreateObject(level ? "Level " + name : name);
        Texts = LevelTextReader.Open(wiring.Scene.Runtime, "Levels/" + name);
        Start = Help(StartLine);
        if (level) wiring.Scripts.Add(this);
        else wiring.FreeMode = this;
    }

    public SceneWiring Wiring { get; }
    public Scene Scene => Wiring.Scene;
    public GameplayRig Rig => Wiring.Rig;
    public GameplayFrame Frame => Wiring.Frame;
    public PlayerAnimationAndPositionHandler Animation => Wiring.Animation;

    /// <summary>The level's parent object: on while the level is played, off otherwise.</summary>
    public GameObject Root { get; }

    public LevelTextReader Texts { get; }

    /// <summary>Help line 0, shown when the objective is confirmed.</summary>
    public HelpLine Start { get; }

    /// <summary>The help line of this key from the level's texts, added to the record the first time it is asked for.</summary>
    public HelpLine Help(string key)
    {
        if (_help.TryGetValue(key, out var line)) return line;
        line = new HelpLine(Rig.Help, key, _lines.Count);
        _lines.Add(new dialogeTextWithEvent { description = key, shortText = Texts.Help(key) });
        _help.Add(key, line);
        // A line asked for after the record was made still belongs to it.
        if (_record != null) _record.helpTexts = _lines.ToArray();
        return line;
    }

    /// <summary>
    /// A help line whose number a task component reads (the toaster shows line 1 when the toast is
    /// ready): asked for first thing, before any other line takes that number.
    /// </summary>
    public HelpLine Numbered(int index, string key)
    {
        if (_help.TryGetValue(key, out var known) && known.Index == index) return known;
        if (_lines.Count != index || _help.ContainsKey(key))
            Scene.Runtime.Log.Error($"Help line \"{key}\" of \"{Texts.File}\" must be line {index}, but line {_lines.Count} is next.");
        return Help(key);
    }

    /// <summary>
    /// The level's last task is done: the clock stops and its hurry warning goes, so the wrap-up
    /// that follows (a staging, a talk, the class leaving) cannot fail a level that is won.
    /// </summary>
    public void TasksDone()
    {
        Rig.Countdown.StopTimer();
        Rig.Countdown.HideHurry();
    }

    /// <summary>A speaker's name from the level's texts.</summary>
    public string Name(string key) => Texts.Name(key);

    /// <summary>The talk of this key from the level's texts; its speakers' names go on the speech boxes.</summary>
    public Talk Talk(string key)
    {
        var texts = Texts.Talk(key);
        var lines = new (bool First, string Text, AudioClip? Voice)[texts.Lines.Count];
        for (int i = 0; i < lines.Length; i++)
        {
            var by = texts.Lines[i].By;
            if (by != texts.First && by != texts.Second)
                Scene.Runtime.Log.Error($"Level texts \"{Texts.File}\": a line of talk \"{key}\" is said by \"{by}\", who is not in the talk.");
            var voice = texts.Lines[i].Voice;
            lines[i] = (by == texts.First, texts.Lines[i].Text,
                voice.Length > 0 ? Scene.Runtime.Resources.Require<AudioClip>("Sounds/" + voice, "Voice") : null);
        }
        string first = texts.First.Length > 0 ? Name(texts.First) : "";
        string second = texts.Second.Length > 0 ? Name(texts.Second) : "";
        return Wiring.Talk(key, first, second, lines);
    }

    public CameraView View(string name, Vector3 at, Vector3 lookAt) => Wiring.View(name, at, lookAt);

    public CameraView View(string name, Transform camera) => Wiring.View(name, camera);

    public Staging Staging(string name, Transform place, CameraView? view, bool completesLevel, params AnimationTypes[] steps) =>
        Wiring.Staging(name, place, view, completesLevel, steps);

    /// <summary>A timed event list under the level's root, switched off until it is started.</summary>
    public TimedList Timed(string name, params ObjectsWithTime[] entries) => Wiring.Timed(name, Root, entries);

    /// <summary>A place under the level's root: its foot point, heading and, for a staging place, the pose taken there.</summary>
    public Transform Place(string name, Vector3 position, float yaw, AnimationDefiner? pose = null) =>
        Place(Scene, Root, name, position, yaw, pose);

    /// <summary>The same under another parent (a staging's own root).</summary>
    public static Transform Place(Scene scene, GameObject parent, string name, Vector3 position, float yaw, AnimationDefiner? pose = null)
    {
        var go = scene.CreateObject(name, parent);
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        if (pose != null) go.AddComponent(pose);
        return go.Transform;
    }

    /// <summary>The help lines asked for so far, in their numbers' order (for free mode's record).</summary>
    public dialogeTextWithEvent[] HelpTexts() => _lines.ToArray();

    /// <summary>The level's record, with the objective and the clock's minutes from its texts and the help lines asked for so far.</summary>
    public LevelInfo Record(string description, Transform playerPosition, GameObject[] enable, GameObject[] disable)
    {
        var record = new LevelInfo
        {
            levelDescription = description,
            playerPosition = playerPosition,
            levelTimeInMinutes = Texts.TimeLimitMinutes(),
            parentLevelObject = Root,
            objectiveInfo = new ObjectiveInfo { objectiveText = Texts.Objective() },
            helpTexts = _lines.ToArray(),
            objectsToEnable = enable,
            objectsToDisable = disable,
        };
        _record = record;
        return record;
    }

    private LevelInfo? _record;
}
