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
    public const int AheadPerThread = 4;

    /// <summary>
    /// <paramref name="work"/> over <paramref name="jobs"/> on <paramref name="threads"/> threads. The jobs are taken
    /// one at a time, in order, so a job may draw from a shared source (the run's seeds) as it is made.
    /// </summary>
    public static IEnumerable<TResult> Map<TJob, TResult>(IEnumerable<TJob> jobs, int threads, Func<TJob, TResult> work)
    {
        threads = Math.Max(1, threads);
        var finished = new Dictionary<int, TResult>();
        var gate = new object();
        var taking = new object();
        ExceptionDispatchInfo? failure = null;
        var taken = 0;
        var ended = false;
        var running = threads;
        using var ahead = new SemaphoreSlim(threads * AheadPerThread);
        using var stop = new CancellationTokenSource();
        using var source = jobs.GetEnumerator();

        void Worker()
        {
            try
            {
                while (true)
                {
                    ahead.Wait(stop.Token);
                    int index;
                    TJob job;
                    lock (taking)
                    {
                        if (ended || !source.MoveNext())
                        {
                            ended = true;
                            break;
                        }
                        (index, job) = (taken++, source.Current);
                    }
                    var result = work(job);
                    lock (gate)
                    {
                        finished.Add(index, result);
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
            for (var next = 0; ; next++)
            {
                TResult result;
                lock (gate)
                {
                    while (!finished.Remove(next, out result!))
                    {
                        failure?.Throw();
                        if (running == 0) yield break;
                        Monitor.Wait(gate);
                    }
                }
                ahead.Release();
                yield return result;
            }
        }
        finally
        {
            stop.Cancel();
            Task.WaitAll(workers);
        }
    }
}
