/*
 * Checks the WAV codec by writing generated tones to bytes and reading them back whole, with an
 * extra chunk, cut short or altered. The offsets rest on the layout that Write produces: 36 bytes
 * of RIFF header and fmt chunk, an 8-byte data header, then 16-bit samples from byte 44.
 * Unsupported input must give null rather than an exception.
 */
using System.Buffers.Binary;
using SunnysideDays.Engine.Audio;
using Xunit;

namespace SunnysideDays.Engine.Tests.Audio;

public sealed class WavCodecTests
{
    /// <summary>
    /// The size of one 16-bit step when full scale is 1; the round trip may be off by two of these.
    /// </summary>
    private const float OneStep = 1f / 32768f;

    private static AudioClip Tone(int channels, int sampleRate, float seconds) => Tone(channels, sampleRate, seconds, out _);

    private static AudioClip Tone(int channels, int sampleRate, float seconds, out float[] made)
    {
        // The cast drops a part frame: 0.1 seconds at 11025 Hz is 1102.5, so 1102 frames. At least
        // one frame is needed, as the first and last samples are overwritten below.
        int frames = (int)(seconds * sampleRate);
        var samples = new float[frames * channels];
        for (int i = 0; i < frames; i++)
            for (int c = 0; c < channels; c++)
                samples[i * channels + c] = MathF.Sin(2 * MathF.PI * 440 * (c + 1) * i / sampleRate) * 0.8f;
        samples[0] = 1f;   // the loudest samples either way survive too
        samples[^1] = -1f;
        made = samples;
        return new AudioClip("tone", samples, channels, sampleRate);
    }

    [Theory]
    [InlineData(1, 22050, 0.5f)]
    [InlineData(2, 44100, 0.25f)]
    [InlineData(1, 8000, 0.001f)]
    public void A_clip_written_and_read_back_keeps_its_layout_length_and_samples(int channels, int sampleRate, float seconds)
    {
        var clip = Tone(channels, sampleRate, seconds, out var wrote);

        var read = WavCodec.Read("again", WavCodec.Write(clip));

        Assert.NotNull(read);
        Assert.Equal("again", read.Name);
        Assert.Equal(channels, read.Channels);
        Assert.Equal(sampleRate, read.SampleRate);
        Assert.Equal(clip.FrameCount, read.FrameCount);
        Assert.Equal(clip.Length, read.Length, 6);
        float[] came = read.Samples;
        for (int i = 0; i < wrote.Length; i++)
            Assert.True(MathF.Abs(wrote[i] - came[i]) <= 2 * OneStep, $"sample {i}: {wrote[i]} came back as {came[i]}");
        // The 16-bit data must match exactly, unlike the floats above, which get a tolerance.
        Assert.Equal(clip.Pcm, read.Pcm);
    }

    [Fact]
    public void Chunks_before_the_sound_data_are_skipped_odd_sizes_included()
    {
        var plain = WavCodec.Write(Tone(1, 11025, 0.1f));
        // RIFF header and fmt chunk (36 bytes), then a 3-byte "LIST" chunk padded to 4, then the data.
        var extra = new byte[] { (byte)'L', (byte)'I', (byte)'S', (byte)'T', 3, 0, 0, 0, 1, 2, 3, 0 };
        var bytes = plain[..36].Concat(extra).Concat(plain[36..]).ToArray();
        // The RIFF size at offset 4 counts what follows the first 8 bytes, so it has to grow with
        // the 12 bytes put in.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);

        var read = WavCodec.Read("tagged", bytes);

        Assert.NotNull(read);
        Assert.Equal(1102, read.FrameCount);
    }

    [Fact]
    public void A_file_cut_short_keeps_the_samples_that_are_there()
    {
        var bytes = WavCodec.Write(Tone(1, 8000, 0.1f));

        // Keeps the 44 header bytes and 200 bytes of samples, which is 100 mono frames at 2 bytes
        // each, while the data header still announces 800 frames.
        var read = WavCodec.Read("cut", bytes[..(44 + 200)]);

        Assert.NotNull(read);
        Assert.Equal(100, read.FrameCount);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("not a riff file")]
    [InlineData("8-bit samples")]
    [InlineData("no data chunk")]
    public void What_is_not_16_bit_pcm_wav_reads_as_nothing(string what)
    {
        var good = WavCodec.Write(Tone(1, 8000, 0.01f));
        byte[] bytes = what switch
        {
            "empty" => [],
            "not a riff file" => "OggS and then some bytes"u8.ToArray(),
            "8-bit samples" => With(good, 34, 8),
            "no data chunk" => good[..36],
            _ => throw new ArgumentException(what),
        };

        Assert.Null(WavCodec.Read("bad", bytes));

        // Overwrites two bytes in a copy. Offset 34 is the bits-per-sample field of the fmt chunk,
        // so the "8-bit samples" case differs from a good file only there.
        static byte[] With(byte[] b, int offset, short value)
        {
            var copy = b.ToArray();
            BinaryPrimitives.WriteInt16LittleEndian(copy.AsSpan(offset), value);
            return copy;
        }
    }
}
