using Kestrova.Engine.Ports;
using Kestrova.Spades;

namespace Kestrova.Desktop.Simulation;

/// <summary>One whole game on the table's rules alone: the computer rules bid and play in every seat.</summary>
public static class SimulatedGame
{
    /// <summary>Plays game <paramref name="game"/> to its end, handing over each deal as soon as it is scored.</summary>
    /// <exception cref="SimulationException">The game did not end.</exception>
    public static void Play(int game, bool teamMode, int seed, Action<DealRecord> dealt, int dealLimit = GameLoop.DealLimit) =>
        Play(game, teamMode, new SeededRandom(seed), dealt, dealLimit);

    /// <summary>Plays game <paramref name="game"/> with every draw taken from <paramref name="random"/>.</summary>
    public static void Play(int game, bool teamMode, IRandom random, Action<DealRecord> dealt, int dealLimit = GameLoop.DealLimit)
    {
        var table = new SpadesTable(teamMode, random) { Events = new DealRecorder(game, dealt) };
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
