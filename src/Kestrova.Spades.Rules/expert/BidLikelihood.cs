namespace Kestrova.Spades.Rules;

/// <summary>
/// How well a sampled deal fits the bids the other seats placed: each seat's whole hand (what it holds in the sample and
/// what it has played) is given its quick count, and a bid far from that count makes the deal less likely, so a seat
/// that bid 5 rarely gets a hand of nothing. A nil fits any hand the quick count puts at two tricks or fewer.
/// </summary>
internal static class BidLikelihood
{
    /// <summary>How far, in tricks, a seat's bid strays from its hand's quick count as a rule.</summary>
    private const double Spread = 0.9;
    private const int NilCount = 2;

    private static readonly double[] ByDistance = Table();

    /// <summary>The weight of <paramref name="dealt"/>, 1 when every placed bid is its hand's count.</summary>
    public static double Of(in DealState dealt, SeatKnowledge knowledge)
    {
        var weight = 1.0;
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
        {
            var bid = knowledge.Root.Bids[seat];
            if (seat == knowledge.Seat || bid == DealState.NoBid || knowledge.PlayedBy[seat] == 0 && knowledge.HandSizes[seat] < SpadesTable.HandSize) continue;
            var count = BidEstimate.Of(dealt.Hands[seat] | knowledge.PlayedBy[seat]);
            var distance = bid == 0 ? Math.Max(0, count - NilCount) : Math.Abs(count - bid);
            weight *= ByDistance[Math.Min(distance, ByDistance.Length - 1)];
        }
        return weight;
    }

    private static double[] Table()
    {
        var table = new double[SpadesTable.HandSize + 1];
        for (var d = 0; d < table.Length; d++) table[d] = Math.Exp(-d * d / (2 * Spread * Spread));
        return table;
    }
}
