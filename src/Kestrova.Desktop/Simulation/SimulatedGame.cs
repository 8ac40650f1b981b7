using Kestrova.Engine.Ports;
using Kestrova.Spades;

namespace Kestrova.Desktop.Simulation;

/// <summary>One whole game on the table's rules alone: the computer rules bid and play in every seat.</summary>
public static class SimulatedGame
{
    /// <summary>Plays game <paramref name="game"/> to its end, handing over each deal as soon as it is scored.</summary>
    /// <exception cref="SimulationException">The game did not end.</exception>
    /// <exception cref="TableInvariantException"><paramref name="checks"/> found a rule of the table broken.</exception>
    public static void Play(int game, bool teamMode, int seed, Action<DealRecord> dealt, int dealLimit = GameLoop.DealLimit, ITableEvents? checks = null) =>
        Play(game, teamMode, new SeededRandom(seed), dealt, dealLimit, checks);

    /// <summary>Plays game <paramref name="game"/> with every draw taken from <paramref name="random"/>.</summary>
    public static void Play(int game, bool teamMode, IRandom random, Action<DealRecord> dealt, int dealLimit = GameLoop.DealLimit, ITableEvents? checks = null)
    {
        ITableEvents recorder = new DealRecorder(game, teamMode, dealt);
        // The checks hear each step first, so a broken table is caught before it is written down.
        var table = new SpadesTable(teamMode, random) { Events = checks is null ? recorder : new TableEventsPair(checks, recorder) };
        try
        {
            new GameLoop(table).Play(dealLimit);
        }
        catch (InvalidOperationException e)
        {
            throw new SimulationException($"Game {game}: {e.Message} It was in deal {table.round}.");
        }
    }
}
