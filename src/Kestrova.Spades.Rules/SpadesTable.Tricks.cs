namespace Kestrova.Spades.Rules;

// Legality, playing a card, the winner of a trick and its crediting.
public sealed partial class SpadesTable
{
    /// <summary>Seat <paramref name="index"/> holds <paramref name="playedCard"/> and may play it now.</summary>
    public bool IsValide(Card playedCard, int index) => Legality.Playable(playerOrder[index].hand, currentRound.Led, hasSpadesBroken).Contains(playedCard);

    /// <summary>A new trick: nothing on the table, the leader to play.</summary>
    public void StartTrick()
    {
        playNum = 0;
        currentRound.Clear();
    }

    /// <summary>Seat <paramref name="index"/> plays <paramref name="card"/> from its hand; true when it breaks spades.</summary>
    public bool PlayCard(int index, Card card)
    {
        var breaks = card.CardSuit == Suit.Spade && !hasSpadesBroken;
        hasSpadesBroken |= breaks;
        playerOrder[index].hand.Remove(card);
        currentRound.Add(card);
        played.Add(new PlayedCard(index, card, currentRound.Count - 1));
        leftList.Remove(card);
        playNum++;
        Events?.CardPlayed(this, index, card);
        if (breaks) Events?.SpadesBroken(this, index);
        return breaks;
    }

    /// <summary>
    /// The complete trick goes to its winner, who leads next; the winner gains a bag when its tricks now exceed its
    /// bid. The cards stay on the table until the next trick starts.
    /// </summary>
    public TrickResult ResolveTrick()
    {
        var leader = firstPlayer;
        firstPlayer = FindTaker(leader);
        var credited = CreditTrick(firstPlayer);
        var winner = playerOrder[firstPlayer];
        if (winner.trick > winner.bid) winner.bags++;
        var result = new TrickResult(leader, firstPlayer, credited);
        Events?.TrickWon(this, result);
        return result;
    }

    /// <summary>Every card of the deal has been played.</summary>
    public bool DealComplete => leftList.IsEmpty;

    /// <summary>The seat that wins the complete trick on the table, given its leader.</summary>
    public int FindTaker(int first) => (first + TrickWinner.Position(currentRound)) % SeatCount;

    /// <summary>The seat that led the complete trick on the table, given the seat that won it.</summary>
    public int FindLeader(int taker) => (taker - TrickWinner.Position(currentRound) + SeatCount) % SeatCount;

    /// <summary>
    /// Credits the trick won by <paramref name="taker"/> and returns the seat credited. In team mode a taker that has
    /// made its bid passes the trick to its partner while the partner is short, unless the taker bid nil.
    /// </summary>
    public int CreditTrick(int taker)
    {
        var (winner, partner) = (playerOrder[taker], playerOrder[Partner(taker)]);
        var credited = TrickCredit.Seat(teamMode, taker, (winner.bid, winner.trick), (partner.bid, partner.trick));
        playerOrder[credited].trick++;
        return credited;
    }
}
