using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Storage;

namespace SunnysideDays.Benchmarks;

/// <summary>
/// What the start pays for checking the store, on a file of the size a played game leaves (every
/// key the game writes: progress, the vehicles, the dialog counters, the first-time marks of each
/// scene): the full integrity check against the quick one, and a whole open of the store. Also a
/// purchase committed as one batch against the same two values committed one by one.
/// </summary>
[MemoryDiagnoser]
public class PreferenceStoreOpenBenchmarks
{
    private static readonly string[] Scenes = ["StartupLoading", "Loading", "MainMenu", "LevelSelection", "Garage", "GamePlay", "GameComplete"];

    private string _folder = "";
    private string _path = "";
    private SqliteConnection _connection = null!;
    private SqlitePreferenceStore _store = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "sunnyside-bench-" + Guid.NewGuid().ToString("N"));
        _path = Path.Combine(_folder, PreferenceStoreLocation.FileName);
        using (var store = new SqlitePreferenceStore(_path, new GameLog()))
        using (store.BeginBatch())
        {
            foreach (string key in (string[])["TotalCoins", "UnlockedLevelsCount", "TotalLevels", "SelectedLevel", "SelectedLevelIndex",
                         "FreeMode", "SelectedVehicle", "RateUsDialogCount", "WelcomeBonusClaimed", "ImageName", "SHOW_UI_ANIMATION_TREVOLK"])
                store.SetInt(key, 3);
            for (int i = 0; i < 5; i++)
                store.SetInt("UnlockedVehicle" + i, 1);
            foreach (string scene in Scenes)
                store.SetInt("FirstTimeUse" + scene, 1);
            store.SetString("SceneToLoad", "MainMenu");
        }
        Console.WriteLine($"// store file: {new FileInfo(_path).Length} bytes");
        _connection = new SqliteConnection($"Data Source={_path};Pooling=False");
        _connection.Open();
        _store = new SqlitePreferenceStore(Path.Combine(_folder, "writes.db"), new GameLog());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _connection.Dispose();
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public object? IntegrityCheck() => Scalar("PRAGMA integrity_check");

    [Benchmark]
    public object? QuickCheck() => Scalar("PRAGMA quick_check");

    /// <summary>Open, lock, check, load and close, as each start of the game does.</summary>
    [Benchmark]
    public int OpenAndClose()
    {
        using var store = new SqlitePreferenceStore(_path, new GameLog());
        return store.GetInt("TotalCoins");
    }

    [Benchmark]
    public void PurchaseAsOneBatch()
    {
        using (_store.BeginBatch())
        {
            _store.SetInt("TotalCoins", ++_next);
            _store.SetInt("UnlockedVehicle2", _next & 1);
        }
    }

    [Benchmark]
    public void PurchaseAsTwoCommits()
    {
        _store.SetInt("TotalCoins", ++_next);
        _store.SetInt("UnlockedVehicle2", _next & 1);
    }

    private object? Scalar(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
