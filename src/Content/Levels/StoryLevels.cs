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
        "Good Morning, Class",
        "Oral Quiz",
        "Grading Papers",
        "Doctor's Visit",
    ];

    public static int Count => Names.Count;
}
