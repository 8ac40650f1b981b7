namespace Kestrova.Spades.Rules;

/// <summary>
/// What each choice of one decision was worth on the same sampled deals: <see cref="Values"/>[choice][sample], in
/// points to the deciding seat as the Expert counts them. Cards are given by their index, bids by their number.
/// </summary>
public sealed record SampledValues(IReadOnlyList<int> Choices, IReadOnlyList<double[]> Values)
{
    public int Samples => Values.Count == 0 ? 0 : Values[0].Length;

    public double Mean(int choice) => Values[choice].Average();
}
