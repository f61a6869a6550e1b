namespace SunnysideDays.Engine.Raylib.Text;

/// <summary>
/// The game's two font files, found and read into memory. Nothing here needs the window, so the
/// host reads them while the window opens, off the main thread; what the log should hear is
/// noted and written later by the <see cref="FontLibrary"/>.
/// </summary>
internal sealed class FontFiles
{
    public byte[]? Regular { get; private init; }
    public byte[]? Bold { get; private init; }
    public string RegularType { get; private init; } = ".ttf";
    public string BoldType { get; private init; } = ".ttf";
    public string? RegularPath { get; private init; }
    public string? BoldPath { get; private init; }

    /// <summary>Lines for the log: (is an error, text).</summary>
    public List<(bool Error, string Text)> Notes { get; } = new();

    public static FontFiles Read()
    {
        var infos = new List<string>();
        string? regular = FontLocator.Find(bold: false, infos);
        string? bold = FontLocator.Find(bold: true, infos) ?? regular;
        var notes = new List<(bool, string)>();
        foreach (var info in infos) notes.Add((false, info));
        var regularBytes = ReadFile(regular, notes);
        var boldBytes = ReadFile(bold, notes) ?? regularBytes;
        string regularType = Type(regular), boldType = ReferenceEquals(boldBytes, regularBytes) ? regularType : Type(bold);
        var files = new FontFiles
        {
            Regular = regularBytes,
            Bold = boldBytes,
            RegularType = regularType,
            BoldType = boldType,
            RegularPath = regular,
            BoldPath = bold,
        };
        files.Notes.AddRange(notes);
        return files;
    }

    private static string Type(string? path) => path == null ? ".ttf" : Path.GetExtension(path).ToLowerInvariant();

    private static byte[]? ReadFile(string? path, List<(bool, string)> notes)
    {
        if (path == null) return null;
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            notes.Add((true, $"The font {path} could not be read: {e.Message}"));
            return null;
        }
    }
}
