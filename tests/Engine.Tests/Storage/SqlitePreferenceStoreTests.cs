/*
 * Checks the preference store against a real SQLite file: what it keeps in memory, what reaches
 * the file, and what it reports when the two differ. The simple cases go through
 * WriteThenCheckBeforeAndAfterReopen, which runs the same check on the writing store and on a
 * freshly opened one. The failure cases use Execute to change settings on the store's own
 * connection, or a second connection or process to hold the file, and then look at Problem,
 * IsDurable and the log. StoreFiles.ReadInts shows the file's content while a store is still open.
 * Folder and log belong to one test, as xUnit creates a new instance for each.
 */
using Microsoft.Data.Sqlite;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Storage;
using Xunit;

namespace SunnysideDays.Engine.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Shared by the stores that a test opens in this process, so a count of errors spans the
    /// reopening too.
    /// </summary>
    private readonly GameLog _log = new();

    public void Dispose() => _folder.Dispose();

    private SqlitePreferenceStore OpenStore() => new(_folder.StorePath, _log);

    // The store answers reads from memory, so each check runs twice: on the store that wrote the
    // values, and on a new store that can only know them from the file.
    private void WriteThenCheckBeforeAndAfterReopen(Action<SqlitePreferenceStore> write, Action<SqlitePreferenceStore> check)
    {
        // This store is closed before the next one opens, so the second check sees what closing
        // left in the file.
        using (var store = OpenStore())
        {
            // Checked before writing, because a store that had fallen back to memory would still
            // pass the first check.
            Assert.True(store.IsPersistent);
            write(store);
            check(store);
        }
        using (var reopened = OpenStore())
            check(reopened);
        // Looked at last, so that errors from writing, closing and reopening all count.
        Assert.DoesNotContain(_log.Recent, line => line.Level == LogLevel.Error);
    }

    /// <summary>
    /// The values include both ends of the 32-bit range. The reader's default, 12345, is none of
    /// them, so a lost key cannot pass for a stored one; with a default of 0 the first case would
    /// prove nothing.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void IntegersRoundTrip(int value) =>
        WriteThenCheckBeforeAndAfterReopen(
            store => store.SetInt("coins", value),
            store => Assert.Equal(value, store.GetInt("coins", 12345)));

    /// <summary>
    /// The empty text is a value of its own: it must come back as "", not as the reader's
    /// "default", which would mean that the key was missing. Line ends and outer spaces must
    /// survive unchanged.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Ann")]
    [InlineData("Zoë's café ☀ 日曜日")]
    [InlineData("line one\nline two\r\n\ttabbed")]
    [InlineData("  padded  ")]
    public void TextsRoundTrip(string value) =>
        WriteThenCheckBeforeAndAfterReopen(
            store => store.SetString("name", value),
            store => Assert.Equal(value, store.GetString("name", "default")));

    [Fact]
    public void ALongTextRoundTrips()
    {
        // The letters a to z repeat over 5000 characters (index 26 is "a" again, the last one is
        // "h"), so a shortened text would not compare equal.
        string value = string.Concat(Enumerable.Range(0, 5000).Select(i => (char)('a' + i % 26)));
        WriteThenCheckBeforeAndAfterReopen(
            store => store.SetString("diary", value),
            store => Assert.Equal(value, store.GetString("diary")));
    }

    /// <summary>
    /// Nothing is converted between the kinds: the integer 5 read as a text gives "none", not "5".
    /// The last two checks show that the mismatched reads left the values in place.
    /// </summary>
    [Fact]
    public void ReadingAKeyAsTheOtherKindGivesTheReadersDefault() =>
        WriteThenCheckBeforeAndAfterReopen(
            store =>
            {
                store.SetInt("coins", 5);
                store.SetString("name", "Ann");
            },
            store =>
            {
                Assert.Equal("none", store.GetString("coins", "none"));
                Assert.Equal(-7, store.GetInt("name", -7));
                Assert.Equal(5, store.GetInt("coins"));
                Assert.Equal("Ann", store.GetString("name"));
            });

    /// <summary>
    /// A key holds one kind at a time and the later write decides which. "was int" goes from 3 to
    /// "three", after which reading it as an integer gives the default -1; "was text" goes the
    /// other way.
    /// </summary>
    [Fact]
    public void WritingAKeyAsTheOtherKindReplacesIt() =>
        WriteThenCheckBeforeAndAfterReopen(
            store =>
            {
                store.SetInt("was int", 3);
                store.SetString("was int", "three");
                store.SetString("was text", "four");
                store.SetInt("was text", 4);
            },
            store =>
            {
                Assert.Equal("three", store.GetString("was int"));
                Assert.Equal(-1, store.GetInt("was int", -1));
                Assert.Equal(4, store.GetInt("was text"));
                Assert.Equal("gone", store.GetString("was text", "gone"));
            });

    /// <summary>
    /// Stores 0 and "", which the getters also return for a missing key when no default is given,
    /// so presence has to come from the key and not from its value. "Coins" must be absent although
    /// "coins" exists: case counts.
    /// </summary>
    [Fact]
    public void HasKeySeesEitherKindAndNothingElse() =>
        WriteThenCheckBeforeAndAfterReopen(
            store =>
            {
                store.SetInt("coins", 0);
                store.SetString("name", "");
            },
            store =>
            {
                Assert.True(store.HasKey("coins"));
                Assert.True(store.HasKey("name"));
                Assert.False(store.HasKey("level"));
                Assert.False(store.HasKey("Coins"));
            });

    /// <summary>
    /// The order matters: "level" is written after the deletion and must survive it, while the two
    /// earlier keys must stay gone after reopening as well.
    /// </summary>
    [Fact]
    public void DeleteAllEmptiesTheFileAndLaterWritesStillSave() =>
        WriteThenCheckBeforeAndAfterReopen(
            store =>
            {
                store.SetInt("coins", 9);
                store.SetString("name", "Ann");
                store.DeleteAll();
                store.SetInt("level", 2);
            },
            store =>
            {
                Assert.False(store.HasKey("coins"));
                Assert.False(store.HasKey("name"));
                Assert.Equal(2, store.GetInt("level"));
            });

    [Fact]
    public void KeysAndTextsThatLookLikeSqlAreStoredLiterally()
    {
        // These keys would go wrong if they were pasted into a statement or matched as a pattern:
        // quotes end a literal, % and _ are LIKE wildcards, $key looks like a parameter, and the
        // last two differ by case alone.
        string[] keys =
        [
            "it's",
            "say \"hi\"",
            "'); DROP TABLE preferences; --",
            "x' OR '1'='1",
            "%",
            "_",
            "$key",
            "Coins",
            "coins",
        ];
        WriteThenCheckBeforeAndAfterReopen(
            store =>
            {
                for (int i = 0; i < keys.Length; i++)
                {
                    // The index serves as the value, so keys that ran together would show: "Coins"
                    // must stay 7 and "coins" 8.
                    store.SetInt(keys[i], i);
                    store.SetString("text of " + keys[i], keys[i]);
                }
            },
            store =>
            {
                for (int i = 0; i < keys.Length; i++)
                {
                    Assert.Equal(i, store.GetInt(keys[i], -1));
                    Assert.Equal(keys[i], store.GetString("text of " + keys[i]));
                }
                // Never written, but the stored "_" would match it if keys were compared as
                // patterns.
                Assert.False(store.HasKey("x"));
            });
    }

    /// <summary>
    /// The two cases are the two ways to catch up. With true, a later write succeeds and takes the
    /// waiting changes along; with false, no write follows and closing the store has to save them.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedWriteIsReportedLoggedOnceKeptInMemoryAndSavedLater(bool catchUpWithAWrite)
    {
        using (var store = OpenStore())
        {
            store.SetInt("from before", 1);
            Assert.True(store.IsDurable);

            SetWritesFail(store, true);
            // The deletion is itself among the failed writes. "from before" is already in the
            // file, so its absence after reopening proves that the deletion was caught up and not
            // just the new values.
            store.DeleteAll();
            Assert.False(store.IsDurable);
            Assert.NotEqual(StorageProblem.None, store.Problem);
            store.SetInt("coins", 10);
            store.SetString("name", "Ann");
            // The second value for a key that is already waiting: 11 has to win over 10, in memory
            // and later in the file.
            store.SetInt("coins", 11);

            Assert.Equal(11, store.GetInt("coins"));
            Assert.Equal("Ann", store.GetString("name"));
            // Four changes have failed by now, the deletion and three writes, yet the log holds a
            // single error.
            Assert.Single(_log.Recent, line => line.Level == LogLevel.Error);
            Assert.False(store.IsDurable);

            SetWritesFail(store, false);
            if (catchUpWithAWrite)
            {
                store.SetInt("level", 3);
                Assert.True(store.IsDurable);
                Assert.Equal(StorageProblem.None, store.Problem);
            }
        }

        using var reopened = OpenStore();
        Assert.False(reopened.HasKey("from before"));
        Assert.Equal(11, reopened.GetInt("coins"));
        Assert.Equal("Ann", reopened.GetString("name"));
        // "level" was written in the catch-up case alone; in the other it is missing and GetInt
        // gives 0.
        Assert.Equal(catchUpWithAWrite ? 3 : 0, reopened.GetInt("level"));
        Assert.Single(_log.Recent, line => line.Level == LogLevel.Error);
    }

    // SQLite's page limit refuses to grow the file exactly as a full disk does (SQLITE_FULL).
    [Fact]
    public void ADiskThatFillsUpDuringPlayIsReportedAndEveryLaterWriteTriesAgain()
    {
        using (var store = OpenStore())
        {
            store.SetInt("coins", 100);
            // Sets the limit to the file's present size in pages, so the 20000 characters that
            // follow find no room to grow into.
            Execute(store, "PRAGMA max_page_count = " + Scalar(store, "PRAGMA page_count"));

            store.SetString("diary", new string('x', 20000));
            Assert.Equal(StorageProblem.DiskFull, store.Problem);
            Assert.False(store.IsDurable);
            // A small write does not clear the problem while the long text is still waiting, but
            // memory already answers with the new 90.
            store.SetInt("coins", 90);
            Assert.Equal(StorageProblem.DiskFull, store.Problem);
            Assert.Equal(90, store.GetInt("coins"));
            var error = Assert.Single(_log.Recent, line => line.Level == LogLevel.Error);
            Assert.Contains("disk is full", error.Message);

            // With room again, the single write of "level" must also bring the waiting "diary" and
            // "coins" into the file, as the reopened store shows.
            Execute(store, "PRAGMA max_page_count = 100000");
            store.SetInt("level", 1);
            Assert.Equal(StorageProblem.None, store.Problem);
            Assert.True(store.IsDurable);
        }
        using var reopened = OpenStore();
        Assert.Equal(90, reopened.GetInt("coins"));
        Assert.Equal(20000, reopened.GetString("diary").Length);
        Assert.Equal(1, reopened.GetInt("level"));
    }

    // Another program in the middle of writing the file: the store waits two seconds, gives up,
    // says so, and saves with the first write after the other program let go.
    [Fact]
    public void AWriteLockedOutByAnotherProgramIsReportedAndSavedWhenTheLockGoes()
    {
        using var store = OpenStore();
        store.SetInt("coins", 1);
        // Without pooling, disposing this connection really closes it instead of keeping the file
        // open for reuse.
        using (var other = new SqliteConnection($"Data Source={_folder.StorePath};Pooling=False"))
        {
            other.Open();
            // SQLite lets one connection write at a time, so the uncommitted insert below shuts
            // the store out until the rollback.
            using var transaction = other.BeginTransaction();
            using (var command = other.CreateCommand())
            {
                command.Transaction = transaction;
                command.CommandText = "INSERT OR REPLACE INTO preferences (key, kind, int_value) VALUES ('other', 0, 7)";
                command.ExecuteNonQuery();
            }
            store.SetInt("coins", 2);
            Assert.Equal(StorageProblem.InUseByAnotherProgram, store.Problem);
            Assert.False(store.IsDurable);
            // Lets go of the lock and drops the row "other", so the file is as it was before this
            // connection wrote.
            transaction.Rollback();
        }
        store.SetInt("level", 4);
        Assert.True(store.IsDurable);
        // Read from the file while the store is still open: the write of "level" carried the
        // refused value 2 along, without waiting for the close.
        Assert.Equal(2, StoreFiles.ReadInts(_folder.StorePath, out _, "")["coins"]);
    }

    [Fact]
    public void ABatchReachesTheFileOnlyAsAWholeWhenItsOutermostScopeEnds()
    {
        using var store = OpenStore();
        store.SetInt("coins", 1200);
        using (store.BeginBatch())
        {
            store.SetInt("coins", 700);
            // The end of this inner scope must not write anything; the look into the file below
            // would otherwise find the vehicle.
            using (store.BeginBatch())
                store.SetInt("UnlockedVehicle2", 1);
            store.SetString("note", "bought the estate");
            // Memory has the batch at once; the file has none of it until the end.
            Assert.Equal(700, store.GetInt("coins"));
            var midway = StoreFiles.ReadInts(_folder.StorePath, out string? note, "note");
            Assert.Equal(1200, midway["coins"]);
            Assert.False(midway.ContainsKey("UnlockedVehicle2"));
            Assert.Null(note);
        }
        // The store has not been closed yet, so it was the end of the outer scope that wrote the
        // three values.
        var after = StoreFiles.ReadInts(_folder.StorePath, out string? written, "note");
        Assert.Equal(700, after["coins"]);
        Assert.Equal(1, after["UnlockedVehicle2"]);
        Assert.Equal("bought the estate", written);
        Assert.True(store.IsDurable);
    }

    [Fact]
    public void AFailedBatchStaysInMemoryAndGoesWholeWithTheNextWrite()
    {
        using (var store = OpenStore())
        {
            store.SetInt("coins", 1200);
            SetWritesFail(store, true);
            using (store.BeginBatch())
            {
                store.SetInt("coins", 700);
                store.SetInt("UnlockedVehicle2", 1);
            }
            // Ending the scope does not throw when the write is refused; the failure shows in
            // IsDurable, and the file still has the old 1200.
            Assert.False(store.IsDurable);
            Assert.Equal(1200, StoreFiles.ReadInts(_folder.StorePath, out _, "")["coins"]);
            SetWritesFail(store, false);
            // This key was not part of the batch, but its write takes the waiting batch with it:
            // the file must end with 700, 1 and 2.
            store.SetInt("SelectedVehicle", 2);
        }
        var file = StoreFiles.ReadInts(_folder.StorePath, out _, "");
        Assert.Equal(700, file["coins"]);
        Assert.Equal(1, file["UnlockedVehicle2"]);
        Assert.Equal(2, file["SelectedVehicle"]);
    }

    [Fact]
    public void AFolderThatCannotBeMadeLeavesAWorkingStoreInMemory()
    {
        // A file in the folder's place blocks its creation for root too, so the test does not
        // depend on who runs it.
        string blocker = _folder.PathOf("not a folder");
        File.WriteAllText(blocker, "");
        string path = Path.Combine(blocker, "preferences.db");

        using (var store = new SqlitePreferenceStore(path, _log))
        {
            Assert.False(store.IsPersistent);
            store.SetInt("coins", 4);
            Assert.Equal(4, store.GetInt("coins"));
        }

        Assert.Single(_log.Recent, line => line.Level == LogLevel.Error);
        Assert.False(File.Exists(path));
    }

    // A second copy of the game would write from its own memory over the first one's progress.
    [Fact]
    public async Task ASecondCopyFindsTheLockLeavesTheFileAloneAndShowsTheFirstCopysProgress()
    {
        string path = _folder.StorePath;
        // The first copy runs in a process of its own, so that it can be killed while it holds the
        // lock.
        using (var first = StoreProbeProcess.Start("write", path, "int", "coins", "500", "int", "UnlockedLevelsCount", "4"))
        {
            // The second store must not open before the values are written, or it could not show
            // the 500.
            await first.WaitUntilWrittenAsync();
            using (var second = new SqlitePreferenceStore(path, _log))
            {
                Assert.Equal(StorageProblem.InUseByAnotherCopy, second.Problem);
                Assert.False(second.IsDurable);
                Assert.Equal(500, second.GetInt("coins"));
                second.SetInt("coins", 0);
                // The harshest change the second copy could make: had it reached the file, neither
                // 500 nor 4 would be found at the next start.
                second.DeleteAll();
            }
            // Two changes were made without being saved, but the log has one error, and it names
            // the cause.
            Assert.Contains("another copy", Assert.Single(_log.Recent, line => line.Level == LogLevel.Error).Message);
            first.Kill();
        }

        // With the first copy gone, the next start owns the file, and nothing of the second copy reached it.
        using var next = OpenStore();
        Assert.Equal(StorageProblem.None, next.Problem);
        Assert.Equal(500, next.GetInt("coins"));
        Assert.Equal(4, next.GetInt("UnlockedLevelsCount"));
    }

    /// <summary>
    /// The constructor itself throws, so the caller never gets a store whose place would depend on
    /// the current directory.
    /// </summary>
    [Fact]
    public void ARelativePathIsRefused() =>
        Assert.Throws<ArgumentException>(() => new SqlitePreferenceStore("preferences.db", _log));

    // query_only makes SQLite refuse every write on this connection, as a read-only file would.
    private static void SetWritesFail(SqlitePreferenceStore store, bool fail) =>
        Execute(store, fail ? "PRAGMA query_only = ON" : "PRAGMA query_only = OFF");

    /// <summary>
    /// Has to use the store's own connection, since query_only and max_page_count apply to the
    /// connection that sets them. The store must have one: a null Connection would throw here.
    /// </summary>
    private static void Execute(SqlitePreferenceStore store, string sql)
    {
        using var command = store.Connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// For statements that give one integer; SQLite's integers arrive as long, and a result of
    /// another type would fail the cast.
    /// </summary>
    private static long Scalar(SqlitePreferenceStore store, string sql)
    {
        using var command = store.Connection!.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }
}
