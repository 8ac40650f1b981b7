using System.Globalization;
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades;

/// <summary>
/// A clock that does not trust the device when a time server answers, and the once-a-start reset of the daily
/// and weekly best scores. One per runtime: a second one removes itself.
/// </summary>
public sealed class TimeManager : Behaviour
{
    public static readonly TimeSpan DefaultSyncLimit = TimeSpan.FromSeconds(10);

    /// <summary>A count of seconds has a dozen digits; an answer longer than this is not from a time server.</summary>
    public const int MaxAnswerBytes = 64;

    // A working server answers about now. A later answer is not from one, and rejecting it leaves the clock
    // centuries to run on and room to take off a time-zone offset without leaving the range of a date.
    private static readonly DateTime LatestServerTime = new(3000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly long MaxUnixSeconds = (LatestServerTime - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    // No time zone lies further from UTC than this.
    private static readonly TimeSpan MaxUtcOffset = TimeSpan.FromHours(14);

    public static TimeManager? Init => GameSession.Current.Single<TimeManager>();

    /// <summary>The server's time when it arrived; the device's local time until then.</summary>
    public DateTime NetTimeNow { get; private set; }

    /// <summary>Real seconds since the runtime started, when the server's time arrived.</summary>
    public double baseRealTime { get; private set; }

    /// <summary>The server's time is valid.</summary>
    public bool Sync { get; private set; }

    public bool startSync { get; private set; }

    /// <summary>The attempt has ended: answered, failed or out of time.</summary>
    public bool SyncComplete { get; private set; }

    public double syncWaitTime { get; private set; }

    /// <summary>How long to wait for the server; set before the first frame.</summary>
    public TimeSpan SyncLimit { get; set; } = DefaultSyncLimit;

    private ILog Log => Runtime.Platform.Log;

    protected override void Awake()
    {
        NetTimeNow = Runtime.Platform.Clock.Now;
        if (!GameSession.Of(Runtime).ClaimFirst(this))
        {
            Enabled = false;
            Node.Destroy();
            return;
        }
    }

    protected override void Start()
    {
        StartTimeSync();
        // Runs on the device clock: the server cannot have answered yet.
        CheckNewDay();
    }

    // The end of the wait for the time server.
    protected override double UpdateDue => startSync && !SyncComplete ? Math.Max(0, SyncLimit.TotalSeconds - syncWaitTime) : double.PositiveInfinity;

    protected override void Update()
    {
        if (!startSync || SyncComplete) return;
        syncWaitTime += Time.UnscaledDeltaTime;
        if (syncWaitTime < SyncLimit.TotalSeconds) return;
        SyncComplete = true;
        Log.Warning($"No time from the server after {SyncLimit.TotalSeconds:0.###} s; the device clock is used");
    }

    protected override void OnDestroy()
    {
        GameSession.Of(Runtime).Release(this);
    }

    public void StartTimeSync()
    {
        syncWaitTime = 0;
        startSync = true;
        Sync = false;
        SyncComplete = false;
        var url = GameSettings.Current.TimeServerUrl;
        if (string.IsNullOrWhiteSpace(url))
        {
            SyncComplete = true;
            return;
        }
        Runtime.Platform.Http.Get(url, SyncLimit, MaxAnswerBytes, OnAnswer);
    }

    /// <summary>The server's time moved on by the real time since it arrived, else the device's local time.</summary>
    public DateTime Now() =>
        Sync ? NetTimeNow.AddSeconds(Runtime.Time.RealTime - baseRealTime) : Runtime.Platform.Clock.Now;

    /// <summary><see cref="Now"/> less the stored offset; the device's UTC time when the stored offset is no time zone's.</summary>
    public DateTime UtcNow()
    {
        var offset = CommonSetting.Instance.BaseUtcOffset;
        if (offset < -MaxUtcOffset.Ticks || offset > MaxUtcOffset.Ticks) return Runtime.Platform.Clock.UtcNow;
        return Now() - TimeSpan.FromTicks(offset);
    }

    /// <summary>
    /// Clears the daily bests 24 hours after their last reset and the weekly bests 7 days after theirs. A reset stamped
    /// more than its period ahead (a damaged record, a clock once set far forward) is due too, or it would never come.
    /// </summary>
    public void CheckNewDay()
    {
        var data = HTGameData.Instance;
        var now = Now();
        if (IsDue(now - data.OpenDateTime, TimeSpan.FromDays(1)))
        {
            data.OpenDateTime = now;
            data.bestScore_2m_daily = data.bestScore_4m_daily = data.bestScore_2round_daily = 0;
            data.win_rating_times = 0;
        }
        if (IsDue(now - data.OpenDateTimeWeek, TimeSpan.FromDays(7)))
        {
            data.OpenDateTimeWeek = now;
            data.bestScore_2m_week = data.bestScore_4m_week = data.bestScore_2round_week = 0;
        }
    }

    private static bool IsDue(TimeSpan sinceReset, TimeSpan period) => sinceReset >= period || sinceReset <= -period;

    private void OnAnswer(HttpResult result)
    {
        SyncComplete = true;
        if (result.IsError)
        {
            Log.Warning($"No time from the server ({OutsideText.Shown(result.Error)}); the device clock is used");
            return;
        }
        if (!long.TryParse(result.Body.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var seconds))
        {
            Log.Warning($"The time server answered '{OutsideText.Shown(result.Body, MaxAnswerBytes)}', not a count of seconds; the device clock is used");
            return;
        }
        if (seconds > MaxUnixSeconds)
        {
            Log.Warning($"The time server answered {seconds} s, later than {LatestServerTime:yyyy-MM-dd}; the device clock is used");
            return;
        }
        baseRealTime = Runtime.Time.RealTime;
        NetTimeNow = DateTime.UnixEpoch.AddSeconds(seconds);
        Sync = true;
    }
}
