namespace SunnysideDays.Content.Levels;

/// <summary>
/// Everything a player reads in one level, kept in one data asset ("Levels/&lt;level&gt;.json") so
/// the words can change, or be translated, without touching the level's script: the objective,
/// the help lines by key, the speakers' names, the talks and whatever else the level shows, and
/// the minutes on its clock, which a designer tunes with the words.
/// Scripts read it through a <see cref="LevelTextReader"/>, which reports what is missing.
/// </summary>
public sealed class LevelTexts
{
    public string Objective { get; set; } = "";

    /// <summary>The minutes on the level's clock when its objective is confirmed.</summary>
    public float TimeLimitMinutes { get; set; }
    public Dictionary<string, string> Names { get; set; } = new();
    public Dictionary<string, string> Help { get; set; } = new();
    public Dictionary<string, TalkTexts> Talks { get; set; } = new();
    public List<string> Opening { get; set; } = new();

    /// <summary>The caption lines of a closing scene (the day's evening).</summary>
    public List<string> Closing { get; set; } = new();
    public List<PaperTexts> Papers { get; set; } = new();
}
