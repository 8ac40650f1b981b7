using System.Globalization;

namespace Kestrova.Spades;

/// <summary>
/// One scored deal on the score sheet: each seat's bid and tricks, and for each side (a seat in solo, a partnership
/// in team, index 0 being seats 0 and 2) the deal's bags, its points with any bag penalty, and the running total.
/// </summary>
public sealed record SheetRow(int Deal, int[] Bids, int[] Tricks, int[] Bags, int[] Points, int[] Totals)
{
    private const char Separator = '|';
    private const char Item = ',';
    private const int Seats = SpadesTable.SeatCount;

    public int Sides => Bags.Length;

    /// <summary>The deal just scored on <paramref name="table"/>; solo bags still to be paid are counted in already.</summary>
    public static SheetRow Of(SpadesTable table)
    {
        var seats = table.playerOrder;
        int[] bids = [.. seats.Select(static p => (int)p.bid)];
        int[] tricks = [.. seats.Select(static p => p.trick)];
        var result = table.LastDeal;
        var sides = Enumerable.Range(0, result.Sides).Select(side => result[side]).ToArray();
        // Solo bag penalties are paid a step after the points; the row counts them with the deal they belong to.
        return new SheetRow(table.round, bids, tricks, [.. sides.Select(static s => s.Bags)], [.. sides.Select(static s => s.Change)],
            [.. sides.Select(static s => s.TotalAfter)]);
    }

    /// <summary>The stored form: "deal|bids|tricks|bags|points|totals", numbers separated by commas.</summary>
    public string ToText() =>
        string.Join(Separator, Number(Deal), Numbers(Bids), Numbers(Tricks), Numbers(Bags), Numbers(Points), Numbers(Totals));

    /// <summary>A row in the stored form, or null when the text is not one.</summary>
    public static SheetRow? Parse(string text)
    {
        var parts = text.Split(Separator);
        if (parts.Length != 6 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var deal) || deal < 1) return null;
        var lists = new int[5][];
        for (var i = 0; i < lists.Length; i++)
            if (TryNumbers(parts[i + 1]) is { } numbers) lists[i] = numbers;
            else return null;
        var sides = lists[2].Length;
        if (lists[0].Length != Seats || lists[1].Length != Seats || sides is not (2 or Seats) || lists[3].Length != sides || lists[4].Length != sides)
            return null;
        return new SheetRow(deal, lists[0], lists[1], lists[2], lists[3], lists[4]);
    }

    private static int[]? TryNumbers(string text)
    {
        var items = text.Split(Item);
        var numbers = new int[items.Length];
        for (var i = 0; i < items.Length; i++)
            if (!int.TryParse(items[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i])) return null;
        return numbers;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Numbers(int[] values) => string.Join(Item, values.Select(Number));
}
