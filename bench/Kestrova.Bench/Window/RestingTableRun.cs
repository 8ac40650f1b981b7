/*
 * Drives one game window from the menu to the bid panel and on to a moving table, measuring as it
 * goes. Run fixes the order: RunFor brings the window to a steady state, Idle measures it at rest,
 * and only at the end is the frame-rate cap lifted for DrawnFrames. Results go to standard output
 * both as text and through Figures.Report; WindowBench looks the latter up by name in the parent
 * process, so a renamed figure must change there too. Run returns 0, or 2 when no window opens,
 * which the parent takes as a failed part.
 */
using System.Diagnostics;
using Kestrova.Desktop.Hosting;
using Kestrova.Engine;
using Kestrova.Spades;

namespace Kestrova.Bench.Window;

/// <summary>
/// The game in a fresh window as a player leaves it waiting: CPU over half a minute on the menu, at the bid panel and
/// on a moving table, each with the frames drawn in it (the window resting as it does for a player, at the game's own
/// frame rate); then, with the frame-rate cap lifted, the CPU each drawn frame of the table costs; resident memory on
/// the menu and at the table.
/// </summary>
public static class RestingTableRun
{
    private static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);
    private const int MovingTable = ThemeBackground.FirstScene;

    public static int Run(WindowSize size, bool cold)
    {
        var folder = Directory.CreateTempSubdirectory("kestrova-bench-").FullName;
        // Set before the host opens, so that the game starts on an empty cache; as the path lies
        // in the temporary folder, the cache is deleted with it at the end.
        if (cold) Environment.SetEnvironmentVariable("XDG_CACHE_HOME", Path.Combine(folder, "cache"));
        try
        {
            var options = new HostOptions(folder, 1, size, SceneCatalog.Default, PlayMode.Solo, null, null, null);
            using var host = DesktopHost.TryOpen(options);
            if (host is null) return 2;
            host.Frame();
            // StartTime is local time, hence Now and not UtcNow. Counting from it takes in the
            // runtime's own start-up, before Run was reached.
            var firstMenuFrame = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.WriteLine($"The game ({size}), resting as a player's window rests, load {MachineLoad.Averages()} at the start:");
            Console.WriteLine($"  first menu frame {firstMenuFrame.TotalSeconds:F2} s after the process started");
            Figures.Report("first-frame", firstMenuFrame.TotalSeconds);

            // The art cache fills and the code warms on workers after the first frame; the player's rest starts after.
            RunFor(host, TimeSpan.FromSeconds(60), () => host.Art.CacheFilled);
            RunFor(host, Settle);
            Idle(host, "menu");
            var onMenu = Environment.WorkingSet;
            Console.WriteLine($"  resident on the menu {ResidentMemory.Describe(onMenu)}");
            Figures.Report("resident-menu", onMenu);

            var play = WindowBench.FindNamed(host.Runtime.Root, "PlaySolo") ?? throw new InvalidOperationException("The menu has no play button.");
            var at = play.LocalToWorld(play.LocalRect.Center);
            host.Runtime.Input.PointerDown(at);
            host.Runtime.Input.PointerUp(at);
            RunFor(host, TimeSpan.FromSeconds(60), () => SpadesNewGamePage.Instance?.bidPanel?.ActiveSelf == true);
            RunFor(host, Settle);
            Idle(host, "bid-panel");
            var atTable = Environment.WorkingSet;
            Console.WriteLine($"  resident at the table {ResidentMemory.Describe(atTable)}, of which");
            ResidentMemory.PrintBreakdown(host);
            Figures.Report("resident-table", atTable);

            ShowBackground(host, MovingTable);
            RunFor(host, Settle);
            Idle(host, "moving-table");
            // Back to background 0, so that the "table" figure below is taken there and the
            // "moving-table" figure after it on the moving one.
            ShowBackground(host, 0);

            // Has to follow the Idle calls, which measure the window at the game's own frame rate.
            host.LiftFrameRateCap();
            Console.WriteLine("  frame-rate cap lifted (the game's own requests for 60 frames a second are ignored from here on):");
            DrawnFrames(host, "table");
            ShowBackground(host, MovingTable);
            DrawnFrames(host, "moving-table");
            Console.WriteLine($"  load {MachineLoad.Averages()} at the end");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Idle(DesktopHost host, string name)
    {
        var frames = 0;
        var (cpu, wall) = ProcessCpu.Over(() =>
        {
            var clock = Stopwatch.StartNew();
            // Each rest is offered only what is left of IdleTime, so the last one is not asked to
            // run past the end.
            for (; clock.Elapsed < IdleTime; frames++) host.RestThenFrame((IdleTime - clock.Elapsed).TotalSeconds);
        });
        Console.WriteLine($"  {name,-13} at rest: {cpu * 100:F1} % of one core over {wall.TotalSeconds:F0} s, {frames / wall.TotalSeconds:F1} frames drawn a second (goal 3 % on the menu and the bid panel)");
        // The share is in cores, so 0.9 s of CPU over 30 s is 0.03 and is reported as 3.
        Figures.Report($"idle-{name}", cpu * 100);
        Figures.Report($"idle-fps-{name}", frames / wall.TotalSeconds);
    }

    private static void DrawnFrames(DesktopHost host, string name)
    {
        for (var i = 0; i < WindowBench.WarmUpFrames; i++) host.Frame();
        var (cpu, wall) = ProcessCpu.Over(() =>
        {
            for (var i = 0; i < WindowBench.MeasuredFrames; i++) host.Frame();
        });
        // Share times wall time gives CPU time: 1.5 cores over 3000 ms is 4500 ms, or 15 ms for
        // each of 300 frames that are 10 ms apart. The cost can exceed the spacing because the CPU
        // time covers all threads.
        var perFrame = cpu * wall.TotalMilliseconds / WindowBench.MeasuredFrames;
        Console.WriteLine($"    {name,-13} {perFrame:F1} ms of CPU per drawn frame, {wall.TotalMilliseconds / WindowBench.MeasuredFrames:F1} ms apart ({WindowBench.MeasuredFrames / wall.TotalSeconds:F0} frames a second)");
        Figures.Report($"cpu-per-frame-{name}", perFrame);
    }

    /// <summary>
    /// Waits up to ten seconds for the new background's pictures, so that loading them stays out of
    /// the measurement that follows.
    /// </summary>
    private static void ShowBackground(DesktopHost host, int background)
    {
        CommonSetting.Instance.Background = background;
        SpadesNewGamePage.Instance?.RefreshTheme();
        RunFor(host, TimeSpan.FromSeconds(10), () => !host.Art.IsWaitingForPictures);
    }

    /// <summary>
    /// Checks the condition before each frame, so none runs if it already holds; without a
    /// condition the loop lasts the full time. Rests are capped at 0.1 s to look at the condition
    /// again soon, and cut to 0.04 s when only that much is left. Success and timeout return alike.
    /// </summary>
    private static void RunFor(DesktopHost host, TimeSpan longest, Func<bool>? until = null)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < longest && until?.Invoke() != true) host.RestThenFrame(Math.Min(0.1, (longest - clock.Elapsed).TotalSeconds));
    }
}
