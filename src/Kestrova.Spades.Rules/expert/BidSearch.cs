namespace Kestrova.Spades.Rules;

/// <summary>
/// The Expert's bid: the hand is played out on sampled deals of the other 39 cards, once under nil (the partner
/// covering it in team play) and once under each bid near its quick count; the bid whose deals end best wins. Bids
/// worth about the same go to the lowest, and nil only when it is worth more and the deals make it often enough. Seats
/// yet to bid are given their sampled hand's quick count.
/// </summary>
internal sealed class BidSearch(SeatKnowledge knowledge, DealSampler sampler, GameValue value, ExpertBudget budget)
{
    private const int Spread = 2;
    private const int Nil = 0;
    /// <summary>Points a deal a lower bid may give up for the surer contract.</summary>
    private const double Margin = 3;
    /// <summary>
    /// The playouts' defenders press a nil less than real ones do, so a nil the samples make less often than this fails
    /// too often at the table, whatever its sampled worth; a partner who covers makes a team nil safer.
    /// </summary>
    private const double TeamNilChance = 0.65;
    private const double SoloNilChance = 0.8;

    private readonly double[] _totals = new double[SpadesTable.HandSize + 1];

    public int Choose(TableView table, int seat)
    {
        knowledge.Read(table, seat);
        value.Read(table);
        var quick = BidEstimate.Of(knowledge.Root.Hands[seat]);
        var low = Math.Max(1, quick - Spread);
        var high = Math.Min(SpadesTable.HandSize, quick + Spread);
        Array.Clear(_totals);
        var clock = new SearchClock(budget.TimeLimitMs);
        var sampled = 0;
        var nilsMade = 0;
        while (sampled < budget.BidSamples)
        {
            var dealt = knowledge.Root;
            sampler.Deal(ref dealt, knowledge);
            dealt.Bids[seat] = quick;
            BidEstimate.FillMissing(ref dealt);
            _totals[Nil] += PlayOut(dealt, seat, Nil, out var tricks);
            if (tricks == 0) nilsMade++;
            for (var bid = low; bid <= high; bid++) _totals[bid] += PlayOut(dealt, seat, bid, out _);
            sampled++;
            if (clock.IsOut) break;
        }
        var best = low;
        for (var bid = low + 1; bid <= high; bid++)
            if (_totals[bid] > _totals[best]) best = bid;
        if (_totals[Nil] > _totals[best] && nilsMade >= (knowledge.Root.Team ? TeamNilChance : SoloNilChance) * sampled) return Nil;
        for (var bid = low; bid < best; bid++)
            if (_totals[bid] >= _totals[best] - Margin * sampled) return bid;
        return best;
    }

    private double PlayOut(DealState dealt, int seat, int bid, out int tricks)
    {
        dealt.Bids[seat] = bid;
        PlayoutPolicy.Finish(ref dealt);
        tricks = dealt.Tricks[seat];
        return value.Of(dealt, seat);
    }
}
