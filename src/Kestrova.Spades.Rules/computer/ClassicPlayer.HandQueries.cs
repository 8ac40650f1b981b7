namespace Kestrova.Spades.Rules;

// What the computer players ask of one seat's hand. Every scan keeps the first card met among equal numbers,
// so the hand order (Diamond, Club, Heart, Spade) settles ties.
public sealed partial class ClassicPlayer
{
    private const int AboveEveryCard = 15;

    public bool HasSuit(int index, Suit suit) => Hand(index).Has(suit);

    public bool HasSpade(int index) => HasSuit(index, Suit.Spade);

    /// <summary>True for an empty hand too.</summary>
    public bool HasAllSpade(int index)
    {
        var hand = Hand(index);
        return hand.CountOf(Suit.Spade) == hand.Count;
    }

    /// <summary>The seat's own number of cards of <paramref name="suit"/>.</summary>
    public int GetLeftCards(int index, Suit suit) => Hand(index).CountOf(suit);

    public bool HasSmallerThan(int index, Card card) => Hand(index).Lowest(card.CardSuit) is { } low && low.CardNumber < card.CardNumber;

    /// <summary>No card of <paramref name="card"/>'s suit in the hand is higher than it.</summary>
    public bool IsAllSmallerThan(int index, Card card) => Hand(index).Lowest(card.CardSuit, card.CardNumber + 1) is null;

    /// <summary>The seat cannot trump <paramref name="card"/>: no spade at all, or for a spade no higher spade.</summary>
    public bool IsAllSmallerThan2(int index, Card card) =>
        card.CardSuit == Suit.Spade ? IsAllSmallerThan(index, card) : !HasSpade(index);

    /// <summary>Every card, of any suit, is numbered above <paramref name="num"/>; true for an empty hand.</summary>
    public bool IsAllLargeThan(int index, int num)
    {
        foreach (var card in Hand(index))
            if (card.CardNumber <= num) return false;
        return true;
    }

    /// <summary>Whatever the seat plays beats <paramref name="card"/>; off a spade only numbers are compared.</summary>
    public bool IsAllLargerThan(int index, Card card)
    {
        if (GetAvailableMinCard(index, card.CardSuit) is not { } min) return false;
        if (card.CardSuit == Suit.Spade) return min.CardSuit == Suit.Spade && min.CardNumber > card.CardNumber;
        return min.CardSuit == Suit.Spade || min.CardNumber > card.CardNumber;
    }

    public bool HoldsCard(int index, Card card) => Hand(index).Contains(card);

    public Card? GetMinCardBySuit(int index, Suit suit) => Hand(index).Lowest(suit);

    public Card? GetMaxCardBySuit(int index, Suit suit) => Hand(index).Highest(suit);

    public Card? GetMaxSpade(int index) => Hand(index).Highest(Suit.Spade);

    /// <summary>The highest spade numbered at most <paramref name="condition"/>.</summary>
    public Card? GetMaxSpadeWith(int index, int condition) => Hand(index).Highest(Suit.Spade, condition);

    /// <summary>The highest card of the suit at most <paramref name="conditionNum"/> other than <paramref name="secondMax"/>, else the suit's Queen.</summary>
    public Card? GetSuitCardByNum(int index, Suit suit, int secondMax, int conditionNum)
    {
        var cards = Hand(index).OfSuit(suit);
        if (secondMax is >= 2 and <= 14) cards.Remove(new Card(suit, secondMax));
        if (cards.Highest(suit, conditionNum) is { } best) return best;
        var queen = new Card(suit, 12);
        return Hand(index).Contains(queen) ? queen : null;
    }

    /// <summary>The highest card numbered at most <paramref name="range"/>, legal ones only when <paramref name="valide"/>.</summary>
    public Card? GetMaxInAll(int index, int range, bool valide)
    {
        Card? max = null;
        var number = 0;
        foreach (var card in Hand(index))
        {
            if (card.CardNumber > range || card.CardNumber <= number) continue;
            if (!valide || _table.IsValide(card, index)) (max, number) = (card, card.CardNumber);
        }
        return max;
    }

    public Card? GetMinInAllExceptSpade(int index)
    {
        Card? min = null;
        var number = AboveEveryCard;
        foreach (var card in Hand(index))
            if (card.CardSuit != Suit.Spade && card.CardNumber < number) (min, number) = (card, card.CardNumber);
        return min;
    }

    public Card? GetMaxInAllExceptSpade(int index)
    {
        Card? max = null;
        var number = 0;
        foreach (var card in Hand(index))
            if (card.CardSuit != Suit.Spade && card.CardNumber > number) (max, number) = (card, card.CardNumber);
        return max;
    }

    /// <summary>
    /// The lowest card the seat can play, preferring <paramref name="suit"/>, then any non-spade below it, then any legal
    /// card below that. Each stage only takes a card strictly below the running threshold.
    /// </summary>
    public Card? GetAvailableMinCard(int index, Suit suit)
    {
        var hand = Hand(index);
        var threshold = AboveEveryCard;
        Card? candidate = null;
        foreach (var card in hand)
            if (card.CardSuit == suit && card.CardNumber < threshold) (candidate, threshold) = (card, card.CardNumber);
        if (candidate is { } inSuit && _table.IsValide(inSuit, index)) return inSuit;

        foreach (var card in hand)
            if (card.CardSuit != Suit.Spade && card.CardNumber < threshold) (candidate, threshold) = (card, card.CardNumber);
        if (candidate is { } offSpade && _table.IsValide(offSpade, index)) return offSpade;

        Card? legal = null;
        foreach (var card in hand)
            if (card.CardNumber < threshold && _table.IsValide(card, index)) (legal, threshold) = (card, card.CardNumber);
        return legal ?? _table.GetMinInAll(index, true);
    }

    /// <summary>The lowest legal card; <paramref name="card"/> plays no part.</summary>
    public Card? GetSmallerCardInHand(int index, Card? card) => _table.GetMinInAll(index, true);

    /// <summary>The cheapest card that beats <paramref name="card"/>, else a low one. Only asked while following.</summary>
    public Card? GetLargerCardInHand(int index, Card card)
    {
        var led = _table.currentRound.Count > 0 ? _table.currentRound[0].CardSuit : card.CardSuit;
        var hand = Hand(index);
        if (HasSuit(index, led))
        {
            LogDebug("GetLargerCardInHand: follows suit");
            if (card.CardSuit == led && hand.Lowest(led, card.CardNumber + 1) is { } higher) return higher;
            return GetMinCardBySuit(index, led);
        }
        LogDebug("GetLargerCardInHand: void in the led suit");
        if (hand.Lowest(card.CardSuit, card.CardNumber + 1) is { } over) return over;
        if (card.CardSuit != Suit.Spade && GetMinCardBySuit(index, Suit.Spade) is { } trump) return trump;
        return _table.GetMinInAll(index, false);
    }

    /// <summary>The highest card that beats <paramref name="card"/>, else a high one.</summary>
    public Card? GetLargerCardInHandMax(int index, Card card)
    {
        var top = GetMaxCardBySuit(index, card.CardSuit);
        if (top is { } t && t.CardNumber > card.CardNumber) return t;
        if (card.CardSuit != Suit.Spade && HighestLegalSpade(index) is { } trump) return trump;
        return top ?? GetMaxInAll(index, AboveEveryCard, false);
    }

    private Card? HighestLegalSpade(int index)
    {
        var spades = Hand(index).OfSuit(Suit.Spade);
        Card? max = null;
        foreach (var card in spades)
            if (_table.IsValide(card, index)) max = card;
        return max;
    }

    /// <summary>The lowest card of <paramref name="suit"/> numbered at least <paramref name="atLeast"/>.</summary>
    private Card? LowestOf(int index, Suit suit, int atLeast) => Hand(index).Lowest(suit, atLeast);

    /// <summary>The highest card of <paramref name="suit"/> numbered at most <paramref name="atMost"/>.</summary>
    private Card? HighestOf(int index, Suit suit, int atMost) => Hand(index).Highest(suit, atMost);
}
