using Kestrova.Bench.Main;
using Kestrova.Desktop.Hosting;

namespace Kestrova.Bench.Window;

/// <summary>
/// What a game's first deal costs the window, watched frame by frame from the click on play: the longest frame while
/// its bidding runs, and the longest of the game's own work in one of those frames (its step and the submission of its
/// drawing, where a search on the window's thread would show, apart from the driver's rasterising, which on a shared
/// machine's software GL grows with the load), and the forced collections by the next deal's bidding.
/// </summary>
public sealed class FirstDeal
{
    private PlayPhase _last = PlayPhase.Other;
    private int _biddings;

    public double LongestBiddingFrame { get; private set; }

    public double LongestBiddingWork { get; private set; }

    /// <summary>The forced collections counted as the second deal's bidding started; null before it.</summary>
    public int? CollectionsByItsEnd { get; private set; }

    public void Frame(PlayPhase before, PlayPhase after, FrameCost cost, int forcedCollections)
    {
        if (before == PlayPhase.Bidding && _biddings == 1)
        {
            LongestBiddingFrame = Math.Max(LongestBiddingFrame, (cost.Work + cost.Flush).TotalMilliseconds);
            LongestBiddingWork = Math.Max(LongestBiddingWork, cost.Work.TotalMilliseconds);
        }
        if (after == PlayPhase.Bidding && _last != PlayPhase.Bidding && ++_biddings == 2) CollectionsByItsEnd = forcedCollections;
        _last = after;
    }
}
