namespace Kestrova.Engine;

/// <summary>
/// What a routine can yield besides <c>null</c> (the next frame), another routine's <see cref="Routine"/> handle
/// (until it ends) and a nested <see cref="System.Collections.IEnumerator"/> (run in place). A wait holds no
/// state of its own, so one instance can be yielded again and again.
/// </summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Scaled seconds: frozen while the time scale is 0.</summary>
    public static WaitSeconds Seconds(double seconds) => new(seconds, realTime: false);

    /// <summary>Real seconds: runs on whatever the time scale.</summary>
    public static WaitSeconds RealSeconds(double seconds) => new(seconds, realTime: true);

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    /// <summary>After every update, tween and routine of this frame, before destroyed nodes go.</summary>
    public static readonly WaitEndOfFrame EndOfFrame = new();
}

public sealed class WaitSeconds : Wait
{
    internal WaitSeconds(double seconds, bool realTime)
    {
        Duration = double.IsFinite(seconds) && seconds > 0 ? seconds : 0;
        RealTime = realTime;
    }

    public double Duration { get; }
    public bool RealTime { get; }
}

public sealed class WaitUntil : Wait
{
    internal WaitUntil(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}

public sealed class WaitEndOfFrame : Wait
{
    internal WaitEndOfFrame() { }
}
