namespace Kestrova.Spades.Rules;

/// <summary>
/// One side's part of a deal's result, a seat alone in solo, a partnership in team: the bid and tricks it was scored on,
/// what they earned, its bags, and its total and bags before and after the deal.
/// </summary>
/// <param name="Bags">The bags this deal added.</param>
/// <param name="BagPenalty">What the full sets of bags cost (0 or less); in solo it is paid a step after the points.</param>
public readonly record struct SideScore(
    int Bid,
    int Tricks,
    int TrickPoints,
    int NilPoints,
    int Bags,
    int BagPenalty,
    int BagsBefore,
    int BagsAfter,
    int TotalBefore,
    int TotalAfter)
{
    /// <summary>The bags held before the penalty took its sets.</summary>
    public int BagsHeld => BagsBefore + Bags;

    /// <summary>What the bid earned or cost, before any bag penalty.</summary>
    public int Points => TrickPoints + NilPoints;

    /// <summary>Everything the deal changed the total by.</summary>
    public int Change => TotalAfter - TotalBefore;
}
