/*
 * Plays a seeded deal up to a chosen card, sends it through the saved record and compares the
 * table before and after as text. PlayedTo builds the table, Restored writes it to a new
 * HTGameData and fills a second table from that, and Describe turns each into the string that is
 * compared. The record is the only thing passed from one table to the other, apart from the team
 * mode.
 */
namespace Kestrova.Spades.Tests.Table;

/// <summary>A table written to the record and set up again from it holds the same deal: hands, trick, and every card played with its seat.</summary>
public sealed class SavedTableTests
{
    /// <summary>
    /// Team mode, seed, cards played. The counts stop at different points of a trick: 6 is one
    /// trick and two cards, 23 is five tricks and three cards, 51 leaves a single card to play. 16
    /// and 52 are multiples of four, so the last trick lies full on the table.
    /// </summary>
    public static TheoryData<bool, int, int> DealsInPlay => new()
    {
        { false, 3, 0 },
        { false, 3, 6 },
        { true, 5, 16 },
        { true, 5, 23 },
        { false, 7, 51 },
        { true, 8, 52 },
    };

    [Theory]
    [MemberData(nameof(DealsInPlay))]
    public void A_deal_in_play_comes_back_with_every_card_where_it_was(bool teamMode, int seed, int played)
    {
        var table = PlayedTo(teamMode, seed, played);

        var phase = table.Phase == TablePhase.TrickComplete ? SpadesNewGamePage.DeckState.roundEnd
            : table.SeatToPlay == 0 ? SpadesNewGamePage.DeckState.player : SpadesNewGamePage.DeckState.AI;
        var restored = Restored(table, phase);

        Assert.Equal(Describe(table), Describe(restored));
    }

    [Theory]
    [InlineData(false, 4, 8)]
    [InlineData(true, 6, 32)]
    public void A_trick_saved_as_it_was_collected_comes_back_with_its_winner_leading_and_its_cards_by_their_players(bool teamMode, int seed, int played)
    {
        var table = PlayedTo(teamMode, seed, played);
        var trick = table.ResolveTrick();
        // If the leader had won its own trick, the check on firstPlayer below could not tell the
        // winner from the old leader, so these seeds must give a different winner.
        Assert.NotEqual(trick.Leader, trick.Winner);

        var restored = Restored(table, SpadesNewGamePage.DeckState.waiting);

        Assert.Equal(Describe(table), Describe(restored));
        Assert.Equal(trick.Winner, restored.firstPlayer);
    }

    private static SpadesTable Restored(SpadesTable table, SpadesNewGamePage.DeckState phase)
    {
        var data = new HTGameData { state = GameState.Start, deckState = (int)phase };
        SavedTable.Write(table, data, collected: false);
        // What is written is a game the resume check lets through.
        Assert.Null(SavedGameCheck.Problem(data));
        // No case plays with seed 0 and NewGame is not called here, so matching cards can only
        // come from the record.
        var restored = new SpadesTable(table.teamMode, new SeededRandomSource(0));
        SavedTable.RestoreNumbers(restored, data);
        SavedTable.RestoreCards(restored, data);
        return restored;
    }

    /// <summary>A game by the classic rules in every seat, <paramref name="played"/> cards into its first deal.</summary>
    private static SpadesTable PlayedTo(bool teamMode, int seed, int played)
    {
        var table = new SpadesTable(teamMode, new SeededRandomSource(seed)) { seat0BidsByRules = true };
        var players = new ComputerSeats(table);
        table.NewGame();
        players.DecideBids();
        // DecideBids leaves its choice in each seat's bid as a double; it is cut to a whole
        // number, held to 0..13 and then placed through the table's own check.
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
            Assert.Equal(Refusal.None, table.PlaceBid(seat, Math.Clamp((int)table.playerOrder[seat].bid, 0, 13)));
        while (table.played.Count < played)
        {
            // A full trick is advanced only when another card is still needed. With 8 asked for,
            // the eighth card ends the loop first and the trick stays uncollected, which the
            // ResolveTrick test depends on.
            if (table.Phase == TablePhase.TrickComplete) table.Advance();
            var seat = table.SeatToPlay;
            var card = players.DecideCard(seat) ?? table.GetMinInAll(seat, true);
            Assert.Equal(Refusal.None, table.Play(seat, card!.Value));
        }
        return table;
    }

    private static string Describe(SpadesTable t) => string.Join(" | ",
        string.Join(" ", t.playerOrder.Select(p => $"{p.hand.Bits:x}:{p.bid}:{p.trick}:{p.bags}:{p.score}:{p.chooseBid}")),
        string.Join(" ", Enumerable.Range(0, t.currentRound.Count).Select(i => t.currentRound[i])),
        string.Join(" ", Enumerable.Range(0, t.played.Count).Select(i => t.played[i])),
        $"{t.leftList.Bits:x} {t.firstPlayer} {t.playNum} {t.hasSpadesBroken} {t.round}",
        $"{t.your_team_points_round1} {t.your_team_bags_round1} {t.opponent_team_points_round1} {t.opponent_team_bags_round1}");
}
