using Raylib_cs;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Platform;
using SunnysideDays.Engine.Raylib.Hosting;
using static Raylib_cs.Raylib;

namespace SunnysideDays.Engine.Raylib.Platform;

/// <summary>
/// Device services of the window: everything the desktop offers, plus screenshots, full screen,
/// the display's refresh and the cursor lock. A capture is queued and written after the next frame
/// is drawn; <see cref="Captured"/> reports how it went.
/// </summary>
public sealed class RaylibDeviceServices : DesktopDeviceServices
{
    public const int MaxScale = 8;

    private readonly GameLog _log;
    private readonly WindowModeToggle _windowMode;
    private CaptureRequest? _pending;

    internal RaylibDeviceServices(GameLog log, WindowModeToggle windowMode) : base(log)
    {
        _log = log;
        _windowMode = windowMode;
    }

    /// <summary>Borderless full screen on the window's monitor; switching back restores the window.</summary>
    public override bool FullScreen
    {
        get => _windowMode.IsFullscreen;
        set
        {
            if (value != _windowMode.IsFullscreen) _windowMode.Toggle();
        }
    }

    /// <summary>raylib turns the swap interval on and off at once when the flag is set or cleared.</summary>
    public override bool VerticalSync
    {
        get => IsWindowState(ConfigFlags.VSyncHint);
        set
        {
            if (value == VerticalSync) return;
            if (value) SetWindowState(ConfigFlags.VSyncHint);
            else ClearWindowState(ConfigFlags.VSyncHint);
            _log.Info(value ? "Vertical sync on." : "Vertical sync off.");
        }
    }

    public override bool CursorLocked
    {
        get => IsCursorHidden();
        set
        {
            if (value == IsCursorHidden()) return;
            if (value) DisableCursor();
            else EnableCursor();
        }
    }

    /// <summary>Fires on the main thread once a queued screenshot was written, or failed.</summary>
    public event Action<CaptureResult>? Captured;

    /// <summary>The outcome of the last screenshot, or null before the first.</summary>
    public CaptureResult? LastCapture { get; private set; }

    public bool CapturePending => _pending != null;

    /// <summary>Puts the text on the desktop's clipboard (raylib's, through GLFW).</summary>
    public override bool CopyToClipboard(string text)
    {
        if (!Raylib_cs.Raylib.IsWindowReady()) return false;
        Raylib_cs.Raylib.SetClipboardText(text);
        return true;
    }

    /// <summary>Queues a PNG of the next drawn frame at <paramref name="scale"/> times the window size; false when the request is unusable.</summary>
    public override bool CaptureScreen(string path, int scale, bool overwrite = true)
    {
        if (string.IsNullOrWhiteSpace(path) || scale < 1 || scale > MaxScale)
        {
            _log.Error($"Screenshot refused: path '{path}', scale {scale} (1 to {MaxScale}).");
            return false;
        }
        // A relative path would land wherever the game happened to be started from.
        _pending = new CaptureRequest(System.IO.Path.GetFullPath(path), scale, overwrite);
        return true;
    }

    internal CaptureRequest? TakePending()
    {
        var request = _pending;
        _pending = null;
        return request;
    }

    internal void Report(CaptureResult result)
    {
        LastCapture = result;
        if (result.Saved) _log.Info($"Screenshot saved: {result.Path} ({result.Width}x{result.Height}).");
        else _log.Error($"Screenshot {result.Path} failed: {result.Error}");
        Captured?.Invoke(result);
    }
}
