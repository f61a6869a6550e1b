namespace SunnysideDays.Engine.Platform;

/// <summary>What the game asks of the machine beyond drawing and sound.</summary>
public interface IDeviceServices
{
    /// <summary>The application's package identifier (from its own metadata).</summary>
    string PackageIdentifier { get; }

    bool IsNetworkReachable { get; }

    /// <summary>Opens a web or store address with the desktop's opener; other schemes are refused.</summary>
    bool OpenUrl(string url);

    /// <summary>Saves the next drawn frame, at <paramref name="scale"/> times the screen size, as a PNG.</summary>
    bool CaptureScreen(string path, int scale);
}
