namespace Kestrova.Spades.Rules.Tests;

public sealed class ComputerBidTests
{
    /// <summary>Bids with the given hands (seat 0 first) and scripted draws; every scripted answer must be used.</summary>
    private static (ComputerTable Table, ScriptedRandom Random) Bid(bool team, string[] hands, params int[] answers)
    {
        var random = new ScriptedRandom(answers);
        var table = new ComputerTable(team, random);
        for (var i = 0; i < hands.Length; i++) table.Hand(i, hands[i]);
        table.Bids(0, 0, 0, 0);
        table.Players.DecideBids();
        Assert.Equal(answers.Length, random.Draws.Count);
        return (table, random);
    }

    [Fact]
    public void AnalysisCountsSuitsLowCardsAndHonours()
    {
        var table = new ComputerTable(false, new SeededRandomSource(3)).Hand(1, "S2 S5 SQ H3 H9 HK D7 D4 C2 C5 C8 CJ CA");
        table.Players.DecideBids();
        var seat = table.Classic.Worksheet(1);
        Assert.Equal((3, 3, 5, 2), (seat.spadesNum, seat.heartNum, seat.clubNum, seat.diamondNum));
        Assert.Equal((2, 5), (seat.smallestSpades, seat.secondSmallSpades));
        Assert.Equal((3, 9), (seat.smallestHeart, seat.secondSmallHeart));
        Assert.Equal((2, 5), (seat.smallestClub, seat.secondSmallClub));
        Assert.Equal((4, 7), (seat.smallestDiamond, seat.secondSmallDiamond));
        Assert.Equal((1, 1, 0), (seat.akHearts, seat.akClub, seat.akDiamond));
        Assert.False(seat.smallSpades);
        Assert.False(seat.smallSpadesM);
        Assert.False(seat.smallNoSpades);

        var empty = table.Classic.Worksheet(2);
        Assert.Equal((15, 15), (empty.smallestClub, empty.secondSmallClub));
        Assert.True(empty.smallSpades && empty.smallSpadesM && empty.smallNoSpades);
        Assert.Equal(0, table.Classic.Worksheet(0).smallestClub);
    }

    [Fact]
    public void ASingletonKeepsTheSecondLowestEmpty()
    {
        var table = new ComputerTable(true).Hand(1, "SJ");
        table.Players.DecideBids();
        Assert.Equal((11, 15), (table.Classic.Worksheet(1).smallestSpades, table.Classic.Worksheet(1).secondSmallSpades));
        Assert.False(table.Classic.Worksheet(1).smallSpades);
        Assert.True(table.Classic.Worksheet(1).smallSpadesM);
    }

    public static TheoryData<string, int[], double> HighCards => new()
    {
        // Team mode, three spades at most so no shortness bonus, no club so no nil rule: the count alone.
        { "SA D2 D3 H2", [], 2 },
        { "SK S2 D2", [], 1 },
        { "SK D2", [], 1 },
        { "SQ S2 S3 D2", [0], 0 + 1 },
        { "SQ S2 D2", [], 1 },
        { "HA H2 H3 H4 H5 H6", [], 1 },
        { "HA H2 H3 H4 H5 H6 H7", [1], 1 },
        { "HA H2 H3 H4 H5 H6 H7 H8 H9 H10", [], 1 },
        { "HK H2 D3", [], 1 },
        { "HK H2 H3 H4 H5 H6 D4", [0], 1 },
        { "HK H2 H3 H4 H5 H6 H7 H8", [], 1 },
        { "DQ D2 D3 H4", [1], 1 },
        { "DQ D2 D3 D4 D5", [], 1 },
        { "SA SK SQ HA HK DA DK DQ D2", [], 8 },
    };

    [Theory]
    [MemberData(nameof(HighCards))]
    public void HonoursCountByTheLengthOfTheirSuit(string hand, int[] answers, double expected)
    {
        var (table, random) = Bid(true, ["", hand], answers);
        Assert.Equal(expected, table.Seat(1).bid);
        // A half is rounded with one draw between the two whole bids around it.
        foreach (var (min, max) in random.Draws) Assert.Equal(2, max - min);
    }

    [Fact]
    public void HalfBidsDrawBetweenTheWholeBidsAroundThem()
    {
        var (table, random) = Bid(true, ["", "SA SK SQ HA HK DA DK D2"], 7);
        Assert.Equal([(7, 9)], random.Draws);
        Assert.Equal(7, table.Seat(1).bid);
    }

    [Theory]
    // Ten spades to the Queen and three singleton Aces count 13.5; nine spades and a doubleton Ace count 12.5.
    [InlineData("SA SK SQ S2 S3 S4 S5 S6 S7 S8 HA CA DA", 14, 13, 15, 13)]
    [InlineData("SA SK SQ S2 S3 S4 S5 S6 S7 S8 HA CA DA", 13, 13, 15, 13)]
    [InlineData("SA SK SQ S2 S3 S4 S5 S6 S7 HA CA DA D2", 13, 12, 14, 13)]
    [InlineData("SA SK SQ S2 S3 S4 S5 S6 S7 HA CA DA D2", 12, 12, 14, 12)]
    public void NoBidPassesTheThirteenTricksOfADeal(string hand, int answer, int drawMin, int drawMax, double expected)
    {
        var (table, random) = Bid(true, ["", hand], answer);
        Assert.Equal(expected, table.Seat(1).bid);
        // The half is still drawn for, so a seed deals and bids the same as before.
        Assert.Equal([(drawMin, drawMax)], random.Draws);
    }

    [Theory]
    [InlineData(false, "SA SK SQ SJ S10 H2 H3 H4 H5 H6 H7 H8 H9", new[] { 5, 99, 99 }, 5, 7, 5)]
    [InlineData(false, "SA SK SQ SJ S10 S9 S8 H2 H3 H4 C2 C3 C4", new[] { 7, 99, 99 }, 6, 8, 7)]
    [InlineData(false, "S2 S3 S4 S5 H2 H3 H4 H5 C2 C3 C4 C5 D2", new[] { 60, 99, 99 }, 0, 100, 1)]
    [InlineData(true, "SA SK SQ SJ S10 S9 S8 H2 H3 H4 H5 H6 H7", new[] { 8 }, 7, 9, 8)]
    public void ShortSuitsAddUpToTheSpadesBeyondThree(bool team, string hand, int[] answers, int drawMin, int drawMax, double expected)
    {
        // The last two solo draws are the empty seats' nil chances.
        var (table, random) = Bid(team, ["", hand], answers);
        Assert.Equal(expected, table.Seat(1).bid);
        Assert.Equal((drawMin, drawMax), random.Draws[0]);
    }

    [Fact]
    public void PartnerHonoursReduceTheVoidBonusInTeamMode()
    {
        // Void in hearts and clubs, partner holds the heart Ace and King: 3 - 2 + 3 + 0 = 4, capped by 7 spades at 4.
        var (table, _) = Bid(true, ["", "SA SK SJ S10 S9 S8 S7 D2 D3 D4 D5 D6 D7", "", "HA HK"]);
        Assert.Equal(2 + 1 + 4, table.Seat(1).bid);
    }

    [Theory]
    [InlineData(new[] { 59, 20 }, 0)]
    [InlineData(new[] { 59, 19 }, 1)]
    [InlineData(new[] { 60 }, 1)]
    public void SoloCountOfOneWithSmallSpadesMayBecomeNil(int[] answers, double expected)
    {
        var hand = "S2 S3 S4 HA H5 H6 H7 D2 D3 D4 D5 D6 D7";
        var (table, random) = Bid(false, ["", hand, "S9", "S9"], [.. answers, 0, 0]);
        Assert.Equal(expected, table.Seat(1).bid);
        Assert.All(random.Draws, d => Assert.Equal((0, 100), d));
    }

    [Fact]
    public void TeamCountOfZeroBidsOne()
    {
        var (table, _) = Bid(true, ["", "H2 H3 D2"]);
        Assert.Equal(1, table.Seat(1).bid);
    }

    private const string RuleAHand = "S2 S3 S5 H2 H4 H9 C3 C6 C10 D2 D5 DJ DK";

    [Fact]
    public void NilRuleAFiresWithoutADrawInTeamModeAndLaterRulesKeepTheNil()
    {
        // Rules B and C still draw, and failing them does not undo the nil.
        var (table, random) = Bid(true, ["", RuleAHand], 99, 99);
        Assert.Equal(0, table.Seat(1).bid);
        Assert.Equal(2, random.Draws.Count);
    }

    [Theory]
    [InlineData(89, 0)]
    [InlineData(90, 1)]
    public void NilRuleADrawsInSoloMode(int answer, double expected)
    {
        // Pass 3: counted 1 with small spades, the nil draw fails; pass 4: rule A, then B and C fail.
        var (table, _) = Bid(false, ["", RuleAHand, "S9", "S9"], 60, 0, 0, answer, 99, 99);
        Assert.Equal(expected, table.Seat(1).bid);
    }

    [Theory]
    [InlineData(79, 0)]
    [InlineData(80, 1)]
    public void NilRuleBNeedsSmallSpadesUpToTheJack(int answer, double expected)
    {
        // The Jack of spades fails rule A; rule C draws after it and fails.
        var (table, random) = Bid(true, ["", "S2 S4 SJ H2 H4 H9 C3 C8 C10 D2 D5 D9 DK"], answer, 99);
        Assert.Equal(expected, table.Seat(1).bid);
        Assert.Equal(2, random.Draws.Count);
    }

    public static TheoryData<string, string, string, int[], double> RuleC => new()
    {
        // seat 1's hand, seat 3's hand (opposite), seat 0's hand, draws, seat 1's bid
        { "S2 S3 C5 C7 D2 D4 H2 H6 H9", "CK", "", [39], 0 },
        { "S2 S3 C5 C7 D2 D4 H2 H6 H9", "CK", "", [40], 1 },
        { "S2 S3 C5 C7 D2 D4 H2 H6 H9", "C4", "", [], 1 },
        { "S2 S3 C5 C7 D2 D4 H2 H6 H9", "S5 S6", "", [39], 0 },
        { "S2 S3 C5 C7 D2 D4 H2 H6 H9", "S5", "", [], 1 },
        { "S2 S3 C2 C10 D2 D4 H2 H6 H9", "S5 S6", "", [39], 0 },
        { "S2 S3 C2 C10 D2 D4 H2 H6 H9", "CK S5", "", [39], 0 },
        { "S2 S3 C2 C10 D2 D4 H2 H6 H9", "CK CQ S5", "", [], 1 },
        { "S2 S3 C2 CJ D2 D4 H2 H6 H9", "S5 S6", "", [], 1 },
        { "S2 C2 C3 D2 D4 H2 H6 H9", "CK", "", [], 1 },
    };

    [Theory]
    [MemberData(nameof(RuleC))]
    public void NilRuleCLooksAtTheOppositeSeat(string hand, string opposite, string human, int[] answers, double expected)
    {
        var (table, _) = Bid(true, [human, hand, "", opposite], answers);
        Assert.Equal(expected, table.Seat(1).bid);
    }

    [Theory]
    [InlineData("CK", 1)]
    [InlineData("S5 S6", 0)]
    public void SeatTwoSeesTheHumansCardsButNotItsAnalysis(string human, int draws)
    {
        // Opposite seat 2 is the human: its highest club covers, but its spades are never counted.
        var (table, random) = Bid(true, [human, "", "S2 S3 C5 C7 D2 D4 H2 H6 H9"], Enumerable.Repeat(39, draws).ToArray());
        Assert.Equal(draws == 1 ? 0 : 1, table.Seat(2).bid);
        Assert.Equal(draws, random.Draws.Count);
    }

    [Fact]
    public void FourSpadesNeverMeetTheNilRules()
    {
        var (table, _) = Bid(true, ["", "S2 S3 S4 S5 H2 H3 C2 C3 D2 D3"]);
        Assert.Equal(1, table.Seat(1).bid);
    }

    [Fact]
    public void TheSameSeedGivesTheSameBids()
    {
        string[] hands = ["", "SA S4 HK H3 C2 C7 CQ D9", "S2 S3 H2 C3 D4 D5", "SQ S9 S8 S7 HA D2"];
        double[] Run(int seed)
        {
            var table = new ComputerTable(false, new SeededRandomSource(seed));
            for (var i = 0; i < hands.Length; i++) table.Hand(i, hands[i]);
            table.Bids(0, 0, 0, 0);
            table.Players.DecideBids();
            return [.. table.Core.playerOrder.Select(p => p.bid)];
        }
        Assert.Equal(Run(11), Run(11));
    }
}
