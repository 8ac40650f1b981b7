using Kestrova.Desktop.Hosting;
using Kestrova.Spades;

namespace Kestrova.Desktop.Simulation;

/// <summary>
/// What the simulate command asked for: how many games, which mode, the seed, the output form, the log file and
/// how many games run at once (the games and their history are the same for any number).
/// </summary>
public sealed record SimulationOptions(int Games, PlayMode Mode, int Seed, bool Json, string? LogPath)
{
    public int Threads { get; init; } = Environment.ProcessorCount;

    /// <summary>Makes each game's listener that checks the table's rules after every step; none plays unchecked.</summary>
    public Func<ITableEvents>? Checks { get; init; }
}
