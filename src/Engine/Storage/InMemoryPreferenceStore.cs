namespace SunnysideDays.Engine.Storage;

/// <summary>
/// A store that lives only as long as the process: for tests and headless runs, and for the game
/// when no file can be used (it then carries the <see cref="Problem"/> the player is told about).
/// </summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore, IPreferenceListing
{
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, string> _texts = new();

    public InMemoryPreferenceStore(StorageProblem problem = StorageProblem.None) => Problem = problem;

    /// <summary>Why the game runs without a file; None in tests and headless runs, which want no file.</summary>
    public StorageProblem Problem { get; set; }

    public bool IsDurable => false;

    public IReadOnlyDictionary<string, int> Ints => _ints;

    public IReadOnlyDictionary<string, string> Texts => _texts;

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        _texts.Remove(key);
        _ints[key] = value;
    }

    public string GetString(string key, string defaultValue = "") => _texts.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        _ints.Remove(key);
        _texts[key] = value ?? "";
    }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _texts.ContainsKey(key);

    public void DeleteAll()
    {
        _ints.Clear();
        _texts.Clear();
    }

    // Nothing reaches a disk, so there is nothing to group.
    public IDisposable BeginBatch() => NoBatch.Instance;

    private sealed class NoBatch : IDisposable
    {
        public static readonly NoBatch Instance = new();

        public void Dispose() { }
    }
}
