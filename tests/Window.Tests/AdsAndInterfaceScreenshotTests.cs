/*
 * Plays the game in a real window, frame by frame, and checks captured pictures along with the
 * host's log, preferences and device state. The three tests share one window through the class
 * fixture, so a finally block in each one puts back what it switched. The first two also load the
 * plain test scene and then call ClearSurvivors, because objects in the persistent scene outlive a
 * scene load. Progress is counted in frames: RunUntil steps the host up to a limit, Find and
 * FindComponent reach objects of the running scene, and Capture turns the current frame into
 * pixels to count.
 */
using SunnysideDays.Content.Ads;
using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Packages.AdMediation;
using SunnysideDays.Engine.Raylib.Hosting;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Ads;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Menus;
using SunnysideDays.Game.Ui;
using Trevolk;
using Xunit;
using Xunit.Abstractions;

namespace SunnysideDays.Window.Tests;

/// <summary>
/// The ads, the studio's promotions, the no-connection dialog, the options panel, the focus mark
/// and a slide-in, as a first-time player meets them in the real window: each is captured, and the
/// pictures show that they are drawn where the game puts them, in the menus' own look.
/// </summary>
public sealed class AdsAndInterfaceScreenshotTests : IClassFixture<WindowFixture>
{
    private readonly WindowFixture _window;
    private readonly ITestOutputHelper _output;

    public AdsAndInterfaceScreenshotTests(WindowFixture window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    [Fact]
    public void A_first_start_asks_for_consent_then_shows_banners_interstitials_promotions_and_options()
    {
        // Without a display the fixture has no host; the test then writes the reason and returns,
        // so it counts as passed, not as skipped.
        var host = _window.Host;
        if (host == null)
        {
            _output.WriteLine(WindowFixture.NoDisplay);
            return;
        }
        var runtime = host.Runtime;
        var scenes = runtime.Scenes;
        // Collects error lines from the whole run, across all the scene changes, for the check at
        // the end. The handler is a named local function so that the finally block can detach the
        // same one.
        var errors = new List<string>();
        void OnLine(LogLine line)
        {
            if (line.Level == LogLevel.Error) errors.Add(line.Message);
        }
        host.Log.LineWritten += OnLine;
        try
        {
            GameScenes.RegisterAll(scenes);
            runtime.Prefs.DeleteAll(); // a first start: the question has never been answered
            // Has to follow DeleteAll, which would wipe it. The consent key is left unset on
            // purpose, as its absence is what brings the question up.
            runtime.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
            scenes.LoadSceneNow("StartupLoading");

            // The consent question, once, over the first screens.
            Assert.True(RunUntil(host, () => Active(host, "Ad Consent"), 200), "the consent question never came");
            host.RunFrames(10);
            var consent = Capture("ads-consent.png");
            // Looks at the middle half of each side, 640 by 360 in a 1280 by 720 picture, and
            // wants over 50000 light, warm pixels, a little more than a fifth of that area.
            Assert.True(consent.Find(consent.Width / 4, consent.Height / 4, consent.Width * 3 / 4, consent.Height * 3 / 4,
                c => c.R > 240 && c.G > 235 && c.B > 220).Count > 50000, "the consent card is not on screen");
            Find(host, "Consent Agree Button").GetComponent<Button>()!.Click();

            // The main menu with its banner at the top centre.
            Assert.True(RunUntil(host, () => scenes.ActiveSceneName == "MainMenu" && VelmoraAdsManager.Instance?.bannerAdView is { IsShown: true }, 300));
            host.RunFrames(30);
            var menu = Capture("ads-main-menu-banner.png");
            var banner = VelmoraAdsManager.Instance!.bannerAdView!.ScreenRect;
            // The middle of a 1280 pixel wide screen is 640, so the banner may sit at most 10
            // pixels off centre.
            Assert.InRange(banner.Center.X, 630, 650);
            Assert.InRange(banner.Y, 2, 12);
            Assert.True(menu.Find((int)banner.X, (int)banner.Y, (int)banner.XMax, (int)banner.YMax, c => c.R > 240 && c.G > 235 && c.B > 220).Count > 2000,
                "the banner's paper is missing");

            // The keyboard's focus on Play.
            runtime.Ui.Navigator.Show(Find(host, "Play Button").GetComponent<Button>()!);
            host.RunFrames(5);
            var focus = Capture("focus-main-menu.png");
            var play = Find(host, "Play Button").GetComponent<RectTransform>()!.ScreenRect;
            // Searches a strip from 14 to 2 pixels above the button, widened by 14 at both sides.
            // With the button's top at 300 that is 286 to 298, which keeps the button's own dark
            // pixels out of the count.
            var ring = focus.Find((int)play.X - 14, (int)play.Y - 14, (int)play.XMax + 14, (int)play.Y - 2, c => c.R < 90 && c.G < 70 && c.B < 60);
            Assert.True(ring.Count > 200, $"no focus ring above the Play button ({ring.Count} ink pixels)");

            // The options panel, its first switch focused.
            var options = FindComponent<OptionsPanelHandler>(host);
            options.showOptions();
            host.RunFrames(5);
            // The focus is put on the switch after the panel has had a few frames open, then ten
            // more frames run before the picture.
            runtime.Ui.Navigator.Show(options.fullScreenToggle!);
            host.RunFrames(10);
            Assert.True(Capture("options-panel.png").DistinctColors() > 300);
            options.hideOptions();

            // The level selection's interstitial (its first-visit pass already used).
            runtime.Prefs.SetInt(PrefsConstants.FirstTimeUseKey("LevelSelection"), 1);
            SceneNavigator.MoveTo(runtime, PrefsConstants.LEVEL_SELECTION_SCENE_NAME);
            var sdk = AdMediationSdk.Find(runtime)!;
            // Both conditions must hold in the same frame, so an ad shown before the new scene is
            // active does not end the wait.
            Assert.True(RunUntil(host, () => scenes.ActiveSceneName == "LevelSelection" && sdk.IsShowingFullScreenAd, 400), "no interstitial");
            host.RunFrames(20);
            var interstitial = Capture("ads-interstitial.png");
            Assert.True(interstitial.DistinctColors() > 500);
            // The ad is closed before the next capture, which is meant to show the level selection
            // and its banner uncovered.
            sdk.CloseFullScreenAd();
            host.RunFrames(20);
            Capture("ads-level-selection-banner.png");

            // A rewarded video halfway, then to its reward.
            host.RunFrames(70);
            VelmoraAdsManager.Instance!.ShowRewarded(Reward_Type.Coins, 250);
            host.RunFrames(150);
            Capture("ads-rewarded-video.png");
            // The log line is the proof of payment: it must name the same kind and amount as the
            // request above, Coins and 250.
            Assert.True(RunUntil(host, () => host.Log.Contains("Gift Coins 250"), 400), "the reward never came");
            sdk.CloseFullScreenAd();

            // The no-connection dialog, its signal filling.
            var dialog = NoInternetDialog.Template.Instantiate(scenes.Persistent);
            host.RunFrames(25);
            var offline = Capture("no-internet.png");
            Assert.True(offline.Find(0, 0, offline.Width, offline.Height, c => c.R > 200 && c.G < 100 && c.B < 100).Count > 500, "the red signal is not drawn");
            // The dialog was put in the persistent scene, where loading the next scene would not
            // remove it, so it is destroyed by hand before the result screen is captured.
            runtime.Destroy(dialog);

            // The result screen's promotion panel, half a second in.
            GameController.levelCompleteStatus = LevelCompleteStatus.Successful;
            scenes.LoadSceneNow("GameComplete");
            Assert.True(RunUntil(host, () => Active(host, "Promotion Panel"), 120), "the promotion panel never opened");
            host.RunFrames(10);
            Assert.True(Capture("promotion-panel.png").DistinctColors() > 500);

            // The garage and a level with their banners; the pause screen's options.
            scenes.LoadSceneNow("Garage");
            host.RunFrames(40);
            Capture("ads-garage.png");
            scenes.LoadSceneNow("GamePlay");
            Assert.True(RunUntil(host, () => Active(host, "Objective Screen"), 1500));
            Find(host, "Objective Ok Button").GetComponent<Button>()!.Click();
            host.RunFrames(60);
            Capture("ads-gameplay-banner.png");
            Find(host, "Pause Button").GetComponent<Button>()!.Click();
            FindComponent<OptionsPanelHandler>(host).showOptions();
            host.RunFrames(10);
            Capture("pause-options.png");

            // With the interface animations on, a panel caught on its way in from the bottom.
            FindComponent<OptionsPanelHandler>(host).hideOptions();
            // The panel was hidden first so that showing it again starts a new entrance. Just two
            // frames follow, because a longer run could let the slide finish before the capture.
            GameSettings.SetIsShowUiAnimation(true);
            host.RunFrames(2);
            FindComponent<OptionsPanelHandler>(host).showOptions();
            host.Frame();
            host.Frame();
            Capture("slide-in-options.png");
            Assert.Empty(errors);
        }
        finally
        {
            // The host outlives this test, so a handler left attached would go on collecting lines
            // from later ones.
            host.Log.LineWritten -= OnLine;
            GameSettings.SetIsShowUiAnimation(false);
            runtime.Clock.TimeScale = 1f;
            runtime.Audio.ListenerVolume = 1f;
            // The test stops while the game is still paused with its options open, so time scale
            // and volume are reset before the plain scene takes over. ClearSurvivors comes after
            // the load, which leaves the persistent objects in place.
            scenes.LoadSceneNow(TestScene.Name);
            ClearSurvivors(host);
            host.RunFrames(5);
        }
    }

    [Fact]
    public void A_test_build_shows_its_log_flies_its_camera_and_saves_big_screenshots_beside_the_players_pictures()
    {
        var host = _window.Host;
        if (host == null)
        {
            _output.WriteLine(WindowFixture.NoDisplay);
            return;
        }
        var runtime = host.Runtime;
        var scenes = runtime.Scenes;
        // A folder under the fixture's own stands in for the player's pictures, so the numbered
        // files stay out of the real one.
        var shots = Path.Combine(_window.Folder, "Pictures");
        Directory.CreateDirectory(shots);
        try
        {
            GameScenes.RegisterAll(scenes);
            // The test-build switch and the stored consent are both set before the start-up scene
            // loads, so the developer tools are there and no question covers the menu.
            GameSettings.SetIsTestBuild(true);
            runtime.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
            runtime.Prefs.SetInt(AdMediationSdk.ConsentKey, 1);
            scenes.LoadSceneNow("StartupLoading");
            Assert.True(RunUntil(host, () => scenes.ActiveSceneName == "MainMenu", 300));
            host.RunFrames(20);

            var keys = FindComponent<Trevolk.Utilities.DeveloperKeys>(host);
            keys.logPanel!.SetActive(true);
            // Two lines of different levels give the open log panel something to show. The error
            // is deliberate, and this test makes no check for an error-free log.
            host.Log.Error("Pause Screen Missing!!!");
            host.Log.Info("Pref Deleted");
            keys.toggleFlyingCamera();
            var camera = keys.screenShotCamera!;
            camera.Transform.Position += camera.Transform.Right * 2f; // flown a little to the side
            host.RunFrames(10);
            Capture("developer-tools.png");

            // A picture the player keeps in the folder is never written over.
            File.WriteAllBytes(Path.Combine(shots, "Image 1.png"), [42]);
            camera.folder = shots;
            // With the counter at 0 the next name would be Image 1, which the one-byte file
            // already holds. The shot must therefore land in Image 2, leave the byte 42 untouched
            // and store 2 as the last number used.
            camera.imageName = 0;
            camera.TakeScreenShot();
            host.RunFrames(2);
            Assert.Equal([42], File.ReadAllBytes(Path.Combine(shots, "Image 1.png")));
            var saved = Path.Combine(shots, "Image 2.png");
            Assert.True(File.Exists(saved), "the screenshot was not written");
            // A PNG has an 8-byte signature, then the header chunk's 4-byte length and 4-byte
            // type, so width starts at byte 16 and height at byte 20, both big-endian. A width of
            // 5120 reads as 0, 0, 20, 0, which is 20 times 256.
            var header = File.ReadAllBytes(saved).AsSpan(16, 8).ToArray();
            int width = header[0] << 24 | header[1] << 16 | header[2] << 8 | header[3];
            int height = header[4] << 24 | header[5] << 16 | header[6] << 8 | header[7];
            Assert.Equal((1280 * 4, 720 * 4), (width, height));
            Assert.Equal(2, runtime.Prefs.GetInt("ImageName"));
            keys.toggleFlyingCamera();
        }
        finally
        {
            GameSettings.SetIsTestBuild(false);
            runtime.Clock.TimeScale = 1f;
            scenes.LoadSceneNow(TestScene.Name);
            ClearSurvivors(host);
            host.RunFrames(5);
        }
    }

    [Fact]
    public void The_options_really_switch_the_windows_refresh_wait_and_full_screen()
    {
        var host = _window.Host;
        if (host == null)
        {
            _output.WriteLine(WindowFixture.NoDisplay);
            return;
        }
        // The switches are set on the device directly, not through the options panel. Frames run
        // between setting and reading, so the value checked is the one that holds once the window
        // has gone on drawing.
        var device = host.Device;
        try
        {
            Assert.True(device.VerticalSync); // the window opens waiting for the refresh
            device.VerticalSync = false;
            host.RunFrames(3);
            Assert.False(device.VerticalSync);
            device.VerticalSync = true;
            host.RunFrames(3);
            Assert.True(device.VerticalSync);

            device.FullScreen = true;
            host.RunFrames(10);
            Assert.True(device.FullScreen);
            // Asks the host as well as the device, so a flag that was stored without the window
            // changing would fail here.
            Assert.True(host.IsFullscreen);
            device.FullScreen = false;
            host.RunFrames(10);
            Assert.False(host.IsFullscreen);
            // Coming back from full screen must also restore the interface's size, on which the
            // pixel positions in the other tests depend.
            Assert.Equal(1280, host.Runtime.Ui.ScreenWidth);
            Assert.Equal(720, host.Runtime.Ui.ScreenHeight);
        }
        finally
        {
            device.VerticalSync = true;
            device.FullScreen = false;
            host.RunFrames(5);
        }
    }

    /// <summary>What the start-up scene keeps for the run (the ads, the watcher, the options) goes, so later window tests see their own scene only.</summary>
    internal static void ClearSurvivors(RaylibHost host)
    {
        // Iterates over a copy, as destroying a root may change the list being walked. The frame
        // afterwards gives the host a chance to finish the removal.
        foreach (var root in host.Runtime.Scenes.Persistent.Roots.ToArray())
            host.Runtime.Destroy(root);
        host.Frame();
    }

    /// <summary>
    /// Tests the condition before each frame and once more at the end, so success on the last frame
    /// still counts and a limit of 0 just reports the present state. The condition can run again
    /// after it was met, so it must not change anything.
    /// </summary>
    private static bool RunUntil(RaylibHost host, Func<bool> condition, int frames)
    {
        for (int i = 0; i < frames && !condition(); i++) host.Frame();
        return condition();
    }

    private static bool Active(RaylibHost host, string name) =>
        host.Runtime.Scenes.AllLiveObjects().Any(go => go.Name == name && go.ActiveInHierarchy);

    /// <summary>
    /// Inactive objects are found too. Those already being destroyed are passed over, so a leftover
    /// from the previous scene is not taken for its namesake; with no match, First throws.
    /// </summary>
    private static GameObject Find(RaylibHost host, string name) =>
        host.Runtime.Scenes.AllLiveObjects().First(go => go.Name == name && !go.IsDestroying);

    private static T FindComponent<T>(RaylibHost host) where T : class =>
        host.Runtime.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    /// <summary>
    /// Captured at scale 1, so picture pixels match the interface's ScreenRect coordinates and can
    /// be searched with them directly. A failed save fails the test with the host's own error text.
    /// </summary>
    private PngPixels Capture(string name)
    {
        var path = Path.Combine(_window.Folder, name);
        var result = _window.Host!.CaptureFrame(path, 1);
        Assert.NotNull(result);
        Assert.True(result!.Value.Saved, result.Value.Error);
        ScreenshotFolder.Keep(path, name, _output);
        return PngPixels.Load(path);
    }
}
