namespace SunnysideDays.Engine.Diagnostics;

/// <summary>
/// The game's log: information and error lines go to the console (optional), to a log file
/// (optional) and to every subscriber of <see cref="LineWritten"/> (the on-screen log, tests).
/// </summary>
public sealed class GameLog : IDisposable
{
    private readonly bool _toConsole;
    private StreamWriter? _file;
    private readonly List<LogLine> _recent = new();

    public GameLog(bool toConsole = false, string? filePath = null)
    {
        _toConsole = toConsole;
        if (filePath != null)
            OpenFile(filePath);
    }

    /// <summary>Fires for every line written, on the thread that wrote it (the main thread).</summary>
    public event Action<LogLine>? LineWritten;

    /// <summary>The last lines written, oldest first (kept for tests and the on-screen log).</summary>
    public IReadOnlyList<LogLine> Recent => _recent;

    public const int RecentCapacity = 500;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, message, DateTime.Now);
        if (_recent.Count == RecentCapacity)
            _recent.RemoveAt(0);
        _recent.Add(line);

        if (_toConsole)
        {
            var writer = level == LogLevel.Error ? Console.Error : Console.Out;
            writer.WriteLine(Format(line));
        }
        if (_file != null)
        {
            try { _file.WriteLine(Format(line)); }
            catch (IOException) { _file = null; }
        }
        LineWritten?.Invoke(line);
    }

    /// <summary>Opens (appends to) the log file; a file that cannot be opened leaves the log without one.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file?.Dispose();
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
            {
                AutoFlush = true,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
            Error($"Log file {path} could not be opened: {e.Message}");
        }
    }

    public bool Contains(string message)
    {
        foreach (var line in _recent)
            if (line.Message == message)
                return true;
        return false;
    }

    public int Count(string message)
    {
        int n = 0;
        foreach (var line in _recent)
            if (line.Message == message)
                n++;
        return n;
    }

    private static string Format(LogLine line) =>
        $"{line.Time:yyyy-MM-dd HH:mm:ss.fff} {(line.Level == LogLevel.Error ? "ERROR" : "INFO ")} {line.Message}";

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
