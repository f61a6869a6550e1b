using SunnysideDays.Content.Levels;
using SunnysideDays.Engine.Input;
using SunnysideDays.Game.Play;
using Xunit;

namespace SunnysideDays.Game.Tests.Day;

/// <summary>
/// The day's autoplay: every story level that has a play script, played headless from the start
/// of the game through the main menu and the level selection as a player plays it: completed,
/// lost when the clock runs out, and lost in each other way the level has. A run that goes wrong
/// says what went wrong and where its record is, to be replayed rather than guessed at.
/// </summary>
public sealed class DayAutoplayTests
{
    public static TheoryData<string> Levels => new(StoryLevelScripts.All.Select(l => l.Name));

    private static StoryLevelScripts.Entry Level(string name) => StoryLevelScripts.All.Single(l => l.Name == name);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_is_completed_lost_on_time_and_lost_in_its_other_ways(string level)
    {
        var results = Autoplay.PlayEveryEnding(Level(level));
        Assert.True(results.All(r => r.Passed), string.Join("\n", results));
        Assert.Equal(["complete", "time over"], results.Take(2).Select(r => r.Ending));
    }

    // A level's script is found by the level's name with its spaces and marks left out ("Good
    // Morning, Class" is "GoodMorningClass"), at the level's place in the day.
    [Fact]
    public void Every_story_level_has_a_play_script_at_its_place_in_the_day()
    {
        var scripts = StoryLevelScripts.All.Select(s => (s.Name, s.Position)).ToList();
        var levels = StoryLevels.Names.Select((name, i) => (string.Concat(name.Where(char.IsLetterOrDigit)), i)).ToList();
        Assert.Equal(levels, scripts.OrderBy(s => s.Position).ToList());
    }

    // A script that forgets the level's task: the player stands in the hall and waits for a result.
    private sealed class ForgetfulScript(StoryRun run) : StoryLevelScript(run)
    {
        public override void PlayToTask() { }

        public override void PlayToEnd() => Run.WaitForResult(3);
    }

    [Fact]
    public void A_run_that_goes_wrong_says_what_and_leaves_a_record_that_replays_it()
    {
        var level = StoryLevelScripts.All.Single(l => l.Name == "GoodMorning") with { Create = run => new ForgetfulScript(run) };
        var result = Autoplay.Play(level, Autoplay.Complete, seed: 9, out _);
        Assert.False(result.Passed);
        Assert.Contains("The level's result never came.", result.ToString());
        Assert.NotNull(result.RecordPath);
        Assert.Contains(result.RecordPath, result.ToString());
        try
        {
            var saved = InputRecording.Load(result.RecordPath!);
            Assert.Equal("GoodMorning, complete", saved.Title);
            Assert.Equal("GamePlay", saved.End["scene"]);
            Assert.Empty(Replay.Differences(saved)); // the fault is played again, to the same place
        }
        finally
        {
            File.Delete(result.RecordPath!);
        }
    }
}
