namespace SunnysideDays.Engine.Tests.Support;

/// <summary>
/// What the probes saw, in the order they saw it: who, which hook, in which frame. Tests read it
/// back filtered to the hooks they guard, as "who.hook" lines.
/// </summary>
public sealed class Journal
{
    public readonly record struct Entry(long Frame, string Who, string What)
    {
        public override string ToString() => $"{Who}.{What}";
    }

    /// <summary>The hooks that fire once or in pairs, as opposed to every frame.</summary>
    public static readonly string[] LifecycleHooks = ["Awake", "OnEnable", "Start", "OnDisable", "OnDestroy"];

    private readonly List<Entry> _entries = new();

    public IReadOnlyList<Entry> Entries => _entries;

    public void Add(long frame, string who, string what) => _entries.Add(new Entry(frame, who, what));

    public void Clear() => _entries.Clear();

    /// <summary>"who.hook" lines of the given hooks, in order.</summary>
    public List<string> Of(params string[] hooks) =>
        _entries.Where(e => hooks.Contains(e.What)).Select(e => e.ToString()).ToList();

    /// <summary>The creation, switch and destruction hooks, in order.</summary>
    public List<string> Lifecycle() => Of(LifecycleHooks);

    /// <summary>The hooks one probe received, in order.</summary>
    public List<string> For(string who, params string[] hooks) =>
        _entries.Where(e => e.Who == who && (hooks.Length == 0 || hooks.Contains(e.What))).Select(e => e.What).ToList();

    /// <summary>Every frame in which <paramref name="who"/> received <paramref name="what"/>.</summary>
    public List<long> FramesOf(string who, string what) =>
        _entries.Where(e => e.Who == who && e.What == what).Select(e => e.Frame).ToList();

    public int Count(string who, string what) => _entries.Count(e => e.Who == who && e.What == what);

    /// <summary>"who.hook" lines of one frame, per-frame hooks included.</summary>
    public List<string> InFrame(long frame, params string[] hooks) =>
        _entries.Where(e => e.Frame == frame && (hooks.Length == 0 || hooks.Contains(e.What))).Select(e => e.ToString()).ToList();
}
