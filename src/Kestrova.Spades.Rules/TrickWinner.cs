using System.Runtime.CompilerServices;

namespace Kestrova.Spades.Rules;

/// <summary>Who wins a trick: the highest spade played, else the highest card of the suit led.</summary>
public static class TrickWinner
{
    /// <summary>
    /// The cards of <paramref name="cards"/> that beat <paramref name="best"/>, the card now winning the trick: higher
    /// cards of its suit, and any spade over a side card.
    /// </summary>
    // Asked in every step of the Expert's playouts on raw bits: inlined, it costs what a hand-written copy did.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static CardSet Beating(CardSet cards, Card best)
    {
        var above = cards.OfSuit(best.CardSuit).Bits & ~((2UL << best.Index) - 1);
        return new CardSet(best.CardSuit == Suit.Spade ? above : above | cards.OfSuit(Suit.Spade).Bits);
    }

    /// <summary><paramref name="card"/> takes the trick over from <paramref name="best"/>.</summary>
    public static bool Beats(Card card, Card best) => !Beating(CardSet.Of(card), best).IsEmpty;

    /// <summary>The place in playing order of the card winning the cards played so far; 0 (the leader) when none is.</summary>
    public static int Position(Trick trick)
    {
        var best = 0;
        for (var k = 1; k < trick.Count; k++)
            if (Beats(trick[k], trick[best])) best = k;
        return best;
    }
}
