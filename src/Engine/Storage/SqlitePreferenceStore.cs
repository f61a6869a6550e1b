using System.Data.Common;
using Microsoft.Data.Sqlite;
using SunnysideDays.Engine.Diagnostics;

namespace SunnysideDays.Engine.Storage;

/// <summary>
/// The game's preferences in a SQLite file. Every value is held in memory from the start, so reads
/// cost no I/O; every write goes to memory and is committed to the file before the call returns.
/// Nothing here throws at the game:
/// <list type="bullet">
/// <item>a damaged file (not a database, corrupt, failing its integrity check, a folder in its
/// place) is moved aside and replaced by a fresh one;</item>
/// <item>a file that is fine but cannot be used (a full disk, no permission, another copy of the
/// game holding the lock) is left exactly as it is: its values are read where they can be, and
/// the run goes on in memory with <see cref="Problem"/> saying why;</item>
/// <item>a write that fails is kept in memory, the problem is reported, and every later write
/// tries again with the whole of memory until one gets through.</item>
/// </list>
/// Used from the main thread only.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IPreferenceListing, IDisposable
{
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, string> _texts = new();
    private readonly List<Action<PreferenceTable>> _batched = new();
    private readonly GameLog _log;
    private PreferenceTable? _table;
    private StoreLock? _lock;
    private int _batchDepth;
    private bool _disposed;

    // Set when a write did not reach the file: the file then misses changes the cache has, and the
    // failure has been logged, so it is not logged again until the file has caught up.
    private bool _fileBehind;

    /// <param name="path">An absolute path: a relative one would depend on where the game was started from.</param>
    public SqlitePreferenceStore(string path, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        if (!Path.IsPathFullyQualified(path))
            throw new ArgumentException($"The preferences path must be absolute: {path}", nameof(path));

        FilePath = path;
        _log = log;
        Open();
    }

    /// <summary>Where the file is kept.</summary>
    public string FilePath { get; }

    /// <summary>False when no file could be used: values then last for this run only.</summary>
    public bool IsPersistent => _table != null;

    public bool IsDurable => _table != null && !_fileBehind;

    public StorageProblem Problem { get; private set; }

    public IReadOnlyDictionary<string, int> Ints => _ints;

    public IReadOnlyDictionary<string, string> Texts => _texts;

    /// <summary>The open connection, for tests that need to make writes fail.</summary>
    internal SqliteConnection? Connection => _table?.Connection;

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out int value) ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _texts.TryGetValue(key, out string? value) ? value : defaultValue;

    public bool HasKey(string key) => _ints.ContainsKey(key) || _texts.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        _texts.Remove(key);
        _ints[key] = value;
        Save(table => table.WriteInt(key, value));
    }

    public void SetString(string key, string value)
    {
        // The store holds texts, never a missing one: a null from the game is kept as empty.
        value ??= "";
        _ints.Remove(key);
        _texts[key] = value;
        Save(table => table.WriteText(key, value));
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _texts.Clear();
        Save(table => table.DeleteAll());
    }

    public IDisposable BeginBatch()
    {
        _batchDepth++;
        return new Batch(this);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        // One last try for changes an earlier failure left in memory only.
        if (_fileBehind)
            Commit([]);
        _table?.Dispose();
        _table = null;
        _lock?.Dispose();
        _lock = null;
        _disposed = true;
    }

    private void EndBatch()
    {
        if (_batchDepth == 0)
            return;
        if (--_batchDepth > 0)
            return;
        if (_batched.Count == 0)
            return;
        var writes = _batched.ToArray();
        _batched.Clear();
        Commit(writes);
    }

    private void Save(Action<PreferenceTable> write)
    {
        if (_batchDepth > 0)
        {
            _batched.Add(write);
            return;
        }
        Commit([write]);
    }

    private void Commit(IReadOnlyList<Action<PreferenceTable>> writes)
    {
        if (_table == null)
        {
            // Without a file from the start that was logged once at open; after Dispose it is a
            // shutdown-order mistake worth one line, since the value will not be there next time.
            if (_disposed && !_fileBehind)
            {
                _log.Error($"A preference was written after the store at {FilePath} was closed; it is not saved.");
                _fileBehind = true;
            }
            return;
        }

        try
        {
            if (_fileBehind)
            {
                // The cache already holds these changes too: writing it whole brings the file up to date.
                _table.ReplaceAll(_ints, _texts);
                _fileBehind = false;
                Problem = StorageProblem.None;
                _log.Info($"Preferences are saved to {FilePath} again.");
            }
            else if (writes.Count == 1)
            {
                writes[0](_table);
            }
            else if (writes.Count > 1)
            {
                _table.WriteAll(writes);
            }
        }
        catch (Exception e) when (e is DbException or InvalidOperationException or IOException)
        {
            var problem = StorageFailure.Classify(e, FilePath);
            if (!_fileBehind || problem != Problem)
                _log.Error($"Preferences could not be saved to {FilePath} ({e.Message}; {Describe(problem)}); changes are kept for this run, and every later change tries again.");
            Problem = problem;
            _fileBehind = true;
        }
    }

    private void Open()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Problem = StorageProblem.FolderUnusable;
            _log.Error($"The preferences folder for {FilePath} could not be created ({e.Message}); preferences are kept for this run only.");
            return;
        }

        _lock = StoreLock.TryTake(FilePath, out bool heldElsewhere, out string? lockFailure);
        if (heldElsewhere)
        {
            Problem = StorageProblem.InUseByAnotherCopy;
            string shown = ReadWithoutWriting();
            _log.Error($"Preferences file {FilePath} is in use by another copy of the game (its lock {StoreLock.PathFor(FilePath)} is held); " +
                       $"this copy {shown} and saves nothing, so the other copy's progress stays as it saves it.");
            return;
        }
        if (_lock == null)
            _log.Info($"No lock file could be made beside {FilePath} ({lockFailure}).");

        // A folder where the file should be cannot be opened, read or repaired: it goes aside. A
        // file that may not be written is not handed to SQLite for writing at all: SQLite would
        // open it for reading without a word and leave companion files beside it as read-only as
        // the file, which would keep the next run from saving after the player fixed the file.
        Exception? failure;
        if (Directory.Exists(FilePath))
            failure = new SqliteException("a folder stands where the preferences file should be", 26);
        else if (StorageFailure.IsReadOnlyFile(FilePath))
            failure = new SqliteException("the file may be read but not written", 8);
        else
        {
            StorageFailure.MatchCompanionModes(FilePath);
            failure = TryOpen();
        }
        if (failure == null)
            return;

        if (!StorageFailure.IsDamage(failure))
        {
            Problem = StorageFailure.Classify(failure, FilePath);
            ReleaseLock();
            string shown = ReadWithoutWriting();
            _log.Error($"Preferences file {FilePath} could not be opened for saving ({failure.Message}; {Describe(problem: Problem)}). " +
                       $"The file is left as it is; this run {shown} and keeps changes in memory only.");
            return;
        }

        string aside;
        try
        {
            aside = CorruptFileQuarantine.MoveAside(FilePath, DateTime.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem = StorageProblem.ReadOnlyFolder;
            ReleaseLock();
            _log.Error($"Preferences file {FilePath} is damaged ({failure.Message}) and could not be moved aside ({e.Message}); preferences are kept for this run only.");
            return;
        }
        _log.Error($"Preferences file {FilePath} is damaged ({failure.Message}); moved it to {aside} and started with defaults.");

        failure = TryOpen();
        if (failure != null)
        {
            Problem = StorageFailure.Classify(failure, FilePath);
            ReleaseLock();
            _log.Error($"A fresh preferences file {FilePath} could not be created ({failure.Message}); preferences are kept for this run only.");
        }
    }

    private Exception? TryOpen()
    {
        try
        {
            _table = PreferenceTable.Open(FilePath, _ints, _texts);
            return null;
        }
        catch (Exception e)
        {
            // Anything at all: the game starts with or without its preferences, never not at all.
            return e;
        }
    }

    // The run that cannot save still shows the player's progress where the file can be read; it
    // never writes a byte to it, so the next run with the cause gone finds everything.
    private string ReadWithoutWriting()
    {
        if (!File.Exists(FilePath))
            return "starts with defaults";
        try
        {
            PreferenceTable.ReadOnlyInto(FilePath, _ints, _texts);
            return $"shows the {_ints.Count + _texts.Count} values read from it";
        }
        catch (Exception e)
        {
            return $"could not read it either ({e.Message}), starts with defaults";
        }
    }

    private void ReleaseLock()
    {
        _lock?.Dispose();
        _lock = null;
    }

    private static string Describe(StorageProblem problem) => problem switch
    {
        StorageProblem.DiskFull => "the disk is full",
        StorageProblem.ReadOnlyFile => "the file is read-only",
        StorageProblem.ReadOnlyFolder => "its folder is read-only",
        StorageProblem.UnreadableFile => "the file may not be read",
        StorageProblem.FolderUnusable => "its folder cannot be made",
        StorageProblem.InUseByAnotherCopy => "another copy of the game has it",
        StorageProblem.InUseByAnotherProgram => "another program has it locked",
        StorageProblem.DiskError => "the disk reported an error",
        _ => "it cannot be opened",
    };

    private sealed class Batch(SqlitePreferenceStore store) : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (_ended)
                return;
            _ended = true;
            store.EndBatch();
        }
    }
}
