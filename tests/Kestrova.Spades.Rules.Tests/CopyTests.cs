/*
 * Plays one card on a table, copies the table mid-trick, and checks that the copy's classic player
 * picks the same next card. The copy then finishes the trick alone, and the source table must
 * still show one card played and no trick credited.
 */
namespace Kestrova.Spades.Rules.Tests;

/// <summary>A copy of a table in play decides as the table does and can be played on without touching it.</summary>
public sealed class CopyTests
{
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    public void A_copy_chooses_the_same_cards_and_plays_on_apart(bool team, int seed)
    {
        var table = new SpadesTable(team, new SeededRandomSource(seed)) { seat0BidsByRules = true };
        table.NewGame();
        var players = new ComputerSeats(table);
        players.DecideBids();
        table.StartTrick();
        table.PlayCard(table.firstPlayer, players.Classic.PlayCard(table.firstPlayer) ?? table.GetMinInAll(table.firstPlayer, true)!.Value);
        var hands = table.playerOrder.Select(s => s.hand).ToArray();

        // Built with the opposite mode and another seed, so the mode check below passes only if
        // CopyFrom overwrites it.
        var copy = new SpadesTable(!team, new SeededRandomSource(seed + 1));
        copy.CopyFrom(table);
        var copyPlayer = new ComputerSeats(copy).Classic;
        var next = (table.firstPlayer + table.playNum) % SpadesTable.SeatCount;

        Assert.Equal(players.Classic.PlayCard(next), copyPlayer.PlayCard(next));
        Assert.Equal(team, copy.teamMode);
        // One card is already down, so the copy plays the other three before ResolveTrick.
        while (copy.playNum < SpadesTable.SeatCount)
        {
            var seat = (copy.firstPlayer + copy.playNum) % SpadesTable.SeatCount;
            copy.PlayCard(seat, copyPlayer.PlayCard(seat) ?? copy.GetMinInAll(seat, true)!.Value);
        }
        copy.ResolveTrick();

        Assert.Equal(1, table.currentRound.Count);
        Assert.Equal(hands, table.playerOrder.Select(s => s.hand));
        Assert.All(table.playerOrder, s => Assert.Equal(0, s.trick));
        Assert.Equal(1, copy.playerOrder.Sum(s => s.trick));
    }
}
