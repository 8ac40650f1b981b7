/*
 * Checks the queries on SpadesNewGamePage about hands, the trick on the table, the top spades, and
 * bids against tricks. Each test sets up a ComputerTable from card texts, takes its Page and calls
 * the queries for one seat, mostly comparing cards through Text, which gives "-" for no card. Only
 * the cards named in a test exist, so the unplayed lists hold just what Hand dealt, and cards
 * given to Trick are not in them. Numbers run up to 14 for the ace.
 */
using static Kestrova.Spades.Tests.Computer.ComputerTable;

namespace Kestrova.Spades.Tests.Computer;

public sealed class KnowledgeQueriesTests
{
    /// <summary>
    /// Seat 1 holds the hand under test and the other seats hold nothing, so no other cards count
    /// as unplayed.
    /// </summary>
    private static ComputerTable Solo(string seat1Hand) => new ComputerTable(false).Hand(1, seat1Hand);

    [Fact]
    public void EmptyHandNamesNoCardAndOnlyTheVacuousPredicatesHold()
    {
        // Seat 1 is left without cards, while H5 in another hand and H9 on the table give the
        // queries something they might wrongly return.
        var page = new ComputerTable(false).Hand(0, "H5").Trick(0, "H9").Page;
        Assert.Null(page.GetMinCardBySuit(1, Suit.Heart));
        Assert.Null(page.GetMaxCardBySuit(1, Suit.Heart));
        Assert.Null(page.GetMaxSpade(1));
        Assert.Null(page.GetMaxSpadeWith(1, 14));
        Assert.Null(page.GetSuitCardByNum(1, Suit.Heart, 0, 14));
        Assert.Null(page.GetMinInAll(1, false));
        Assert.Null(page.GetMaxInAll(1, 15, false));
        Assert.Null(page.GetMinInAllExceptSpade(1));
        Assert.Null(page.GetMaxInAllExceptSpade(1));
        Assert.Null(page.GetAvailableMinCard(1, Suit.Heart));
        Assert.Null(page.GetLargerCardInHand(1, page.currentRound[0]));
        Assert.Null(page.GetLargerCardInHandMax(1, page.currentRound[0]));
        Assert.True(page.HasAllSpade(1));
        Assert.True(page.IsAllLargeThan(1, 14));
        Assert.False(page.HasSuit(1, Suit.Heart));
        Assert.False(page.HasSpade(1));
        Assert.False(page.HasSmallerThan(1, page.currentRound[0]));
        // An empty hand gives false here but true for IsAllLargeThan above, so the two are not
        // interchangeable.
        Assert.False(page.IsAllLargerThan(1, page.currentRound[0]));
        Assert.Equal(0, page.GetLeftCards(1, Suit.Heart));
    }

    /// <summary>
    /// The lower suit wins a tie when the highest card is sought too: of S9, H9 and C9, "max" takes
    /// C9. In "maxUpToJack" the limit of 11 shuts out CQ but still admits the jacks, while the 15
    /// used for "max" lies above the ace and shuts out nothing.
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
        var page = Solo(hand).Page;
        var card = picker switch
        {
            "min" => page.GetMinInAll(1, false),
            "max" => page.GetMaxInAll(1, 15, false),
            "maxExceptSpade" => page.GetMaxInAllExceptSpade(1),
            "minExceptSpade" => page.GetMinInAllExceptSpade(1),
            "maxUpToJack" => page.GetMaxInAll(1, 11, false),
            _ => page.GetAvailableMinCard(1, Suit.Club),
        };
        Assert.Equal(expected, Text(card));
    }

    /// <summary>
    /// One spade outranks all other suits, so S2 wins over HA. Without a spade only the led suit
    /// counts: after D5, the aces of clubs and hearts lose to D6.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "-")]
    [InlineData(new[] { "H10", "HK", "S2", "HA" }, "S2")]
    [InlineData(new[] { "D5", "CA", "HA", "D6" }, "D6")]
    [InlineData(new[] { "H4", "S3", "HA", "S9" }, "S9")]
    public void TheWinningCardIsTheTopTrumpElseTheTopOfTheLedSuit(string[] trick, string expected)
    {
        var page = new ComputerTable(false).Trick(1, trick).Page;
        Assert.Equal(expected, Text(page.GetMaxTableCard()));
    }

    [Fact]
    public void TheWinnerIsFoundByPositionAndACardOffTheTableGivesTheLeader()
    {
        var table = new ComputerTable(false).Hand(0, "S2").Trick(3, "D5", "DK", "D2");
        var page = table.Page;
        // DK is the second card of a trick led by seat 3, so its player is (3 + 1) % 4 = 0.
        Assert.Equal(0, page.GetCurrentMaxPlayer(page.GetMaxTableCard()));
        // S2 is still in seat 0's hand. The answer is then the leader, the same as when the
        // leader's own card is winning.
        Assert.Equal(3, page.GetCurrentMaxPlayer(page.playerOrder[0].hand[0]));
    }

    /// <summary>
    /// With seat 1 leading, the order of play is 1, 2, 3, 0, yet seat 2 gives true against seat 3.
    /// The result tells only that self is neither the other seat nor the leader, not who plays
    /// later.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1, true)]
    [InlineData(1, 3, 1, false)]
    [InlineData(3, 3, 1, false)]
    [InlineData(0, 3, 1, true)]
    public void AfterPlayCountsEverySeatButTheOtherAndTheLeader(int self, int other, int first, bool expected) =>
        Assert.Equal(expected, SpadesNewGamePage.IsAfterPlayThan(self, other, first));

    [Fact]
    public void TopSpadeRunStopsAtTheFirstGapAndGrowsWhenItIsPlayed()
    {
        var table = new ComputerTable(true).Hand(1, "SA SQ H2").Hand(2, "SK S3");
        var page = table.Page;
        // The unplayed spades are A, K, Q and 3. Seat 1 has the ace but not the king, so its run
        // ends at 1 and the queen does not count.
        Assert.Equal(1, page.GetMaxSpadesNum(1));
        // Seat 3 holds no cards; in team mode the figure matches the run of its partner, seat 1.
        Assert.Equal(1, page.GetTrickProbability(3));
        // This is SK, as the hand is sorted with S3 first. It leaves only leftList and stays in
        // seat 2's hand, so the run is measured against the unplayed list: ace and queen are now
        // neighbours and count 2.
        page.leftList[Suit.Spade].Remove(page.playerOrder[2].hand[1]);
        Assert.Equal(2, page.GetMaxSpadesNum(1));
        Assert.Equal(2, page.GetTrickProbability(3));
        page.teamMode = false;
        Assert.Equal(0, page.GetTrickProbability(3));
        // With the spade entry gone altogether, the count must be 0 rather than a failed lookup.
        page.leftList.Remove(Suit.Spade);
        Assert.Equal(0, page.GetMaxSpadesNum(1));
    }

    [Fact]
    public void AllTopSpadesHeldCountsTheWholeList()
    {
        var page = new ComputerTable(false).Hand(1, "SA SK H2").Hand(2, "H3").Page;
        // Every unplayed spade is in this hand, so the count reaches the end of the list without
        // meeting a gap.
        Assert.Equal(2, page.GetMaxSpadesNum(1));
    }

    /// <summary>
    /// The highest card of the suit that is not above condition and not equal to secondMax is
    /// chosen. H9 HJ HA with 11 and 11 skips the jack and gives H9; with 9 and 11 it gives HJ. If
    /// none fits, a queen in the suit is taken, as with HQ HA, and without one there is no card.
    /// </summary>
    [Theory]
    [InlineData("HQ HA", 14, 11, "HQ")]
    [InlineData("H9 HJ HA", 11, 11, "H9")]
    [InlineData("H9 HJ HA", 9, 11, "HJ")]
    [InlineData("HK HA", 14, 11, "-")]
    [InlineData("S5 SK SA", 13, 14, "SA")]
    public void SuitCardByNumSkipsTheNamedNumberAndFallsBackToTheQueen(string hand, int secondMax, int condition, string expected)
    {
        var page = Solo(hand).Page;
        var suit = hand[0] == 'S' ? Suit.Spade : Suit.Heart;
        Assert.Equal(expected, Text(page.GetSuitCardByNum(1, suit, secondMax, condition)));
    }

    /// <summary>
    /// Seat 1 chooses. Leading with spades unbroken, it passes over S2 even when spades are
    /// preferred, and gives SQ only because it holds nothing but spades. Having to follow H8, it
    /// plays H5 whatever suit is preferred. Void in hearts, it may use the preferred S2; if the
    /// preferred suit is not held, the lowest card outside spades is taken, D3.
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
        // Set before Trick, which can only turn the flag on, and only for a spade; no row plays
        // one, so the row's value stands.
        var table = Solo(hand).SpadesBroken(broken);
        if (trick.Length > 0) table.Trick(0, trick);
        else table.Page.firstPlayer = 1;
        Assert.Equal(expected, Text(table.Page.GetAvailableMinCard(1, suit)));
    }

    /// <summary>
    /// Following suit comes first: with H3 H9 S2 under S4 no heart can win, so the lowest heart
    /// goes. A void hand uses the smallest spade that wins, S7 over S4 but S3 over HQ. If nothing
    /// wins, the lowest discard is given, and D2 is preferred to a useless S3.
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
        var page = new ComputerTable(false).Hand(3, hand).Trick(0, trick).Page;
        Assert.Equal(expected, Text(page.GetLargerCardInHand(3, page.GetMaxTableCard()!)));
    }

    /// <summary>
    /// The same order of choice as for the cheapest beater, but taking the top card at each step:
    /// SQ and not S3 over H9. A hand that must follow and cannot win gives its highest heart, H4,
    /// and not the higher D9.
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
        var page = new ComputerTable(false).Hand(3, hand).Trick(0, trick).Page;
        Assert.Equal(expected, Text(page.GetLargerCardInHandMax(3, page.GetMaxTableCard()!)));
    }

    /// <summary>
    /// True does not mean that the cards would win the trick: D7 CK passes against H5 on numbers
    /// alone, and D2 spoils it though it is of another suit. A spade counts as larger than any
    /// heart, so S3 passes; against S4, holding S3 makes the answer false.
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
        var page = new ComputerTable(false).Hand(3, hand).Trick(2, trick).Page;
        Assert.Equal(expected, page.IsAllLargerThan(3, page.GetMaxTableCard()!));
    }

    /// <summary>
    /// HasSmallerThan looks only within the card's suit, so D2 is not smaller than H7.
    /// IsAllSmallerThan is false when any card held beats the given one. IsAllSmallerThan2 is false
    /// only where a held spade beats it: H8 H9 passes against H7, but H9 S2 does not.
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
        var page = Solo(hand).Trick(0, card).Page;
        var c = page.currentRound[0];
        Assert.Equal(hasSmaller, page.HasSmallerThan(1, c));
        Assert.Equal(allSmaller, page.IsAllSmallerThan(1, c));
        Assert.Equal(allSmaller2, page.IsAllSmallerThan2(1, c));
    }

    /// <summary>
    /// The suit with the most cards in hand wins among those listed, and the order of the list does
    /// not matter: clubs beat diamonds at two each though diamonds come first. With no suit left to
    /// compare the answer is Diamond, even for a hand without one.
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
        var page = Solo(hand).Page;
        Assert.Equal(expected, page.GetMaxSuitNum(1, [.. list], exceptSpade));
    }

    [Fact]
    public void NilListIsTheTablesOwnAndRefilledOnEveryCall()
    {
        var table = new ComputerTable(false).Bids(0, 3, 0, 0);
        var page = table.Page;
        var first = page.GetBidIsNill(2);
        Assert.Equal([0, 3], first.Select(p => p.myIndex));
        // This call empties and refills the list that first refers to, which is why first was
        // checked beforehand. Code that needs a result beyond the next call has to copy it.
        var second = page.GetBidIsNill(0);
        Assert.Same(first, second);
        Assert.Same(page.nillPlayerList, second);
        Assert.Equal([2, 3], second.Select(p => p.myIndex));
    }

    /// <summary>
    /// Seat 0 sees seat 1 with 1 trick of the 3 it bid, so a trick is needed. Seat 1 sees only
    /// seats that have exactly their bids: 0 of 0, 2 of 2 and 4 of 4.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void NeedTrickLooksAtEveryOtherSeat(int self, bool expected)
    {
        var page = new ComputerTable(false).Bids(0, 3, 2, 4, t1: 1, t2: 2, t3: 4).Page;
        Assert.Equal(expected, page.CheckNeedTrick(self));
        // Meeting the bid exactly is enough here despite the name, which makes this the opposite
        // of CheckNeedTrick in both rows.
        Assert.Equal(!expected, page.IsAllPlayerTrickMoreThanBid(self));
    }
}
