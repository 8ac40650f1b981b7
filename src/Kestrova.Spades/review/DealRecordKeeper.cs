using System.Text.Json;

namespace Kestrova.Spades;

/// <summary>
/// Writes each finished deal's record onto the game record beside the score sheet, so the deals of the game can be
/// reviewed, also after a resume. A deal played again after a resume takes its own line; a game's first deal starts
/// the list afresh.
/// </summary>
public sealed class DealRecordKeeper(Func<DealRecord?> current) : ITableEvents
{
    /// <summary>A long game keeps its latest deals; each line is a couple of kilobytes in the saved record.</summary>
    public const int MostKept = 60;

    public void DealOver(SpadesTable table)
    {
        if (current() is not { } deal) return;
        var records = HTGameData.Instance.deal_records;
        records.RemoveAll(line => DealNumber(line) is not { } number || number >= deal.Deal);
        records.Add(DealLog.Write(deal));
        if (records.Count > MostKept) records.RemoveRange(0, records.Count - MostKept);
    }

    /// <summary>The deal a kept line records, read from its "deal" field alone so a damaged record is still found; null when none.</summary>
    public static int? DealNumber(string line)
    {
        if (line.Length > DealLog.MaxLineLength) return null;
        try
        {
            using var document = JsonDocument.Parse(line);
            return document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty("deal", out var deal)
                && deal.TryGetInt32(out var number) ? number : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
