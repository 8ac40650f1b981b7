namespace Kestrova.Spades.Rules;

/// <summary>
/// Whether a seat takes every trick left whatever the hidden cards are and however the other three play them, its
/// partner's hand counted as hidden too, judged only from what the seat knows: its hand, the cards played and the
/// suits a seat has shown it lacks. The seat must win each trick itself, so it keeps the lead whoever would win next.
/// <para>
/// The proof is one plan: win the trick in progress with a card no later seat can beat; then, on lead, draw the
/// spades the others may hold with spades above all of them, and cash each other suit from the top, where a card is
/// sure once it is above every hidden card of its suit or once the others can hold no more of it than the cards led
/// above it. Certain positions that need more than this (counting a particular layout, a squeeze) are not claimed.
/// </para>
/// </summary>
public static class ClaimCheck
{
    private const int Seats = SpadesTable.SeatCount;

    /// <summary>The card <paramref name="seat"/> plays now by a plan that certainly takes every trick left, or none.</summary>
    public static Card? CardToPlay(TableView table, int seat)
    {
        var hand = table.Seat(seat).hand;
        var trick = table.currentRound;
        if (hand.IsEmpty || trick.Count >= Seats || (table.firstPlayer + trick.Count) % Seats != seat) return null;
        for (var i = 0; i < Seats; i++)
            if (!table.Seat(i).chooseBid) return null;

        var onTable = new CardSet();
        for (var k = 0; k < trick.Count; k++) onTable.Add(trick[k]);
        var hidden = new CardSet(table.leftList.Bits & ~hand.Bits & ~onTable.Bits);
        if (trick.Count == 0) return Lead(hand, hidden, table.hasSpadesBroken, hand.Count);

        var led = trick[0].CardSuit;
        var best = trick[0];
        var broken = table.hasSpadesBroken;
        for (var k = 0; k < trick.Count; k++)
        {
            if (TrickWinner.Beats(trick[k], best)) best = trick[k];
            broken |= trick[k].CardSuit == Suit.Spade;
        }
        var (mayFollow, mayRuff) = Later(table, led);
        foreach (var card in Legality.Playable(hand, led, broken))
        {
            if (!Wins(card, best, led, hidden, mayFollow, mayRuff)) continue;
            var rest = hand;
            rest.Remove(card);
            if (rest.IsEmpty || Lead(rest, hidden, broken || card.CardSuit == Suit.Spade, rest.Count) is not null) return card;
        }
        return null;
    }

    /// <summary>Whether a seat still to play to this trick may follow the suit led, and may trump it, by the voids shown.</summary>
    private static (bool MayFollow, bool MayRuff) Later(TableView table, Suit led)
    {
        Span<int> voids = stackalloc int[Seats];
        ReadVoids(table, voids);
        var (mayFollow, mayRuff) = (false, false);
        for (var k = table.currentRound.Count + 1; k < Seats; k++)
        {
            var later = (table.firstPlayer + k) % Seats;
            mayFollow |= (voids[later] & (1 << (int)led)) == 0;
            mayRuff |= led != Suit.Spade && (voids[later] & (1 << (int)Suit.Spade)) == 0;
        }
        return (mayFollow, mayRuff);
    }

    /// <summary><paramref name="card"/> beats the trick so far and every card a later seat could put on it.</summary>
    private static bool Wins(Card card, Card best, Suit led, CardSet hidden, bool mayFollow, bool mayRuff)
    {
        if (!TrickWinner.Beats(card, best)) return false;
        if (card.CardSuit == Suit.Spade && led != Suit.Spade) return !mayRuff || !Above(hidden, card);
        if (mayFollow && Above(hidden, card)) return false;
        return !mayRuff || !hidden.Has(Suit.Spade);
    }

    /// <summary>
    /// The card to lead from <paramref name="hand"/> when every other seat holds <paramref name="held"/> cards drawn
    /// from <paramref name="hidden"/>, or none when the plan is not certain to take every trick.
    /// </summary>
    private static Card? Lead(CardSet hand, CardSet hidden, bool broken, int held)
    {
        var spadeRounds = Rounds(hidden, Suit.Spade, held);
        var onlySpades = hand.CountOf(Suit.Spade) == hand.Count;
        if (spadeRounds > 0 && (Masters(hand, hidden, Suit.Spade) < spadeRounds || (!broken && !onlySpades))) return null;
        Card? lead = null;
        for (var suit = Suit.Diamond; suit < Suit.Spade; suit++)
        {
            if (!hand.Has(suit)) continue;
            if (Masters(hand, hidden, suit) < Math.Min(hand.CountOf(suit), Rounds(hidden, suit, held))) return null;
            lead ??= hand.Highest(suit);
        }
        return spadeRounds > 0 || lead is null ? hand.Highest(Suit.Spade) : lead;
    }

    /// <summary>How many leads of the suit may still be followed by one seat: at most its hidden cards, at most a hand.</summary>
    private static int Rounds(CardSet hidden, Suit suit, int held) => Math.Min(hidden.CountOf(suit), held);

    /// <summary>The cards of the suit in <paramref name="hand"/> above every hidden card of it.</summary>
    private static int Masters(CardSet hand, CardSet hidden, Suit suit)
    {
        var count = 0;
        foreach (var card in hand.OfSuit(suit))
            if (!Above(hidden, card)) count++;
        return count;
    }

    /// <summary>Some hidden card of <paramref name="card"/>'s suit ranks above it.</summary>
    private static bool Above(CardSet hidden, Card card) => hidden.Highest(card.CardSuit) is { } top && top.Index > card.Index;

    /// <summary>One bit per suit each seat has shown it lacks, by not following it this deal.</summary>
    private static void ReadVoids(TableView table, Span<int> voids)
    {
        Suit? led = null;
        for (var i = 0; i < table.PlayedCount; i++)
        {
            var play = table.Played(i);
            if (play.Position == 0) led = play.Card.CardSuit;
            else if (led is { } suit && play.Card.CardSuit != suit) voids[play.Seat] |= 1 << (int)suit;
        }
        var trick = table.currentRound;
        for (var k = 1; k < trick.Count; k++)
            if (trick[k].CardSuit != trick[0].CardSuit) voids[(table.firstPlayer + k) % Seats] |= 1 << (int)trick[0].CardSuit;
    }
}
