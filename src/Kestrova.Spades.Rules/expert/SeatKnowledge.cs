using System.Numerics;

namespace Kestrova.Spades.Rules;

/// <summary>
/// What one seat may know of the deal: its own hand, the cards it has not seen, how many each other seat holds, the
/// suits a seat has shown it lacks, the placed bids and the tricks taken. Read from the table without looking into
/// another seat's hand.
/// </summary>
internal sealed class SeatKnowledge
{
    private const int AllSides = 0b0111;

    public int Seat { get; private set; }

    public ulong Unseen { get; private set; }

    /// <summary>The cards on the table in the trick in progress.</summary>
    public ulong OnTable { get; private set; }

    public PerSeat<int> HandSizes;

    /// <summary>One bit per suit a seat is known to lack.</summary>
    public PerSeat<int> Voids;

    /// <summary>The cards each seat has played this deal, when the record holds the whole deal (else none).</summary>
    public PerSeat<ulong> PlayedBy;

    /// <summary>The deal as the seat sees it: its own hand filled in, the others empty until a sample deals them.</summary>
    public DealState Root;

    /// <summary>
    /// Of <paramref name="cards"/>, the lowest of each run that plays alike: no card still unseen or on the table lies
    /// between them, so the others of a run would only ever do what its lowest does.
    /// </summary>
    public ulong RunLeaders(ulong cards)
    {
        var live = Unseen | OnTable;
        var leaders = 0UL;
        for (var suit = 0; suit < 4; suit++)
        {
            var inSuit = cards & Suits.Of(suit);
            var previous = -1;
            while (inSuit != 0)
            {
                var card = Suits.Lowest(inSuit);
                inSuit &= inSuit - 1;
                if (previous < 0 || (live & Between(previous, card)) != 0) leaders |= 1UL << card;
                previous = card;
            }
        }
        return leaders;
    }

    public void Read(TableView table, int seat)
    {
        Seat = seat;
        var hand = table.Seat(seat).hand.Bits;
        Unseen = table.leftList.Bits & ~hand;
        Root = default;
        Root.Team = table.teamMode;
        Root.Broken = table.hasSpadesBroken;
        Root.Hands[seat] = hand;
        for (var i = 0; i < SpadesTable.SeatCount; i++)
        {
            var p = table.Seat(i);
            Root.Bids[i] = p.chooseBid ? (int)p.bid : DealState.NoBid;
            Root.Tricks[i] = p.trick;
            Root.Bags[i] = p.bags;
        }
        ReadTrick(table);
        ReadHandSizes(table);
        ReadVoids(table);
    }

    private void ReadTrick(TableView table)
    {
        var trick = table.currentRound;
        Root.Leader = table.firstPlayer;
        Root.Played = trick.Count % SpadesTable.SeatCount;
        OnTable = 0;
        for (var k = 0; k < Root.Played; k++)
        {
            var card = trick[k].Index;
            OnTable |= 1UL << card;
            if (k == 0)
            {
                Root.Led = Suits.SuitOf(card);
                (Root.Best, Root.BestSeat) = (card, Root.Leader);
            }
            else if (Suits.Beating(1UL << card, Root.Best) != 0)
            {
                (Root.Best, Root.BestSeat) = (card, (Root.Leader + k) % SpadesTable.SeatCount);
            }
        }
    }

    /// <summary>Seats that have played to this trick hold one card fewer than the seat to play; the rest as many.</summary>
    private void ReadHandSizes(TableView table)
    {
        var mine = BitOperations.PopCount(Root.Hands[Seat]);
        var total = 0;
        for (var i = 0; i < SpadesTable.SeatCount; i++)
        {
            var place = (i - Root.Leader + SpadesTable.SeatCount) % SpadesTable.SeatCount;
            HandSizes[i] = i == Seat ? mine : place < Root.Played ? mine - 1 : mine;
            if (i != Seat) total += HandSizes[i];
        }
        if (total == BitOperations.PopCount(Unseen)) return;
        // A hand-built or resumed table need not keep the hands even; how many cards a seat holds is in plain view.
        for (var i = 0; i < SpadesTable.SeatCount; i++) HandSizes[i] = table.Seat(i).hand.Count;
    }

    private void ReadVoids(TableView table)
    {
        Voids = default;
        PlayedBy = default;
        var whole = table.PlayedCount == SpadesTable.DeckSize - table.leftList.Count;
        var led = -1;
        var broken = false;
        for (var i = 0; i < table.PlayedCount; i++)
        {
            var play = table.Played(i);
            var suit = (int)play.Card.CardSuit;
            if (whole) PlayedBy[play.Seat] |= 1UL << play.Card.Index;
            if (play.Position == 0)
            {
                led = suit;
                if (whole && suit == Suits.Spade && !broken) Voids[play.Seat] |= AllSides;
            }
            else if (led >= 0 && suit != led)
            {
                Voids[play.Seat] |= 1 << led;
            }
            broken |= suit == Suits.Spade;
        }
        for (var k = 1; k < Root.Played; k++)
        {
            var suit = (int)table.currentRound[k].CardSuit;
            if (suit != Root.Led) Voids[(Root.Leader + k) % SpadesTable.SeatCount] |= 1 << Root.Led;
        }
    }

    private static ulong Between(int low, int high) => ((1UL << high) - 1) & ~((2UL << low) - 1);
}
