/*
 * Stores samples in an array sized once and works out statistics from the filled part on request.
 * An empty set gives 0 for every figure.
 */
namespace Kestrova.Bench.Main;

/// <summary>Per-frame figures gathered into preallocated buffers, so measuring allocates nothing itself.</summary>
public sealed class FrameSamples(int capacity)
{
    private readonly double[] _values = new double[capacity];

    public int Count { get; private set; }

    public void Add(double value)
    {
        // Samples past the capacity are dropped.
        if (Count < _values.Length) _values[Count++] = value;
    }

    public double Percentile(double p)
    {
        if (Count == 0) return 0;
        // Sorts a copy, which allocates, so percentiles belong after the measured loop.
        var sorted = _values[..Count];
        Array.Sort(sorted);
        // Nearest rank: for 10 samples, 0.5 gives index 4 and 0.95 gives index 9.
        return sorted[Math.Min(Count - 1, Math.Max(0, (int)Math.Ceiling(p * Count) - 1))];
    }

    public double Max
    {
        get
        {
            var max = 0.0;
            for (var i = 0; i < Count; i++) max = Math.Max(max, _values[i]);
            return max;
        }
    }

    /// <summary>The share of samples above zero.</summary>
    public double NonZeroShare
    {
        get
        {
            if (Count == 0) return 0;
            var n = 0;
            for (var i = 0; i < Count; i++) if (_values[i] > 0) n++;
            return n / (double)Count;
        }
    }
}
