using System.Runtime.CompilerServices;

namespace Kestrova.Desktop.Audio;

/// <summary>
/// A small mono room: parallel damped combs into series all-passes (the Schroeder/Freeverb shape). It works a block
/// at a time, one line after another, so each line's state stays in registers; the lines keep their state between
/// blocks.
/// </summary>
internal sealed class Reverb
{
    private const float Feedback = 0.8f;
    private const float Damping = 0.3f;
    private const float AllPassFeedback = 0.5f;

    private static readonly int[] CombLengths = [1116, 1277, 1422, 1557];
    private static readonly int[] AllPassLengths = [556, 441];

    private readonly Line[] _combs = CombLengths.Select(n => new Line(n)).ToArray();
    private readonly Line[] _allPasses = AllPassLengths.Select(n => new Line(n)).ToArray();

    /// <summary>Writes the room's answer to <paramref name="dry"/> into <paramref name="wet"/> (same length).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(ReadOnlySpan<float> dry, Span<float> wet)
    {
        wet.Clear();
        var scale = 1f / _combs.Length;
        foreach (var comb in _combs)
        {
            var buffer = comb.Buffer;
            int at = comb.At;
            var low = comb.Low;
            for (var i = 0; i < dry.Length; i++)
            {
                var delayed = buffer[at];
                low = delayed + Damping * (low - delayed);
                buffer[at] = dry[i] + Feedback * low;
                if (++at == buffer.Length) at = 0;
                wet[i] += scale * delayed;
            }

            comb.At = at;
            comb.Low = low;
        }

        foreach (var allPass in _allPasses)
        {
            var buffer = allPass.Buffer;
            var at = allPass.At;
            for (var i = 0; i < wet.Length; i++)
            {
                var delayed = buffer[at];
                buffer[at] = wet[i] + AllPassFeedback * delayed;
                wet[i] = delayed - AllPassFeedback * buffer[at];
                if (++at == buffer.Length) at = 0;
            }

            allPass.At = at;
        }
    }

    private sealed class Line(int length)
    {
        public float[] Buffer { get; } = new float[length];
        public int At { get; set; }
        public float Low { get; set; }
    }
}
