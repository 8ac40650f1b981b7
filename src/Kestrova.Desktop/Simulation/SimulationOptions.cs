using Kestrova.Desktop.Hosting;
using Kestrova.Spades;

namespace Kestrova.Desktop.Simulation;

/// <summary>
/// What the simulate command asked for: how many games, which mode, the seed, the output form, the log file and
/// how many games run at once (the games and their history are the same for any number), each seat's strength and
/// whether each seed is played as a duplicate match.
/// </summary>
public sealed record SimulationOptions(int Games, PlayMode Mode, int Seed, bool Json, string? LogPath)
{
    public int Threads { get; init; } = Environment.ProcessorCount;

    public static readonly IReadOnlyList<ComputerStrength> AllClassic = [.. Enumerable.Repeat(ComputerStrength.Classic, SpadesTable.SeatCount)];

    /// <summary>Each seat's strength, seat 0 first.</summary>
    public IReadOnlyList<ComputerStrength> Players { get; init; } = AllClassic;

    /// <summary>Each seed played again with the strengths moved to the other seats; see <see cref="Seating"/>.</summary>
    public bool Duplicate { get; init; }

    /// <summary>How hard an Expert seat thinks; untimed, so a run's games do not depend on how busy the machine is.</summary>
    public ExpertBudget Budget { get; init; } = ExpertBudget.Untimed;

    /// <summary>Makes each game's listener that checks the table's rules after every step; none plays unchecked.</summary>
    public Func<ITableEvents>? Checks { get; init; }
}
