using System.Data.Common;
using Microsoft.Data.Sqlite;
using SunnysideDays.Engine.Diagnostics;

namespace SunnysideDays.Engine.Storage;

/// <summary>
/// The game's preferences in a SQLite file. Every value is held in memory from the start, so reads
/// cost no I/O; every write goes to memory and is committed to the file before the call returns.
/// Nothing here throws at the game: a file it cannot use is moved aside and replaced, a folder it
/// cannot use leaves the values for this run only, and a failed write is logged and kept in memory.
/// Used from the main thread only.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;

    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, string> _texts = new();
    private readonly GameLog _log;
    private PreferenceTable? _table;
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

    public void Dispose()
    {
        if (_disposed)
            return;
        // One last try for changes an earlier failure left in memory only.
        if (_fileBehind)
            Save(_ => { });
        _table?.Dispose();
        _table = null;
        _disposed = true;
    }

    private void Save(Action<PreferenceTable> write)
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
                // The cache already holds this change too: writing it whole brings the file up to date.
                _table.ReplaceAll(_ints, _texts);
                _fileBehind = false;
                _log.Info($"Preferences are saved to {FilePath} again.");
            }
            else
            {
                write(_table);
            }
        }
        catch (Exception e) when (e is DbException or InvalidOperationException or IOException)
        {
            if (!_fileBehind)
                _log.Error($"Preferences could not be saved to {FilePath} ({e.Message}); changes are kept for this run and saved with the next write that succeeds.");
            _fileBehind = true;
        }
    }

    private void Open()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The preferences folder for {FilePath} could not be created ({e.Message}); preferences are kept for this run only.");
            return;
        }

        Exception? failure = TryOpen();
        if (failure == null)
            return;

        if (!IsTheFilesFault(failure))
        {
            _log.Error($"Preferences file {FilePath} could not be opened ({failure.Message}); preferences are kept for this run only.");
            return;
        }

        string aside;
        try
        {
            aside = CorruptFileQuarantine.MoveAside(FilePath, DateTime.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences file {FilePath} could not be read ({failure.Message}) nor moved aside ({e.Message}); preferences are kept for this run only.");
            return;
        }
        _log.Error($"Preferences file {FilePath} could not be read ({failure.Message}); moved it to {aside} and started with defaults.");

        failure = TryOpen();
        if (failure != null)
            _log.Error($"A fresh preferences file {FilePath} could not be created ({failure.Message}); preferences are kept for this run only.");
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

    // Only what SQLite says about the file itself justifies moving it: a lock held by another copy
    // of the game, a file that is not there, or a failure of SQLite itself leave a good file alone.
    private bool IsTheFilesFault(Exception failure) =>
        failure is SqliteException { SqliteErrorCode: not (SqliteBusy or SqliteLocked) }
        && (File.Exists(FilePath) || Directory.Exists(FilePath));
}
