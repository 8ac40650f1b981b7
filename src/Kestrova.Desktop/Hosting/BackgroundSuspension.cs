using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// A minimised window is the desktop's background: the game hears that it goes to the background and is not
/// stepped at all, as a phone suspends an app. Restored, it hears that it is back and goes on by one ordinary
/// frame, however long it was away, so no wait, tween or game clock jumps ahead.
/// </summary>
public sealed class BackgroundSuspension
{
    /// <summary>A frame longer than this (a stall, a dragged window) is not allowed to jump animations ahead.</summary>
    public const float LongestFrame = 0.1f;

    /// <summary>The most the first frame after a restore may step: one frame at the window's rate.</summary>
    public const float FirstFrameBack = 1f / 60;

    private readonly GameRuntime _runtime;
    private readonly ILog _log;
    private bool _justRestored;

    public BackgroundSuspension(GameRuntime runtime, ILog log)
    {
        _runtime = runtime;
        _log = log;
    }

    public bool IsSuspended { get; private set; }

    /// <summary>
    /// How far to step the game in this display frame of <paramref name="frameTime"/> seconds; null while minimised.
    /// The <paramref name="rested"/> seconds of it in which the host slept because nothing was due count in full: nothing
    /// would have moved in them, and the clock and the waits must not fall behind.
    /// </summary>
    public float? StepFor(bool minimised, float frameTime, float rested = 0)
    {
        if (minimised != IsSuspended) Follow(minimised);
        if (IsSuspended) return null;
        var longest = _justRestored ? FirstFrameBack : LongestFrame;
        if (_justRestored) rested = 0;
        _justRestored = false;
        rested = Math.Clamp(rested, 0, frameTime);
        return MathF.Min(frameTime - rested, longest) + rested;
    }

    private void Follow(bool minimised)
    {
        IsSuspended = minimised;
        _justRestored = !minimised;
        _log.Info(minimised ? "Window minimised: the game goes to the background." : "Window restored: the game is back.");
        if (minimised) _runtime.Pause();
        else _runtime.Resume();
    }
}
