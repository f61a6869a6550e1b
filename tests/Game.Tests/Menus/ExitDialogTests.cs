/*
 * Checks the dialog that the back key opens: the question it asks, what it does to the clock and
 * the sound, and where each answer leads. Each test opens a scene by name through MenuGame, or a
 * level through PauseStage, presses back, and then reads the scene objects, the clock, the
 * listener volume and the static GameBackHandler. The dialog runs the game at 0.01 of its speed,
 * and closing it must return to the pace of the screen beneath: 1 in an ordinary scene, still 0.01
 * over the pause screen.
 */
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using Trevolk;
using Xunit;

namespace SunnysideDays.Game.Tests.Menus;

public sealed class ExitDialogTests
{
    /// <summary>
    /// Needs the dialog to be open, since it reads the text from the live dialog object through its
    /// handler.
    /// </summary>
    private static string Question(MenuGame menu) => menu.Get("Exit Dialog").GetComponent<ExitDialogButtonHandler>()!.mainText!.Value;

    // Every scene with buttons has the back key; only the main menu's dialog offers to quit.
    [Theory]
    [InlineData("MainMenu", "Are You Sure You Want To Exit?")]
    [InlineData("LevelSelection", "Are You Sure You Want To Move To Main Menu?")]
    [InlineData("GameComplete", "Are You Sure You Want To Move To Main Menu?")]
    [InlineData("Garage", "Are You Sure You Want To Move To Main Menu?")]
    [InlineData(PauseStage.SceneName, "Are You Sure You Want To Move To Main Menu?")]
    public void Back_opens_the_question_of_its_scene_at_the_paused_pace_and_back_again_closes_it(string scene, string question)
    {
        using var menu = scene == PauseStage.SceneName ? PauseStage.Open() : new MenuGame(scene);

        menu.PressBack();
        Assert.True(menu.Shows("Exit Dialog"));
        Assert.Equal(question, Question(menu));
        Assert.Equal(0.01f, menu.Runtime.Clock.TimeScale);
        Assert.True(GameBackHandler.Instance!.isDialogOpen);

        menu.PressBack();
        // Find also returns inactive objects, so null means that the dialog has been removed and
        // not merely hidden.
        Assert.Null(menu.Game.Find("Exit Dialog"));
        Assert.False(GameBackHandler.Instance.isDialogOpen);
        Assert.Equal(1f, menu.Runtime.Clock.TimeScale);
        Assert.Equal(scene, menu.SceneName);
    }

    [Fact]
    public void No_closes_the_dialog_and_the_next_back_opens_a_new_one()
    {
        using var menu = new MenuGame("LevelSelection");
        menu.PressBack();
        menu.ClickButton("No Button");
        // The extra frame lets the removal take effect before the scene is searched for the
        // dialog.
        menu.Game.Host.Frame();

        Assert.Null(menu.Game.Find("Exit Dialog"));
        Assert.False(GameBackHandler.Instance!.isDialogOpen);
        Assert.Equal(1f, menu.Runtime.Clock.TimeScale);
        // Only the No button counts as a click; the back press adds none.
        Assert.Equal(1, menu.Clicks);

        menu.PressBack();
        Assert.True(menu.Shows("Exit Dialog"));
    }

    [Fact]
    public void Yes_in_the_main_menu_quits_the_game()
    {
        // The callback sets the pref before the scene opens, so the welcome bonus already counts
        // as claimed when the main menu starts.
        using var menu = new MenuGame("MainMenu", game => game.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1));
        menu.PressBack();
        menu.ClickButton("Yes Button");

        Assert.True(menu.Runtime.QuitRequested);
        Assert.True(menu.Game.Host.Log.Contains("Quitting Application"));
        Assert.Equal(1, menu.Clicks);
    }

    [Fact]
    public void Yes_elsewhere_goes_home_through_the_loading_scene_at_full_speed()
    {
        using var menu = new MenuGame("GameComplete");
        menu.PressBack();
        menu.ClickButton("Yes Button");

        Assert.False(menu.Runtime.QuitRequested);
        // The destination travels to the loading scene through this pref, so it can be checked
        // before the main menu is reached. The clock must be back at 1 by then, or the loading
        // scene would run at a hundredth of its speed.
        Assert.Equal("MainMenu", menu.Game.Prefs.GetString(PrefsConstants.AFTER_LOADING_SCENE_NAME));
        Assert.Equal(1f, menu.Runtime.Clock.TimeScale);
        Assert.True(menu.ReachScene("MainMenu"));
    }

    [Fact]
    public void Leaving_a_paused_level_through_yes_brings_the_sound_back_for_the_main_menu()
    {
        using var menu = PauseStage.Open();
        menu.ClickButton("Pause Button");
        Assert.Equal(0f, menu.Runtime.Audio.ListenerVolume);

        menu.PressBack();
        menu.ClickButton("Yes Button");

        Assert.True(menu.ReachScene("MainMenu"));
        // The listener volume belongs to the runtime and outlives the level's scene, so the mute
        // set by the pause would carry over into the menu unless leaving undoes it.
        Assert.Equal(1f, menu.Runtime.Audio.ListenerVolume);
        Assert.Equal(1f, menu.Runtime.Clock.TimeScale);
    }

    // Over the pause screen, closing the dialog either way keeps the level paused behind it.
    [Theory]
    [InlineData("No Button")]
    [InlineData("back key")]
    public void Closing_the_dialog_over_the_pause_screen_keeps_the_level_paused(string close)
    {
        using var menu = PauseStage.Open();
        menu.ClickButton("Pause Button");
        menu.PressBack();
        Assert.True(menu.Shows("Exit Dialog"));

        if (close == "back key") menu.PressBack();
        else menu.ClickButton(close);
        menu.Game.Host.Frame();

        Assert.Null(menu.Game.Find("Exit Dialog"));
        Assert.True(menu.Shows("Pause Screen"));
        // A close that simply reset the clock to 1 would set the level running behind the pause
        // screen. Only Resume, pressed below, may restore speed and sound here.
        Assert.Equal(0.01f, menu.Runtime.Clock.TimeScale);
        Assert.Equal(0f, menu.Runtime.Audio.ListenerVolume);

        menu.ClickButton("Resume Button");
        Assert.Equal(1f, menu.Runtime.Clock.TimeScale);
        Assert.Equal(1f, menu.Runtime.Audio.ListenerVolume);
    }

    [Fact]
    public void The_open_dialog_keeps_touches_off_the_scene_below()
    {
        using var menu = new MenuGame("LevelSelection");
        menu.PressBack();

        // The button is still in the scene beneath the dialog. The press must neither switch the
        // panel nor count as a click.
        menu.ClickButton("Story Button");

        Assert.True(menu.Shows("Game Mode Panel"));
        Assert.Equal(0, menu.Clicks);
    }
}
