/*
 * Sets bids, tricks and earlier totals by hand, runs the page's point and bag calculation once and
 * checks totals, bags and shown texts. Solo cases look at a single seat; team cases add seats 0
 * and 2 together against seats 1 and 3.
 */
namespace Kestrova.Spades.Tests.Table;

public sealed class ScoringTests
{
    /// <summary>
    /// Ten points per trick bid and one per extra trick: 4 bid and 6 taken is 40 + 2. A missed bid
    /// costs ten per trick bid, however many were taken. A bid of zero is worth 75 either way.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 42, "+42")]
    [InlineData(4, 4, 40, "+40")]
    [InlineData(4, 3, -40, "-40")]
    [InlineData(0, 0, 75, "+75")]
    [InlineData(0, 2, -75, "-75")]
    [InlineData(13, 13, 130, "+130")]
    public void Solo_deal_scores_the_bid_against_the_tricks(int bid, int tricks, int delta, string shown)
    {
        var table = new TableFixture(teamMode: false);
        table.Seat(2).score = 100;
        table.SetBidsAndTricks((1, 1), (1, 1), (bid, tricks), (1, 1));

        table.Page.CaculatePoints();

        Assert.Equal(100 + delta, table.Seat(2).score);
        Assert.Equal(shown, table.Page.current_points[2].Value);
    }

    [Theory]
    [InlineData(6, 1, -50)]
    [InlineData(10, 0, -100)]
    [InlineData(4, 4, 0)]
    [InlineData(5, 0, -50)]
    public void Solo_bags_are_paid_for_in_sets_of_five(int bags, int left, int penalty)
    {
        var table = new TableFixture(teamMode: false);
        table.Seat(1).bags = bags;
        table.Seat(1).score = 200;

        // Asked before CaculateBags, which takes the paid sets away: 6 bags become 1, and the
        // answer would then change.
        Assert.Equal(bags >= 5, table.Page.isCalBags());
        table.Page.CaculateBags();

        Assert.Equal((left, 200 + penalty), (table.Seat(1).bags, table.Seat(1).score));
        Assert.Equal(penalty < 0 ? $"{penalty}" : "0", table.Page.current_bags[1].Value);
    }

    [Fact]
    public void Team_deal_adds_the_carried_bags_and_pays_the_penalty()
    {
        var table = new TableFixture(teamMode: true);
        var page = table.Page;
        page.your_team_points_round1 = 100;
        page.your_team_bags_round1 = 3;
        page.opponent_team_points_round1 = -20;
        page.opponent_team_bags_round1 = 4;
        // Ours: 3 + 4 bid, 7 + 4 taken: 4 new bags. Theirs: nil made and 1 bid, 1 taken... plus one bag.
        table.SetBidsAndTricks((3, 7), (0, 0), (4, 4), (1, 2));

        page.CaculatePoints();

        // Bid 7, taken 11: 70 + 4 = 74. The 3 carried bags and 4 new ones make 7, so one set of
        // five costs 50 and 2 remain.
        Assert.Equal((74, 0, 2, -50), (page.yourTrickPoints, page.yourNilScore, page.yourBag, page.yourBagPoints));
        Assert.Equal((100 + 74 - 50, 2), (page.your_team_points_round1, page.your_team_bags_round1));
        // The made nil gives 75 apart from the tricks. Seat 3 bid 1 and took 2, so 10 + 1 = 11,
        // and its bag brings the carried 4 to 5, which costs 50 and leaves none.
        Assert.Equal((11, 75, 0, -50), (page.opponentTrickPoints, page.opponentnilScore, page.opponentBag, page.opponentBagPoints));
        Assert.Equal((-20 + 11 + 75 - 50, 0), (page.opponent_team_points_round1, page.opponent_team_bags_round1));
        // The nil was made by seat 1, an opponent, so it stays out of nilPt.
        Assert.Equal(0, HTGameData.Instance.nilPt);
    }

    [Fact]
    public void Team_nil_of_the_human_pair_counts_into_the_nil_points()
    {
        var table = new TableFixture(teamMode: true);
        table.SetBidsAndTricks((0, 0), (4, 4), (5, 5), (4, 4));

        table.Page.CaculatePoints();

        Assert.Equal(125, table.Page.your_team_points_round1);
        Assert.Equal(75, HTGameData.Instance.nilPt);
    }
}
