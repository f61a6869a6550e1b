using Microsoft.Data.Sqlite;

namespace SunnysideDays.Engine.Storage;

/// <summary>
/// The preferences table of one open SQLite file. Its statements are prepared once and reused, and
/// each write runs in autocommit, so it is on disk (write-ahead log, synchronous=FULL) when it returns.
/// </summary>
internal sealed class PreferenceTable : IDisposable
{
    private const int SqliteCorrupt = 11;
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
    /// Opens or creates the file at <paramref name="path"/>, checks it, and loads every value into the maps.
    /// Throws <see cref="SqliteException"/> when the file is damaged or cannot be opened.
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
            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=FULL");
            // Damage found now costs a fresh start; found on some later write it would cost the session.
            string? check = Scalar(connection, "PRAGMA quick_check");
            if (check != "ok")
                throw new SqliteException($"quick_check found damage: {check}", SqliteCorrupt);
            Execute(connection, CreateSql);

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
    public void ReplaceAll(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, string> texts)
    {
        using var transaction = _connection.BeginTransaction();
        UseTransaction(transaction);
        try
        {
            DeleteAll();
            foreach (var (key, value) in ints)
                WriteInt(key, value);
            foreach (var (key, value) in texts)
                WriteText(key, value);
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

    private void LoadInto(Dictionary<string, int> ints, Dictionary<string, string> texts)
    {
        using var command = _connection.CreateCommand();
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
