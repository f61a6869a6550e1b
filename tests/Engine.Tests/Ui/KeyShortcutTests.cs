/*
 * Covers two separate things: a KeyShortcut that presses its button from the keyboard or the pad,
 * and the way two volume settings combine into the output volume. Both work on a fresh stage and
 * read the result straight from the click list or the audio properties.
 */
using System.Numerics;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Tests.Support;
using SunnysideDays.Engine.Ui;
using Xunit;

namespace SunnysideDays.Engine.Tests.Ui;

public sealed class KeyShortcutTests
{
    [Fact]
    public void A_shortcut_presses_its_button_with_the_key_or_the_pad_unless_something_covers_the_button()
    {
        using var stage = new Stage();
        var clicks = new List<string>();
        var canvas = UiBuilder.CreateCanvas(stage.Runtime.Scenes.ActiveScene);
        var pause = UiBuilder.CreateButton(canvas.GameObject, "pause", Vector2.Zero, new Vector2(100, 100), clicks);
        pause.Navigable = false;
        pause.GameObject.AddComponent(new KeyShortcut { Key = Key.P, PadButton = GamepadButton.Start });
        stage.RunFrames(1);

        stage.Host.PressKey(Key.P);
        // The pad button is held for one frame and released in the next, which must give one
        // click; with the one from the key that makes two.
        stage.Runtime.Input.SetPadButton(GamepadButton.Start, true);
        stage.RunFrames(1);
        stage.Runtime.Input.SetPadButton(GamepadButton.Start, false);
        stage.RunFrames(1);
        Assert.Equal(2, clicks.Count);

        // Created after the button, the image is drawn over it, and at this size it hides it
        // completely. The count must therefore stay at 2.
        var cover = UiBuilder.CreateImage(canvas.GameObject, "panel", Vector2.Zero, new Vector2(1920, 1080));
        stage.RunFrames(1);
        stage.Host.PressKey(Key.P);
        Assert.Equal(2, clicks.Count);
        Assert.NotNull(cover);
    }

    [Fact]
    public void The_players_volume_and_the_pause_silence_multiply_and_neither_overwrites_the_other()
    {
        using var stage = new Stage();
        var audio = stage.Runtime.Audio;
        audio.MasterVolume = 0.4f;
        audio.ListenerVolume = 0f;
        Assert.Equal(0f, audio.OutputVolume);
        // Raising the listener volume again brings back 0.4, not 1, which shows that silencing
        // left the master volume alone.
        audio.ListenerVolume = 1f;
        Assert.Equal(0.4f, audio.OutputVolume, 4);
        // Values above 1 are held at 1 when set.
        audio.MasterVolume = 7f;
        Assert.Equal(1f, audio.MasterVolume);
        Assert.IsType<SilentAudioDevice>(audio.Device);
    }
}
