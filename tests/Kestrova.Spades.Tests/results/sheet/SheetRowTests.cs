namespace Kestrova.Spades.Tests.Results.Sheet;

/// <summary>A scored deal's line on the score sheet, from small hand-built tables, and its stored form.</summary>
public sealed class SheetRowTests
{
    /// <summary>A table in the state scoring leaves it in: bids placed, tricks taken, bags accrued during play.</summary>
    private static SpadesTable Scored(bool teamMode, (int Bid, int Tricks)[] seats, int[]? bagsBefore = null, int[]? scoresBefore = null, int teamBagsBefore = 0)
    {
        var table = new SpadesTable(teamMode, new SeededRandomSource(1)) { round = 3 };
        for (var i = 0; i < 4; i++)
        {
            var seat = table.playerOrder[i];
            (seat.bid, seat.trick) = seats[i];
            seat.chooseBid = true;
            seat.score = scoresBefore?[i] ?? 0;
            // Solo bags grow as the tricks are taken past the bid.
            seat.bags = (bagsBefore?[i] ?? 0) + Math.Max(0, seats[i].Tricks - seats[i].Bid);
        }
        table.your_team_bags_round1 = teamBagsBefore;
        table.CaculatePoints();
        return table;
    }

    [Fact]
    public void A_solo_line_counts_the_bags_paid_later_in_the_scoring_into_the_deal_and_the_total()
    {
        var row = SheetRow.Of(Scored(false, [(4, 6), (4, 3), (0, 0), (0, 2)], bagsBefore: [4, 0, 0, 1], scoresBefore: [100, 50, 0, -20]));

        Assert.Equal(3, row.Deal);
        Assert.Equal([4, 4, 0, 0], row.Bids);
        Assert.Equal([6, 3, 0, 2], row.Tricks);
        Assert.Equal([2, 0, 0, 2], row.Bags);
        // Seat 0: +42 and a set of five bags (4 carried, 2 new) for -50; seat 3: a failed nil.
        Assert.Equal([42 - 50, -40, 75, -75], row.Points);
        Assert.Equal([100 + 42 - 50, 10, 75, -95], row.Totals);
    }

    [Fact]
    public void A_team_line_has_each_partnership_with_its_new_bags_and_its_penalty()
    {
        var row = SheetRow.Of(Scored(true, [(3, 5), (0, 0), (4, 3), (5, 5)], teamBagsBefore: 3));

        Assert.Equal(2, row.Sides);
        // Seats 0 and 2 bid 7 and took 8: +71, one bag; with 3 carried no set is full. Seat 1's nil +75, seat 3 made 5.
        Assert.Equal([1, 0], row.Bags);
        Assert.Equal([71, 125], row.Points);
        Assert.Equal([71, 125], row.Totals);
    }

    [Fact]
    public void A_team_set_of_five_bags_costs_its_partnership_in_the_deal()
    {
        var row = SheetRow.Of(Scored(true, [(2, 5), (3, 3), (2, 3), (4, 2)], teamBagsBefore: 3));

        Assert.Equal([4, 0], row.Bags);
        Assert.Equal([40 + 4 - 50, -70], row.Points);
    }

    [Fact]
    public void The_stored_form_reads_back_to_the_same_line()
    {
        var row = SheetRow.Of(Scored(false, [(4, 6), (4, 3), (0, 0), (0, 2)], bagsBefore: [4, 0, 0, 1]));

        var back = SheetRow.Parse(row.ToText())!;

        Assert.Equal(row.ToText(), back.ToText());
        Assert.Equal(row.Totals, back.Totals);
    }

    [Theory]
    [InlineData("")]
    [InlineData("3")]
    [InlineData("0|1,2,3,4|1,2,3,4|0,0|1,1|1,1")]
    [InlineData("3|1,2,3|1,2,3,4|0,0|1,1|1,1")]
    [InlineData("3|1,2,3,4|1,2,3,4|0,0,0|1,1,1|1,1,1")]
    [InlineData("3|1,2,3,4|1,2,3,4|0,0|1,1|1")]
    [InlineData("3|1,2,x,4|1,2,3,4|0,0|1,1|1,1")]
    [InlineData("3|1,2,3,4|1,2,3,4|0,0|1,1|1,1|9")]
    public void A_spoiled_line_is_not_a_row(string text) => Assert.Null(SheetRow.Parse(text));
}
