namespace Kestrova.Spades;

/// <summary>
/// Counts the human's figures from what the table tells: into the stored record (bids taken, tricks, bags, nil
/// points) and to the progress service behind the statistics and badges.
/// </summary>
public sealed class SeatStatistics(Func<IProgressService> progress) : ITableEvents
{
    private const int Human = 0;
    private const int Partner = 2;

    public void BidPlaced(SpadesTable table, int seat)
    {
        if (seat != Human) return;
        var data = HTGameData.Instance;
        var bid = (int)table.playerOrder[Human].bid;
        data.TakeBids += bid;
        if (table.teamMode) data.TakeBids += (int)table.playerOrder[Partner].bid;
        progress().BidPlaced(bid);
    }

    public void SpadesBroken(SpadesTable table, int seat)
    {
        if (seat == Human) progress().SpadesBroken();
    }

    /// <summary>A trick won by the human (or its partnership in team mode): one that filled a bid, or a bag.</summary>
    public void TrickWon(SpadesTable table, in TrickResult trick)
    {
        if (table.teamMode ? trick.Winner % 2 != 0 : trick.Winner != Human) return;
        var credited = table.playerOrder[trick.Credited];
        var bag = credited.bid < credited.trick;
        var data = HTGameData.Instance;
        if (bag) data.TotalBags++;
        else data.GotTricks++;
        progress().TrickTaken(bag);
    }

    public void DealScored(SpadesTable table)
    {
        var data = HTGameData.Instance;
        data.nilPt += table.LastDeal.Of(Human).NilPoints;
        progress().DealScored(HumanDeal.Of(table.playerOrder, table.teamMode));
    }
}
