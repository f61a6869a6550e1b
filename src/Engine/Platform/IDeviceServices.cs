using System.Diagnostics.CodeAnalysis;

namespace SunnysideDays.Engine.Platform;

/// <summary>What the game asks of the machine beyond drawing and sound.</summary>
public interface IDeviceServices
{
    /// <summary>The application's package identifier (from its own metadata).</summary>
    string PackageIdentifier { get; }

    bool IsNetworkReachable { get; }

    /// <summary>How the machine reaches the network; cheap to ask every frame (the check itself runs off the main thread).</summary>
    NetworkReachability InternetReachability { get; }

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

    /// <summary>
    /// Saves the next drawn frame, at <paramref name="scale"/> times the screen size, as a PNG.
    /// Without <paramref name="overwrite"/> an existing file is left alone and the capture fails.
    /// </summary>
    bool CaptureScreen(string path, int scale, bool overwrite = true);

    /// <summary>The user's folder for pictures and screen captures (created when missing).</summary>
    string PicturesFolder { get; }

    /// <summary>The game fills the screen; setting it switches at once where there is a window.</summary>
    bool FullScreen { get; set; }

    /// <summary>Frames wait for the display's refresh; setting it switches at once where there is a window.</summary>
    bool VerticalSync { get; set; }

    /// <summary>The mouse cursor is hidden and held in the window, its movement still read.</summary>
    bool CursorLocked { get; set; }
}
