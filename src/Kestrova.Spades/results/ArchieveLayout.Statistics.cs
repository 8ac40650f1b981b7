/*
 * Builds the fixed nodes of the statistics tab and hands the parts that change to the fields of
 * ArchieveScreen. BuildStatistics runs the row helpers from top to bottom; each lays its plate
 * through StatisticsPlate, puts the labels on it and gives back the texts and bars to be filled.
 * No figures are read here: FillStatistics writes them later through those fields, and skips a
 * text or bar that is still null.
 */
using Kestrova.Engine;

namespace Kestrova.Spades;

// The statistics tab: three rows with bars, two with averages per deal, the best scores and the chart of the last games.
public static partial class ArchieveLayout
{
    /// <summary>
    /// The plates' text edges, measured from the centre. Labels are placed by their middle, so half
    /// the width is added on the left and taken off on the right: a 520 wide caption at -318 + 260
    /// = -58 starts at -318.
    /// </summary>
    private const float StatisticsLeft = -318;
    private const float StatisticsRight = 318;

    /// <summary>
    /// The first five plates are 96 high and 108 apart, which leaves gaps of 12; a row added or
    /// made taller means moving those below it.
    /// </summary>
    private static void BuildStatistics(ArchieveScreen view, Node panel)
    {
        (view.games_text, view.games_fill) = RatioRow(panel, "GamesWon", Words.AchievementsGamesWon, 414, "bar_fill_1");
        (view.nil_text, view.nil_fill) = RatioRow(panel, "NilsMade", Words.AchievementsNilsMade, 306, "bar_fill_2");
        (view.bid_text, view.bid_fill) = RatioRow(panel, "BidsMade", Words.AchievementsBidsMade, 198, "bar_fill_3");
        (view.trick_total, view.trick_average) = AverageRow(panel, "Tricks", Words.AchievementsTricks, 90);
        (view.bag_total, view.bag_average) = AverageRow(panel, "Bags", Words.AchievementsBags, -18);

        // Order matters: FillStatistics matches these texts by index with the daily, weekly and
        // all-time scores.
        var bests = new List<Text>();
        BestRow(panel, "BestRounds", Words.AchievementsBestScores, -168, bests);
        view.best_texts = [.. bests];
        (view.games_plot, view.games_won_text, view.games_empty) = RecentGamesChart.Build(panel, -407, PanelWidth, 296);
    }

    private static Node StatisticsPlate(Node panel, string name, float y, float height) =>
        UiBuild.Picture(panel, name, Res.Ui("panel_dark"), 0, y, PanelWidth, height, sliced: true).Node;

    /// <summary>"GAMES WON   3 / 12" over a bar of the share.</summary>
    private static (Text, Image) RatioRow(Node panel, string name, TextKey caption, float y, string fill)
    {
        var row = StatisticsPlate(panel, name, y, 96);
        UiBuild.Label(row, "Caption", caption, StatisticsLeft + 260, 18, 520, 40, Look.Body, Look.Gold, TextAlign.Left, bold: true);
        var value = UiBuild.Label(row, "Value", "", StatisticsRight - 110, 18, 220, 40, Look.Heading, Color.White, TextAlign.Right, bold: true);
        var bar = Bar(row, "Bar", 0, -24, PanelWidth - 52, 24, fill);
        return (value, bar);
    }

    /// <summary>"TRICKS TAKEN   120" with "2.50 / Round" under the total.</summary>
    private static (Text, Text) AverageRow(Node panel, string name, TextKey caption, float y)
    {
        var row = StatisticsPlate(panel, name, y, 96);
        UiBuild.Label(row, "Caption", caption, StatisticsLeft + 260, 0, 520, 40, Look.Body, Look.Gold, TextAlign.Left, bold: true);
        var total = UiBuild.Label(row, "Total", "", StatisticsRight - 110, 16, 220, 40, Look.Heading, Color.White, TextAlign.Right, bold: true);
        // Half of 260 is 130, so this ends at 318 like the total above it, though the two differ
        // in width.
        var average = UiBuild.Label(row, "Average", "", StatisticsRight - 130, -22, 260, 30, Look.Small, Faint, TextAlign.Right);
        return (total, average);
    }

    /// <summary>A title over three columns: today, this week and all time; their values join <paramref name="values"/>.</summary>
    private static void BestRow(Node panel, string name, TextKey caption, float y, List<Text> values)
    {
        var row = StatisticsPlate(panel, name, y, 150);
        UiBuild.Label(row, "Caption", caption, 0, 48, 600, 40, Look.Body, Look.Gold, bold: true);
        TextKey[] columns = [Words.AchievementsToday, Words.AchievementsWeek, Words.AchievementsAllTime];
        for (var i = 0; i < columns.Length; i++)
        {
            // Gives -222, 0 and 222; cells 204 wide leave 18 between them.
            var x = (i - 1) * 222;
            UiBuild.Picture(row, $"Cell{i}", Res.Ui("panel"), x, -22, 204, 84, Look.Paper.WithAlpha(0.08f), sliced: true);
            UiBuild.Label(row, $"Column{i}", columns[i], x, 0, 200, 28, Look.Caption, Faint, bold: true);
            values.Add(UiBuild.Label(row, $"Value{i}", "0", x, -38, 200, 44, Look.Heading, Color.White, bold: true));
        }
    }
}
