using Kestrova.Desktop.Hosting;

namespace Kestrova.Desktop.Simulation;

/// <summary>What the simulate command asked for: how many games, which mode, the seed, the output form and the log file.</summary>
public sealed record SimulationOptions(int Games, PlayMode Mode, int Seed, bool Json, string? LogPath);
