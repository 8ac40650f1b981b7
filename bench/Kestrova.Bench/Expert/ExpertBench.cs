/*
 * Measures a card player by decision time, by allocation and by matches on shared seeds, and
 * prints the figures. Run reads the positional arguments, times decisions on collected positions
 * for team and solo play, then hands the same seeds, threads and budget to the two match methods.
 * Each gives Match a function that plays all seatings of one seed, returns a Rate and leaves a
 * points margin in that seed's slot of an array. Match runs the seeds in parallel and sums the
 * rates, while one MatchTally per mode gathers counts from all threads.
 */
using System.Diagnostics;
using Kestrova.Bench.Computer;
using Kestrova.Spades;

namespace Kestrova.Bench.Expert;

/// <summary>
/// The Expert player: decision times on one core over positions of real games, bytes allocated per sampled deal once
/// warm, and a duplicate match against an opponent (team: the pairs swap seats on the same seeds; solo: one player in
/// each seat in turn among three opponents), by default the earlier Expert kept in the bench.
/// Arguments: [seeds] [threads] [play samples, 0 for the standard] [team|solo|match|times] [opponent] [player]
/// (team, solo and match leave out the timing and the other mode; times plays no match; opponent and player are
/// classic, expert, baseline or seesall).
/// </summary>
public static class ExpertBench
{
    private const int TimedTurns = 1000;
    private const int TimedDeals = 100;
    private const int AllocationSamples = 100;
    private const int ProgressEvery = 250;

    public static int Run(string[] args)
    {
        var seeds = args is [var s, ..] && int.TryParse(s, out var n) && n > 0 ? n : 40;
        var threads = args is [_, var t, ..] && int.TryParse(t, out var m) && m > 0 ? m : 4;
        // Only the card samples change here; the bid samples and the time limit stay standard. The
        // budget affects Expert seats alone, since Make passes it to no other contender.
        var budget = args is [_, _, var b, ..] && int.TryParse(b, out var samples) && samples > 0
            ? ExpertBudget.Standard with { PlaySamples = samples }
            : ExpertBudget.Standard;
        // "match" is compared nowhere: being neither empty nor "times" it skips the timing, and
        // being neither "solo" nor "team" it lets both matches run.
        var only = args is [_, _, _, var o, ..] ? o : "";
        var opponent = args is [_, _, _, _, var against, ..] ? Contenders.Parse(against) : Contender.Baseline;
        // Parse turns an unknown word into Baseline, here too; Expert is the default only when the
        // argument is absent.
        var player = args is [_, _, _, _, _, var who, ..] ? Contenders.Parse(who) : Contender.Expert;
        Console.WriteLine($"Budget: {budget.PlaySamples} samples a card, {budget.BidSamples} a bid, at most {budget.TimeLimitMs} ms");
        foreach (var team in only is "" or "times" ? [true, false] : Array.Empty<bool>())
        {
            var positions = RealPositions.Collect(team, 12);
            var mode = team ? "Team" : "Solo";
            Console.WriteLine($"{mode} cards: {TimeDecisions(positions.Turns, TimedTurns, budget, bids: false)}");
            Console.WriteLine($"{mode} bids: {TimeDecisions(positions.Deals, TimedDeals, budget, bids: true)}");
            Console.WriteLine($"{mode}: {AllocatedPerSample(positions.Turns)} bytes allocated per sample after warm-up");
        }
        if (only == "times") return 0;
        if (only != "solo") TeamMatch(seeds, threads, budget, player, opponent);
        if (only != "team") SoloMatch(seeds, threads, budget, player, opponent);
        return 0;
    }

    private static string TimeDecisions(List<SpadesTable> positions, int count, ExpertBudget budget, bool bids)
    {
        var stage = new SpadesTable(false, new SeededRandomSource(1));
        var expert = new ExpertPlayer(stage.View, 1, budget);
        var times = new DecisionTimes();
        // Spreads the sample over the whole list. The division rounds down, so more than count
        // positions may be visited: 2,500 positions for a count of 1,000 give stride 2 and 1,250
        // decisions. A stride of zero would never end the loop.
        var stride = Math.Max(1, positions.Count / count);
        for (var i = 0; i < positions.Count; i += stride)
        {
            stage.CopyFrom(positions[i]);
            var start = Stopwatch.GetTimestamp();
            Decide(expert, stage, bids);
            // The first ten decisions run but are not recorded, as they carry JIT compilation and
            // cold caches. With stride 2, position 20 is the first one counted.
            if (i >= stride * 10) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times.ToString();
    }

    private static double AllocatedPerSample(List<SpadesTable> positions)
    {
        // Each position is copied onto the one table the player reads; copying allocates nothing.
        var stage = new SpadesTable(false, new SeededRandomSource(2));
        // The infinite time limit keeps the clock from cutting a decision short, which the
        // division by AllocationSamples relies on. Twenty unmeasured decisions follow, so the list
        // must hold at least that many positions.
        var expert = new ExpertPlayer(stage.View, 2, new ExpertBudget(AllocationSamples, AllocationSamples, double.PositiveInfinity));
        for (var i = 0; i < 20; i++) Decide(expert, stage, positions[i], bids: false);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var decisions = Math.Min(positions.Count, 300);
        for (var i = 0; i < decisions; i++) Decide(expert, stage, positions[i], bids: false);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / (decisions * AllocationSamples);
    }

    private static void Decide(ExpertPlayer expert, SpadesTable stage, SpadesTable position, bool bids)
    {
        stage.CopyFrom(position);
        Decide(expert, stage, bids);
    }

    /// <summary>The player's decision on <paramref name="table"/>, the table it reads.</summary>
    private static void Decide(ExpertPlayer expert, SpadesTable table, bool bids)
    {
        // Bids are asked of seat 1 on every position. A card is asked of the seat whose turn it
        // is: with firstPlayer 3 and playNum 2, (3 + 2) % 4 gives seat 1.
        if (bids) expert.ChooseBid(1);
        else expert.ChooseCard((table.firstPlayer + table.playNum) % SpadesTable.SeatCount);
    }

    private static void TeamMatch(int seeds, int threads, ExpertBudget budget, Contender player, Contender opponent)
    {
        var tally = new MatchTally();
        var margins = new double[seeds];
        var wins = Match(seeds, threads, i =>
        {
            var seed = 1000 + i;
            var rate = new Rate();
            var (ahead, deals) = (0, 0);
            foreach (var side in new[] { 0, 1 })
            {
                var seats = new Contender[SpadesTable.SeatCount];
                for (var seat = 0; seat < seats.Length; seat++) seats[seat] = seat % 2 == side ? player : opponent;
                var game = new MixedGame(true, seed, seats, budget, tally);
                game.Play();
                var (ours, theirs) = side == 0
                    ? (game.Table.your_team_points_round1, game.Table.opponent_team_points_round1)
                    : (game.Table.opponent_team_points_round1, game.Table.your_team_points_round1);
                // A tie counts as a game not won, unlike the solo match, where sharing the top
                // score counts as first.
                rate = rate.Add(ours > theirs);
                (ahead, deals) = (ahead + ours - theirs, deals + game.Deals);
            }
            // Pooled over both games, so each deal weighs the same: 120 ahead in 10 deals and 30
            // behind in 8 make 90 / 18 = 5. It is one figure per seed because games on the same
            // cards are not independent.
            margins[i] = (double)ahead / deals;
            return rate;
        }, margins, out var seconds);
        Console.WriteLine($"Team duplicate, {seeds} seeds × 2 seatings ({seconds:0} s): {player} pair against {opponent} wins {wins}");
        Console.WriteLine($"  {Describe(margins)}");
        Report(tally, player, opponent);
    }

    private static void SoloMatch(int seeds, int threads, ExpertBudget budget, Contender player, Contender opponent)
    {
        var tally = new MatchTally();
        var margins = new double[seeds];
        var firsts = Match(seeds, threads, i =>
        {
            var seed = 5000 + i;
            var rate = new Rate();
            var (ahead, deals) = (0.0, 0);
            for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
            {
                var seats = new Contender[SpadesTable.SeatCount];
                for (var other = 0; other < seats.Length; other++) seats[other] = other == seat ? player : opponent;
                var game = new MixedGame(false, seed, seats, budget, tally);
                game.Play();
                var mine = game.Table.playerOrder[seat].score;
                rate = rate.Add(game.Table.playerOrder.All(other => other.score <= mine));
                // A score of 300 against 210, 240 and 150 gives others = 600 and a lead of 300 -
                // 600 / 3.0 = 100.
                var others = game.Table.playerOrder.Sum(other => other.score) - mine;
                (ahead, deals) = (ahead + mine - others / 3.0, deals + game.Deals);
            }
            margins[i] = ahead / deals;
            return rate;
        }, margins, out var seconds);
        Console.WriteLine($"Solo, {seeds} seeds × 4 seats ({seconds:0} s): one {player} among three {opponent} ranks first {firsts}");
        Console.WriteLine($"  {Describe(margins)} over the others' mean");
        Report(tally, player, opponent);
    }

    private static string Describe(double[] margins)
    {
        var margin = new Margin();
        foreach (var m in margins) margin.Add(m);
        return margin.ToString();
    }

    /// <summary>
    /// Plays every seed's games on <paramref name="threads"/> threads and adds up their results; every
    /// <see cref="ProgressEvery"/> seeds done, the figures so far, so a long run tells how it goes.
    /// </summary>
    private static Rate Match(int seeds, int threads, Func<int, Rate> playSeed, double[] margins, out double seconds)
    {
        var results = new Rate?[seeds];
        var done = 0;
        var clock = Stopwatch.StartNew();
        Parallel.For(0, seeds, new ParallelOptions { MaxDegreeOfParallelism = threads }, i =>
        {
            // playSeed fills margins[i] before it returns, so a non-null result also tells the
            // progress line that the margin is there. Null marks a seed still to finish, which
            // Total skips.
            results[i] = playSeed(i);
            // Increment gives each seed a different count, so one thread alone reports each
            // multiple of ProgressEvery. The default 40 seeds never reach one. The return ends
            // this seed's call, not the loop.
            if (Interlocked.Increment(ref done) % ProgressEvery != 0) return;
            lock (results) Console.WriteLine($"  after {done} seeds ({clock.Elapsed.TotalSeconds:0} s): {Total(results)}, {Describe([.. margins.Where((_, k) => results[k] is not null)])}");
        });
        seconds = clock.Elapsed.TotalSeconds;
        return Total(results);
    }

    private static Rate Total(Rate?[] results)
    {
        var total = new Rate();
        foreach (var result in results)
            if (result is { } r) total = total.Add(r);
        return total;
    }

    /// <summary>
    /// The overtake line needs a team match with an Expert seated; CountOvertake counts nothing
    /// otherwise, so LastSeatChances stays 0 and the line is left out.
    /// </summary>
    private static void Report(MatchTally tally, Contender player, Contender opponent)
    {
        Console.WriteLine($"  {player} {tally.Describe(player)}");
        Console.WriteLine($"  {opponent} {tally.Describe(opponent)}");
        if (tally.LastSeatChances > 0)
            Console.WriteLine($"  Expert overtook a partner sure to win from the last seat {tally.Overtakes} times in {tally.LastSeatChances}");
    }
}
