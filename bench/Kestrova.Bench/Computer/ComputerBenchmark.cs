using BenchmarkDotNet.Attributes;
using Kestrova.Engine.Ports;
using Kestrova.Spades;
using Kestrova.Spades.Tests.Computer;

namespace Kestrova.Bench.Computer;

/// <summary>The cost of one computer decision, a card or the deal's bids, and what it allocates (the goal is nothing).</summary>
[MemoryDiagnoser]
[MedianColumn]
public class ComputerBenchmark
{
    private SpadesTable _midDeal = null!;
    private SpadesTable _dealt = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Team, sixth trick: seat 1 led the nine of hearts, seat 2 covered with the King, seat 3 (short) decides.
        _midDeal = new ComputerTable(teamMode: true, new SeededRandom(3))
            .Hand(0, "S3 S8 SQ H2 H6 D5 DJ C4")
            .Hand(1, "S2 S6 H3 D2 D9 C7 CQ")
            .Hand(2, "S5 SK H4 D3 D10 C9 CA")
            .Hand(3, "S4 S9 HJ HA H5 DQ C8 C10")
            .Bids(3, 3, 4, 2, 1, 1, 2, 1)
            .SpadesBroken()
            .Trick(leader: 1, "H9", "HK")
            .Core;

        _dealt = new ComputerTable(teamMode: true, new SeededRandom(3))
            .Hand(0, "SK H7 SJ DA C6 D3 CQ DQ CK CA CJ HA C3")
            .Hand(1, "D8 D4 D7 H6 H10 H3 H9 H8 S6 S4 D2 SA D10")
            .Hand(2, "S7 S10 H2 C8 DK S2 DJ S8 HK C5 D6 HQ S9")
            .Hand(3, "SQ S5 C9 H4 D5 S3 D9 C4 C7 HJ C10 H5 C2")
            .Core;
    }

    [Benchmark(Description = "PlayCard: seat 3, team, sixth trick")]
    public Card? PlayCard() => _midDeal.PlayCard(3);

    [Benchmark(Description = "AIBid: three computer seats, team, dealt hands")]
    public double AIBid()
    {
        // The passes add to the bids, so each run starts from the cleared bids as the bidding flow leaves them.
        _dealt.ClearBid();
        _dealt.AIBid();
        return _dealt.playerOrder[1].bid;
    }
}
