/*
 * Checks that a table takes its points and thresholds from its own TableRules, using Short, whose
 * values differ from the standard ones. Whole games are played to their end, a single deal is
 * scored on two tables side by side, and the rules are followed through a mode switch and
 * CopyFrom.
 */
namespace Kestrova.Spades.Rules.Tests;

/// <summary>A table plays and scores by the rules it was made with, and by nothing shared with another table.</summary>
public sealed class TableRulesTests
{
    private static readonly TableRules Short = TableRules.Standard with
    {
        TrickPoints = 20, NilPoints = 100, BagLimit = 3, BagPoints = 5, WinScore = 150, LoseScore = -100,
    };

    public static TheoryData<bool> Modes => [false, true];

    [Theory]
    [MemberData(nameof(Modes))]
    public void Whole_games_keep_their_own_rules_at_every_step_and_end_at_their_thresholds(bool teamMode)
    {
        var rules = Short with { TeamMode = teamMode };
        for (var seed = 1; seed <= 10; seed++)
        {
            // The invariants listen to the table's events and throw on a breach, so playing the
            // game is itself a check.
            var table = new SpadesTable(rules, new SeededRandomSource(seed)) { Events = new TableInvariants() };

            new GameLoop(table).Play();

            int[] totals = teamMode
                ? [table.your_team_points_round1, table.opponent_team_points_round1]
                : [.. table.playerOrder.Select(static p => p.score)];
            Assert.Contains(totals, static t => t >= 150 || t <= -100);
            Assert.Same(rules, table.Rules);
        }
    }

    /// <summary>
    /// Four bid and five taken score 4 x 10 + 1 = 41 by the standard rules and 4 x 20 + 1 = 81 by
    /// Short; a made nil scores 75 and 100.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 41, 81)]
    [InlineData(4, 3, -40, -80)]
    [InlineData(0, 0, 75, 100)]
    public void Two_tables_score_the_same_deal_each_by_its_own_rules(int bid, int tricks, int standardDelta, int shortDelta)
    {
        var standard = new SpadesTable(false, new SeededRandomSource(1));
        var other = new SpadesTable(Short with { TeamMode = false }, new SeededRandomSource(1));
        foreach (var table in (SpadesTable[])[standard, other])
        {
            table.playerOrder[0].bid = bid;
            table.playerOrder[0].trick = tricks;
            table.CaculatePoints();
        }

        Assert.Equal((standardDelta, shortDelta), (standard.playerOrder[0].score, other.playerOrder[0].score));
    }

    [Fact]
    public void Switching_the_mode_keeps_the_other_rules_and_a_copy_takes_them_over()
    {
        var table = new SpadesTable(Short, new SeededRandomSource(1)) { teamMode = false };
        // The copy starts with the other mode and the standard points, so CopyFrom has to replace
        // both.
        var copy = new SpadesTable(true, new SeededRandomSource(2));

        copy.CopyFrom(table);

        Assert.Equal(Short with { TeamMode = false }, table.Rules);
        Assert.Same(table.Rules, copy.Rules);
    }
}
