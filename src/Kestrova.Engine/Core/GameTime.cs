namespace Kestrova.Engine;

/// <summary>The runtime's clock. Only the runtime advances it, one frame at a time.</summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the runtime started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the runtime started.</summary>
    public double RealTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>How fast scaled time runs; 0 freezes every scaled wait and tween.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Real seconds that <paramref name="scaledSeconds"/> of scaled time take at the current time scale.</summary>
    public double RealSecondsFor(double scaledSeconds) =>
        scaledSeconds <= 0 ? 0 : _timeScale > 0 ? scaledSeconds / _timeScale : double.PositiveInfinity;

    internal void Advance(float unscaledDelta)
    {
        if (!(unscaledDelta >= 0) || !float.IsFinite(unscaledDelta)) unscaledDelta = 0;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        RealTime += unscaledDelta;
        Time += DeltaTime;
    }
}
