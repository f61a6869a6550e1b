using System.Text.Json;
using SunnysideDays.Engine.Storage;

namespace SunnysideDays.Engine.Input;

/// <summary>
/// A run as the backend handed it to the game: the store it started from, the random seed, the
/// first scene, then every frame's length and input (one line a frame, see <see cref="InputRecorder"/>).
/// Played back headless (<see cref="InputPlayback"/>) it runs the same frames again. <see cref="End"/>
/// holds what the recorded run ended in, in the words of whoever recorded it, so a playback can be
/// compared with it.
/// </summary>
public sealed class InputRecording
{
    public const int CurrentVersion = 1;

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public int Version { get; set; } = CurrentVersion;

    /// <summary>What was recorded (a level and how it was played), for the reader of the file.</summary>
    public string Title { get; set; } = "";

    public int Seed { get; set; }

    public string StartScene { get; set; } = "";

    /// <summary>The screen size in pixels when the run started (the window's, or the headless host's).</summary>
    public float ScreenWidth { get; set; } = 1920;

    public float ScreenHeight { get; set; } = 1080;

    public SortedDictionary<string, int> StartInts { get; set; } = new(StringComparer.Ordinal);

    public SortedDictionary<string, string> StartTexts { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Each frame's length and input, as changes from the frame before.</summary>
    public List<string> Frames { get; set; } = new();

    /// <summary>What the recorded run ended in (outcome, store values, positions), written by the recorder's owner.</summary>
    public SortedDictionary<string, string> End { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Puts the recorded starting values into a store (everything else in it is removed).</summary>
    public void RestorePrefs(IPreferenceStore prefs)
    {
        prefs.DeleteAll();
        foreach (var (key, value) in StartInts) prefs.SetInt(key, value);
        foreach (var (key, value) in StartTexts) prefs.SetString(key, value);
    }

    public void Save(string path)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder) Directory.CreateDirectory(folder);
        File.WriteAllText(path, JsonSerializer.Serialize(this, Json));
    }

    /// <exception cref="InvalidDataException">The file is not a recording this game can play.</exception>
    public static InputRecording Load(string path)
    {
        InputRecording? recording;
        try
        {
            recording = JsonSerializer.Deserialize<InputRecording>(File.ReadAllText(path), Json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path} is not a recorded run: {e.Message}", e);
        }
        if (recording == null || recording.Version != CurrentVersion || recording.StartScene.Length == 0)
            throw new InvalidDataException($"{path} is not a recorded run of version {CurrentVersion}.");
        return recording;
    }
}
