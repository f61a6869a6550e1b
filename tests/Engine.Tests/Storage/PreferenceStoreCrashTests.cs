using System.Diagnostics;
using System.Globalization;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Storage;
using Xunit;
using Xunit.Abstractions;

namespace SunnysideDays.Engine.Tests.Storage;

public sealed class PreferenceStoreCrashTests : IDisposable
{
    private const int BatchKeys = 6;

    private readonly TempFolder _folder = new();
    private readonly ITestOutputHelper _output;

    public PreferenceStoreCrashTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task What_a_killed_process_was_told_is_written_is_there_afterwards()
    {
        string path = _folder.StorePath;
        using (var probe = StoreProbeProcess.Start("write", path,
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

    // A writer committing batch after batch (six integers and a text, all set to the batch's
    // number, as a purchase sets the balance and the vehicle together) is killed at a random
    // moment, again and again on the same file. After each kill SQLite must find the file sound,
    // every key must hold the same batch, that batch must be no older than the last one the
    // writer was told was saved, and at most the one in flight may be newer.
    [Fact]
    public async Task A_writer_killed_during_batches_leaves_every_key_old_or_every_key_new()
    {
        string path = _folder.StorePath;
        int kills = DamagedFileTests.Scale("STORE_KILLS", 50);
        var random = new Random(20250601);
        int inFlightCommitted = 0, inFlightLost = 0;
        long lastAcknowledged = 0;

        for (int kill = 0; kill < kills; kill++)
        {
            long acknowledged;
            using (var probe = StoreProbeProcess.Start("batches", path, BatchKeys.ToString(CultureInfo.InvariantCulture)))
            {
                string first = await probe.WaitForLineAsync(line => line.StartsWith(StoreProbe.Program.CommittedPrefix, StringComparison.Ordinal));
                SpinFor(TimeSpan.FromMilliseconds(random.NextDouble() * 30));
                string rest = await probe.KillAndReadRestAsync();
                acknowledged = LastCommitted(first + "\n" + rest);
            }
            Assert.True(acknowledged > lastAcknowledged, $"kill {kill}: the writer did not go on from batch {lastAcknowledged}");

            Assert.Equal("ok", StoreFiles.IntegrityCheck(path));
            var ints = StoreFiles.ReadInts(path, out string? text, StoreProbe.Program.BatchTextKey);
            long batch = ints[StoreProbe.Program.BatchKeyPrefix + "0"];
            for (int k = 1; k < BatchKeys; k++)
                Assert.True(ints[StoreProbe.Program.BatchKeyPrefix + k.ToString(CultureInfo.InvariantCulture)] == batch,
                    $"kill {kill}: key k{k} holds {ints["k" + k.ToString(CultureInfo.InvariantCulture)]}, key k0 holds {batch}: a batch was split");
            Assert.Equal("batch " + batch.ToString(CultureInfo.InvariantCulture), text);
            Assert.InRange(batch, acknowledged, acknowledged + 1);
            if (batch == acknowledged + 1) inFlightCommitted++;
            else inFlightLost++;
            lastAcknowledged = batch;
        }

        _output.WriteLine($"{kills} kills during batches of {BatchKeys + 1} keys: every one all-or-nothing with integrity_check ok; " +
                          $"acknowledged batches lost: 0; the batch in flight was committed {inFlightCommitted} times and not yet {inFlightLost} times.");
    }

    // A busy wait: a timer's granularity would land most kills on the same few moments.
    private static void SpinFor(TimeSpan span)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < span)
            Thread.SpinWait(50);
    }

    private static long LastCommitted(string output)
    {
        long last = 0;
        foreach (string line in output.Split('\n'))
            if (line.StartsWith(StoreProbe.Program.CommittedPrefix, StringComparison.Ordinal))
                last = long.Parse(line.AsSpan(StoreProbe.Program.CommittedPrefix.Length).Trim(), CultureInfo.InvariantCulture);
        return last;
    }
}
