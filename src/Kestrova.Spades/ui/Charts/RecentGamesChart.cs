using System.Globalization;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The statistics' chart of the last games played to their end: a bar of the human's final score for each, oldest on
/// the left, green when won and red when lost, with a white mark at the best rival's score; over the lines of the
/// game's two ends and of 0, a legend below and the count of games won.
/// </summary>
public static class RecentGamesChart
{
    private const float FigureLeft = 72;
    private const float Top = 62;
    private const float Bottom = 50;
    private static readonly Color WonColour = new(0.36f, 0.8f, 0.34f);
    private static readonly Color LostColour = Look.Rival;
    private static readonly Color RivalColour = Color.White;

    /// <summary>The chart's plate in <paramref name="panel"/>: its title, the count of games won, the plot and the legend.</summary>
    public static (Node Plot, Text Won, Node Empty) Build(Node panel, float y, float width, float height)
    {
        var plate = UiBuild.Picture(panel, "LastGames", Res.Ui("panel_dark"), 0, y, width, height, sliced: true).Node;
        UiBuild.Label(plate, "Caption", Words.AchievementsLastGames, -width / 2 + 30 + 200, height / 2 - 30, 400, 40, Look.Body, Look.Gold,
            TextAlign.Left, bold: true);
        var won = UiBuild.Label(plate, "Won", "", width / 2 - 30 - 130, height / 2 - 30, 260, 36, Look.Small, Color.White, TextAlign.Right, bold: true);
        var plot = UiBuild.Box(plate, "Plot", FigureLeft / 2 - 12, (Bottom - Top) / 2, width - FigureLeft - 48, height - Top - Bottom);
        var empty = UiBuild.Label(plate, "Empty", Words.AchievementsNoGames, 0, (Bottom - Top) / 2, width - 80, 36, Look.Small,
            Look.Paper.WithAlpha(0.75f)).Node;
        Legend(plate, -height / 2 + 24);
        return (plot, won, empty);
    }

    public static void Draw(Node plot, Text won, Node empty, IReadOnlyList<FinishedGame> games, TableRules rules)
    {
        ChartPen.Clear(plot);
        var (low, high) = (Math.Min(0, rules.LoseScore), Math.Max(0, rules.WinScore));
        foreach (var game in games)
            (low, high) = (Math.Min(low, Math.Min(game.Score, game.Rival)), Math.Max(high, Math.Max(game.Score, game.Rival)));
        var size = plot.Size;
        float Y(int value) => ChartPen.Y(value, low, high, size.Y);
        ChartPen.Guide(plot, "Win", Y(rules.WinScore), Number(rules.WinScore), WonColour.WithAlpha(0.8f), Look.Small);
        ChartPen.Guide(plot, "Zero", Y(0), "0", Look.Paper.WithAlpha(0.4f), Look.Small);
        ChartPen.Guide(plot, "Lose", Y(rules.LoseScore), Number(rules.LoseScore), LostColour.WithAlpha(0.8f), Look.Small);

        var slot = size.X / FinishedGamesKeeper.Kept;
        var wins = 0;
        for (var i = 0; i < games.Count; i++)
        {
            var game = games[i];
            var x = -size.X / 2 + slot * (i + 0.5f);
            ChartPen.Bar(plot, $"Game{i}", x, Y(0), Y(game.Score), slot * 0.62f, game.Won ? WonColour : LostColour);
            ChartPen.Bar(plot, $"Rival{i}", x, Y(game.Rival) - 2, Y(game.Rival) + 2, slot * 0.9f, RivalColour);
            if (game.Won) wins++;
        }
        won.Value = games.Count > 0 ? Words.AchievementsLastGamesWon.Get(wins, games.Count) : "";
        empty.SetActive(games.Count == 0);
    }

    /// <summary>Won, lost and the rival's mark, side by side under the plot.</summary>
    private static void Legend(Node plate, float y)
    {
        (TextKey Words, Color Colour, float Height)[] items =
        [
            (Words.AchievementsWon, WonColour, 18), (Words.AchievementsLost, LostColour, 18), (Words.AchievementsBestRival, RivalColour, 4),
        ];
        for (var i = 0; i < items.Length; i++)
        {
            var x = (i - 1) * 210f;
            UiBuild.Picture(plate, $"Swatch{i}", null, x - 80, y, 22, items[i].Height, items[i].Colour);
            UiBuild.Label(plate, $"Legend{i}", items[i].Words, x + 20, y, 170, 30, Look.Small, Look.Paper.WithAlpha(0.85f), TextAlign.Left);
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
