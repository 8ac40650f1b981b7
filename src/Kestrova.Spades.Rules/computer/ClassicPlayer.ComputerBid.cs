namespace Kestrova.Spades.Rules;

// The classic bids: count sure tricks, add a bonus for short suits backed by spades, round the halves at
// random, then let the nil rules turn a weak hand into a nil.
public sealed partial class ClassicPlayer
{
    private const int NoCard = 15;

    /// <summary>One worksheet per seat; a seat not bid for keeps the one of its last bidding.</summary>
    private readonly BidWorksheet[] _sheets = [new(), new(), new(), new()];

    /// <summary>The worksheet of seat <paramref name="index"/> as its last bidding left it.</summary>
    public BidWorksheet Worksheet(int index) => _sheets[index];

    /// <summary>
    /// The bids of the seats in <paramref name="seats"/>, from their cards alone; each pass finishes every seat before
    /// the next, and each bid adds up from the seat's bid as the bidding flow left it.
    /// </summary>
    public void ChooseBids(int seats, Span<int> bids)
    {
        LogDebug("AI Bidding...");
        for (var i = 0; i < SeatCount; i++)
            if (Includes(seats, i)) _sheets[i].bid = _table.Seat(i).bid;
        for (var i = 0; i < SeatCount; i++)
            if (Includes(seats, i)) AnalyseHand(i);
        for (var i = 0; i < SeatCount; i++)
            if (Includes(seats, i)) CountHighCards(i);
        for (var i = 0; i < SeatCount; i++)
            if (Includes(seats, i)) AddShortSuitsAndRound(i);
        for (var i = 0; i < SeatCount; i++)
            if (Includes(seats, i)) ApplyNilRules(i);
        for (var i = 0; i < SeatCount; i++)
            if (Includes(seats, i)) bids[i] = (int)_sheets[i].bid;
    }

    private static bool Includes(int seats, int seat) => (seats & (1 << seat)) != 0;

    /// <summary>Suit counts, lowest cards, high-card flags; an Ace of spades already counts one trick.</summary>
    private void AnalyseHand(int index)
    {
        var seat = _sheets[index];
        seat.smallSpades = seat.smallNoSpades = seat.smallSpadesM = true;
        seat.smallestSpades = seat.secondSmallSpades = NoCard;
        seat.smallestHeart = seat.secondSmallHeart = NoCard;
        seat.smallestClub = seat.secondSmallClub = NoCard;
        seat.smallestDiamond = seat.secondSmallDiamond = NoCard;
        seat.spadesNum = seat.heartNum = seat.clubNum = seat.diamondNum = 0;
        seat.akHearts = seat.akClub = seat.akDiamond = 0;
        seat.smallNum = 0;

        foreach (var card in Hand(index))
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
        if (_table.Log is not null)
            LogDebug($"{index} spade:{seat.spadesNum} club:{seat.clubNum} heart:{seat.heartNum} diamond:{seat.diamondNum}");
    }

    private void CountSideCard(int index, ref int kingsAndAces, int number)
    {
        if (number > 11) _sheets[index].smallNoSpades = false;
        if (number <= 9) _sheets[index].smallNum++;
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
        var seat = _sheets[index];
        foreach (var card in Hand(index))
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
        var seat = _sheets[index];
        var partner = _sheets[Partner(index)];
        var sum = ShortSuitValue(seat.heartNum, partner.akHearts)
                  + ShortSuitValue(seat.clubNum, partner.akClub)
                  + ShortSuitValue(seat.diamondNum, partner.akDiamond);
        var bonus = Math.Max(0, Math.Min(sum, seat.spadesNum - 3));
        if (_table.Log is not null)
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
        if (_table.teamMode)
        {
            if (seat.bid == 0) seat.bid = 1;
        }
        else
        {
            if (seat.bid == 1 && seat.smallSpades && random.Range(0, 100) <= 59) seat.bid = 0;
            if (seat.bid == 0 && random.Range(0, 100) <= 19) seat.bid = 1;
        }
        if (_table.Log is not null) LogDebug($"Player {index}final bid {seat.bid}");
    }

    private int ShortSuitValue(int count, int partnerKingsAndAces)
    {
        if (_table.teamMode) return count <= 1 ? 3 - partnerKingsAndAces : count == 2 ? 1 : 0;
        return count <= 2 ? 3 - count : 0;
    }

    /// <summary>Three nil rules in order; each one that matches makes the bid nil, none undoes it.</summary>
    private void ApplyNilRules(int index)
    {
        var seat = _sheets[index];
        var random = _random;
        if (seat.smallSpades && seat.spadesNum <= 3 && (seat.smallNoSpades || seat.smallNum > 2)
            && AllSuitsLow(seat, 3, 6) && (_table.teamMode || random.Range(0, 100) <= 89))
            seat.bid = 0;
        if (seat.smallSpadesM && seat.spadesNum <= 3 && (seat.smallNoSpades || seat.smallNum > 1)
            && AllSuitsLow(seat, 4, 8) && random.Range(0, 100) <= 79)
            seat.bid = 0;
        if (CoveredNil(index) && random.Range(0, 100) <= 39)
            seat.bid = 0;
    }

    /// <summary>In every suit the lowest card is at most <paramref name="lowest"/> and the second lowest at most <paramref name="second"/>.</summary>
    private static bool AllSuitsLow(BidWorksheet seat, int lowest, int second) =>
        seat.smallestSpades <= lowest && seat.secondSmallSpades <= second
        && seat.smallestClub <= lowest && seat.secondSmallClub <= second
        && seat.smallestDiamond <= lowest && seat.secondSmallDiamond <= second
        && seat.smallestHeart <= lowest && seat.secondSmallHeart <= second;

    /// <summary>The card tests of the third nil rule: low enough in every side suit, or covered by the opposite seat.</summary>
    private bool CoveredNil(int index)
    {
        var seat = _sheets[index];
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
               || (SuitCount(_sheets[opposite], suit) == 0 && _sheets[opposite].spadesNum > 1);
    }

    private bool IsSecondLowSafe(int index, int opposite, Suit suit, int secondLowest)
    {
        if (secondLowest < 9) return true;
        if (secondLowest > 10) return false;
        var behind = _sheets[opposite];
        var count = SuitCount(behind, suit);
        if (count == 0 && behind.spadesNum > 1) return true;
        var low = GetMinCardBySuit(index, suit);
        var high = GetMaxCardBySuit(opposite, suit);
        return count == 1 && low is { } l && high is { } h && l.CardNumber < h.CardNumber && behind.spadesNum > 0;
    }

    /// <summary>A seat's analysed count of a side suit, as the bidding left it.</summary>
    private static int SuitCount(BidWorksheet seat, Suit suit) => suit switch
    {
        Suit.Heart => seat.heartNum,
        Suit.Club => seat.clubNum,
        Suit.Diamond => seat.diamondNum,
        _ => seat.spadesNum,
    };
}
