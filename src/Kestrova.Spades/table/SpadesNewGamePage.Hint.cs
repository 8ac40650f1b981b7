namespace Kestrova.Spades;

// What the classic rules would choose for the human, asked of a copy of the table so the game itself is untouched.
public sealed partial class SpadesNewGamePage
{
    private readonly RulesHint _hint = new();

    /// <summary>The bid the rules give the human's hand.</summary>
    public int HintBid() => _hint.Bid(Rules);

    /// <summary>The human's card the rules would play now, or none.</summary>
    public PokerCard? HintCard() => ViewOf(_hint.Card(Rules), 0);
}
