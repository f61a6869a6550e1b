using Microsoft.Data.Sqlite;

namespace SunnysideDays.Engine.Storage;

/// <summary>
/// Reads what went wrong with the preference file: real damage (the file is moved aside and
/// replaced) against everything else (the file is kept as it is, and the player told why
/// progress cannot be saved).
/// </summary>
internal static class StorageFailure
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteIoError = 10;
    private const int SqliteFull = 13;
    private const int SqliteCantOpen = 14;
    private const int SqlitePermission = 3;
    private const int SqliteReadOnlyDirectory = SqliteReadOnly | (6 << 8);

    // Below this much room a write-ahead file cannot grow by one page and its index cannot be made.
    private const long NearlyFull = 256 * 1024;

    /// <summary>
    /// Only what says the bytes themselves are wrong: "not a database", "corrupt", a failed
    /// integrity check (reported as corrupt). A full disk, a permission or a lock says nothing
    /// about the file, and the file is kept.
    /// </summary>
    public static bool IsDamage(Exception failure) =>
        failure is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    /// <summary>Why a file that is not damaged could not be opened or written.</summary>
    public static StorageProblem Classify(Exception failure, string path)
    {
        string folder = Path.GetDirectoryName(path)!;
        if (failure is not SqliteException sqlite)
            return failure is UnauthorizedAccessException ? StorageProblem.UnreadableFile : StorageProblem.CannotOpen;

        switch (sqlite.SqliteErrorCode)
        {
            case SqliteFull:
                return StorageProblem.DiskFull;
            case SqliteIoError:
                // SQLite reports a disk that filled up while it made the index file as a plain I/O error.
                return IsNearlyFull(folder) ? StorageProblem.DiskFull : StorageProblem.DiskError;
            case SqliteReadOnly:
                return sqlite.SqliteExtendedErrorCode == SqliteReadOnlyDirectory ? StorageProblem.ReadOnlyFolder : StorageProblem.ReadOnlyFile;
            case SqliteBusy or SqliteLocked:
                return StorageProblem.InUseByAnotherProgram;
            case SqliteCantOpen or SqlitePermission:
                if (File.Exists(path))
                    return CanRead(path) ? StorageProblem.CannotOpen : StorageProblem.UnreadableFile;
                if (IsNearlyFull(folder))
                    return StorageProblem.DiskFull;
                return CanWriteIn(folder) ? StorageProblem.CannotOpen : StorageProblem.ReadOnlyFolder;
            default:
                return StorageProblem.CannotOpen;
        }
    }

    /// <summary>True when the file is there and this user may read it but not write it.</summary>
    public static bool IsReadOnlyFile(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return CanRead(path);
        }
        catch (IOException)
        {
            return false; // locked or otherwise busy: SQLite reports what it is
        }
    }

    /// <summary>
    /// Gives the write-ahead file and its index the mode of the database when they are ours but may
    /// not be written (left so by a run on a read-only file, say): SQLite would otherwise open the
    /// writable database through a read-only index and refuse every write.
    /// </summary>
    public static void MatchCompanionModes(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path)) return;
        try
        {
            var mode = File.GetUnixFileMode(path);
            foreach (string suffix in (string[])["-wal", "-shm"])
            {
                string companion = path + suffix;
                if (File.Exists(companion) && IsReadOnlyFile(companion))
                    File.SetUnixFileMode(companion, mode);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not ours to change: SQLite then says what it cannot do.
        }
    }

    private static bool IsNearlyFull(string folder)
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace < NearlyFull;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    private static bool CanRead(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool CanWriteIn(string folder)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(folder, $".write-test-{Guid.NewGuid():N}"), FileMode.CreateNew,
                FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
