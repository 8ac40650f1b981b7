using System.Diagnostics;

namespace Kestrova.Bench.Window;

/// <summary>The CPU time of this whole process (every thread, the software GL driver's among them) and the machine's load.</summary>
public static class ProcessCpu
{
    public static TimeSpan Used()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    /// <summary>What <paramref name="work"/> costs: the cores it kept busy on average (0.01 is 1 % of one core) and its wall time.</summary>
    public static (double CpuShare, TimeSpan Wall) Over(Action work)
    {
        var cpu = Used();
        var wall = Stopwatch.StartNew();
        work();
        var elapsed = wall.Elapsed;
        return ((Used() - cpu) / elapsed, elapsed);
    }
}
