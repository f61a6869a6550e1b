using SunnysideDays.Content.Levels;

namespace SunnysideDays.Game.Play;

/// <summary>The scripts of the story levels, in the levels' order; each finds its level's place in the day by the level's name.</summary>
public static class StoryLevelScripts
{
    public sealed record Entry(string Name, int Position, Func<StoryRun, StoryLevelScript> Create);

    public static readonly IReadOnlyList<Entry> All =
    [
        new("GoodMorning", At("Good Morning"), run => new GoodMorningScript(run)),
        new("GoodMorningClass", At("Good Morning, Class"), run => new GoodMorningClassScript(run)),
        new("OralQuiz", At("Oral Quiz"), run => new OralQuizScript(run)),
        new("PrincipalsRounds", At("Principal's Rounds"), run => new PrincipalsRoundsScript(run)),
        new("GradingPapers", At("Grading Papers"), run => new GradingPapersScript(run)),
    ];

    /// <summary>The level's position in the day's selection.</summary>
    public static int At(string level) => StoryLevels.Names.ToList().IndexOf(level);
}
