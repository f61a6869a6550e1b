using System.Diagnostics.CodeAnalysis;

namespace SunnysideDays.Engine.Platform;

/// <summary>Device services of headless runs: addresses are recorded, not opened; the network and the display are whatever a test sets.</summary>
public sealed class HeadlessDeviceServices : IDeviceServices
{
    private readonly Queue<string> _unopened = new();

    public List<string> OpenedUrls { get; } = new();

    public string PackageIdentifier { get; set; } = "com.sunnysidedays.game";

    public bool IsNetworkReachable
    {
        get => InternetReachability != NetworkReachability.NotReachable;
        set => InternetReachability = value ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
    }

    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>False plays a desktop without an opener: addresses come back as unopened.</summary>
    public bool HasOpener { get; set; } = true;

    /// <summary>What was last put on the clipboard.</summary>
    public string? Clipboard { get; private set; }

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url)) return false;
        OpenedUrls.Add(url);
        if (HasOpener) return true;
        _unopened.Enqueue(UrlPolicy.ForDesktop(url));
        return false;
    }

    public bool TryTakeUnopenedUrl([NotNullWhen(true)] out string? url) => _unopened.TryDequeue(out url);

    public bool CopyToClipboard(string text)
    {
        Clipboard = text;
        return true;
    }

    /// <summary>Screenshots asked for, in order (headless runs draw nothing to save).</summary>
    public List<(string Path, int Scale, bool Overwrite)> Captures { get; } = new();

    public bool CaptureScreen(string path, int scale, bool overwrite = true)
    {
        Captures.Add((path, scale, overwrite));
        return false;
    }

    public string PicturesFolder { get; set; } = Path.Combine(Path.GetTempPath(), "sunnyside-pictures");

    public bool FullScreen { get; set; }

    public bool VerticalSync { get; set; } = true;

    public bool CursorLocked { get; set; }
}
