namespace Kestrova.Spades.Rules;

// Losing a trick on purpose: play under the winning card, and when forced to win, win as the seat's place allows.
public sealed partial class ClassicPlayer
{
    private static readonly Suit[] SuitOrder = [Suit.Diamond, Suit.Club, Suit.Heart, Suit.Spade];

    /// <summary>The card of seat <paramref name="playerIndex"/> that aims to lose the trick led by <paramref name="first"/>.</summary>
    public Card? NotGotTrick(int playerIndex, int first)
    {
        var p = playerIndex;
        if (p == first) return DuckLead(p, first);

        if (_table.GetMaxTableCard() is not { } w) return GetSmallerCardInHand(p, null);
        var forced = IsAllLargerThan(p, w);
        if (forced && p == (first + 3) % SeatCount) return GetLargerCardInHandMax(p, w);
        if (forced) return GetAvailableMinCard(p, w.CardSuit);
        return GetSmallerCardInHand(p, w);
    }

    /// <summary>Cash a sure winner of a long suit others still hold; else lead low from the longest suit without its top card.</summary>
    private Card? DuckLead(int p, int first)
    {
        var best = 0;
        Card? winner = null;
        foreach (var suit in SuitOrder)
        {
            var own = GetLeftCards(first, suit);
            if (_table.Log is not null) LogDebug($"suit {suit} tempLeft {own}");
            if (Unplayed(suit, 0) is { } top && HoldsCard(p, top) && own > best && UnplayedCount(suit) - own > 0 && _table.IsValide(top, p))
                (winner, best) = (top, own);
        }
        if (winner is not null) return winner;

        Suit? longest = null;
        foreach (var suit in SuitOrder)
        {
            if (suit == Suit.Spade) continue;
            var own = GetLeftCards(first, suit);
            if (Unplayed(suit, 0) is { } top && own > best && !HoldsCard(p, top)) (longest, best) = (suit, own);
        }
        return longest is { } low ? GetMinCardBySuit(p, low) : _table.GetMinInAll(p, true);
    }
}
