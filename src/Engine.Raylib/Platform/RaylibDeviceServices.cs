using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Platform;

namespace SunnysideDays.Engine.Raylib.Platform;

/// <summary>
/// Device services of the window: everything the desktop offers, plus screenshots. A capture is
/// queued and written after the next frame is drawn; <see cref="Captured"/> reports how it went.
/// </summary>
public sealed class RaylibDeviceServices : DesktopDeviceServices
{
    public const int MaxScale = 8;

    private readonly GameLog _log;
    private CaptureRequest? _pending;

    public RaylibDeviceServices(GameLog log) : base(log) => _log = log;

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
    public override bool CaptureScreen(string path, int scale)
    {
        if (string.IsNullOrWhiteSpace(path) || scale < 1 || scale > MaxScale)
        {
            _log.Error($"Screenshot refused: path '{path}', scale {scale} (1 to {MaxScale}).");
            return false;
        }
        // A relative path would land wherever the game happened to be started from.
        _pending = new CaptureRequest(System.IO.Path.GetFullPath(path), scale);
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
