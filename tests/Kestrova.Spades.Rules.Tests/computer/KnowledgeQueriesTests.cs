/*
 * Checks the questions the computer player asks about a hand or the table: lowest and highest card
 * pickers, the current winner, runs of top spades, nil bids and whether seats are short of their
 * bids. Each test builds a ComputerTable through chained calls, takes its Core and Classic
 * objects, asks for one seat and compares the answer with a literal. Both objects work on the same
 * table, so a change made through Core shows in the next answer from Classic. Text turns a missing
 * card into "-", which lets a data row expect null.
 */
using static Kestrova.Spades.Rules.Tests.ComputerTable;

namespace Kestrova.Spades.Rules.Tests;

public sealed class KnowledgeQueriesTests
{
    /// <summary>
    /// Deals cards to seat 1 and no other, so a row's answer depends on that hand alone unless a
    /// trick is added.
    /// </summary>
    private static ComputerTable Solo(string seat1Hand) => new ComputerTable(false).Hand(1, seat1Hand);

    [Fact]
    public void EmptyHandNamesNoCardAndOnlyTheVacuousPredicatesHold()
    {
        // Seat 1 gets no cards, while the led H9 gives the comparison queries a card at
        // currentRound[0]. "All" questions hold on an empty hand and "has" questions fail.
        var table = new ComputerTable(false).Hand(0, "H5").Trick(0, "H9");
        var core = table.Core;
        var classic = table.Classic;
        Assert.Null(classic.GetMinCardBySuit(1, Suit.Heart));
        Assert.Null(classic.GetMaxCardBySuit(1, Suit.Heart));
        Assert.Null(classic.GetMaxSpade(1));
        Assert.Null(classic.GetMaxSpadeWith(1, 14));
        Assert.Null(classic.GetSuitCardByNum(1, Suit.Heart, 0, 14));
        Assert.Null(core.GetMinInAll(1, false));
        Assert.Null(classic.GetMaxInAll(1, 15, false));
        Assert.Null(classic.GetMinInAllExceptSpade(1));
        Assert.Null(classic.GetMaxInAllExceptSpade(1));
        Assert.Null(classic.GetAvailableMinCard(1, Suit.Heart));
        Assert.Null(classic.GetLargerCardInHand(1, core.currentRound[0]));
        Assert.Null(classic.GetLargerCardInHandMax(1, core.currentRound[0]));
        Assert.True(classic.HasAllSpade(1));
        Assert.True(classic.IsAllLargeThan(1, 14));
        Assert.False(classic.HasSuit(1, Suit.Heart));
        Assert.False(classic.HasSpade(1));
        Assert.False(classic.HasSmallerThan(1, core.currentRound[0]));
        Assert.False(classic.IsAllLargerThan(1, core.currentRound[0]));
        Assert.Equal(0, classic.GetLeftCards(1, Suit.Heart));
    }

    /// <summary>
    /// Suits rank diamond, club, heart, spade for ties, so S5 H5 C5 D5 gives D5 even when the
    /// highest card is wanted. In the maxUpToJack row the limit of 11 still admits the Jacks but
    /// shuts out CQ, which is 12.
    /// </summary>
    public static TheoryData<string, string, string> PickerTies => new()
    {
        // hand, picker, expected: equal numbers go to the lower suit value.
        { "S5 H5 C5 D5", "min", "D5" },
        { "S9 H9 C9", "max", "C9" },
        { "S9 H9 C9 D2", "maxExceptSpade", "C9" },
        { "S3 H3 C7", "minExceptSpade", "H3" },
        { "SJ HJ DJ CQ", "maxUpToJack", "DJ" },
        { "S4 H4", "availableMin", "H4" },
    };

    [Theory]
    [MemberData(nameof(PickerTies))]
    public void EqualNumbersGoToTheEarlierSuit(string hand, string picker, string expected)
    {
        var table = Solo(hand);
        var core = table.Core;
        var classic = table.Classic;
        // The discard arm serves the availableMin row. It prefers clubs, which that hand lacks, so
        // the choice falls through to the tie between S4 and H4.
        var card = picker switch
        {
            "min" => core.GetMinInAll(1, false),
            "max" => classic.GetMaxInAll(1, 15, false),
            "maxExceptSpade" => classic.GetMaxInAllExceptSpade(1),
            "minExceptSpade" => classic.GetMinInAllExceptSpade(1),
            "maxUpToJack" => classic.GetMaxInAll(1, 11, false),
            _ => classic.GetAvailableMinCard(1, Suit.Club),
        };
        Assert.Equal(expected, Text(card));
    }

    /// <summary>
    /// The led suit is the suit of the first card. D5 CA HA D6 therefore goes to D6, because
    /// neither Ace follows diamonds, while S2 beats any heart as trump.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "-")]
    [InlineData(new[] { "H10", "HK", "S2", "HA" }, "S2")]
    [InlineData(new[] { "D5", "CA", "HA", "D6" }, "D6")]
    [InlineData(new[] { "H4", "S3", "HA", "S9" }, "S9")]
    public void TheWinningCardIsTheTopTrumpElseTheTopOfTheLedSuit(string[] trick, string expected)
    {
        var table = new ComputerTable(false).Trick(1, trick);
        var core = table.Core;
        var classic = table.Classic;
        Assert.Equal(expected, Text(core.GetMaxTableCard()));
    }

    [Fact]
    public void TheWinnerIsFoundByPositionAndACardOffTheTableGivesTheLeader()
    {
        // Seat 3 leads, so the three cards belong to seats 3, 0 and 1. DK lies one place after the
        // leader and maps to (3 + 1) % 4 = 0; S2 is held but not on the table, so the answer falls
        // back to seat 3.
        var table = new ComputerTable(false).Hand(0, "S2").Trick(3, "D5", "DK", "D2");
        var core = table.Core;
        var classic = table.Classic;
        Assert.Equal(0, classic.GetCurrentMaxPlayer(core.GetMaxTableCard()));
        Assert.Equal(3, classic.GetCurrentMaxPlayer(Card("S2")));
    }

    /// <summary>
    /// With seat 1 leading, the order is 1, 2, 3, 0. Seat 2 plays before seat 3 and still expects
    /// true, so don't read the result as strict turn order.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1, true)]
    [InlineData(1, 3, 1, false)]
    [InlineData(3, 3, 1, false)]
    [InlineData(0, 3, 1, true)]
    public void AfterPlayCountsEverySeatButTheOtherAndTheLeader(int self, int other, int first, bool expected) =>
        Assert.Equal(expected, ClassicPlayer.IsAfterPlayThan(self, other, first));

    [Fact]
    public void TopSpadeRunStopsAtTheFirstGapAndGrowsWhenItIsPlayed()
    {
        // The run counts from the highest unplayed spade down while seat 1 holds each one. SA
        // counts, then SK in seat 2 ends the run at 1; once SK leaves leftList, SQ follows SA and
        // the run is 2.
        var table = new ComputerTable(true).Hand(1, "SA SQ H2").Hand(2, "SK S3");
        var core = table.Core;
        var classic = table.Classic;
        Assert.Equal(1, classic.GetMaxSpadesNum(1));
        // Seat 3 holds nothing here, so its figure comes from the run of its partner across the
        // table, seat 1.
        Assert.Equal(1, classic.GetTrickProbability(3));
        core.leftList.Remove(Card("SK"));
        Assert.Equal(2, classic.GetMaxSpadesNum(1));
        Assert.Equal(2, classic.GetTrickProbability(3));
        // Turning team mode off on the same table drops seat 3 from 2 to 0, since seat 1 is then a
        // rival.
        core.teamMode = false;
        Assert.Equal(0, classic.GetTrickProbability(3));
        // Seat 1 still holds SA and SQ afterwards; the run is 0 because it is measured against
        // leftList and not against the hand alone.
        foreach (var spade in core.leftList.OfSuit(Suit.Spade)) core.leftList.Remove(spade);
        Assert.Equal(0, classic.GetMaxSpadesNum(1));
    }

    [Fact]
    public void AllTopSpadesHeldCountsTheWholeList()
    {
        // Both dealt spades sit with seat 1, so no rival spade breaks the run and it has to end
        // with the list, at 2.
        var table = new ComputerTable(false).Hand(1, "SA SK H2").Hand(2, "H3");
        var core = table.Core;
        var classic = table.Classic;
        Assert.Equal(2, classic.GetMaxSpadesNum(1));
    }

    /// <summary>
    /// The pick is the highest card numbered at most condition, leaving out secondMax. From H9 HJ
    /// HA with 11 and 11, the Jack is skipped and the Ace is over the limit, which leaves H9. When
    /// nothing fits, a Queen is accepted above the limit, but a King is not, so HK HA gives no
    /// card.
    /// </summary>
    [Theory]
    [InlineData("HQ HA", 14, 11, "HQ")]
    [InlineData("H9 HJ HA", 11, 11, "H9")]
    [InlineData("H9 HJ HA", 9, 11, "HJ")]
    [InlineData("HK HA", 14, 11, "-")]
    [InlineData("S5 SK SA", 13, 14, "SA")]
    public void SuitCardByNumSkipsTheNamedNumberAndFallsBackToTheQueen(string hand, int secondMax, int condition, string expected)
    {
        var table = Solo(hand);
        var core = table.Core;
        var classic = table.Classic;
        // The suit comes from the first letter of the hand, and anything but S means hearts, so
        // new rows must begin with a spade or a heart.
        var suit = hand[0] == 'S' ? Suit.Spade : Suit.Heart;
        Assert.Equal(expected, Text(classic.GetSuitCardByNum(1, suit, secondMax, condition)));
    }

    /// <summary>
    /// Legality comes before preference: with spades unbroken, a preferred S2 can't be led and H9
    /// is chosen. A hand of only spades may still lead them, hence SQ from SK SQ. A void seat may
    /// play any suit, so under H8 the preferred S2 is allowed.
    /// </summary>
    public static TheoryData<string, string[], bool, Suit, string> AvailableMin => new()
    {
        // hand, trick (led by seat 0), spades broken, preferred suit, expected
        { "S2 H9 D10", [], false, Suit.Spade, "H9" },
        { "S2 H9 D10", [], true, Suit.Spade, "S2" },
        { "D3 H5 S2", [], false, Suit.Heart, "H5" },
        { "D3 H5 S2", [], false, Suit.Club, "D3" },
        { "D3 H5 S2", ["H8"], false, Suit.Spade, "H5" },
        { "D3 C9 S2", ["H8"], false, Suit.Heart, "D3" },
        { "D9 C9 S2", ["H8"], false, Suit.Spade, "S2" },
        { "SK SQ", [], false, Suit.Heart, "SQ" },
    };

    [Theory]
    [MemberData(nameof(AvailableMin))]
    public void AvailableMinPrefersTheSuitThenNonSpadesThenAnyLegalCard(string hand, string[] trick, bool broken, Suit suit, string expected)
    {
        var table = Solo(hand).SpadesBroken(broken);
        // With no trick on the table, seat 1 has to be made the leader by hand, or the row would
        // not test a lead.
        if (trick.Length > 0) table.Trick(0, trick);
        else table.Core.firstPlayer = 1;
        Assert.Equal(expected, Text(table.Classic.GetAvailableMinCard(1, suit)));
    }

    /// <summary>
    /// Following suit limits the choice first: with S4 winning, a seat that holds hearts can't
    /// trump and gives up H3. A void seat needs a spade above S4, so S7 wins but S3 does not, and
    /// D2 is thrown when S3 is the only spade.
    /// </summary>
    public static TheoryData<string, string[], string> Larger => new()
    {
        // hand of seat 3 (last to a trick led by seat 0), trick, expected cheapest beater
        { "H3 H9 HK", ["H5", "H8", "H2"], "H9" },
        { "H3 H9", ["H5", "HJ", "H2"], "H3" },
        { "H3 H9 S2", ["H5", "S4", "H2"], "H3" },
        { "D2 S3 S7", ["H5", "S4", "H2"], "S7" },
        { "D2 S3", ["H5", "S4", "H2"], "D2" },
        { "D4 S3 S7", ["H5", "HQ", "H2"], "S3" },
        { "D4 C2", ["H5", "HQ", "H2"], "C2" },
    };

    [Theory]
    [MemberData(nameof(Larger))]
    public void LargerCardIsTheCheapestBeaterElseALowCard(string hand, string[] trick, string expected)
    {
        var table = new ComputerTable(false).Hand(3, hand).Trick(0, trick);
        var core = table.Core;
        var classic = table.Classic;
        Assert.Equal(expected, Text(classic.GetLargerCardInHand(3, core.GetMaxTableCard()!.Value)));
    }

    /// <summary>
    /// The same search from the top. A seat that can't win throws its highest legal card, so H3 H4
    /// D9 gives H4, as hearts must be followed, and D2 CJ gives CJ.
    /// </summary>
    public static TheoryData<string, string[], string> LargerMax => new()
    {
        { "H3 H9 HK", ["H5", "H8", "H2"], "HK" },
        { "D2 S3 S7", ["H5", "S4", "H2"], "S7" },
        { "D2 S3 SQ", ["H5", "H9", "H2"], "SQ" },
        { "H3 H4 D9", ["H5", "H9", "H2"], "H4" },
        { "D2 CJ", ["H5", "H9", "H2"], "CJ" },
    };

    [Theory]
    [MemberData(nameof(LargerMax))]
    public void LargerCardMaxIsTheDearestBeaterElseAHighCard(string hand, string[] trick, string expected)
    {
        var table = new ComputerTable(false).Hand(3, hand).Trick(0, trick);
        var core = table.Core;
        var classic = table.Classic;
        Assert.Equal(expected, Text(classic.GetLargerCardInHandMax(3, core.GetMaxTableCard()!.Value)));
    }

    /// <summary>
    /// Side cards compare by number whatever their suit, so D7 is larger than H5. A spade counts as
    /// larger than a side card, S3 over H5 included, but between spades the number decides and S3
    /// fails against S4.
    /// </summary>
    [Theory]
    [InlineData("D2 CK", new[] { "H5" }, false)]
    [InlineData("D7 CK", new[] { "H5" }, true)]
    [InlineData("H2 HK", new[] { "H5" }, false)]
    [InlineData("H7 HK", new[] { "H5" }, true)]
    [InlineData("S3", new[] { "H5" }, true)]
    [InlineData("D9 S5", new[] { "H5", "S4" }, true)]
    [InlineData("D9 S3 S5", new[] { "H5", "S4" }, false)]
    public void AllLargerComparesNumbersAcrossSuitsOffASpade(string hand, string[] trick, bool expected)
    {
        var table = new ComputerTable(false).Hand(3, hand).Trick(2, trick);
        var core = table.Core;
        var classic = table.Classic;
        Assert.Equal(expected, classic.IsAllLargerThan(3, core.GetMaxTableCard()!.Value));
    }

    /// <summary>
    /// HasSmallerThan needs a lower card of the same suit, so D2 is no answer to H7.
    /// IsAllSmallerThan fails if a card beats the given one. IsAllSmallerThan2 still holds for H9
    /// against H7 and fails where a spade wins, as S2 over H7 or S9 over S7.
    /// </summary>
    [Theory]
    [InlineData("H5 H9", "H7", true, false, true)]
    [InlineData("H8 H9", "H7", false, false, true)]
    [InlineData("D2 C3", "H7", false, true, true)]
    [InlineData("H9 S2", "H7", false, false, false)]
    [InlineData("S2 S9", "S7", true, false, false)]
    [InlineData("S2 S5 H9", "S7", true, true, true)]
    public void SmallerPredicates(string hand, string card, bool hasSmaller, bool allSmaller, bool allSmaller2)
    {
        var table = Solo(hand).Trick(0, card);
        var core = table.Core;
        var classic = table.Classic;
        var c = core.currentRound[0];
        Assert.Equal(hasSmaller, classic.HasSmallerThan(1, c));
        Assert.Equal(allSmaller, classic.IsAllSmallerThan(1, c));
        Assert.Equal(allSmaller2, classic.IsAllSmallerThan2(1, c));
    }

    /// <summary>
    /// Diamond is also the answer when no suit qualifies, as with an empty list or when the only
    /// listed suit is an excluded spade, even though the hand holds no diamonds.
    /// </summary>
    [Theory]
    [InlineData("H2 H3 C4 C5", new[] { Suit.Heart, Suit.Club }, false, Suit.Heart)]
    [InlineData("H2 C4 C5 D4 D5", new[] { Suit.Diamond, Suit.Club }, false, Suit.Club)]
    [InlineData("S2 S3 S4 H2", new[] { Suit.Spade, Suit.Heart }, true, Suit.Heart)]
    [InlineData("S2 S3 H2", new[] { Suit.Spade, Suit.Heart }, false, Suit.Spade)]
    [InlineData("H2 H3", new Suit[0], false, Suit.Diamond)]
    [InlineData("H2 H3", new[] { Suit.Spade }, true, Suit.Diamond)]
    public void MaxSuitTiesGoSpadeHeartClubDiamond(string hand, Suit[] list, bool exceptSpade, Suit expected)
    {
        var table = Solo(hand);
        var core = table.Core;
        var classic = table.Classic;
        // The listed suits are ORed into one bit mask, so their order in a row has no effect, and
        // an empty list leaves the seed 0.
        Assert.Equal(expected, classic.GetMaxSuitNum(1, list.Aggregate(0, (mask, suit) => mask | ClassicPlayer.SuitBit(suit)), exceptSpade));
    }

    [Fact]
    public void NilListIsTheTablesOwnAndRefilledOnEveryCall()
    {
        // Seats 0, 2 and 3 bid nil, and the asking seat is left out of its own answer. Check
        // NilSeats before the next call, because that call overwrites it.
        var table = new ComputerTable(false).Bids(0, 3, 0, 0);
        var core = table.Core;
        var classic = table.Classic;
        Assert.Equal(2, classic.GetBidIsNill(2));
        Assert.Equal([0, 3], SeatsIn(classic.NilSeats));
        Assert.Equal(2, classic.GetBidIsNill(0));
        Assert.Equal([2, 3], SeatsIn(classic.NilSeats));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void NeedTrickLooksAtEveryOtherSeat(int self, bool expected)
    {
        // Only seat 1 is short, with 1 trick of 3. Seat 0 sees that and answers true; seat 1 skips
        // itself and finds the others served, since tricks equal to the bid are enough.
        var table = new ComputerTable(false).Bids(0, 3, 2, 4, t1: 1, t2: 2, t3: 4);
        var core = table.Core;
        var classic = table.Classic;
        Assert.Equal(expected, classic.CheckNeedTrick(self));
        Assert.Equal(!expected, classic.IsAllPlayerTrickMoreThanBid(self));
    }
}
