namespace SunnysideDays.Game.Play;

/// <summary>The scripts of the story levels, in the levels' order.</summary>
public static class StoryLevelScripts
{
    public sealed record Entry(string Name, int Position, Func<StoryRun, StoryLevelScript> Create);

    public static readonly IReadOnlyList<Entry> All =
    [
        new("GoodMorning", 0, run => new GoodMorningScript(run)),
        new("GoodMorningClass", 1, run => new GoodMorningClassScript(run)),
        new("OralQuiz", 2, run => new OralQuizScript(run)),
        new("GradingPapers", 3, run => new GradingPapersScript(run)),
    ];
}
