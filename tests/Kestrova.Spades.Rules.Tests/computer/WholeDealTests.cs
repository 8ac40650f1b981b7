/*
 * Plays 150 shuffled deals with and without teams to catch illegal choices that hand-made
 * positions miss. Each deal goes from shuffle to hands to bids, then through thirteen tricks in
 * which the winner leads the next. Every card is checked before it is played, because playing it
 * changes the hand and the table.
 */
namespace Kestrova.Spades.Rules.Tests;

/// <summary>Whole deals played by the computer rules in every seat: every card they choose must be legal.</summary>
public sealed class WholeDealTests
{
    private static readonly string[] Ranks = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryChosenCardIsLegalAndEveryDealEnds(bool team)
    {
        // One seeded source shuffles all the deals in turn and each table gets its own seed, so a
        // failing deal comes back on the next run.
        var shuffle = new SeededRandomSource(team ? 17 : 23);
        for (var deal = 0; deal < 150; deal++)
        {
            var table = new ComputerTable(team, new SeededRandomSource(deal));
            var deck = (from s in "DCHS" from r in Ranks select s + r).ToList();
            for (var i = deck.Count - 1; i > 0; i--)
            {
                // The upper bound is exclusive, so i + 1 lets a card stay in its place.
                var j = shuffle.Range(0, i + 1);
                (deck[i], deck[j]) = (deck[j], deck[i]);
            }
            for (var seat = 0; seat < 4; seat++) table.Hand(seat, string.Join(' ', deck.Skip(seat * 13).Take(13)));
            table.Bids(0, 0, 0, 0);
            table.Players.DecideBids();
            // Set after DecideBids so that seat 0 ends up with 3 whatever was decided.
            table.Seat(0).bid = 3;
            PlayDeal(table.Core, table.Classic, deal % 4);
        }
    }

    private static void PlayDeal(SpadesTable core, ClassicPlayer classic, int leader)
    {
        core.firstPlayer = leader;
        for (var trick = 0; trick < 13; trick++)
        {
            core.StartTrick();
            for (var k = 0; k < 4; k++)
            {
                var seat = (core.firstPlayer + k) % 4;
                // PlayCard may name no card; the lowest legal one then stands in.
                var chosen = classic.PlayCard(seat) ?? core.GetMinInAll(seat, true);
                Assert.NotNull(chosen);
                var card = chosen.Value;
                Assert.True(core.playerOrder[seat].hand.Contains(card), $"Seat {seat} chose {card}, which it does not hold.");
                Assert.True(core.IsValide(card, seat), $"Seat {seat} chose {card} illegally on trick {trick + 1}.");
                core.PlayCard(seat, card);
                Assert.False(core.leftList.Contains(card), $"{card} is still counted as unplayed.");
            }
            // The winner has to be read while the trick is still on the table, before StartTrick
            // opens the next.
            var winner = classic.GetCurrentMaxPlayer(core.GetMaxTableCard());
            core.playerOrder[winner].trick++;
            core.firstPlayer = winner;
        }
        Assert.All(core.playerOrder, p => Assert.True(p.hand.IsEmpty));
    }
}
