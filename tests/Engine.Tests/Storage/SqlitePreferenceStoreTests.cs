using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Storage;
using Xunit;

namespace SunnysideDays.Engine.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly GameLog _log = new();

    public void Dispose() => _folder.Dispose();

    private SqlitePreferenceStore OpenStore() => new(_folder.StorePath, _log);

    // The store answers reads from memory, so each check runs twice: on the store that wrote the
    // values, and on a new store that can only know them from the file.
    private void WriteThenCheckBeforeAndAfterReopen(Action<SqlitePreferenceStore> write, Action<SqlitePreferenceStore> check)
    {
        using (var store = OpenStore())
        {
            Assert.True(store.IsPersistent);
            write(store);
            check(store);
        }
        using (var reopened = OpenStore())
            check(reopened);
        Assert.DoesNotContain(_log.Recent, line => line.Level == LogLevel.Error);
    }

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
        string value = string.Concat(Enumerable.Range(0, 5000).Select(i => (char)('a' + i % 26)));
        WriteThenCheckBeforeAndAfterReopen(
            store => store.SetString("diary", value),
            store => Assert.Equal(value, store.GetString("diary")));
    }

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
                Assert.False(store.HasKey("x"));
            });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedWriteIsLoggedOnceKeptInMemoryAndSavedLater(bool catchUpWithAWrite)
    {
        using (var store = OpenStore())
        {
            store.SetInt("from before", 1);

            SetWritesFail(store, true);
            store.DeleteAll();
            store.SetInt("coins", 10);
            store.SetString("name", "Ann");
            store.SetInt("coins", 11);

            Assert.Equal(11, store.GetInt("coins"));
            Assert.Equal("Ann", store.GetString("name"));
            Assert.Single(_log.Recent, line => line.Level == LogLevel.Error);

            SetWritesFail(store, false);
            if (catchUpWithAWrite)
                store.SetInt("level", 3);
        }

        using var reopened = OpenStore();
        Assert.False(reopened.HasKey("from before"));
        Assert.Equal(11, reopened.GetInt("coins"));
        Assert.Equal("Ann", reopened.GetString("name"));
        Assert.Equal(catchUpWithAWrite ? 3 : 0, reopened.GetInt("level"));
        Assert.Single(_log.Recent, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void AFolderThatCannotBeMadeLeavesAWorkingStoreInMemory()
    {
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

    [Fact]
    public void ARelativePathIsRefused() =>
        Assert.Throws<ArgumentException>(() => new SqlitePreferenceStore("preferences.db", _log));

    // query_only makes SQLite refuse every write on this connection, as a full disk would.
    private static void SetWritesFail(SqlitePreferenceStore store, bool fail)
    {
        using var command = store.Connection!.CreateCommand();
        command.CommandText = fail ? "PRAGMA query_only = ON" : "PRAGMA query_only = OFF";
        command.ExecuteNonQuery();
    }
}
