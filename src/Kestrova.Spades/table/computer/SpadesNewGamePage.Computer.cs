namespace Kestrova.Spades;

// The computer seats' decisions. Until their tactics arrive they bid 2 and play the lowest legal card.
public sealed partial class SpadesNewGamePage
{
    /// <summary>The card computer seat <paramref name="index"/> plays, or none to play its lowest legal card.</summary>
    public PokerCard? PlayCard(int index) => null;

    /// <summary>Bids for seats 1, 2 and 3.</summary>
    public void AIBid()
    {
        for (var i = 1; i < playerOrder.Count; i++) playerOrder[i].bid = 2;
    }
}
