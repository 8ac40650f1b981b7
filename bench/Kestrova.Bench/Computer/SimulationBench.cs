using System.Runtime;
using System.Text.Json.Nodes;
using Kestrova.Desktop.Hosting;
using Kestrova.Desktop.Simulation;
using Kestrova.Spades;

namespace Kestrova.Bench.Computer;

/// <summary>
/// Whole computer-only games in both modes: the simulator's deals per second as the threads go from one to every core,
/// with and without the hand history written, and what the rules core allocates per deal once warm.
/// </summary>
public static class SimulationBench
{
    private const int WarmUpDeals = 2_000;
    private const int MeasuredDeals = 20_000;
    private const int Tries = 3;

    public static int Run(string[] args)
    {
        var games = args is [var n, ..] && int.TryParse(n, out var g) && g > 0 ? g : 20_000;
        WarmUp();
        Console.WriteLine($"{(GCSettings.IsServerGC ? "server" : "workstation")} collector, {Environment.ProcessorCount} cores, load {MachineLoad.Averages(3)}");
        var log = Path.Combine(Path.GetTempPath(), $"kestrova-bench-{Guid.NewGuid():N}.jsonl");
        try
        {
            foreach (var mode in new[] { PlayMode.Team, PlayMode.Solo })
            {
                Console.WriteLine($"{mode}: threads, deals per second (times one thread), the same with --log; the best of {Tries} runs each");
                double? one = null, oneLogged = null;
                foreach (var threads in ThreadCounts())
                {
                    if (DealsPerSecond(games, mode, threads, null) is not { } rate || DealsPerSecond(games, mode, threads, log) is not { } logged) return Simulator.GameFailed;
                    one ??= rate;
                    oneLogged ??= logged;
                    Console.WriteLine($"  {threads,2}  {rate,9:0} ({rate / one:0.0}x)  {logged,9:0} ({logged / oneLogged:0.0}x)");
                }
                Console.WriteLine($"{mode}: the rules core allocates {CoreBytesPerDeal(mode == PlayMode.Team):0.0} bytes per deal");
            }
        }
        finally
        {
            File.Delete(log);
        }
        Console.WriteLine($"load at the end {MachineLoad.Averages(3)}");
        return 0;
    }

    /// <summary>
    /// Plays long enough in both modes, with and without the history, for every hot method to reach its optimised
    /// tier before anything is timed: after a short warm-up the one-thread run, timed first, partly ran unoptimised
    /// code and the ratios to it came out uneven.
    /// </summary>
    private static void WarmUp()
    {
        var log = Path.Combine(Path.GetTempPath(), $"kestrova-bench-{Guid.NewGuid():N}.jsonl");
        try
        {
            for (var round = 0; round < 2; round++)
                foreach (var mode in new[] { PlayMode.Team, PlayMode.Solo })
                foreach (var path in new[] { null, log })
                    Simulator.Run(new SimulationOptions(5_000, mode, Seed: 1, Json: true, LogPath: path) { Threads = Environment.ProcessorCount },
                        TextWriter.Null, Console.Error);
        }
        finally
        {
            File.Delete(log);
        }
    }

    /// <summary>One, two, four, eight and every core, as far as the machine has them.</summary>
    private static IEnumerable<int> ThreadCounts() =>
        new[] { 1, 2, 4, 8, Environment.ProcessorCount }.Where(n => n <= Environment.ProcessorCount).Distinct();

    /// <summary>The best of <see cref="Tries"/> runs: on a shared machine a slower run measures the neighbours, not the simulator.</summary>
    private static double? DealsPerSecond(int games, PlayMode mode, int threads, string? log)
    {
        double? best = null;
        for (var i = 0; i < Tries; i++)
        {
            var output = new StringWriter();
            var options = new SimulationOptions(games, mode, Seed: 7, Json: true, LogPath: log) { Threads = threads };
            if (Simulator.Run(options, output, Console.Error) != Simulator.Done) return null;
            best = Math.Max(best ?? 0, (double)JsonNode.Parse(output.ToString())!["dealsPerSecond"]!);
        }
        return best;
    }


    /// <summary>Deal after deal on one table with no listener, past the game's end, as a playout would run them.</summary>
    private static double CoreBytesPerDeal(bool teamMode)
    {
        var table = new SpadesTable(teamMode, new SeededRandomSource(7));
        var loop = new GameLoop(table);
        table.seat0BidsByRules = true;
        table.NewGame();
        PlayDeals(table, loop, WarmUpDeals);
        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayDeals(table, loop, MeasuredDeals);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredDeals;
    }

    private static void PlayDeals(SpadesTable table, GameLoop loop, int deals)
    {
        for (var i = 0; i < deals; i++)
        {
            loop.PlayDeal();
            table.StartNextRound();
        }
    }
}
