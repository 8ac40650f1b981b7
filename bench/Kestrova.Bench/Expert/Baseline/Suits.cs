using System.Numerics;

namespace Kestrova.Bench.Expert.Baseline;

/// <summary>Card sets as raw bits, for the playouts: suit masks and the top and bottom card of a set.</summary>
internal static class Suits
{
    public const int Spade = (int)Suit.Spade;
    public const ulong SuitBits = (1UL << Card.PerSuit) - 1;
    public const ulong Spades = SuitBits << (Spade * Card.PerSuit);

    public static ulong Of(int suit) => SuitBits << (suit * Card.PerSuit);

    public static int SuitOf(int card) => card / Card.PerSuit;

    public static int Lowest(ulong cards) => BitOperations.TrailingZeroCount(cards);

    public static int Highest(ulong cards) => 63 - BitOperations.LeadingZeroCount(cards);

    /// <summary>The cards of <paramref name="cards"/> in the suit of <paramref name="card"/> above it.</summary>
    public static ulong Above(ulong cards, int card) => cards & Of(SuitOf(card)) & ~((2UL << card) - 1);

    /// <summary>The cards that beat <paramref name="best"/>, the card now winning a trick: higher of its suit, or any spade over a side card.</summary>
    public static ulong Beating(ulong cards, int best) => TrickWinner.Beating(new CardSet(cards), Card.FromIndex(best)).Bits;

    /// <summary>The lowest-numbered card, side suits before spades among equals, so spades are kept.</summary>
    public static int Cheapest(ulong cards)
    {
        var side = cards & ~Spades;
        return side == 0 ? Lowest(cards) : LowestNumber(side);
    }

    /// <summary>The highest-numbered card, side suits before spades among equals.</summary>
    public static int Dearest(ulong cards)
    {
        var best = -1;
        var number = -1;
        for (var suit = 0; suit < 4; suit++)
        {
            var inSuit = cards & Of(suit);
            if (inSuit == 0) continue;
            var top = Highest(inSuit);
            if (top % Card.PerSuit > number) (best, number) = (top, top % Card.PerSuit);
        }
        return best;
    }

    private static int LowestNumber(ulong cards)
    {
        var best = -1;
        var number = Card.PerSuit;
        for (var suit = 0; suit < 4; suit++)
        {
            var inSuit = cards & Of(suit);
            if (inSuit == 0) continue;
            var low = Lowest(inSuit);
            if (low % Card.PerSuit < number) (best, number) = (low, low % Card.PerSuit);
        }
        return best;
    }
}
