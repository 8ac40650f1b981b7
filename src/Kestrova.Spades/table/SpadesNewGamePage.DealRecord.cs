namespace Kestrova.Spades;

// The deal in progress as a deal record: kept with the saved game, and saved to a file from the pause screen.
public sealed partial class SpadesNewGamePage
{
    private readonly DealRecorder _deals = new(game: 1, keepsStanding: true);

    /// <summary>The deal so far (hands as dealt, bids, tricks resolved, figures now); null when it began before an older saved game was resumed.</summary>
    public DealRecord? CurrentDeal => _deals.Current(Core);

    private void WriteDealRecord(HTGameData data) => data.deal_record = CurrentDeal is { } deal ? DealLog.Write(deal) : "";

    /// <summary>A saved game's deal record goes on being written; one that is missing, damaged or of another deal is left out.</summary>
    private void RestoreDealRecord(HTGameData data)
    {
        if (data.deal_record.Length == 0) return;
        if (DealLog.Read(data.deal_record, out var problem) is { } deal && deal.Deal == data.round && deal.TeamMode == teamMode)
            _deals.Restore(deal);
        else
            Runtime.Platform.Log.Warning($"The saved game's deal record is left out ({(problem.Length > 0 ? problem : "another deal's")}).");
    }

    /// <summary>
    /// A trick saved while it was collected is credited already; an older save may have kept it out of the deal
    /// record, which takes it from the table then. A record that disagrees with the table otherwise is left out.
    /// </summary>
    private void CatchUpDealRecord(int leader)
    {
        if (!_deals.HasDeal || _deals.CatchUp(Core, leader, allCards.ConvertAll(CardText))) return;
        _deals.Forget();
        Runtime.Platform.Log.Warning("The saved game's deal record is left out (its tricks disagree with the table's).");
    }
}
