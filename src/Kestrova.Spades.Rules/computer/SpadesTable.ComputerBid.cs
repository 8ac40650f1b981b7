namespace Kestrova.Spades.Rules;

// The computer seats' bids: count sure tricks, add a bonus for short suits backed by spades, round the halves at
// random, then let the nil rules turn a weak hand into a nil.
public sealed partial class SpadesTable
{
    private const int FirstComputerSeat = 1;
    private const int NoCard = 15;

    /// <summary>Bids for seats 1, 2 and 3, from their cards alone; each pass finishes every seat before the next.</summary>
    public void AIBid()
    {
        LogDebug("AI Bidding...");
        var first = seat0BidsByRules ? 0 : FirstComputerSeat;
        for (var i = first; i < SeatCount; i++) AnalyseHand(i);
        for (var i = first; i < SeatCount; i++) CountHighCards(i);
        for (var i = first; i < SeatCount; i++) AddShortSuitsAndRound(i);
        for (var i = first; i < SeatCount; i++) ApplyNilRules(i);
    }

    /// <summary>Suit counts, lowest cards, high-card flags; an Ace of spades already counts one trick.</summary>
    private void AnalyseHand(int index)
    {
        var seat = playerOrder[index];
        seat.smallSpades = seat.smallNoSpades = seat.smallSpadesM = true;
        seat.smallestSpades = seat.secondSmallSpades = NoCard;
        seat.smallestHeart = seat.secondSmallHeart = NoCard;
        seat.smallestClub = seat.secondSmallClub = NoCard;
        seat.smallestDiamond = seat.secondSmallDiamond = NoCard;
        seat.spadesNum = seat.heartNum = seat.clubNum = seat.diamondNum = 0;
        seat.akHearts = seat.akClub = seat.akDiamond = 0;
        seat.smallNum = 0;

        foreach (var card in seat.hand)
        {
            var number = card.CardNumber;
            switch (card.CardSuit)
            {
                case Suit.Spade:
                    seat.spadesNum++;
                    if (number == 14)
                    {
                        seat.bid += 1;
                        seat.smallSpades = seat.smallSpadesM = false;
                    }
                    if (number > 10) seat.smallSpades = false;
                    if (number > 11) seat.smallSpadesM = false;
                    TrackLowest(ref seat.smallestSpades, ref seat.secondSmallSpades, number);
                    break;
                case Suit.Heart:
                    seat.heartNum++;
                    CountSideCard(index, ref seat.akHearts, number);
                    TrackLowest(ref seat.smallestHeart, ref seat.secondSmallHeart, number);
                    break;
                case Suit.Club:
                    seat.clubNum++;
                    CountSideCard(index, ref seat.akClub, number);
                    TrackLowest(ref seat.smallestClub, ref seat.secondSmallClub, number);
                    break;
                default:
                    seat.diamondNum++;
                    CountSideCard(index, ref seat.akDiamond, number);
                    TrackLowest(ref seat.smallestDiamond, ref seat.secondSmallDiamond, number);
                    break;
            }
        }
        if (Log is not null)
            LogDebug($"{index} spade:{seat.spadesNum} club:{seat.clubNum} heart:{seat.heartNum} diamond:{seat.diamondNum}");
    }

    private void CountSideCard(int index, ref int kingsAndAces, int number)
    {
        if (number > 11) playerOrder[index].smallNoSpades = false;
        if (number <= 9) playerOrder[index].smallNum++;
        if (number > 12) kingsAndAces++;
    }

    private static void TrackLowest(ref int lowest, ref int second, int number)
    {
        if (number < lowest)
        {
            if (lowest < second) second = lowest;
            lowest = number;
        }
        else if (number < second) second = number;
    }

    /// <summary>Honours count by the length of their suit; the Ace of spades adds its second trick here.</summary>
    private void CountHighCards(int index)
    {
        var seat = playerOrder[index];
        foreach (var card in seat.hand)
        {
            var length = GetLeftCards(index, card.CardSuit);
            seat.bid += (card.CardSuit, card.CardNumber) switch
            {
                (Suit.Spade, 14) => 1,
                (Suit.Spade, 13) => seat.spadesNum >= 2 ? 1 : 0,
                (Suit.Spade, 12) => seat.spadesNum >= 3 ? 0.5 : 0,
                (Suit.Spade, _) => 0,
                (_, 14) => length <= 6 ? 1 : length <= 9 ? 0.5 : 0,
                (_, 13) => length is >= 2 and <= 5 ? 1 : length is 6 or 7 ? 0.5 : 0,
                (_, 12) => length is 3 or 4 ? 0.5 : 0,
                _ => 0,
            };
        }
    }

    /// <summary>Short side suits can be trumped, as far as the spades reach; halves become whole bids at random.</summary>
    private void AddShortSuitsAndRound(int index)
    {
        var seat = playerOrder[index];
        var partner = playerOrder[Partner(index)];
        var sum = ShortSuitValue(seat.heartNum, partner.akHearts)
                  + ShortSuitValue(seat.clubNum, partner.akClub)
                  + ShortSuitValue(seat.diamondNum, partner.akDiamond);
        var bonus = Math.Max(0, Math.Min(sum, seat.spadesNum - 3));
        if (Log is not null)
        {
            LogDebug($"Player {index}normal bid {seat.bid}");
            LogDebug($"player{index} bonus bid:{bonus}");
        }
        seat.bid += bonus;

        var random = _random;
        if (seat.bid != Math.Floor(seat.bid))
            seat.bid = random.Range((int)Math.Floor(seat.bid - 0.5), (int)Math.Floor(seat.bid + 1.5));
        // A strong team hand counts 13.5: the draw above still runs so seeds replay, but no bid passes the tricks of a deal.
        seat.bid = Math.Min(seat.bid, HandSize);
        if (teamMode)
        {
            if (seat.bid == 0) seat.bid = 1;
        }
        else
        {
            if (seat.bid == 1 && seat.smallSpades && random.Range(0, 100) <= 59) seat.bid = 0;
            if (seat.bid == 0 && random.Range(0, 100) <= 19) seat.bid = 1;
        }
        if (Log is not null) LogDebug($"Player {index}final bid {seat.bid}");
    }

    private int ShortSuitValue(int count, int partnerKingsAndAces)
    {
        if (teamMode) return count <= 1 ? 3 - partnerKingsAndAces : count == 2 ? 1 : 0;
        return count <= 2 ? 3 - count : 0;
    }

    /// <summary>Three nil rules in order; each one that matches makes the bid nil, none undoes it.</summary>
    private void ApplyNilRules(int index)
    {
        var seat = playerOrder[index];
        var random = _random;
        if (seat.smallSpades && seat.spadesNum <= 3 && (seat.smallNoSpades || seat.smallNum > 2)
            && AllSuitsLow(seat, 3, 6) && (teamMode || random.Range(0, 100) <= 89))
            seat.bid = 0;
        if (seat.smallSpadesM && seat.spadesNum <= 3 && (seat.smallNoSpades || seat.smallNum > 1)
            && AllSuitsLow(seat, 4, 8) && random.Range(0, 100) <= 79)
            seat.bid = 0;
        if (CoveredNil(index) && random.Range(0, 100) <= 39)
            seat.bid = 0;
    }

    /// <summary>In every suit the lowest card is at most <paramref name="lowest"/> and the second lowest at most <paramref name="second"/>.</summary>
    private static bool AllSuitsLow(Seat seat, int lowest, int second) =>
        seat.smallestSpades <= lowest && seat.secondSmallSpades <= second
        && seat.smallestClub <= lowest && seat.secondSmallClub <= second
        && seat.smallestDiamond <= lowest && seat.secondSmallDiamond <= second
        && seat.smallestHeart <= lowest && seat.secondSmallHeart <= second;

    /// <summary>The card tests of the third nil rule: low enough in every side suit, or covered by the opposite seat.</summary>
    private bool CoveredNil(int index)
    {
        var seat = playerOrder[index];
        var opposite = Partner(index);
        if (!(seat.smallSpadesM && seat.spadesNum <= 3 && (seat.smallNoSpades || seat.smallNum > 2))) return false;
        if (!IsCovered(index, opposite, Suit.Club) || !IsCovered(index, opposite, Suit.Diamond) || !IsCovered(index, opposite, Suit.Heart))
            return false;
        if (seat.spadesNum < 2 || seat.clubNum < 2 || seat.diamondNum < 2 || seat.heartNum < 2) return false;
        return IsSecondLowSafe(index, opposite, Suit.Club, seat.secondSmallClub)
               && IsSecondLowSafe(index, opposite, Suit.Diamond, seat.secondSmallDiamond)
               && IsSecondLowSafe(index, opposite, Suit.Heart, seat.secondSmallHeart);
    }

    private bool IsCovered(int index, int opposite, Suit suit)
    {
        if (GetMinCardBySuit(index, suit) is not { } low) return false;
        if (low.CardNumber < 5) return true;
        if (low.CardNumber > 7) return false;
        var high = GetMaxCardBySuit(opposite, suit);
        return (high is { } h && h.CardNumber > low.CardNumber)
               || (SuitCount(playerOrder[opposite], suit) == 0 && playerOrder[opposite].spadesNum > 1);
    }

    private bool IsSecondLowSafe(int index, int opposite, Suit suit, int secondLowest)
    {
        if (secondLowest < 9) return true;
        if (secondLowest > 10) return false;
        var behind = playerOrder[opposite];
        var count = SuitCount(behind, suit);
        if (count == 0 && behind.spadesNum > 1) return true;
        var low = GetMinCardBySuit(index, suit);
        var high = GetMaxCardBySuit(opposite, suit);
        return count == 1 && low is { } l && high is { } h && l.CardNumber < h.CardNumber && behind.spadesNum > 0;
    }

    /// <summary>A seat's analysed count of a side suit, as the bidding left it.</summary>
    private static int SuitCount(Seat seat, Suit suit) => suit switch
    {
        Suit.Heart => seat.heartNum,
        Suit.Club => seat.clubNum,
        Suit.Diamond => seat.diamondNum,
        _ => seat.spadesNum,
    };
}
