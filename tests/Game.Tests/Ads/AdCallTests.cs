/*
 * Plays the real game headless and checks the ad behaviour from outside, through the scene
 * reached, the buttons pressed, the log, the saved ints, the mediation SDK and the current banner.
 * Start boots the shipped scenes from the start-up scene, optionally with edited ad settings,
 * while Custom boots scenes built by hand for a single case. The ad manager is reached through a
 * static Instance and outlives scene changes, so a test must reach a scene where the network has
 * been started before it reads ad state. Saved first-use ints decide whether a request is held
 * back, and a test that needs an ad on the first visit sets the int before entering that scene.
 */
using SunnysideDays.Content.Ads;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Packages.AdMediation;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Game.Ads;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Menus;
using SunnysideDays.Game.Tests.Menus;
using Xunit;

namespace SunnysideDays.Game.Tests.Ads;

/// <summary>
/// The ads of the real game, headless: the network started by the start-up scene, each scene's
/// banner and interstitial in their order, the first interstitial of a scene held back for good,
/// the pause button's interstitials, and the paths where nothing is cached or starting fails.
/// </summary>
public sealed class AdCallTests
{
    /// <summary>
    /// These are compared with the messages the game logs. Searches in the list from Lines match a
    /// whole message, so a changed letter or space there makes the test miss it.
    /// </summary>
    private const string Succeeded = "[Velmora] The initialization has succeeded";
    private const string NotCached = "[Velmora] Interstitial ad has not been cached.";
    private const string FirstTime = "Called For First Time";

    private static MenuGame Start(Action<AdMediationSettings>? change = null) => new("StartupLoading", game =>
    {
        // The welcome gift would cover the main menu on a first start.
        game.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
        // Without a change the game runs on the settings it ships with.
        if (change == null) return;
        var settings = game.Host.Runtime.Resources.Load<AdMediationSettings>(AdMediationSettings.AssetName)!;
        // The settings object is edited in place and never written back, so this relies on the
        // start-up scene reading the same loaded instance afterwards.
        change(settings);
    });

    /// <summary>
    /// Looked up anew at each call, from the runtime of the given game, so nothing is carried over
    /// between tests.
    /// </summary>
    private static AdMediationSdk Sdk(MenuGame menu) => AdMediationSdk.Find(menu.Runtime)!;

    /// <summary>
    /// Null both when there is no manager and when the manager holds no banner view. It reads the
    /// current banner at each use, so a test comparing banners across scenes must keep the earlier
    /// one in a variable.
    /// </summary>
    private static AdBannerView? Banner => VelmoraAdsManager.Instance?.bannerAdView;

    /// <summary>
    /// A snapshot in the order of logging, so comparing two indexes compares which message came
    /// first. Lines logged later need a new call.
    /// </summary>
    private static List<string> Lines(MenuGame menu) => menu.Game.Host.Log.Recent.Select(l => l.Message).ToList();

    [Fact]
    public void Each_menu_asks_for_its_banner_and_the_level_selection_holds_back_its_first_interstitial_for_good()
    {
        using var menu = Start();
        Assert.True(menu.ReachScene("MainMenu"));
        var lines = Lines(menu);
        // The trailing space belongs to the message: the error text after it is empty on success.
        int started = lines.IndexOf("[Velmora] OnSdkInitializedEvent, success:True, error: ");
        Assert.True(started >= 0, "the network never reported");
        // Since started is at least 0 here, a missing success line (index -1) fails this check as
        // well as one logged too early.
        Assert.True(lines.IndexOf(Succeeded) > started);
        Assert.Equal(BannerPosition.Top | BannerPosition.CenterHorizontal, Banner!.Position);
        Assert.Equal(BannerSize.Banner, Banner.Size);
        Assert.True(Banner.IsShown);

        // First visit: the interstitial is passed over, once and for good.
        var shown = new List<string>();
        // The text is built at the moment the ad opens, so it records which banner was up just
        // then and not the one the scene ends with.
        Sdk(menu).InterstitialOpened += () => shown.Add($"{Sdk(menu).ShowingPlacement} over a banner at {Banner!.Position}");
        menu.ClickButton("Play Button");
        Assert.True(menu.ReachScene("LevelSelection"));
        Assert.Empty(shown);
        Assert.Equal(1, menu.Game.Host.Log.Count(FirstTime));
        // This saved int is what makes the next visit count as a later one.
        Assert.Equal(1, menu.Int("FirstTimeUseLevelSelection"));
        Assert.Equal(BannerPosition.Bottom | BannerPosition.Left, Banner!.Position);

        // The main menu asks for no interstitial; the second visit of the level selection shows
        // one, asked for before the scene's banner.
        menu.ClickButton("Home Button");
        Assert.True(menu.ReachScene("MainMenu"));
        Assert.Empty(shown);
        menu.ClickButton("Play Button");
        Assert.True(menu.ReachScene("LevelSelection"));
        // The banner position is still the main menu's, which proves the order: had the level
        // selection placed its own banner first, the text would name the bottom left. The flags
        // print as "CenterHorizontal, Top".
        Assert.Equal(new[] { "LevelSelection over a banner at CenterHorizontal, Top" }, shown);
        Assert.Equal(BannerPosition.Bottom | BannerPosition.Left, Banner!.Position);
        // Still 1 after two visits, so the hold-back did not happen again.
        Assert.Equal(1, menu.Game.Host.Log.Count(FirstTime));
        Assert.DoesNotContain(menu.Game.Host.Log.Recent, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void An_interstitial_over_the_menu_keeps_the_buttons_below_it_until_it_is_closed_and_the_game_never_waits_for_it()
    {
        using var menu = Start();
        // Marks the level selection as already visited, so its interstitial opens on the first
        // arrival in this test.
        menu.Game.Prefs.SetInt("FirstTimeUseLevelSelection", 1);
        Assert.True(menu.ReachScene("MainMenu"));
        menu.ClickButton("Play Button");
        Assert.True(menu.ReachScene("LevelSelection"));
        Assert.True(Sdk(menu).IsShowingFullScreenAd);
        // The ad leaves the clock at full speed, so the game goes on running beneath it.
        Assert.Equal(1f, menu.Runtime.Clock.TimeScale);

        // The ad swallows this click: the panel that was showing stays. The same button pressed
        // after the ad is closed does switch panels, which shows that the ad was what blocked it.
        menu.ClickButton("Story Button");
        Assert.True(menu.Shows("Game Mode Panel"));
        menu.PressBack(); // the ad's close is the cancel button: Escape closes the ad, not the scene
        Assert.False(Sdk(menu).IsShowingFullScreenAd);
        Assert.False(menu.Shows("Exit Dialog"));
        menu.ClickButton("Story Button");
        Assert.True(menu.Shows("Level Selection Panel"));
    }

    [Fact]
    public void The_pause_button_asks_for_an_interstitial_at_every_pause_after_the_first_and_a_quick_second_one_finds_none_cached()
    {
        using var menu = Start();
        // Passing through start-up to the main menu first gets the network started before the
        // gameplay scene is entered directly.
        Assert.True(menu.ReachScene("MainMenu"));
        SceneNavigator.MoveTo(menu.Runtime, PrefsConstants.GAMEPLAY_SCENE_NAME);
        Assert.True(menu.ReachScene("GamePlay"));
        var objective = menu.Get("Objective Screen");
        // The objective screen comes up some time after the scene does, so the test waits up to 20
        // seconds for it before pressing its button.
        Assert.True(menu.Game.Host.RunUntil(() => objective.ActiveInHierarchy, 20));
        menu.ClickButton("Objective Ok Button");
        Assert.False(Sdk(menu).IsShowingFullScreenAd); // the level asks for none when it starts

        menu.ClickButton("Pause Button");
        // Gameplay keeps its own first-use int, apart from the level selection's, so the first
        // pause is held back here whatever the menus have done.
        Assert.Equal(1, menu.Int("FirstTimeUseGamePlay"));
        Assert.False(Sdk(menu).IsShowingFullScreenAd);
        menu.ClickButton("Resume Button");

        menu.ClickButton("Pause Button");
        Assert.True(Sdk(menu).IsShowingFullScreenAd);
        Assert.Equal("GamePlay", Sdk(menu).ShowingPlacement);
        Assert.True(menu.Shows("Pause Screen")); // behind the ad, the game is paused as usual
        // A pause slows the clock to a hundredth and does not stop it; the ad on top does not
        // change that value.
        Assert.Equal(0.01f, menu.Runtime.Clock.TimeScale);
        Sdk(menu).CloseFullScreenAd();
        menu.ClickButton("Resume Button");

        menu.ClickButton("Pause Button"); // within the network's reload time
        Assert.False(Sdk(menu).IsShowingFullScreenAd);
        // Exactly one such line: the held-back first pause did not reach the cache check, and only
        // the third pause found nothing ready.
        Assert.Equal(1, menu.Game.Host.Log.Count(NotCached));
        Assert.Equal(1, menu.Game.Host.Log.Count(FirstTime));
    }

    [Fact]
    public void With_no_interstitial_or_video_cached_the_requests_are_dropped_with_their_lines()
    {
        using var menu = Start(s =>
        {
            s.interstitialCached = false;
            s.rewardedVideoCached = false;
        });
        // Without this the first visit would be held back before the cache was looked at, and the
        // line expected below would not be logged.
        menu.Game.Prefs.SetInt("FirstTimeUseLevelSelection", 1);
        Assert.True(menu.ReachScene("MainMenu"));
        menu.ClickButton("Play Button");
        Assert.True(menu.ReachScene("LevelSelection"));
        Assert.False(Sdk(menu).IsShowingFullScreenAd);
        Assert.Equal(1, menu.Game.Host.Log.Count(NotCached));

        VelmoraAdsManager.Instance!.ShowRewarded(Reward_Type.Coins, 100);
        Assert.True(menu.Game.Host.Log.Contains("[Velmora] Reward video ad has not been cached."));
        // The reward type and amount are stored although no video opened; a stored reward
        // therefore does not mean that one is being earned.
        Assert.Equal(Reward_Type.Coins, VelmoraAdsManager.Instance.currentRewardType);
        Assert.Equal(100, VelmoraAdsManager.Instance.currentVal);
        // The banner is served all the same.
        Assert.True(Banner!.IsShown);
        // With no ad on top, the first press already switches the panel.
        menu.ClickButton("Story Button");
        Assert.True(menu.Shows("Level Selection Panel"));
    }

    [Fact]
    public void When_starting_fails_the_game_runs_without_any_ad_and_without_an_error()
    {
        using var menu = Start(s => s.appKey = "");
        Assert.True(menu.ReachScene("MainMenu"));
        var lines = Lines(menu);
        int report = lines.IndexOf("[Velmora] OnSdkInitializedEvent, success:False, error: No app key is set (code 505)");
        // On failure the message lists the network's own log lines, to show what was reported
        // instead.
        Assert.True(report >= 0, string.Join("\n", lines.Where(l => l.Contains("Velmora"))));
        // The failure line must follow the report directly, with nothing logged between them.
        Assert.Equal(report + 1, lines.IndexOf("[Velmora] The initialization has failed"));
        Assert.DoesNotContain(Succeeded, lines);
        Assert.Null(Banner);

        // Rules out the first-visit hold-back, so that a missing ad below is due to the failed
        // start.
        menu.Game.Prefs.SetInt("FirstTimeUseLevelSelection", 1);
        menu.ClickButton("Play Button");
        Assert.True(menu.ReachScene("LevelSelection"));
        Assert.False(Sdk(menu).IsShowingFullScreenAd);
        Assert.Null(Banner);
        // A failed start is logged below error level, so it must not show up among the errors.
        Assert.DoesNotContain(menu.Game.Host.Log.Recent, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(Reward_Type.Coins, 100, "Gift Coins 100")]
    [InlineData(Reward_Type.Level_Unlock, 3, "Unlock Level ")]
    public void A_rewarded_video_watched_to_its_end_writes_its_reward(Reward_Type type, int value, string line)
    {
        using var menu = Start();
        Assert.True(menu.ReachScene("MainMenu"));
        VelmoraAdsManager.Instance!.ShowRewarded(type, value);
        Assert.Equal("MainMenu", Sdk(menu).ShowingPlacement);
        // The reward is due between 4.5 and 5.1 seconds after the request: nothing is written at
        // 4.5, and 0.6 seconds later the line is there once.
        menu.Game.Host.RunSeconds(4.5);
        Assert.False(menu.Game.Host.Log.Contains(line));
        menu.Game.Host.RunSeconds(0.6);
        Assert.Equal(1, menu.Game.Host.Log.Count(line));
    }

    // Scenes of their own, for what the game's scenes do not show: a manager and handlers set up for the case.
    private static MenuGame Custom(params (string Name, Action<Scene> Build)[] scenes) => new(scenes[0].Name, game =>
    {
        // Every scene is registered before the game opens the first one, whose name is taken from
        // scenes[0]; at least one scene must therefore be passed.
        foreach (var (name, build) in scenes) game.Host.Runtime.Scenes.Register(name, build);
    });

    private static void Manager(Scene scene) => scene.CreateObject("Manager").AddComponent(new VelmoraAdsManager { sdkLook = AdScenes.Look });

    [Fact]
    public void Starting_with_no_handler_gives_the_standard_banner_at_the_top_right()
    {
        using var menu = Custom(("Ads A", Manager));
        // Gives the network time to start and report, since the banner is made only after that.
        menu.Game.Host.RunSeconds(1);
        Assert.Equal(BannerSize.Banner, Banner!.Size);
        Assert.Equal(BannerPosition.Top | BannerPosition.Right, Banner.Position);
        Assert.True(menu.Game.Host.Log.Contains(Succeeded));
    }

    [Fact]
    public void Right_after_starting_the_handlers_banner_comes_even_if_it_shows_none_and_a_later_such_scene_keeps_it()
    {
        using var menu = Custom(
            ("Ads A", scene =>
            {
                Manager(scene);
                AdScenes.AddHandler(scene, new VelmoraAdsHandler
                {
                    showBanner = false,
                    bannerStyle = Banner_Type.LargeBanner,
                    verticalAlignment = Vertical_Alignment.Vertical_Bottom,
                    horizontalAlignment = Horizontal_Alignment.Horizontal_Right,
                });
            }),
            ("Ads B", scene =>
            {
                Manager(scene); // a second manager: it removes itself
                AdScenes.AddHandler(scene, new VelmoraAdsHandler { showBanner = false });
            }));
        menu.Game.Host.RunSeconds(1);
        // Kept to compare by identity after the scene change, as Banner reads whatever is current.
        var first = Banner!;
        var manager = VelmoraAdsManager.Instance;
        // The handler's size and place are used although its showBanner is false: right after
        // starting, the flag does not hold the banner back.
        Assert.Equal(BannerSize.LargeBanner, first.Size);
        Assert.Equal(BannerPosition.Bottom | BannerPosition.Right, first.Position);

        menu.Runtime.Scenes.LoadScene("Ads B");
        menu.Game.Host.RunSeconds(1);
        Assert.Same(manager, VelmoraAdsManager.Instance);
        // In the second scene the network is already running, and a handler with showBanner false
        // leaves the existing banner alone, neither replacing nor hiding it.
        Assert.Same(first, Banner);
        Assert.True(first.IsShown);
        // Inactive objects are counted too, so a second manager that was merely switched off would
        // fail this.
        Assert.Single(menu.Runtime.FindObjectsOfType<VelmoraAdsManager>(includeInactive: true));
    }
}
