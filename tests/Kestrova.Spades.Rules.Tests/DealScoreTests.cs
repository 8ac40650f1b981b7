namespace Kestrova.Spades.Rules.Tests;

/// <summary>A deal's result as a value: its parts per side, and the totals the table reaches once the bags are paid.</summary>
public sealed class DealScoreTests
{
    [Fact]
    public void Team_sides_carry_their_contract_nil_bags_penalty_and_totals()
    {
        // Seat 0 bids 3 and takes 4 beside a made nil; seats 1+3 bid 8 and take 9. Seats 0+2 carried 4 bags.
        var table = Scored(teamMode: true, bids: [3, 4, 0, 4], tricks: [4, 5, 0, 4], bags: [0, 0, 0, 0], scores: [0, 0, 0, 0]);
        table.your_team_bags_round1 = 4;
        table.your_team_points_round1 = 100;
        table.opponent_team_points_round1 = -20;

        table.CaculatePoints();

        var score = table.LastDeal;
        Assert.Equal((true, 2), (score.TeamMode, score.Sides));
        Assert.Equal(new SideScore(3, 4, 31, 75, 1, -50, 4, 0, 100, 156), score[0]);
        Assert.Equal(new SideScore(8, 9, 81, 0, 1, 0, 0, 1, -20, 61), score[1]);
        Assert.Equal(5, score[0].BagsHeld);
        Assert.Equal(score[1], score.Of(3));
    }

    [Fact]
    public void Solo_seats_carry_points_or_nil_their_bags_and_the_penalty_the_bags_step_pays()
    {
        // Seat 2 held 3 bags and made 2 more: a full set, paid a step after the points.
        var table = Scored(teamMode: false, bids: [0, 4, 3, 4], tricks: [1, 3, 5, 4], bags: [1, 0, 5, 0], scores: [10, 20, 30, 40]);

        table.CaculatePoints();
        var score = table.LastDeal;
        var scored = table.playerOrder.Select(static p => p.score).ToArray();
        table.Advance();

        Assert.Equal(new SideScore(0, 1, 0, -75, 1, 0, 0, 1, 10, -65), score[0]);
        Assert.Equal(new SideScore(4, 3, -40, 0, 0, 0, 0, 0, 20, -20), score[1]);
        Assert.Equal(new SideScore(3, 5, 32, 0, 2, -50, 3, 0, 30, 12), score[2]);
        Assert.Equal(new SideScore(4, 4, 40, 0, 0, 0, 0, 0, 40, 80), score[3]);
        Assert.Equal(62, scored[2]);
        Assert.Equal(new[] { -65, -20, 12, 80 }, table.playerOrder.Select(static p => p.score));
        Assert.Equal(new[] { 1, 0, 0, 0 }, table.playerOrder.Select(static p => p.bags));
    }

    public static TheoryData<bool> Modes => [false, true];

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_deal_of_whole_games_starts_where_the_last_ended_and_ends_where_the_table_stands(bool teamMode)
    {
        for (var seed = 1; seed <= 10; seed++)
        {
            var watch = new ScoreWatch();
            new GameLoop(new SpadesTable(teamMode, new SeededRandomSource(seed)) { Events = watch }).Play();
            Assert.True(watch.Deals > 0);
        }
    }

    /// <summary>At each deal's end the result's totals and bags after are the table's, and its totals before the last deal's after.</summary>
    private sealed class ScoreWatch : ITableEvents
    {
        private readonly int[] _totals = new int[4];
        private readonly int[] _bags = new int[4];

        public int Deals { get; private set; }

        public void DealOver(SpadesTable table)
        {
            var score = table.LastDeal;
            Assert.Equal(table.round, score.Deal);
            for (var side = 0; side < score.Sides; side++)
            {
                var (total, bags) = table.teamMode
                    ? side == 0 ? (table.your_team_points_round1, table.your_team_bags_round1) : (table.opponent_team_points_round1, table.opponent_team_bags_round1)
                    : (table.playerOrder[side].score, table.playerOrder[side].bags);
                Assert.Equal((_totals[side], _bags[side]), (score[side].TotalBefore, score[side].BagsBefore));
                Assert.Equal((total, bags), (score[side].TotalAfter, score[side].BagsAfter));
                Assert.Equal(score[side].TotalAfter - score[side].TotalBefore, score[side].TrickPoints + score[side].NilPoints + score[side].BagPenalty);
                (_totals[side], _bags[side]) = (total, bags);
            }
            Deals++;
        }
    }

    /// <summary>A deal played out: its bids and tricks taken, the seats' bags and scores as they stand before the scoring.</summary>
    private static SpadesTable Scored(bool teamMode, int[] bids, int[] tricks, int[] bags, int[] scores)
    {
        var fixture = new ComputerTable(teamMode).Bids(bids[0], bids[1], bids[2], bids[3], tricks[0], tricks[1], tricks[2], tricks[3]);
        for (var seat = 0; seat < 4; seat++)
        {
            fixture.Seat(seat).bags = bags[seat];
            fixture.Seat(seat).score = scores[seat];
            fixture.Seat(seat).chooseBid = true;
        }
        return fixture.Core;
    }
}
