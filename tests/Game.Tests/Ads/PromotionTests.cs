/*
 * Checks two features on the running game: CompaignHandler, which rotates the promotion button and
 * opens the result screen's panel, and InternetCheck, which puts up a dialog while the device
 * reports no network. Tests open a scene, advance it by frames or seconds, and read the sprite
 * names, opened addresses, click count and live objects. Both components are reached through a
 * static Instance, and the first promotion is drawn at random, so expectations are built from the
 * index the handler holds. Several tests slow the game clock to a hundredth to tell real time from
 * game time.
 */
using SunnysideDays.Content.Ads;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Platform;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Ads;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Tests.Menus;
using SunnysideDays.Game.Tests.Support;
using SunnysideDays.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Ads;

/// <summary>The studio's promotions (the main menu's rotating button, the result screen's panel) and the no-connection watcher.</summary>
public sealed class PromotionTests
{
    /// <summary>
    /// Opens the main menu directly, with the welcome gift marked as claimed so that it does not
    /// cover the promotion button.
    /// </summary>
    private static MenuGame MainMenu() => new("MainMenu", game => game.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1));

    /// <summary>
    /// Gives null when the image has no sprite; the name tells which promotion is on the button.
    /// </summary>
    private static string? Shown(MenuGame menu) => menu.Get("Promotion Image").GetComponent<Image>()!.Sprite?.Name;

    [Fact]
    public void The_promotion_button_shows_each_game_for_two_seconds_of_real_time_in_turn_also_while_paused()
    {
        using var menu = MainMenu();
        var handler = CompaignHandler.Instance!;
        // Name wraps its index at three, so the list must hold exactly three games for the
        // expectations to be right.
        Assert.Equal(3, handler.buttonAd.Count);
        int first = handler.currentButtonAdIndex;
        Assert.Equal($"Promotions/{Promotions.Games[first].Key} Icon", Shown(menu));

        // At this speed two real seconds are 0.02 of game time, so a rotation counted in game time
        // would not change within this test.
        menu.Runtime.Clock.TimeScale = 0.01f;
        var seen = new List<string?>();
        // Just before and just after each change, 2, 4 and 6 seconds after the first frame.
        foreach (var step in new[] { 1.9, 0.2, 1.8, 0.2, 1.8, 0.2 })
        {
            // The samples fall at 1.9, 2.1, 3.9, 4.1, 5.9 and 6.1 seconds, which pins each change
            // to within a tenth of a second either side.
            menu.Game.Host.RunSeconds(step);
            seen.Add(Shown(menu));
        }
        Assert.Equal(new[] { Name(first, 0), Name(first, 1), Name(first, 1), Name(first, 2), Name(first, 2), Name(first, 3) }, seen);
        Assert.Equal(Name(first, 0), Name(first, 3)); // three games, then the first again
    }

    /// <summary>
    /// The picture expected after so many changes, wrapping round the three games: with first 2 and
    /// step 2 it is (2 + 2) % 3 = 1.
    /// </summary>
    private static string Name(int first, int step) => $"Promotions/{Promotions.Games[(first + step) % 3].Key} Icon";

    [Fact]
    public void The_first_game_is_drawn_evenly_and_pressing_the_button_opens_its_store_page_with_a_click()
    {
        var firsts = new HashSet<int>();
        // Fixed seeds make the draws the same at every run.
        for (int seed = 0; seed < 12; seed++)
        {
            using var menu = new MenuGame("MainMenu", game =>
            {
                game.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
                // A for loop's variable is shared by the closures made in it, so the handler below
                // captures a copy that stays with this game's seed.
                int s = seed;
                game.Host.Runtime.Scenes.SceneLoaded += scene =>
                {
                    // The picker must be in place before the handler draws its first index, hence
                    // setting it as the scene loads; scenes without a handler are passed over.
                    if (game.Host.Runtime.FindObjectOfType<CompaignHandler>() is { } h) h.Picker = new Random(s);
                };
            });
            firsts.Add(CompaignHandler.Instance!.currentButtonAdIndex);
            // The click is tried with the first seed alone; the other games serve just for their
            // draw.
            if (seed > 0) continue;
            var card = menu.Get("Promotion Button");
            menu.Game.Host.Click(card.GetComponent<RectTransform>()!);
            menu.Game.Host.RunSeconds(0.1);
            // Exactly one address, and that of the game showing at the moment of the press.
            Assert.Equal(new[] { Promotions.Games[CompaignHandler.Instance.currentButtonAdIndex].Link }, menu.OpenedUrls);
            Assert.Equal(1, menu.Clicks);
        }
        // The set drops repeats, so 3 means that each game came first for at least one of the
        // twelve seeds.
        Assert.Equal(3, firsts.Count);
    }

    [Fact]
    public void Switched_off_and_on_again_the_button_keeps_its_last_picture()
    {
        using var menu = MainMenu();
        var handler = CompaignHandler.Instance!;
        // Just past the first change, so the picture compared below is the second one and not the
        // one the button started with.
        menu.Game.Host.RunSeconds(2.1);
        var last = Shown(menu);
        handler.GameObject.SetActive(false);
        handler.GameObject.SetActive(true);
        menu.Game.Host.RunSeconds(6);
        Assert.Equal(last, Shown(menu));

        // The image object itself is switched off, whatever the state of its parents.
        handler.hideAdButton();
        Assert.False(menu.Get("Promotion Image").ActiveSelf);
    }

    [Fact]
    public void The_result_screen_opens_a_promotion_panel_half_a_second_in_and_its_picture_opens_the_store_page()
    {
        using var menu = new MenuGame("GameComplete");
        Assert.False(menu.Shows("Promotion Panel"));
        // The two looks fall at 0.45 and 0.55 seconds, either side of the half second at which the
        // panel opens.
        menu.Game.Host.RunSeconds(0.45);
        Assert.False(menu.Shows("Promotion Panel"));
        menu.Game.Host.RunSeconds(0.1);
        Assert.True(menu.Shows("Promotion Panel"));

        var handler = menu.Runtime.FindObjectOfType<CompaignHandler>()!;
        // The panel draws its game with an index of its own, separate from the button's.
        var game = Promotions.Games[handler.currentInstitialAdIndex];
        Assert.Equal($"Promotions/{game.Key} Picture", handler.interstitialADImage!.Sprite!.Name);
        // A tap the moment it opens was meant for the card under it: neither way to the store
        // takes it. Half a second on they both do.
        menu.ClickButton("Promotion Store Button");
        menu.ClickButton("Promotion Picture");
        Assert.Empty(menu.OpenedUrls);
        // Takes the panel past the half second in which it ignores taps.
        menu.Game.Host.RunSeconds(0.7);
        menu.ClickButton("Promotion Picture");
        // A single address shows that the two early taps were dropped and not kept for later.
        Assert.Equal(new[] { game.Link }, menu.OpenedUrls);
        Assert.Equal(0, menu.Clicks); // the panel's picture plays no click

        menu.ClickButton("Promotion Close Button");
        Assert.False(menu.Shows("Promotion Panel"));
        // With the panel closed, the result screen's own button is within reach again.
        menu.ClickButton("Next Level Button");
        Assert.Equal("Loading", menu.SceneName);
    }

    [Fact]
    public void A_remembered_index_outside_its_list_opens_nothing()
    {
        using var menu = MainMenu();
        var handler = CompaignHandler.Instance!;
        // Valid indexes run from 0 to 2, so 7 lies outside both lists; the handlers are then
        // called directly, as a press would call them.
        handler.currentButtonAdIndex = 7;
        handler.currentInstitialAdIndex = 7;
        handler.adButtonClicked();
        handler.interstitialAdClicked();
        Assert.Empty(menu.OpenedUrls);
        // The button plays its click even when there is nothing to open, while the panel's picture
        // plays none, so two calls give one click.
        Assert.Equal(1, menu.Clicks);
    }

    [Fact]
    public void Every_promotion_picture_ships_with_the_game()
    {
        using var game = new GameHost();
        foreach (var promotion in Promotions.Games)
            foreach (var kind in new[] { "Icon", "Picture", "Banner" })
            {
                var picture = game.Host.Runtime.Resources.Load<Texture>($"Promotions/{promotion.Key} {kind}");
                // A texture that does not load, one without encoded data and one of 1000 bytes or
                // fewer all fail here, with the picture named in the message.
                Assert.True(picture?.Encoded is { Length: > 1000 }, $"{promotion.Key} {kind} is missing");
            }
    }

    // ----- the no-connection watcher -----

    [Fact]
    public void Losing_the_network_shows_the_dialog_once_getting_it_back_removes_it_and_losing_it_again_shows_a_new_one()
    {
        using var menu = new MenuGame("StartupLoading");
        var device = menu.Game.Host.Device;
        menu.Game.Host.Frames(5);
        Assert.False(menu.Shows("No Internet Dialog"));

        device.InternetReachability = NetworkReachability.NotReachable;
        // Ten frames without a network must still give one dialog, so the watcher may not open
        // another at each check.
        menu.Game.Host.Frames(10);
        Assert.Single(Dialogs(menu));
        var first = Dialogs(menu)[0];

        // It covers the screen over the scene change to the main menu.
        Assert.True(menu.ReachScene("MainMenu"));
        Assert.Single(Dialogs(menu));
        // The same object, not a copy made by the new scene: the dialog survives the scene change.
        Assert.Same(first, Dialogs(menu)[0]);
        menu.ClickButton("Play Button");
        // The dialog took the press on the Play Button, so the game has not left the main menu.
        Assert.Equal("MainMenu", menu.SceneName);

        device.InternetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        menu.Game.Host.Frames(2);
        Assert.Empty(Dialogs(menu));
        // The dialog is destroyed and not just hidden, which is why the next loss needs a new
        // object.
        Assert.True(first.IsDestroyed);

        device.InternetReachability = NetworkReachability.NotReachable;
        menu.Game.Host.Frames(2);
        Assert.Single(Dialogs(menu));
        Assert.NotSame(first, Dialogs(menu)[0]);
        // Mobile data ended the first loss and a local network ends this one: either kind counts
        // as connected.
        device.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        menu.Game.Host.Frames(2);
        Assert.Empty(Dialogs(menu));
    }

    /// <summary>
    /// Searches the live objects of the scenes by name and leaves out those already marked for
    /// destruction, so a dialog on its way out is not counted beside its successor.
    /// </summary>
    private static List<GameObject> Dialogs(MenuGame menu) =>
        menu.Runtime.Scenes.AllLiveObjects().Where(go => go.Name == "No Internet Dialog" && !go.IsDestroying && !go.IsDestroyed).ToList();

    [Fact]
    public void A_later_scene_with_its_own_watcher_keeps_the_first_and_the_newcomers_component_removes_itself()
    {
        using var menu = new MenuGame("StartupLoading", game => game.Host.Runtime.Scenes.Register("Second Watcher", scene =>
            scene.CreateObject("Watcher Object").AddComponent(new InternetCheck { isToCheckInternetConnection = true, noInternetDialog = NoInternetDialog.Template })));
        // The start-up scene's watcher, kept to show that it is still the instance after the
        // second scene has loaded.
        var first = InternetCheck.Instance!;
        menu.Runtime.Scenes.LoadScene("Second Watcher");
        menu.Game.Host.Frames(3);
        Assert.Same(first, InternetCheck.Instance);
        var newcomer = menu.Get("Watcher Object");
        // The newcomer takes away its component but leaves the object that carried it, which may
        // hold other things.
        Assert.Null(newcomer.GetComponent<InternetCheck>());
        Assert.False(newcomer.IsDestroyed);

        menu.Game.Host.Device.InternetReachability = NetworkReachability.NotReachable;
        menu.Game.Host.Frames(2);
        // One dialog for one loss: the surviving watcher is the only one to react.
        Assert.Single(Dialogs(menu));
    }

    [Fact]
    public void The_signal_fills_in_34_frames_empties_and_rests_for_half_a_second_of_real_time()
    {
        using var menu = new MenuGame("StartupLoading");
        menu.Game.Host.Device.InternetReachability = NetworkReachability.NotReachable;
        // The dialog is up one frame after the loss, its signal still empty; the 34 frames counted
        // below start from here.
        menu.Game.Host.Frames(1);
        var signal = menu.Get("Signal").GetComponent<Image>()!;
        Assert.True(menu.Game.Host.Log.Contains("Started"));
        Assert.Equal(0f, signal.FillAmount);
        // Shows that neither the fill nor the rest follows the game clock: the bar moves on by
        // frames, and the rest is measured in real time.
        menu.Runtime.Clock.TimeScale = 0.01f;

        var fills = new List<float>();
        for (int i = 0; i < 34; i++)
        {
            menu.Game.Host.Frame();
            fills.Add(signal.FillAmount);
        }
        // Each frame adds 0.03, so the 33rd (index 32) stands at 0.99. The 34th would pass 1, at
        // 1.02, and the bar is emptied instead.
        Assert.Equal(0.03f, fills[0], 3);
        // Two decimals suffice here, as 33 float additions leave a small rounding error.
        Assert.Equal(0.99f, fills[32], 2);
        Assert.Equal(0f, fills[33]);

        // The bar is still empty after 0.45 seconds of rest and filling again by 0.55, which
        // brackets the half second.
        menu.Game.Host.RunSeconds(0.45);
        Assert.Equal(0f, signal.FillAmount);
        menu.Game.Host.RunSeconds(0.1);
        Assert.True(signal.FillAmount > 0f);
    }
}
