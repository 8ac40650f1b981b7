using System.Globalization;

namespace Kestrova.Desktop.Simulation;

/// <summary>
/// A mean with the half-width of its 95 % confidence interval, by the normal approximation: 1.96 standard errors.
/// One sample has no spread to measure, so no margin.
/// </summary>
public sealed record Interval(double Mean, double? Margin)
{
    private const double Z95 = 1.96;

    public static Interval Of(IReadOnlyList<double> samples)
    {
        var n = samples.Count;
        if (n == 0) return new Interval(0, null);
        var mean = samples.Average();
        if (n == 1) return new Interval(Round(mean), null);
        var variance = samples.Sum(s => (s - mean) * (s - mean)) / (n - 1);
        return new Interval(Round(mean), Round(Z95 * Math.Sqrt(variance / n)));
    }

    /// <summary>"52.3 ± 2.1", scaled by <paramref name="scale"/> (100 for a share in per cent).</summary>
    public string ToText(double scale = 1) => Margin is { } margin
        ? string.Create(CultureInfo.InvariantCulture, $"{Mean * scale:0.0} ± {margin * scale:0.0}")
        : string.Create(CultureInfo.InvariantCulture, $"{Mean * scale:0.0} ± n/a");

    private static double Round(double value) => Math.Round(value, 4);
}
