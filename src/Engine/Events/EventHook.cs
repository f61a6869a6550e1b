namespace SunnysideDays.Engine.Events;

/// <summary>
/// An ordered list of callbacks wired by the scene data; invoking it calls them in order. Adding or
/// removing during an invocation takes effect from the next one.
/// </summary>
public sealed class EventHook
{
    private Action[] _listeners = [];

    public int Count => _listeners.Length;

    /// <summary>The callbacks in the order they are called (a content check reads whom they reach).</summary>
    public IReadOnlyList<Action> Listeners => _listeners;

    public void AddListener(Action listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action listener)
    {
        int i = Array.IndexOf(_listeners, listener);
        if (i < 0) return;
        var list = _listeners.ToList();
        list.RemoveAt(i);
        _listeners = list.ToArray();
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke()
    {
        var listeners = _listeners;
        foreach (var l in listeners) l();
    }
}
