using System.Diagnostics;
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

    /// <summary>The hand history could not be written; as for any other unusable option, exit code 1.</summary>
    public const int LogFailed = BadArguments;

    /// <summary>The most games one run plays, counting each play of a duplicate seed as a game.</summary>
    public const int MaxGames = 1_000_000;

    /// <summary>Runs <paramref name="options"/>; the exit code says whether every game was played to its end.</summary>
    public static int Run(SimulationOptions options, TextWriter output, TextWriter error)
    {
        if (options.Players.Count != SpadesTable.SeatCount)
        {
            error.WriteLine($"{nameof(options.Players)} must give {SpadesTable.SeatCount} strengths, one a seat, not {options.Players.Count}.");
            return BadArguments;
        }
        var teamMode = options.Mode == PlayMode.Team;
        var seating = new Seating(teamMode, options.Players, options.Duplicate);
        if (TooMany(options, seating.Plays) is { } tooMany)
        {
            error.WriteLine(tooMany);
            return BadArguments;
        }
        HandHistoryFile? log = null;
        if (options.LogPath is { } path && (log = HandHistoryFile.Create(path, out var problem)) is null)
        {
            error.WriteLine(problem);
            return BadArguments;
        }
        using (log)
        {
            var tally = new SimulationTally(teamMode, options.Seed);
            var duplicate = options.Duplicate ? new DuplicateTally(seating) : null;
            var clock = Stopwatch.StartNew();
            // Each game is written and counted as soon as every game before it is, whatever order they finish in.
            foreach (var (index, game) in InOrder.Map(Games(options, seating), options.Threads, game => Play(game, options, teamMode, log is not null)).Index())
            {
                using var lines = game.Lines;
                if (game.Failure is { } failure)
                {
                    // Whatever stopped the game, the run says which game and why rather than hanging or dumping a trace.
                    error.WriteLine(failure);
                    log?.Finish();
                    return GameFailed;
                }
                tally.Add(game.Figures);
                if (lines is not null && log?.Write(lines) is { } notWritten) return Told(error, notWritten, LogFailed);
                duplicate?.AddPlay(index % seating.Plays, game.Deals, game.Last!);
            }
            if (log?.Finish() is { } notFinished) return Told(error, notFinished, LogFailed);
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

    /// <summary>Null when the run's games are between 1 and <see cref="MaxGames"/>, else the sentence that says why not.</summary>
    private static string? TooMany(SimulationOptions options, int plays)
    {
        if (options.Games < 1) return $"--games wants at least 1 game, not {options.Games}.";
        var total = (long)options.Games * plays;
        if (total <= MaxGames) return null;
        return plays == 1
            ? $"--games wants at most {MaxGames} games, not {options.Games}."
            : $"--games {options.Games} with --duplicate plays each seed {plays} times, {total} games; at most {MaxGames} games are played in one run (--games up to {MaxGames / plays}).";
    }

    private static int Told(TextWriter error, string message, int exit)
    {
        error.WriteLine(message);
        return exit;
    }

    private sealed record GameToPlay(int Number, int SeedNumber, int Seed, IReadOnlyList<ComputerStrength> Players);

    /// <summary>
    /// What the reader needs of a played game, counted on the thread that played it: the deal records die there young,
    /// where handing them all over kept every game in the threads' reach alive through each collection, and those
    /// collections, which stop every thread, took a third of a 15-thread run.
    /// </summary>
    /// <param name="Last">The last deal's result; null only when the game failed.</param>
    /// <param name="Lines">The game's hand history, written by the thread that played it; null when no log is asked for.</param>
    private sealed record PlayedGame(SimulationTally Figures, int Deals, DealResult? Last, HistoryLines? Lines, string? Failure);

    /// <summary>
    /// One seed fixes the run: each game's own seed is drawn in order as the game is taken, so any number of threads
    /// plays the same games. A seed's plays follow one another, numbered as games of their own.
    /// </summary>
    private static IEnumerable<GameToPlay> Games(SimulationOptions options, Seating seating)
    {
        var seeds = new SeededRandom(options.Seed);
        var strengths = Enumerable.Range(0, seating.Plays).Select(seating.Strengths).ToArray();
        for (var i = 0; i < options.Games; i++)
        {
            var seed = seeds.Range(0, int.MaxValue);
            for (var play = 0; play < seating.Plays; play++)
                yield return new GameToPlay(i * seating.Plays + play + 1, i + 1, seed, strengths[play]);
        }
    }

    private static PlayedGame Play(GameToPlay game, SimulationOptions options, bool teamMode, bool logged)
    {
        var figures = new SimulationTally(teamMode, options.Seed);
        var deals = 0;
        DealRecord? last = null;
        var lines = logged ? new HistoryLines() : null;
        string? failure = null;
        try
        {
            SimulatedGame.Play(game.Number, teamMode, game.Seed, deal =>
                {
                    figures.AddDeal(deal);
                    deals++;
                    last = deal;
                    lines?.Add(deal);
                }, players: game.Players,
                checks: options.Checks?.Invoke(), budget: options.Budget);
            if (last is not null) figures.AddGame(last);
        }
        catch (TableInvariantException e)
        {
            failure = $"Game {game.Number} broke a rule of the table. {e.Message} "
                + $"It comes again with the run's options and --seed {options.Seed} --games {game.SeedNumber} --check.";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            failure = e is SimulationException ? e.Message : $"Game {game.Number} stopped: {e.GetType().Name}: {e.Message}";
        }
        return new PlayedGame(figures, deals, last?.Result, lines, failure);
    }

}
