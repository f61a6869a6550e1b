/*
 * Drives the loading scenes with simulated time and checks where they lead and what they show
 * meanwhile. The target travels in the AFTER_LOADING_SCENE_NAME preference: a menu button or the
 * startup scene writes it, and the Loading scene reads it to choose what to open. Fixed waits are
 * tested by running to just before the limit and then just past it, while the garage is followed
 * frame by frame because it reports progress.
 */
using SunnysideDays.Tests.Support;
using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Frame;

public sealed class SceneLoadingTests
{
    /// <summary>
    /// The null row stores nothing; the other two leave a target from an earlier run, which startup
    /// must overwrite with MainMenu before the wait ends.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("GamePlay")]
    [InlineData("Garage")]
    public void A_run_always_starts_at_the_main_menu_after_one_second(string? storedTarget)
    {
        using var game = new GameHost();
        if (storedTarget != null) game.Prefs.SetString(PrefsConstants.AFTER_LOADING_SCENE_NAME, storedTarget);
        game.Open("StartupLoading");

        game.Host.RunSeconds(0.9);
        Assert.Equal("StartupLoading", game.SceneName);
        Assert.Equal("MainMenu", game.Prefs.GetString(PrefsConstants.AFTER_LOADING_SCENE_NAME, ""));
        Assert.True(game.Find("Loading Text")!.ActiveInHierarchy);
        Assert.False(game.Find("Loading Screen")!.ActiveInHierarchy);

        // The two runs add up to 1.1 seconds, so the change of scene falls between 0.9 and 1.1.
        game.Host.RunSeconds(0.2);
        Assert.Equal("MainMenu", game.SceneName);
    }

    [Fact]
    public void The_loading_scene_with_no_target_stored_opens_the_main_menu()
    {
        using var game = new GameHost();
        game.Open("Loading");
        Assert.True(game.RunUntilScene("MainMenu", maxSeconds: 1.1));
    }

    [Fact]
    public void Loading_the_garage_shows_progress_from_0_to_at_most_100_percent()
    {
        using var game = new GameHost();
        game.Prefs.SetString(PrefsConstants.AFTER_LOADING_SCENE_NAME, "Garage");
        game.Open("Loading");
        var seen = new List<string>();
        var sliderValues = new List<float>();

        // One frame has to run before the loading screen is on and its texts can be read.
        game.Host.Frame();
        Assert.True(game.Find("Loading Screen")!.ActiveInHierarchy);
        // The texts are read before each frame is run, so the loop ends as soon as the scene
        // changes and never looks for them in the garage. The count of 600 stops a load that never
        // ends.
        while (game.SceneName == "Loading")
        {
            seen.Add(game.Find("Percentage")!.GetComponent<Text>()!.Value);
            sliderValues.Add(game.Find("Slider")!.GetComponent<Slider>()!.Value);
            game.Host.Frame();
            Assert.True(seen.Count < 600, "the garage never finished loading");
        }

        Assert.Equal("0%", seen[0]);
        var numbers = seen.Select(s => int.Parse(s.TrimEnd('%'))).ToList();
        Assert.All(numbers, n => Assert.InRange(n, 0, 100));
        // Comparing the list with its sorted self proves that progress never steps back, while
        // repeated values are allowed.
        Assert.Equal(numbers.OrderBy(n => n), numbers);
        Assert.True(numbers.Distinct().Count() > 2, "progress should move through several values");
        Assert.All(sliderValues, v => Assert.InRange(v, 0f, 1f));
        Assert.Equal("Garage", game.SceneName);
    }

    [Fact]
    public void Loading_the_gameplay_scene_waits_one_and_a_half_seconds_without_a_slider()
    {
        using var game = new GameHost();
        game.Prefs.SetString(PrefsConstants.AFTER_LOADING_SCENE_NAME, "GamePlay");
        game.Open("Loading");
        var slider = game.Find("Slider")!;

        // The runs of 1.4 and 0.2 seconds end at 1.6, on either side of the 1.5 second wait.
        game.Host.RunSeconds(1.4);
        Assert.Equal("Loading", game.SceneName);
        Assert.False(slider.ActiveInHierarchy);
        Assert.False(game.Find("Percentage")!.ActiveSelf);
        Assert.True(game.Find("Loading Text")!.ActiveInHierarchy);

        game.Host.RunSeconds(0.2);
        Assert.Equal("GamePlay", game.SceneName);
        Assert.Equal(1, game.Host.Log.Count("Game play scene name"));
    }

    [Fact]
    public void A_paused_time_scale_stretches_the_fixed_wait_a_hundredfold()
    {
        using var game = new GameHost();
        game.Open("Loading");
        // The wait counts scaled time: 99 seconds at 0.01 give only 0.99 of the one second needed,
        // and 101 give 1.01. Frames of a quarter second keep the run to about 400 frames.
        game.Host.Runtime.Clock.TimeScale = 0.01f;
        game.Host.FrameLength = 0.25f;

        game.Host.RunSeconds(99);
        Assert.Equal("Loading", game.SceneName);
        game.Host.RunSeconds(2);
        Assert.Equal("MainMenu", game.SceneName);
    }

    [Fact]
    public void A_target_that_names_no_scene_falls_back_to_the_main_menu()
    {
        using var game = new GameHost();
        game.Prefs.SetString(PrefsConstants.AFTER_LOADING_SCENE_NAME, "NoSuchScene");
        game.Open("Loading");
        Assert.True(game.RunUntilScene("MainMenu", maxSeconds: 1.1));
        Assert.Contains(game.Host.Log.Recent, l => l.Level == SunnysideDays.Engine.Diagnostics.LogLevel.Error && l.Message.Contains("NoSuchScene"));
    }

    /// <summary>
    /// Cutting instead of rounding turns 0.456 into 45% and 0.999 into 99%, so 100% is not shown
    /// before progress reaches 1. Values outside 0 to 1, such as 1.3 and -0.2, end at the nearest
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.456f, "45%")]
    [InlineData(0.999f, "99%")]
    [InlineData(1f, "100%")]
    [InlineData(1.3f, "100%")]
    [InlineData(-0.2f, "0%")]
    public void Percentages_are_cut_toward_zero_and_kept_in_range(float progress, string shown) =>
        Assert.Equal(shown, LoadingManager.PercentText(progress));

    [Fact]
    public void Every_scene_of_the_game_is_registered_under_its_default_name()
    {
        using var game = new GameHost();
        // The name is also the assertion's message, so a failure tells which scene is missing.
        foreach (var name in new[] { "StartupLoading", "Loading", "MainMenu", "LevelSelection", "Garage", "GamePlay", "GameComplete" })
            Assert.True(game.Host.Runtime.Scenes.IsRegistered(name), name);
    }

    [Theory]
    [InlineData("Play Button", "LevelSelection")]
    [InlineData("Garage Button", "Garage")]
    public void Menu_buttons_lead_through_the_loading_scene(string button, string target)
    {
        using var game = new GameHost();
        // A stored 3 makes the later reset to 0 visible, and the default of -1 in the reads below
        // tells a stored 0 from a missing key.
        game.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 3);
        game.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1); // no welcome gift over the menu
        game.Open("StartupLoading");
        Assert.True(game.RunUntilScene("MainMenu"));

        game.ClickButton(button);
        // The target is checked while Loading is still open, which shows that the button stored it
        // before the scene changed.
        Assert.True(game.RunUntilScene("Loading", maxSeconds: 0.2));
        Assert.Equal(target, game.Prefs.GetString(PrefsConstants.AFTER_LOADING_SCENE_NAME, ""));
        Assert.True(game.RunUntilScene(target));
        if (target == "LevelSelection")
        {
            game.Host.Frame(); // the selection starts every visit from the first level in story mode
            Assert.Equal(0, game.Prefs.GetInt(PrefsConstants.SELECTED_LEVEL, -1));
            Assert.Equal(0, game.Prefs.GetInt(PrefsConstants.FREE_MODE, -1));
        }
    }

    [Fact]
    public void A_screen_still_being_made_leads_back_home()
    {
        using var game = new GameHost();
        // The placeholder must be registered under its name before Open can find it.
        game.Host.Runtime.Scenes.Register("Coming Soon", PlaceholderScene.For("Coming Soon", "This screen opens soon."));
        game.Open("Coming Soon");
        game.ClickButton("Main Menu Button");
        Assert.True(game.RunUntilScene("MainMenu"));
    }
}
