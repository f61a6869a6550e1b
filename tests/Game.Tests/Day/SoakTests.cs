using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Play;
using SunnysideDays.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Day;

/// <summary>
/// The soak's short form: every level twice in shuffled order in one game, with nothing left
/// behind between scenes, no error line, the store's promises kept and memory flat; and the soak
/// finding a fault when one is made, and keeping the run's record. (The long form is in the README.)
/// </summary>
public sealed class SoakTests
{
    [Fact]
    public void Every_level_twice_in_one_game_leaves_nothing_behind()
    {
        var soak = new Soak(rounds: 2, seed: 3);
        soak.Run();
        Assert.Equal(2, soak.Rounds.Count);
        Assert.All(soak.Rounds, r => Assert.Equal(StoryLevelScripts.All.Select(l => l.Name).Order(), r.Levels.Order()));
        Assert.True(soak.Baseline!.Value.Meshes > 0);
        Assert.False(File.Exists(soak.RecordPath), "a passing soak keeps no record");
    }

    // Something a level leaves behind in the second round: kept, it is found, and the record that replays the run stays.
    private static readonly List<object> Kept = new();

    [Theory]
    [InlineData("object", "ObjectsAlive")]
    [InlineData("mesh", "Meshes")]
    public void Something_left_behind_after_a_level_fails_the_soak_and_its_record_is_kept(string left, string found)
    {
        var soak = new Soak(rounds: 2, seed: 4)
        {
            AfterEachLevel = (round, runtime) =>
            {
                if (round < 2) return;
                if (left == "object") runtime.Scenes.Persistent.CreateObject("Forgotten");
                else Kept.Add(new Mesh("Forgotten", [default, default, default], [default, default, default], [default, default, default], null, [0, 1, 2]));
            },
        };
        try
        {
            var e = Assert.Throws<SoakFailed>(soak.Run);
            Assert.Contains("round 2, ", e.Message);
            Assert.Contains($"{found} ", e.Message);
            Assert.Contains(soak.RecordPath, e.Message);
            var record = InputRecording.Load(soak.RecordPath);
            Assert.NotEmpty(record.Frames);
            Assert.Equal("MainMenu", record.End["scene"]);
        }
        finally
        {
            Kept.Clear();
            File.Delete(soak.RecordPath);
        }
    }

    // The store's promises and the log, watched frame by frame.
    [Theory]
    [InlineData("TotalCoins", -5, "\"TotalCoins\" is -5, below zero")]
    [InlineData("UnlockedLevelsCount", 10, "\"UnlockedLevelsCount\" is 10, above \"TotalLevels\" 9")]
    [InlineData("", 0, "error line in MainMenu: a fault")]
    public void A_broken_promise_of_the_store_or_an_error_line_is_a_fault(string key, int value, string fault)
    {
        using var game = new GameHost();
        using var watch = new PlayWatch(game.Host.Runtime);
        game.Open("MainMenu");
        game.Prefs.SetInt(PrefsConstants.TOTAL_LEVELS, 9);
        game.Host.Frame();
        watch.AfterFrame();
        Assert.Empty(watch.Faults);
        if (key.Length > 0) game.Prefs.SetInt(key, value);
        else game.Host.Log.Error("a fault");
        for (int i = 0; i < 3; i++)
        {
            game.Host.Frame();
            watch.AfterFrame();
        }
        Assert.Single(watch.Faults);
        Assert.EndsWith(fault, watch.Faults[0]);
    }
}
