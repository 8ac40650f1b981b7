namespace Kestrova.Spades.Rules;

/// <summary>
/// What the classic computer rules would choose for the human seat. It works on a copy of the table with a random
/// source of its own, so asking changes nothing in the game, draws nothing from its random stream and tells no
/// listener; the same position always gets the same answer.
/// </summary>
public sealed class RulesHint
{
    private const int Human = 0;
    private const int Seed = 1;

    private readonly SeededRandomSource _random = new(Seed);
    private readonly SpadesTable _copy;
    private readonly ClassicPlayer _rules;

    public RulesHint()
    {
        _copy = new SpadesTable(false, _random);
        _rules = new ClassicPlayer(_copy.View, _random);
    }

    /// <summary>The bid the rules give seat 0 for the hand it holds in <paramref name="table"/>.</summary>
    public int Bid(SpadesTable table)
    {
        Take(table);
        // The rules add up a bid from nothing, for every seat as it would be bid afresh.
        foreach (var seat in _copy.playerOrder) seat.bid = 0;
        Span<int> bids = stackalloc int[SpadesTable.SeatCount];
        _rules.ChooseBids((1 << SpadesTable.SeatCount) - 1, bids);
        return bids[Human];
    }

    /// <summary>The card the rules would play for seat 0 now, or none when it holds no legal card.</summary>
    public Card? Card(SpadesTable table)
    {
        Take(table);
        // The rules answer a card they may not play now and then; the hint never shows one.
        return _rules.PlayCard(Human) is { } card && _copy.IsValide(card, Human) ? card : _copy.GetMinInAll(Human, true);
    }

    private void Take(SpadesTable table)
    {
        _random.Reseed(Seed);
        _copy.CopyFrom(table);
    }
}
