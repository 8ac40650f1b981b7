using System.Diagnostics;

namespace Kestrova.Bench.Expert.Baseline;

/// <summary>The end of a search's time, from the budget's limit; an infinite limit never runs out.</summary>
internal readonly struct SearchClock
{
    private readonly long _end;

    public SearchClock(double limitMs) =>
        _end = double.IsPositiveInfinity(limitMs) ? long.MaxValue : Stopwatch.GetTimestamp() + (long)(limitMs * Stopwatch.Frequency / 1000);

    public bool IsOut => _end != long.MaxValue && Stopwatch.GetTimestamp() >= _end;
}
