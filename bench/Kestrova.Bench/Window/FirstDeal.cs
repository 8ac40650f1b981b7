using Kestrova.Bench.Main;

namespace Kestrova.Bench.Window;

/// <summary>
/// What a game's first deal costs the window, watched frame by frame from the click on play: the longest frame while
/// its bidding runs (the computer seats bid in one of them), and the forced collections by the next deal's bidding.
/// </summary>
public sealed class FirstDeal
{
    private PlayPhase _last = PlayPhase.Other;
    private int _biddings;

    public double LongestBiddingFrame { get; private set; }

    /// <summary>The forced collections counted as the second deal's bidding started; null before it.</summary>
    public int? CollectionsByItsEnd { get; private set; }

    public void Frame(PlayPhase before, PlayPhase after, double milliseconds, int forcedCollections)
    {
        if (before == PlayPhase.Bidding && _biddings == 1) LongestBiddingFrame = Math.Max(LongestBiddingFrame, milliseconds);
        if (after == PlayPhase.Bidding && _last != PlayPhase.Bidding && ++_biddings == 2) CollectionsByItsEnd = forcedCollections;
        _last = after;
    }
}
