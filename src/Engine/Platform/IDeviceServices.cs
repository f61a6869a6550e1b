using System.Diagnostics.CodeAnalysis;

namespace SunnysideDays.Engine.Platform;

/// <summary>What the game asks of the machine beyond drawing and sound.</summary>
public interface IDeviceServices
{
    /// <summary>The application's package identifier (from its own metadata).</summary>
    string PackageIdentifier { get; }

    bool IsNetworkReachable { get; }

    /// <summary>Opens a web or store address with the desktop's opener; other schemes are refused.</summary>
    bool OpenUrl(string url);

    /// <summary>
    /// An address the desktop could not open (no opener installed, or the opener gave up), as the
    /// player could type it into a browser, oldest first. Polled once a frame on the main thread,
    /// so the game can show the address instead of nothing happening.
    /// </summary>
    bool TryTakeUnopenedUrl([NotNullWhen(true)] out string? url);

    /// <summary>Puts a text on the desktop's clipboard; false where there is none.</summary>
    bool CopyToClipboard(string text);

    /// <summary>Saves the next drawn frame, at <paramref name="scale"/> times the screen size, as a PNG.</summary>
    bool CaptureScreen(string path, int scale);
}
