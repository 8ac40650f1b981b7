using System.Reflection;

namespace Kestrova.Spades.Tests.Table;

/// <summary>
/// Seeded unattended games, killed right after every save: each saved copy, resumed in a fresh runtime, plays its deal
/// out to the very figures the game reached without the kill.
/// </summary>
public sealed class SaveEveryPointTests
{
    private const int FrameLimit = 100_000;

    /// <summary>Moments at which the game is sent to the background (and saved) besides its own saves.</summary>
    private static readonly (string Name, Func<SpadesNewGamePage, HTGameData, bool> Holds)[] ResumePoints =
    [
        ("mid-trick", (t, d) => d.state == GameState.Start && t.currentRound.Count == 2 && t.deckState is SpadesNewGamePage.DeckState.AI or SpadesNewGamePage.DeckState.player),
        ("trick collected", (t, d) => d.state == GameState.Start && t.deckState == SpadesNewGamePage.DeckState.waiting && !t.currentRound.Any(c => c.Node.IsDestroyed)),
        ("spades broken", (t, d) => d.state == GameState.Start && t.moveAnima && t.currentRound.Count > 0 && t.currentRound[^1].CardSuit == Suit.Spade
            && t.allCards.Count(c => c.CardSuit == Suit.Spade) == 1),
        ("deal scored", (t, d) => d.state == GameState.Win && t.playerOrder.All(p => p.hand.Count == 0) && t.playerOrder.Sum(p => p.trick) == SpadesNewGamePage.HandSize),
        ("result shown", (t, d) => t.Runtime.FindBehaviour<GameComplete>() is { submit: false }),
        ("new game being dealt", (t, d) => d.state == GameState.LevelClear && d.statistics_game_played_cash == 1 && t.round == 1
            && t.playerOrder[0].hand.Count is > 0 and < SpadesNewGamePage.HandSize),
        ("new game started before the first bid", (t, d) => d.state == GameState.Bid && d.statistics_game_played_cash == 1 && t.round == 1
            && t.bidPanel is { ActiveInHierarchy: true } && !t.playerOrder[0].chooseBid),
    ];

    public static TheoryData<bool, int, int> Games => new() { { false, 5, 60 }, { true, 4, 150 } };

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_save_resumes_to_the_figures_of_the_uninterrupted_game(bool teamMode, int seed, int end)
    {
        var was = Config.Rules;
        Config.Rules = was with { WinScore = end, LoseScore = -end };
        // Read whenever the table's scene is built, also for the game after the first.
        Config.autoPlay = true;
        try
        {
            var whole = Run(new SnapshotStore(), teamMode, seed, resumed: null);
            Assert.Equal(ResumePoints.Select(p => p.Name), whole.PointsSaved);
            Assert.Equal(2, whole.GamesPlayed);
            Assert.All(whole.Store.Saves, save => AssertWholeDeck(Record(save)));

            foreach (var (save, index) in whole.Store.Saves.Select((s, i) => (s, i)))
            {
                var saved = Record(save);
                var what = $"save {index} ({whole.Labels[index]}, deal {saved.round}, {saved.state})";
                if (saved.state == GameState.LevelClear)
                {
                    // A finished game, or the next not saved yet: nothing is left to play, only the finished game is
                    // counted, and once the result shows its best score is stored.
                    Assert.True(saved.statistics_game_played == 1, what);
                    if (index >= whole.Labels.IndexOf("result shown")) Assert.True(saved.bestScore_2round_all == whole.BestScore, what);
                    continue;
                }
                var resumed = Run(new SnapshotStore(save), teamMode, seed, saved);
                if (saved.statistics_game_played_cash == 0)
                {
                    Assert.True(whole.Deals[saved.round] == resumed.Deals[saved.round], $"{what}:\n{whole.Deals[saved.round]}\n--- resumed ---\n{resumed.Deals[saved.round]}");
                }
                else
                {
                    // The second game resumed in its first bidding: the bids it had, and counted once.
                    Assert.Equal(whole.SecondGameBids, resumed.SecondGameBids);
                    Assert.Equal(whole.GamesPlayed, resumed.GamesPlayed);
                }
            }
        }
        finally
        {
            Config.Rules = was;
            Config.autoPlay = false;
            Session.ForgetRecords();
        }
    }

    /// <summary>What one run reached: each deal's figures at its end, and the second game's first bids.</summary>
    private sealed record Outcome(SnapshotStore Store, List<string> Labels, List<string> PointsSaved, Dictionary<int, string> Deals,
        string SecondGameBids, int GamesPlayed, int BestScore);

    /// <summary>
    /// Plays unattended until the second game's first bid is placed, saving at each resume point the first time it
    /// holds in each deal; a game resumed from <paramref name="resumed"/> in the first game plays only until that deal is over.
    /// </summary>
    private static Outcome Run(SnapshotStore store, bool teamMode, int seed, HTGameData? resumed)
    {
        Session.ForgetRecords();
        var session = new Session(store, teamMode, seed);
        var labels = Enumerable.Repeat("the table's opening", store.Saves.Count).ToList();
        var pointsSaved = new List<string>();
        var taken = new HashSet<string>();
        var deals = new Dictionary<int, string>();
        var secondGameBids = "";
        var bestScore = 0;
        var firstGame = resumed is null || resumed.statistics_game_played_cash == 0;
        var round = Session.Table.round;
        var lastDeal = "";

        for (var frame = 0; ; frame++)
        {
            Assert.True(frame < FrameLimit, $"Still playing after {FrameLimit} frames (deal {Session.Table.round}, {HTGameData.Instance.state}, "
                + $"{Session.Table.deckState}, resumed from deal {resumed?.round} {resumed?.state} {(SpadesNewGamePage.DeckState?)resumed?.deckState}).");
            var saves = store.Saves.Count;
            session.Host.Step();
            for (var i = saves; i < store.Saves.Count; i++) labels.Add("the game's own save");

            var table = Session.Table;
            var data = HTGameData.Instance;
            foreach (var (name, holds) in ResumePoints)
            {
                // Each point once in every deal.
                var moment = $"{name} in game {data.statistics_game_played_cash + 1}, deal {table.round}";
                if (resumed is not null || taken.Contains(moment) || !holds(table, data)) continue;
                taken.Add(moment);
                if (!pointsSaved.Contains(name)) pointsSaved.Add(name);
                saves = store.Saves.Count;
                session.Host.Runtime.FindBehaviour<GameRoot>()!.DataSave("");
                for (var i = saves; i < store.Saves.Count; i++) labels.Add(name);
            }

            if (data.state == GameState.Win && table.CurrentDeal is { Tricks.Count: SpadesNewGamePage.HandSize } deal) lastDeal = Play(deal);
            var result = session.Host.Runtime.FindBehaviour<GameComplete>() is { submit: false };
            if (firstGame && (table.round != round || result))
            {
                deals[round] = lastDeal + Figures(data);
                if (resumed?.round == round) break;
                if (result)
                {
                    bestScore = data.bestScore_2round_all;
                    firstGame = false;
                }
            }
            round = table.round;

            if (!firstGame && !result && data.state == GameState.Start)
            {
                secondGameBids = string.Join(" ", table.playerOrder.Select(p => p.bid));
                break;
            }
        }
        var played = HTGameData.Instance.statistics_game_played;
        session.Close();
        labels.AddRange(Enumerable.Repeat("quit", store.Saves.Count - labels.Count));
        return new Outcome(store, labels, pointsSaved, deals, secondGameBids, played, bestScore);
    }

    /// <summary>A deal's hands, bids and tricks, as its record holds them.</summary>
    private static string Play(DealRecord deal) =>
        string.Join(" ", deal.Hands.Select(h => string.Join(",", h))) + "\nbids " + string.Join(" ", deal.Bids) + "\n"
        + string.Join("\n", deal.Tricks.Select(t => $"{t.Leader}: {string.Join(" ", t.Cards)} -> {t.Winner}/{t.Credited}")) + "\n";

    /// <summary>The scores, the sheet, the game's counters and every statistic.</summary>
    private static string Figures(HTGameData data)
    {
        var table = Session.Table;
        var statistics = typeof(HTGameData).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.Name.StartsWith("statistics_", StringComparison.Ordinal))
            .Select(f => $"{f.Name}={f.GetValue(data)}");
        return $"scores {string.Join(" ", table.playerOrder.Select(p => $"{p.score}/{p.bags}"))}"
            + $" team {table.your_team_points_round1}/{table.your_team_bags_round1} {table.opponent_team_points_round1}/{table.opponent_team_bags_round1}\n"
            + $"sheet {string.Join(" | ", data.deal_sheet)}\n"
            + $"counters {data.TakeBids} {data.GotTricks} {data.nilPt} {data.TotalBags} best {data.bestScore_2round_all}\n"
            + string.Join(" ", statistics);
    }

    /// <summary>A saved game in progress holds the whole deck: in the hands, on the table and played.</summary>
    private static void AssertWholeDeck(HTGameData saved)
    {
        if (saved.state == GameState.LevelClear) return;
        var cards = saved.p0_card.Concat(saved.p1_card).Concat(saved.p2_card).Concat(saved.p3_card).Concat(saved.all_card).ToList();
        Assert.True(cards.Count == SpadesNewGamePage.DeckSize && cards.Distinct().Count() == SpadesNewGamePage.DeckSize,
            $"{cards.Count} cards saved in deal {saved.round} ({saved.state}, {(SpadesNewGamePage.DeckState)saved.deckState})");
    }

    private static HTGameData Record(IReadOnlyDictionary<string, string> save) =>
        SerializerHelper.Deserialize<HTGameData>(Security.Decrypt(save[HTGameData.Key]));
}
