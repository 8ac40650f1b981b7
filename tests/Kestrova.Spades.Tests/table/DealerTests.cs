/*
 * Checks how AdvanceDealer moves the deal on, using a fixed random source so that the first draw
 * is known and later calls can be followed by arithmetic.
 */
namespace Kestrova.Spades.Tests.Table;

public sealed class DealerTests
{
    /// <summary>Always draws the same value.</summary>
    private sealed class FixedRandom(int value) : IRandomSource
    {
        public int Range(int minInclusive, int maxExclusive) => value;
        public float Range(float minInclusive, float maxInclusive) => minInclusive;
    }

    /// <summary>
    /// The leader is the seat after the dealer, modulo 4: draw 3 gives seat 0, and draw 4 gives
    /// seat 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void The_first_dealer_is_drawn_from_five_values(int draw, int leader)
    {
        var table = new TableFixture(teamMode: false);

        table.Page.Rules.AdvanceDealer(new FixedRandom(draw));

        Assert.Equal((draw, leader), (table.Page.dealer, table.Page.firstPlayer));
    }

    [Fact]
    public void The_dealer_counter_is_never_wrapped_only_the_leader()
    {
        var table = new TableFixture(teamMode: true);
        // The draw counts only for the first deal; five more calls add one each, so 3 becomes 8
        // and the last leader is 9 % 4 = 1.
        var random = new FixedRandom(3);
        var leaders = new List<int>();
        for (var deal = 0; deal < 6; deal++)
        {
            table.Page.Rules.AdvanceDealer(random);
            leaders.Add(table.Page.firstPlayer);
        }

        Assert.Equal(8, table.Page.dealer);
        Assert.Equal([0, 1, 2, 3, 0, 1], leaders);
    }
}
