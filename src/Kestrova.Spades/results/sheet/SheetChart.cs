namespace Kestrova.Spades;

/// <summary>
/// The score sheet as a chart: each side's running total after every deal, from 0 before the first, with the deals'
/// numbers, and the span of scores it covers: both ends of the game and every total reached.
/// </summary>
public sealed record SheetChart(int[] Deals, int[][] Totals, int Low, int High)
{
    /// <summary>The chart of <paramref name="rows"/>, each of <paramref name="sides"/> sides, for a game of <paramref name="rules"/>.</summary>
    public static SheetChart Of(IReadOnlyList<SheetRow> rows, int sides, TableRules rules)
    {
        var deals = new int[rows.Count + 1];
        var totals = new int[sides][];
        var (low, high) = (Math.Min(0, rules.LoseScore), Math.Max(0, rules.WinScore));
        for (var side = 0; side < sides; side++) totals[side] = new int[rows.Count + 1];
        for (var i = 0; i < rows.Count; i++)
        {
            deals[i + 1] = rows[i].Deal;
            for (var side = 0; side < sides; side++)
            {
                var total = rows[i].Totals[side];
                totals[side][i + 1] = total;
                (low, high) = (Math.Min(low, total), Math.Max(high, total));
            }
        }
        return new SheetChart(deals, totals, low, high);
    }
}
