namespace Kestrova.Bench.Expert;

/// <summary>Points per deal ahead, one figure per seed, with its mean and a 95 % interval over the seeds.</summary>
internal sealed class Margin
{
    private readonly List<double> _perSeed = [];

    public void Add(double pointsPerDeal) => _perSeed.Add(pointsPerDeal);

    public override string ToString()
    {
        if (_perSeed.Count < 2) return "none";
        var mean = _perSeed.Average();
        var variance = _perSeed.Sum(x => (x - mean) * (x - mean)) / (_perSeed.Count - 1);
        var half = 1.96 * Math.Sqrt(variance / _perSeed.Count);
        return $"{Signed(mean)} points a deal ahead (95 % interval {Signed(mean - half)} to {Signed(mean + half)}, {_perSeed.Count} seeds)";
    }

    private static string Signed(double value) => Math.Round(value, 2) == 0 ? "0.00" : value.ToString("+0.00;-0.00");
}
