using SunnysideDays.Engine.Audio;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Characters;

/// <summary>Voice lines by type or row, and timed sequences of them through the one voice source.</summary>
public sealed class VoiceSequenceTests
{
    private sealed class Voices : IDisposable
    {
        public Voices()
        {
            Stage = new LevelStage();
            Stage.Controller.showObjectiveScreen = false;
            Stage.Sounds.soundsDetails =
            [
                new SoundsDetails { audio_Type = Audio_Type.Good_Morning_Teacher, audioClip = Greeting },
                new SoundsDetails { audio_Type = Audio_Type.Laughing, audioClip = Laugh },
                new SoundsDetails { audio_Type = Audio_Type.Audience_Ohh, audioClip = Ohh },
                new SoundsDetails { audio_Type = Audio_Type.Laughing, audioClip = Giggle },
                new SoundsDetails { audio_Type = Audio_Type.Typing, audioClip = Stage.TypingClip },
            ];
            Stage.Frame();
            Stage.Runtime.Audio.ClipStarted += clip => Started.Add((clip.Name, Stage.Time));
        }

        public LevelStage Stage { get; }
        public AudioClip Greeting { get; } = AudioClip.Silence("Greeting", 2f);
        public AudioClip Laugh { get; } = AudioClip.Silence("Laugh", 1.5f);
        public AudioClip Ohh { get; } = AudioClip.Silence("Ohh", 3f);
        public AudioClip Giggle { get; } = AudioClip.Silence("Giggle", 1f);
        public List<(string Clip, double At)> Started { get; } = new();
        public SoundsHandler Sounds => Stage.Sounds;
        public AudioSource Voice => Stage.Voice;

        public void Sequences(params SoundsAnimations[] sequences) => Sounds.soundsAnimations = sequences;

        public void Dispose() => Stage.Dispose();
    }

    private static SoundsAnimations Sequence(params Audio_Type[] types) => new() { audio_Types = types };

    [Fact]
    public void A_type_in_two_rows_always_gives_the_first_rows_clip()
    {
        using var v = new Voices();

        Assert.Same(v.Laugh, v.Sounds.getAudioClipOfType(Audio_Type.Laughing));
        Assert.Null(v.Sounds.getAudioClipOfType(Audio_Type.Boxing));
        v.Sounds.playAudio(Audio_Type.Laughing);

        Assert.Same(v.Laugh, v.Voice.Clip);
        Assert.True(v.Voice.IsPlaying);
        Assert.Equal(["Laugh"], v.Started.Select(s => s.Clip));
    }

    // By row, the clip of that row plays whatever its type: row 3 is the second laughing row.
    [Theory]
    [InlineData(0, "Greeting")]
    [InlineData(1, "Laugh")]
    [InlineData(2, "Ohh")]
    [InlineData(3, "Giggle")]
    public void Playing_by_row_plays_that_rows_clip(int row, string clip)
    {
        using var v = new Voices();
        v.Sounds.playAudio(Audio_Type.Audience_Ohh);

        v.Sounds.playAudio(row);

        Assert.Equal(clip, v.Voice.Clip!.Name);
        Assert.True(v.Voice.IsPlaying);
        Assert.Equal(["Ohh", clip], v.Started.Select(s => s.Clip));
    }

    // A type with no row leaves the source stopped and without a clip.
    [Fact]
    public void Playing_a_type_without_a_row_silences_the_source()
    {
        using var v = new Voices();
        v.Sounds.playAudio(Audio_Type.Audience_Ohh);

        v.Sounds.playAudio(Audio_Type.Kicking);

        Assert.False(v.Voice.IsPlaying);
        Assert.Null(v.Voice.Clip);
    }

    // Each clip starts when the one before has finished, plus the common gap when it is switched
    // on (and only then): clips of 2, 1.5 and 3 s start at 0, 2.5 and 4.5 s with a gap of 0.5 s
    // and the sequence ends at 8 s; without the gap at 0, 2 and 3.5 s, ending at 6.5 s.
    [Theory]
    [InlineData(true, 0.5f, new[] { 0, 2.5, 4.5 }, 8.0)]
    [InlineData(false, 0.5f, new[] { 0, 2.0, 3.5 }, 6.5)]
    [InlineData(false, 7f, new[] { 0, 2.0, 3.5 }, 6.5)]
    [InlineData(true, 0f, new[] { 0, 2.0, 3.5 }, 6.5)]
    public void A_sequence_starts_each_clip_when_the_last_has_finished(bool addGap, float gap, double[] starts, double end)
    {
        using var v = new Voices();
        var sequence = Sequence(Audio_Type.Good_Morning_Teacher, Audio_Type.Laughing, Audio_Type.Audience_Ohh);
        sequence.isToAddCommonGap = addGap;
        sequence.commonGap = gap;
        v.Sequences(sequence);
        double start = v.Stage.Time;
        double ended = -1;

        v.Sounds.playAnimationOfSounds(0);
        Assert.True(v.Sounds.isInAnim);
        v.Stage.Watch(end + 1, () =>
        {
            if (ended < 0 && !v.Sounds.isInAnim) ended = v.Stage.Time - start;
        });

        Assert.Equal(["Greeting", "Laugh", "Ohh"], v.Started.Select(s => s.Clip));
        Assert.Equal(starts, v.Started.Select(s => Math.Round(s.At - start, 6)));
        Assert.Equal(end, ended, 6);
    }

    // Starting B while A plays: A stops advancing at once and B's first clip replaces A's clip.
    [Fact]
    public void A_new_sequence_replaces_the_one_that_plays()
    {
        using var v = new Voices();
        v.Sequences(
            Sequence(Audio_Type.Good_Morning_Teacher, Audio_Type.Laughing),
            Sequence(Audio_Type.Audience_Ohh));
        double start = v.Stage.Time;
        v.Sounds.playAnimationOfSounds(0);
        v.Stage.RunSeconds(1);

        v.Sounds.playAnimationOfSounds(1);
        Assert.Same(v.Ohh, v.Voice.Clip);
        v.Stage.RunSeconds(2.9);
        Assert.True(v.Sounds.isInAnim);
        v.Stage.RunSeconds(0.2);

        Assert.False(v.Sounds.isInAnim);
        v.Stage.RunSeconds(3);
        Assert.Equal([("Greeting", 0.0), ("Ohh", 1.0)], v.Started.Select(s => (s.Clip, Math.Round(s.At - start, 6))));
    }

    // An empty sequence is over as soon as it starts, and still stops the one that was playing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_empty_sequence_ends_at_once_and_plays_nothing(bool anotherPlaying)
    {
        using var v = new Voices();
        v.Sequences(Sequence(Audio_Type.Good_Morning_Teacher, Audio_Type.Laughing), Sequence());
        if (anotherPlaying)
        {
            v.Sounds.playAnimationOfSounds(0);
            v.Stage.RunSeconds(1);
        }

        v.Sounds.playAnimationOfSounds(1);
        Assert.False(v.Sounds.isInAnim);
        v.Stage.RunSeconds(4);

        Assert.Equal(anotherPlaying ? ["Greeting"] : [], v.Started.Select(s => s.Clip));
        Assert.False(v.Sounds.isInAnim);
    }

    // A single play cuts the sequence's current clip off but not the sequence: its next clip
    // still starts on time.
    [Fact]
    public void A_single_play_during_a_sequence_leaves_the_sequence_on_time()
    {
        using var v = new Voices();
        v.Sequences(Sequence(Audio_Type.Good_Morning_Teacher, Audio_Type.Audience_Ohh));
        double start = v.Stage.Time;
        v.Sounds.playAnimationOfSounds(0);
        v.Stage.RunSeconds(0.5);

        v.Sounds.playAudio(Audio_Type.Laughing);
        Assert.Same(v.Laugh, v.Voice.Clip);
        v.Stage.RunSeconds(2);

        Assert.Equal([("Greeting", 0.0), ("Laugh", 0.5), ("Ohh", 2.0)], v.Started.Select(s => (s.Clip, Math.Round(s.At - start, 6))));
        Assert.True(v.Sounds.isInAnim);
    }
}
