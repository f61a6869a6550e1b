/*
 * Checks pausing in a level built by PauseStage, which is in play from its first frame. Pausing
 * and resuming work on two values of the runtime, the clock's time scale and the listener volume,
 * and every way out of the pause has to put both back to 1. The tests press the real buttons,
 * except the last, which calls the handler directly because its screen has been taken away.
 */
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Menus;
using Trevolk;
using Xunit;

namespace SunnysideDays.Game.Tests.Menus;

public sealed class PauseScreenTests
{
    [Fact]
    public void Pausing_slows_the_level_to_the_paused_pace_and_silences_it_after_the_click_and_resuming_undoes_both()
    {
        using var menu = PauseStage.Open();
        var volumeAtClick = new List<float>();
        // Notes the volume at the moment each clip starts. Reading it after the press would give 0
        // and could not show that the click was still audible.
        menu.Runtime.Audio.ClipStarted += _ => volumeAtClick.Add(menu.Runtime.Audio.ListenerVolume);

        menu.ClickButton("Pause Button");
        Assert.True(menu.Shows("Pause Screen"));
        // The paused level creeps at a hundredth of its speed instead of standing still, so code
        // that waits on scaled time still moves on.
        Assert.Equal(0.01f, menu.Runtime.Clock.TimeScale);
        Assert.Equal(0f, menu.Runtime.Audio.ListenerVolume);
        Assert.Equal([1f], volumeAtClick);

        // The pause screen keeps the level's own buttons out of reach.
        menu.ClickButton("Objective Button");
        Assert.False(menu.Shows("Objective Screen"));

        menu.ClickButton("Resume Button");
        Assert.False(menu.Shows("Pause Screen"));
        Assert.Equal(1f, menu.Runtime.Clock.TimeScale);
        Assert.Equal(1f, menu.Runtime.Audio.ListenerVolume);
        // Pause and resume make two; the blocked press on the objective button adds no click.
        Assert.Equal(2, menu.Clicks);
    }

    // Either way out of a paused level restores the pace and the sound for the scene that follows.
    [Theory]
    [InlineData("Pause Restart Button", "GamePlay")]
    [InlineData("Pause Home Button", "MainMenu")]
    public void Restart_and_home_from_the_pause_screen_leave_with_full_speed_and_sound(string button, string target)
    {
        using var menu = PauseStage.Open();
        // The stage has a single level record, so index 0 is the one that exists.
        menu.Game.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 0);
        menu.ClickButton("Pause Button");

        menu.ClickButton(button);

        Assert.Equal(target, menu.Game.Prefs.GetString(PrefsConstants.AFTER_LOADING_SCENE_NAME));
        Assert.Equal("Loading", menu.SceneName);
        Assert.Equal(1f, menu.Runtime.Clock.TimeScale);
        Assert.Equal(1f, menu.Runtime.Audio.ListenerVolume);
        Assert.Equal(2, menu.Clicks);
    }

    [Fact]
    public void The_level_cannot_be_paused_while_its_end_dialog_waits_for_the_result_scene()
    {
        using var menu = PauseStage.Open();
        // Ends the level directly; the frame after it lets the end dialog come up before the pause
        // button is tried.
        GameController.Instance!.LevelCompleted();
        menu.Game.Host.Frame();

        menu.ClickButton("Pause Button");

        Assert.False(menu.Shows("Pause Screen"));
        Assert.Equal(1f, menu.Runtime.Audio.ListenerVolume);
        // Also shows that the refused pause did not hold up the change to the result scene.
        Assert.True(menu.Game.RunUntilScene("GameComplete", maxSeconds: 3));
    }

    [Fact]
    public void Without_a_pause_screen_the_buttons_say_so_and_still_pause_and_resume()
    {
        using var menu = PauseStage.Open();
        var handler = menu.Get("Pause Handler").GetComponent<GamePlayButtonHandler>()!;
        handler.pauseScreen = null;

        handler.PauseBtnClicked();
        Assert.Equal(0.01f, menu.Runtime.Clock.TimeScale);
        Assert.Equal(0f, menu.Runtime.Audio.ListenerVolume);
        handler.ResumeBtnClicked();
        Assert.Equal(1f, menu.Runtime.Clock.TimeScale);
        Assert.Equal(1f, menu.Runtime.Audio.ListenerVolume);

        // The same message is logged once by the pause call and once by the resume call.
        Assert.Equal(2, menu.Game.Host.Log.Recent.Count(l => l.Level == LogLevel.Error && l.Message == "Pause Screen Missing!!!"));
    }
}
