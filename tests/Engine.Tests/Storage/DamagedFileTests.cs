using System.Text;
using Microsoft.Data.Sqlite;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Storage;
using Xunit;
using Xunit.Abstractions;

namespace SunnysideDays.Engine.Tests.Storage;

/// <summary>
/// What the store does with a file it cannot simply open. Only damage moves a file aside; a file
/// that is fine but cannot be used right now (permissions, a full or failing disk, a lock) is left
/// byte for byte as it was, the run goes on in memory showing what could be read, and the next
/// run with the cause gone finds everything.
/// </summary>
public sealed class DamagedFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly GameLog _log = new();
    private readonly ITestOutputHelper _output;

    public DamagedFileTests(ITestOutputHelper output) => _output = output;

    public void Dispose()
    {
        PreferenceTable.OpenFaults.TryRemove(_folder.StorePath, out _);
        _folder.Dispose();
    }

    public enum Fate
    {
        /// <summary>Left where it is; the store uses it.</summary>
        Kept,

        /// <summary>Left where it is, untouched; the run is in memory and says why.</summary>
        KeptUnused,

        /// <summary>Damaged: moved aside as .corrupt-&lt;time&gt;, a fresh file in its place.</summary>
        MovedAside,
    }

    // case, what happens to the file, the problem the store reports, whether the run shows the progress
    public static TheoryData<string, Fate, StorageProblem, bool> Cases => new()
    {
        { "garbage bytes", Fate.MovedAside, StorageProblem.None, false },
        { "truncated to half", Fate.MovedAside, StorageProblem.None, false },
        { "truncated to 100 bytes", Fate.MovedAside, StorageProblem.None, false },
        { "a key rewritten out of order", Fate.MovedAside, StorageProblem.None, false },
        { "a folder in its place", Fate.MovedAside, StorageProblem.None, false },
        { "zero length", Fate.Kept, StorageProblem.None, false },
        { "garbage -wal", Fate.Kept, StorageProblem.None, true },
        { "garbage -shm", Fate.Kept, StorageProblem.None, true },
        { "-wal and -shm left read-only by an earlier run", Fate.Kept, StorageProblem.None, true },
        { "read-only file", Fate.KeptUnused, StorageProblem.ReadOnlyFile, true },
        { "read-only file with the log a crash left", Fate.KeptUnused, StorageProblem.ReadOnlyFile, true },
        { "read-only folder", Fate.KeptUnused, StorageProblem.ReadOnlyFolder, true },
        { "unreadable file", Fate.KeptUnused, StorageProblem.UnreadableFile, false },
        { "full disk (SQLITE_FULL injected)", Fate.KeptUnused, StorageProblem.DiskFull, true },
        { "disk I/O error (SQLITE_IOERR injected)", Fate.KeptUnused, StorageProblem.DiskError, true },
        { "locked by another program (SQLITE_BUSY injected)", Fate.KeptUnused, StorageProblem.InUseByAnotherProgram, true },
        { "permission denied (SQLITE_PERM injected)", Fate.KeptUnused, StorageProblem.CannotOpen, true },
    };

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void Only_damage_moves_the_file_aside_and_a_kept_file_is_all_there_once_the_cause_is_gone(
        string kind, Fate fate, StorageProblem problem, bool showsProgress)
    {
        // Permissions are tried as an ordinary user; the rest as whoever runs the tests.
        bool permissions = kind.Contains("read-only") || kind.Contains("unreadable");
        if (permissions)
            OrdinaryUser.SkipUnlessUnix();
        string path = _folder.StorePath;
        StoreFiles.WriteProgress(path);
        _reference = File.ReadAllBytes(path);
        Action undo = Spoil(kind, path);
        byte[]? spoiled = TryRead(path);

        RunAs(permissions, () =>
        {
            using var store = new SqlitePreferenceStore(path, _log);
            Assert.Equal(problem, store.Problem);
            Assert.Equal(fate != Fate.KeptUnused, store.IsDurable);
            Assert.Equal(showsProgress, StoreFiles.ShowsProgress(store));
            // The run goes on in memory all the same.
            store.SetInt("TotalCoins", 5);
            Assert.Equal(5, store.GetInt("TotalCoins"));
            Assert.Equal(fate != Fate.KeptUnused, store.IsDurable);
        });

        string[] aside = StoreFiles.MovedAside(_folder.Path);
        var errors = _log.Recent.Where(line => line.Level == LogLevel.Error).ToList();
        switch (fate)
        {
            case Fate.MovedAside:
                var moved = Assert.Single(aside);
                Assert.Contains(moved, Assert.Single(errors).Message);
                if (spoiled != null)
                    Assert.Equal(spoiled, File.ReadAllBytes(moved));
                break;
            case Fate.KeptUnused:
                Assert.Empty(aside);
                Assert.Single(errors);
                break;
            default:
                Assert.Empty(aside);
                Assert.Empty(errors);
                break;
        }

        undo();
        if (fate == Fate.KeptUnused)
            Assert.Equal(_reference, File.ReadAllBytes(path));
        // The next run with the cause gone finds everything and saves again (nothing the run
        // without a file left beside it stands in the way).
        RunAs(permissions, () =>
        {
            using var next = new SqlitePreferenceStore(path, new GameLog());
            Assert.Equal(StorageProblem.None, next.Problem);
            next.SetInt("next run", 1);
            Assert.True(next.IsDurable, $"the next run cannot save: {next.Problem}");
            if (fate == Fate.KeptUnused)
                Assert.True(StoreFiles.ShowsProgress(next), "the kept file lost progress");
            if (fate == Fate.Kept)
                Assert.Equal(5, next.GetInt("TotalCoins"));
        });
    }

    // Pages with a few bytes flipped, as a failing disk or a stray write leaves them. Some damage
    // the integrity check finds (moved aside); some it cannot tell from data (a flipped bit in a
    // number is a different number), and the file is kept. Either way the store must go on
    // working: every value written afterwards is there in the next run, and SQLite itself finds
    // the file sound.
    [Fact]
    public void Flipped_bytes_are_moved_aside_or_harmless_and_nothing_written_afterwards_is_lost()
    {
        int files = Scale("STORE_DAMAGED_FILES", 60);
        int kept = 0, movedAside = 0;
        var lost = new List<string>();
        for (int seed = 0; seed < files; seed++)
        {
            using var folder = new TempFolder();
            string path = folder.StorePath;
            StoreFiles.WriteProgress(path, extraKeys: 30);
            var bytes = File.ReadAllBytes(path);
            var random = new Random(seed);
            int flips = 1 + random.Next(8);
            for (int f = 0; f < flips; f++)
                bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
            File.WriteAllBytes(path, bytes);

            var log = new GameLog();
            using (var store = new SqlitePreferenceStore(path, log))
            {
                Assert.True(store.IsDurable, $"seed {seed}: {store.Problem} {string.Join(" / ", log.Recent.Select(l => l.Message))}");
                using (store.BeginBatch())
                    for (int i = 0; i < 40; i++)
                        store.SetInt($"after {i:00}", seed * 100 + i);
                store.SetInt("TotalCoins", seed);
            }
            if (StoreFiles.MovedAside(folder.Path).Length > 0) movedAside++;
            else kept++;

            string check = StoreFiles.IntegrityCheck(path);
            using var reopened = new SqlitePreferenceStore(path, new GameLog());
            bool allThere = reopened.GetInt("TotalCoins", -1) == seed &&
                            Enumerable.Range(0, 40).All(i => reopened.GetInt($"after {i:00}", -1) == seed * 100 + i);
            if (check != "ok" || !allThere || StoreFiles.MovedAside(folder.Path).Length > 1)
                lost.Add($"seed {seed}: integrity '{check}', all written values there: {allThere}");
        }
        _output.WriteLine($"flipped-byte files: {files} tried, {kept} kept, {movedAside} moved aside, {lost.Count} lost");
        Assert.Empty(lost);
    }

    // Left at the old name, a write-ahead log would be replayed into the fresh database. (SQLite
    // itself clears companions it can open, so the folder case is the one where they stay behind.)
    [Fact]
    public void Leftover_companion_files_move_with_the_bad_one()
    {
        string path = _folder.StorePath;
        Directory.CreateDirectory(path);
        byte[] wal = StoreFiles.Garbage(3000, seed: 2);
        byte[] shm = StoreFiles.Garbage(2000, seed: 3);
        File.WriteAllBytes(path + "-wal", wal);
        File.WriteAllBytes(path + "-shm", shm);

        using (var store = new SqlitePreferenceStore(path, _log))
            store.SetString("name", "Ann");

        string aside = Assert.Single(Directory.GetDirectories(_folder.Path, "preferences.db.corrupt-*"));
        Assert.Equal(wal, File.ReadAllBytes(aside + "-wal"));
        Assert.Equal(shm, File.ReadAllBytes(aside + "-shm"));
        using var reopened = new SqlitePreferenceStore(path, _log);
        Assert.Equal("Ann", reopened.GetString("name"));
    }

    [Fact]
    public void Moving_aside_twice_in_one_second_keeps_both_files()
    {
        string path = _folder.StorePath;
        var time = new DateTime(2025, 6, 1, 8, 30, 5);

        File.WriteAllText(path, "first");
        string first = CorruptFileQuarantine.MoveAside(path, time);
        File.WriteAllText(path, "second");
        File.WriteAllText(path + "-wal", "second wal");
        string second = CorruptFileQuarantine.MoveAside(path, time);

        Assert.Equal(path + ".corrupt-20250601-083005", first);
        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(second));
        Assert.Equal("second wal", File.ReadAllText(second + "-wal"));
        Assert.False(File.Exists(path));
        Assert.False(File.Exists(path + "-wal"));
    }

    // The bytes a kept file must still have when the cause is gone.
    private byte[] _reference = [];

    // Makes the file bad in the named way; returns what takes the cause away again.
    private Action Spoil(string kind, string path)
    {
        Action nothing = () => { };
        switch (kind)
        {
            case "read-only file with the log a crash left":
                // The files of a running store, copied as they are: what a crash leaves.
                string running = _folder.PathOf("running.db");
                using (var store = new SqlitePreferenceStore(running, new GameLog()))
                {
                    foreach (var (key, value) in StoreFiles.Progress)
                        store.SetInt(key, value);
                    store.SetString(StoreFiles.TextKey, StoreFiles.TextValue);
                    foreach (string suffix in (string[])["", "-wal", "-shm"])
                    {
                        File.Copy(running + suffix, path + suffix, overwrite: true);
                        OrdinaryUser.Chmod(path + suffix, OrdinaryUser.ReadWrite);
                    }
                }
                Assert.True(new FileInfo(path + "-wal").Length > 0);
                _reference = File.ReadAllBytes(path);
                OrdinaryUser.Chmod(path, OrdinaryUser.ReadOnly);
                return () => OrdinaryUser.Chmod(path, OrdinaryUser.ReadWrite);
            case "garbage bytes":
                File.WriteAllBytes(path, StoreFiles.Garbage(8192, seed: 42));
                return nothing;
            case "truncated to half":
                Truncate(path, File.ReadAllBytes(path).Length / 2);
                return nothing;
            case "truncated to 100 bytes":
                Truncate(path, 100);
                return nothing;
            case "a key rewritten out of order":
                // "TotalCoins" becomes "ZotalCoins": the row now sorts after "WelcomeBonusClaimed"
                // but sits before it. The quick check does not look at key order; the full one does.
                var bytes = File.ReadAllBytes(path);
                int at = bytes.AsSpan().IndexOf("TotalCoins"u8);
                Assert.True(at >= 0);
                bytes[at] = (byte)'Z';
                File.WriteAllBytes(path, bytes);
                return nothing;
            case "a folder in its place":
                File.Delete(path);
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "not a database");
                return nothing;
            case "zero length":
                File.WriteAllBytes(path, []);
                return nothing;
            case "garbage -wal":
                File.WriteAllBytes(path + "-wal", StoreFiles.Garbage(5000, seed: 7));
                return nothing;
            case "garbage -shm":
                File.WriteAllBytes(path + "-shm", StoreFiles.Garbage(32768, seed: 8));
                return nothing;
            case "-wal and -shm left read-only by an earlier run":
                OrdinaryUser.Chmod(path, OrdinaryUser.ReadWrite);
                OrdinaryUser.Run(() =>
                {
                    File.WriteAllBytes(path + "-wal", []);
                    File.WriteAllBytes(path + "-shm", new byte[32768]);
                    OrdinaryUser.Chmod(path + "-wal", OrdinaryUser.ReadOnly);
                    OrdinaryUser.Chmod(path + "-shm", OrdinaryUser.ReadOnly);
                });
                return nothing;
            case "read-only file":
                OrdinaryUser.Chmod(path, OrdinaryUser.ReadOnly);
                return () => OrdinaryUser.Chmod(path, OrdinaryUser.ReadWrite);
            case "read-only folder":
                OrdinaryUser.Chmod(path, OrdinaryUser.ReadWrite);
                OrdinaryUser.Chmod(_folder.Path, OrdinaryUser.FolderReadOnly);
                return () => OrdinaryUser.Chmod(_folder.Path, OrdinaryUser.FolderOpen);
            case "unreadable file":
                OrdinaryUser.Chmod(path, UnixFileMode.None);
                return () => OrdinaryUser.Chmod(path, OrdinaryUser.ReadWrite);
            case "full disk (SQLITE_FULL injected)":
                return Fault(path, new SqliteException("database or disk is full", 13));
            case "disk I/O error (SQLITE_IOERR injected)":
                return Fault(path, new SqliteException("disk I/O error", 10, 10 | (19 << 8)));
            case "locked by another program (SQLITE_BUSY injected)":
                return Fault(path, new SqliteException("database is locked", 5));
            case "permission denied (SQLITE_PERM injected)":
                return Fault(path, new SqliteException("access permission denied", 3));
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    private static void RunAs(bool ordinaryUser, Action action)
    {
        if (ordinaryUser)
            OrdinaryUser.Run(action);
        else
            action();
    }

    private static Action Fault(string path, SqliteException failure)
    {
        PreferenceTable.OpenFaults[path] = _ => throw failure;
        return () => PreferenceTable.OpenFaults.TryRemove(path, out _);
    }

    private static void Truncate(string path, int length)
    {
        byte[] whole = File.ReadAllBytes(path);
        File.WriteAllBytes(path, whole[..length]);
    }

    private static byte[]? TryRead(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        catch (IOException)
        {
            return null; // a folder
        }
    }

    internal static int Scale(string variable, int standard) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out int n) && n > 0 ? n : standard;
}
