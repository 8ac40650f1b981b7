/*
 * Compares the Expert's answers on two tables that differ only in cards its seat cannot see. One
 * test plays a whole deal with the classic player and, at some turns, asks the Expert about the
 * real table and about a shuffled copy; the other does the same for a single bid. Copy makes the
 * second table, ShuffleHidden moves its cards and Hands shows whether anything moved. The Expert's
 * card is compared but not played, so the deal follows the classic player's choices.
 */
namespace Kestrova.Spades.Rules.Tests;

/// <summary>
/// The Expert decides from what its seat may know: moving the hidden cards around among the other seats, as far as
/// what they have shown allows, never changes its bid or its card.
/// </summary>
public sealed class ExpertKnowledgeTests
{
    private static readonly ExpertBudget Budget = new(30, 30, double.PositiveInfinity);

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 8)]
    public void Its_cards_do_not_change_when_the_hidden_hands_are_shuffled(bool team, int seed)
    {
        var table = DealtTable(team, seed);
        var classic = PlaceClassicBids(table);
        // One generator serves the whole deal, so each turn's shuffle carries on where the last
        // one stopped, apart from the table's own random source.
        var shuffle = new SeededRandomSource(seed);
        var checkedTurns = 0;
        while (!table.DealComplete)
        {
            table.StartTrick();
            while (table.playNum < SpadesTable.SeatCount)
            {
                var seat = (table.firstPlayer + table.playNum) % SpadesTable.SeatCount;
                var moved = Copy(table);
                ShuffleHidden(moved, seat, shuffle, sameSuit: true);
                // Late in a deal the other hands may share no suit, and nothing can move.
                if (table.played.Count % 3 == 1 && !Hands(table).SequenceEqual(Hands(moved)))
                {
                    // Both players are new and share a seed, so their random numbers start alike
                    // and a different card could come only from the moved hands.
                    Assert.Equal(new ExpertPlayer(table.View, seed, Budget).ChooseCard(seat), new ExpertPlayer(moved.View, seed, Budget).ChooseCard(seat));
                    checkedTurns++;
                }
                // When the classic player names no card, GetMinInAll supplies one so that the deal
                // can go on.
                table.PlayCard(seat, classic.PlayCard(seat) ?? table.GetMinInAll(seat, true)!.Value);
            }
            table.ResolveTrick();
        }
        // Keeps the test from passing without comparing anything, since turns where no card moved
        // are not counted.
        Assert.True(checkedTurns >= 8);
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 6)]
    public void Its_bid_does_not_change_when_the_other_hands_are_dealt_anew(bool team, int seed)
    {
        var table = DealtTable(team, seed);
        table.PlaceBid(0, 3);
        // Copied after seat 0's bid, so both tables show seat 1 the same bidding.
        var moved = Copy(table);
        ShuffleHidden(moved, 1, new SeededRandomSource(seed), sameSuit: false);

        Assert.NotEqual(Hands(table), Hands(moved));
        Assert.Equal(new ExpertPlayer(table.View, seed, Budget).ChooseBid(1), new ExpertPlayer(moved.View, seed, Budget).ChooseBid(1));
    }

    private static SpadesTable DealtTable(bool team, int seed)
    {
        var table = new SpadesTable(team, new SeededRandomSource(seed)) { seat0BidsByRules = true };
        table.NewGame();
        return table;
    }

    /// <summary>
    /// DecideBids leaves its figures in the seats' bid fields, where the loop reads them back. The
    /// cast drops any fraction, so 3.5 becomes 3, and the clamp keeps the bid between 0 and
    /// HandSize before PlaceBid receives it.
    /// </summary>
    private static ClassicPlayer PlaceClassicBids(SpadesTable table)
    {
        var players = new ComputerSeats(table);
        players.DecideBids();
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
            table.PlaceBid(seat, Math.Clamp((int)table.playerOrder[seat].bid, 0, SpadesTable.HandSize));
        return players.Classic;
    }

    private static SpadesTable Copy(SpadesTable table)
    {
        var copy = new SpadesTable(table.teamMode, new ExpertTable.NoDraws());
        copy.CopyFrom(table);
        return copy;
    }

    /// <summary>
    /// Swaps cards between the hands the seat cannot see: of one suit both hold (so no shown void is broken), or
    /// freely when nothing has been played yet.
    /// </summary>
    private static void ShuffleHidden(SpadesTable table, int seat, SeededRandomSource random, bool sameSuit)
    {
        for (var swap = 0; swap < 60; swap++)
        {
            // Offsets of 1 to 3 reach each seat but the viewer: for seat 2 they give 3, 0 and 1.
            var a = (seat + 1 + random.Range(0, 3)) % SpadesTable.SeatCount;
            var b = (seat + 1 + random.Range(0, 3)) % SpadesTable.SeatCount;
            if (a == b) continue;
            var first = Pick(table.playerOrder[a].hand, random, null);
            // Checked before any card is removed, so a skipped swap leaves both hands whole.
            if (first is not { } card || (sameSuit && !table.playerOrder[b].hand.Has(card.CardSuit))) continue;
            // Not null here: with sameSuit the suit was just found in this hand, and the only call
            // without it comes before a card is played.
            var second = Pick(table.playerOrder[b].hand, random, sameSuit ? card.CardSuit : null)!.Value;
            table.playerOrder[a].hand.Remove(card);
            table.playerOrder[b].hand.Remove(second);
            table.playerOrder[a].hand.Add(second);
            table.playerOrder[b].hand.Add(card);
        }
    }

    /// <summary>
    /// Counts n down while walking the set, so n = 2 returns the third card. With nothing to choose
    /// from it returns null before drawing a number.
    /// </summary>
    private static Card? Pick(CardSet hand, SeededRandomSource random, Suit? suit)
    {
        var cards = suit is { } s ? hand.OfSuit(s) : hand;
        if (cards.IsEmpty) return null;
        var n = random.Range(0, cards.Count);
        foreach (var card in cards)
            if (n-- == 0) return card;
        return null;
    }

    private static ulong[] Hands(SpadesTable table) => [.. table.playerOrder.Select(p => p.hand.Bits)];
}
