namespace Kestrova.Spades.Rules;

/// <summary>One partnership's result for a deal: trick points, nil score, new bags, and the tricks against the bid it counts.</summary>
public readonly record struct PairScore(int Points, int NilScore, int Bags, int Tricks, int Bid)
{
    /// <summary>"tricks/bid", as the result panel shows it.</summary>
    public string TricksText => $"{Tricks}/{Bid}";
}
