using System.Globalization;
using System.Text;

namespace Kestrova.Desktop.Simulation;

/// <summary>A duplicate match's figures: how often each seed was played and each line-up's results.</summary>
public sealed record DuplicateSummary(int Seeds, int PlaysPerSeed, IReadOnlyList<LineupFigures> Lineups)
{
    public const string Method = "95 % confidence intervals over the seeds, normal approximation";

    /// <summary>How the intervals were made, so the JSON says it as the text does.</summary>
    public string Intervals => Method;

    public void AppendText(StringBuilder text, bool team)
    {
        SimulationSummary.Line(text, "duplicate", team
            ? $"each seed {PlaysPerSeed} times, seats 0+2 and 1+3 swapping strengths"
            : $"each seed {PlaysPerSeed} times, the strengths going round all four seats");
        foreach (var lineup in Lineups)
            SimulationSummary.Line(text, $"{lineup.FirstSeats} first", string.Create(CultureInfo.InvariantCulture,
                $"{lineup.Strengths}: won {lineup.Wins} of {lineup.Games} games, {lineup.WinShare.ToText(100)} %; {lineup.PointsPerDeal.ToText()} points per deal, {lineup.PointsAhead.ToText()} ahead of the others"));
        SimulationSummary.Line(text, "intervals", $"{Method} ({Seeds} seeds)");
    }
}
