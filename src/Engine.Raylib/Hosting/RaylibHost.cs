using Raylib_cs;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Raylib.Audio;
using SunnysideDays.Engine.Raylib.Input;
using SunnysideDays.Engine.Raylib.Platform;
using SunnysideDays.Engine.Raylib.Rendering;
using SunnysideDays.Engine.Raylib.Text;
using SunnysideDays.Engine.Raylib.Ui;
using SunnysideDays.Engine.Resources;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Engine.Storage;
using static Raylib_cs.Raylib;

namespace SunnysideDays.Engine.Raylib.Hosting;

/// <summary>
/// The game in a native window: opens it, builds the runtime with the real log, store, sound and
/// device, and runs the frame loop (input, the runtime's step, the world, the interface) until the
/// window closes or the game quits. raylib is one window per process, so is this host.
/// </summary>
/// <example>
/// <code>
/// using var host = new RaylibHost(new RaylibHostOptions { Title = "Sunnyside Days" });
/// host.Run(runtime => GameScenes.Register(runtime), "StartupLoading");
/// </code>
/// </example>
public sealed partial class RaylibHost : IDisposable
{
    private static RaylibHost? _open;

    private readonly RaylibHostOptions _options;
    private readonly IAudioDevice _audio;
    private readonly TextureCache _textures;
    private readonly MeshCache _meshes;
    private readonly FontLibrary _fonts;
    private readonly WorldRenderer _world;
    private readonly FramePainter _painter;
    private readonly InterfaceRenderer _interface;
    private readonly GpuResourceSweep _sweep;
    private readonly RaylibInputReader _input = new();
    private readonly WindowModeToggle _windowMode;
    private bool _disposed;
    private readonly LoadCollector _collector = new();

    /// <summary>Opens the window and builds the runtime; no scene is loaded until <see cref="Start"/>.</summary>
    /// <exception cref="InvalidOperationException">A window is already open, or none could be opened.</exception>
    public RaylibHost(RaylibHostOptions? options = null)
    {
        if (_open != null) throw new InvalidOperationException("A game window is already open in this process.");
        _options = options ?? new RaylibHostOptions();
        // Never throws: a folder that cannot be made leaves the log on standard error and the store
        // in memory, each saying why, and the game starts all the same.
        string dataFolder = Path.GetFullPath(_options.DataFolder ?? PreferenceStoreLocation.DataFolder());
        Log = new GameLog(_options.LogToConsole, Path.Combine(dataFolder, RaylibHostOptions.LogFileName));
        RaylibTraceLog.Install(Log);
        // raylib carries on after the windowing library fails to start and then crashes the
        // process; with no desktop to draw on, say so and stop cleanly instead.
        if ((OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Log.Error("No display to open the game window on (neither DISPLAY nor WAYLAND_DISPLAY is set).");
            RaylibTraceLog.Uninstall();
            Log.Dispose();
            throw new InvalidOperationException("there is no display to open the window on (start it from a desktop session).");
        }

        // Opening the window is most of a start-up, and the preference file and the fonts need
        // no window: they are opened and read meanwhile on another thread. The log is not made
        // for two writers, so raylib's lines wait in a queue until that thread is done.
        var log = Log;
        var early = Task.Run(() => (Prefs: _options.Preferences ?? new SqlitePreferenceStore(Path.Combine(dataFolder, PreferenceStoreLocation.FileName), log), Fonts: FontFiles.Read()));
        RaylibTraceLog.Hold();
        bool opened;
        try
        {
            opened = OpenWindow();
        }
        finally
        {
            try { early.Wait(); } catch (AggregateException) { }
            RaylibTraceLog.Release();
        }
        if (!opened)
        {
            // No window: the store is closed all the same, so its file (and its lock) are let go.
            if (_options.Preferences == null && early.IsCompletedSuccessfully) (early.Result.Prefs as IDisposable)?.Dispose();
            Log.Error("The game window could not be opened (no display, or no OpenGL 3.3).");
            RaylibTraceLog.Uninstall();
            Log.Dispose();
            throw new InvalidOperationException("The game window could not be opened.");
        }
        var (prefs, fontFiles) = early.GetAwaiter().GetResult();
        _open = this;

        _audio = _options.Audio ? RaylibAudioDevice.Open(Log) : new SilentAudioDevice();
        _windowMode = new WindowModeToggle(Log, _options.Width, _options.Height);
        Device = new RaylibDeviceServices(Log, _windowMode);
        var resources = new ResourceStore(_options.AssetsFolder ?? ResourceStore.DefaultFolder, Log);
        Runtime = new GameRuntime(new RuntimeServices(Log, prefs, resources, _audio, Device));

        _textures = new TextureCache(Log);
        _meshes = new MeshCache(Log);
        _fonts = new FontLibrary(Log, fontFiles);
        _world = new WorldRenderer(Log, _meshes, _textures);
        _interface = new InterfaceRenderer(_fonts, _textures);
        _painter = new FramePainter(_world, _interface);
        _sweep = new GpuResourceSweep(_meshes, _textures);
        Runtime.Ui.TextMeasurer = new RaylibTextMeasurer(_fonts);
        Runtime.Ui.SetScreenSize(GetRenderWidth(), GetRenderHeight());
        Runtime.Scenes.SceneLoaded += OnSceneLoaded;
    }

    public GameRuntime Runtime { get; }

    public GameLog Log { get; }

    /// <summary>Whether the world pass skips what lies hidden behind walls and opaque panels (for the window tests' comparison).</summary>
    internal bool SkipsHiddenGeometry
    {
        get => _world.SkipsHidden;
        set => _world.SkipsHidden = value;
    }

    /// <summary>The rooms of the last frame's world pass, the one the camera stood in and how many parts of the world it could see (a line for the frame-time harness).</summary>
    public string DescribeRooms() => _world.DescribeRooms();

    /// <summary>When set, the world pass draws only the mesh renderers it accepts (for the frame-time harness's counts of one part of the world at a time).</summary>
    public Func<SunnysideDays.Engine.Rendering.MeshRenderer, bool>? DrawOnly
    {
        get => _world.DrawOnly;
        set => _world.DrawOnly = value;
    }

    /// <summary>Meshes and pictures that have a copy on the GPU now (window tests check what a scene change lets go).</summary>
    internal (int Meshes, int Textures) Uploaded => (_meshes.Count, _textures.Count);

    /// <summary>The device services the game sees; screenshots are asked for here.</summary>
    public RaylibDeviceServices Device { get; }

    /// <summary>True when sound really plays (false on machines without an output).</summary>
    public bool IsAudible => _audio.IsAudible;

    /// <summary>True when texts are drawn with a real TrueType font.</summary>
    public bool HasTrueTypeFont => _fonts.HasTrueType;

    public bool IsFullscreen => _windowMode.IsFullscreen;

    /// <summary>Registers the scenes through <paramref name="setup"/> and loads <paramref name="firstScene"/>.</summary>
    public void Start(Action<GameRuntime> setup, string firstScene)
    {
        setup(Runtime);
        Runtime.Scenes.LoadSceneNow(firstScene);
    }

    /// <summary>Starts the game and runs it until the window closes or the game quits.</summary>
    public void Run(Action<GameRuntime> setup, string firstScene)
    {
        Start(setup, firstScene);
        Run();
    }

    /// <summary>Runs frames until the window closes or the game quits.</summary>
    public void Run()
    {
        while (Frame()) { }
    }

    /// <summary>
    /// Asks for a window of <paramref name="width"/> by <paramref name="height"/> screen pixels; the
    /// desktop may take a frame or two to grant it (window tests try the layouts at other shapes).
    /// </summary>
    public void Resize(int width, int height)
    {
        if (IsWindowFullscreen()) _windowMode.Toggle();
        SetWindowSize(Math.Max(1, width), Math.Max(1, height));
    }

    /// <summary>The window's drawing size in pixels, as the interface was last laid out for.</summary>
    public (int Width, int Height) RenderSize => (GetRenderWidth(), GetRenderHeight());

    /// <summary>
    /// Where the letters of <paramref name="text"/> were drawn in the last frame, in window pixels;
    /// null if it was not drawn. Window tests check that texts stay on their panels.
    /// </summary>
    public SunnysideDays.Engine.Mathematics.Rect? DrawnTextBounds(SunnysideDays.Engine.Ui.Text text) => _interface.DrawnBounds(text);

    /// <summary>Switches between the window and full screen, as F11 does.</summary>
    public void ToggleFullscreen() => _windowMode.Toggle();

    /// <summary>Opens the window; false when there is none (no display, or no OpenGL 3.3). Writes nothing to the log itself.</summary>
    private bool OpenWindow()
    {
        var flags = ConfigFlags.AlwaysRunWindow;
        if (_options.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (_options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        if (_options.VSync) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        InitWindow(_options.Width, _options.Height, _options.Title);
        if (!IsWindowReady()) return false;
        // Escape is the game's back key, not a way out of the program.
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(Math.Max(0, _options.TargetFps));
        SetWindowMinSize(320, 180);
        return true;
    }

    // Fires after each scene swap, inside the frame that made it.
    private void OnSceneLoaded(Scene scene)
    {
        _sweep.Sweep(Runtime.Scenes);
        _collector.SceneSwapped();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Runtime.Scenes.SceneLoaded -= OnSceneLoaded;
        Runtime.Dispose();
        (_audio as IDisposable)?.Dispose();
        _world.Dispose();
        _painter.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        CloseWindow();
        RaylibTraceLog.Uninstall();
        Log.Dispose();
        _open = null;
    }
}
