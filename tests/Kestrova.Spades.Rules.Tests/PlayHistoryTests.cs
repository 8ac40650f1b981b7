/*
 * Plays six cards, one full trick and two of the next, keeping its own list of seat, card and
 * place to compare with the table's record. A copied table must hold the same record, and starting
 * the next round must empty it.
 */
namespace Kestrova.Spades.Rules.Tests;

/// <summary>The table's record of the deal's cards: who played each, in which place of its trick, cleared by the next deal.</summary>
public sealed class PlayHistoryTests
{
    [Fact]
    public void Each_card_is_recorded_with_its_seat_and_place_until_the_next_deal()
    {
        var table = new SpadesTable(true, new SeededRandomSource(4)) { seat0BidsByRules = true };
        table.NewGame();
        var players = new ComputerSeats(table);
        players.DecideBids();
        var expected = new List<PlayedCard>();
        for (var k = 0; k < 6; k++)
        {
            if (k == 4)
            {
                // Resolving the full trick moves the lead to its winner, which the seat
                // calculation below reads.
                table.ResolveTrick();
                table.StartTrick();
            }
            var seat = (table.firstPlayer + table.playNum) % SpadesTable.SeatCount;
            var card = players.Classic.PlayCard(seat) ?? table.GetMinInAll(seat, true)!.Value;
            table.PlayCard(seat, card);
            // The place restarts with each trick: k = 5 gives 1, the second card.
            expected.Add(new PlayedCard(seat, card, k % 4));
        }

        Assert.Equal(expected, Enumerable.Range(0, table.played.Count).Select(i => table.played[i]));
        var copy = new SpadesTable(true, new SeededRandomSource(5));
        copy.CopyFrom(table);
        Assert.Equal(expected, Enumerable.Range(0, copy.played.Count).Select(i => copy.played[i]));

        table.StartNextRound();
        Assert.Equal(0, table.played.Count);
    }
}
