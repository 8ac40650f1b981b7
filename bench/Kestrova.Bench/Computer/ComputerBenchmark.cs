using BenchmarkDotNet.Attributes;
using Kestrova.Spades;

namespace Kestrova.Bench.Computer;

/// <summary>
/// The cost of one computer decision, a card or a deal's bids, over every position of real simulated games, and
/// what it allocates (the goal is nothing).
/// </summary>
[MemoryDiagnoser]
public class ComputerBenchmark
{
    private const int Games = 20;
    private const int TurnCount = 1000;
    private const int DealCount = 100;

    private SpadesTable[] _turns = [];
    private ClassicPlayer[] _turnPlayers = [];
    private SpadesTable[] _deals = [];
    private ComputerSeats[] _dealPlayers = [];

    [Params(false, true)]
    public bool Team { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var positions = RealPositions.Collect(Team, Games);
        _turns = Spread(positions.Turns, TurnCount);
        _turnPlayers = [.. _turns.Select(static t => new ComputerSeats(t).Classic)];
        _deals = Spread(positions.Deals, DealCount);
        _dealPlayers = [.. _deals.Select(static t => new ComputerSeats(t))];
    }

    [Benchmark(Description = "PlayCard: turns of real games, leads included", OperationsPerInvoke = TurnCount)]
    public int PlayCard()
    {
        var found = 0;
        for (var i = 0; i < _turns.Length; i++)
            if (_turnPlayers[i].PlayCard((_turns[i].firstPlayer + _turns[i].playNum) % SpadesTable.SeatCount) is not null) found++;
        return found;
    }

    [Benchmark(Description = "AIBid: deals of real games, all four seats", OperationsPerInvoke = DealCount)]
    public double AIBid()
    {
        var bids = 0.0;
        for (var i = 0; i < _deals.Length; i++)
        {
            // The passes add to the bids, so each run starts from the cleared bids as the bidding flow leaves them.
            _deals[i].ClearBid();
            _dealPlayers[i].DecideBids();
            bids += _deals[i].playerOrder[1].bid;
        }
        return bids;
    }

    /// <summary><paramref name="count"/> positions taken evenly from the whole of the games.</summary>
    private static SpadesTable[] Spread(List<SpadesTable> all, int count)
    {
        if (all.Count < count) throw new InvalidOperationException($"{Games} games gave {all.Count} positions, fewer than {count}.");
        var stride = all.Count / count;
        return [.. Enumerable.Range(0, count).Select(i => all[i * stride])];
    }
}
