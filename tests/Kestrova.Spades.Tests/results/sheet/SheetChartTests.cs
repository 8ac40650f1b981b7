/*
 * Tests the score chart's data without a screen: SheetChart.Of turns sheet lines, a side count and
 * the table rules into deal numbers, one run of totals per side, and the lowest and highest score
 * drawn. The rows are built by hand with only the values the chart reads.
 */
namespace Kestrova.Spades.Tests.Results.Sheet;

/// <summary>The score sheet's chart as data: each side's running total deal by deal and the span of scores drawn.</summary>
public sealed class SheetChartTests
{
    /// <summary>
    /// Bids and tricks are filler, bags and points are zeros; the number of totals sets the number
    /// of sides.
    /// </summary>
    private static SheetRow Row(int deal, params int[] totals) =>
        new(deal, [3, 3, 3, 3], [3, 3, 3, 3], new int[totals.Length], new int[totals.Length], totals);

    [Fact]
    public void Each_side_runs_from_nought_through_the_total_after_every_deal()
    {
        // Deal 3 is left out on purpose: the chart keeps the real deal numbers, giving 0, 1, 2, 4.
        var chart = SheetChart.Of([Row(1, 40, -30, 11, 20), Row(2, 81, 10, -60, 50), Row(4, 120, 43, -20, 90)], 4, TableRules.Standard);

        Assert.Equal([0, 1, 2, 4], chart.Deals);
        Assert.Equal([[0, 40, 81, 120], [0, -30, 10, 43], [0, 11, -60, -20], [0, 20, 50, 90]], chart.Totals);
        Assert.Equal((-200, 250), (chart.Low, chart.High));
    }

    /// <summary>
    /// The rules' losing and winning scores are the least span, and a total beyond either end
    /// widens that end only: 283 moves the top from 250 to 283.
    /// </summary>
    public static TheoryData<string, TableRules, int[], (int Low, int High)> Spans => new()
    {
        { "within both ends", TableRules.Standard, [120, -150], (-200, 250) },
        { "past the winning end", TableRules.Standard, [283, -20], (-200, 283) },
        { "past the losing end", TableRules.Standard, [10, -236], (-236, 250) },
        { "the rules' own ends", TableRules.Standard with { WinScore = 500, LoseScore = -300 }, [120, -150], (-300, 500) },
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void The_chart_spans_the_games_two_ends_and_every_total_reached(string what, TableRules rules, int[] totals, (int, int) expected)
    {
        var chart = SheetChart.Of([Row(1, 0, 0), Row(2, totals)], 2, rules);

        Assert.True(expected == (chart.Low, chart.High), $"{what}: {chart.Low} to {chart.High}");
    }

    [Fact]
    public void No_deal_yet_is_the_start_alone()
    {
        // The side count is passed in because there is no row to take it from.
        var chart = SheetChart.Of([], 2, TableRules.Standard);

        Assert.Equal([0], chart.Deals);
        Assert.Equal([[0], [0]], chart.Totals);
    }
}
