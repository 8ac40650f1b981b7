namespace Kestrova.Spades;

// What the computer players ask of one seat's hand. Every scan keeps the first card met among equal numbers,
// so the hand order (Diamond, Club, Heart, Spade) settles ties.
public sealed partial class SpadesNewGamePage
{
    private const int AboveEveryCard = 15;

    public bool HasSuit(int index, Suit suit)
    {
        foreach (var card in playerOrder[index].hand)
            if (card.CardSuit == suit) return true;
        return false;
    }

    public bool HasSpade(int index) => HasSuit(index, Suit.Spade);

    /// <summary>True for an empty hand too.</summary>
    public bool HasAllSpade(int index)
    {
        foreach (var card in playerOrder[index].hand)
            if (card.CardSuit != Suit.Spade) return false;
        return true;
    }

    /// <summary>The seat's own number of cards of <paramref name="suit"/>.</summary>
    public int GetLeftCards(int index, Suit suit)
    {
        var count = 0;
        foreach (var card in playerOrder[index].hand)
            if (card.CardSuit == suit) count++;
        return count;
    }

    public bool HasSmallerThan(int index, PokerCard card)
    {
        foreach (var c in playerOrder[index].hand)
            if (c.CardSuit == card.CardSuit && c.CardNumber < card.CardNumber) return true;
        return false;
    }

    /// <summary>No card of <paramref name="card"/>'s suit in the hand is higher than it.</summary>
    public bool IsAllSmallerThan(int index, PokerCard card)
    {
        foreach (var c in playerOrder[index].hand)
            if (c.CardSuit == card.CardSuit && c.CardNumber > card.CardNumber) return false;
        return true;
    }

    /// <summary>The seat cannot trump <paramref name="card"/>: no spade at all, or for a spade no higher spade.</summary>
    public bool IsAllSmallerThan2(int index, PokerCard card) =>
        card.CardSuit == Suit.Spade ? IsAllSmallerThan(index, card) : !HasSpade(index);

    /// <summary>Every card, of any suit, is numbered above <paramref name="num"/>; true for an empty hand.</summary>
    public bool IsAllLargeThan(int index, int num)
    {
        foreach (var card in playerOrder[index].hand)
            if (card.CardNumber <= num) return false;
        return true;
    }

    /// <summary>Whatever the seat plays beats <paramref name="card"/>; off a spade only numbers are compared.</summary>
    public bool IsAllLargerThan(int index, PokerCard card)
    {
        var min = GetAvailableMinCard(index, card.CardSuit);
        if (min is null) return false;
        if (card.CardSuit == Suit.Spade) return min.CardSuit == Suit.Spade && min.CardNumber > card.CardNumber;
        return min.CardSuit == Suit.Spade || min.CardNumber > card.CardNumber;
    }

    public bool HoldsCard(int index, PokerCard card) => playerOrder[index].hand.Contains(card);

    public PokerCard? GetMinCardBySuit(int index, Suit suit) => LowestOf(index, suit, 0);

    public PokerCard? GetMaxCardBySuit(int index, Suit suit) => HighestOf(index, suit, AboveEveryCard);

    public PokerCard? GetMaxSpade(int index) => HighestOf(index, Suit.Spade, AboveEveryCard);

    /// <summary>The highest spade numbered at most <paramref name="condition"/>.</summary>
    public PokerCard? GetMaxSpadeWith(int index, int condition) => HighestOf(index, Suit.Spade, condition);

    /// <summary>The highest card of the suit at most <paramref name="conditionNum"/> other than <paramref name="secondMax"/>, else the suit's Queen.</summary>
    public PokerCard? GetSuitCardByNum(int index, Suit suit, int secondMax, int conditionNum)
    {
        PokerCard? best = null;
        PokerCard? queen = null;
        foreach (var card in playerOrder[index].hand)
        {
            if (card.CardSuit != suit) continue;
            if (card.CardNumber == 12) queen = card;
            if (card.CardNumber <= conditionNum && card.CardNumber != secondMax && (best is null || card.CardNumber > best.CardNumber))
                best = card;
        }
        return best ?? queen;
    }

    /// <summary>The highest card numbered at most <paramref name="range"/>, legal ones only when <paramref name="valide"/>.</summary>
    public PokerCard? GetMaxInAll(int index, int range, bool valide)
    {
        PokerCard? max = null;
        foreach (var card in playerOrder[index].hand)
        {
            if (card.CardNumber > range || (max is not null && card.CardNumber <= max.CardNumber)) continue;
            if (!valide || IsValide(card, index)) max = card;
        }
        return max;
    }

    public PokerCard? GetMinInAllExceptSpade(int index)
    {
        PokerCard? min = null;
        foreach (var card in playerOrder[index].hand)
            if (card.CardSuit != Suit.Spade && (min is null || card.CardNumber < min.CardNumber)) min = card;
        return min;
    }

    public PokerCard? GetMaxInAllExceptSpade(int index)
    {
        PokerCard? max = null;
        foreach (var card in playerOrder[index].hand)
            if (card.CardSuit != Suit.Spade && (max is null || card.CardNumber > max.CardNumber)) max = card;
        return max;
    }

    /// <summary>
    /// The lowest card the seat can play, preferring <paramref name="suit"/>, then any non-spade below it, then any legal
    /// card below that. Each stage only takes a card strictly below the running threshold.
    /// </summary>
    public PokerCard? GetAvailableMinCard(int index, Suit suit)
    {
        var hand = playerOrder[index].hand;
        var threshold = AboveEveryCard;
        PokerCard? candidate = null;
        foreach (var card in hand)
            if (card.CardSuit == suit && card.CardNumber < threshold) (candidate, threshold) = (card, card.CardNumber);
        if (candidate is not null && IsValide(candidate, index)) return candidate;

        foreach (var card in hand)
            if (card.CardSuit != Suit.Spade && card.CardNumber < threshold) (candidate, threshold) = (card, card.CardNumber);
        if (candidate is not null && IsValide(candidate, index)) return candidate;

        PokerCard? legal = null;
        foreach (var card in hand)
            if (card.CardNumber < threshold && IsValide(card, index)) (legal, threshold) = (card, card.CardNumber);
        return legal ?? GetMinInAll(index, true);
    }

    /// <summary>The lowest legal card; <paramref name="card"/> plays no part.</summary>
    public PokerCard? GetSmallerCardInHand(int index, PokerCard? card) => GetMinInAll(index, true);

    /// <summary>The cheapest card that beats <paramref name="card"/>, else a low one. Only asked while following.</summary>
    public PokerCard? GetLargerCardInHand(int index, PokerCard card)
    {
        var led = currentRound.Count > 0 ? currentRound[0].CardSuit : card.CardSuit;
        if (HasSuit(index, led))
        {
            LogDebug("GetLargerCardInHand: follows suit");
            if (card.CardSuit == led && LowestOf(index, led, card.CardNumber + 1) is { } higher) return higher;
            return GetMinCardBySuit(index, led);
        }
        LogDebug("GetLargerCardInHand: void in the led suit");
        if (LowestOf(index, card.CardSuit, card.CardNumber + 1) is { } over) return over;
        if (card.CardSuit != Suit.Spade && GetMinCardBySuit(index, Suit.Spade) is { } trump) return trump;
        return GetMinInAll(index, false);
    }

    /// <summary>The highest card that beats <paramref name="card"/>, else a high one.</summary>
    public PokerCard? GetLargerCardInHandMax(int index, PokerCard card)
    {
        var top = GetMaxCardBySuit(index, card.CardSuit);
        if (top is not null && top.CardNumber > card.CardNumber) return top;
        if (card.CardSuit != Suit.Spade && HighestLegalSpade(index) is { } trump) return trump;
        return top ?? GetMaxInAll(index, AboveEveryCard, false);
    }

    private PokerCard? HighestLegalSpade(int index)
    {
        PokerCard? max = null;
        foreach (var card in playerOrder[index].hand)
            if (card.CardSuit == Suit.Spade && (max is null || card.CardNumber > max.CardNumber) && IsValide(card, index)) max = card;
        return max;
    }

    /// <summary>The lowest card of <paramref name="suit"/> numbered at least <paramref name="atLeast"/>.</summary>
    private PokerCard? LowestOf(int index, Suit suit, int atLeast)
    {
        PokerCard? min = null;
        foreach (var card in playerOrder[index].hand)
            if (card.CardSuit == suit && card.CardNumber >= atLeast && (min is null || card.CardNumber < min.CardNumber)) min = card;
        return min;
    }

    /// <summary>The highest card of <paramref name="suit"/> numbered at most <paramref name="atMost"/>.</summary>
    private PokerCard? HighestOf(int index, Suit suit, int atMost)
    {
        PokerCard? max = null;
        foreach (var card in playerOrder[index].hand)
            if (card.CardSuit == suit && card.CardNumber <= atMost && (max is null || card.CardNumber > max.CardNumber)) max = card;
        return max;
    }
}
