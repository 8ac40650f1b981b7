namespace Kestrova.Spades.Tests.Table;

public sealed class TrickTests
{
    [Theory]
    // A trump beats higher cards of the led suit.
    [InlineData(0, "H10 HK S2 HA", 2)]
    // Off-suit cards never win, however high.
    [InlineData(0, "D5 CA HA D6", 3)]
    // The leader keeps it when nobody follows higher; positions wrap past seat 3.
    [InlineData(2, "CK C3 D9 HA", 2)]
    // The highest of several spades.
    [InlineData(3, "D4 S3 SQ S9", 1)]
    // Aces are high.
    [InlineData(1, "CK CA C2 C10", 2)]
    public void The_trick_goes_to_the_seat_of_the_winning_card(int leader, string trick, int winner)
    {
        var table = new TableFixture(teamMode: false);
        table.Lay(leader, trick);

        Assert.Equal(winner, table.Page.Rules.FindTaker(leader));
    }

    [Fact]
    public void An_empty_table_leaves_the_trick_with_the_leader()
    {
        var table = new TableFixture(teamMode: false);
        table.Lay(5, "");

        Assert.Equal(1, table.Page.Rules.FindTaker(5));
    }

    [Theory]
    // Short winner keeps it.
    [InlineData(0, 3, 2, 4, 1, 3, 1, 1, 0)]
    // Seat 0 has made 3, partner short: the partner is credited and it is a got trick.
    [InlineData(0, 3, 3, 4, 1, 3, 2, 1, 0)]
    // Both made: an overtrick of the winner.
    [InlineData(0, 3, 3, 2, 2, 4, 2, 0, 1)]
    // Seat 0 bid nil: it keeps the trick even with a short partner.
    [InlineData(0, 0, 0, 5, 1, 1, 1, 0, 1)]
    // Seat 2 made its bid, seat 0 short: seat 0 is credited.
    [InlineData(2, 4, 1, 2, 2, 2, 2, 1, 0)]
    // The partner of a nil bidder never passes it to the nil bidder.
    [InlineData(2, 0, 0, 2, 2, 0, 3, 0, 1)]
    public void Team_tricks_pass_to_a_short_partner(int winner, int bid0, int trick0, int bid2, int trick2,
        int expected0, int expected2, int gotTricks, int totalBags)
    {
        var table = new TableFixture(teamMode: true);
        table.SetBidsAndTricks((bid0, trick0), (1, 0), (bid2, trick2), (1, 0));

        table.WinTrick(winner);

        Assert.Equal((expected0, expected2), (table.Seat(0).trick, table.Seat(2).trick));
        Assert.Equal((gotTricks, totalBags), (HTGameData.Instance.GotTricks, HTGameData.Instance.TotalBags));
    }

    [Theory]
    // Seat 3 made its bid, seat 1 short: seat 1 is credited; the opponents touch no counters.
    [InlineData(3, 2, 0, 2, 2, 1, 2)]
    // Seat 1 bid nil and wins: it keeps it.
    [InlineData(1, 0, 0, 3, 0, 1, 0)]
    // Seat 1 made, partner nil: an overtrick of seat 1.
    [InlineData(1, 2, 2, 0, 0, 3, 0)]
    public void Opponents_follow_the_same_rule(int winner, int bid1, int trick1, int bid3, int trick3, int expected1, int expected3)
    {
        var table = new TableFixture(teamMode: true);
        table.SetBidsAndTricks((1, 0), (bid1, trick1), (1, 0), (bid3, trick3));

        table.WinTrick(winner);

        Assert.Equal((expected1, expected3), (table.Seat(1).trick, table.Seat(3).trick));
        Assert.Equal((0, 0), (HTGameData.Instance.GotTricks, HTGameData.Instance.TotalBags));
    }

    [Fact]
    public void Solo_the_winner_always_takes_it_and_the_human_counts_got_tricks_then_bags()
    {
        var table = new TableFixture(teamMode: false);
        table.SetBidsAndTricks((3, 0), (1, 0), (5, 0), (1, 0));

        for (var i = 0; i < 4; i++) table.WinTrick(0);
        table.WinTrick(2);

        Assert.Equal((4, 1), (table.Seat(0).trick, table.Seat(2).trick));
        Assert.Equal((3, 1), (HTGameData.Instance.GotTricks, HTGameData.Instance.TotalBags));
    }
}
