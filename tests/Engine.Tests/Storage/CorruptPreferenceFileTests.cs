/*
 * Checks what SqlitePreferenceStore does when the thing at its path cannot serve as a database: it
 * is renamed beside the old path with a .corrupt- suffix, one error is logged and a fresh database
 * takes over the path. MakeBadFile plants the damage, opening a store triggers the move, and the
 * test then searches the temp folder for what was moved. Stores are closed before their files are
 * read or opened again. The last test calls CorruptFileQuarantine.MoveAside directly, with a fixed
 * time.
 */
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Storage;
using Xunit;

namespace SunnysideDays.Engine.Tests.Storage;

public sealed class CorruptPreferenceFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly GameLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each text must match a case in MakeBadFile, which throws on one it does not know.
    /// </summary>
    public static TheoryData<string> BadFiles => ["garbage bytes", "truncated database", "folder"];

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFileIsMovedAsideLoggedAndReplacedByAFreshOne(string kind)
    {
        string path = _folder.StorePath;
        byte[]? original = MakeBadFile(kind, path);

        using (var store = new SqlitePreferenceStore(path, _log))
        {
            Assert.True(store.IsPersistent);
            Assert.False(store.HasKey("coins"));
            store.SetInt("coins", 7);
            Assert.Equal(7, store.GetInt("coins"));
        }
        // Opened only after the first store is closed, so the 7 must have come from disk. It
        // shares _log, so a second complaint would break the single-error check below.
        using (var reopened = new SqlitePreferenceStore(path, _log))
            Assert.Equal(7, reopened.GetInt("coins"));

        // A single match also shows that reopening did not move the fresh database aside.
        string aside = Assert.Single(Directory.GetFileSystemEntries(_folder.Path, "preferences.db.corrupt-*"));
        if (original != null)
            Assert.Equal(original, File.ReadAllBytes(aside));
        else
            Assert.True(File.Exists(Path.Combine(aside, "inside.txt")));

        var error = Assert.Single(_log.Recent, line => line.Level == LogLevel.Error);
        Assert.Contains(aside, error.Message);
    }

    // Left at the old name, a write-ahead log would be replayed into the fresh database. (SQLite
    // itself clears companions it can open, so the folder case is the one where they stay behind.)
    [Fact]
    public void LeftoverCompanionFilesMoveWithTheBadOne()
    {
        string path = _folder.StorePath;
        MakeBadFile("folder", path);
        // Different lengths and seeds, so the two companions cannot be mistaken for each other
        // after the move.
        byte[] wal = Garbage(3000, seed: 2);
        byte[] shm = Garbage(2000, seed: 3);
        File.WriteAllBytes(path + "-wal", wal);
        File.WriteAllBytes(path + "-shm", shm);

        using (var store = new SqlitePreferenceStore(path, _log))
            store.SetString("name", "Ann");

        // Only directories are searched, because the moved -wal and -shm files match the same
        // pattern.
        string aside = Assert.Single(Directory.GetDirectories(_folder.Path, "preferences.db.corrupt-*"));
        Assert.Equal(wal, File.ReadAllBytes(aside + "-wal"));
        Assert.Equal(shm, File.ReadAllBytes(aside + "-shm"));
        using var reopened = new SqlitePreferenceStore(path, _log);
        Assert.Equal("Ann", reopened.GetString("name"));
    }

    [Fact]
    public void MovingAsideTwiceInOneSecondKeepsBothFiles()
    {
        string path = _folder.StorePath;
        // The same time for both moves gives both the same first choice of name, which has
        // resolution only to the second; the second move has to find another.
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
        // The companion takes the name its main file ended up with, not the one already in use.
        Assert.Equal("second wal", File.ReadAllText(second + "-wal"));
        Assert.False(File.Exists(path));
        Assert.False(File.Exists(path + "-wal"));
    }

    // Returns the bad file's bytes, or null when the bad "file" is a folder.
    private static byte[]? MakeBadFile(string kind, string path)
    {
        switch (kind)
        {
            case "garbage bytes":
                File.WriteAllBytes(path, Garbage(8192, seed: 42));
                return File.ReadAllBytes(path);
            case "truncated database":
                // The log is a throwaway, so nothing from this preparation counts in the test's
                // own. Fifty values of 200 characters make 10,000 characters of data, so the half
                // kept below still begins with the SQLite header but lacks later pages.
                using (var store = new SqlitePreferenceStore(path, new GameLog()))
                    for (int i = 0; i < 50; i++)
                        store.SetString($"key {i}", new string('x', 200));
                byte[] whole = File.ReadAllBytes(path);
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                return File.ReadAllBytes(path);
            case "folder":
                Directory.CreateDirectory(path);
                // Lets the test recognise the moved folder, which has no bytes of its own to
                // compare.
                File.WriteAllText(Path.Combine(path, "inside.txt"), "not a database");
                return null;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    private static byte[] Garbage(int length, int seed)
    {
        var bytes = new byte[length];
        // A fixed seed makes the garbage repeatable from run to run.
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
