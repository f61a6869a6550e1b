/*
 * Checks the garage screen: browsing vehicles, buying them, painting access and leaving for
 * another scene. GarageStage makes one vehicle for each price given, and Start brings the screen
 * to its opening state with vehicle 0 on show. The selected index decides which model is on,
 * whether the buy button or the way onward appears, and what a purchase applies to. Balance,
 * ownership and the chosen vehicle live in the preference store, so tests read results there as
 * well as on the buttons and dialogs.
 */
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Game.Economy;
using SunnysideDays.Game.Frame;
using Xunit;

namespace SunnysideDays.Game.Tests.Economy;

public sealed class GarageManagerTests
{
    /// <summary>
    /// Vehicle 0 costs nothing and counts as usable from the start; the other three must be bought.
    /// </summary>
    private static readonly int[] Prices = [0, 500, 1500, 3000];

    [Fact]
    public void The_garage_opens_on_vehicle_0_with_only_it_on_held_still_and_the_balance_shown()
    {
        using var stage = new GarageStage(1234, Prices).Start();

        Assert.Equal(new[] { 0 }, stage.Shown());
        Assert.Same(stage.Garage.carsArray[0], stage.Garage.selectedCarWithProps);
        Assert.Equal(1234, stage.Garage.totalCoins);
        Assert.Equal("1234", stage.BalanceText.Value);
        // The hidden vehicles are checked too, since browsing can switch on any of them and
        // gravity must not move it.
        Assert.All(stage.Garage.carsArray, car =>
        {
            var body = car.carModel!.GetComponent<Rigidbody>()!;
            Assert.True(body.IsKinematic);
            Assert.False(body.UseGravity);
        });
        Assert.Same(GarageManager.Instance, stage.Garage);
    }

    /// <summary>
    /// A price of 0 alone opens the way on. No ownership key is written for such a vehicle, so a
    /// missing key does not mean that it is locked.
    /// </summary>
    [Fact]
    public void A_free_vehicle_shows_the_way_on_at_once_and_never_writes_its_ownership()
    {
        using var stage = new GarageStage(0, Prices).Start();

        Assert.True(stage.Onward.ActiveSelf);
        Assert.False(stage.Buy.ActiveSelf);
        Assert.False(stage.Prefs.HasKey(PrefsConstants.UnlockedVehicleKey(0)));
    }

    [Theory]
    [InlineData(1, "Purchase\n500$")]
    [InlineData(2, "Purchase\n1500$")]
    [InlineData(3, "Purchase\n3000$")]
    public void A_locked_vehicle_shows_the_buy_button_with_its_price_on_two_lines(int index, string label)
    {
        using var stage = new GarageStage(0, Prices).Start();

        // Browsing starts at vehicle 0, so the number of presses equals the index reached.
        for (int i = 0; i < index; i++) stage.Garage.selectCarNextBtn();

        Assert.Equal(label, stage.PriceLabel.Value);
        Assert.Equal(label, GarageManager.PriceLabel(Prices[index]));
        Assert.True(stage.Buy.ActiveSelf);
        Assert.False(stage.Onward.ActiveSelf);
    }

    // Next past the last vehicle comes round to the first, previous before the first to the last.
    [Theory]
    [InlineData("next,next,next", 3)]
    [InlineData("next,next,next,next", 0)]
    [InlineData("prev", 3)]
    [InlineData("prev,prev,next", 3)]
    [InlineData("next,prev,prev", 3)]
    public void Browsing_wraps_round_and_shows_one_vehicle_with_the_camera_over_it(string steps, int expected)
    {
        using var stage = new GarageStage(0, Prices).Start();
        int clicks = stage.Clicks;

        // Each step moves the index by one and plays one click. For "next,prev,prev" the index
        // goes 0, 1, 0 and then wraps to 3.
        var list = steps.Split(',');
        foreach (var step in list)
            if (step == "next") stage.Garage.selectCarNextBtn();
            else stage.Garage.selectCarPrevBtn();

        Assert.Equal(expected, stage.Garage.selectedCarIndex);
        Assert.Equal(new[] { expected }, stage.Shown());
        Assert.Same(stage.Garage.carsArray[expected], stage.Garage.selectedCarWithProps);
        Assert.Equal(stage.Model(expected).Transform.Position, stage.Pivot.Transform.Position);
        Assert.Equal(clicks + list.Length, stage.Clicks);
    }

    [Theory]
    [InlineData(1200, 500, 700)]
    [InlineData(500, 500, 0)]
    [InlineData(3001, 3000, 1)]
    public void Buying_with_enough_coins_takes_the_price_and_unlocks_that_vehicle_only(int balance, int price, int left)
    {
        // The third vehicle, at 100, is there to show that the purchase unlocks only the one on
        // show.
        using var stage = new GarageStage(balance, 0, price, 100).Start();
        stage.Garage.selectCarNextBtn();

        // Buying takes two steps: this call only opens the question and notes what is being
        // bought, and the yes button charges the coins and records ownership. With 1200 coins and
        // a price of 500, 700 are left.
        stage.Garage.purchaseVehicle();
        Assert.True(stage.PurchaseDialog.ActiveSelf);
        Assert.Equal(PurchasingObject.Vehicle, stage.Garage.purchasingObject);
        stage.Garage.purchaseDialogYesBtn();

        Assert.Equal(left, stage.Balance);
        Assert.True(stage.Owns(1));
        // Vehicle 0 stays without recorded ownership although it is free.
        Assert.False(stage.Owns(0) || stage.Owns(2));
        Assert.False(stage.PurchaseDialog.ActiveSelf);
        Assert.True(stage.BoughtDialog.ActiveSelf);
        Assert.False(stage.NotEnoughDialog.ActiveSelf);
        Assert.True(stage.Onward.ActiveSelf);
        Assert.False(stage.Buy.ActiveSelf);
        Assert.Equal(left.ToString(), stage.BalanceText.Value);
        Assert.Single(stage.Started, "Sounds/Success");

        stage.Garage.purchaseConfirmationDialogOkBtn();
        Assert.False(stage.BoughtDialog.ActiveSelf);
    }

    /// <summary>
    /// A shortage is told by its dialog alone, without the failure sound, and the buy button stays
    /// for a later try. The first row is a single coin short.
    /// </summary>
    [Theory]
    [InlineData(499, 500)]
    [InlineData(0, 1500)]
    public void Without_enough_coins_the_garage_says_so_and_takes_nothing(int balance, int price)
    {
        using var stage = new GarageStage(balance, 0, price).Start();
        stage.Garage.selectCarNextBtn();

        stage.BuyShown();

        Assert.Equal(balance, stage.Balance);
        Assert.False(stage.Owns(1));
        Assert.True(stage.NotEnoughDialog.ActiveSelf);
        Assert.False(stage.BoughtDialog.ActiveSelf);
        Assert.True(stage.Buy.ActiveSelf);
        Assert.False(stage.Onward.ActiveSelf);
        Assert.DoesNotContain("Sounds/Failure", stage.Started);
        Assert.DoesNotContain("Sounds/Success", stage.Started);
    }

    [Fact]
    public void A_vehicle_already_bought_is_never_charged_again()
    {
        // The first purchase leaves 2000 - 500 = 1500. The second must leave that sum as it is,
        // open neither result dialog and add no second success sound.
        using var stage = new GarageStage(2000, Prices).Start();
        stage.Garage.selectCarNextBtn();
        stage.BuyShown();
        stage.Garage.purchaseConfirmationDialogOkBtn();

        // A question still reaching an owned vehicle (a second press queued before the first
        // answer) closes without a charge.
        stage.BuyShown();

        Assert.Equal(1500, stage.Balance);
        Assert.False(stage.BoughtDialog.ActiveSelf);
        Assert.False(stage.NotEnoughDialog.ActiveSelf);
        Assert.True(stage.Onward.ActiveSelf);
        Assert.Single(stage.Started, "Sounds/Success");
    }

    [Fact]
    public void Ownership_lasts_into_the_next_visit_to_the_garage()
    {
        using var first = new GarageStage(600, Prices).Start();
        first.Garage.selectCarNextBtn();
        first.BuyShown();

        using var second = new GarageStage(0, Prices);
        // The two stages have separate stores, so the ownership flag is carried over by hand. This
        // comes before Start, so that the garage opens with it in place.
        second.Prefs.SetInt(PrefsConstants.UnlockedVehicleKey(1), first.Prefs.GetInt(PrefsConstants.UnlockedVehicleKey(1), 0));
        second.Start();
        second.Garage.selectCarNextBtn();

        Assert.True(second.Onward.ActiveSelf);
        Assert.False(second.Buy.ActiveSelf);
    }

    /// <summary>
    /// The garage writes the balance text when it opens; later changes reach it only through the
    /// coin manager's list of displays. With that list emptied, the store drops to 400 while the
    /// text keeps 900.
    /// </summary>
    [Fact]
    public void The_balance_text_is_filled_once_unless_it_is_also_a_coin_display()
    {
        using var stage = new GarageStage(900, Prices);
        stage.Coins.coinsTextArray.Clear();
        stage.Start();
        stage.Garage.selectCarNextBtn();

        stage.BuyShown();

        Assert.Equal(400, stage.Balance);
        Assert.Equal("900", stage.BalanceText.Value);
    }

    /// <summary>
    /// The coins are 0, so vehicles 2 and 3 are still locked when they are stored as the selection.
    /// </summary>
    [Theory]
    [InlineData("levels", 2, "LevelSelection")]
    [InlineData("play", 3, "GamePlay")]
    [InlineData("play", 0, "GamePlay")]
    public void Leaving_onward_stores_the_shown_vehicle_owned_or_not(string way, int index, string target)
    {
        using var stage = new GarageStage(0, Prices).Start();
        for (int i = 0; i < index; i++) stage.Garage.selectCarNextBtn();
        int clicks = stage.Clicks;

        if (way == "levels") stage.Garage.startLevelSelection();
        else stage.Garage.startGamePlay();
        stage.Host.Frame();

        // The default of -1 tells a stored vehicle 0 from a key that was never written.
        Assert.Equal(index, stage.Prefs.GetInt(PrefsConstants.SELECTED_VEHICLE, -1));
        // The garage does not open the target directly: it stores the target's name and goes to
        // the loading scene.
        Assert.Equal(target, stage.Prefs.GetString(PrefsConstants.AFTER_LOADING_SCENE_NAME, ""));
        Assert.Equal(PrefsConstants.LOADING_SCENE_NAME, stage.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(clicks + 1, stage.Clicks);
    }

    [Fact]
    public void Going_home_does_not_store_a_vehicle()
    {
        using var stage = new GarageStage(0, Prices).Start();
        // Vehicle 1 is on show when the player leaves, so the missing key below is not just the
        // result of an untouched selection.
        stage.Garage.selectCarNextBtn();

        stage.Garage.backToMainMenu();
        stage.Host.Frame();

        Assert.False(stage.Prefs.HasKey(PrefsConstants.SELECTED_VEHICLE));
        Assert.Equal("MainMenu", stage.Prefs.GetString(PrefsConstants.AFTER_LOADING_SCENE_NAME, ""));
        Assert.Equal(PrefsConstants.LOADING_SCENE_NAME, stage.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_dialog_buttons_close_their_dialogs_and_click()
    {
        using var stage = new GarageStage(0, Prices).Start();
        // Four calls follow but only two of them click, so the count catches a click that is lost
        // or added.
        int clicks = stage.Clicks;

        stage.Garage.showPurchaseDialog();
        Assert.True(stage.PurchaseDialog.ActiveSelf);
        stage.Garage.purchaseDialogNoBtn();
        Assert.False(stage.PurchaseDialog.ActiveSelf);
        // The paint panel is on when the garage opens, so the first toggle hides it.
        stage.Garage.toggleColorSelection();
        Assert.False(stage.PaintPanel.ActiveSelf);
        stage.Garage.toggleColorSelection();
        Assert.True(stage.PaintPanel.ActiveSelf);

        Assert.Equal(clicks + 2, stage.Clicks);
    }

    [Fact]
    public void The_arrow_keys_browse_like_the_buttons_but_rest_while_a_question_is_open()
    {
        using var stage = new GarageStage(0, Prices).Start();

        // The keys wrap as the buttons do: left from 0 gives 3, then right twice gives 0 and 1.
        stage.Host.PressKey(Key.Left);
        Assert.Equal(3, stage.Garage.selectedCarIndex);
        stage.Host.PressKey(Key.Right);
        stage.Host.PressKey(Key.Right);
        Assert.Equal(1, stage.Garage.selectedCarIndex);
        Assert.Same(stage.Garage.carsArray[1].bodyMaterial, stage.Painter.material); // the picker followed

        stage.Garage.purchaseVehicle();
        // The key must be ignored here. Were the selection to move to vehicle 2, the yes below
        // would apply to a vehicle the player was not asked about.
        stage.Host.PressKey(Key.Right);
        Assert.Equal(1, stage.Garage.selectedCarIndex);
        stage.Garage.purchaseDialogYesBtn(); // the question was about vehicle 1, and it is still vehicle 1
        Assert.True(stage.NotEnoughDialog.ActiveSelf);
        Assert.False(stage.Owns(2));
    }
}
