using System.Buffers.Binary;
using System.Text;

namespace Kestrova.Desktop.Tests.Audio;

/// <summary>A WAV file read back field by field, checked against its own length as any player would.</summary>
internal sealed record WavClip(string Riff, int RiffSize, string Wave, string Fmt, int FmtSize, short Format, short Channels,
    int SampleRate, int ByteRate, short BlockAlign, short BitsPerSample, string Data, int DataSize, short[] Samples)
{
    public const int HeaderSize = 44;

    public double Seconds => (double)Samples.Length / SampleRate;

    public static WavClip Read(byte[] bytes)
    {
        var span = bytes.AsSpan();
        var dataSize = BinaryPrimitives.ReadInt32LittleEndian(span[40..]);
        var samples = new short[Math.Max(0, Math.Min(dataSize, bytes.Length - HeaderSize) / 2)];
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(HeaderSize + 2 * i)..]);
        return new WavClip(
            Encoding.ASCII.GetString(span[..4]), BinaryPrimitives.ReadInt32LittleEndian(span[4..]),
            Encoding.ASCII.GetString(span[8..12]), Encoding.ASCII.GetString(span[12..16]),
            BinaryPrimitives.ReadInt32LittleEndian(span[16..]), BinaryPrimitives.ReadInt16LittleEndian(span[20..]),
            BinaryPrimitives.ReadInt16LittleEndian(span[22..]), BinaryPrimitives.ReadInt32LittleEndian(span[24..]),
            BinaryPrimitives.ReadInt32LittleEndian(span[28..]), BinaryPrimitives.ReadInt16LittleEndian(span[32..]),
            BinaryPrimitives.ReadInt16LittleEndian(span[34..]), Encoding.ASCII.GetString(span[36..40]), dataSize, samples);
    }

    /// <summary>Root mean square of a stretch of samples, as a fraction of full scale.</summary>
    public static double Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (var sample in samples) sum += (double)sample * sample;
        return Math.Sqrt(sum / Math.Max(samples.Length, 1)) / short.MaxValue;
    }

    /// <summary>How far a sample can stray from the straight line through the two before it.</summary>
    public static int LargestPredictionMiss(ReadOnlySpan<short> samples)
    {
        var largest = 0;
        for (var i = 2; i < samples.Length; i++) largest = Math.Max(largest, Math.Abs(samples[i] - 2 * samples[i - 1] + samples[i - 2]));
        return largest;
    }
}
