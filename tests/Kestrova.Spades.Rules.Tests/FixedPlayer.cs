namespace Kestrova.Spades.Rules.Tests;

/// <summary>A player that always bids <paramref name="bid"/> and plays <paramref name="card"/>, and records what it was asked.</summary>
internal sealed class FixedPlayer(int bid, Card card) : IComputerPlayer
{
    public List<int> BidsAsked { get; } = [];

    public List<int> CardsAsked { get; } = [];

    public void ChooseBids(int seats, Span<int> bids)
    {
        BidsAsked.Add(seats);
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
            if ((seats & (1 << seat)) != 0) bids[seat] = bid;
    }

    public Card? ChooseCard(int seat)
    {
        CardsAsked.Add(seat);
        return card;
    }
}
