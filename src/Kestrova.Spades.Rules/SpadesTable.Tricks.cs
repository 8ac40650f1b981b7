namespace Kestrova.Spades.Rules;

// Legality, playing a card, the winner of a trick and its crediting.
public sealed partial class SpadesTable
{
    /// <summary>Seat <paramref name="index"/> may play <paramref name="playedCard"/> now.</summary>
    public bool IsValide(Card playedCard, int index)
    {
        var hand = playerOrder[index].hand;
        if (currentRound.Count == 0)
            return hasSpadesBroken || playedCard.CardSuit != Suit.Spade || hand.CountOf(Suit.Spade) == hand.Count;
        var led = currentRound[0].CardSuit;
        return playedCard.CardSuit == led || !hand.Has(led);
    }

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
    public int FindTaker(int first)
    {
        if (GetMaxTableCard() is { } max)
            for (var k = 0; k < currentRound.Count; k++)
                if (currentRound[k] == max) return (k + first) % SeatCount;
        return first % SeatCount;
    }

    /// <summary>The seat that led the complete trick on the table, given the seat that won it.</summary>
    public int FindLeader(int taker)
    {
        var k = GetMaxTableCard() is { } max ? currentRound.IndexOf(max) : 0;
        return (taker - k + SeatCount) % SeatCount;
    }

    /// <summary>
    /// Credits the trick won by <paramref name="taker"/> and returns the seat credited. In team mode a taker that has
    /// made its bid passes the trick to its partner while the partner is short, unless the taker bid nil.
    /// </summary>
    public int CreditTrick(int taker)
    {
        var winner = playerOrder[taker];
        if (!teamMode || IsShort(winner))
        {
            winner.trick++;
            return taker;
        }
        var partner = Partner(taker);
        if (IsShort(playerOrder[partner]) && winner.bid != 0)
        {
            playerOrder[partner].trick++;
            return partner;
        }
        winner.trick++;
        return taker;
    }

    private static bool IsShort(Seat p) => p.bid > p.trick;
}
