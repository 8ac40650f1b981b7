/*
 * Plays one automatic solo game in the Main scene and reports how many bytes its frames allocate.
 * Every step is measured on the calling thread and filed under the phase that PlayPhases.Now gave
 * just before it. The figures are printed once the loop ends.
 */
using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;
using Kestrova.Spades;

namespace Kestrova.Bench.Main;

/// <summary>
/// The Main scene's own logic step, headless: an autoplayed game at the display's frame rate, and the bytes each
/// frame allocates on the game's thread, by phase of the deal.
/// </summary>
public static class MainAllocationBench
{
    private const int FrameLimit = 400_000;
    private const int WarmUpFrames = 600;

    public static int Run(string[] args)
    {
        var seed = args is [var s, ..] && int.TryParse(s, out var n) ? n : 3;
        // The game keeps its settings in static state, so they are reset first and set before the
        // scene loads.
        HTGameData.Reset();
        CommonSetting.Reset();
        Config.teamMode = false;
        Config.autoPlay = true;
        var host = new TestHost(Platform.Headless(seed));
        GameScenes.Register(host.Runtime);
        host.Runtime.Scenes.Load(MainScene.Name);

        // One full-size buffer per measured phase, made before the loop, so filing a sample
        // allocates nothing.
        var samples = PlayPhases.Measured.ToDictionary(p => p, _ => new FrameSamples(FrameLimit));
        var frames = 0;
        for (; frames < FrameLimit && host.Runtime.FindBehaviour<GameComplete>() is null; frames++)
        {
            // Read before the step, so a frame that changes phase is charged to the phase it
            // started in.
            var phase = PlayPhases.Now();
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The first 600 frames, ten seconds at 60 a second, are left out as warm-up, and so
            // are frames in phase Other.
            if (frames >= WarmUpFrames && samples.TryGetValue(phase, out var bucket)) bucket.Add(bytes);
        }

        Console.WriteLine();
        Console.WriteLine($"Main scene, headless, seed {seed}: {frames} frames ({frames / 60.0 / 60:F1} min of play) to the game's end");
        foreach (var (phase, bucket) in samples)
            Console.WriteLine($"  {phase,-10} {bucket.Count,7} frames: bytes per frame median {bucket.Percentile(0.5):F0}, " +
                              $"p95 {bucket.Percentile(0.95):F0}, max {bucket.Max:F0}; {bucket.NonZeroShare:P0} of frames allocate (goal 0 B)");
        return 0;
    }
}
