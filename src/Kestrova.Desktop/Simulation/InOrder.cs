using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Kestrova.Desktop.Simulation;

/// <summary>
/// Works through jobs on several threads and hands the results back in the jobs' order, each as soon as every
/// earlier one is done. Workers run at most a few jobs a thread ahead of the reader, so a run of any length holds
/// only those few results, never the whole run.
/// </summary>
public static class InOrder
{
    /// <summary>How many results a thread may finish ahead of the reader: enough that no worker waits on a slow job.</summary>
    public const int AheadPerThread = 8;

    /// <summary>
    /// The most jobs a worker takes at once. Quick jobs (a classic game is about 80 µs) are taken several at a time,
    /// so the threads meet at the locks once per batch rather than once per job: handing over every game on its own
    /// kept 15 threads half idle.
    /// </summary>
    public const int MostPerTake = AheadPerThread / 2;

    /// <summary>About how long a batch of jobs should take; a job that takes this long or more goes alone.</summary>
    private static readonly long BatchTicks = Stopwatch.Frequency / 1000;

    /// <summary>
    /// <paramref name="work"/> over <paramref name="jobs"/> on <paramref name="threads"/> threads. The jobs are taken
    /// in order, so a job may draw from a shared source (the run's seeds) as it is made.
    /// </summary>
    public static IEnumerable<TResult> Map<TJob, TResult>(IEnumerable<TJob> jobs, int threads, Func<TJob, TResult> work)
    {
        threads = Math.Max(1, threads);
        // Each batch of results waits here under the index of its first job until the reader reaches it.
        var finished = new Dictionary<int, List<TResult>>();
        var gate = new object();
        var taking = new object();
        ExceptionDispatchInfo? failure = null;
        var taken = 0;
        var ended = false;
        var running = threads;
        long workTicks = 0, jobsDone = 0;
        using var ahead = new SemaphoreSlim(threads * AheadPerThread);
        using var stop = new CancellationTokenSource();
        using var source = jobs.GetEnumerator();

        // As many jobs as take about a batch's time by the jobs done so far, one until the first is timed.
        int BatchSize()
        {
            var done = Interlocked.Read(ref jobsDone);
            var ticks = Interlocked.Read(ref workTicks);
            return done == 0 || ticks == 0 ? 1 : (int)Math.Clamp(BatchTicks * done / ticks, 1, MostPerTake);
        }

        void Worker()
        {
            var batch = new List<TJob>(MostPerTake);
            try
            {
                while (true)
                {
                    // One place is waited for; more are only taken while free, so no worker holds places it waits to add to.
                    ahead.Wait(stop.Token);
                    var places = 1;
                    for (var wanted = BatchSize(); places < wanted && ahead.Wait(0); places++) { }
                    int first;
                    lock (taking)
                    {
                        first = taken;
                        while (batch.Count < places && !ended && source.MoveNext()) batch.Add(source.Current);
                        if (batch.Count < places) ended = true;
                        taken += batch.Count;
                    }
                    if (batch.Count < places) ahead.Release(places - batch.Count);
                    if (batch.Count == 0) break;
                    var started = Stopwatch.GetTimestamp();
                    var results = new List<TResult>(batch.Count);
                    foreach (var job in batch) results.Add(work(job));
                    Interlocked.Add(ref workTicks, Stopwatch.GetTimestamp() - started);
                    Interlocked.Add(ref jobsDone, batch.Count);
                    batch.Clear();
                    lock (gate)
                    {
                        finished.Add(first, results);
                        Monitor.PulseAll(gate);
                    }
                }
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                // The reader stopped early.
            }
            catch (Exception e)
            {
                lock (gate) failure ??= ExceptionDispatchInfo.Capture(e);
            }
            lock (gate)
            {
                running--;
                Monitor.PulseAll(gate);
            }
        }

        var workers = Enumerable.Range(0, threads).Select(_ => Task.Factory.StartNew(Worker, TaskCreationOptions.LongRunning)).ToArray();
        try
        {
            for (var next = 0; ; )
            {
                List<TResult> results;
                lock (gate)
                {
                    while (!finished.Remove(next, out results!))
                    {
                        failure?.Throw();
                        if (running == 0) yield break;
                        Monitor.Wait(gate);
                    }
                }
                next += results.Count;
                foreach (var result in results)
                {
                    ahead.Release();
                    yield return result;
                }
            }
        }
        finally
        {
            stop.Cancel();
            Task.WaitAll(workers);
        }
    }
}
