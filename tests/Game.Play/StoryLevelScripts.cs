using SunnysideDays.Content.Levels;

namespace SunnysideDays.Game.Play;

/// <summary>The scripts of the story levels, in the levels' order; each finds its level's place in the day by the level's name.</summary>
public static class StoryLevelScripts
{
    public sealed record Entry(string Name, string Level, Func<StoryRun, StoryLevelScript> Create)
    {
        /// <summary>The level's place in the day, found by its name, so levels put in before it move it on.</summary>
        public int Position => StoryLevels.PositionOf(Level);
    }

    public static readonly IReadOnlyList<Entry> All =
    [
        new("GoodMorning", "Good Morning", run => new GoodMorningScript(run)),
        new("SchoolRun", "School Run", run => new SchoolRunScript(run)),
        new("GoodMorningClass", "Good Morning, Class", run => new GoodMorningClassScript(run)),
        new("OralQuiz", "Oral Quiz", run => new OralQuizScript(run)),
        new("PrincipalsRounds", "Principal's Rounds", run => new PrincipalsRoundsScript(run)),
        new("GradingPapers", "Grading Papers", run => new GradingPapersScript(run)),
        new("DoctorsVisit", "Doctor's Visit", run => new DoctorsVisitScript(run)),
        new("TidyUp", "Tidy Up", run => new TidyUpScript(run)),
        new("Laundry", "Laundry", run => new LaundryScript(run)),
        new("Dusting", "Dusting", run => new DustingScript(run)),
    ];
}
