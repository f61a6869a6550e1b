/*
 * Exercises the main menu: its outside links, the ways to other scenes, the coin balance, the
 * welcome bonus and the developer panel of a test build. Welcomed opens the menu with the bonus
 * already claimed, so that its dialog does not come up, while the bonus tests build MenuGame
 * directly and leave that flag unset. Stored values are read straight after a click, but scene
 * changes and the counting coin text need frames to run first.
 */
using System.Numerics;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Economy;
using SunnysideDays.Game.Frame;
using Trevolk;
using Xunit;

namespace SunnysideDays.Game.Tests.Menus;

public sealed class MainMenuTests
{
    private static MenuGame Welcomed(bool testBuild = false) => new("MainMenu", game =>
    {
        // Runs before the scene opens, which matters for both settings: the menu decides on the
        // dialog and the panel from its first frame.
        game.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
        GameSettings.SetIsTestBuild(testBuild);
    });

    // The rating link names the package the platform reports; the other two come from the settings.
    [Theory]
    [InlineData("Rate Us Button", "market://details?id=com.sunnysidedays.game")]
    [InlineData("More Games Button", "https://play.google.com/store/apps/developer?id=Sunnyside+Days+Studio")]
    [InlineData("Privacy Policy Button", "https://www.sunnysidedaysstudio.com/privacy-policy")]
    public void The_outside_pages_open_with_a_click(string button, string url)
    {
        using var menu = Welcomed();
        menu.ClickButton(button);
        // Comparing the whole list also proves that one press opens exactly one page.
        Assert.Equal([url], menu.OpenedUrls);
        Assert.Equal(1, menu.Clicks);
        Assert.Equal("MainMenu", menu.SceneName);
    }

    [Fact]
    public void The_rating_link_follows_the_package_identifier()
    {
        using var menu = Welcomed();
        // The identifier changes after the menu is already open, so the link must be put together
        // at the press and not when the scene loads.
        menu.Game.Host.Device.PackageIdentifier = "org.example.other";
        menu.ClickButton("Rate Us Button");
        Assert.Equal(["market://details?id=org.example.other"], menu.OpenedUrls);
    }

    [Theory]
    [InlineData("Play Button", "LevelSelection")]
    [InlineData("Garage Button", "Garage")]
    public void Play_and_garage_lead_through_the_loading_scene(string button, string target)
    {
        using var menu = Welcomed();
        menu.ClickButton(button);
        Assert.Equal(1, menu.Clicks);
        // The loading scene learns its destination from this preference, so it has to be stored by
        // the time the loading starts.
        Assert.Equal(target, menu.Game.Prefs.GetString(PrefsConstants.AFTER_LOADING_SCENE_NAME));
        Assert.True(menu.ReachScene(target));
    }

    [Fact]
    public void The_balance_is_shown_from_the_store()
    {
        using var menu = new MenuGame("MainMenu", game => game.Prefs.SetInt(PrefsConstants.TOTAL_COINS, 4321));
        Assert.Equal("4321", menu.Get("Coins Text").GetComponent<Text>()!.Value);
    }

    // The wording is scene data; every "[coins]" in it becomes the gift.
    [Theory]
    [InlineData(null, 500, "Welcome! \nClaim your welcome bonus of 500 coins")]
    [InlineData("[coins] coins now, [coins] coins for good!", 250, "250 coins now, 250 coins for good!")]
    [InlineData("A gift for you", 500, "A gift for you")]
    public void The_first_visit_offers_the_bonus_in_its_wording(string? wording, int gift, string shown)
    {
        // The fields are changed as the scene finishes loading, ahead of the first frame that
        // MenuGame runs, so the dialog is filled with the changed values.
        using var menu = new MenuGame("MainMenu", game => game.Host.Runtime.Scenes.SceneLoaded += scene =>
        {
            var bonus = game.Host.Runtime.FindObjectOfType<WelcomeBonus>()!;
            // A null wording keeps the text the scene was built with, which contains the
            // placeholder; the first case therefore checks the default wording too.
            if (wording != null) bonus.welcomeBonusWording = wording;
            bonus.coinsGiftOnWelcome = gift;
        });

        Assert.True(menu.Shows("Welcome Bonus Dialog"));
        Assert.Equal(shown, menu.Get("Welcome Text").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Claiming_counts_the_gift_into_the_balance_once_and_for_good()
    {
        using var menu = new MenuGame("MainMenu", game => game.Prefs.SetInt(PrefsConstants.TOTAL_COINS, 120));

        menu.ClickButton("Claim Button");

        Assert.False(menu.Shows("Welcome Bonus Dialog"));
        // The whole gift is stored at the click: 120 + 500 = 620. Only the shown number lags
        // behind.
        Assert.Equal(620, menu.Int(PrefsConstants.TOTAL_COINS));
        Assert.Equal(1, menu.Int(PrefsConstants.WELCOME_BONUS_CLAIMED));
        Assert.True(menu.Shows("Coins Gained"));
        Assert.Equal("+500", menu.Get("Coins Gained").GetComponent<Text>()!.Value);
        Assert.Contains("Sounds/CoinsCounting", menu.Started);
        // The coin text is read after two seconds of play, which leaves the counting time to reach
        // the new balance.
        menu.Game.Host.RunSeconds(2);
        Assert.Equal("620", menu.Get("Coins Text").GetComponent<Text>()!.Value);

        // Opening the menu again in the same game keeps the preferences, so the stored claim flag
        // alone has to hold the dialog back.
        menu.Game.Open("MainMenu");
        menu.Game.Host.Frame();
        Assert.False(menu.Shows("Welcome Bonus Dialog"));
    }

    [Fact]
    public void A_scene_that_does_not_offer_the_bonus_never_shows_it_whatever_the_stored_flag()
    {
        // No claim is stored here, so the dialog would come up if the scene's own switch did not
        // rule it out.
        using var menu = new MenuGame("MainMenu", game => game.Host.Runtime.Scenes.SceneLoaded += _ =>
            game.Host.Runtime.FindObjectOfType<WelcomeBonus>()!.showWelcomeBonus = false);
        Assert.False(menu.Shows("Welcome Bonus Dialog"));
    }

    /// <summary>
    /// The developer panel is drawn by the immediate GUI and has no scene objects, so its buttons
    /// are read from the drawn items, in drawing order.
    /// </summary>
    private static string[] PanelButtons(MenuGame menu) =>
        menu.Runtime.Ui.Gui.Items.Where(i => i.Kind == ImmediateGui.ItemKind.Button).Select(i => i.Text).ToArray();

    private static void ClickPanel(MenuGame menu, string label)
    {
        // Single throws when the label is missing or drawn twice, so a click never lands on a
        // wrong item unnoticed. The click goes through the host at the middle of the button, as a
        // player's would.
        var item = menu.Runtime.Ui.Gui.Items.Single(i => i.Text == label);
        menu.Game.Host.ClickAt(item.Rect.Center);
    }

    [Fact]
    public void Only_a_test_build_draws_the_developer_panel()
    {
        // The block disposes the first game before the second one opens, so the two never run side
        // by side.
        using (var release = Welcomed(testBuild: false))
            Assert.Empty(PanelButtons(release));
        using var test = Welcomed(testBuild: true);
        Assert.Equal(["Delete Pref", "Coins Gift", "Unlock Levels"], PanelButtons(test));
    }

    [Fact]
    public void Delete_pref_wipes_the_progress_so_the_selection_opens_level_one_only_and_the_bonus_returns()
    {
        using var menu = Welcomed(testBuild: true);
        // These are stored after the menu has opened, so there is progress for the button to wipe;
        // the claim flag was set by Welcomed.
        menu.Game.Prefs.SetInt(PrefsConstants.TOTAL_COINS, 5000);
        menu.Game.Prefs.SetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, 6);

        ClickPanel(menu, "Delete Pref");

        Assert.True(menu.Game.Host.Log.Contains("Pref Deleted"));
        Assert.False(menu.Game.Prefs.HasKey(PrefsConstants.TOTAL_COINS));
        Assert.False(menu.Game.Prefs.HasKey(PrefsConstants.WELCOME_BONUS_CLAIMED));
        menu.ClickButton("Play Button");
        Assert.True(menu.ReachScene("LevelSelection"));
        Assert.True(SunnysideDays.Game.Menus.LevelManager.Instance!.levelsArray[0].GetComponent<Button>()!.Interactable);
        // The fallback of 0 lets this pass both when the key is absent and when the selection has
        // stored 0.
        Assert.Equal(0, menu.Int(PrefsConstants.UNLOCKED_LEVELS_COUNT, 0));
        menu.Game.Open("MainMenu");
        menu.Game.Host.Frame();
        Assert.True(menu.Shows("Welcome Bonus Dialog"));
        Assert.Equal("0", menu.Get("Coins Text").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Coins_gift_pays_a_million_through_the_coin_manager()
    {
        using var menu = Welcomed(testBuild: true);
        var old = new List<int>();
        // The event hands over the balance from before the gift. Listening starts before the
        // click, and nothing was stored, so the one value expected is 0.
        CoinManager.Instance!.OnCoinsUpgrade.AddListener(o => old.Add(o));

        ClickPanel(menu, "Coins Gift");

        // The stored balance equals the gift exactly because this game started without coins.
        Assert.Equal(1_000_000, menu.Int(PrefsConstants.TOTAL_COINS));
        Assert.Equal([0], old);
        Assert.Equal("+1000000", menu.Get("Coins Gained").GetComponent<Text>()!.Value);
    }

    // Unlocking opens every level up to the stored last index, 10 before the selection counted them.
    [Theory]
    [InlineData(null, 10)]
    [InlineData(4, 4)]
    public void Unlock_levels_opens_every_level_up_to_the_last(int? totalLevels, int unlocked)
    {
        using var menu = Welcomed(testBuild: true);
        // With null the key stays missing and the button falls back to 10; a stored last index of
        // 4 is taken over as it is.
        if (totalLevels is { } t) menu.Game.Prefs.SetInt(PrefsConstants.TOTAL_LEVELS, t);

        ClickPanel(menu, "Unlock Levels");

        Assert.Equal(unlocked, menu.Int(PrefsConstants.UNLOCKED_LEVELS_COUNT));
    }
}
