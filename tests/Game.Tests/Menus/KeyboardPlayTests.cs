/*
 * Drives the menus, the garage and a level by keys and a simulated gamepad, and checks which
 * button has the focus, what a press does and how the player moves. The tests feed the runtime's
 * input, let the host run frames so that the game reads it, then look at the UI navigator's focus
 * and at the scene. In menus a first arrow press only shows the focus and later ones move it,
 * while a confirm press acts on the first focus at once. During play the arrows walk instead and
 * nothing is focused. Held keys and stick axes stay as set until the test releases them.
 */
using System.Numerics;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Menus;

/// <summary>
/// The game played without a mouse, headless: the keyboard and a faked gamepad move the focus
/// between each screen's buttons in their order, press them and go back, and in a level the
/// pad's sticks walk and look.
/// </summary>
public sealed class KeyboardPlayTests
{
    /// <summary>
    /// Marks the welcome bonus as claimed before the scene opens, so that the main menu starts
    /// without one pending.
    /// </summary>
    private static MenuGame Open(string scene) => new(scene, g => g.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1));

    /// <summary>
    /// Gives null while nothing has the focus, which the level test relies on to show that the
    /// arrow keys only walk.
    /// </summary>
    private static string? Focused(MenuGame menu) => menu.Runtime.Ui.Navigator.Focused?.GameObject.Name;

    /// <summary>
    /// Presses and releases a button with a frame after each change. Without the frame in between,
    /// the release would overwrite the press before the game could read it; without the last one, a
    /// second press of the same button would not be seen as new. It connects the pad on each call,
    /// so a test needs no set-up of its own.
    /// </summary>
    private static void Pad(MenuGame menu, GamepadButton button)
    {
        var input = menu.Runtime.Input;
        input.SetGamepadConnected(true);
        input.SetPadButton(button, true);
        menu.Game.Host.Frame();
        input.SetPadButton(button, false);
        menu.Game.Host.Frame();
    }

    // Tab walks each screen's buttons in reading order; the first press shows the first focus.
    [Theory]
    [InlineData("MainMenu", "Play Button", "Promotion Button|Rate Us Button|Options Button|More Games Button|Play Button|Garage Button|Privacy Policy Button")]
    [InlineData("LevelSelection", "Story Button", "Home Button|Garage Button|Story Button|Free Mode Button|Store Page Button")]
    [InlineData("Garage", "Home Button", "Home Button|Color Picker|Previous Button|Next Button|Levels Button|Play Button|Paint Button")]
    [InlineData("GameComplete", "Next Level Button", "Next Level Button|Restart Button|Home Button")]
    public void Each_screen_puts_the_first_focus_on_its_way_on_and_Tab_visits_every_button_in_reading_order(string scene, string first, string order)
    {
        using var menu = Open(scene);
        menu.Game.Host.Frame();
        Assert.Equal(order.Split('|'), menu.Runtime.Ui.Navigator.Candidates.Select(c => c.GameObject.Name));
        // This first press reveals the focus without moving it. In the main menu it lands on Play
        // Button, although Promotion Button comes first in reading order.
        menu.Game.Host.PressKey(Key.Down);
        Assert.Equal(first, Focused(menu));
        Assert.True(menu.Runtime.Ui.Navigator.FocusVisible);
    }

    [Fact]
    public void The_main_menu_arrows_go_between_neighbours_and_Enter_starts_the_level_selection()
    {
        using var menu = Open("MainMenu");
        var path = new List<string?>();
        // The first Right only shows the focus on Play Button, so nine keys give eight moves. The
        // Down near the end finds no neighbour below More Games Button and leaves the focus there,
        // which is why that name appears twice in the expected path.
        foreach (var key in new[] { Key.Right, Key.Right, Key.Right, Key.Up, Key.Left, Key.Left, Key.Left, Key.Down, Key.Right })
        {
            menu.Game.Host.PressKey(key);
            path.Add(Focused(menu));
        }
        Assert.Equal(new[]
        {
            "Play Button", "Garage Button", "Privacy Policy Button", "Options Button", "Garage Button", "Play Button",
            "More Games Button", "More Games Button", "Play Button",
        }, path);
        menu.Game.Host.PressKey(Key.Enter);
        // Play does not open the next scene directly: it stores the destination in this pref and
        // switches to the loading scene, which is already current after the key press.
        Assert.Equal("LevelSelection", menu.Game.Prefs.GetString(PrefsConstants.AFTER_LOADING_SCENE_NAME));
        Assert.Equal("Loading", menu.SceneName);
    }

    [Fact]
    public void With_a_pad_alone_a_level_is_chosen_played_paused_and_left()
    {
        using var menu = Open("MainMenu");
        // No arrow press is needed beforehand, as confirming acts on the screen's first focus
        // straight away.
        Pad(menu, GamepadButton.South); // Play
        Assert.True(menu.ReachScene("LevelSelection"));
        Pad(menu, GamepadButton.South); // Story
        Assert.True(menu.Shows("Level Selection Panel"));
        Assert.Equal("Level 1 Button", Focused(menu)); // the focus moves on to the new panel
        Pad(menu, GamepadButton.East); // back out of the level panel, to the mode choice
        Assert.True(menu.Shows("Game Mode Panel"));
        Assert.Equal("Story Button", Focused(menu));
        Pad(menu, GamepadButton.South);
        Pad(menu, GamepadButton.South); // level 1
        Assert.True(menu.ReachScene("GamePlay"));

        var objective = menu.Get("Objective Screen");
        Assert.True(menu.Game.Host.RunUntil(() => objective.ActiveInHierarchy, 20));
        Pad(menu, GamepadButton.South); // "Let's go!"
        Assert.False(objective.ActiveInHierarchy);
        Assert.Equal(1f, menu.Runtime.Clock.TimeScale);

        // The left stick walks, the right stick turns.
        var player = menu.Get("Player").Transform;
        // Vector3 is a value type, so this keeps the starting point while the player's transform
        // moves on.
        var start = player.Position;
        // With X as the first argument, the angle is 0 degrees when facing along +Z and 90 when
        // facing along +X.
        float yaw0 = MathF.Atan2(player.Forward.X, player.Forward.Z) * MathUtil.Rad2Deg;
        var input = menu.Runtime.Input;
        input.SetPadAxis(GamepadAxis.LeftY, 1f);
        menu.Game.Host.RunSeconds(0.6);
        // The axis keeps its value until it is set again, so without this the player would go on
        // walking during the turn.
        input.SetPadAxis(GamepadAxis.LeftY, 0f);
        Assert.True(Vector3.Distance(start, player.Position) > 0.8f, "the left stick did not walk the player");
        input.SetPadAxis(GamepadAxis.RightX, -1f);
        menu.Game.Host.RunSeconds(0.5);
        input.SetPadAxis(GamepadAxis.RightX, 0f);
        float yaw1 = MathF.Atan2(player.Forward.X, player.Forward.Z) * MathUtil.Rad2Deg;
        // Wrapping keeps the result right when the turn crosses the seam of Atan2. Turning from 10
        // to -60 degrees gives 70; turning from -150 to 140 gives -290, which wraps to 70 as well.
        // The same turn to the right would give 290 and fall outside the range.
        Assert.InRange(MathUtil.Wrap360(yaw0 - yaw1), 50f, 90f); // turned left

        // Start pauses; the pause screen's way home is a d-pad press or two away.
        Pad(menu, GamepadButton.Start);
        Assert.True(menu.Shows("Pause Screen"));
        Assert.Equal("Resume Button", Focused(menu) ?? "none yet");
        Pad(menu, GamepadButton.DPadDown);
        Pad(menu, GamepadButton.DPadDown);
        Assert.Equal("Pause Home Button", Focused(menu));
        Pad(menu, GamepadButton.South);
        Assert.True(menu.ReachScene("MainMenu"));
        Assert.Equal(1f, menu.Runtime.Audio.ListenerVolume);
    }

    [Fact]
    public void In_a_level_the_arrow_keys_walk_and_leave_the_play_buttons_alone_which_answer_their_own_keys()
    {
        using var menu = PauseStage.Open();
        var player = menu.Get("Player").Transform;
        var start = player.Position;
        // Walking needs a key that stays down over many frames, so the key is set and cleared by
        // hand around the run instead of being tapped with PressKey.
        menu.Runtime.Input.SetKey(Key.Up, true);
        menu.Game.Host.RunSeconds(0.5);
        menu.Runtime.Input.SetKey(Key.Up, false);
        Assert.True(Vector3.Distance(start, player.Position) > 0.5f);
        // While the level is being played the arrows belong to walking, so they must not bring up
        // a focus as they do in a menu.
        Assert.Null(menu.Runtime.Ui.Navigator.Focused);

        menu.Game.Host.PressKey(Key.G);
        Assert.True(menu.Shows("Objective Screen"));
        // Once a screen lies over the level, Enter works its first focus again without an arrow
        // press, here to dismiss the objective.
        menu.Game.Host.PressKey(Key.Enter);
        Assert.False(menu.Shows("Objective Screen"));
        menu.Game.Host.PressKey(Key.P);
        Assert.True(menu.Shows("Pause Screen"));
        menu.Game.Host.PressKey(Key.Enter); // Resume has the first focus
        Assert.False(menu.Shows("Pause Screen"));
        Assert.Equal(1f, menu.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Escape_closes_the_topmost_panel_first_and_otherwise_opens_the_exit_dialog_where_Enter_answers_no()
    {
        using var menu = Open("LevelSelection");
        menu.ClickButton("Free Mode Button"); // locked: the notice
        Assert.True(menu.Shows("Notice Screen"));
        // One back press closes one layer. The notice takes this one, and the exit dialog comes
        // only with the next press, when no panel is left to close.
        menu.PressBack();
        Assert.False(menu.Shows("Notice Screen"));
        Assert.False(menu.Shows("Exit Dialog"));

        menu.PressBack();
        Assert.True(menu.Shows("Exit Dialog"));
        Assert.Equal(0.01f, menu.Runtime.Clock.TimeScale);
        // Enter must land on the harmless answer: the scene stays the same and the clock returns
        // to 1, where yes would have left for the main menu.
        menu.Game.Host.PressKey(Key.Enter);
        Assert.False(menu.Shows("Exit Dialog"));
        Assert.Equal("LevelSelection", menu.SceneName);
        Assert.Equal(1f, menu.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void In_the_garage_the_side_arrows_and_shoulder_buttons_turn_through_the_cars_while_the_focus_stays()
    {
        using var menu = Open("Garage");
        // Shows the focus first, so that the side arrows are tested with a focused button on
        // screen.
        menu.Game.Host.PressKey(Key.Down);
        var focus = Focused(menu);
        int before = menu.Int(PrefsConstants.SELECTED_VEHICLE, 0);
        menu.Game.Host.PressKey(Key.Right);
        Assert.Equal(focus, Focused(menu));
        Pad(menu, GamepadButton.RightShoulder);
        Pad(menu, GamepadButton.LeftShoulder);
        menu.Game.Host.PressKey(Key.Left);
        // Two turns forward and two back end on the car they started from. An unchanged index
        // alone would also fit presses that did nothing, so the four clicks below are what shows
        // that each one turned the cars.
        Assert.Equal(before, menu.Int(PrefsConstants.SELECTED_VEHICLE, 0));
        Assert.Equal(4, menu.Clicks); // each turn clicks, as a press of the arrow buttons does
    }

    [Fact]
    public void The_garage_paint_picker_is_worked_with_the_arrows_and_Enter_switches_to_the_hue_strip()
    {
        using var menu = Open("Garage");
        // Inactive objects are included because the picker may still be hidden when the garage
        // opens; in that case the Paint button brings it up.
        var picker = menu.Runtime.FindObjectOfType<SunnysideDays.Engine.Packages.ColorPicker.ColorPickerWidget>(includeInactive: true)!;
        if (!picker.IsActiveAndEnabled) menu.ClickButton("Paint Button");
        menu.Game.Host.Frame();
        Assert.Contains(picker, menu.Runtime.Ui.Navigator.Candidates);

        // Puts the focus straight on the picker, so the test does not depend on the way the arrows
        // would take to it.
        menu.Runtime.Ui.Navigator.Show(picker);
        // Starting in the middle leaves room for a step in any direction without reaching the end
        // of a range.
        picker.SetHsv(0.5f, 0.5f, 0.5f);
        menu.Game.Host.Frame();
        float s0 = picker.Saturation, v0 = picker.Value;
        menu.Game.Host.PressKey(Key.Right);
        menu.Game.Host.PressKey(Key.Up);
        // One key press is one step of 0.05, here from 0.5 to 0.55: Right raises the saturation
        // and Up the value. Two decimals are compared because the colour values are floats.
        Assert.Equal(s0 + 0.05f, picker.Saturation, 2);
        Assert.Equal(v0 + 0.05f, picker.Value, 2);
        float h0 = picker.Hue;
        // Enter hands the arrow keys over from saturation and value to the hue, where Down raises
        // it by the same step. The picker keeps the focus throughout.
        menu.Game.Host.PressKey(Key.Enter);
        menu.Game.Host.PressKey(Key.Down);
        Assert.Equal(h0 + 0.05f, picker.Hue, 2);
        Assert.Equal(picker, menu.Runtime.Ui.Navigator.Focused);

        // Sideways off the hue strip the focus moves on; the car stayed the same all along.
        var garage = menu.Runtime.FindObjectOfType<SunnysideDays.Game.Economy.GarageManager>()!;
        int car = garage.selectedCarIndex;
        // This press is spent on leaving the picker and must not turn the cars as well, hence the
        // unchanged index below.
        menu.Game.Host.PressKey(Key.Left);
        Assert.NotEqual(picker, menu.Runtime.Ui.Navigator.Focused);
        Assert.Equal(car, garage.selectedCarIndex);
        menu.Game.Host.PressKey(Key.Left); // away from the picker the arrows turn through the cars again
        Assert.NotEqual(car, garage.selectedCarIndex);
    }
}
