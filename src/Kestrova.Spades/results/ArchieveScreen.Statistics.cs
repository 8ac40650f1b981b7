using Kestrova.Engine;

namespace Kestrova.Spades;

// The statistics tab: the best scores, the lifetime counts, the averages per deal, three bars and the last games.
public abstract partial class ArchieveScreen
{
    /// <summary>The best scores of the game played here, the one kind there is: today, this week and of all time.</summary>
    public Text[] best_texts = [];
    public Text? games_text;
    public Image? games_fill;
    public Text? nil_text;
    public Image? nil_fill;
    public Text? bid_text;
    public Image? bid_fill;
    public Text? trick_total;
    public Text? trick_average;
    public Text? bag_total;
    public Text? bag_average;
    /// <summary>The chart of the last games played to their end.</summary>
    public Node? games_plot;
    public Text? games_won_text;
    public Node? games_empty;

    private void FillStatistics(HTGameData data)
    {
        int[] bests =
        [
            data.bestScore_2round_daily, data.bestScore_2round_week, data.bestScore_2round_all,
        ];
        for (var i = 0; i < best_texts.Length && i < bests.Length; i++) best_texts[i].Value = Number(bests[i]);

        Ratio(games_text, games_fill, data.statistics_game_won, data.statistics_game_played);
        Ratio(nil_text, nil_fill, data.statistics_nil_succeed, data.statistics_nil_bid);
        Ratio(bid_text, bid_fill, data.statistics_bid_made, data.statistics_bid_placed);
        SetText(trick_total, Number(data.statistics_trick_get));
        SetText(bag_total, Number(data.statistics_total_bags));
        SetText(trick_average, PerRound(data.statistics_trick_get, data.statistics_round_played));
        SetText(bag_average, PerRound(data.statistics_total_bags, data.statistics_round_played));
        if (games_plot is not null && games_won_text is not null && games_empty is not null)
            RecentGamesChart.Draw(games_plot, games_won_text, games_empty, RecentGames(data), Config.Rules);
    }

    /// <summary>The last stored games that can be read, oldest first; a spoiled entry is left out, a list grown too long cut.</summary>
    public static List<FinishedGame> RecentGames(HTGameData data)
    {
        var games = new List<FinishedGame>();
        foreach (var text in data.recent_games)
            if (FinishedGame.Parse(text) is { } game) games.Add(game);
        if (games.Count > FinishedGamesKeeper.Kept) games.RemoveRange(0, games.Count - FinishedGamesKeeper.Kept);
        return games;
    }

    private static void Ratio(Text? text, Image? fill, int part, int whole)
    {
        SetText(text, Number(part) + " / " + Number(whole));
        if (fill is not null) fill.FillAmount = whole > 0 ? (float)part / whole : 0;
    }

    /// <summary>"2.50 / Round"; "0 / Round" when the average is 0 or no deal has been counted.</summary>
    public static string PerRound(int total, int rounds)
    {
        var average = rounds > 0 ? (double)total / rounds : 0;
        return average != 0 ? Words.AchievementsPerRound.Get(average) : Words.AchievementsZeroPerRound.Get();
    }
}
