using System.Text.Json.Serialization;

namespace Kestrova.Spades.Rules;

/// <summary>
/// One deal of a hand history, one JSON line of a log or a saved deal. Cards are written as the table writes them
/// ("Spade|14"), seats as 0 to 3; the format is meant to stay stable, since players keep these files.
/// </summary>
/// <param name="Before">The standing the deal started from; a saved deal has it, a simulator's log leaves it out.</param>
public sealed record DealRecord(
    int Game,
    string Mode,
    int Deal,
    int Leader,
    IReadOnlyList<IReadOnlyList<string>> Hands,
    IReadOnlyList<int> Bids,
    IReadOnlyList<TrickRecord> Tricks,
    DealResult Result,
    DealStanding? Before = null)
{
    public const string Solo = "solo";
    public const string Team = "team";

    [JsonIgnore] public bool TeamMode => Mode == Team;
}
