namespace Kestrova.Engine;

/// <summary>
/// Plays named animations of a skeleton on numbered tracks, looped or once. It only keeps time; the host draws
/// the skeleton from <see cref="Skeleton"/>, the track's animation and its time.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    private const int TrackCount = 4;
    private const float AmbientLongestStep = 1f / 30;
    private readonly string?[] _animations = new string?[TrackCount];
    private readonly bool[] _loops = new bool[TrackCount];
    private readonly float[] _times = new float[TrackCount];
    private readonly float[] _durations = new float[TrackCount];
    private readonly bool[] _done = new bool[TrackCount];

    public string Skeleton { get; set; } = "";
    public float TimeScale { get; set; } = 1f;

    /// <summary>Keeps playing while the game's time is frozen, as a moving backdrop should.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>
    /// A loop in the background of a waiting screen (an avatar breathing): it asks for no frames of its own, and the
    /// frame after a rest moves it by one ordinary frame at most, so it pauses while the screen rests instead of jumping.
    /// </summary>
    public bool Ambient { get; set; }

    /// <summary>
    /// A moving backdrop looks smooth at a modest rate: while nothing else moves it asks for a frame this many times a
    /// second instead of every frame (0: every frame). Its time stays exact however the frames fall.
    /// </summary>
    public float FramesPerSecond { get; set; }

    /// <summary>Raised when a once-only animation reaches its end: (track, animation).</summary>
    public event Action<int, string>? Completed;

    public void Play(int track, string animation, bool loop)
    {
        if ((uint)track >= TrackCount) throw new ArgumentOutOfRangeException(nameof(track));
        _animations[track] = animation;
        _loops[track] = loop;
        _times[track] = 0;
        _done[track] = false;
        _durations[track] = Runtime.Platform.Skeletons.Duration(Skeleton, animation) ?? 1f;
    }

    public void Clear(int track) => _animations[track] = null;

    public string? AnimationOn(int track) => _animations[track];

    public bool IsLooping(int track) => _loops[track];

    /// <summary>A once-only animation that reached its end keeps showing its last pose.</summary>
    public bool IsComplete(int track) => _done[track];

    /// <summary>Seconds into the current pass of the track's animation.</summary>
    public float TimeOn(int track) => _times[track];

    // A playing track moves every frame, or at its own rate; finished and ambient ones ask for none.
    protected override double UpdateDue
    {
        get
        {
            for (var t = 0; t < TrackCount; t++)
                if (_animations[t] is not null && !_done[t] && !Ambient) return FramesPerSecond > 0 ? 1 / FramesPerSecond : 0;
            return double.PositiveInfinity;
        }
    }

    protected override void Update()
    {
        for (var t = 0; t < TrackCount; t++)
        {
            if (_animations[t] is not { } name || _done[t]) continue;
            var duration = _durations[t];
            var delta = UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
            if (Ambient) delta = MathF.Min(delta, AmbientLongestStep);
            var time = _times[t] + delta * TimeScale;
            if (time < duration)
            {
                _times[t] = time;
                continue;
            }
            if (_loops[t])
            {
                _times[t] = duration > 0 ? time % duration : 0;
                continue;
            }
            _times[t] = duration;
            _done[t] = true;
            Completed?.Invoke(t, name);
        }
    }
}
