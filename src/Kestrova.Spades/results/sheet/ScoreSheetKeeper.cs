namespace Kestrova.Spades;

/// <summary>Writes each scored deal onto the game record's score sheet, so the sheet is saved with the game.</summary>
public sealed class ScoreSheetKeeper : ITableEvents
{
    public void DealScored(SpadesTable table)
    {
        var sheet = HTGameData.Instance.deal_sheet;
        var row = SheetRow.Of(table).ToText();
        // A deal scored again after a resume takes its own line, not a second one.
        if (sheet.Count > 0 && SheetRow.Parse(sheet[^1]) is { } last && last.Deal == table.round) sheet[^1] = row;
        else sheet.Add(row);
    }
}
