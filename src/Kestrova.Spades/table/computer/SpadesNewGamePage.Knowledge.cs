namespace Kestrova.Spades;

// The card-knowledge queries the table itself needs; the computer players build on them.
public sealed partial class SpadesNewGamePage
{
    private static readonly Suit[] SortOrder = [Suit.Spade, Suit.Heart, Suit.Club, Suit.Diamond];
    private static readonly Comparison<PokerCard> ByNumberDescending = MyCompare;

    /// <summary>Higher numbers first.</summary>
    public static int MyCompare(PokerCard x, PokerCard y) => y.CardNumber.CompareTo(x.CardNumber);

    /// <summary>Sorts each suit's unplayed cards highest first, so element 0 is the best one left.</summary>
    public void CalculateMax()
    {
        foreach (var suit in SortOrder)
            if (leftList.TryGetValue(suit, out var cards)) cards.Sort(ByNumberDescending);
    }

    /// <summary>The lowest card of the seat's hand, or its lowest legal card; the first met wins a tie.</summary>
    public PokerCard? GetMinInAll(int index, bool valide)
    {
        PokerCard? min = null;
        foreach (var card in playerOrder[index].hand)
        {
            if (valide && !IsValide(card, index)) continue;
            if (min is null || card.CardNumber < min.CardNumber) min = card;
        }
        return min;
    }

    /// <summary>The card now winning the trick: the highest spade if one was played, else the highest of the led suit.</summary>
    public PokerCard? GetMaxTableCard()
    {
        if (currentRound.Count == 0) return null;
        var suit = currentRound.Exists(static c => c.CardSuit == Suit.Spade) ? Suit.Spade : currentRound[0].CardSuit;
        PokerCard? max = null;
        foreach (var card in currentRound)
            if (card.CardSuit == suit && (max is null || card.CardNumber > max.CardNumber)) max = card;
        return max;
    }
}
