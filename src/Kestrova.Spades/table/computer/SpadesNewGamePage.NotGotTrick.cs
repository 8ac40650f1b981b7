namespace Kestrova.Spades;

// Losing a trick on purpose: play under the winning card, and when forced to win, win as the seat's place allows.
public sealed partial class SpadesNewGamePage
{
    private static readonly Suit[] SuitOrder = [Suit.Diamond, Suit.Club, Suit.Heart, Suit.Spade];

    /// <summary>The card of seat <paramref name="playerIndex"/> that aims to lose the trick led by <paramref name="first"/>.</summary>
    public PokerCard? NotGotTrick(int playerIndex, int first)
    {
        var p = playerIndex;
        if (p == first) return DuckLead(p, first);

        var w = GetMaxTableCard();
        if (w is null) return GetSmallerCardInHand(p, w);
        var forced = IsAllLargerThan(p, w);
        if (forced && p == (first + 3) % SeatCount) return GetLargerCardInHandMax(p, w);
        if (forced) return GetAvailableMinCard(p, w.CardSuit);
        return GetSmallerCardInHand(p, w);
    }

    /// <summary>Cash a sure winner of a long suit others still hold; else lead low from the longest suit without its top card.</summary>
    private PokerCard? DuckLead(int p, int first)
    {
        var best = 0;
        PokerCard? winner = null;
        foreach (var suit in SuitOrder)
        {
            var own = GetLeftCards(first, suit);
            if (Config.LogOut) LogDebug($"suit {suit} tempLeft {own} suitlist count {leftList.Count}");
            var top = Unplayed(suit, 0);
            if (top is not null && HoldsCard(p, top) && own > best && UnplayedCount(suit) - own > 0 && IsValide(top, p))
                (winner, best) = (top, own);
        }
        if (winner is not null) return winner;

        Suit? longest = null;
        foreach (var suit in SuitOrder)
        {
            if (suit == Suit.Spade) continue;
            var own = GetLeftCards(first, suit);
            var top = Unplayed(suit, 0);
            if (top is not null && own > best && !HoldsCard(p, top)) (longest, best) = (suit, own);
        }
        return longest is { } low ? GetMinCardBySuit(p, low) : GetMinInAll(p, true);
    }
}
