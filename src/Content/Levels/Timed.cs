namespace SunnysideDays.Content.Levels;

/// <summary>Entries of a timed event list, written the way the levels read them: at this second, do these.</summary>
public static class Timed
{
    public static ObjectsWithTime Entry(float time, params Action[] actions) => Entry(time, false, actions);

    /// <summary>An entry that also fades the screen to black and back around its moment.</summary>
    public static ObjectsWithTime Entry(float time, bool blackOut, params Action[] actions)
    {
        var entry = new ObjectsWithTime { time = time, isToShowBlackOut = blackOut };
        foreach (var action in actions) entry.timedEvent.AddListener(action);
        return entry;
    }
}
