namespace Kestrova.Spades.Rules;

/// <summary>
/// What each choice of one decision was worth on the same sampled deals: <see cref="Values"/>[choice][sample], in
/// points to the deciding seat as the Expert counts them, each sample counted by its <see cref="Weights"/>[sample]
/// (how well the deal fits the bids placed, as the Expert's card search weighs it). Cards are given by their index,
/// bids by their number.
/// </summary>
public sealed record SampledValues(IReadOnlyList<int> Choices, IReadOnlyList<double[]> Values, double[] Weights)
{
    private const double Z95 = 1.96;

    public int Samples => Weights.Length;

    /// <summary>The weighted mean of a choice's values, as the Expert ranks its choices.</summary>
    public double Mean(int choice)
    {
        double total = 0, weights = 0;
        for (var s = 0; s < Samples; s++)
        {
            total += Weights[s] * Values[choice][s];
            weights += Weights[s];
        }
        return weights > 0 ? total / weights : 0;
    }

    /// <summary>
    /// How much more <paramref name="better"/> is worth than <paramref name="worse"/>: the weighted mean of the paired
    /// differences, and the half-width of its 95 % interval over the samples' effective number.
    /// </summary>
    public (double Mean, double Margin) Difference(int better, int worse)
    {
        double sum = 0, weights = 0, squaredWeights = 0;
        for (var s = 0; s < Samples; s++)
        {
            sum += Weights[s] * (Values[better][s] - Values[worse][s]);
            weights += Weights[s];
            squaredWeights += Weights[s] * Weights[s];
        }
        if (weights <= 0) return (0, 0);
        var mean = sum / weights;
        var effective = weights * weights / squaredWeights;
        if (effective <= 1) return (mean, 0);
        var spread = 0.0;
        for (var s = 0; s < Samples; s++)
        {
            var d = Values[better][s] - Values[worse][s] - mean;
            spread += Weights[s] * d * d;
        }
        var variance = spread / weights * effective / (effective - 1);
        return (mean, Z95 * Math.Sqrt(variance / effective));
    }
}
