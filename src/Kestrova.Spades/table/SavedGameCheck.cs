namespace Kestrova.Spades;

/// <summary>
/// Whether a saved game holds together. A damaged or hand-edited one must not resume into a deal that cannot be
/// played on, or into numbers that no game reaches.
/// </summary>
public static class SavedGameCheck
{
    private const int SeatCount = SpadesTable.SeatCount;
    private const int HandSize = SpadesTable.HandSize;
    private const int DeckSize = SpadesTable.DeckSize;

    /// <summary>Far beyond any real game; keeps the deal counter clear of overflow.</summary>
    private const int MaxRound = 9999;

    /// <summary>More than one deal can move a score: thirteen tricks, a nil and three bag penalties.</summary>
    private const int MostADealMoves = 400;

    /// <summary>The saved deal had all its tricks and was being scored (rather than the next one being dealt).</summary>
    public static bool IsBeingScored(HTGameData data) => data.state == GameState.Win && data.player_tricks.Sum() == HandSize;

    /// <summary>What keeps the saved game from being played on, or null when it holds together.</summary>
    public static string? Problem(HTGameData data) =>
        NumbersProblem(data) ?? SheetProblem(data) ?? (data.state == GameState.Win ? ScoringProblem(data) : PlayProblem(data));

    /// <summary>The seats' and the partnerships' numbers, which every saved phase carries on with.</summary>
    private static string? NumbersProblem(HTGameData data)
    {
        List<int>[] numbers = [data.player_bids, data.player_tricks, data.player_bags, data.player_score];
        if (Array.Exists(numbers, static l => l.Count != SeatCount) || data.player_choose_bid.Count != SeatCount)
            return "the seats are incomplete";
        if (data.player_bids.Exists(static b => b is < 0 or > HandSize) || data.player_tricks.Exists(static t => t is < 0 or > HandSize)
            || data.player_tricks.Sum() > HandSize)
            return "a bid or trick count is out of range";
        if (data.first_player is < 0 or >= SeatCount || data.round is < 1 or > MaxRound || data.playNum is < 0 or > SeatCount)
            return "the leader, the deal number or the cards played in the trick are out of range";
        // Bags below a full set carry over; each trick collected in the deal adds at most one.
        var mostBags = Config.bags - 1 + data.player_tricks.Sum();
        if (data.player_bags.Exists(b => b < 0 || b > mostBags)) return "a seat's bags are out of range";
        if (data.your_team_bags_round is < 0 || data.your_team_bags_round >= Config.bags
            || data.opponent_team_bags_round is < 0 || data.opponent_team_bags_round >= Config.bags)
            return "a partnership's bags are out of range";

        List<int> scores = [.. data.player_score, data.your_team_points_round, data.opponent_team_points_round];
        // Only the deal being scored may have carried a score to an end of the game, and by one deal at most.
        if (data.state != GameState.Win && scores.Exists(static s => RoundScore.IsGameOver(Config.Rules, s))) return "a score has already ended the game";
        if (scores.Exists(static s => s < Config.score_min - MostADealMoves || s > Config.score_max + MostADealMoves))
            return "a score is out of range";
        return GameCountsProblem(data);
    }

    /// <summary>The result screen's counts of this game: no deal brings more than two seats' bids and tricks, or two nils.</summary>
    private static string? GameCountsProblem(HTGameData data)
    {
        var most = 2 * HandSize * data.round;
        if (data.TakeBids is < 0 || data.TakeBids > most || data.GotTricks is < 0 || data.GotTricks > most
            || data.TotalBags is < 0 || data.TotalBags > most || Math.Abs((long)data.nilPt) > 2L * Config.nil_score * data.round)
            return "the game's counts of bids, tricks, nils or bags are out of range";
        return null;
    }

    /// <summary>
    /// The score sheet's rows are the deals scored so far, one after another, the last being the deal before this one
    /// (or this one, once it is scored). An older record kept no sheet, and a game resumed from one starts its sheet later.
    /// </summary>
    private static string? SheetProblem(HTGameData data)
    {
        if (data.deal_sheet.Count == 0) return null;
        var rows = data.deal_sheet.ConvertAll(SheetRow.Parse);
        var sides = data.teamMode ? 2 : SeatCount;
        if (rows.Exists(row => row is null || row.Sides != sides)) return "a row of the score sheet is unreadable";
        for (var i = 1; i < rows.Count; i++)
            if (rows[i]!.Deal != rows[i - 1]!.Deal + 1) return "the score sheet's deals do not follow one another";
        var last = rows[^1]!.Deal;
        if (last != data.round - 1 && !(IsBeingScored(data) && last == data.round))
            return $"the deal number {data.round} does not follow the score sheet, whose last deal is {last}";
        return null;
    }

    /// <summary>
    /// A deal being scored has had all its tricks, played from one whole deck; a save taken as the next deal was dealt
    /// has none yet. Anything between is a deal in play that claims to be over.
    /// </summary>
    private static string? ScoringProblem(HTGameData data)
    {
        var tricks = data.player_tricks.Sum();
        if (tricks == 0) return null;
        if (tricks != HandSize) return $"the deal is said to be over with {tricks} of its {HandSize} tricks played";
        if (!data.all_card.TrueForAll(static c => Card.TryParse(c, out _))) return "a card is unreadable";
        if (data.all_card.Count != DeckSize || data.all_card.Distinct().Count() != DeckSize) return "the cards played are not one whole deck";
        List<string>[] hands = [data.p0_card, data.p1_card, data.p2_card, data.p3_card];
        if (Array.Exists(hands, static h => h.Count > 0)) return "a seat holds cards after the deal's last trick";
        return null;
    }

    /// <summary>The cards and the trick of a deal in play: one whole deck, and every hand as long as its seat's plays allow.</summary>
    private static string? PlayProblem(HTGameData data)
    {
        if (data.state is not (GameState.Bid or GameState.Start or GameState.Pause)) return $"the phase {data.state} is unknown";
        if (data.deckState is < 0 or > (int)SpadesNewGamePage.DeckState.waiting) return $"the trick phase {data.deckState} is unknown";

        List<string>[] hands = [data.p0_card, data.p1_card, data.p2_card, data.p3_card];
        var cards = hands.SelectMany(static h => h).Concat(data.all_card).ToList();
        if (!cards.TrueForAll(static c => Card.TryParse(c, out _))) return "a card is unreadable";
        if (cards.Count != DeckSize || cards.Distinct().Count() != DeckSize) return "the cards are not one whole deck";
        var onTable = data.table_round.Count;
        if (onTable > SeatCount || !data.all_card.TakeLast(onTable).SequenceEqual(data.table_round))
            return "the trick on the table is not the end of the cards played";

        var state = (SpadesNewGamePage.DeckState)data.deckState;
        var trickCards = state switch
        {
            SpadesNewGamePage.DeckState.roundStart => onTable == 0,
            SpadesNewGamePage.DeckState.roundEnd or SpadesNewGamePage.DeckState.waiting => onTable == SeatCount && data.playNum == SeatCount,
            _ => onTable == data.playNum && onTable < SeatCount,
        };
        if (!trickCards) return $"{onTable} cards on the table do not fit the trick phase {state}";
        var collected = data.all_card.Count - onTable;
        var credited = collected / SeatCount + (state == SpadesNewGamePage.DeckState.waiting ? 1 : 0);
        if (collected % SeatCount != 0 || data.player_tricks.Sum() != credited)
            return "the tricks credited do not match the cards played";
        if (data.state == GameState.Bid && data.all_card.Count != 0) return "cards were played before the bidding ended";

        for (var seat = 0; seat < SeatCount; seat++)
        {
            // The trick's cards so far come from the seats after the first player, in turn (all four once complete).
            var played = (seat - data.first_player + SeatCount) % SeatCount < onTable ? 1 : 0;
            var left = HandSize - collected / SeatCount - played;
            if (hands[seat].Count != left) return $"seat {seat} holds {hands[seat].Count} cards where {left} are left";
        }
        return TurnProblem(data, state);
    }

    /// <summary>The rules, set up from the record, say whose turn it is; the saved trick phase must agree.</summary>
    private static string? TurnProblem(HTGameData data, SpadesNewGamePage.DeckState state)
    {
        if (state is not (SpadesNewGamePage.DeckState.AI or SpadesNewGamePage.DeckState.player)) return null;
        var table = new SpadesTable(data.teamMode, new SeededRandomSource(0));
        SavedTable.RestoreNumbers(table, data);
        SavedTable.RestoreCards(table, data);
        if ((table.SeatToPlay == 0) != (state == SpadesNewGamePage.DeckState.player))
            return $"the trick phase {state} is not the turn of the seat to play";
        return null;
    }

    /// <summary>The saved game names three different computer players of the list, with three different faces.</summary>
    public static bool KeepsSeatPeople(HTGameData data)
    {
        var names = data.player_names.Skip(1).ToList();
        var faces = data.player_faces.Skip(1).ToList();
        return data.player_names.Count == SeatCount && data.player_faces.Count == SeatCount
            && names.TrueForAll(Config.nameListEN.Contains) && names.Distinct().Count() == names.Count
            && faces.TrueForAll(SeatFaces.IsFace) && faces.Distinct().Count() == faces.Count;
    }
}
