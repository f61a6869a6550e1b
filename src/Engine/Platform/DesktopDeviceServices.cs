using System.Diagnostics;
using System.Reflection;
using SunnysideDays.Engine.Diagnostics;

namespace SunnysideDays.Engine.Platform;

/// <summary>
/// Device services of a desktop: links go to the system's opener as a single argument (never
/// through a shell), the package identifier comes from the entry assembly's metadata.
/// </summary>
public class DesktopDeviceServices : IDeviceServices
{
    private readonly GameLog _log;
    private readonly ReachabilityWatcher _network;

    public DesktopDeviceServices(GameLog log)
    {
        _log = log;
        _network = new ReachabilityWatcher(DesktopNetworkProbe.Probe, log: log);
    }

    public string PackageIdentifier => ReadPackageIdentifier(Assembly.GetEntryAssembly());

    /// <summary>The "PackageIdentifier" assembly metadata, else the assembly's name.</summary>
    public static string ReadPackageIdentifier(Assembly? assembly)
    {
        if (assembly == null) return "unknown";
        foreach (var meta in assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (meta.Key == "PackageIdentifier" && !string.IsNullOrEmpty(meta.Value))
                return meta.Value;
        return assembly.GetName().Name ?? "unknown";
    }

    public bool IsNetworkReachable => InternetReachability != NetworkReachability.NotReachable;

    public NetworkReachability InternetReachability => _network.Poll();

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            _log.Error($"Refused to open the address '{url}'.");
            return false;
        }
        var target = UrlPolicy.ForDesktop(url);
        try
        {
            var start = new ProcessStartInfo { UseShellExecute = false };
            if (OperatingSystem.IsWindows())
            {
                start.FileName = "rundll32";
                start.ArgumentList.Add("url.dll,FileProtocolHandler");
            }
            else
            {
                start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            }
            start.ArgumentList.Add(target);
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Error($"Could not open '{target}': {e.Message}");
            return false;
        }
    }

    public virtual bool CaptureScreen(string path, int scale, bool overwrite = true) => false;

    /// <summary>The user's pictures folder ($XDG_PICTURES_DIR on Linux, else ~/Pictures), created when missing.</summary>
    public string PicturesFolder
    {
        get
        {
            var folder = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.Create);
            if (string.IsNullOrEmpty(folder))
            {
                folder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
                Directory.CreateDirectory(folder);
            }
            return folder;
        }
    }

    // Without a window there is no screen to fill and no refresh to wait for: the values are only kept.
    public virtual bool FullScreen { get; set; }

    public virtual bool VerticalSync { get; set; } = true;

    public virtual bool CursorLocked { get; set; }
}
