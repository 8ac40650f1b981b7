/*
 * Checks that seat scores become places counted from 0 with no gaps after ties, and that badges
 * are (seat, place) pairs.
 */
namespace Kestrova.Spades.Tests.UI;

public sealed class SeatRankingTests
{
    [Theory]
    [InlineData(new[] { 120, 80, 120, 40 }, new[] { 0, 1, 0, 2 })]
    [InlineData(new[] { 10, 20, 30, 40 }, new[] { 3, 2, 1, 0 })]
    [InlineData(new[] { 5, 5, 5, 5 }, new[] { 0, 0, 0, 0 })]
    [InlineData(new[] { -50, 260, -50, 0 }, new[] { 2, 0, 2, 1 })]
    public void Equal_scores_share_a_place_and_the_next_score_takes_the_next_place(int[] scores, int[] places) =>
        Assert.Equal(places, SeatRanking.Places(scores));

    [Fact]
    public void Badges_go_best_first_and_tied_seats_show_the_same_picture()
    {
        // Seats 0 and 2 share place 0 in seat order, so 80 takes place 1, not 2.
        var badges = SeatRanking.Badges([120, 80, 120, 40]);
        Assert.Equal([(0, 0), (2, 0), (1, 1), (3, 2)], badges);
    }
}
