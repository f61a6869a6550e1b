using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace SunnysideDays.Engine.Storage;

/// <summary>
/// The preferences table of one open SQLite file. Its statements are prepared once and reused; a
/// single write runs in autocommit and a group of writes in one transaction, so either is on disk
/// (write-ahead log, synchronous=FULL) when it returns.
/// </summary>
internal sealed class PreferenceTable : IDisposable
{
    private const int SqliteCorrupt = 11;
    private const int SqliteReadOnly = 8;
    private const int SqliteNotADatabase = 26;
    private const int IntKind = 0;
    private const int TextKind = 1;

    private const string CreateSql = """
        CREATE TABLE IF NOT EXISTS preferences (
            key TEXT NOT NULL PRIMARY KEY,
            kind INTEGER NOT NULL,
            int_value INTEGER,
            text_value TEXT
        ) WITHOUT ROWID
        """;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _writeInt;
    private readonly SqliteCommand _writeText;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteParameter _intKey;
    private readonly SqliteParameter _intValue;
    private readonly SqliteParameter _textKey;
    private readonly SqliteParameter _textValue;

    private PreferenceTable(SqliteConnection connection)
    {
        _connection = connection;
        _writeInt = Command($"INSERT OR REPLACE INTO preferences (key, kind, int_value, text_value) VALUES ($key, {IntKind}, $value, NULL)");
        _intKey = _writeInt.Parameters.Add("$key", SqliteType.Text);
        _intValue = _writeInt.Parameters.Add("$value", SqliteType.Integer);
        _writeText = Command($"INSERT OR REPLACE INTO preferences (key, kind, int_value, text_value) VALUES ($key, {TextKind}, NULL, $value)");
        _textKey = _writeText.Parameters.Add("$key", SqliteType.Text);
        _textValue = _writeText.Parameters.Add("$value", SqliteType.Text);
        _deleteAll = Command("DELETE FROM preferences");

        // Compiled once here, so a write costs binding and stepping only, and a table the statements
        // cannot run against shows up at open rather than on the first write.
        _writeInt.Prepare();
        _writeText.Prepare();
        _deleteAll.Prepare();
    }

    /// <summary>The open connection, for tests that need to make the file misbehave.</summary>
    internal SqliteConnection Connection => _connection;

    /// <summary>
    /// Run, by path, before the checks of <see cref="Open"/> on the fresh connection: tests make the
    /// open of their own file fail here, as a full disk or a failing drive would.
    /// </summary>
    internal static readonly ConcurrentDictionary<string, Action<SqliteConnection>> OpenFaults = new();

    /// <summary>
    /// Opens or creates the file at <paramref name="path"/> for writing, checks it, and loads every
    /// value into the maps. Throws <see cref="SqliteException"/> when the file is damaged (11 or 26),
    /// may only be read (8), or cannot be opened; the maps are then empty.
    /// </summary>
    public static PreferenceTable Open(string path, Dictionary<string, int> ints, Dictionary<string, string> texts)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose and stop it being moved aside.
            Pooling = false,
            // Writes run on the main thread: waiting half a minute for another process's lock would
            // freeze the game, and a write that gives up is kept and saved with the next one.
            DefaultTimeout = 2,
        }.ToString();

        var connection = new SqliteConnection(connectionString);
        PreferenceTable? table = null;
        try
        {
            connection.Open();
            if (OpenFaults.TryGetValue(path, out var fault))
                fault(connection);
            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=FULL");
            Check(connection);
            Execute(connection, CreateSql);
            CheckColumns(connection);
            // SQLite opens a file it may not write for reading without a word; the first write
            // would fail. Said now, the player hears at the start that nothing will be saved.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new SqliteException("the file may be read but not written", SqliteReadOnly);

            table = new PreferenceTable(connection);
            table.LoadInto(ints, texts);
            return table;
        }
        catch
        {
            ints.Clear();
            texts.Clear();
            if (table != null)
                table.Dispose();
            else
                connection.Dispose();
            throw;
        }
    }

    public void WriteInt(string key, int value)
    {
        _intKey.Value = key;
        _intValue.Value = value;
        _writeInt.ExecuteNonQuery();
    }

    public void WriteText(string key, string value)
    {
        _textKey.Value = key;
        _textValue.Value = value;
        _writeText.ExecuteNonQuery();
    }

    public void DeleteAll() => _deleteAll.ExecuteNonQuery();

    /// <summary>Makes the file hold exactly these values, in one transaction: all of them or none.</summary>
    public void ReplaceAll(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, string> texts) =>
        InTransaction(() =>
        {
            DeleteAll();
            foreach (var (key, value) in ints)
                WriteInt(key, value);
            foreach (var (key, value) in texts)
                WriteText(key, value);
        });

    /// <summary>Runs these writes in one transaction: after a crash the file holds all of them or none.</summary>
    public void WriteAll(IReadOnlyList<Action<PreferenceTable>> writes) =>
        InTransaction(() =>
        {
            foreach (var write in writes)
                write(this);
        });

    /// <summary>
    /// Reads every value of the file at <paramref name="path"/> without writing anything, for a run
    /// that cannot use the file but should still show the player's progress. Throws when the file
    /// cannot be read or fails its check; the maps are then empty.
    /// </summary>
    public static void ReadOnlyInto(string path, Dictionary<string, int> ints, Dictionary<string, string> texts)
    {
        // Closed cleanly and open nowhere else (no log to replay, no index of one in use), the main
        // file alone is the whole truth, and SQLite may read it as it stands: nothing is made
        // beside it, which a read-only folder or a full disk would refuse and a read-only file
        // would leave behind as read-only as itself.
        if (!HasLog(path) && !File.Exists(path + "-shm"))
        {
            ReadImmutable(path, ints, texts);
            return;
        }
        try
        {
            ReadWith(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = 2 }.ToString(),
                ints, texts);
        }
        catch (SqliteException) when (!HasLog(path))
        {
            // An index left by a crash that SQLite may not open here; with no log it holds nothing.
            ReadImmutable(path, ints, texts);
        }
    }

    private static void ReadImmutable(string path, Dictionary<string, int> ints, Dictionary<string, string> texts)
    {
        string uri = new Uri(path).AbsoluteUri + "?immutable=1";
        ReadWith(new SqliteConnectionStringBuilder { DataSource = uri, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString(), ints, texts);
    }

    private static bool HasLog(string path)
    {
        var wal = new FileInfo(path + "-wal");
        return wal.Exists && wal.Length > 0;
    }

    private static void ReadWith(string connectionString, Dictionary<string, int> ints, Dictionary<string, string> texts)
    {
        try
        {
            using var connection = new SqliteConnection(connectionString);
            connection.Open();
            Check(connection);
            Load(connection, ints, texts);
        }
        catch
        {
            ints.Clear();
            texts.Clear();
            throw;
        }
    }

    // Damage found now costs a fresh start; found on some later write it would cost the session.
    // The full check, not the quick one: pages with keys out of order pass the quick check, and
    // later writes to them go wrong. For a store of a few pages it costs well under a millisecond.
    private static void Check(SqliteConnection connection)
    {
        string? check = Scalar(connection, "PRAGMA integrity_check");
        if (check != "ok")
            throw new SqliteException($"integrity_check found damage: {check}", SqliteCorrupt);
    }

    // A preferences table without the columns this store writes is not one of ours, or its schema
    // was damaged in a way the integrity check reads as text: either way no value can be read from
    // it or written to it, and keeping it would leave every later run unable to save.
    private static void CheckColumns(SqliteConnection connection)
    {
        var missing = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { "key", "kind", "int_value", "text_value" };
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA table_info(preferences)";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            missing.Remove(reader.GetString(1));
        if (missing.Count > 0)
            throw new SqliteException($"the preferences table has no column {string.Join(", ", missing)}", SqliteNotADatabase);
    }

    private void InTransaction(Action writes)
    {
        using var transaction = _connection.BeginTransaction();
        UseTransaction(transaction);
        try
        {
            writes();
            transaction.Commit();
        }
        finally
        {
            UseTransaction(null);
        }
    }

    public void Dispose()
    {
        _writeInt.Dispose();
        _writeText.Dispose();
        _deleteAll.Dispose();
        // The last connection to close checkpoints the write-ahead log into the file and removes it.
        _connection.Dispose();
    }

    private void LoadInto(Dictionary<string, int> ints, Dictionary<string, string> texts) => Load(_connection, ints, texts);

    private static void Load(SqliteConnection connection, Dictionary<string, int> ints, Dictionary<string, string> texts)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, int_value, text_value FROM preferences";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            long kind = reader.GetInt64(1);
            // Rows this store never writes (edited by hand, say) are skipped rather than guessed at.
            if (kind == IntKind && !reader.IsDBNull(2))
                ints[key] = unchecked((int)reader.GetInt64(2));
            else if (kind == TextKind && !reader.IsDBNull(3))
                texts[key] = reader.GetString(3);
        }
    }

    private SqliteCommand Command(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private void UseTransaction(SqliteTransaction? transaction)
    {
        _writeInt.Transaction = transaction;
        _writeText.Transaction = transaction;
        _deleteAll.Transaction = transaction;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() as string;
    }
}
