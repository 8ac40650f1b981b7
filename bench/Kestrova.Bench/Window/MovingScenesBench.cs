using Kestrova.Desktop.Hosting;
using Kestrova.Spades;

namespace Kestrova.Bench.Window;

/// <summary>
/// The table in the real window on each of the six moving scenes, the game waiting for the player's bid: frame
/// time (median and 99th percentile, frame-rate cap lifted) and managed allocation per frame, which should be none.
/// Needs a display (run under xvfb-run).
/// </summary>
public static class MovingScenesBench
{
    private const int DealFrames = 900;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 300;

    public static int Run(string[] args)
    {
        var folder = Directory.CreateTempSubdirectory("kestrova-bench-").FullName;
        try
        {
            var options = new HostOptions(folder, 1, new WindowSize(720, 1280), MainScene.Name, PlayMode.Team, null, null, null);
            using var host = DesktopHost.TryOpen(options);
            if (host is null) return 2;
            host.LiftFrameRateCap();
            // The deal plays out; the table then waits for the player's bid.
            for (var i = 0; i < DealFrames; i++) host.Frame();

            Console.WriteLine();
            Console.WriteLine("Window (720x1280, the table waiting for a bid, on each moving scene; goal: 0 bytes per frame)");
            // A picture table first, for comparison.
            for (var background = ThemeBackground.FirstScene - 1; background < ThemeBackground.FirstScene + ThemeBackground.SceneCount; background++)
            {
                CommonSetting.Instance.Background = background;
                SpadesNewGamePage.Instance?.RefreshTheme();
                for (var i = 0; i < WarmUpFrames; i++) host.Frame();
                var sample = FrameSample.Measure(() => host.Frame(), MeasuredFrames);
                Console.WriteLine($"  table {background}: median {sample.Percentile(0.5):F2} ms, p99 {sample.Percentile(0.99):F2} ms, " +
                                  $"{sample.BytesPerFrame:F0} bytes per frame");
            }
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
