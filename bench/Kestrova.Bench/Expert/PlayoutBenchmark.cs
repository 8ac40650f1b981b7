using BenchmarkDotNet.Attributes;
using Kestrova.Bench.Computer;
using Kestrova.Spades;

namespace Kestrova.Bench.Expert;

/// <summary>
/// The Expert's card over turns of real games with a fixed number of sampled deals and no time limit, so the figure
/// is the cost of its playouts (legal cards, trick winners, the playout rules) and not of a clock.
/// </summary>
[MemoryDiagnoser]
public class PlayoutBenchmark
{
    private const int Games = 12;
    private const int TurnCount = 200;
    private const int Samples = 40;

    private SpadesTable[] _turns = [];
    private ExpertPlayer[] _experts = [];

    [Params(false, true)]
    public bool Team { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var turns = RealPositions.Collect(Team, Games).Turns;
        var stride = turns.Count / TurnCount;
        _turns = [.. Enumerable.Range(0, TurnCount).Select(i => turns[i * stride])];
        // A player reads the one table it was made for.
        _experts = [.. _turns.Select(table => new ExpertPlayer(table.View, 1, new ExpertBudget(Samples, Samples, double.PositiveInfinity)))];
    }

    [Benchmark(Description = "Expert card: 40 sampled deals a turn, turns of real games", OperationsPerInvoke = TurnCount)]
    public int ChooseCard()
    {
        var sum = 0;
        for (var i = 0; i < _turns.Length; i++)
            sum += _experts[i].ChooseCard((_turns[i].firstPlayer + _turns[i].playNum) % SpadesTable.SeatCount).Index;
        return sum;
    }
}
