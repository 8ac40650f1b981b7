using System.Collections;
using Kestrova.Engine;

namespace Kestrova.Spades;

// The bidding: the computer seats bid at once, then the human picks and places a bid on the panel.
public sealed partial class SpadesNewGamePage
{
    private BidPanel? _bidPanel;

    private BidPanel Panel => _bidPanel ??= new BidPanel(this);

    /// <summary>The whole bidding of a deal.</summary>
    public IEnumerator BidProcess()
    {
        HTGameData.Instance.state = GameState.Bid;
        ClearBid();
        UIManager.Instance?.UpdateTrick(false);
        yield return Wait.Seconds(0.1);

        ApplyComputerStrength();
        // The Expert seats think on a worker, so the window keeps drawing; the table waits for them before it goes on.
        var searched = Players.SearchBidsAside();
        if (!searched.IsCompleted) yield return Wait.Until(() => searched.IsCompleted);
        Players.DecideBids(searched.GetAwaiter().GetResult());
        Core.DrawBidPauses();
        PlayerBid();
        for (var i = 1; i < playerOrder.Count; i++) Core.PlaceBid(i, (int)playerOrder[i].bid);
        if (firstPlayer != 0)
        {
            UIManager.Instance?.ShowBidAnima();
            UIManager.Instance?.UpdateTrick(false);
        }
        foreach (var p in playerOrder) LogDebug($"Seat {p.myIndex} bids {p.bid}");
        // Saved once the computer seats have bid: a game closed now comes back with this hand and these bids.
        SaveProgress();
    }

    /// <summary>
    /// A saved bidding goes on where it stopped: the computer seats keep the bids they drew, so leaving and coming
    /// back never draws new ones. Only a bidding saved before they bid starts from its beginning.
    /// </summary>
    private void ContinueSavedBidding()
    {
        if (!playerOrder.Skip(1).All(static p => p.chooseBid))
        {
            StartRoutine(BidProcess());
            return;
        }
        // Once the human has bid, the bubbles were put away and the play is about to begin.
        if (playerOrder[0].chooseBid)
        {
            StartRoutine(StartPlayAfterBid());
            return;
        }
        if (firstPlayer != 0) UIManager.Instance?.ShowBidAnima();
        PlayerBid();
    }

    /// <summary>No tricks, no bids, none placed; team mode also clears the seats' bags.</summary>
    public void ClearBid()
    {
        Core.ClearBid();
    }

    /// <summary>Opens the human's bid panel with the place-bid button grey until a bid is picked.</summary>
    public void PlayerBid() => Panel.Open();

    /// <summary>The human picks bid <paramref name="index"/>; any number of picks may come before the bid is placed.</summary>
    public void ChooseBid(int index)
    {
        Panel.Pick(index);
        playerOrder[0].bid = index;
    }

    /// <summary>The human places the picked bid; the play begins two seconds later.</summary>
    public void OnClickBid()
    {
        if (!Panel.Ready) return;
        Panel.Close();
        var me = playerOrder[0];
        Core.PlaceBid(0, (int)me.bid);
        Runtime.Platform.Log.Info($"Bid {(int)me.bid} placed");
        var hud = UIManager.Instance;
        hud?.UpdateTrick(false);
        if (firstPlayer != 0)
        {
            hud?.HideBid(0);
        }
        else
        {
            hud?.ShowBidAnima();
            hud?.HideBid(2);
        }
        StartRoutine(StartPlayAfterBid());
    }

    private IEnumerator StartPlayAfterBid()
    {
        yield return Wait.Seconds(TablePace.Seconds(2));
        HTGameData.Instance.state = GameState.Start;
        Runtime.Platform.Log.Info("The play starts");
    }
}
