using SunnysideDays.Engine.Storage;

namespace SunnysideDays.Game.Tests.Support;

/// <summary>
/// A store that remembers how its writes would reach the disk: one commit per write, or one for a
/// whole batch. The values live in memory, as in the other headless tests.
/// </summary>
public sealed class CommitJournal : IPreferenceStore
{
    private readonly InMemoryPreferenceStore _values = new();
    private readonly List<string> _batch = new();
    private int _depth;

    /// <summary>The keys of each commit, in order; "*" stands for deleting everything.</summary>
    public List<string[]> Commits { get; } = new();

    /// <summary>The one commit that wrote <paramref name="key"/> last.</summary>
    public string[] LastCommitOf(string key) => Commits.Last(commit => commit.Contains(key));

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);
    public bool HasKey(string key) => _values.HasKey(key);
    public bool IsDurable => true;
    public StorageProblem Problem => StorageProblem.None;

    public void SetInt(string key, int value)
    {
        _values.SetInt(key, value);
        Record(key);
    }

    public void SetString(string key, string value)
    {
        _values.SetString(key, value);
        Record(key);
    }

    public void DeleteAll()
    {
        _values.DeleteAll();
        Record("*");
    }

    public IDisposable BeginBatch()
    {
        _depth++;
        return new Scope(this);
    }

    private void Record(string key)
    {
        if (_depth > 0) _batch.Add(key);
        else Commits.Add([key]);
    }

    private void End()
    {
        if (--_depth > 0 || _batch.Count == 0) return;
        Commits.Add(_batch.Distinct().ToArray());
        _batch.Clear();
    }

    private sealed class Scope(CommitJournal journal) : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (_ended) return;
            _ended = true;
            journal.End();
        }
    }
}
