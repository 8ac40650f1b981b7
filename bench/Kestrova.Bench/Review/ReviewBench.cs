using System.Diagnostics;
using System.Globalization;
using Kestrova.Spades;

namespace Kestrova.Bench.Review;

/// <summary>
/// The deal review's analysis: the time to judge a whole deal (the bid and the thirteen cards at the standard sample
/// count) on one worker thread and on every core, over deals of real games in both modes.
/// Arguments: [deals a mode] [samples].
/// </summary>
public static class ReviewBench
{
    public static int Run(string[] args)
    {
        var count = args is [var d, ..] && int.TryParse(d, out var n) && n > 0 ? n : 20;
        var samples = args is [_, var s, ..] && int.TryParse(s, out var m) && m > 0 ? m : CoachBudget.Standard.Samples;
        var cores = Environment.ProcessorCount;
        Console.WriteLine($"{samples} sampled deals a decision, {count} deals a mode, {cores} cores, load {MachineLoad.Averages()}");
        foreach (var team in (ReadOnlySpan<bool>)[true, false])
        {
            var deals = Deals(team, count + 1);
            foreach (var threads in (ReadOnlySpan<int>)[1, cores])
            {
                var budget = new CoachBudget(samples, threads, 1);
                // The first deal warms the code up and is not counted.
                DealCoach.Judge(deals[0], budget, CancellationToken.None, out _);
                var times = new List<double>();
                foreach (var deal in deals.Skip(1))
                {
                    var start = Stopwatch.GetTimestamp();
                    DealCoach.Judge(deal, budget, CancellationToken.None, out _);
                    times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
                times.Sort();
                Console.WriteLine($"{(team ? "team" : "solo")}, {threads,2} thread{(threads == 1 ? " " : "s")}: a deal in {Ms(times[times.Count / 2])} median,"
                    + $" {Ms(times[(int)(times.Count * 0.9)])} p90, {Ms(times[^1])} at most");
            }
        }
        Console.WriteLine($"load at the end {MachineLoad.Averages()}");
        return 0;
    }

    /// <summary>Whole deals of games the classic rules play in every seat, recorded as the window's table records them.</summary>
    private static List<DealRecord> Deals(bool team, int count)
    {
        var deals = new List<DealRecord>();
        for (var seed = 1; deals.Count < count; seed++)
        {
            var table = new SpadesTable(team, new SeededRandomSource(seed)) { Events = new DealRecorder(1, deals.Add, keepsStanding: true) };
            new GameLoop(table).Play();
        }
        return deals.Take(count).ToList();
    }

    private static string Ms(double ms) => ms.ToString(ms < 100 ? "0.0" : "0", CultureInfo.InvariantCulture) + " ms";
}
