using System.Diagnostics.CodeAnalysis;

namespace SunnysideDays.Engine.Platform;

/// <summary>Device services of headless runs: addresses are recorded, not opened.</summary>
public sealed class HeadlessDeviceServices : IDeviceServices
{
    private readonly Queue<string> _unopened = new();

    public List<string> OpenedUrls { get; } = new();

    public string PackageIdentifier { get; set; } = "com.sunnysidedays.game";

    public bool IsNetworkReachable { get; set; } = true;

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

    public bool CaptureScreen(string path, int scale) => false;
}
