using System.Globalization;
using System.Text;

namespace Kestrova.Desktop.Simulation;

/// <summary>
/// The figures of a run. Per-side lists are per seat in solo and per partnership in team (index 0 is seats 0 and 2).
/// Bids made and set count seats' bids in solo and partnerships' combined bids in team; nil bids always count seats.
/// Everything but the timing follows from the seed alone.
/// </summary>
public sealed record SimulationSummary(
    string Mode,
    int Seed,
    int Games,
    int Deals,
    double DealsPerGame,
    IReadOnlyList<int> Wins,
    int BidsMade,
    int BidsSet,
    int NilBids,
    int NilsMade,
    double BagsPerDeal,
    IReadOnlyList<double> AverageFinalScore,
    double Seconds,
    double DealsPerSecond)
{
    /// <summary>Each seat's strength, seat 0 first (in a duplicate match, as in each seed's first play).</summary>
    public IReadOnlyList<string> Players { get; init; } = [];

    /// <summary>The line-ups' results, when the run was a duplicate match.</summary>
    public DuplicateSummary? Duplicate { get; init; }

    public string ToText()
    {
        var team = Mode == "team";
        var text = new StringBuilder();
        Line(text, "mode", $"{Mode}, seed {Seed}");
        Line(text, "players", string.Join(",", Players));
        Line(text, "games", $"{Games}");
        Line(text, "deals", $"{Deals}");
        Line(text, "deals per game", $"{DealsPerGame:0.00}");
        Line(text, "wins", Sides(Wins, team, static w => $"{w}"));
        Line(text, team ? "contracts made / set" : "bids made / set", $"{BidsMade} / {BidsSet}");
        Line(text, "nil bids / made", $"{NilBids} / {NilsMade}");
        Line(text, "bags per deal", $"{BagsPerDeal:0.00}");
        Line(text, "average final score", Sides(AverageFinalScore, team, static s => $"{s:0.0}"));
        Duplicate?.AppendText(text, team);
        Line(text, "time", $"{Seconds:0.00} s, {DealsPerSecond:0.0} deals per second");
        return text.ToString();
    }

    private static string Sides<T>(IReadOnlyList<T> values, bool team, Func<T, string> format) =>
        string.Join(", ", values.Select((v, i) => $"{(team ? $"seats {i}+{i + 2}" : $"seat {i}")}: {format(v)}"));

    internal static void Line(StringBuilder text, string name, string value) =>
        text.Append(CultureInfo.InvariantCulture, $"{name,-22}").AppendLine(value);
}
