/*
 * Checks InOrder.Map with real threads: the order of results, how far work runs ahead of the
 * reader, and how reading ends on an exception or an early stop. Jobs and reader share counters,
 * which are updated through Interlocked and read through Volatile because several threads touch
 * them at once.
 */
using Kestrova.Desktop.Simulation;

namespace Kestrova.Desktop.Tests.Simulation;

/// <summary>Jobs worked on several threads come back in their order, with only a few results held at a time.</summary>
public sealed class InOrderTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 1)]
    [InlineData(500, 1)]
    [InlineData(500, 2)]
    [InlineData(2000, 7)]
    public void Results_come_in_the_jobs_order_and_workers_stay_a_few_jobs_ahead(int jobs, int threads)
    {
        var read = 0;
        var furthestAhead = 0;
        // Later jobs finish first: job n spins less the higher n is within its block of the thread count.
        var results = InOrder.Map(Enumerable.Range(0, jobs), threads, job =>
        {
            // Measures the lead as a job starts: its number less the results read so far.
            InterlockedMax(ref furthestAhead, job - Volatile.Read(ref read));
            // With 7 threads, job 0 spins 14000 times and job 6 only 2000.
            Thread.SpinWait((threads - job % threads) * 2000);
            return job * 10;
        });

        var seen = new List<int>();
        foreach (var result in results)
        {
            seen.Add(result);
            Interlocked.Increment(ref read);
        }

        Assert.Equal(Enumerable.Range(0, jobs).Select(j => j * 10), seen);
        Assert.InRange(furthestAhead, 0, threads * InOrder.AheadPerThread);
    }

    [Fact]
    public void A_job_that_throws_ends_the_reading_with_its_exception_and_the_jobs_before_it_read()
    {
        var seen = new List<int>();

        var thrown = Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var result in InOrder.Map(Enumerable.Range(0, 100), 4, job => job == 30 ? throw new InvalidOperationException("job 30") : job))
                seen.Add(result);
        });

        Assert.Equal("job 30", thrown.Message);
        Assert.Equal(Enumerable.Range(0, seen.Count), seen);
        // Jobs 0 to 29 give at most 30 results. Fewer are accepted, as long as those read have no
        // gap.
        Assert.InRange(seen.Count, 0, 30);
    }

    [Fact]
    public void A_reader_that_stops_early_stops_the_workers()
    {
        var started = 0;

        // Take(5) disposes the enumerator after five results, which is the signal to stop.
        var first = InOrder.Map(Enumerable.Range(0, 1_000_000), 3, job => Interlocked.Increment(ref started)).Take(5).ToList();

        Assert.Equal(5, first.Count);
        var stoppedAt = Volatile.Read(ref started);
        // Allows the five results read, the full lead of three threads and one further job for
        // each.
        Assert.InRange(stoppedAt, 5, 5 + 3 * InOrder.AheadPerThread + 3);
    }

    private static void InterlockedMax(ref int target, int value)
    {
        // Retries when another thread changed the target in between, and ends once the target is
        // no smaller. If 6 and 9 compete over 4 and 9 gets in first, the retry with 6 sees 9 and
        // gives up.
        for (var current = Volatile.Read(ref target); value > current; current = Volatile.Read(ref target))
            if (Interlocked.CompareExchange(ref target, value, current) == current) return;
    }
}
