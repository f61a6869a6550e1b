/*
 * Drives the in-process ad network through a headless stage and checks its state, its events and
 * what it puts on the screen. A test builds a fixture, which registers settings, attaches
 * listeners and calls Initialize; the test then lets time run on the stage, requests ads and
 * compares the recorded events in order. Network is the usual fixture, and
 * NetworkWithStoredConsent covers the case where an answer is stored before the start. Durations
 * in the tests are chosen just below or above the fixture's 0.4 s start-up, 1 s reload and 5 s
 * video, so changing those settings means changing the waits too.
 */
using System.Numerics;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Packages.AdMediation;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Tests.Support;
using SunnysideDays.Engine.Ui;
using Xunit;

namespace SunnysideDays.Engine.Tests.Packages;

/// <summary>
/// The in-process ad network: starting (with its consent question), failing to start, serving or
/// not serving interstitials and rewarded videos, and banners of every size at every placement.
/// Its settings are registered in memory as the game's asset would be.
/// </summary>
public sealed class AdMediationSdkTests
{
    /// <summary>
    /// Shared by both fixtures and searched for in the log by one test, so it has to be a text that
    /// would not turn up there by chance.
    /// </summary>
    private const string AppKey = "test-key-5f1e2d";

    /// <summary>
    /// A stage with a network already told to start. The constructor ends with Initialize, so
    /// whatever has to differ at the start must come in through its parameters; Events then holds
    /// the network's notifications as short texts in the order they were raised.
    /// </summary>
    private sealed class Network : IDisposable
    {
        public readonly Stage Stage = new();
        public readonly List<string> Events = new();
        public readonly AdMediationSdk Sdk;

        public Network(Action<AdMediationSettings>? configure = null, bool consent = false, bool register = true)
        {
            // Four bytes a pixel: 2 x 2 x 4 = 16.
            var picture = Texture.FromPixels("picture", 2, 2, new byte[16]);
            var settings = new AdMediationSettings
            {
                appKey = AppKey,
                initialisationSeconds = 0.4f,
                reloadSeconds = 1f,
                rewardedVideoSeconds = 5f,
                creatives =
                {
                    new AdCreative { name = "One", link = "https://example.org/one", banner = picture, picture = picture },
                    new AdCreative { name = "Two", link = "https://example.org/two", banner = picture, picture = picture },
                },
            };
            // Runs after the defaults are filled in and before the asset is registered, so a
            // test's changes win and the network finds them.
            configure?.Invoke(settings);
            // Leaving the asset out is how a test gets the missing-settings failure (code 501).
            if (register) Stage.Runtime.Resources.Register(AdMediationSettings.AssetName, settings);
            Sdk = AdMediationSdk.For(Stage.Runtime);
            // Listeners are attached before Initialize so that an outcome raised during that call
            // would be recorded as well.
            Sdk.Initialized += (ok, error) => Events.Add(ok ? "initialised" : "failed: " + error);
            Sdk.InterstitialOpened += () => Events.Add("interstitial opened");
            Sdk.InterstitialClosed += () => Events.Add("interstitial closed");
            Sdk.InterstitialShowFailed += e => Events.Add("interstitial failed " + e.Code);
            Sdk.RewardedVideoOpened += () => Events.Add("rewarded opened");
            Sdk.RewardedVideoRewarded += () => Events.Add("rewarded");
            Sdk.RewardedVideoClosed += () => Events.Add("rewarded closed");
            Sdk.RewardedVideoShowFailed += e => Events.Add("rewarded failed " + e.Code);
            // The configuration decides whether consent is asked, so it has to be in place before
            // Initialize.
            Sdk.SetConfiguration(new AdBuildConfiguration { ConsentDialog = consent });
            Sdk.Initialize();
        }

        public GameRuntime Runtime => Stage.Runtime;

        public void Dispose() => Stage.Dispose();
    }

    [Fact]
    public void It_starts_after_its_start_up_time_in_real_time_and_once_only()
    {
        // At a time scale of 0.01 the 0.45 s run here are only 0.0045 s of game time, so reaching
        // the 0.4 s start-up shows that real time is counted. The second Initialize must add no
        // event, and For must hand back the same network for the same runtime.
        using var n = new Network();
        n.Runtime.Clock.TimeScale = 0.01f;
        n.Stage.RunSeconds(0.3);
        Assert.False(n.Sdk.IsInitialized);
        n.Stage.RunSeconds(0.15);
        Assert.True(n.Sdk.IsInitialized);
        n.Sdk.Initialize();
        n.Stage.RunSeconds(1);
        Assert.Equal(new[] { "initialised" }, n.Events);
        Assert.Same(n.Sdk, AdMediationSdk.For(n.Runtime));
    }

    /// <summary>
    /// The text "no settings" is a marker that keeps the asset from being registered; the other
    /// values are used as the key itself. An empty or blank key gives 505, while a key that is too
    /// short or contains spaces gives 506.
    /// </summary>
    [Theory]
    [InlineData("no settings", "failed: The network's settings are missing (code 501)")]
    [InlineData("", "failed: No app key is set (code 505)")]
    [InlineData("   ", "failed: No app key is set (code 505)")]
    [InlineData("short", "failed: The app key is not valid (code 506)")]
    [InlineData("has spaces in it", "failed: The app key is not valid (code 506)")]
    public void Without_a_usable_app_key_starting_fails_once_and_nothing_is_served(string appKey, string expected)
    {
        using var n = new Network(s => s.appKey = appKey, register: appKey != "no settings");
        n.Stage.RunSeconds(1);
        Assert.Equal(new[] { expected }, n.Events);
        Assert.True(n.Sdk.HasFailed);
        Assert.False(n.Sdk.IsInterstitialReady());
        // A request after a failed start is answered with an event of its own (508) rather than an
        // exception, and it comes last in the list.
        n.Sdk.ShowInterstitial("MainMenu");
        Assert.Equal("interstitial failed 508", n.Events[^1]);
        var banner = n.Sdk.CreateBanner(BannerSize.Banner, BannerPosition.Top | BannerPosition.Right);
        string? failure = null;
        // A banner reports failure through its own event, not through the network's. The text is
        // read straight after Load, so the event has to be raised within that call.
        banner.LoadFailed += e => failure = e.ToString();
        banner.Load();
        Assert.Equal("The network has not been initialised (code 508)", failure);
        Assert.False(banner.IsShown);
    }

    [Fact]
    public void The_app_key_is_never_written_to_the_log()
    {
        using var n = new Network();
        // Starting, showing and closing all run before the log is searched, so that the lines they
        // write are covered.
        n.Stage.RunSeconds(1);
        n.Sdk.ShowInterstitial("MainMenu");
        n.Sdk.CloseFullScreenAd();
        Assert.DoesNotContain(n.Stage.Host.Log.Recent, line => line.Message.Contains(AppKey));
    }

    [Fact]
    public void The_consent_question_comes_first_once_per_install_and_starting_waits_for_the_answer()
    {
        using var n = new Network(consent: true);
        // Two seconds are five times the start-up time, so still not being initialised shows that
        // the network waits for the answer. Until then HasConsent is null, which is distinct from
        // a refusal.
        n.Stage.RunSeconds(2);
        Assert.True(n.Sdk.IsAskingConsent);
        Assert.False(n.Sdk.IsInitialized);
        Assert.Null(n.Sdk.HasConsent);

        // Escape means no, as the question's cancel button.
        n.Stage.Host.PressKey(Key.Escape);
        Assert.False(n.Sdk.IsAskingConsent);
        Assert.False(n.Sdk.HasConsent);
        // The fallback of -1 separates a stored refusal (0) from no stored answer.
        Assert.Equal(0, n.Runtime.Prefs.GetInt(AdMediationSdk.ConsentKey, -1));
        // The wait of 0.5 s covers the 0.4 s start-up, which can run only once the question is
        // answered.
        n.Stage.RunSeconds(0.5);
        Assert.True(n.Sdk.IsInitialized); // ads are served either way; only their choice would differ
    }

    [Fact]
    public void An_answered_consent_question_is_not_asked_again()
    {
        using var n = new NetworkWithStoredConsent();
        n.Stage.RunSeconds(0.5);
        Assert.False(n.Sdk.IsAskingConsent);
        Assert.True(n.Sdk.IsInitialized);
        Assert.True(n.Sdk.HasConsent);
    }

    /// <summary>
    /// A separate fixture because Network calls Initialize in its constructor, which leaves a test
    /// no moment to store an answer first.
    /// </summary>
    private sealed class NetworkWithStoredConsent : IDisposable
    {
        public readonly Stage Stage = new();
        public readonly AdMediationSdk Sdk;

        public NetworkWithStoredConsent()
        {
            // Has to come before Initialize: the stored 1 is what keeps the question from being
            // asked although the configuration wants it, and it is read back as consent.
            Stage.Runtime.Prefs.SetInt(AdMediationSdk.ConsentKey, 1);
            Stage.Runtime.Resources.Register(AdMediationSettings.AssetName, new AdMediationSettings
            {
                appKey = AppKey,
                creatives = { new AdCreative { name = "One", picture = Texture.FromPixels("p", 1, 1, new byte[4]) } },
            });
            Sdk = AdMediationSdk.For(Stage.Runtime);
            Sdk.SetConfiguration(new AdBuildConfiguration { ConsentDialog = true });
            Sdk.Initialize();
        }

        public void Dispose() => Stage.Dispose();
    }

    [Fact]
    public void An_interstitial_opens_closes_in_that_order_and_is_ready_again_a_second_later()
    {
        // The refused second request (520) must land between opened and closed, which shows that
        // it neither closes nor replaces the ad on screen. After closing, the next ad needs the 1
        // s reload: it is not ready at once, but is after 1.05 s.
        using var n = new Network();
        n.Stage.RunSeconds(0.5);
        Assert.True(n.Sdk.IsInterstitialReady());
        n.Sdk.ShowInterstitial("LevelSelection");
        Assert.True(n.Sdk.IsShowingFullScreenAd);
        Assert.Equal("LevelSelection", n.Sdk.ShowingPlacement);
        n.Sdk.ShowInterstitial("LevelSelection"); // one at a time
        n.Stage.RunFrames(1);

        // Its close control is the cancel button: Escape closes it.
        n.Stage.Host.PressKey(Key.Escape);
        Assert.False(n.Sdk.IsShowingFullScreenAd);
        Assert.Equal(new[] { "initialised", "interstitial opened", "interstitial failed 520", "interstitial closed" }, n.Events);
        Assert.False(n.Sdk.IsInterstitialReady());
        n.Stage.RunSeconds(1.05);
        Assert.True(n.Sdk.IsInterstitialReady());
    }

    [Fact]
    public void With_nothing_cached_no_interstitial_or_video_is_ready_and_a_request_fails_at_once()
    {
        // Five seconds are far more than start-up and reload together, so the ads are not merely
        // late. Code 509 means started but with nothing to show, unlike the 508 of a network that
        // has not started.
        using var n = new Network(s =>
        {
            s.interstitialCached = false;
            s.rewardedVideoCached = false;
        });
        n.Stage.RunSeconds(5);
        Assert.False(n.Sdk.IsInterstitialReady());
        Assert.False(n.Sdk.IsRewardedVideoAvailable());
        n.Sdk.ShowInterstitial("GamePlay");
        n.Sdk.ShowRewardedVideo("GamePlay");
        Assert.Equal(new[] { "initialised", "interstitial failed 509", "rewarded failed 509" }, n.Events);
        Assert.False(n.Sdk.IsShowingFullScreenAd);
    }

    [Fact]
    public void A_rewarded_video_rewards_after_its_length_in_real_time_even_while_paused_and_closing_early_rewards_nothing()
    {
        using var n = new Network();
        n.Stage.RunSeconds(0.5);
        // Stands in for a paused game: the 5.1 s run below are 0.051 s of game time, so a video
        // timed by the game's clock would not reach its reward.
        n.Runtime.Clock.TimeScale = 0.01f;
        n.Sdk.ShowRewardedVideo("GamePlay");
        n.Stage.RunSeconds(4.9);
        // This looks for an entry that is exactly "rewarded"; the "rewarded opened" already in the
        // list does not match. At 4.9 s the 5 s video is still short of its end, and 0.2 s more
        // take it past.
        Assert.DoesNotContain("rewarded", n.Events);
        n.Stage.RunSeconds(0.2);
        n.Sdk.CloseFullScreenAd();
        Assert.Equal(new[] { "initialised", "rewarded opened", "rewarded", "rewarded closed" }, n.Events);

        // Waits out the 1 s reload so that a second video can be shown; the events are then
        // cleared to judge that one alone.
        n.Stage.RunSeconds(1.1);
        n.Events.Clear();
        n.Sdk.ShowRewardedVideo("GamePlay");
        n.Stage.RunSeconds(2);
        n.Sdk.CloseFullScreenAd();
        // Takes the time since opening to 7 s, past the 5 s mark, so a reward timer left running
        // after the early close would show up here.
        n.Stage.RunSeconds(5);
        Assert.Equal(new[] { "rewarded opened", "rewarded closed" }, n.Events);
    }

    [Fact]
    public void Clicking_the_picture_opens_the_promotions_store_page()
    {
        using var n = new Network();
        n.Stage.RunSeconds(0.5);
        n.Sdk.ShowInterstitial("MainMenu");
        n.Stage.RunFrames(1);
        // A point on the middle line of the 1920 wide screen and a little above its centre, where
        // the ad's picture lies. The first creative in the settings is the one shown, so its link
        // is expected.
        n.Stage.Host.ClickAt(new Vector2(960, 500));
        Assert.Equal(new[] { "https://example.org/one" }, n.Stage.Host.Device.OpenedUrls);
    }

    // Banner placements, at 1920x1080 (one canvas unit a pixel): where the banner's middle lies.
    [Theory]
    [InlineData(BannerPosition.Top | BannerPosition.CenterHorizontal, 960, 8 + 37.5)]
    [InlineData(BannerPosition.Top | BannerPosition.Left, 8 + 240, 8 + 37.5)]
    [InlineData(BannerPosition.Top | BannerPosition.Right, 1920 - 8 - 240, 8 + 37.5)]
    [InlineData(BannerPosition.Bottom | BannerPosition.CenterHorizontal, 960, 1080 - 8 - 37.5)]
    [InlineData(BannerPosition.Bottom | BannerPosition.Left, 8 + 240, 1080 - 8 - 37.5)]
    [InlineData(BannerPosition.Bottom | BannerPosition.Right, 1920 - 8 - 240, 1080 - 8 - 37.5)]
    [InlineData(BannerPosition.CenterVertical | BannerPosition.CenterHorizontal, 960, 540)]
    [InlineData(BannerPosition.CenterVertical | BannerPosition.Left, 8 + 240, 540)]
    [InlineData(BannerPosition.CenterVertical | BannerPosition.Right, 1920 - 8 - 240, 540)]
    public void A_banner_sits_at_its_combined_placement(BannerPosition position, float x, float y)
    {
        // The expected middles come from an 8 unit margin and half of a 480 x 75 banner. Top and
        // right, for example, give x = 1920 - 8 - 240 = 1672 and y = 8 + 37.5 = 45.5.
        using var n = new Network();
        n.Stage.RunSeconds(0.5);
        var banner = n.Sdk.CreateBanner(BannerSize.Banner, position);
        banner.Load();
        n.Stage.RunFrames(1);
        Assert.True(banner.IsShown);
        var rect = banner.ScreenRect;
        // The last argument is a number of decimal places, so the values are compared after
        // rounding to 0.1.
        Assert.Equal(480, rect.Width, 1);
        Assert.Equal(75, rect.Height, 1);
        Assert.Equal(x, rect.Center.X, 1);
        Assert.Equal(y, rect.Center.Y, 1);
    }

    // The five sizes, in canvas units at 1920 wide: the network's points times 1.5; the smart and
    // adaptive banners as wide as the screen (less the margins).
    [Theory]
    [InlineData(BannerSize.Banner, 480, 75)]
    [InlineData(BannerSize.LargeBanner, 480, 150)]
    [InlineData(BannerSize.MediumRectangle, 450, 375)]
    [InlineData(BannerSize.SmartBanner, 1904, 75)]
    [InlineData(BannerSize.AdaptiveBanner, 1904, 135)]
    public void Each_banner_size_has_its_own_measure(BannerSize size, float width, float height)
    {
        // Two examples: the standard banner's 320 x 50 points become 480 x 75, and the smart
        // banner is 1920 - 2 x 8 = 1904 wide. The frame run after Load comes before the rectangle
        // is read.
        using var n = new Network();
        n.Stage.RunSeconds(0.5);
        var banner = n.Sdk.CreateBanner(size, BannerPosition.Bottom | BannerPosition.CenterHorizontal);
        banner.Load();
        n.Stage.RunFrames(1);
        Assert.Equal(width, banner.ScreenRect.Width, 1);
        Assert.Equal(height, banner.ScreenRect.Height, 1);
    }

    [Fact]
    public void A_banner_stays_until_destroyed_its_close_control_hides_it_and_its_notifications_come_in_order()
    {
        using var n = new Network();
        n.Stage.RunSeconds(0.5);
        var banner = n.Sdk.CreateBanner(BannerSize.Banner, BannerPosition.Top | BannerPosition.Left);
        var events = new List<string>();
        // Attached before Load so that the first notification is not missed.
        banner.Loaded += () => events.Add("loaded");
        banner.Opened += () => events.Add("opened");
        banner.Closed += () => events.Add("closed");
        banner.Load();
        n.Stage.RunFrames(1);
        n.Stage.Host.ClickAt(banner.ScreenRect.Center);
        // The close control is looked up by object names in the persistent scene, so renaming the
        // "Ad Banner" root or its children breaks this test.
        var close = n.Runtime.Scenes.Persistent.Roots.First(r => r.Name == "Ad Banner").Find("Banner/Close Button")!;
        n.Stage.Host.Click(close.GetComponent<Button>()!);
        n.Stage.RunFrames(1);
        Assert.Equal(new[] { "loaded", "opened", "closed" }, events);
        Assert.False(banner.IsShown);
        // One address for two clicks: the first opened the promotion, and the click on the close
        // control did not pass through to the banner beneath.
        Assert.Single(n.Stage.Host.Device.OpenedUrls);
        // Closing only hides the banner; the network goes on listing it until Destroy takes it
        // out.
        Assert.Contains(banner, n.Sdk.Banners);
        banner.Destroy();
        Assert.DoesNotContain(banner, n.Sdk.Banners);
    }
}
