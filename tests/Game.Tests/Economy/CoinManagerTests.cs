/*
 * Checks how the coin manager changes the stored balance and carries each change to the displays,
 * the floating text, the sounds and the listeners. CoinStage builds the screen and runs one frame,
 * after which a test calls the manager and steps frames itself. The store, the plain display and
 * the floating text are right as soon as a call returns, while an added amount reaches the
 * counting display over later frames. The last tests cover counters that start on their own and
 * the ownership of the single instance.
 */
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Economy;
using Xunit;

namespace SunnysideDays.Game.Tests.Economy;

public sealed class CoinManagerTests
{
    [Fact]
    public void Every_display_shows_the_stored_balance_from_the_first_frame()
    {
        using var stage = new CoinStage(balance: 1234);
        Assert.Equal("1234", stage.Plain.Value);
        Assert.Equal("1234", stage.Counting.Value);
        Assert.Same(stage.Manager, CoinManager.Instance);
    }

    // Below 50 coins the display counts one coin a frame; from 50 on, in 50 steps of coins / 50.
    [Theory]
    [InlineData(49, 1)]
    [InlineData(50, 1)]
    [InlineData(100, 2)]
    [InlineData(1_000_000, 20_000)]
    public void Adding_coins_counts_the_display_up_in_steps_set_by_the_amount(int coins, int step)
    {
        // Starting from 300 rather than 0 shows that the count begins at the old balance. Adding
        // 100 gives a step of 2, so the frames show 302, 304 and so on up to 400.
        using var stage = new CoinStage(balance: 300);

        stage.Manager.AddCoins(coins);

        Assert.Equal(300 + coins, stage.Balance);
        Assert.Equal((300 + coins).ToString(), stage.Plain.Value);
        Assert.Equal(step, stage.Counter.incrementValue);
        // The balance is already stored here; only the counting display still has to catch up, one
        // value a frame.
        var shown = stage.CountToTheEnd();
        Assert.Equal((300 + step).ToString(), shown[0]);
        Assert.Equal((300 + 2 * step).ToString(), shown[1]);
        Assert.Equal((300 + coins).ToString(), stage.Counting.Value);
        Assert.False(stage.Counter.playAnimation);
        Assert.False(stage.Counter.audioSource!.IsPlaying);
        Assert.Contains("Sounds/CoinsCounting", stage.Started);
        Assert.Equal("+" + coins, stage.Floating.txt!.Value);
    }

    /// <summary>
    /// The event carries the old balance, so 100 + 400 - 150 is heard as 100 and then 500, while
    /// the store ends at 350. A notice for the refused removal would add a third entry, 350.
    /// </summary>
    [Fact]
    public void Listeners_hear_the_balance_before_each_change()
    {
        using var stage = new CoinStage(balance: 100);

        stage.Manager.AddCoins(400);
        stage.Manager.RemoveCoins(150);
        stage.Manager.RemoveCoins(10_000); // refused: no change, no notice

        Assert.Equal(new[] { 100, 500 }, stage.Upgrades);
        Assert.Equal(350, stage.Balance);
    }

    /// <summary>
    /// Unlike an addition, a removal is not counted down: no frame runs between the call and the
    /// checks, and the counter is not playing. The first row spends the whole balance, which is
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData(500, 500, 0)]
    [InlineData(500, 120, 380)]
    public void Removing_coins_the_balance_covers_updates_every_display_at_once(int balance, int removed, int left)
    {
        using var stage = new CoinStage(balance);

        stage.Manager.RemoveCoins(removed);

        Assert.Equal(left, stage.Balance);
        Assert.Equal(left.ToString(), stage.Plain.Value);
        Assert.Equal(left.ToString(), stage.Counting.Value);
        Assert.False(stage.Counter.playAnimation);
        Assert.Equal("-" + removed, stage.Floating.txt!.Value);
        Assert.True(stage.Floating.GameObject.ActiveSelf);
    }

    [Fact]
    public void Removing_more_than_the_balance_changes_and_shows_nothing()
    {
        using var stage = new CoinStage(balance: 499);
        // The log length is taken just before the call, since building the stage may have written
        // lines of its own.
        int logLines = stage.Host.Log.Recent.Count;

        stage.Manager.RemoveCoins(500);

        Assert.Equal(499, stage.Balance);
        Assert.Equal("499", stage.Plain.Value);
        Assert.Empty(stage.Upgrades);
        Assert.False(stage.Floating.GameObject.ActiveSelf);
        Assert.Equal(logLines, stage.Host.Log.Recent.Count);
    }

    /// <summary>
    /// The comparison includes equality: 500 asked of 500 passes and 501 fails. Each check also
    /// logs the balance, whatever the answer.
    /// </summary>
    [Theory]
    [InlineData(500, 500, true)]
    [InlineData(500, 499, true)]
    [InlineData(500, 501, false)]
    [InlineData(0, 1, false)]
    public void HasCoins_is_true_up_to_exactly_the_balance(int balance, int asked, bool expected)
    {
        using var stage = new CoinStage(balance);

        Assert.Equal(expected, stage.Manager.hasCoins(asked, playSound: false));
        Assert.True(stage.Host.Log.Contains("total Coins are : " + balance));
        Assert.DoesNotContain("Sounds/Failure", stage.Started);
    }

    [Fact]
    public void An_unaffordable_check_plays_the_failure_sound_only_when_asked()
    {
        using var stage = new CoinStage(balance: 10);

        Assert.False(stage.Manager.hasCoins(20, playSound: false));
        Assert.DoesNotContain("Sounds/Failure", stage.Started);
        Assert.False(stage.Manager.hasCoins(20, playSound: true));
        Assert.Single(stage.Started, "Sounds/Failure");
        // An affordable check with sound allowed must add no second failure sound, so the count
        // stays at one.
        Assert.True(stage.Manager.hasCoins(10, playSound: true));
        Assert.Single(stage.Started, "Sounds/Failure");
    }

    /// <summary>
    /// The sum is capped instead of wrapping to a negative number. In the first row only 10 of the
    /// 1000 coins fit; the second addition then brings in 0, yet listeners are still told, with the
    /// full balance as the old value.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 1000)]
    [InlineData(int.MaxValue, 1)]
    [InlineData(int.MaxValue - 1_000_000, int.MaxValue)]
    public void A_balance_that_would_pass_the_32_bit_range_stops_at_the_largest_value(int balance, int coins)
    {
        using var stage = new CoinStage(balance);

        stage.Manager.AddCoins(coins);
        stage.Manager.AddCoins(coins);

        Assert.Equal(int.MaxValue, stage.Balance);
        Assert.Equal(int.MaxValue.ToString(), stage.Plain.Value);
        var shown = stage.CountToTheEnd();
        // Parsing as long keeps a shown value outside the 32-bit range readable, so it fails the
        // range check rather than the parse.
        Assert.All(shown, s => Assert.InRange(long.Parse(s), balance, int.MaxValue));
        Assert.Equal(int.MaxValue.ToString(), stage.Counting.Value);
        Assert.Equal(new[] { balance, int.MaxValue }, stage.Upgrades);
        // The floating text tells what really came in: nothing, once the balance is full.
        Assert.Equal("+0", stage.Floating.txt!.Value);
    }

    [Fact]
    public void A_counting_display_that_is_switched_off_gets_the_number_at_once_and_no_counter()
    {
        using var stage = new CoinStage(balance: 50);
        var panel = stage.Create("Hidden Panel", stage.Counting.GameObject.Parent);
        panel.AddComponent<RectTransform>();
        var hidden = stage.Display(panel, "Hidden Coins");
        stage.Manager.coinsTextWithCountingAnim.Add(hidden);
        // Only the parent is switched off. The display's own object stays on, so the manager has
        // to look at the whole hierarchy to know that no frames would count it up.
        panel.SetActive(false);

        stage.Manager.AddCoins(200);

        Assert.Equal("250", hidden.Value);
        Assert.Null(hidden.GetComponent<CoinCounter>());
        Assert.Equal(1, stage.Host.Log.Count("Not Active in hierarchy"));
    }

    /// <summary>
    /// The manager adds the missing counter during AddCoins with a step of 4000 / 50 = 80. The
    /// counter's first frame replaces that with 4000 / 40 = 100 before it counts, so 100 is the
    /// first number shown.
    /// </summary>
    [Fact]
    public void A_display_without_a_counter_gets_one_that_counts_with_its_own_first_frame_step()
    {
        using var stage = new CoinStage(balance: 0);
        var fresh = stage.Display(stage.Counting.GameObject.Parent!, "Fresh Coins");
        stage.Manager.coinsTextWithCountingAnim.Add(fresh);

        stage.Manager.AddCoins(4000);
        var counter = fresh.GetComponent<CoinCounter>();
        Assert.NotNull(counter);
        Assert.Equal(80, counter.incrementValue); // the amount's step, until its first frame
        stage.Host.Frame();

        // Its first frame ran after the count began and set the step to balance / 40.
        Assert.Equal(100, counter.incrementValue);
        Assert.Equal("100", fresh.Value);
    }

    /// <summary>
    /// The counter is added already playing, after the stage's own frame, so the loop sees its
    /// first frame. The step is at least 1: balances 7 and 39 take 7 and 39 frames, while 400 goes
    /// by 10 in 40 frames.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(39)]
    [InlineData(400)]
    public void A_display_set_to_count_in_the_scene_data_counts_from_0_to_the_balance(int balance)
    {
        using var stage = new CoinStage(balance);
        var display = stage.Display(stage.Counting.GameObject.Parent!, "Scene Counting Coins");
        var counter = display.GameObject.AddComponent(new CoinCounter { playAnimation = true });

        var shown = new List<string>();
        // The bound of 60 ends the loop if the balance is never reached, and the checks below then
        // fail.
        for (int i = 0; i < 60 && display.Value != balance.ToString(); i++)
        {
            stage.Host.Frame();
            shown.Add(display.Value);
        }

        int step = Math.Max(1, balance / CoinCounter.FramesForFullCount);
        Assert.Equal(step.ToString(), shown[0]);
        Assert.Equal(balance.ToString(), shown[^1]);
        Assert.InRange(shown.Count, 1, 41);
        Assert.Equal(balance, counter.currentValue);
    }

    /// <summary>
    /// The newest manager holds the instance as soon as it is added. Destroying the older one must
    /// leave that reference alone; only the holder's own destruction clears it.
    /// </summary>
    [Fact]
    public void A_later_scene_manager_takes_the_single_instance_and_gives_it_up_when_destroyed()
    {
        using var stage = new CoinStage();
        var second = stage.Create("Second Coins").AddComponent<CoinManager>();
        Assert.Same(second, CoinManager.Instance);

        stage.Runtime.Destroy(stage.Manager.GameObject);
        stage.Host.Frame();
        Assert.Same(second, CoinManager.Instance);

        stage.Runtime.Destroy(second.GameObject);
        stage.Host.Frame();
        Assert.Null(CoinManager.Instance);
    }
}
