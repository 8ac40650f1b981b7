namespace Kestrova.Spades.Rules;

/// <summary>
/// The strong computer player. It decides from what its seat may know (its hand, the bids, who played which card and
/// the voids that showed) by playing sampled deals out with the table's scoring, on its own copies and with its own
/// random numbers: the table is only read, and its random stream is left untouched. Its scratch space is its own,
/// so one player serves one table.
/// </summary>
public sealed class ExpertPlayer : IComputerPlayer
{
    private readonly TableView _table;
    private readonly CardSearch _cards;
    private readonly BidSearch _bids;

    public ExpertPlayer(TableView table, int seed) : this(table, seed, ExpertBudget.Standard)
    {
    }

    public ExpertPlayer(TableView table, int seed, ExpertBudget budget)
    {
        _table = table;
        var knowledge = new SeatKnowledge();
        var sampler = new DealSampler(new SearchRandom(seed));
        var value = new GameValue();
        _cards = new CardSearch(knowledge, sampler, value, budget);
        _bids = new BidSearch(knowledge, sampler, value, budget);
    }

    /// <summary>The bid for <paramref name="seat"/>, 0 (nil) to 13.</summary>
    public int ChooseBid(int seat) => _bids.Choose(_table, seat);

    public void ChooseBids(int seats, Span<int> bids)
    {
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
            if ((seats & (1 << seat)) != 0) bids[seat] = ChooseBid(seat);
    }

    /// <summary>A legal card for <paramref name="seat"/> in the trick in progress.</summary>
    public Card ChooseCard(int seat) => _cards.Choose(_table, seat);

    Card? IComputerPlayer.ChooseCard(int seat) => ChooseCard(seat);
}
