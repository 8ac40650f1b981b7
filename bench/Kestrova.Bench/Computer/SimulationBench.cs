using System.Text.Json.Nodes;
using Kestrova.Desktop.Hosting;
using Kestrova.Desktop.Simulation;
using Kestrova.Spades;

namespace Kestrova.Bench.Computer;

/// <summary>
/// Whole computer-only games in both modes: the simulator's deals per second on one thread and on every core, and
/// what the rules core allocates per deal once warm.
/// </summary>
public static class SimulationBench
{
    private const int WarmUpDeals = 2_000;
    private const int MeasuredDeals = 20_000;

    public static int Run(string[] args)
    {
        var games = args is [var n, ..] && int.TryParse(n, out var g) && g > 0 ? g : 2000;
        // A first short run compiles everything, so the figures below are of warm code.
        Simulator.Run(new SimulationOptions(50, PlayMode.Team, Seed: 1, Json: true, LogPath: null), TextWriter.Null, Console.Error);
        foreach (var mode in new[] { PlayMode.Team, PlayMode.Solo })
        {
            foreach (var threads in new[] { 1, Environment.ProcessorCount })
            {
                var output = new StringWriter();
                var options = new SimulationOptions(games, mode, Seed: 7, Json: true, LogPath: null) { Threads = threads };
                var code = Simulator.Run(options, output, Console.Error);
                if (code != Simulator.Done) return code;
                var figures = JsonNode.Parse(output.ToString())!;
                Console.WriteLine($"{mode}, {threads} thread(s): {figures["deals"]} deals, {(double)figures["dealsPerSecond"]!:0} deals per second");
            }
            Console.WriteLine($"{mode}: the rules core allocates {CoreBytesPerDeal(mode == PlayMode.Team):0.0} bytes per deal");
        }
        return 0;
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
