namespace Kestrova.Spades.Rules.Tests;

/// <summary>A deal's scoring arithmetic, by the standard rules and by rules with other numbers.</summary>
public sealed class RoundScoreTests
{
    /// <summary>Every number unlike the standard one, so a rule that reads a constant instead of its rules shows.</summary>
    private static readonly TableRules Other = TableRules.Standard with
    {
        TrickPoints = 20, NilPoints = 100, BagLimit = 3, BagPoints = 5, WinScore = 300, LoseScore = -100,
    };

    [Theory]
    // Combined bid 7, tricks 8: 70 plus one overtrick, one bag.
    [InlineData(3, 5, 4, 3, 71, 0, 1, "8/7")]
    [InlineData(3, 4, 4, 2, -70, 0, 0, "6/7")]
    [InlineData(3, 3, 4, 4, 70, 0, 0, "7/7")]
    // Nil made, partner made 5: the nil is scored apart.
    [InlineData(0, 0, 5, 5, 50, 75, 0, "5/5")]
    // Nil broken: its tricks count for nobody, not even as bags.
    [InlineData(0, 2, 4, 5, 41, -75, 1, "5/4")]
    [InlineData(6, 3, 0, 0, -60, 75, 0, "3/6")]
    // Both nil, one of them took a trick.
    [InlineData(0, 1, 0, 0, 0, 0, 0, "0/0")]
    public void Team_pairs_score_their_combined_bid_and_nils_apart(int b0, int t0, int b2, int t2, int points, int nil, int bags, string tricks)
    {
        var score = RoundScore.Pair(TableRules.Standard, b0, t0, b2, t2);

        Assert.Equal((points, nil, bags, tricks), (score.Points, score.NilScore, score.Bags, score.TricksText));
    }

    [Theory]
    [InlineData(250, true)]
    [InlineData(249, false)]
    [InlineData(-199, false)]
    [InlineData(-200, true)]
    public void A_game_ends_at_250_or_at_minus_200(int total, bool over)
    {
        Assert.Equal(over, RoundScore.IsGameOver(TableRules.Standard, total));
    }

    [Theory]
    [InlineData(4, 5, 81)]
    [InlineData(4, 3, -80)]
    [InlineData(0, 0, 100)]
    [InlineData(0, 1, -100)]
    public void A_solo_deal_scores_by_its_rules_numbers(int bid, int tricks, int delta)
    {
        Assert.Equal(delta, RoundScore.SoloDelta(Other, bid, tricks));
    }

    [Theory]
    [InlineData(3, 5, 4, 3, 141, 0, 1)]
    [InlineData(0, 0, 5, 4, -100, 100, 0)]
    [InlineData(0, 1, 0, 0, 0, 0, 0)]
    public void A_partnership_scores_by_its_rules_numbers(int b0, int t0, int b2, int t2, int points, int nil, int bags)
    {
        var score = RoundScore.Pair(Other, b0, t0, b2, t2);

        Assert.Equal((points, nil, bags), (score.Points, score.NilScore, score.Bags));
    }

    [Theory]
    [InlineData(2, 2, 0)]
    [InlineData(3, 0, -15)]
    [InlineData(7, 1, -30)]
    public void Bags_are_paid_in_the_rules_sets(int bags, int left, int penalty)
    {
        Assert.Equal((left, penalty), RoundScore.BagPenalty(Other, bags));
    }

    [Theory]
    [InlineData(300, true)]
    [InlineData(299, false)]
    [InlineData(-99, false)]
    [InlineData(-100, true)]
    public void A_game_ends_at_the_rules_thresholds(int total, bool over)
    {
        Assert.Equal(over, RoundScore.IsGameOver(Other, total));
    }
}
