/*
 * Lays out a fixed 44-byte header field by field, little-endian, then appends the clip's float
 * samples as signed 16-bit values in the order they come.
 */
using System.Buffers.Binary;

namespace Zandrivel.Engine.RaylibBackend;

/// <summary>A clip as a 16-bit PCM WAV file in memory, the form the window library streams loops from.</summary>
public static class WaveFile
{
    private const int HeaderSize = 44;

    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Samples;
        var bytes = new byte[HeaderSize + samples.Length * 2];
        var span = bytes.AsSpan();
        // Bytes in one sample across the channels: 2 for mono, 4 for stereo.
        var blockAlign = clip.Channels * 2;
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own tag and size field: two samples make 48 bytes, stored
        // as 40.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        // Clamping first keeps values beyond ±1 from overflowing the short; 1 becomes 32767, -1
        // becomes -32767, and 0.5 truncates to 16383.
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
        return bytes;
    }
}
