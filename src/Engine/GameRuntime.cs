using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Platform;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Resources;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Engine.Timing;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Engine;

/// <summary>
/// One running game: the clock, input, stores, scenes and the frame loop that both backends drive.
/// A frame runs: first-frame calls, physics steps (components' physics calls, then the physics
/// world's step and its trigger and contact notifications), pointer input, per-frame calls, delayed calls,
/// timed sequences, after-frame calls, the interface pass, then destruction and scene swaps.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    public GameRuntime(RuntimeServices services)
    {
        Log = services.Log;
        Prefs = services.Prefs;
        Resources = services.Resources;
        Device = services.Device;
        Clock = new GameClock();
        Input = new InputState();
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceRunner(this);
        DelayedCalls = new DelayedCallScheduler(this);
        Scenes = new SceneManager(this);
        Audio = new AudioSystem(services.Audio);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Current = this;
    }

    /// <summary>The runtime of this process, for the game's class-level accessors (settings, constants).</summary>
    public static GameRuntime? Current { get; private set; }

    public GameLog Log { get; }
    public IPreferenceStore Prefs { get; }
    public ResourceStore Resources { get; }
    public IDeviceServices Device { get; }
    public GameClock Clock { get; }
    public InputState Input { get; }
    public SceneManager Scenes { get; }
    public AudioSystem Audio { get; }
    public UiSystem Ui { get; }
    public PhysicsWorld Physics { get; }
    public SequenceRunner Sequences { get; }
    public DelayedCallScheduler DelayedCalls { get; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Set when the game asked to quit; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Fires once per physics step, after the components' physics calls, the physics world's step and its notifications.</summary>
    public event Action? PhysicsStepped;

    public long FrameCount => Clock.FrameCount;

    /// <summary>
    /// The game's random numbers: every draw the game makes (papers to grade, a promotion picture,
    /// a level to go on to) comes from here, so a recorded run drawn again from its seed draws alike.
    /// </summary>
    public Random Random { get; private set; } = new();

    /// <summary>Starts the game's random numbers afresh from <paramref name="seed"/>.</summary>
    public void Reseed(int seed) => Random = new Random(seed);

    /// <summary>Records each frame's length and input as it begins (see <see cref="InputRecorder.Begin"/>); null when not recording.</summary>
    public InputRecorder? Recorder { get; internal set; }

    public void Quit()
    {
        Log.Info("Quit requested.");
        QuitRequested = true;
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/>; input must already hold this frame's state.</summary>
    public void Step(float realSeconds)
    {
        Recorder?.Capture(realSeconds);
        int physicsSteps = Clock.BeginFrame(realSeconds);
        Lifecycle.RunStarts();
        for (int i = 0; i < physicsSteps; i++)
        {
            Clock.InFixedStep = true;
            Lifecycle.RunFixedUpdate();
            Physics.Step(GameClock.FixedStep);
            PhysicsStepped?.Invoke();
            Clock.InFixedStep = false;
        }
        Ui.Layout();
        Ui.ProcessPointer(Input);
        Ui.Navigator.Process(Input, Clock.UnscaledDeltaTime);
        Lifecycle.RunUpdate();
        DelayedCalls.Tick();
        Sequences.Tick();
        Lifecycle.RunLateUpdate();
        Ui.AdvanceFades(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Audio.Tick(Clock.UnscaledDeltaTime);
        Ui.Gui.Begin(Input);
        Lifecycle.RunGui(Ui.Gui);
        Ui.Gui.End();
        Lifecycle.FlushDestroyed();
        Scenes.EndOfFrame();
        Lifecycle.FlushDestroyed();
        Ui.Layout();
        Ui.ApplyTints();
    }

    // ----- world-wide operations -----

    /// <summary>Destroys an object (and its subtree) at the end of this frame, or after a delay in game time.</summary>
    public void Destroy(GameObject? go, float delay = 0f)
    {
        if (go == null || go.IsDestroyed) return;
        if (delay <= 0f) { Lifecycle.QueueDestroy(go); return; }
        var anchor = DestroyAnchor();
        DelayedCalls.Schedule(anchor, "Destroy", () => Lifecycle.QueueDestroy(go), delay);
    }

    public void Destroy(Component? component)
    {
        if (component != null) Lifecycle.QueueDestroy(component);
    }

    public void DontDestroyOnLoad(GameObject go) => Scenes.DontDestroyOnLoad(go);

    /// <summary>The first running object with this tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in Scenes.AllLiveObjects())
            if (go.ActiveInHierarchy && go.Tag == tag) return go;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in Scenes.AllLiveObjects())
            if (go.ActiveInHierarchy && go.Tag == tag) list.Add(go);
        return list;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in Scenes.AllLiveObjects())
            if ((includeInactive || go.ActiveInHierarchy) && go.GetComponent<T>() is { } c) return c;
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in Scenes.AllLiveObjects())
            if (includeInactive || go.ActiveInHierarchy)
                foreach (var c in go.Components)
                    if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>The camera that draws: the running camera with the highest depth (the latest on a tie).</summary>
    public Camera? ActiveCamera()
    {
        Camera? best = null;
        foreach (var go in Scenes.AllLiveObjects())
            if (go.ActiveInHierarchy && go.GetComponent<Camera>() is { IsActiveAndEnabled: true } cam &&
                (best == null || cam.Depth >= best.Depth))
                best = cam;
        return best;
    }

    internal void ReportException(Component c, Exception e) =>
        Log.Error($"{c.GetType().Name} on '{c.GameObject?.Name}': {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    private Component? _destroyAnchor;

    // Delayed destruction is owned by a hidden survivor, so it outlives the scene that asked for it
    // only as long as the object it destroys does.
    private Component DestroyAnchor()
    {
        if (_destroyAnchor is { IsDestroyed: false }) return _destroyAnchor;
        var go = Scenes.Persistent.CreateObject("Engine");
        _destroyAnchor = go.AddComponent<EngineAnchor>();
        return _destroyAnchor;
    }

    private sealed class EngineAnchor : Component;

    /// <summary>
    /// Shuts the runtime down: the live objects are destroyed first, so their destruction hooks run
    /// (managers let go of their class-level instances) before the audio and the store close.
    /// </summary>
    public void Dispose()
    {
        Scenes.UnloadAll();
        Audio.StopAll();
        if (Current == this) Current = null;
        (Prefs as IDisposable)?.Dispose();
    }
}
