using System.Runtime.CompilerServices;

namespace Kestrova.Spades.Rules;

/// <summary>
/// Which cards a seat may play: a follower plays the suit led when it holds it, anything when it does not; a leader
/// may lead a spade only once spades are broken or when its hand holds nothing else.
/// </summary>
public static class Legality
{
    /// <summary>The cards of <paramref name="hand"/> that may be played to a trick led in <paramref name="led"/>, or led when none is.</summary>
    // Asked for every seat at every step of the Expert's playouts: inlined, it costs what a hand-written copy did.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static CardSet Playable(CardSet hand, Suit? led, bool spadesBroken)
    {
        if (led is { } suit)
        {
            var follow = hand.OfSuit(suit);
            return follow.IsEmpty ? hand : follow;
        }
        var side = new CardSet(hand.Bits & ~hand.OfSuit(Suit.Spade).Bits);
        return spadesBroken || side.IsEmpty ? hand : side;
    }

    /// <summary>Why <paramref name="card"/> of <paramref name="hand"/> may not be played; none when it may.</summary>
    public static Refusal WhyNot(CardSet hand, Card card, Suit? led, bool spadesBroken)
    {
        if (Playable(hand, led, spadesBroken).Contains(card)) return Refusal.None;
        return led is null ? Refusal.SpadesNotBroken : Refusal.FollowSuit;
    }
}
