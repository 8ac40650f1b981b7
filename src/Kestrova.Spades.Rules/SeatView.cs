namespace Kestrova.Spades.Rules;

/// <summary>A seat as a computer player reads it: its hand, this deal's bid and tricks, its bags and score.</summary>
public readonly struct SeatView(Seat seat)
{
    public CardSet hand => seat.hand;
    public double bid => seat.bid;
    public bool chooseBid => seat.chooseBid;
    public int trick => seat.trick;
    public int bags => seat.bags;
    public int score => seat.score;
}
