using System.Globalization;
using Microsoft.Data.Sqlite;

namespace SunnysideDays.Engine.Storage;

/// <summary>
/// Moves a database the game cannot use out of the way, so the game can start fresh at the same path
/// while the player (or a bug report) still has the old bytes.
/// </summary>
internal static class CorruptFileQuarantine
{
    // SQLite finds these by the database's name: left behind, a stale write-ahead log or journal
    // would be replayed into the fresh database that takes the old one's place.
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Renames the file or folder at <paramref name="path"/>, with its companions, to
    /// "&lt;name&gt;.corrupt-&lt;yyyyMMdd-HHmmss&gt;" beside it and returns the new path.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.
    /// </summary>
    public static string MoveAside(string path, DateTime time)
    {
        // A pooled connection keeps the file open after Dispose, and an open file cannot be renamed on Windows.
        SqliteConnection.ClearAllPools();

        string aside = FreeName(path, time);
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);

        foreach (string suffix in CompanionSuffixes)
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix);
        return aside;
    }

    private static string FreeName(string path, DateTime time)
    {
        string stem = $"{path}.corrupt-{time.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string name = stem;
        for (int n = 2; IsTaken(name); n++)
            name = $"{stem}-{n}";
        return name;
    }

    // Two failures within a second must not overwrite the first one's evidence, companions included.
    private static bool IsTaken(string name)
    {
        if (File.Exists(name) || Directory.Exists(name))
            return true;
        foreach (string suffix in CompanionSuffixes)
            if (File.Exists(name + suffix))
                return true;
        return false;
    }
}
