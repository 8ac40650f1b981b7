namespace Kestrova.Spades.Rules.Tests;

/// <summary>Resolving a trick: its winner leads next, the credit follows the partnership rule, and the winner's bag.</summary>
public sealed class ResolveTrickTests
{
    public static TheoryData<bool, int[], int[], int, int, int> Cases => new()
    {
        // team, bids, tricks before, credited seat, its tricks after, bags of the winner (seat 2)
        { false, [2, 2, 3, 2], [0, 0, 3, 0], 2, 4, 1 },   // over its bid: one bag
        { false, [2, 2, 3, 2], [0, 0, 2, 0], 2, 3, 0 },   // made exactly: none
        { false, [2, 2, 0, 2], [0, 0, 0, 0], 2, 1, 1 },   // a failed nil bags its trick
        { true, [4, 2, 3, 2], [1, 0, 3, 0], 0, 2, 0 },    // passed to the short partner: the winner stays at its bid
        { true, [3, 2, 3, 2], [3, 0, 3, 0], 2, 4, 1 },    // both made: the winner keeps it and bags it
        { true, [4, 2, 0, 2], [1, 0, 0, 0], 2, 1, 1 },    // a nil winner never passes its trick
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_winner_leads_next_and_bags_a_trick_over_its_bid(bool team, int[] bids, int[] tricks, int credited, int creditedTricks, int bags)
    {
        var table = new ComputerTable(team)
            .Hand(0, "D2").Hand(1, "D3").Hand(2, "D4").Hand(3, "D5")
            .Bids(bids[0], bids[1], bids[2], bids[3], tricks[0], tricks[1], tricks[2], tricks[3])
            .Trick(0, "H2", "H3", "HA", "H4");
        var core = table.Core;

        var result = core.ResolveTrick();

        Assert.Equal(new TrickResult(0, 2, credited), result);
        Assert.Equal(2, core.firstPlayer);
        Assert.Equal(creditedTricks, core.playerOrder[credited].trick);
        Assert.Equal([0, 0, bags, 0], core.playerOrder.Select(p => p.bags));
        Assert.Equal(4, core.currentRound.Count);
    }
}
