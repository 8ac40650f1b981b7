using System.Diagnostics;

namespace Kestrova.Bench.Window;

/// <summary>Frames timed one by one, with what they allocated on the managed heap.</summary>
public sealed class FrameSample
{
    private readonly double[] _sorted;

    private FrameSample(double[] sorted, double bytesPerFrame)
    {
        _sorted = sorted;
        BytesPerFrame = bytesPerFrame;
    }

    public double BytesPerFrame { get; }

    public double Max => _sorted[^1];

    /// <summary>Runs <paramref name="frame"/> <paramref name="count"/> times.</summary>
    public static FrameSample Measure(Action frame, int count)
    {
        var times = new double[count];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = new Stopwatch();
        for (var i = 0; i < count; i++)
        {
            clock.Restart();
            frame();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        return new FrameSample(times, allocated / (double)count);
    }

    /// <summary>The frame time (ms) that <paramref name="p"/> of the frames stay within.</summary>
    public double Percentile(double p) => _sorted[Math.Min(_sorted.Length - 1, (int)Math.Ceiling(p * _sorted.Length) - 1)];
}
