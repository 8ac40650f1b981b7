namespace Kestrova.Desktop.Simulation;

/// <summary>A simulated game that could not be played to its end.</summary>
public sealed class SimulationException(string message) : Exception(message);
