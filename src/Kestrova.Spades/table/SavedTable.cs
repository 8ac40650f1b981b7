namespace Kestrova.Spades;

/// <summary>
/// The rules' side of the saved game: the table's seats, hands, trick and cards played written to the record's
/// fields, and a table set up again from a record that passed <see cref="SavedGameCheck"/>.
/// </summary>
public static class SavedTable
{
    private const int Seats = SpadesTable.SeatCount;

    /// <summary>
    /// Copies the table into the record. A trick whose cards are already gone from the table is kept as collected
    /// (<paramref name="collected"/>), so it is not collected twice.
    /// </summary>
    public static void Write(SpadesTable table, HTGameData data, bool collected)
    {
        List<string>[] hands = [data.p0_card, data.p1_card, data.p2_card, data.p3_card];
        data.first_player = table.firstPlayer;
        data.round = table.round;
        for (var seat = 0; seat < Seats; seat++)
        {
            var p = table.playerOrder[seat];
            data.player_bids.Add((int)p.bid);
            data.player_tricks.Add(p.trick);
            data.player_bags.Add(p.bags);
            data.player_score.Add(p.score);
            data.player_choose_bid.Add(p.chooseBid);
            // In the sorted hand order, also while the scene is still dealing it out.
            foreach (var card in p.hand) hands[seat].Add(card.ToString());
        }
        var trick = table.currentRound;
        if (!collected)
            for (var i = 0; i < trick.Count; i++) data.table_round.Add(trick[i].ToString());
        for (var i = 0; i < table.played.Count; i++) data.all_card.Add(table.played[i].Card.ToString());
        data.your_team_points_round = table.your_team_points_round1;
        data.opponent_team_points_round = table.opponent_team_points_round1;
        data.your_team_bags_round = table.your_team_bags_round1;
        data.opponent_team_bags_round = table.opponent_team_bags_round1;
        data.playNum = collected ? 0 : table.playNum;
        data.hasSpadesBroken = table.hasSpadesBroken;
        data.teamMode = table.teamMode;
    }

    /// <summary>The seats' numbers, the lead, the deal number and the team totals of the record; the dealer is not kept and moves on from 0.</summary>
    public static void RestoreNumbers(SpadesTable table, HTGameData data)
    {
        table.dealer = 0;
        table.firstPlayer = data.first_player;
        table.playNum = data.playNum;
        table.hasSpadesBroken = data.hasSpadesBroken;
        table.round = data.round;
        for (var seat = 0; seat < Seats; seat++)
        {
            var p = table.playerOrder[seat];
            p.bid = data.player_bids[seat];
            p.trick = data.player_tricks[seat];
            p.bags = data.player_bags[seat];
            p.score = data.player_score[seat];
            p.chooseBid = data.player_choose_bid[seat];
        }
        if (!table.teamMode) return;
        table.your_team_points_round1 = data.your_team_points_round;
        table.your_team_bags_round1 = data.your_team_bags_round;
        table.opponent_team_points_round1 = data.opponent_team_points_round;
        table.opponent_team_bags_round1 = data.opponent_team_bags_round;
    }

    /// <summary>
    /// The deal in play of the record: the hands, the trick on the table and every card played with its seat. A trick
    /// saved while it was collected has its winner leading already.
    /// </summary>
    public static void RestoreCards(SpadesTable table, HTGameData data)
    {
        List<string>[] hands = [data.p0_card, data.p1_card, data.p2_card, data.p3_card];
        var unplayed = new CardSet();
        for (var seat = 0; seat < Seats; seat++)
        {
            var hand = new CardSet();
            foreach (var text in hands[seat]) hand.Add(Read(text));
            table.playerOrder[seat].hand = hand;
            unplayed = new CardSet(unplayed.Bits | hand.Bits);
        }
        table.leftList = unplayed;

        var played = data.all_card.ConvertAll(Read);
        var onTable = data.table_round.Count;
        table.currentRound.Clear();
        for (var k = played.Count - onTable; k < played.Count; k++) table.currentRound.Add(played[k]);
        var leader = data.deckState == (int)SpadesNewGamePage.DeckState.waiting ? table.FindLeader(table.firstPlayer) : table.firstPlayer;
        RestorePlayed(table, played, leader, onTable);
    }

    /// <summary>
    /// Each card played with the seat that played it. <paramref name="leader"/> leads the trick after the collected ones
    /// (the one on the table, if any); going back, each collected trick was won by the seat that led the next.
    /// </summary>
    private static void RestorePlayed(SpadesTable table, List<Card> played, int leader, int onTable)
    {
        var collected = (played.Count - onTable) / Seats;
        var leaders = new int[collected + 1];
        leaders[collected] = leader;
        var trick = new Trick();
        for (var t = collected - 1; t >= 0; t--)
        {
            trick.Clear();
            for (var k = 0; k < Seats; k++) trick.Add(played[t * Seats + k]);
            leaders[t] = (leaders[t + 1] - TrickWinner.Position(trick) + Seats) % Seats;
        }
        table.played.Clear();
        for (var i = 0; i < played.Count; i++)
            table.played.Add(new PlayedCard((leaders[i / Seats] + i % Seats) % Seats, played[i], i % Seats));
    }

    // The record was checked before it is restored, so every card in it reads.
    private static Card Read(string text)
    {
        Card.TryParse(text, out var card);
        return card;
    }
}
