namespace Kestrova.Spades.Rules;

/// <summary>
/// The strong computer player. It decides from what its seat may know (its hand, the bids, who played which card and
/// the voids that showed) by playing sampled deals out with the table's scoring, on its own copies and with its own
/// random numbers: the table is only read, and its random stream is left untouched. Its scratch space is its own,
/// so one player serves one game at a time.
/// </summary>
public sealed class ExpertPlayer
{
    private readonly CardSearch _cards;
    private readonly BidSearch _bids;

    public ExpertPlayer(int seed) : this(seed, ExpertBudget.Standard)
    {
    }

    public ExpertPlayer(int seed, ExpertBudget budget)
    {
        var knowledge = new SeatKnowledge();
        var sampler = new DealSampler(new SearchRandom(seed));
        var value = new GameValue();
        _cards = new CardSearch(knowledge, sampler, value, budget);
        _bids = new BidSearch(knowledge, sampler, value, budget);
    }

    /// <summary>The bid for <paramref name="seat"/>, 0 (nil) to 13.</summary>
    public int ChooseBid(SpadesTable table, int seat) => _bids.Choose(table, seat);

    /// <summary>A legal card for <paramref name="seat"/> in the trick in progress.</summary>
    public Card ChooseCard(SpadesTable table, int seat) => _cards.Choose(table, seat);
}
