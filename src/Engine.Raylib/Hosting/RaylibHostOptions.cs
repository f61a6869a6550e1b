using SunnysideDays.Engine.Storage;

namespace SunnysideDays.Engine.Raylib.Hosting;

/// <summary>How the window opens and where the game keeps its files; the defaults are the game's own.</summary>
public sealed class RaylibHostOptions
{
    public string Title { get; init; } = "Sunnyside Days";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Resizable { get; init; } = true;

    /// <summary>Ask for 4x multisampling (smooth edges); drivers that cannot do it give a plain window.</summary>
    public bool Msaa { get; init; } = true;

    /// <summary>Wait for the display's refresh; the frame-time harness turns it off.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Frame-rate cap (raylib's SetTargetFPS); 0 runs as fast as the machine can.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Open the sound output (the silent device is used when there is none).</summary>
    public bool Audio { get; init; } = true;

    public bool LogToConsole { get; init; } = true;

    /// <summary>
    /// Leave the runtime's input to a script instead of the keyboard and mouse: the caller writes
    /// it before each frame and the host clears its presses and releases after the frame, as the
    /// headless host does. The frame-time harness plays the levels this way.
    /// </summary>
    public bool ScriptedInput { get; init; }

    /// <summary>Folder of the log file (and of the default preference store); null is the per-user data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The preference store to use; null opens the SQLite store in <see cref="DataFolder"/>.</summary>
    public IPreferenceStore? Preferences { get; init; }

    /// <summary>The assets folder; null is the one shipped beside the program.</summary>
    public string? AssetsFolder { get; init; }

    public const string LogFileName = "sunnyside.log";
}
