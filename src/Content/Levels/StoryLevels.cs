namespace SunnysideDays.Content.Levels;

/// <summary>
/// The story levels in the order the level selection offers them. The gameplay scene builds one
/// record per entry and maps selection positions to them; the selection screen shows one button
/// per entry with its number and name.
/// </summary>
public static class StoryLevels
{
    public static readonly IReadOnlyList<string> Names =
    [
        "Good Morning",
        "School Run",
        "Good Morning, Class",
        "Oral Quiz",
        "Principal's Rounds",
        "Grading Papers",
        "Doctor's Visit",
        "Tidy Up",
        "Laundry",
        "Dusting",
    ];

    public static int Count => Names.Count;

    /// <summary>The selection position of the level of this name (-1 for none): levels are picked by name, as positions move when levels are added.</summary>
    public static int PositionOf(string name)
    {
        for (int i = 0; i < Names.Count; i++)
            if (Names[i] == name) return i;
        return -1;
    }
}
