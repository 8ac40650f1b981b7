/*
 * Plays one automatic game in a real window and reports what its stages cost. Run times the first
 * menu frame, samples the menu, clicks play, times the table's appearance, then samples frame by
 * frame until a GameComplete turns up or FrameLimit is reached. From the click on, frames go
 * through the local function Step, which also feeds FirstDeal, so that it sees the phase changes
 * it counts deals by. Printing waits until the sampling is over, and a few results also go through
 * Figures.Report to the parent process, where WindowBench reads them by name.
 */
using System.Diagnostics;
using Kestrova.Bench.Main;
using Kestrova.Desktop.Hosting;
using Kestrova.Engine;
using Kestrova.Spades;
using Kestrova.Spades.Rules;

namespace Kestrova.Bench.Window;

/// <summary>
/// The real window in a fresh process, as a player meets it: start to the first menu frame, a click on "play" to the
/// first table frame, then a whole autoplayed game against Expert seats with the frame-rate cap lifted — the longest
/// frame of the first bidding, the forced collections, peak resident memory, bytes allocated per frame on the
/// window's thread, the frame's time there and the driver's flush.
/// </summary>
public static class WholeGameRun
{
    private const int MenuFrames = 90;
    /// <summary>
    /// Frames at the start of the game loop that are played but not sampled: a game of 5000 frames
    /// gives 4880 samples.
    /// </summary>
    private const int SettleFrames = 120;
    /// <summary>
    /// Bounds a game that does not finish, and is also the size handed to the sample sets of the
    /// game loop.
    /// </summary>
    private const int FrameLimit = 60_000;
    private const float GameSpeed = 4;

    public static int Run(WindowSize size, bool cold)
    {
        var folder = Directory.CreateTempSubdirectory("kestrova-bench-").FullName;
        if (cold) Environment.SetEnvironmentVariable("XDG_CACHE_HOME", Path.Combine(folder, "cache"));
        try
        {
            var options = new HostOptions(folder, 1, size, SceneCatalog.Default, PlayMode.Solo, null, null, null) { AutoPlay = true };
            using var host = DesktopHost.TryOpen(options);
            if (host is null) return 2;
            // The cache starts filling after the first frame.
            var cachedAtStart = Directory.Exists(host.Art.CacheFolder) ? Directory.EnumerateFiles(host.Art.CacheFolder, "*.px").Count() : 0;
            host.Frame();
            var firstMenuFrame = DateTime.Now - Process.GetCurrentProcess().StartTime;
            // The peak only ever rises, so a stage's value must be read as that stage ends; a
            // later reading would take in what came after.
            var peakAtFirstFrame = ResidentMemory.Peak();

            // Lifted before the first samples are taken, and left so for the rest of the run.
            host.LiftFrameRateCap();
            var menu = new FrameSamples(MenuFrames);
            for (var i = 0; i < MenuFrames; i++)
            {
                host.Frame();
                menu.Add(Total(host.LastFrameCost));
            }

            var peakOnMenu = ResidentMemory.Peak();
            // Chosen after the menu samples, which it would otherwise disturb, and before the
            // click that starts the game.
            PlayerSwitches.ChooseStrength(host.Runtime, ComputerStrength.Expert);
            var firstDeal = new FirstDeal();
            // Reads the phase on both sides of the frame: FirstDeal charges the frame to the phase
            // it began in, and spots a new bidding by the phase it ended in. A frame run past Step
            // from here on would be missing from the first deal's figures.
            void Step()
            {
                var before = PlayPhases.Now();
                host.Frame();
                firstDeal.Frame(before, PlayPhases.Now(), host.LastFrameCost, host.Art.ForcedCollections);
            }
            var play = WindowBench.FindNamed(host.Runtime.Root, "PlaySolo")
                ?? throw new InvalidOperationException("The menu has no play button.");
            var at = play.LocalToWorld(play.LocalRect.Center);
            // A baseline for this thread alone, so methods compiled on workers are left out. The
            // differences taken below cover everything this thread compiles from the click to the
            // first table frame.
            var jitBefore = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true), System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true));
            // One clock serves both waits below, so they share a single limit of 30 s, and both
            // table times count from the click.
            var clicked = Stopwatch.StartNew();
            host.Runtime.Input.PointerDown(at);
            host.Runtime.Input.PointerUp(at);
            while (SpadesNewGamePage.Instance is null && clicked.Elapsed < TimeSpan.FromSeconds(30)) Step();
            var firstTableFrame = clicked.Elapsed;
            // Kept now because the next Step overwrites LastFrameCost; the loop has just stopped
            // on the frame in which the page appeared.
            var tableFrameCost = host.LastFrameCost;
            var tableJit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jitBefore.Item1;
            var tableJitMethods = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jitBefore.Item2;
            while (host.Art.Resources.MissedThisFrame > 0 && clicked.Elapsed < TimeSpan.FromSeconds(30)) Step();
            var completeTableFrame = clicked.Elapsed;
            var peakAtTable = ResidentMemory.Peak();

            // Sped up only now, so that the table's opening is timed at the speed the host started
            // with.
            host.TimeScale = GameSpeed;
            var bytes = new FrameSamples(FrameLimit);
            var work = new FrameSamples(FrameLimit);
            var flush = new FrameSamples(FrameLimit);
            var byPhase = PlayPhases.Measured.ToDictionary(p => p, _ => new FrameSamples(FrameLimit));
            var frames = 0;
            for (; frames < FrameLimit && host.Runtime.FindBehaviour<GameComplete>() is null; frames++)
            {
                // Read before the frame, so that its bytes go to the phase it started in, even if
                // the frame itself moves the game on.
                var phase = PlayPhases.Now();
                // Brackets Step alone, which keeps the search for GameComplete and the storing of
                // samples out of the count. The counter is this thread's own, so what workers
                // allocate does not show.
                var before = GC.GetAllocatedBytesForCurrentThread();
                Step();
                var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                if (frames < SettleFrames) continue;
                bytes.Add(allocated);
                work.Add(host.LastFrameCost.Work.TotalMilliseconds);
                flush.Add(host.LastFrameCost.Flush.TotalMilliseconds);
                // Phases outside PlayPhases.Measured have no bucket; their frames count in the
                // overall figures only.
                if (byPhase.TryGetValue(phase, out var bucket)) bucket.Add(allocated);
            }
            // Taken before the report is built, so that its own strings and lists cannot raise the
            // value.
            var peak = Process.GetCurrentProcess().PeakWorkingSet64;

            Console.WriteLine($"The game ({size}), an autoplayed solo game from the menu, frame-rate cap lifted, {cachedAtStart} of {host.Art.PictureCount} pictures in the art cache at the start, {Environment.ProcessorCount} cores");
            Console.WriteLine($"  first menu frame:        {firstMenuFrame.TotalSeconds:F2} s after the process started (goal 0.5 s); menu frames median {menu.Percentile(0.5):F2} ms, max {menu.Max:F2} ms");
            Console.WriteLine($"  first table frame:       {firstTableFrame.TotalSeconds:F2} s after the click on play (goal 0.5 s), itself {Total(tableFrameCost):F1} ms (building and drawing {tableFrameCost.Work.TotalMilliseconds:F1} ms, of which compiling {tableJitMethods} methods {tableJit.TotalMilliseconds:F1} ms; the driver {tableFrameCost.Flush.TotalMilliseconds:F1} ms); every picture on it by {completeTableFrame.TotalSeconds:F2} s");
            Console.WriteLine($"  pictures:                {host.Art.PictureCount} known, {host.Art.Resources.LoadedCount} on the GPU at the end, longest upload {host.Art.LongestUpload.TotalMilliseconds:F2} ms (goal 4 ms), ready before the first frame {host.ArtTime.TotalMilliseconds:F0} ms");
            Console.WriteLine($"  game:                    {frames} frames at {GameSpeed}x speed, the computer seats Expert, {host.DrawnEntries} nodes on the last");
            Console.WriteLine($"  first Expert bidding:    longest frame {firstDeal.LongestBiddingFrame:F1} ms, the game's own work in a frame at most {firstDeal.LongestBiddingWork:F1} ms (goal 20 ms; the rest is the driver's rasterising)");
            // Both numbers print as blanks if the second deal's bidding never started, because
            // CollectionsByItsEnd is then null.
            Console.WriteLine($"  forced collections:      {firstDeal.CollectionsByItsEnd} in the first deal, {host.Art.ForcedCollections - firstDeal.CollectionsByItsEnd} after it (goal 0 after the first deal)");
            Console.WriteLine($"  peak resident memory:    {peak / (1024.0 * 1024):F0} MiB (goal 200 MB); the peak so far at the first frame {ResidentMemory.Describe(peakAtFirstFrame)}, on the menu {ResidentMemory.Describe(peakOnMenu)}, at the table {ResidentMemory.Describe(peakAtTable)}");
            Console.WriteLine($"  resident at the end:     {ResidentMemory.Describe(Environment.WorkingSet)}, of which");
            ResidentMemory.PrintBreakdown(host);
            Console.WriteLine($"  bytes per frame:         median {bytes.Percentile(0.5):F0}, p99 {bytes.Percentile(0.99):F0}, max {bytes.Max:F0}; {bytes.NonZeroShare:P0} of frames allocate (goal 0 B)");
            foreach (var (phase, bucket) in byPhase)
                Console.WriteLine($"    {phase,-10} {bucket.Count,6} frames: median {bucket.Percentile(0.5):F0} B, max {bucket.Max:F0} B");
            Console.WriteLine($"  main-thread frame:       median {work.Percentile(0.5):F2} ms, p99 {work.Percentile(0.99):F2} ms (goal 2 ms)");
            Console.WriteLine($"  rasteriser (EndDrawing): median {flush.Percentile(0.5):F2} ms, p99 {flush.Percentile(0.99):F2} ms");
            Figures.Report("peak", peak);
            Figures.Report("first-bidding-frame", firstDeal.LongestBiddingFrame);
            Figures.Report("first-bidding-work", firstDeal.LongestBiddingWork);
            // The subtraction binds tighter than ??, so 7 collections in all with 5 by the second
            // bidding give 2, while a game without a second deal gives -1, which cannot be
            // mistaken for the goal of 0.
            Figures.Report("forced-collections-after-first-deal", host.Art.ForcedCollections - firstDeal.CollectionsByItsEnd ?? -1);
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Work and flush together make up the frame as FirstDeal also counts it; the game loop keeps
    /// the two apart, since only the work has a goal there.
    /// </summary>
    private static double Total(FrameCost cost) => (cost.Work + cost.Flush).TotalMilliseconds;
}
