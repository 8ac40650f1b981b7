namespace Kestrova.Desktop.Simulation;

/// <summary>
/// One deal of the hand history, one JSON line of the log. Cards are written as the table writes them ("Spade|14"),
/// seats as 0 to 3; the format is meant to stay stable, since a player may export it later.
/// </summary>
public sealed record DealRecord(
    int Game,
    string Mode,
    int Deal,
    int Leader,
    IReadOnlyList<IReadOnlyList<string>> Hands,
    IReadOnlyList<int> Bids,
    IReadOnlyList<TrickRecord> Tricks,
    DealResult Result);

/// <summary>A trick: who led, the four cards in playing order, who won it and whose trick count grew.</summary>
public sealed record TrickRecord(int Leader, IReadOnlyList<string> Cards, int Winner, int Credited);

/// <summary>
/// The table after the deal. Solo: tricks, bags and scores per seat. Team: tricks per seat, and points and carried
/// bags per partnership (index 0 is seats 0 and 2). The fields a mode lacks are left out of the JSON.
/// </summary>
public sealed record DealResult(
    IReadOnlyList<int> Tricks,
    IReadOnlyList<int>? Points,
    IReadOnlyList<int> Bags,
    IReadOnlyList<int>? Scores);
