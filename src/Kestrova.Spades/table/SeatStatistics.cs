namespace Kestrova.Spades;

/// <summary>Counts the human's figures into the stored record from what the table tells: bids, tricks and nil points.</summary>
public sealed class SeatStatistics : ITableEvents
{
    private const int Human = 0;

    public void BidPlaced(SpadesTable table, int seat)
    {
        if (seat != Human) return;
        var data = HTGameData.Instance;
        var bid = (int)table.playerOrder[Human].bid;
        if (bid == 0) data.statistics_nil_bid++;
        data.statistics_bid_placed++;
        data.TakeBids += bid;
        if (table.teamMode) data.TakeBids += (int)table.playerOrder[2].bid;
    }

    /// <summary>A trick won by the human (or its partnership in team mode): one that filled a bid, or a bag.</summary>
    public void TrickWon(SpadesTable table, in TrickResult trick)
    {
        if (table.teamMode ? trick.Winner % 2 != 0 : trick.Winner != Human) return;
        var data = HTGameData.Instance;
        var credited = table.playerOrder[trick.Credited];
        if (credited.bid >= credited.trick) data.GotTricks++;
        else data.TotalBags++;
    }

    public void DealScored(SpadesTable table)
    {
        var data = HTGameData.Instance;
        if (table.teamMode)
        {
            data.nilPt += table.yourNilScore;
            return;
        }
        var me = table.playerOrder[Human];
        if (me.bid == 0) data.nilPt += me.trick == 0 ? Config.nil_score : -Config.nil_score;
    }
}
