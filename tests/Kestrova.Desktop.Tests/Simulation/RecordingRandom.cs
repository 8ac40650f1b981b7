/*
 * Wraps SeededRandomSource and passes each call straight through, so recording does not alter the
 * values a game receives.
 */
using System.Globalization;

namespace Kestrova.Desktop.Tests.Simulation;

/// <summary>A seeded source that writes down every draw: its kind, bounds and value, one line each.</summary>
internal sealed class RecordingRandom(int seed) : IRandomSource
{
    private readonly SeededRandomSource _inner = new(seed);

    public List<string> Draws { get; } = [];

    public int Range(int minInclusive, int maxExclusive)
    {
        var value = _inner.Range(minInclusive, maxExclusive);
        // Range(0, 52) returning 17 adds "int 0 52 17".
        Draws.Add(string.Create(CultureInfo.InvariantCulture, $"int {minInclusive} {maxExclusive} {value}"));
        return value;
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        var value = _inner.Range(minInclusive, maxInclusive);
        // The R format and invariant culture keep floats exact and independent of the machine's
        // locale.
        Draws.Add(string.Create(CultureInfo.InvariantCulture, $"float {minInclusive:R} {maxInclusive:R} {value:R}"));
        return value;
    }
}
