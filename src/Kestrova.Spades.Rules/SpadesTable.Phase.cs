using System.Runtime.CompilerServices;

namespace Kestrova.Spades.Rules;

// Where the game stands and the commands it takes: a bid, a card, or the next step of the sequence.
public sealed partial class SpadesTable
{
    /// <summary>Set once a deal's play is over: scored, bags paid, or the game over; none while it is bid and played.</summary>
    private TablePhase? _dealEnd;

    /// <summary>
    /// The phase, read from the table itself while a deal is bid and played, so a table set up from a saved game
    /// knows it as well as one that played there.
    /// </summary>
    public TablePhase Phase
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if (_dealEnd is { } end) return end;
            // A taken trick stays on the table until the next starts; the deal's last waits there to be scored.
            if (currentRound.Count == SeatCount) return TablePhase.TrickComplete;
            // A card is down, so every bid is placed.
            if (currentRound.Count > 0) return TablePhase.Playing;
            // No card in any hand nor on the table: a new table, or a game saved between two deals.
            if (leftList.IsEmpty) return TablePhase.NotDealt;
            return AllBid ? TablePhase.Playing : TablePhase.Bidding;
        }
    }

    private bool AllBid => playerOrder[0].chooseBid & playerOrder[1].chooseBid & playerOrder[2].chooseBid & playerOrder[3].chooseBid;

    /// <summary>
    /// The first seat that has not bid, or −1. The computer players decide their bids together before any is placed,
    /// so the order they are placed in tells no seat anything: any seat yet to bid may bid.
    /// </summary>
    public int SeatToBid
    {
        get
        {
            for (var i = 0; i < SeatCount; i++)
                if (!playerOrder[i].chooseBid) return i;
            return -1;
        }
    }

    /// <summary>The seat whose card comes next in the trick on the table.</summary>
    public int SeatToPlay => (firstPlayer + playNum) % SeatCount;

    /// <summary>Seat <paramref name="seat"/> bids <paramref name="bid"/> tricks (0 is nil), if it is bidding and has not bid.</summary>
    public Refusal PlaceBid(int seat, int bid)
    {
        if (Phase != TablePhase.Bidding) return Refusal.NotNow;
        if (playerOrder[seat].chooseBid) return Refusal.OutOfTurn;
        if (bid < 0 || bid > Rules.MaxBid) return Refusal.BidOutOfRange;
        var placed = playerOrder[seat];
        placed.bid = bid;
        placed.chooseBid = true;
        Events?.BidPlaced(this, seat);
        return Refusal.None;
    }

    /// <summary>Seat <paramref name="seat"/> plays <paramref name="card"/>, if it is its turn and the card is in its hand and may be played.</summary>
    public Refusal Play(int seat, Card card)
    {
        if (Phase != TablePhase.Playing) return Refusal.NotNow;
        if (seat != SeatToPlay) return Refusal.OutOfTurn;
        var hand = playerOrder[seat].hand;
        // The cards that may be played are all held, so one test admits the card; the reason is only sought for a refusal.
        if (Legality.Playable(hand, currentRound.Led, hasSpadesBroken).Contains(card))
        {
            PlayCard(seat, card);
            return Refusal.None;
        }
        return hand.Contains(card) ? Legality.WhyNot(hand, card, currentRound.Led, hasSpadesBroken) : Refusal.NotHeld;
    }

    /// <summary>
    /// Takes the step that needs no seat's choice: the first deal; a complete trick taken and the next started, or the
    /// deal scored after its last; the bags due paid; the next deal dealt, or the game ended. While a seat is to bid or
    /// to play, and once the game is over, there is no such step.
    /// </summary>
    public Refusal Advance()
    {
        switch (Phase)
        {
            case TablePhase.NotDealt:
                InitNewGame();
                return Refusal.None;
            case TablePhase.TrickComplete:
                if (TricksTaken * SeatCount < DeckSize - leftList.Count) ResolveTrick();
                if (DealComplete) RoundComplete();
                else StartTrick();
                return Refusal.None;
            case TablePhase.DealScored:
                if (!teamMode && isCalBags()) CaculateBags();
                EndDeal();
                return Refusal.None;
            case TablePhase.BagsPaid:
                if (IsGameOver) EndGame();
                else StartNextRound();
                return Refusal.None;
            default:
                return Refusal.NotNow;
        }
    }

    /// <summary>The tricks taken so far this deal.</summary>
    private int TricksTaken
    {
        get
        {
            var taken = 0;
            foreach (var seat in playerOrder) taken += seat.trick;
            return taken;
        }
    }
}
