namespace SunnysideDays.Engine.Diagnostics;

/// <summary>
/// The game's log: information and error lines go to the console (optional), to a log file
/// (optional) and to every subscriber of <see cref="LineWritten"/> (the on-screen log, tests).
/// A log that was given a file but cannot write it says so once on standard error and from then
/// on writes its error lines there, so a failure is never only in a file nobody can read.
/// </summary>
public sealed class GameLog : IDisposable
{
    private readonly bool _toConsole;
    private StreamWriter? _file;
    private string? _filePath;
    private bool _fileLost;
    private readonly List<LogLine> _recent = new();

    public GameLog(bool toConsole = false, string? filePath = null)
    {
        _toConsole = toConsole;
        if (filePath != null)
            OpenFile(filePath);
    }

    /// <summary>Where error lines go when the file is lost (standard error; tests put their own writer here).</summary>
    internal TextWriter ErrorConsole { get; set; } = Console.Error;

    /// <summary>True while lines reach the log file.</summary>
    public bool HasFile => _file != null;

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

        if (_file != null)
        {
            try
            {
                _file.WriteLine(Format(line));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                LoseFile($"Log file {_filePath} could not be written ({e.Message}); the log goes on without it and errors go to standard error.");
            }
        }
        if (_toConsole)
        {
            var writer = level == LogLevel.Error ? ErrorConsole : Console.Out;
            writer.WriteLine(Format(line));
        }
        else if (_fileLost && level == LogLevel.Error)
        {
            ErrorConsole.WriteLine(Format(line));
        }
        LineWritten?.Invoke(line);
    }

    // Said once, on standard error, however many lines fail after it.
    private void LoseFile(string why)
    {
        var file = _file;
        _file = null;
        try { file?.Dispose(); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { /* it is already lost */ }
        if (_fileLost) return;
        _fileLost = true;
        ErrorConsole.WriteLine(Format(new LogLine(LogLevel.Error, why, DateTime.Now)));
    }

    /// <summary>Opens (appends to) the log file; a file that cannot be opened leaves the log without one.</summary>
    public void OpenFile(string path)
    {
        _filePath = path;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file?.Dispose();
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
            {
                AutoFlush = true,
            };
            _fileLost = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _file = null;
            // Set first, so this very line reaches standard error even with the console off.
            _fileLost = true;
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
