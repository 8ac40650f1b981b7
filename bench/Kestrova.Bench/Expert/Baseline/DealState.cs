namespace Kestrova.Bench.Expert.Baseline;

/// <summary>
/// A deal in play as plain values, for playouts: the four hands, the trick in progress, the bids, the tricks and the
/// solo bags. It follows the table's rules; a trick counts for its winner, which scores the same as the table's
/// passing of tricks within a partnership.
/// </summary>
internal struct DealState
{
    public const int NoBid = -1;

    public PerSeat<ulong> Hands;
    public PerSeat<int> Bids;
    public PerSeat<int> Tricks;
    public PerSeat<int> Bags;
    public bool Team;
    public bool Broken;
    public int Leader;
    /// <summary>Cards on the table in the trick in progress, 0 to 3.</summary>
    public int Played;
    public int Led;
    public int Best;
    public int BestSeat;

    public readonly int ToPlay => (Leader + Played) % SpadesTable.SeatCount;

    public readonly ulong Unplayed => Hands[0] | Hands[1] | Hands[2] | Hands[3];

    public readonly bool IsOver => Unplayed == 0;

    /// <summary>The cards <paramref name="seat"/> may play now.</summary>
    public readonly ulong Legal(int seat) => Legality.Playable(new CardSet(Hands[seat]), Played > 0 ? (Suit)Led : null, Broken).Bits;

    /// <summary>The seat to play plays <paramref name="card"/>; the fourth card settles the trick.</summary>
    public void Play(int card)
    {
        var seat = ToPlay;
        Hands[seat] &= ~(1UL << card);
        if (Suits.SuitOf(card) == Suits.Spade) Broken = true;
        if (Played == 0)
        {
            Led = Suits.SuitOf(card);
            (Best, BestSeat) = (card, seat);
        }
        else if (Suits.Beating(1UL << card, Best) != 0)
        {
            (Best, BestSeat) = (card, seat);
        }
        if (++Played < SpadesTable.SeatCount) return;
        Tricks[BestSeat]++;
        if (Tricks[BestSeat] > Bids[BestSeat]) Bags[BestSeat]++;
        Leader = BestSeat;
        Played = 0;
    }

    /// <summary>The seat's bid is nil and it has not taken a trick.</summary>
    public readonly bool IsIntactNil(int seat) => Bids[seat] == 0 && Tricks[seat] == 0;

    /// <summary>Tricks the seat's side still needs for its contract: its own in solo, the partnership's non-nil bids in team.</summary>
    public readonly int Need(int seat)
    {
        if (!Team) return Bids[seat] - Tricks[seat];
        var partner = (seat + 2) % SpadesTable.SeatCount;
        var need = 0;
        if (Bids[seat] > 0) need += Bids[seat] - Tricks[seat];
        if (Bids[partner] > 0) need += Bids[partner] - Tricks[partner];
        return need;
    }
}
