using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Kestrova.Desktop.Hosting;
using Kestrova.Engine.Ports;

namespace Kestrova.Desktop.Simulation;

/// <summary>Plays a run of whole games, writes the hand history if asked and prints the run's figures.</summary>
public static class Simulator
{
    public const int Done = 0;
    public const int BadArguments = 1;
    public const int GameFailed = 2;

    /// <summary>Runs <paramref name="options"/>; the exit code says whether every game was played to its end.</summary>
    public static int Run(SimulationOptions options, TextWriter output, TextWriter error)
    {
        if (options.Games < 1)
        {
            error.WriteLine($"{nameof(options.Games)} must be at least 1, not {options.Games}.");
            return BadArguments;
        }
        StreamWriter? log = null;
        if (options.LogPath is { } path && !TryOpenLog(path, error, out log)) return BadArguments;
        using (log)
        {
            var teamMode = options.Mode == PlayMode.Team;
            var tally = new SimulationTally(teamMode, options.Seed);
            // One seed fixes the run; each game draws its own from it, so games differ yet replay alike.
            var seeds = new SeededRandom(options.Seed);
            var clock = Stopwatch.StartNew();
            for (var game = 1; game <= options.Games; game++)
            {
                DealRecord? last = null;
                try
                {
                    SimulatedGame.Play(game, teamMode, seeds.Range(0, int.MaxValue), deal =>
                    {
                        last = deal;
                        tally.AddDeal(deal);
                        log?.WriteLine(JsonSerializer.Serialize(deal, SimulationJson.Default.DealRecord));
                    });
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    // Whatever stopped the game, the run says which game and why rather than hanging or dumping a trace.
                    error.WriteLine(e is SimulationException ? e.Message : $"Game {game} stopped: {e.GetType().Name}: {e.Message}");
                    return GameFailed;
                }
                tally.AddGame(last!);
            }
            var summary = tally.Summary(clock.Elapsed);
            if (options.Json) output.WriteLine(JsonSerializer.Serialize(summary, SimulationJson.Default.SimulationSummary));
            else output.Write(summary.ToText());
        }
        return Done;
    }

    private static bool TryOpenLog(string path, TextWriter error, out StreamWriter? log)
    {
        try
        {
            log = new StreamWriter(path, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"--log: cannot write the hand history to '{path}': {e.Message}");
            log = null;
            return false;
        }
    }
}
