using Microsoft.Data.Sqlite;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Storage;

namespace SunnysideDays.Engine.Tests.Storage;

/// <summary>Preference files for the store's tests, made by the store itself, and an independent look inside them.</summary>
public static class StoreFiles
{
    /// <summary>A player's progress as the game keeps it: a handful of integers and one text.</summary>
    public static readonly (string Key, int Value)[] Progress =
    [
        ("TotalCoins", 1200),
        ("UnlockedLevelsCount", 3),
        ("UnlockedVehicle2", 1),
        ("WelcomeBonusClaimed", 1),
        ("RateUsDialogCount", -2),
        ("SelectedLevel", 2),
    ];

    public const string TextKey = "SceneToLoad";
    public const string TextValue = "MainMenu";

    /// <summary>Writes <see cref="Progress"/> (and <paramref name="extraKeys"/> more) with the store and closes it cleanly.</summary>
    public static void WriteProgress(string path, int extraKeys = 0)
    {
        using var store = new SqlitePreferenceStore(path, new GameLog());
        using var batch = store.BeginBatch();
        foreach (var (key, value) in Progress)
            store.SetInt(key, value);
        store.SetString(TextKey, TextValue);
        for (int i = 0; i < extraKeys; i++)
            store.SetString($"note {i:00}", new string((char)('a' + i % 26), 40));
    }

    /// <summary>True when the store shows the whole of <see cref="Progress"/>.</summary>
    public static bool ShowsProgress(IPreferenceStore store)
    {
        foreach (var (key, value) in Progress)
            if (store.GetInt(key, int.MinValue) != value)
                return false;
        return store.GetString(TextKey) == TextValue;
    }

    /// <summary>Opens the file with SQLite directly (not through the store) and runs the full integrity check.</summary>
    public static string IntegrityCheck(string path)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return (string)command.ExecuteScalar()!;
    }

    /// <summary>Every integer row of the file, read with SQLite directly.</summary>
    public static Dictionary<string, long> ReadInts(string path, out string? text, string textKey)
    {
        var values = new Dictionary<string, long>();
        text = null;
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, int_value, text_value FROM preferences";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetInt64(1) == 0)
                values[reader.GetString(0)] = reader.GetInt64(2);
            else if (reader.GetString(0) == textKey)
                text = reader.GetString(3);
        }
        return values;
    }

    public static byte[] Garbage(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>The files the store left in its folder that were moved aside.</summary>
    public static string[] MovedAside(string folder) => Directory.GetFileSystemEntries(folder, "preferences.db.corrupt-*")
        .Where(p => !p.EndsWith("-wal", StringComparison.Ordinal) && !p.EndsWith("-shm", StringComparison.Ordinal) && !p.EndsWith("-journal", StringComparison.Ordinal))
        .ToArray();
}
