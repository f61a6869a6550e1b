using SunnysideDays.Content.Levels;
using SunnysideDays.Content.Levels.Home;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Packages.Painting;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Play;
using SunnysideDays.Game.Tasks;
using Xunit;

namespace SunnysideDays.Game.Tests.Levels;

/// <summary>
/// The cleaning levels played headless from the main menu to the result by the shared play
/// script, with the real dirt, stains and dust of the real scene: the gauge starts empty, the dirt
/// goes where the tool goes, and the level completes once the gauge is full enough.
/// </summary>
public sealed class CleaningLevelPlayTests
{
    private static StoryLevelScript Script(StoryGame run, string level) =>
        StoryLevelScripts.All.First(e => e.Position == StoryLevels.PositionOf(level)).Create(run.Run);

    // Progress goes up to the last level's position and no further.
    private static int UnlockedAfter(string level) => StoryGame.ProgressAfter(level);

    private static CleaningGauge Gauge(StoryGame run) =>
        run.Game.Host.Runtime.FindObjectsOfType<CleaningGauge>().Single(g => g.IsActiveAndEnabled);

    private static float AlphaShare(StoryGame run)
    {
        Span<float> rgba = stackalloc float[4];
        ChannelCounter.CombinedRatios(run.Game.Host.Runtime, rgba);
        return rgba[3];
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tidy_Up_the_vacuum_cleaner_takes_the_dirt_where_its_head_passes_and_the_full_gauge_completes(bool reading)
    {
        using var run = new StoryGame(StoryLevels.PositionOf("Tidy Up"), reading, confirmObjective: false);
        // All the dirt is there: the share of it that counts as all of it.
        Assert.Equal(0.392f, AlphaShare(run), 4);
        run.ConfirmObjective();
        var level = (TidyUpScript)Script(run, "Tidy Up");
        // Lily owns up before the cleaner comes out.
        run.Run.WaitForTalk();
        Assert.False(run.Active(TidyUpLevel.VacuumName));
        level.PlayToTask();

        // Out with the cleaner: the view no longer bobs, and the gauge is empty.
        Assert.True(run.Active(TidyUpLevel.VacuumName));
        Assert.Equal(0f, run.Player.GetComponent<FirstPersonController>()!.BobAmplitude);
        run.Game.Host.Frame();
        Assert.Equal(0f, Gauge(run).gaugeImage!.FillAmount, 3);

        // The first patch swept: hardly any of its dirt is left, and its kept sums are what its pixels hold.
        var (first, facing) = TidyUpScript.Patches[0];
        var sheet = run.Game.Find(first)!;
        var dirt = sheet.GetComponent<PaintableTexture>()!;
        long before = dirt.Sum(3);
        level.Vacuum(first, facing);
        Assert.True(dirt.Sum(3) < before / 20, $"{dirt.Sum(3)} of {before} left on the first patch");
        Assert.Equal(dirt.Recount(), Enumerable.Range(0, 4).Select(c => dirt.Sum(c)).ToArray());
        Assert.InRange(Gauge(run).gaugeImage!.FillAmount, 0.05f, 0.6f);

        // The level asks for completion once 95 % of the dirt is gone: 0.392 x 0.05 of alpha left at most.
        var handler = VacuumCleanerHandler.Instance!;
        float leftAtEnd = -1f;
        handler.cleaningDone.AddListener(() => leftAtEnd = AlphaShare(run));
        foreach (var (patch, face) in TidyUpScript.Patches.Skip(1))
            if (!run.Run.Ended) level.Vacuum(patch, face);
        Assert.InRange(leftAtEnd, 0f, 0.392f * 0.05f + 1e-6f);
        Assert.True(handler.isChangingCloth);
        run.ExpectResult(LevelCompleteStatus.Successful, coins: 1000, unlocked: UnlockedAfter("Tidy Up"));
        run.ExpectHalfTheTimeSpare(3f);
    }

    [Fact]
    public void Laundry_three_clothes_come_onto_the_table_one_after_another_with_their_count_and_the_last_completes()
    {
        using var run = new StoryGame(StoryLevels.PositionOf("Laundry"), confirmObjective: false);
        // Only the first cloth counts to begin with, and all of its stains are there.
        Assert.Equal(0.392f, AlphaShare(run), 4);
        run.ConfirmObjective();
        var level = (LaundryScript)Script(run, "Laundry");
        level.PlayToTask();
        var count = level.Handler.clothesIronText!;
        var clothes = LaundryLevel.Clothes.Select(c => run.Game.Find(c.Cloth)!).ToArray();
        var counts = new List<string> { count.Value };
        var onTable = new List<string> { string.Concat(clothes.Select(c => c.ActiveSelf ? "1" : "0")) };

        for (int i = 0; i < clothes.Length; i++)
        {
            level.Scrub(i);
            if (i + 1 < clothes.Length)
            {
                // Clean: a moment later it goes to the basket and the next comes, with an empty gauge.
                Assert.True(run.Game.Host.RunUntil(() => clothes[i + 1].ActiveSelf, 3), "the next cloth never came");
                run.Game.Host.Frames(1);
                Assert.InRange(Gauge(run).gaugeImage!.FillAmount, 0f, 0.1f);
                Assert.False(run.Active("Level Complete Dialog"));
            }
            counts.Add(count.Value);
            onTable.Add(string.Concat(clothes.Select(c => c.ActiveSelf ? "1" : "0")));
        }
        Assert.Equal(new[] { "1 / 3", "2 / 3", "3 / 3", "3 / 3" }, counts);
        Assert.Equal(new[] { "100", "010", "001", "001" }, onTable);
        run.ExpectResult(LevelCompleteStatus.Successful, coins: 1000, unlocked: UnlockedAfter("Laundry"));
        run.ExpectHalfTheTimeSpare(2.5f);
    }

    [Fact]
    public void Dusting_the_duster_in_its_own_view_dusts_every_shelf_and_completes()
    {
        using var run = new StoryGame(StoryLevels.PositionOf("Dusting"));
        var level = (DustingScript)Script(run, "Dusting");
        level.PlayToTask();
        var handler = DusterPostionHandler.Instance!;
        Assert.Same(run.Game.Find(DustingLevel.DusterName), handler.duster);
        Assert.True(handler.cam!.GameObject.ActiveInHierarchy, "the dusting view is not the one shown");
        run.Game.Host.Frame();
        Assert.False(run.Player.GetComponent<FirstPersonController>()!.InputEnabled, "Mom walks off while dusting");

        float last = -1f;
        foreach (var shelf in DustingScript.Shelves)
        {
            level.Dust(shelf);
            if (run.Run.Ended) break;
            // Each shelf dusted fills the gauge further.
            float now = Gauge(run).gaugeImage!.FillAmount;
            Assert.True(now > last, $"the gauge stood at {now} after {shelf}");
            last = now;
        }
        run.ExpectResult(LevelCompleteStatus.Successful, coins: 1000, unlocked: UnlockedAfter("Dusting"));
        run.ExpectHalfTheTimeSpare(2f);
    }

    [Theory]
    [InlineData("Tidy Up", 3f)]
    [InlineData("Laundry", 2.5f)]
    [InlineData("Dusting", 2f)]
    public void Cleaning_too_little_before_the_clock_runs_out_fails_the_level(string name, float minutes)
    {
        using var run = new StoryGame(StoryLevels.PositionOf(name));
        Script(run, name).PlayToTask();
        run.Game.Host.FrameLength = 0.1f;
        run.ExpectResult(LevelCompleteStatus.Fail, coins: 0, unlocked: StoryLevels.PositionOf(name), seconds: minutes * 60 + 5);
    }
}
