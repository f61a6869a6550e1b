/*
 * Checks the sound manager's two audio sources by what the audio system reports: the clips
 * started, in order, and how many are playing at once. Clicks go through one source that restarts,
 * while event clips may sound over each other. Each test builds its own stage and reads the
 * manager and the list of started clips from it.
 */
using Trevolk;
using Xunit;

namespace SunnysideDays.Game.Tests.Economy;

public sealed class SoundManagerTests
{
    /// <summary>
    /// Creating the manager must not make a sound, so play-on-awake is off for both sources and the
    /// list of started clips is still empty.
    /// </summary>
    [Fact]
    public void Its_two_sources_are_its_own_do_not_loop_and_the_click_source_holds_the_click()
    {
        using var stage = new CoinStage();
        var sounds = stage.Sounds;

        Assert.Same(sounds, SoundManager.Instance);
        Assert.NotNull(sounds.buttonClickSource);
        Assert.NotNull(sounds.eventSource);
        Assert.NotSame(sounds.buttonClickSource, sounds.eventSource);
        Assert.Same(sounds.GameObject, sounds.buttonClickSource.GameObject);
        Assert.Same(sounds.GameObject, sounds.eventSource.GameObject);
        Assert.False(sounds.buttonClickSource.Loop || sounds.buttonClickSource.PlayOnAwake);
        Assert.False(sounds.eventSource.Loop || sounds.eventSource.PlayOnAwake);
        Assert.Equal("Sounds/Click", sounds.buttonClickSource.Clip?.Name);
        Assert.Empty(stage.Started);
    }

    /// <summary>
    /// Frames run between the presses so that the click has a time above 0 to be reset from. The
    /// second press rewinds the same source, which is why two starts are recorded but only one
    /// sound is playing.
    /// </summary>
    [Fact]
    public void Two_quick_presses_give_two_clicks_the_second_from_its_start()
    {
        using var stage = new CoinStage();
        var click = stage.Sounds.buttonClickSource!;

        stage.Sounds.playButtonClickSound();
        stage.Host.Frames(2);
        Assert.True(click.IsPlaying);
        Assert.True(click.Time > 0);
        stage.Sounds.playButtonClickSound();

        Assert.Equal(new[] { "Sounds/Click", "Sounds/Click" }, stage.Started);
        Assert.True(click.IsPlaying);
        Assert.Equal(0f, click.Time);
        Assert.Equal(1, stage.Runtime.Audio.PlayingCount);
    }

    /// <summary>
    /// Three starts and three still playing: the second success clip cuts off neither the first nor
    /// the click.
    /// </summary>
    [Fact]
    public void Event_sounds_overlap_each_other_and_a_click()
    {
        using var stage = new CoinStage();
        var success = GameSettings.getSuccessfulEventSound();

        stage.Sounds.PlayClip(success);
        stage.Sounds.playButtonClickSound();
        stage.Host.Frame();
        stage.Sounds.PlayClip(success);

        Assert.Equal(new[] { "Sounds/Success", "Sounds/Click", "Sounds/Success" }, stage.Started);
        Assert.Equal(3, stage.Runtime.Audio.PlayingCount);
    }

    /// <summary>
    /// No frame runs after the component is added, so the press cannot rely on first-frame set-up.
    /// Instance already names this newer manager instead of the stage's.
    /// </summary>
    [Fact]
    public void A_press_before_the_managers_first_frame_still_clicks()
    {
        using var stage = new CoinStage();
        var late = stage.Create("Late Sounds").AddComponent<SoundManager>();

        late.playButtonClickSound();

        Assert.Same(late, SoundManager.Instance);
        Assert.Equal(new[] { "Sounds/Click" }, stage.Started);
    }
}
