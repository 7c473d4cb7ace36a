/*
 * Builds a complete WAV file in one array sized up front: header fields go to fixed offsets, then
 * the samples follow from byte 44. Sizes and rates in the header are derived from the sound's
 * sample count, channels and sample rate.
 */
using System.Buffers.Binary;

namespace Bitewater.Engine.Audio;

/// <summary>Writes 16-bit PCM WAV: the 44-byte RIFF header, then the little-endian samples.</summary>
public static class WavEncoder
{
    public const int HeaderSize = 44;

    public static byte[] Encode(SoundData sound)
    {
        int dataBytes = sound.Samples.Length * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        Span<byte> s = bytes;
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out the first 8 bytes, so 44 - 8 = 36 plus the data; 100 samples
        // give 236.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)sound.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sound.SampleRate);
        // Bytes per second: 44100 Hz in stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sound.SampleRate * sound.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(sound.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < sound.Samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderSize + i * 2)..], sound.Samples[i]);
        }

        return bytes;
    }
}
