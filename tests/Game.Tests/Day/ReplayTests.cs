using SunnysideDays.Engine.Input;
using SunnysideDays.Game.Play;
using Xunit;

namespace SunnysideDays.Game.Tests.Day;

/// <summary>
/// A run recorded at the input seam and played back headless on a new game ends in the same
/// state: the same scene and outcome, every store value, the player's place to the millimetre.
/// The comparison can fail: another run's ending does not match.
/// </summary>
public sealed class ReplayTests
{
    public static TheoryData<string> Levels => DayAutoplayTests.Levels;

    private static StoryLevelScripts.Entry Level(string name) => StoryLevelScripts.All.Single(l => l.Name == name);

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_completed_level_recorded_and_played_back_ends_the_same(string level)
    {
        var run = Autoplay.Play(Level(level), Autoplay.Complete, seed: 5, out _);
        Assert.True(run.Passed, run.ToString());
        Assert.Equal("GameComplete", run.Recording.End["scene"]);
        Assert.Equal("Successful", run.Recording.End["outcome"]);
        Assert.NotEqual("nowhere", run.Recording.End["player"]);
        Assert.Equal("1000", run.Recording.End["int TotalCoins"]);

        // Through the file, as a saved record of a failing run is replayed.
        string path = Path.Combine(Path.GetTempPath(), $"sunnyside-replay-test-{Guid.NewGuid():N}.replay");
        try
        {
            run.Recording.Save(path);
            var loaded = InputRecording.Load(path);
            var (end, faults) = Replay.Play(loaded);
            Assert.Empty(RunEnding.Differences(run.Recording.End, end));
            Assert.Empty(faults);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void The_ending_of_another_run_does_not_match_a_playback()
    {
        var won = Autoplay.Play(Level("GradingPapers"), Autoplay.Complete, seed: 5, out _);
        var lost = Autoplay.Play(Level("GradingPapers"), GradingPapersScript.TwoWrongGrades, seed: 5, out _);
        Assert.True(won.Passed && lost.Passed, $"{won}\n{lost}");
        Assert.Empty(Replay.Differences(lost.Recording));

        foreach (var (key, value) in won.Recording.End) lost.Recording.End[key] = value;
        var differences = Replay.Differences(lost.Recording);
        Assert.Contains(differences, d => d.StartsWith("outcome: recorded Successful, played back Fail"));
        Assert.Contains(differences, d => d == "int TotalCoins: recorded 1000, played back (none)");
    }

    // The papers are drawn from the game's random numbers: another seed draws other papers, and the
    // recorded clicks then grade them wrong.
    [Fact]
    public void A_record_played_with_another_seed_ends_elsewhere()
    {
        var run = Autoplay.Play(Level("GradingPapers"), Autoplay.Complete, seed: 5, out _);
        Assert.True(run.Passed, run.ToString());
        run.Recording.Seed = 6;
        Assert.NotEmpty(Replay.Differences(run.Recording));
    }

    [Theory]
    [InlineData("0 0 0", "0.0004 -0.0009 0.001", true)]
    [InlineData("0 0 0", "0 0 0.0012", false)]
    [InlineData("1.5 0 2", "nowhere", false)]
    public void Player_places_are_the_same_to_the_millimetre(string recorded, string played, bool same)
    {
        var a = new Dictionary<string, string> { ["player"] = recorded };
        var b = new Dictionary<string, string> { ["player"] = played };
        Assert.Equal(same, RunEnding.Differences(a, b).Count == 0);
    }
}
