namespace Kestrova.Spades;

// The deal in progress as a deal record: kept with the saved game, and saved to a file from the pause screen.
public sealed partial class SpadesNewGamePage
{
    private readonly DealRecorder _deals = new(game: 1, keepsStanding: true);

    /// <summary>The deal so far (hands as dealt, bids, tricks resolved, figures now); null when it began before an older saved game was resumed.</summary>
    public DealRecord? CurrentDeal => _deals.Current(Core);

    private void WriteDealRecord(HTGameData data) => data.deal_record = CurrentDeal is { } deal ? DealLog.Write(deal) : "";

    /// <summary>
    /// A saved game's deal record goes on being written, caught up with the tricks the table played after it; one that
    /// is missing, damaged, of another deal or at odds with the table is left out.
    /// </summary>
    private void RestoreDealRecord(HTGameData data)
    {
        if (data.deal_record.Length == 0) return;
        var log = Runtime.Platform.Log;
        if (DealLog.Read(data.deal_record, out var problem) is not { } deal || deal.Deal != data.round || deal.TeamMode != teamMode)
        {
            log.Warning($"The saved game's deal record is left out ({(problem.Length > 0 ? problem : "another deal's")}).");
            return;
        }
        if (DealCatchUp.Of(deal, data.all_card, data.player_tricks, data.first_player, out problem) is not { } caughtUp)
        {
            log.Warning($"The saved game's deal record is left out, as it does not fit the table ({problem}).");
            return;
        }
        if (caughtUp.Tricks.Count > deal.Tricks.Count)
            log.Warning($"The saved game's deal record lacked {caughtUp.Tricks.Count - deal.Tricks.Count} of the tricks played; they are put back from the cards played.");
        _deals.Restore(caughtUp);
    }
}
