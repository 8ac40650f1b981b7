/*
 * Plays one seeded deal in team mode and one solo, with an ExpertPlayer making every bid and
 * choosing every card. Two Snapshot strings bracket each choice and must match, and the choice is
 * checked against the rules before the test itself applies it to the table. The calls follow the
 * order of a deal: NewGame, a bid per seat, then StartTrick, a card per seat and ResolveTrick
 * until the deal is complete.
 */
namespace Kestrova.Spades.Rules.Tests;

/// <summary>Whole deals with the Expert in every seat: legal bids and cards, and the table only read, its random stream untouched.</summary>
public sealed class ExpertDealTests
{
    private static readonly ExpertBudget Budget = new(12, 12, double.PositiveInfinity);

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Every_decision_is_legal_and_leaves_the_table_as_it_was(bool team, int seed)
    {
        var random = new CountingRandom(seed);
        var table = new SpadesTable(team, random);
        table.NewGame();
        var experts = Enumerable.Range(0, SpadesTable.SeatCount).Select(seat => new ExpertPlayer(table.View, seed + seat, Budget)).ToArray();
        // Read after NewGame, so whatever that call drew is left out and the last comparison
        // covers bidding and play alone.
        var draws = random.Draws;

        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
        {
            var before = Snapshot(table);
            var bid = experts[seat].ChooseBid(seat);
            Assert.Equal(before, Snapshot(table));
            Assert.InRange(bid, 0, SpadesTable.HandSize);
            table.PlaceBid(seat, bid);
        }
        while (!table.DealComplete)
        {
            table.StartTrick();
            while (table.playNum < SpadesTable.SeatCount)
            {
                // The turn wraps round from the leader: with seat 3 leading and two cards down, (3
                // + 2) % 4 gives seat 1.
                var seat = (table.firstPlayer + table.playNum) % SpadesTable.SeatCount;
                var before = Snapshot(table);
                var card = experts[seat].ChooseCard(seat);
                Assert.Equal(before, Snapshot(table));
                Assert.True(table.playerOrder[seat].hand.Contains(card) && table.IsValide(card, seat), $"Seat {seat} chose {card}.");
                table.PlayCard(seat, card);
            }
            table.ResolveTrick();
        }

        Assert.Equal(draws, random.Draws);
        Assert.Equal(SpadesTable.HandSize, table.playerOrder.Sum(p => p.trick));
    }

    /// <summary>
    /// Hands and leftList enter by their full bits, the current trick and the played cards by their
    /// count only.
    /// </summary>
    private static string Snapshot(SpadesTable table) =>
        string.Join(';', table.playerOrder.Select(p => $"{p.hand.Bits}/{p.bid}/{p.trick}/{p.bags}/{p.chooseBid}"))
        + $";{table.leftList.Bits};{table.firstPlayer};{table.playNum};{table.currentRound.Count};{table.played.Count};{table.hasSpadesBroken}";
}
