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
    private readonly RecentLines _recent = new(RecentCapacity);
    // Where a line is formatted for the file and the console, reused from line to line.
    private char[] _formatted = new char[256];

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

    /// <remarks>
    /// A line costs no allocation of its own: the game logs some things every frame (where a walker
    /// is heading), and garbage there would bring collections into play.
    /// </remarks>
    public void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, message, DateTime.Now);
        _recent.Add(line);
        bool toConsole = _toConsole || (_fileLost && level == LogLevel.Error);
        var text = _file != null || toConsole ? FormatInto(line) : default;

        if (_file != null)
        {
            try
            {
                _file.WriteLine(text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                LoseFile($"Log file {_filePath} could not be written ({e.Message}); the log goes on without it and errors go to standard error.");
            }
        }
        if (_toConsole)
        {
            var writer = level == LogLevel.Error ? ErrorConsole : Console.Out;
            writer.WriteLine(text);
        }
        else if (_fileLost && level == LogLevel.Error)
        {
            // The line may have been the one that lost the file: formatted afresh, as it was said there first.
            ErrorConsole.WriteLine(FormatInto(line));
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

    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";

    private static string Format(LogLine line) =>
        $"{line.Time.ToString(TimeFormat, System.Globalization.CultureInfo.InvariantCulture)} {(line.Level == LogLevel.Error ? "ERROR" : "INFO ")} {line.Message}";

    /// <summary>The line as <see cref="Format"/> writes it, in the log's own buffer (valid until the next line).</summary>
    private ReadOnlySpan<char> FormatInto(LogLine line)
    {
        const int prefix = 23 + 7; // the time, then " ERROR " or " INFO  "
        int length = prefix + line.Message.Length;
        if (_formatted.Length < length) _formatted = new char[Math.Max(length, _formatted.Length * 2)];
        var span = _formatted.AsSpan();
        line.Time.TryFormat(span, out int written, TimeFormat, System.Globalization.CultureInfo.InvariantCulture);
        (line.Level == LogLevel.Error ? " ERROR " : " INFO  ").CopyTo(span[written..]);
        written += 7;
        line.Message.CopyTo(span[written..]);
        return span[..(written + line.Message.Length)];
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    /// <summary>The last lines in a ring: a new line takes the oldest one's place instead of moving all the others up.</summary>
    private sealed class RecentLines : IReadOnlyList<LogLine>
    {
        private readonly LogLine[] _lines;
        private int _first;

        public RecentLines(int capacity) => _lines = new LogLine[capacity];

        public int Count { get; private set; }

        public LogLine this[int index] =>
            (uint)index < (uint)Count ? _lines[(_first + index) % _lines.Length] : throw new ArgumentOutOfRangeException(nameof(index));

        public void Add(LogLine line)
        {
            if (Count < _lines.Length)
            {
                _lines[(_first + Count) % _lines.Length] = line;
                Count++;
                return;
            }
            _lines[_first] = line;
            _first = (_first + 1) % _lines.Length;
        }

        public Enumerator GetEnumerator() => new(this);

        IEnumerator<LogLine> IEnumerable<LogLine>.GetEnumerator() => GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

        public struct Enumerator : IEnumerator<LogLine>
        {
            private readonly RecentLines _owner;
            private int _index;

            public Enumerator(RecentLines owner)
            {
                _owner = owner;
                _index = -1;
            }

            public readonly LogLine Current => _owner[_index];

            readonly object System.Collections.IEnumerator.Current => Current;

            public bool MoveNext() => ++_index < _owner.Count;

            public void Reset() => _index = -1;

            public readonly void Dispose() { }
        }
    }
}
