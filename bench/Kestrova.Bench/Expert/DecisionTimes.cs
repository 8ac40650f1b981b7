/*
 * Gathers decision times and, when asked for text, sorts them in place and reads the figures off
 * the sorted list.
 */
namespace Kestrova.Bench.Expert;

/// <summary>Decision times in milliseconds, for the median and the 99th percentile.</summary>
internal sealed class DecisionTimes
{
    private readonly List<double> _times = [];

    public void Add(double milliseconds) => _times.Add(milliseconds);

    public override string ToString()
    {
        if (_times.Count == 0) return "none";
        _times.Sort();
        return $"median {At(0.5):0.00} ms, p99 {At(0.99):0.00} ms, max {_times[^1]:0.00} ms over {_times.Count}";
    }

    /// <summary>
    /// Needs the list sorted: 0.5 of 200 times gives index 100, and the cap keeps a quantile of 1
    /// inside the list.
    /// </summary>
    private double At(double quantile) => _times[Math.Min(_times.Count - 1, (int)(quantile * _times.Count))];
}
