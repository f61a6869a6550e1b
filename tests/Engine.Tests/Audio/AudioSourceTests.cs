/*
 * Checks when audio sources start, stop, overlap and outlive their object, using silent clips
 * because only timing matters. A test gets a source on its own stage, plays it, lets the stage run
 * and then compares the source's IsPlaying with the runtime's PlayingCount. The count also
 * includes one-shots, so it shows sounds that the source's own clip does not account for.
 */
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Tests.Support;
using Xunit;

namespace SunnysideDays.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private static AudioSource CreateSource(Stage stage, float clipSeconds = 1f, bool loop = false)
    {
        var source = stage.Create("speaker").AddComponent<AudioSource>();
        source.Clip = AudioClip.Silence("chime", clipSeconds);
        source.Loop = loop;
        return source;
    }

    // Sound runs in real time: a paused or slowed game does not stretch a clip.
    [Theory]
    [InlineData(1.0)]
    [InlineData(0.01)]
    [InlineData(0.0)]
    public void A_clip_plays_for_its_length_in_real_time_whatever_the_time_scale(double timeScale)
    {
        using var stage = new Stage();
        // At scale 0 game time stands still, yet the one-second clip must still be playing after
        // 0.9 seconds of stage time and be over after 1.1.
        stage.Runtime.Clock.TimeScale = (float)timeScale;
        var source = CreateSource(stage);

        source.Play();
        stage.RunSeconds(0.9);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.9f, source.Time, 2);

        stage.RunSeconds(0.2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, stage.Runtime.Audio.PlayingCount);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped()
    {
        using var stage = new Stage();
        var source = CreateSource(stage, clipSeconds: 0.5f, loop: true);

        source.Play();
        // Six passes of the half-second clip, so a source that ignored Loop would have stopped
        // long before.
        stage.RunSeconds(3);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, stage.Runtime.Audio.PlayingCount);
    }

    [Fact]
    public void Playing_again_starts_the_clip_over()
    {
        using var stage = new Stage();
        var source = CreateSource(stage);
        source.Play();
        stage.RunSeconds(0.6);

        // Comes 0.6 seconds into a one-second clip. Without a restart the sound would be over at
        // the check 1.2 seconds in, and a count of 2 would mean the second play was stacked on the
        // first.
        source.Play();
        stage.RunSeconds(0.6);

        Assert.True(source.IsPlaying);
        Assert.Equal(1, stage.Runtime.Audio.PlayingCount);
    }

    [Fact]
    public void Switching_the_object_off_silences_the_clip_and_its_one_shots()
    {
        using var stage = new Stage();
        var source = CreateSource(stage, loop: true);
        source.Play();
        source.PlayOneShot(AudioClip.Silence("ding", 2f));
        Assert.Equal(2, stage.Runtime.Audio.PlayingCount);

        // No time has passed since both sounds started, so the drop to 0 comes from the switch-off
        // and not from a clip ending.
        source.GameObject.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, stage.Runtime.Audio.PlayingCount);
    }

    // A click on a button that also changes the scene must be heard to its end.
    [Fact]
    public void A_source_that_plays_out_lets_its_sounds_finish_after_it_is_destroyed()
    {
        using var stage = new Stage();
        var source = CreateSource(stage, clipSeconds: 0.5f);
        source.PlaysOut = true;
        source.Play();
        source.PlayOneShot(AudioClip.Silence("ding", 0.3f));

        stage.Runtime.Destroy(source.GameObject);
        // Long enough for the object to be gone while both sounds, 0.5 and 0.3 seconds long, still
        // have time left. At 0.6 seconds both have run out.
        stage.RunSeconds(0.2);
        Assert.Equal(2, stage.Runtime.Audio.PlayingCount);

        stage.RunSeconds(0.4);
        Assert.Equal(0, stage.Runtime.Audio.PlayingCount);
    }

    [Fact]
    public void A_one_shot_plays_over_the_clip_without_replacing_it()
    {
        using var stage = new Stage();
        var source = CreateSource(stage, clipSeconds: 2f);
        source.Play();

        source.PlayOneShot(AudioClip.Silence("ding", 0.3f));
        // The ding ends at 0.3 seconds, so only the two-second clip is still counted.
        stage.RunSeconds(0.5);

        Assert.True(source.IsPlaying);
        Assert.Equal(1, stage.Runtime.Audio.PlayingCount);
    }

    [Fact]
    public void A_source_set_to_play_on_creation_starts_when_its_scene_loads()
    {
        using var stage = new Stage();
        var started = new List<string>();
        // Subscribed before the scene opens, so that a start during loading is caught.
        stage.Runtime.Audio.ClipStarted += clip => started.Add(clip.Name);
        stage.Register("Kitchen", scene =>
        {
            var source = scene.CreateObject("radio").AddComponent<AudioSource>();
            source.Clip = AudioClip.Silence("morning song", 5f);
            // Set after the component was added, as is the clip, so the automatic start must wait
            // for these settings rather than happen inside AddComponent.
            source.PlayOnAwake = true;
        });

        stage.Open("Kitchen");

        Assert.Equal(["morning song"], started);
        Assert.True(stage.Runtime.FindObjectOfType<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void A_switched_off_source_does_not_play()
    {
        using var stage = new Stage();
        var source = CreateSource(stage);
        // Switches off the component only; its object stays active.
        source.Enabled = false;

        source.Play();
        source.PlayOneShot(source.Clip);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, stage.Runtime.Audio.PlayingCount);
    }
}
