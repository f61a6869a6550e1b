/*
 * Runs the real scenes on a CommitJournal, which serves GameHost as the preference store and
 * remembers which keys were committed together. Each test performs one action in an opened scene,
 * checks the resulting values, then compares the keys of the last commit holding the unlock or
 * claim key with the expected pair. Both sides are sorted, so the order of writes is free, but a
 * missing or extra key fails.
 */
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Tests.Support;
using SunnysideDays.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Frame;

/// <summary>
/// Changes that belong together reach the disk together, in the real scenes: a crash between two
/// commits could leave a car paid for but not owned, a level unlocked but unpaid, or a welcome gift
/// paid with its flag unset, and so paid again.
/// </summary>
public sealed class ProgressCommitTests
{
    [Fact]
    public void Buying_a_car_takes_the_coins_and_gives_the_car_in_one_commit()
    {
        var journal = new CommitJournal();
        using var game = new GameHost(journal);
        // Starting from 600 and ending at 100, the purchase must take exactly 500 coins.
        journal.SetInt(PrefsConstants.TOTAL_COINS, 600);
        game.Open("Garage");
        game.Host.Frames(3);

        game.ClickButton("Next Button");
        game.ClickButton("Buy Button");
        game.ClickButton("Purchase Yes Button");

        Assert.Equal(100, journal.GetInt(PrefsConstants.TOTAL_COINS));
        Assert.Equal(
            new[] { PrefsConstants.TOTAL_COINS, PrefsConstants.UnlockedVehicleKey(1) }.Order(),
            journal.LastCommitOf(PrefsConstants.UnlockedVehicleKey(1)).Order());
    }

    [Fact]
    public void Completing_the_newest_level_unlocks_the_next_and_pays_in_one_commit()
    {
        var journal = new CommitJournal();
        using var game = new GameHost(journal);
        journal.SetInt(PrefsConstants.TOTAL_LEVELS, 3);
        game.Open("GamePlay");
        // The controller instance appears only once the scene is running, so the wait comes first,
        // with a limit so that a failed start cannot hang the test.
        Assert.True(game.Host.RunUntil(() => GameController.Instance != null, 5));
        game.Host.Frames(2);

        GameController.Instance!.LevelCompleted();

        Assert.Equal(1, journal.GetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT));
        // The amount of the reward is left open; only its being paid matters here.
        Assert.True(journal.GetInt(PrefsConstants.TOTAL_COINS) > 0);
        Assert.Equal(
            new[] { PrefsConstants.TOTAL_COINS, PrefsConstants.UNLOCKED_LEVELS_COUNT }.Order(),
            journal.LastCommitOf(PrefsConstants.UNLOCKED_LEVELS_COUNT).Order());
    }

    [Fact]
    public void Claiming_the_welcome_gift_pays_it_and_marks_it_claimed_in_one_commit()
    {
        var journal = new CommitJournal();
        using var game = new GameHost(journal);
        game.Open("MainMenu");
        game.Host.Frame();

        game.ClickButton("Claim Button");

        Assert.Equal(500, journal.GetInt(PrefsConstants.TOTAL_COINS));
        Assert.Equal(
            new[] { PrefsConstants.TOTAL_COINS, PrefsConstants.WELCOME_BONUS_CLAIMED }.Order(),
            journal.LastCommitOf(PrefsConstants.WELCOME_BONUS_CLAIMED).Order());
    }
}
