namespace SunnysideDays.Engine.Audio;

/// <summary>
/// Sound samples in memory, interleaved, kept as the 16-bit values the game's sound files hold:
/// every sound of every level is loaded when the levels are built, and as floats they took twice
/// the memory for nothing the speakers could tell apart.
/// </summary>
public sealed class AudioClip
{
    /// <summary>A clip of samples from -1 to 1 (made in code: tests, silence), stored at 16 bits.</summary>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, ToPcm(samples), channels, sampleRate) { }

    /// <summary>A clip of 16-bit samples as a sound file holds them; the array is kept, not copied.</summary>
    public AudioClip(string name, short[] pcm, int channels, int sampleRate)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        if (sampleRate < 1) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Pcm = pcm;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The samples as 16-bit values, interleaved.</summary>
    public short[] Pcm { get; }

    /// <summary>The samples from -1 to 1, interleaved: a new array on each call (read it once).</summary>
    public float[] Samples
    {
        get
        {
            var samples = new float[Pcm.Length];
            for (int i = 0; i < samples.Length; i++) samples[i] = Pcm[i] / 32768f;
            return samples;
        }
    }

    public int Channels { get; }
    public int SampleRate { get; }

    public int FrameCount => Pcm.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>A clip of silence, for tests and for sounds that have no recording yet.</summary>
    public static AudioClip Silence(string name, float seconds, int sampleRate = 22050) =>
        new(name, new short[Math.Max(1, (int)(seconds * sampleRate))], 1, sampleRate);

    private static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    public override string ToString() => Name;
}
