/*
 * Plays a mode's run on first request and keeps both results for later callers, so tests that need
 * the same history do not simulate it again. Twice guards the cache, and Play does one run with a
 * temporary log.
 */
using Kestrova.Desktop.Hosting;
using Kestrova.Desktop.Simulation;

namespace Kestrova.Desktop.Tests.Simulation;

/// <summary>
/// Each mode's small run, played twice with one seed, shared by the simulator tests.
/// </summary>
public sealed class SimulationRuns
{
    public const string Name = "Simulation runs";
    /// <summary>
    /// Pinned digests depend on this count and on the seed below.
    /// </summary>
    public const int Games = 3;
    public const int Seed = 11;

    private readonly Dictionary<string, (Run First, Run Second)> _runs = [];
    private readonly Lock _gate = new();

    public sealed record Run(int Exit, string Output, string[] Log);

    public (Run First, Run Second) Twice(string mode)
    {
        lock (_gate)
        {
            // Both plays happen inside the lock, so a second caller waits for them instead of
            // starting its own.
            if (!_runs.TryGetValue(mode, out var runs)) _runs[mode] = runs = (Play(mode), Play(mode));
            return runs;
        }
    }

    private static Run Play(string mode)
    {
        var log = Path.Combine(Path.GetTempPath(), $"kestrova-sim-{Guid.NewGuid():N}.jsonl");
        try
        {
            var output = new StringWriter();
            var options = new SimulationOptions(Games, mode == "team" ? PlayMode.Team : PlayMode.Solo, Seed, Json: true, log);
            var exit = Simulator.Run(options, output, new StringWriter());
            return new Run(exit, output.ToString(), File.ReadAllLines(log));
        }
        finally
        {
            File.Delete(log);
        }
    }
}

/// <summary>
/// Gives classes in this collection one common SimulationRuns, and xUnit does not run those classes
/// in parallel with each other.
/// </summary>
[CollectionDefinition(SimulationRuns.Name)]
public sealed class SimulationRunsCollection : ICollectionFixture<SimulationRuns>;
