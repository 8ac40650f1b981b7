namespace Kestrova.Spades.Rules;

// The table's questions about its cards that the players and the turn loop ask too.
public sealed partial class SpadesTable
{
    private const int AboveEveryNumber = 15;

    /// <summary>The lowest card of the seat's hand, or its lowest legal card; the first met wins a tie.</summary>
    public Card? GetMinInAll(int index, bool valide)
    {
        Card? min = null;
        var number = AboveEveryNumber;
        foreach (var card in playerOrder[index].hand)
        {
            if (valide && !IsValide(card, index)) continue;
            if (card.CardNumber < number) (min, number) = (card, card.CardNumber);
        }
        return min;
    }

    /// <summary>The card now winning the trick: the highest spade if one was played, else the highest of the led suit.</summary>
    public Card? GetMaxTableCard() => currentRound.Count == 0 ? null : currentRound[TrickWinner.Position(currentRound)];
}
