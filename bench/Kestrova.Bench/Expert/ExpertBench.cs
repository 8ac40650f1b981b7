using System.Diagnostics;
using Kestrova.Bench.Computer;
using Kestrova.Spades;

namespace Kestrova.Bench.Expert;

/// <summary>
/// The Expert player: decision times on one core over positions of real games, bytes allocated per sampled deal once
/// warm, and a small duplicate match against the classic rules to tune with (team: the pairs swap seats on the same
/// seeds; solo: one Expert in each seat in turn among three classic seats).
/// Arguments: [seeds] [threads] [play samples].
/// </summary>
public static class ExpertBench
{
    private const int TimedTurns = 1000;
    private const int TimedDeals = 100;
    private const int AllocationSamples = 100;

    public static int Run(string[] args)
    {
        var seeds = args is [var s, ..] && int.TryParse(s, out var n) && n > 0 ? n : 40;
        var threads = args is [_, var t, ..] && int.TryParse(t, out var m) && m > 0 ? m : 4;
        var budget = args is [_, _, var b, ..] && int.TryParse(b, out var samples) && samples > 0
            ? ExpertBudget.Standard with { PlaySamples = samples }
            : ExpertBudget.Standard;
        Console.WriteLine($"Budget: {budget.PlaySamples} samples a card, {budget.BidSamples} a bid, at most {budget.TimeLimitMs} ms");
        foreach (var team in new[] { true, false })
        {
            var positions = RealPositions.Collect(team, 12);
            var mode = team ? "Team" : "Solo";
            Console.WriteLine($"{mode} cards: {TimeDecisions(positions.Turns, TimedTurns, budget, bids: false)}");
            Console.WriteLine($"{mode} bids: {TimeDecisions(positions.Deals, TimedDeals, budget, bids: true)}");
            Console.WriteLine($"{mode}: {AllocatedPerSample(positions.Turns)} bytes allocated per sample after warm-up");
        }
        TeamMatch(seeds, threads, budget);
        SoloMatch(seeds, threads, budget);
        return 0;
    }

    private static string TimeDecisions(List<SpadesTable> positions, int count, ExpertBudget budget, bool bids)
    {
        var expert = new ExpertPlayer(1, budget);
        var times = new DecisionTimes();
        var stride = Math.Max(1, positions.Count / count);
        for (var i = 0; i < positions.Count; i += stride)
        {
            var table = positions[i];
            var start = Stopwatch.GetTimestamp();
            Decide(expert, table, bids);
            if (i >= stride * 10) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times.ToString();
    }

    private static double AllocatedPerSample(List<SpadesTable> positions)
    {
        var expert = new ExpertPlayer(2, new ExpertBudget(AllocationSamples, AllocationSamples, double.PositiveInfinity));
        for (var i = 0; i < 20; i++) Decide(expert, positions[i], bids: false);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var decisions = Math.Min(positions.Count, 300);
        for (var i = 0; i < decisions; i++) Decide(expert, positions[i], bids: false);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / (decisions * AllocationSamples);
    }

    private static void Decide(ExpertPlayer expert, SpadesTable table, bool bids)
    {
        if (bids) expert.ChooseBid(table, 1);
        else expert.ChooseCard(table, (table.firstPlayer + table.playNum) % SpadesTable.SeatCount);
    }

    private static void TeamMatch(int seeds, int threads, ExpertBudget budget)
    {
        var tally = new MatchTally();
        var wins = new Rate[seeds];
        var clock = Stopwatch.StartNew();
        Parallel.For(0, seeds, new ParallelOptions { MaxDegreeOfParallelism = threads }, i =>
        {
            var seed = 1000 + i;
            foreach (var expertSide in new[] { 0, 1 })
            {
                var game = new MixedGame(true, seed, expertSide == 0 ? 0b0101 : 0b1010, budget, tally);
                game.Play();
                var (ours, theirs) = expertSide == 0
                    ? (game.Table.your_team_points_round1, game.Table.opponent_team_points_round1)
                    : (game.Table.opponent_team_points_round1, game.Table.your_team_points_round1);
                wins[i] = wins[i].Add(ours > theirs);
            }
        });
        var total = new Rate();
        foreach (var w in wins) total = total.Add(w);
        Console.WriteLine($"Team duplicate, {seeds} seeds ({clock.Elapsed.TotalSeconds:0} s): Expert pair wins {total}");
        Report(tally);
    }

    private static void SoloMatch(int seeds, int threads, ExpertBudget budget)
    {
        var tally = new MatchTally();
        var firsts = new Rate[seeds];
        var clock = Stopwatch.StartNew();
        Parallel.For(0, seeds, new ParallelOptions { MaxDegreeOfParallelism = threads }, i =>
        {
            var seed = 5000 + i;
            for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
            {
                var game = new MixedGame(false, seed, 1 << seat, budget, tally);
                game.Play();
                var mine = game.Table.playerOrder[seat].score;
                var first = true;
                foreach (var other in game.Table.playerOrder)
                    if (other.score > mine) first = false;
                firsts[i] = firsts[i].Add(first);
            }
        });
        var total = new Rate();
        foreach (var f in firsts) total = total.Add(f);
        Console.WriteLine($"Solo, {seeds} seeds × 4 seats ({clock.Elapsed.TotalSeconds:0} s): Expert ranks first {total}");
        Report(tally);
    }

    private static void Report(MatchTally tally)
    {
        Console.WriteLine($"  Expert contracts made {tally.ExpertContracts}; nils made {tally.ExpertNils}");
        Console.WriteLine($"  Classic contracts made {tally.ClassicContracts}; nils made {tally.ClassicNils}");
        if (tally.LastSeatChances > 0)
            Console.WriteLine($"  Expert overtook a partner sure to win from the last seat {tally.Overtakes} times in {tally.LastSeatChances}");
    }
}
