/*
 * Packs float samples into one array: a fixed 44-byte header, then two little-endian bytes per
 * sample at the rate set by Tape.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

namespace Kestrova.Desktop.Audio;

/// <summary>Writes 16-bit PCM mono WAV files, the one format every audio library reads from memory.</summary>
internal static class WavFile
{
    public const int HeaderSize = 44;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] Encode(ReadOnlySpan<float> samples)
    {
        const short channels = 1, bitsPerSample = 16, blockAlign = channels * bitsPerSample / 8;
        var dataSize = samples.Length * blockAlign;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        // The RIFF size leaves out the eight bytes of the tag and of this field: one second of
        // sound has 88200 data bytes, so 88236 is written.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Tape.Rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Tape.Rate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], bitsPerSample);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);

        var data = span[HeaderSize..];
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping comes before the cast, so a sample beyond full scale flattens instead of
            // wrapping to the other sign: 1.5 becomes 32767 and -1.5 becomes -32767.
            var value = (short)Math.Clamp(Math.Round(samples[i] * short.MaxValue), -short.MaxValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], value);
        }

        return bytes;
    }
}
