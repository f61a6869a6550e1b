namespace SunnysideDays.Engine.Platform;

/// <summary>Device services of headless runs: addresses are recorded, not opened.</summary>
public sealed class HeadlessDeviceServices : IDeviceServices
{
    public List<string> OpenedUrls { get; } = new();

    public string PackageIdentifier { get; set; } = "com.sunnysidedays.game";

    public bool IsNetworkReachable { get; set; } = true;

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url)) return false;
        OpenedUrls.Add(url);
        return true;
    }

    public bool CaptureScreen(string path, int scale) => false;
}
