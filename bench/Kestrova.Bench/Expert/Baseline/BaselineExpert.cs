namespace Kestrova.Bench.Expert.Baseline;

/// <summary>
/// The Expert as it played before it read the bids into its samples: a fixed sparring partner for duplicate matches,
/// so the game's Expert can change and still be measured against the same opponent. Seeing every card, it is the
/// yardstick above: the same search of its cards on the one true deal, which no seat in a game may know.
/// </summary>
public sealed class BaselineExpert : IComputerPlayer
{
    /// <summary>The budget it was measured with: 800 deals a card, 500 a bid, 40 ms at most.</summary>
    public static readonly ExpertBudget Budget = new(800, 500, 40);

    private readonly TableView _table;
    private readonly CardSearch _cards;
    private readonly BidSearch _bids;

    public BaselineExpert(TableView table, int seed, bool seesAll = false)
    {
        _table = table;
        var knowledge = new SeatKnowledge(seesAll);
        var sampler = new DealSampler(new SearchRandom(seed));
        var value = new GameValue();
        // Every sample of a deal seen whole is the deal itself. Its bids stay sampled: a bid fitted to one playout of
        // the true deal leaves no room for the other seats playing better than the playout rules.
        _cards = new CardSearch(knowledge, sampler, value, seesAll ? new ExpertBudget(1, 1, double.PositiveInfinity) : Budget);
        _bids = new BidSearch(seesAll ? new SeatKnowledge(false) : knowledge, sampler, value, Budget);
    }

    public void ChooseBids(int seats, Span<int> bids)
    {
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
            if ((seats & (1 << seat)) != 0) bids[seat] = _bids.Choose(_table, seat);
    }

    public Card? ChooseCard(int seat) => _cards.Choose(_table, seat);
}
