namespace Kestrova.Spades.Rules;

/// <summary>
/// The Expert's own estimate of a decision's choices, every choice played out on the same sampled deals of the cards
/// its seat has not seen, with the playout rules and the game's value its search uses. It reads the table only as the
/// seat may know it, and draws from its own random numbers, so one seed gives the same samples for the same knowledge.
/// A card's samples are weighed by how well they fit the bids placed, as the card search weighs them; a bid's count
/// alike, as the bid search counts them.
/// </summary>
public sealed class ExpertEstimate(int seed)
{
    private readonly SeatKnowledge _knowledge = new();
    private readonly DealSampler _sampler = new(new SearchRandom(seed));
    private readonly GameValue _value = new();

    /// <summary>Every bid from nil to 13 for <paramref name="seat"/>; seats yet to bid are given their sampled hand's quick count.</summary>
    public SampledValues Bids(TableView table, int seat, int samples, CancellationToken stop)
    {
        Read(table, seat);
        var quick = BidEstimate.Of(_knowledge.Root.Hands[seat]);
        var choices = Enumerable.Range(0, SpadesTable.HandSize + 1).ToArray();
        var values = Table(choices.Length, samples);
        var weights = new double[samples];
        Array.Fill(weights, 1.0);
        for (var sample = 0; sample < samples; sample++)
        {
            stop.ThrowIfCancellationRequested();
            var dealt = _knowledge.Root;
            _sampler.Deal(ref dealt, _knowledge);
            dealt.Bids[seat] = quick;
            BidEstimate.FillMissing(ref dealt);
            for (var i = 0; i < choices.Length; i++)
            {
                var line = dealt;
                line.Bids[seat] = choices[i];
                PlayoutPolicy.Finish(ref line);
                values[i][sample] = _value.Of(line, seat);
            }
        }
        return new SampledValues(choices, values, weights);
    }

    /// <summary>Each legal card of <paramref name="seat"/>, one of each run that plays alike (its lowest), in suit order.</summary>
    public SampledValues Cards(TableView table, int seat, int samples, CancellationToken stop)
    {
        Read(table, seat);
        var choices = Distinct(_knowledge.Root.Legal(seat));
        // A card that is the only choice needs no estimate.
        var values = Table(choices.Length, choices.Length < 2 ? 0 : samples);
        var weights = new double[values[0].Length];
        for (var sample = 0; sample < weights.Length; sample++)
        {
            stop.ThrowIfCancellationRequested();
            var dealt = _knowledge.Root;
            _sampler.Deal(ref dealt, _knowledge);
            weights[sample] = BidLikelihood.Of(dealt, _knowledge);
            BidEstimate.FillMissing(ref dealt);
            for (var i = 0; i < choices.Length; i++)
            {
                var line = dealt;
                line.Play(choices[i]);
                PlayoutPolicy.Finish(ref line);
                values[i][sample] = _value.Of(line, seat);
            }
        }
        return new SampledValues(choices, values, weights);
    }

    /// <summary>
    /// The choice among <paramref name="values"/> that <paramref name="card"/> plays as: itself, or the lowest card of
    /// its run; −1 when no legal card of its suit lies at or below it.
    /// </summary>
    public static int ChoiceOf(SampledValues values, Card card)
    {
        var found = -1;
        for (var i = 0; i < values.Choices.Count; i++)
        {
            var choice = values.Choices[i];
            if (Suits.SuitOf(choice) == (int)card.CardSuit && choice <= card.Index) found = i;
        }
        return found;
    }

    private void Read(TableView table, int seat)
    {
        _knowledge.Read(table, seat);
        _value.Read(table);
    }

    /// <summary>The lowest card of each run of <paramref name="legal"/> that plays alike, in suit order, as the card search takes them.</summary>
    private int[] Distinct(ulong legal)
    {
        var choices = new List<int>(SpadesTable.HandSize);
        for (var cards = _knowledge.RunLeaders(legal); cards != 0; cards &= cards - 1) choices.Add(Suits.Lowest(cards));
        return [.. choices];
    }

    private static double[][] Table(int choices, int samples)
    {
        var values = new double[choices][];
        for (var i = 0; i < choices; i++) values[i] = new double[samples];
        return values;
    }
}
