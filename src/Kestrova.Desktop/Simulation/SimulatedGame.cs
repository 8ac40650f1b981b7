using Kestrova.Spades;

namespace Kestrova.Desktop.Simulation;

/// <summary>One whole game on the table's rules alone: the computer players bid and play in every seat.</summary>
public static class SimulatedGame
{
    /// <summary>
    /// Plays game <paramref name="game"/> to its end, handing over each deal as soon as it is scored; each seat plays
    /// at its strength in <paramref name="players"/>, Classic when none are given, an Expert within <paramref name="budget"/>
    /// (the standard samples, untimed, when none is given).
    /// </summary>
    /// <exception cref="SimulationException">The game did not end.</exception>
    /// <exception cref="TableInvariantException"><paramref name="checks"/> found a rule of the table broken.</exception>
    public static void Play(int game, bool teamMode, int seed, Action<DealRecord> dealt, int dealLimit = GameLoop.DealLimit,
        IReadOnlyList<ComputerStrength>? players = null, ITableEvents? checks = null, ExpertBudget? budget = null)
    {
        var table = NewTable(game, teamMode, new SeededRandomSource(seed), dealt, checks);
        var seats = new ComputerSeats(table);
        // Untimed: a time limit would make a run's games depend on how busy the machine is.
        for (var seat = 0; players is not null && seat < SpadesTable.SeatCount; seat++)
            seats.SetStrength(seat, players[seat], seed, budget ?? ExpertBudget.Untimed);
        Play(game, table, new GameLoop(table, seats), dealLimit);
    }

    /// <summary>Plays game <paramref name="game"/> with every draw taken from <paramref name="random"/>.</summary>
    public static void Play(int game, bool teamMode, IRandomSource random, Action<DealRecord> dealt, int dealLimit = GameLoop.DealLimit)
    {
        var table = NewTable(game, teamMode, random, dealt, checks: null);
        Play(game, table, new GameLoop(table), dealLimit);
    }

    private static SpadesTable NewTable(int game, bool teamMode, IRandomSource random, Action<DealRecord> dealt, ITableEvents? checks)
    {
        ITableEvents recorder = new DealRecorder(game, dealt);
        // The checks hear each step first, so a broken table is caught before it is written down.
        return new SpadesTable(teamMode, random) { Events = checks is null ? recorder : new TableEventsPair(checks, recorder) };
    }

    private static void Play(int game, SpadesTable table, GameLoop loop, int dealLimit)
    {
        try
        {
            loop.Play(dealLimit);
        }
        catch (InvalidOperationException e)
        {
            throw new SimulationException($"Game {game}: {e.Message} It was in deal {table.round}.");
        }
    }
}
