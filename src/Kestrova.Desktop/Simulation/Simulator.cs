using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Kestrova.Desktop.Hosting;
using Kestrova.Engine.Ports;
using Kestrova.Spades;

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
        if (options.Players.Count != SpadesTable.SeatCount)
        {
            error.WriteLine($"{nameof(options.Players)} must give {SpadesTable.SeatCount} strengths, one a seat, not {options.Players.Count}.");
            return BadArguments;
        }
        StreamWriter? log = null;
        if (options.LogPath is { } path && !TryOpenLog(path, error, out log)) return BadArguments;
        using (log)
        {
            var teamMode = options.Mode == PlayMode.Team;
            var seating = new Seating(teamMode, options.Players, options.Duplicate);
            var tally = new SimulationTally(teamMode, options.Seed);
            var duplicate = options.Duplicate ? new DuplicateTally(seating) : null;
            var clock = Stopwatch.StartNew();
            var games = PlayAll(options, teamMode, seating);
            // Whatever order the games finished in, they are written and counted in game order.
            foreach (var (index, game) in games.Index())
            {
                if (game.Failure is { } failure)
                {
                    // Whatever stopped the game, the run says which game and why rather than hanging or dumping a trace.
                    error.WriteLine(failure);
                    return GameFailed;
                }
                foreach (var deal in game.Deals)
                {
                    tally.AddDeal(deal);
                    log?.WriteLine(DealLog.Write(deal));
                }
                tally.AddGame(game.Deals[^1]);
                duplicate?.AddPlay(index % seating.Plays, game.Deals);
            }
            var summary = tally.Summary(clock.Elapsed) with
            {
                Players = [.. seating.Strengths(0).Select(Seating.NameOf)],
                Duplicate = duplicate?.Summary(),
            };
            if (options.Json) output.WriteLine(JsonSerializer.Serialize(summary, SimulationJson.Default.SimulationSummary));
            else output.Write(summary.ToText());
        }
        return Done;
    }

    private sealed record PlayedGame(List<DealRecord> Deals, string? Failure);

    /// <summary>
    /// One seed fixes the run: each game's own seed is drawn first, in order, so any number of threads plays the same
    /// games. A seed's plays follow one another, numbered as games of their own.
    /// </summary>
    private static PlayedGame[] PlayAll(SimulationOptions options, bool teamMode, Seating seating)
    {
        var (count, seed, threads) = (options.Games, options.Seed, options.Threads);
        var seeds = new SeededRandom(seed);
        var gameSeeds = new int[count];
        for (var i = 0; i < count; i++) gameSeeds[i] = seeds.Range(0, int.MaxValue);
        var strengths = Enumerable.Range(0, seating.Plays).Select(seating.Strengths).ToArray();
        var games = new PlayedGame[count * seating.Plays];
        Parallel.For(0, games.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) }, i =>
        {
            var deals = new List<DealRecord>();
            string? failure = null;
            try
            {
                SimulatedGame.Play(i + 1, teamMode, gameSeeds[i / seating.Plays], deals.Add, players: strengths[i % seating.Plays],
                    checks: options.Checks?.Invoke(), budget: options.Budget);
            }
            catch (TableInvariantException e)
            {
                failure = $"Game {i + 1} broke a rule of the table. {e.Message} "
                    + $"It comes again with the run's options and --seed {seed} --games {i / seating.Plays + 1} --check.";
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                failure = e is SimulationException ? e.Message : $"Game {i + 1} stopped: {e.GetType().Name}: {e.Message}";
            }
            games[i] = new PlayedGame(deals, failure);
        });
        return games;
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
