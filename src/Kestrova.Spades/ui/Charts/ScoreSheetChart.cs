using System.Globalization;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The score sheet's chart: each side's running total as a line from the start through every deal, over the lines
/// of the game's two ends and of 0; under it the deals' numbers. The sides' names above the sheet wear their line's colour.
/// </summary>
public static class ScoreSheetChart
{
    private const float Stroke = 4;
    private const float DotSize = 11;
    private const float FigureLeft = 72;
    private const float FigureBelow = 30;

    /// <summary>Seats 0 to 3 in solo; the human's side and the opponents in team.</summary>
    private static readonly Color[] Solo = [Look.Felt, new(0.13f, 0.4f, 0.78f), new(0.85f, 0.42f, 0.05f), new(0.5f, 0.24f, 0.72f)];
    private static readonly Color[] Team = [Look.Felt, Look.RivalDeep];

    public static Color SideColour(int side, int sides) => (sides == 2 ? Team : Solo)[side % sides];

    /// <summary>The chart's frame in <paramref name="parent"/>; returns the plot the lines are drawn in.</summary>
    public static Node Build(Node parent, TextKey caption, float y, float width, float height)
    {
        var frame = UiBuild.Picture(parent, "Chart", null, 0, y, width, height, Look.Ink.WithAlpha(0.05f)).Node;
        UiBuild.Label(frame, "Caption", caption, -width / 2 + 16 + 200, height / 2 - 20, 400, 30, Look.Small, Look.Ink.WithAlpha(0.75f),
            TextAlign.Left, bold: true);
        var plotWidth = width - FigureLeft - 24;
        var plotHeight = height - FigureBelow - 52;
        return UiBuild.Box(frame, "Plot", (FigureLeft - 24) / 2, (FigureBelow - 52) / 2 + 4, plotWidth, plotHeight);
    }

    public static void Draw(Node plot, SheetChart chart, TableRules rules)
    {
        ChartPen.Clear(plot);
        var size = plot.Size;
        float Y(int value) => ChartPen.Y(value, chart.Low, chart.High, size.Y);
        ChartPen.Guide(plot, "Win", Y(rules.WinScore), Number(rules.WinScore), Look.Felt.WithAlpha(0.85f), Look.Small);
        ChartPen.Guide(plot, "Zero", Y(0), "0", Look.Ink.WithAlpha(0.35f), Look.Small);
        ChartPen.Guide(plot, "Lose", Y(rules.LoseScore), Number(rules.LoseScore), Look.RivalDeep.WithAlpha(0.85f), Look.Small);

        var points = chart.Deals.Length;
        if (points < 2) return;
        float X(int index) => -size.X / 2 + index * size.X / (points - 1);
        // Every deal's number while they fit, then every second, third...
        var step = (points - 2) / 12 + 1;
        for (var i = 1; i < points; i += step)
            UiBuild.Label(plot, $"Deal{i}", Number(chart.Deals[i]), X(i), -size.Y / 2 - FigureBelow / 2, 44, 26, Look.Small, Look.Ink.WithAlpha(0.7f));
        var sides = chart.Totals.Length;
        // The human's line last, on top.
        for (var side = sides - 1; side >= 0; side--)
        {
            var colour = SideColour(side, sides);
            var totals = chart.Totals[side];
            for (var i = 1; i < points; i++)
                ChartPen.Stroke(plot, $"Line{side}_{i}", new Vector2(X(i - 1), Y(totals[i - 1])), new Vector2(X(i), Y(totals[i])), Stroke, colour);
            for (var i = 1; i < points; i++) ChartPen.Dot(plot, $"Dot{side}_{i}", new Vector2(X(i), Y(totals[i])), DotSize, colour);
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
