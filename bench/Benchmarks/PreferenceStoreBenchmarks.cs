using BenchmarkDotNet.Attributes;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Storage;

namespace SunnysideDays.Benchmarks;

/// <summary>
/// What a preference costs the main thread: a write is committed and synced to a real file before
/// it returns, a read comes from memory.
/// </summary>
[MemoryDiagnoser]
public class PreferenceStoreBenchmarks
{
    private string _folder = "";
    private SqlitePreferenceStore _store = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "sunnyside-bench-" + Guid.NewGuid().ToString("N"));
        _store = new SqlitePreferenceStore(Path.Combine(_folder, PreferenceStoreLocation.FileName), new GameLog());
        if (!_store.IsPersistent)
            throw new InvalidOperationException($"The benchmark store at {_store.FilePath} could not use its file.");
        _store.SetInt("coins", 0);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    // A new value each time, so every call really changes the row.
    [Benchmark]
    public void SetInt() => _store.SetInt("coins", ++_next);

    [Benchmark]
    public int GetInt() => _store.GetInt("coins");
}
