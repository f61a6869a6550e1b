using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Storage;
using Xunit;

namespace SunnysideDays.Engine.Tests.Storage;

public sealed class PreferenceStoreCrashTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task WhatAKilledProcessWasToldIsWrittenIsThereAfterwards()
    {
        string path = _folder.StorePath;
        using (var probe = StoreProbeProcess.Start(path,
                   "int", "coins", "41",
                   "text", "name", "Ann's \"day\"",
                   "int", "coins", "42",
                   "text", "level", "kitchen",
                   "int", "level", "3"))
        {
            await probe.WaitUntilWrittenAsync();
            probe.Kill();
        }

        // The write-ahead log is still there: the probe died without closing, as a crash would leave it.
        Assert.True(File.Exists(path + "-wal"));

        var log = new GameLog();
        using var store = new SqlitePreferenceStore(path, log);
        Assert.Equal(42, store.GetInt("coins"));
        Assert.Equal("Ann's \"day\"", store.GetString("name"));
        Assert.Equal(3, store.GetInt("level"));
        Assert.Equal("", store.GetString("level"));
        Assert.Empty(log.Recent);
    }
}
