/*
 * Converts between the bytes of a RIFF/WAVE file and an AudioClip holding 16-bit samples. Read
 * walks the chunks in file order, remembers the format from the "fmt " chunk and builds the clip
 * at the first "data" chunk; input it does not accept gives null. Write lays out a fixed 44-byte
 * header followed by the samples. Neither method keeps state between calls.
 */
using System.Buffers.Binary;

namespace SunnysideDays.Engine.Audio;

/// <summary>Reads and writes 16-bit PCM WAV files, the format of the game's sound assets.</summary>
public static class WavCodec
{
    public static AudioClip? Read(string name, ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            return null;
        int channels = 0, rate = 0, bits = 0, pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(pos + 4, 4));
            int body = pos + 8;
            // A negative size becomes the number of bytes left: -1 in a 1000-byte file with the
            // body at 44 gives 956.
            if (size < 0 || body + size > data.Length) size = data.Length - body;
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The format must come before the samples: with no "fmt " chunk read yet, bits is
                // still 0 and the result is null.
                if (bits != 16 || channels < 1 || rate < 1) return null;
                var bytes = data.Slice(body, size);
                // Halving rounds down, so an odd last byte is dropped.
                var pcm = new short[bytes.Length / 2];
                for (int i = 0; i < pcm.Length; i++)
                    pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.Slice(i * 2, 2));
                return new AudioClip(name, pcm, channels, rate);
            }
            // Chunks start on even offsets and the pad byte is not counted in the size, so a
            // 5-byte body moves the position on by 6.
            pos = body + size + (size & 1);
        }
        return null;
    }

    public static byte[] Write(AudioClip clip)
    {
        var pcm = clip.Pcm;
        int dataBytes = pcm.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // This size leaves out the first 8 bytes (the tag and the size itself), hence 44 - 8 = 36
        // plus the samples.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz in stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < pcm.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], pcm[i]);
        return bytes;
    }
}
