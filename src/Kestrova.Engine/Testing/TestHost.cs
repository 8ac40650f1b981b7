using System.Numerics;
using Kestrova.Engine.Ports;

namespace Kestrova.Engine.Testing;

/// <summary>
/// A runtime on headless ports, stepped at a fixed delta. Every wait it offers has a frame limit, so a test that
/// waits for something that never comes fails with a message instead of hanging.
/// </summary>
public sealed class TestHost
{
    public const int DefaultFrameLimit = 60 * 60 * 30;

    public TestHost(int seed = 1, float frameDelta = 1f / 60f) : this(Platform.Headless(seed), frameDelta) { }

    public TestHost(Platform platform, float frameDelta = 1f / 60f)
    {
        if (!(frameDelta > 0)) throw new ArgumentOutOfRangeException(nameof(frameDelta));
        Platform = platform;
        FrameDelta = frameDelta;
        Runtime = new GameRuntime(platform) { ThrowOnError = true };
    }

    public Platform Platform { get; }
    public GameRuntime Runtime { get; }
    public float FrameDelta { get; }

    /// <summary>The longest gap one step of <see cref="SkipsIdleFrames"/> covers when only input would wake the game.</summary>
    public const double LongestRest = 60;

    /// <summary>
    /// Steps over the frames in which the runtime has nothing to do with one step of the whole gap (in whole frames),
    /// as the window does while it rests.
    /// </summary>
    public bool SkipsIdleFrames { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(NextDelta(LongestRest));
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(double seconds)
    {
        var end = Runtime.Time.RealTime + seconds - 1e-9;
        while (Runtime.Time.RealTime < end) Runtime.Step(NextDelta(end - Runtime.Time.RealTime));
    }

    private float NextDelta(double longest)
    {
        if (!SkipsIdleFrames) return FrameDelta;
        var gap = Math.Min(Runtime.SecondsUntilDue(), longest);
        return (float)(Math.Max(1, Math.Ceiling(gap / FrameDelta - 1e-6)) * FrameDelta);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="frameLimit"/> frames.</summary>
    public int RunUntil(Func<bool> condition, int frameLimit = DefaultFrameLimit, string? what = null)
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames >= frameLimit)
                throw new TimeoutException($"Still waiting for {what ?? "the condition"} after {frameLimit} frames ({frameLimit * FrameDelta:0.#} s).");
            Step();
        }
        return Runtime.Time.FrameCount;
    }

    /// <summary>
    /// Presses and releases on the centre of <paramref name="node"/> within one frame, through the real hit test.
    /// Fails when something else would take the tap.
    /// </summary>
    public void Tap(Node node)
    {
        var point = Centre(node);
        var hit = Runtime.Input.HitTest(point);
        if (!IsWithin(hit, node))
            throw new InvalidOperationException($"A tap on {Path(node)} would reach {(hit is null ? "nothing" : Path(hit))}.");
        TapAt(point);
    }

    public void TapAt(Vector2 canvasPoint)
    {
        Runtime.Input.PointerDown(canvasPoint);
        Runtime.Input.PointerUp(canvasPoint);
        Step();
    }

    public void Press(Key key)
    {
        Runtime.Input.KeyDown(key);
        Step();
    }

    public void Pause() => Runtime.Pause();
    public void Resume() => Runtime.Resume();
    public void Quit() => Runtime.Quit();

    public static Vector2 Centre(Node node) => node.LocalToWorld(node.LocalRect.Center);

    private static bool IsWithin(Node? hit, Node node)
    {
        for (var n = hit; n is not null; n = n.Parent)
            if (n == node) return true;
        return false;
    }

    private static string Path(Node node) => node.Parent is null ? node.Name : $"{Path(node.Parent)}/{node.Name}";
}
