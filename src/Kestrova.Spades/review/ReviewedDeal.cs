namespace Kestrova.Spades;

/// <summary>
/// A deal of the game being played, as far as it can be reviewed: its record when one was kept and reads cleanly, the
/// replay when its play holds together, and its line on the score sheet.
/// </summary>
public sealed record ReviewedDeal(int Deal, string Line, DealRecord? Record, DealReplay? Replay, SheetRow? Row, ReviewLack Missing)
{
    /// <summary>
    /// Deal <paramref name="deal"/> from the game record, or from the table's <paramref name="current"/> deal when it has
    /// been played out but its scoring is still on show; a record that cannot be used is logged with why.
    /// </summary>
    public static ReviewedDeal Find(HTGameData data, int deal, DealRecord? current, Action<string> log)
    {
        var row = data.deal_sheet.Select(SheetRow.Parse).LastOrDefault(r => r?.Deal == deal);
        var line = data.deal_records.LastOrDefault(l => DealRecordKeeper.DealNumber(l) == deal)
            ?? (current is { Tricks.Count: SpadesTable.HandSize } && current.Deal == deal ? DealLog.Write(current) : null);
        if (line is null) return new ReviewedDeal(deal, "", null, null, row, ReviewLack.Record);
        if (DealLog.Read(line, out var problem) is not { } record)
        {
            log($"Deal {deal} cannot be reviewed in full: its record {problem}");
            return new ReviewedDeal(deal, line, null, null, row, ReviewLack.Soundness);
        }
        if (DealReplay.Open(record, out problem) is not { } replay)
        {
            log($"Deal {deal} cannot be stepped through: {problem}");
            return new ReviewedDeal(deal, line, record, null, row, ReviewLack.Soundness);
        }
        return new ReviewedDeal(deal, line, record, replay, row, ReviewLack.Nothing);
    }

    /// <summary>The numbers of the deals of the game that can be looked at, oldest first.</summary>
    public static List<int> Deals(HTGameData data) =>
    [
        .. data.deal_sheet.Select(SheetRow.Parse).Where(static r => r is not null).Select(static r => r!.Deal)
            .Concat(data.deal_records.Select(DealRecordKeeper.DealNumber).Where(static d => d is not null).Select(static d => d!.Value))
            .Distinct().Order(),
    ];
}
