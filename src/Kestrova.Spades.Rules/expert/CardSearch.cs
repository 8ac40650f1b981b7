namespace Kestrova.Spades.Rules;

/// <summary>
/// The Expert's card: each distinct legal card is played out on the same sampled deals of the unseen cards, every
/// seat then following the playout rules, and the card whose deals end best for its side on average is kept. Each deal
/// counts as much as it fits the bids placed, so the hands the bids suggest weigh most.
/// </summary>
internal sealed class CardSearch(SeatKnowledge knowledge, DealSampler sampler, GameValue value, ExpertBudget budget)
{
    private readonly int[] _candidates = new int[SpadesTable.HandSize];
    private readonly double[] _totals = new double[SpadesTable.HandSize];

    public Card Choose(TableView table, int seat)
    {
        knowledge.Read(table, seat);
        value.Read(table);
        var count = FindCandidates(seat);
        if (count == 0) throw new InvalidOperationException($"Seat {seat} has no card to play.");
        if (count > 1) Search(seat, count);
        var best = 0;
        for (var i = 1; i < count; i++)
            if (_totals[i] > _totals[best]) best = i;
        return Card.FromIndex(_candidates[best]);
    }

    private void Search(int seat, int count)
    {
        Array.Clear(_totals);
        var clock = new SearchClock(budget.TimeLimitMs);
        for (var sample = 0; sample < budget.PlaySamples; sample++)
        {
            var dealt = knowledge.Root;
            sampler.Deal(ref dealt, knowledge);
            var weight = BidLikelihood.Of(dealt, knowledge);
            BidEstimate.FillMissing(ref dealt);
            for (var i = 0; i < count; i++)
            {
                var line = dealt;
                line.Play(_candidates[i]);
                PlayoutPolicy.Finish(ref line);
                _totals[i] += weight * value.Of(line, seat);
            }
            if (clock.IsOut) return;
        }
    }

    /// <summary>
    /// The legal cards, one of each run that plays alike (no unseen card and none on the table between them), suit by
    /// suit with spades last and low cards first, so that equal outcomes keep the cheaper card. A partner's card that
    /// is sure to win is never overtaken.
    /// </summary>
    private int FindCandidates(int seat)
    {
        var root = knowledge.Root;
        var legal = root.Legal(seat);
        if (PartnerSurelyWins(seat))
        {
            var under = legal & ~Suits.Beating(legal, root.Best);
            if (under != 0) legal = under;
        }
        var count = 0;
        for (var cards = knowledge.RunLeaders(legal); cards != 0; cards &= cards - 1) _candidates[count++] = Suits.Lowest(cards);
        return count;
    }

    /// <summary>Team play: the partner (not an intact nil) is winning, and no seat still to play may hold a card that beats it.</summary>
    private bool PartnerSurelyWins(int seat)
    {
        var root = knowledge.Root;
        var partner = (seat + 2) % SpadesTable.SeatCount;
        if (!root.Team || root.Played == 0 || root.BestSeat != partner || root.IsIntactNil(partner)) return false;
        for (var k = root.Played + 1; k < SpadesTable.SeatCount; k++)
        {
            var later = (root.Leader + k) % SpadesTable.SeatCount;
            var possible = knowledge.Unseen;
            for (var suit = 0; suit < 4; suit++)
                if ((knowledge.Voids[later] & (1 << suit)) != 0) possible &= ~Suits.Of(suit);
            if (Suits.Beating(possible, root.Best) != 0) return false;
        }
        return true;
    }
}
