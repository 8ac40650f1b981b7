namespace Kestrova.Spades.Rules;

/// <summary>
/// The table after the deal (or as it stands, for a deal saved before its end). Solo: tricks, bags and scores per
/// seat. Team: tricks per seat, and points and carried bags per partnership (index 0 is seats 0 and 2). The fields a
/// mode lacks are left out of the JSON.
/// </summary>
public sealed record DealResult(
    IReadOnlyList<int> Tricks,
    IReadOnlyList<int>? Points,
    IReadOnlyList<int> Bags,
    IReadOnlyList<int>? Scores);
