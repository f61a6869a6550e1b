using System.Globalization;
using System.Text.Json;
using SunnysideDays.Engine.Storage;

namespace SunnysideDays.Engine.Input;

/// <summary>
/// A run as the backend handed it to the game: the store it started from, the random seed, the
/// first scene and screen, then every frame's length and input (one line a frame, see
/// <see cref="InputRecorder"/>). Played back headless (<see cref="InputPlayback"/>) it runs the same
/// frames again. <see cref="End"/> holds what the recorded run ended in, in the words of whoever
/// recorded it, so a playback can be compared with it.
/// </summary>
/// <remarks>
/// The file is text, one entry a line, so a long run can be written as it goes and read by a
/// person: a header line, then "title", "seed", "scene", "screen", one "int" or "text" line per
/// stored value, one "f" line per frame, and one "end" line per value of the ending. Names and texts
/// are quoted as JSON strings.
/// </remarks>
public sealed class InputRecording
{
    public const string Header = "Sunnyside Days recorded run 1";

    /// <summary>What was recorded (a level and how it was played), for the reader of the file.</summary>
    public string Title { get; set; } = "";

    public int Seed { get; set; }

    public string StartScene { get; set; } = "";

    /// <summary>The screen size in pixels when the run started (the window's, or the headless host's).</summary>
    public float ScreenWidth { get; set; } = 1920;

    public float ScreenHeight { get; set; } = 1080;

    public SortedDictionary<string, int> StartInts { get; } = new(StringComparer.Ordinal);

    public SortedDictionary<string, string> StartTexts { get; } = new(StringComparer.Ordinal);

    /// <summary>Each frame's length and input, as changes from the frame before.</summary>
    public List<string> Frames { get; } = new();

    /// <summary>What the recorded run ended in (outcome, store values, positions), written by the recorder's owner.</summary>
    public SortedDictionary<string, string> End { get; } = new(StringComparer.Ordinal);

    /// <summary>Puts the recorded starting values into a store (everything else in it is removed).</summary>
    public void RestorePrefs(IPreferenceStore prefs)
    {
        prefs.DeleteAll();
        foreach (var (key, value) in StartInts) prefs.SetInt(key, value);
        foreach (var (key, value) in StartTexts) prefs.SetString(key, value);
    }

    public void Save(string path)
    {
        using var writer = Create(path);
        WriteStart(writer);
        foreach (var frame in Frames) WriteFrame(writer, frame);
        WriteEnd(writer, End);
    }

    /// <exception cref="InvalidDataException">The file is not a recording this game can play.</exception>
    public static InputRecording Load(string path)
    {
        var recording = new InputRecording();
        using var reader = new StreamReader(path);
        if (reader.ReadLine() != Header) throw new InvalidDataException($"{path} is not a recorded run (its first line is not \"{Header}\").");
        int number = 1;
        for (string? line = reader.ReadLine(); line != null; line = reader.ReadLine())
        {
            number++;
            int space = line.IndexOf(' ');
            string word = space < 0 ? line : line[..space], rest = space < 0 ? "" : line[(space + 1)..];
            try
            {
                switch (word)
                {
                    case "f": recording.Frames.Add(rest); break;
                    case "title": recording.Title = Text(rest); break;
                    case "seed": recording.Seed = int.Parse(rest, CultureInfo.InvariantCulture); break;
                    case "scene": recording.StartScene = Text(rest); break;
                    case "screen":
                        var size = rest.Split(' ');
                        recording.ScreenWidth = InputState.P(size[0]);
                        recording.ScreenHeight = InputState.P(size[1]);
                        break;
                    case "int":
                        var (key, value) = Pair(rest);
                        recording.StartInts[key] = int.Parse(value, CultureInfo.InvariantCulture);
                        break;
                    case "text":
                        var (textKey, text) = Pair(rest);
                        recording.StartTexts[textKey] = Text(text);
                        break;
                    case "end":
                        var (endKey, endValue) = Pair(rest);
                        recording.End[endKey] = Text(endValue);
                        break;
                    default: throw new FormatException($"unknown entry '{word}'");
                }
            }
            catch (Exception e) when (e is FormatException or JsonException or IndexOutOfRangeException or OverflowException)
            {
                throw new InvalidDataException($"{path} line {number}: {e.Message}", e);
            }
        }
        if (recording.StartScene.Length == 0) throw new InvalidDataException($"{path} names no scene to start in.");
        return recording;
    }

    // ----- writing as the run goes (the recorder streams long runs) -----

    internal static StreamWriter Create(string path)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder) Directory.CreateDirectory(folder);
        return new StreamWriter(path) { NewLine = "\n" };
    }

    internal void WriteStart(TextWriter writer)
    {
        writer.WriteLine(Header);
        writer.WriteLine($"title {Quote(Title)}");
        writer.WriteLine($"seed {Seed.ToString(CultureInfo.InvariantCulture)}");
        writer.WriteLine($"scene {Quote(StartScene)}");
        writer.WriteLine($"screen {InputState.F(ScreenWidth)} {InputState.F(ScreenHeight)}");
        foreach (var (key, value) in StartInts) writer.WriteLine($"int {Quote(key)} {value.ToString(CultureInfo.InvariantCulture)}");
        foreach (var (key, value) in StartTexts) writer.WriteLine($"text {Quote(key)} {Quote(value)}");
    }

    internal static void WriteFrame(TextWriter writer, string frame) => writer.WriteLine(frame.Length == 0 ? "f" : $"f {frame}");

    internal static void WriteFrame(TextWriter writer, System.Text.StringBuilder frame)
    {
        if (frame.Length == 0)
        {
            writer.WriteLine("f");
            return;
        }
        writer.Write("f ");
        writer.WriteLine(frame);
    }

    internal static void WriteEnd(TextWriter writer, IEnumerable<KeyValuePair<string, string>> end)
    {
        foreach (var (key, value) in end) writer.WriteLine($"end {Quote(key)} {Quote(value)}");
    }

    private static string Quote(string text) => JsonSerializer.Serialize(text);

    private static string Text(string quoted) => JsonSerializer.Deserialize<string>(quoted) ?? throw new FormatException("a text is missing");

    // A quoted name, a space, then the rest of the line.
    private static (string Key, string Value) Pair(string text)
    {
        if (text.Length == 0 || text[0] != '"') throw new FormatException("a quoted name is missing");
        int i = 1;
        while (i < text.Length && text[i] != '"') i += text[i] == '\\' ? 2 : 1;
        if (i >= text.Length) throw new FormatException("a quoted name is not closed");
        return (Text(text[..(i + 1)]), text[(i + 1)..].TrimStart(' '));
    }
}
