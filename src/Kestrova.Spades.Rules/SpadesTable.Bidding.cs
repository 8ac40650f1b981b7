namespace Kestrova.Spades.Rules;

// The bidding around the computer's bids: clearing, placing, and the pauses the bid bubbles take.
public sealed partial class SpadesTable
{
    private const float BubblePause = 0.1f;

    /// <summary>No tricks, no bids, none placed; team mode also clears the seats' bags.</summary>
    public void ClearBid()
    {
        foreach (var p in playerOrder)
        {
            p.trick = 0;
            p.bid = 0;
            p.chooseBid = false;
            if (teamMode) p.bags = 0;
        }
    }

    /// <summary>Draws the computer seats' bubble pauses; they follow the bids in the stream whether or not a view shows them.</summary>
    public void DrawBidPauses()
    {
        for (var i = 0; i < bidPauses.Length; i++) bidPauses[i] = _random.Range(0f, BubblePause);
    }
}
