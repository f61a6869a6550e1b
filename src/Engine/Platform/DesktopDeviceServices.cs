using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using SunnysideDays.Engine.Diagnostics;

namespace SunnysideDays.Engine.Platform;

/// <summary>
/// Device services of a desktop: links go to the system's opener as a single argument (never
/// through a shell), the package identifier comes from the entry assembly's metadata. A link that
/// no program opens (no opener installed, or one that exits with an error soon after) comes back
/// through <see cref="TryTakeUnopenedUrl"/>, for the game to show the player the address.
/// </summary>
public class DesktopDeviceServices : IDeviceServices
{
    // An opener that fails does so at once (xdg-open exits 3 when it finds no browser, 4 when the
    // browser would not start); one that runs for longer is a browser in the foreground, and what
    // it exits with later says nothing about the link.
    private static readonly TimeSpan FailureWindow = TimeSpan.FromSeconds(20);

    private readonly GameLog _log;
    private readonly string _opener;
    private readonly ConcurrentQueue<(string Url, string Why)> _unopened = new();
    private readonly ReachabilityWatcher _network;

    /// <param name="opener">The program that opens addresses; null is the desktop's own (xdg-open, open, rundll32).</param>
    public DesktopDeviceServices(GameLog log, string? opener = null)
    {
        _log = log;
        _opener = opener ?? (OperatingSystem.IsWindows() ? "rundll32" : OperatingSystem.IsMacOS() ? "open" : "xdg-open");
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
            var start = new ProcessStartInfo { FileName = _opener, UseShellExecute = false };
            if (OperatingSystem.IsWindows() && _opener == "rundll32")
                start.ArgumentList.Add("url.dll,FileProtocolHandler");
            start.ArgumentList.Add(target);
            var process = Process.Start(start);
            if (process == null)
            {
                Unopened(target, "the opener did not start");
                return false;
            }
            WatchForFailure(process, target);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Unopened(target, $"{_opener}: {e.Message}");
            return false;
        }
    }

    public bool TryTakeUnopenedUrl([NotNullWhen(true)] out string? url)
    {
        if (_unopened.TryDequeue(out var entry))
        {
            // Logged here, on the main thread: the opener's exit is seen on a worker thread.
            _log.Error($"Could not open '{entry.Url}' ({entry.Why}); the address is shown to the player instead.");
            url = entry.Url;
            return true;
        }
        url = null;
        return false;
    }

    public virtual bool CopyToClipboard(string text) => false;


    private void Unopened(string url, string why) => _unopened.Enqueue((url, why));

    private void WatchForFailure(Process process, string url)
    {
        var started = Stopwatch.StartNew();
        process.Exited += (_, _) =>
        {
            try
            {
                if (process.ExitCode != 0 && started.Elapsed < FailureWindow)
                    Unopened(url, $"{_opener} exited with {process.ExitCode}");
            }
            finally
            {
                process.Dispose();
            }
        };
        // Also fires for a process that has already ended.
        process.EnableRaisingEvents = true;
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
