/*
 * Picks a card for whichever seat is due in a dealt-out deal and repeats that until the hands are
 * empty. Choose first settles an aim for the seat from bids and tricks, then hands over to Lead or
 * Follow depending on whether the trick has a card yet. Choosing only reads the state; Finish
 * advances it through Play, so each choice sees the previous card's effect. Helpers look into all
 * four hands, which therefore have to be filled in beforehand. Where a helper returns a card, −1
 * means there is none.
 */
namespace Kestrova.Bench.Expert.Baseline;

/// <summary>
/// The quick rules a playout plays every seat by, on a dealt-out state: a nil ducks under the trick, its partner
/// takes over it, a side short of its contract takes what it surely can, a side that has made it ducks unless it can
/// set the other side, and every seat lets an intact nil opponent win its trick.
/// </summary>
internal static class PlayoutPolicy
{
    /// <summary>
    /// Worked out afresh for each card, so a nil that takes a trick stops being Nil and becomes
    /// Duck at its next turn.
    /// </summary>
    private enum Aim
    {
        Nil,
        Cover,
        Take,
        Duck,
    }

    /// <summary>Plays the deal out to its last card.</summary>
    public static void Finish(ref DealState state)
    {
        while (!state.IsOver) state.Play(Choose(state));
    }

    public static int Choose(in DealState state)
    {
        var seat = state.ToPlay;
        var legal = state.Legal(seat);
        // Clearing the lowest set bit leaves zero when a single card is legal, so a forced card
        // skips the rest of the work.
        if ((legal & (legal - 1)) == 0) return Suits.Lowest(legal);
        var aim = AimOf(state, seat);
        return state.Played == 0 ? Lead(state, seat, legal, aim) : Follow(state, seat, legal, aim);
    }

    private static Aim AimOf(in DealState state, int seat)
    {
        if (state.IsIntactNil(seat)) return Aim.Nil;
        // A nil already broken has no contract left to make, so it ducks even when its partner is
        // short.
        if (state.Bids[seat] == 0) return Aim.Duck;
        if (state.Team && state.IsIntactNil(Partner(seat))) return Aim.Cover;
        if (state.Need(seat) > 0) return Aim.Take;
        // The side needs nothing more, but an opponent's contract is still open, so taking tricks
        // can set it. In solo, an opponent with bid 4 and 3 tricks needs 1 and gives Take; at 4
        // tricks it no longer does.
        for (var other = 0; other < SpadesTable.SeatCount; other++)
            if (IsOpponent(state, seat, other) && state.Bids[other] > 0 && state.Need(other) > 0) return Aim.Take;
        return Aim.Duck;
    }

    private static int Lead(in DealState state, int seat, ulong legal, Aim aim)
    {
        switch (aim)
        {
            case Aim.Nil:
                return Suits.Cheapest(legal);
            case Aim.Cover:
                return SafeTop(state, seat, legal) is var top and >= 0 ? top : Suits.Dearest(legal);
        }
        // Leading low in a suit the nil must follow may force it to win, so this comes before the
        // side's own sure tricks.
        var nilCards = NilOpponentCards(state, seat);
        if (nilCards != 0 && (legal & nilCards) != 0) return Suits.Cheapest(legal & nilCards);
        if (aim == Aim.Take && SafeTop(state, seat, legal) is var boss and >= 0) return boss;
        return Suits.Cheapest(legal);
    }

    private static int Follow(in DealState state, int seat, ulong legal, Aim aim)
    {
        var beating = Suits.Beating(legal, state.Best);
        var losing = legal & ~beating;
        var last = state.Played == SpadesTable.SeatCount - 1;
        switch (aim)
        {
            case Aim.Nil:
                if (losing != 0) return Suits.Dearest(losing);
                // The nil has to go over the best card here. Playing last it wins regardless and
                // sheds its dearest; earlier, a cheap card leaves later seats a chance to beat it.
                return last ? Suits.Dearest(legal) : Suits.Cheapest(legal);
            // Once the partner has played and is not winning, this guard fails and the seat goes
            // on below as if its aim were Take.
            case Aim.Cover when state.BestSeat == Partner(seat) || !HasPlayed(state, Partner(seat)):
                if (beating == 0) return Suits.Cheapest(legal);
                return SureWinner(state, beating) is var sure and >= 0 ? sure : Suits.Dearest(beating);
        }
        if (IsOpponent(state, seat, state.BestSeat) && state.IsIntactNil(state.BestSeat))
            return losing != 0 ? Suits.Dearest(losing) : Suits.Cheapest(legal);
        if (aim == Aim.Duck) return losing != 0 ? Suits.Dearest(losing) : Suits.Cheapest(legal);
        // The partner's card already holds against the seats to come, so no winner is spent on top
        // of it.
        if (state.Team && state.BestSeat == Partner(seat) && SureWinner(state, 1UL << state.Best) >= 0)
            return Suits.Cheapest(losing != 0 ? losing : legal);
        if (SureWinner(state, beating) is var win and >= 0) return win;
        return Suits.Cheapest(losing != 0 ? losing : legal);
    }

    /// <summary>The cheapest of <paramref name="cards"/> that no seat still to play can beat, or −1.</summary>
    private static int SureWinner(in DealState state, ulong cards)
    {
        // Bits run by suit and then by rank, so the lowest one is tried first and the first that
        // holds is returned.
        while (cards != 0)
        {
            var card = Suits.Lowest(cards);
            cards &= cards - 1;
            if (!BeatenLater(state, card)) return card;
        }
        return -1;
    }

    private static bool BeatenLater(in DealState state, int card)
    {
        var best = Suits.Beating(1UL << card, state.Best) != 0 ? card : state.Best;
        // Starts after the seat now playing. With leader 2 and one card played, seat 3 is choosing
        // and seats 0 and 1 are checked; for the fourth card the loop is empty, so nothing can
        // beat it later.
        for (var k = state.Played + 1; k < SpadesTable.SeatCount; k++)
            if (Suits.Beating(state.Legal((state.Leader + k) % SpadesTable.SeatCount), best) != 0) return true;
        return false;
    }

    /// <summary>A top card of its suit that no opponent can trump when led, or −1.</summary>
    private static int SafeTop(in DealState state, int seat, ulong legal)
    {
        var unplayed = state.Unplayed;
        for (var suit = 0; suit < 4; suit++)
        {
            var mine = legal & Suits.Of(suit);
            if (mine == 0) continue;
            var top = Suits.Highest(mine);
            // Unplayed spans all four hands, so a higher card held by the partner also rules the
            // suit out.
            if (Suits.Above(unplayed, top) != 0) continue;
            if (suit == Suits.Spade || !Trumpable(state, seat, suit)) return top;
        }
        return -1;
    }

    private static bool Trumpable(in DealState state, int seat, int suit)
    {
        for (var other = 0; other < SpadesTable.SeatCount; other++)
        {
            if (!IsOpponent(state, seat, other)) continue;
            var hand = state.Hands[other];
            // An opponent can trump only when void in the suit and still holding a spade.
            if ((hand & Suits.Of(suit)) == 0 && (hand & Suits.Spades) != 0) return true;
        }
        return false;
    }

    /// <summary>Cards in the suits an intact nil opponent still holds.</summary>
    private static ulong NilOpponentCards(in DealState state, int seat)
    {
        ulong cards = 0;
        for (var other = 0; other < SpadesTable.SeatCount; other++)
        {
            if (!IsOpponent(state, seat, other) || !state.IsIntactNil(other)) continue;
            var hand = state.Hands[other];
            // Adds the whole suit rather than the cards held, so the mask can be intersected with
            // the leader's own cards.
            for (var suit = 0; suit < 4; suit++)
                if ((hand & Suits.Of(suit)) != 0) cards |= Suits.Of(suit);
        }
        return cards;
    }

    /// <summary>
    /// Compares the seat's distance from the leader with the cards played: with leader 3 and two
    /// played, seat 0 is at distance 1 and has played, seat 1 at 2 has not.
    /// </summary>
    private static bool HasPlayed(in DealState state, int seat) => (seat - state.Leader + SpadesTable.SeatCount) % SpadesTable.SeatCount < state.Played;

    private static bool IsOpponent(in DealState state, int seat, int other) => other != seat && (!state.Team || other != Partner(seat));

    private static int Partner(int seat) => (seat + 2) % SpadesTable.SeatCount;
}
