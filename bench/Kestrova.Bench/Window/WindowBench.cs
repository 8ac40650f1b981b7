using System.Diagnostics;
using Kestrova.Desktop.Gallery;
using Kestrova.Desktop.Hosting;
using Raylib_cs;

namespace Kestrova.Bench.Window;

/// <summary>
/// The real window, timed: start-up to the first drawn frame, making the art, and the Gallery's frame time
/// (median and 99th percentile) with the frame-rate cap lifted. Needs a display (run under xvfb-run).
/// </summary>
public static class WindowBench
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 600;

    public static int Run(string[] args)
    {
        var folder = Directory.CreateTempSubdirectory("kestrova-bench-").FullName;
        try
        {
            var options = new HostOptions(folder, 1, new WindowSize(720, 1280), GalleryScene.Name, PlayMode.Solo, null, null, null);
            var opening = Stopwatch.StartNew();
            using var host = DesktopHost.TryOpen(options);
            if (host is null) return 2;
            host.Frame();
            var firstFrame = opening.Elapsed;
            var sinceProcessStart = DateTime.Now - Process.GetCurrentProcess().StartTime;

            Raylib.SetTargetFPS(0);
            for (var i = 0; i < WarmUpFrames; i++) host.Frame();
            var sample = FrameSample.Measure(() => host.Frame(), MeasuredFrames);

            Console.WriteLine();
            Console.WriteLine("Window (720x1280, Gallery page 1)");
            Console.WriteLine($"  start-up to first frame: {sinceProcessStart.TotalSeconds:F2} s from process start, {firstFrame.TotalSeconds:F2} s from opening the window");
            Console.WriteLine($"  art generation:          {host.ArtTime.TotalMilliseconds:F0} ms");
            Console.WriteLine($"  frame time ({MeasuredFrames} frames, {host.DrawnEntries} nodes): median {sample.Percentile(0.5):F2} ms, p99 {sample.Percentile(0.99):F2} ms, max {sample.Max:F2} ms");
            Console.WriteLine($"  managed allocation:      {sample.BytesPerFrame:F0} bytes per frame");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
