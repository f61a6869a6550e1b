namespace SunnysideDays.Engine.Events;

/// <summary>An ordered list of callbacks that each receive one value; invoking it calls them in order.</summary>
public class EventHook<T>
{
    private Action<T>[] _listeners = [];

    public int Count => _listeners.Length;

    /// <summary>The callbacks in the order they are called (a content check reads whom they reach).</summary>
    public IReadOnlyList<Action<T>> Listeners => _listeners;

    public void AddListener(Action<T> listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        int i = Array.IndexOf(_listeners, listener);
        if (i < 0) return;
        var list = _listeners.ToList();
        list.RemoveAt(i);
        _listeners = list.ToArray();
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        var listeners = _listeners;
        foreach (var l in listeners) l(value);
    }
}
