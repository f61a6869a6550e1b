namespace SunnysideDays.Content.Levels;

/// <summary>A timed event list waiting switched off under its level: starting it switches it on, and its list runs from its first frame.</summary>
public sealed class TimedList
{
    internal TimedList(GameObject root, TimedObjectHandler handler)
    {
        Root = root;
        Handler = handler;
    }

    public GameObject Root { get; }
    public TimedObjectHandler Handler { get; }

    public void Start() => Root.SetActive(true);
}
