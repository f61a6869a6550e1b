/*
 * Plays the options panel through the game's scenes, with mouse and keyboard, over a preference
 * database in a temporary folder. Start opens a game on that database and runs it from the loading
 * scene to the main menu; a second call within the same case is the restart, since both calls use
 * the same file. The pause screen is reached through PauseStage instead, to check that the options
 * leave the slowed clock and the muted sound as they were.
 */
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Tests.Menus;
using SunnysideDays.Game.Tests.Support;
using SunnysideDays.Tests.Support;
using SunnysideDays.Game.Ui;
using Trevolk;
using Xunit;

namespace SunnysideDays.Game.Tests.Ui;

/// <summary>The options panel of the main menu and the pause screen: each change takes effect at once and is still there after a restart.</summary>
public sealed class OptionsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sunnyside-options-" + Guid.NewGuid().ToString("N"));

    public OptionsTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // Pooled connections can keep the database file open after their owners are disposed, and
        // Windows refuses to delete an open file, so the pools are emptied first.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        // A file that is still held leaves its folder behind instead of failing a test that has
        // passed.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    private GameHost Start()
    {
        var store = new SqlitePreferenceStore(Path.Combine(_folder, PreferenceStoreLocation.FileName), new GameLog());
        var game = new GameHost(store);
        // Set before the first scene opens, so the menu finds the bonus already claimed on the
        // first start as well as after the restart.
        game.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
        game.Open("StartupLoading");
        // A game that does not reach the menu fails here and not later with a confusing missing
        // object. The extra frame lets the menu run once before it is used.
        Assert.True(game.RunUntilScene("MainMenu"));
        game.Host.Frame();
        return game;
    }

    /// <summary>
    /// A wrong object name throws here, while an object without the component gives null, which
    /// surfaces at the caller.
    /// </summary>
    private static T Get<T>(GameHost game, string name) where T : class => game.Find(name)!.GetComponent<T>()!;

    [Fact]
    public void The_options_set_from_the_main_menu_take_effect_at_once_and_are_kept_across_a_restart()
    {
        // The block disposes the first game before the second one opens the same file.
        using (var game = Start())
        {
            var runtime = game.Host.Runtime;
            // These are the values before any choice is made; the three options below are moved
            // away from them, so what is found after the restart must have been stored.
            Assert.Equal(1f, runtime.Audio.MasterVolume);
            Assert.False(game.Host.Device.FullScreen);
            Assert.True(game.Host.Device.VerticalSync);

            game.Host.Click(game.Find("Options Button")!.GetComponent<RectTransform>()!);
            game.Host.RunSeconds(0.2); // the button zooms, then opens the panel
            Assert.True(game.Find("Options Panel")!.ActiveInHierarchy);

            // The volume from the keyboard: four steps left are 80 %.
            runtime.Ui.Navigator.Show(Get<Slider>(game, "Volume Slider"));
            // Each press takes off 0.05, so 1 - 4 x 0.05 = 0.8.
            for (int i = 0; i < 4; i++) game.Host.PressKey(Key.Left);
            Assert.Equal(0.8f, runtime.Audio.MasterVolume, 3);
            Assert.Equal("80%", Get<Text>(game, "Volume Value").Value);

            game.Host.Click(Get<Toggle>(game, "Full Screen Toggle"));
            game.Host.Click(Get<Toggle>(game, "Vertical Sync Toggle"));
            runtime.Ui.Navigator.Show(Get<Toggle>(game, "Interface Animations Toggle"));
            game.Host.PressKey(Key.Enter);
            Assert.True(game.Host.Device.FullScreen);
            Assert.False(game.Host.Device.VerticalSync);
            Assert.True(GameSettings.getIsShowUiAnimation());

            game.Host.PressKey(Key.Escape); // Done is the panel's cancel button
            Assert.False(game.Find("Options Panel")!.ActiveInHierarchy);
            // The same key press must not also bring up the exit dialog; the pattern accepts a
            // dialog that is absent as well as one that is hidden.
            Assert.False(game.Find("Exit Dialog") is { ActiveInHierarchy: true });
        }

        using (var game = Start())
        {
            // Checked before the panel is opened, so the stored choices must have been applied at
            // startup and not by the panel when it appears.
            Assert.Equal(0.8f, game.Host.Runtime.Audio.MasterVolume, 3);
            Assert.True(game.Host.Device.FullScreen);
            Assert.False(game.Host.Device.VerticalSync);
            Assert.True(GameSettings.getIsShowUiAnimation());

            game.Host.Click(game.Find("Options Button")!.GetComponent<RectTransform>()!);
            game.Host.RunSeconds(0.5);
            Assert.Equal(0.8f, Get<Slider>(game, "Volume Slider").Value, 3);
            Assert.True(Get<Toggle>(game, "Full Screen Toggle").IsOn);
            Assert.False(Get<Toggle>(game, "Vertical Sync Toggle").IsOn);
            Assert.True(Get<Toggle>(game, "Interface Animations Toggle").IsOn);
        }
    }

    [Fact]
    public void A_switch_to_full_screen_made_outside_the_panel_is_kept_as_the_players_choice()
    {
        using var game = Start();
        game.Host.Device.FullScreen = true; // F11
        // The change is made on the device, not through the toggle, so it takes a frame for the
        // game to notice it and store 1.
        game.Host.Frame();
        Assert.Equal(1, game.Prefs.GetInt(GameOptions.FullScreenKey));
    }

    [Fact]
    public void The_pause_screen_opens_the_same_options_and_closing_them_leaves_the_game_paused()
    {
        using var menu = PauseStage.Open();
        menu.ClickButton("Pause Button");
        menu.Game.Host.Click(menu.Get("Pause Options Button").GetComponent<RectTransform>()!);
        // The click zoom runs on real time, so 0.2 s is enough even though the clock stands at
        // 0.01.
        menu.Game.Host.RunSeconds(0.2);
        Assert.True(menu.Shows("Options Panel"));
        Assert.Equal(0.01f, menu.Runtime.Clock.TimeScale);
        menu.ClickButton("Options Close Button");
        Assert.False(menu.Shows("Options Panel"));
        Assert.True(menu.Shows("Pause Screen"));
        Assert.Equal(0.01f, menu.Runtime.Clock.TimeScale);
        Assert.Equal(0f, menu.Runtime.Audio.ListenerVolume); // the pause's silence, apart from the player's volume
        Assert.Equal(1f, menu.Runtime.Audio.MasterVolume);
    }
}
