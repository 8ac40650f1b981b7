/*
 * Runs one TimeManager on a test host and checks which clock it ends up serving: the server's
 * seconds when the answer parses, the device clock otherwise. Open installs the settings, builds
 * the host and attaches the component; the test then steps frames and reads the outcome. With
 * LoopbackTimeServer real time must pass between frames, so those tests wait in StepUntil, while
 * the ones with ScriptedHttp only need frames. Settings and records are reached through static
 * members, so Dispose puts them back for the next test.
 */
using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Shell;

/// <summary>The game clock against a real HTTP server on loopback, and the daily and weekly resets.</summary>
public sealed class TimeManagerTests : IDisposable
{
    /// <summary>
    /// Stands still unless a test advances it, so times taken from the device clock can be compared
    /// for equality, not just closeness.
    /// </summary>
    private static readonly DateTime DeviceNow = new(2026, 12, 23, 9, 0, 0, DateTimeKind.Local);
    // Long enough that only the server decides when an answering test ends.
    private static readonly TimeSpan Patient = TimeSpan.FromMinutes(10);

    private readonly ManualClock _clock = new() { Now = DeviceNow };
    private readonly MemoryLog _log = new();
    private readonly HttpClientHttp _http = new();

    public void Dispose()
    {
        _http.Dispose();
        GameSettings.Use(new GameSettings());
        HTGameData.Reset();
        CommonSetting.Reset();
    }

    /// <summary>A runtime whose frames are a quarter second, so real-time sums come out exact.</summary>
    private (TestHost Host, TimeManager Time) Open(string url, TimeSpan limit, IHttp? http = null)
    {
        // In place before the component is added, so the address is there whenever TimeManager
        // comes to read it.
        GameSettings.Use(new GameSettings { TimeServerUrl = url });
        var host = new TestHost(TestPlatform.With(http: http ?? _http, clock: _clock, log: _log), frameDelta: 0.25f);
        Records.Use(host.Platform);
        var time = new Node(host.Runtime, "Time").AddComponent<TimeManager>();
        // Set once the component exists but before any frame has run. Open therefore never steps
        // the host; the caller does.
        time.SyncLimit = limit;
        return (host, time);
    }

    /// <summary>The answer comes on a worker thread in real time, so real time passes between frames.</summary>
    private static void StepUntil(TestHost host, Func<bool> done, string what)
    {
        // At least 2000 * 5 ms = 10 s of real time, but only 2000 * 0.25 s = 500 s of frame time.
        // That stays below the 600 s of Patient, so the sync limit cannot end an answering test
        // first.
        for (var i = 0; i < 2000 && !done(); i++)
        {
            Thread.Sleep(5);
            host.Step();
        }
        // Asks once more, so a condition met by the very last step still counts.
        Assert.True(done(), $"still waiting for {what}");
    }

    /// <summary>
    /// Body, status and the expected server time, where null means the device clock must stay. The
    /// upper bound is the start of the year 3000: 32503680000 is taken and one second more is
    /// refused, although 253402300799, the last second of 9999, would still fit a DateTime. The row
    /// of ones is a single byte over the size limit, and the last row has a good body under a
    /// failing status.
    /// </summary>
    public static TheoryData<string, int, string?> Answers => new()
    {
        { "1735689600", 200, "2025-01-01T00:00:00" },
        { "1735689600\r\n", 200, "2025-01-01T00:00:00" },
        { "0", 200, "1970-01-01T00:00:00" },
        { "12abc", 200, null },
        { "", 200, null },
        { "1.5", 200, null },
        { "-5", 200, null },
        { "<html>1735689600</html>", 200, null },
        { "99999999999999", 200, null },
        { "32503680000", 200, "3000-01-01T00:00:00" },
        { "32503680001", 200, null },
        { "253402300799", 200, null },
        { "253402300800", 200, null },
        { new string('1', TimeManager.MaxAnswerBytes + 1), 200, null },
        { "1735689600", 503, null },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Only_a_decimal_count_of_seconds_sets_the_clock(string body, int status, string? serverTime)
    {
        using var server = new LoopbackTimeServer(body, status);
        var (host, time) = Open(server.Url, Patient);

        StepUntil(host, () => time.SyncComplete, "the answer");
        // Read before the next four frames, which add 4 * 0.25 s = 1 s. NetTimeNow stays at the
        // moment of the answer while Now moves on with the frames, hence the AddSeconds(1) below.
        var answeredAt = time.Now();
        host.Step(4);

        if (serverTime is null)
        {
            Assert.False(time.Sync);
            Assert.Equal(DeviceNow, time.Now());
            Assert.True(_log.Has(LogLevel.Warning, "device clock"));
        }
        else
        {
            Assert.True(time.Sync);
            // The parsed value has no time zone kind. DateTime equality compares ticks alone, so
            // the kind plays no part here.
            Assert.Equal(DateTime.Parse(serverTime), time.NetTimeNow);
            Assert.Equal(time.NetTimeNow, answeredAt);
            Assert.Equal(time.NetTimeNow.AddSeconds(1), time.Now());
        }
    }

    /// <summary>
    /// The body holds real control characters, while the expected text is a verbatim string, so its
    /// backslashes are literal characters that must appear in the log.
    /// </summary>
    [Theory]
    [InlineData("12\u001b[2J\u001b[31mred", @"'12\u001b[2J\u001b[31mred'")]
    [InlineData("1\n[error] a forged line", @"'1\n[error] a forged line'")]
    [InlineData("\u0000\u0007\r", @"'\u0000\u0007\r'")]
    public void Control_characters_in_an_answer_reach_the_log_escaped(string body, string logged)
    {
        using var server = new LoopbackTimeServer(body, 200);
        var (host, time) = Open(server.Url, Patient);

        StepUntil(host, () => time.SyncComplete, "the answer");

        var line = Assert.Single(_log.Lines, l => l.Message.StartsWith("The time server answered", StringComparison.Ordinal));
        Assert.Contains(logged, line.Message);
        // Covers the whole message, line breaks included, so an answer cannot start a log line of
        // its own.
        Assert.DoesNotContain(line.Message, char.IsControl);
    }

    [Fact]
    public void An_answer_slower_than_the_limit_leaves_the_device_clock()
    {
        // The server keeps the answer back until Release, so nothing can arrive within the limit.
        using var server = new LoopbackTimeServer("1735689600", hold: true);
        var (host, time) = Open(server.Url, TimeSpan.FromSeconds(0.5));

        // Two frames of 0.25 s reach the 0.5 s limit exactly. The wait is measured in frame time,
        // so it ends here however little real time has passed.
        host.Step(2);
        Assert.True(time.SyncComplete);
        Assert.False(time.Sync);

        // The request itself carries the limit too: the client gives up rather than wait on.
        StepUntil(host, () => _log.Has(LogLevel.Warning, "timed out"), "the request to give up");
        // Sent only after the client has given up; the four frames give a late answer the chance
        // to change the clock, which it must not do.
        server.Release();
        host.Step(4);

        Assert.False(time.Sync);
        Assert.Equal(DeviceNow, time.Now());
    }

    [Fact]
    public void Without_a_time_server_no_request_is_sent_and_the_device_clock_counts()
    {
        var scripted = new ScriptedHttp();
        var (host, time) = Open("", TimeManager.DefaultSyncLimit, scripted);
        CommonSetting.Instance.BaseUtcOffset = TimeSpan.FromHours(2).Ticks;

        host.Step();
        _clock.Advance(TimeSpan.FromMinutes(3));

        Assert.Empty(scripted.Requests);
        Assert.True(time.SyncComplete);
        Assert.False(time.Sync);
        Assert.Equal(DeviceNow.AddMinutes(3), time.Now());
        // The stored offset is subtracted from local time: 09:03 less two hours is 07:03.
        Assert.Equal(DeviceNow.AddMinutes(3).AddHours(-2), time.UtcNow());
    }

    /// <summary>
    /// Stored ticks and the hours by which UTC then differs from DeviceNow; null means the device's
    /// own UTC time. An offset of +14 h gives -14, both ends are included, and one tick beyond
    /// either is refused. long.MinValue has no positive counterpart, so a range check that negates
    /// it would overflow.
    /// </summary>
    public static TheoryData<long, int?> Offsets => new()
    {
        { 0, 0 },
        { TimeSpan.FromHours(14).Ticks, -14 },
        { TimeSpan.FromHours(-14).Ticks, 14 },
        { TimeSpan.FromHours(14).Ticks + 1, null },
        { TimeSpan.FromHours(-14).Ticks - 1, null },
        { long.MaxValue, null },
        { long.MinValue, null },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void A_stored_offset_no_time_zone_has_gives_the_device_utc_time(long offset, int? hoursFromNow)
    {
        // An offset other than zero, so that falling back to the device's UTC time gives a
        // different result from a stored offset of 0.
        _clock.UtcOffset = TimeSpan.FromHours(1);
        _clock.Now = DeviceNow;
        var (host, time) = Open("", TimeManager.DefaultSyncLimit, new ScriptedHttp());
        CommonSetting.Instance.BaseUtcOffset = offset;

        host.Step();

        Assert.Equal(hoursFromNow is { } hours ? DeviceNow.AddHours(hours) : _clock.UtcNow, time.UtcNow());
    }

    [Fact]
    public void The_request_asks_for_a_small_answer_within_the_limit()
    {
        var scripted = new ScriptedHttp();
        var (host, _) = Open("http://time.test/now", TimeManager.DefaultSyncLimit, scripted);

        host.Step();

        // The literal 10 seconds pins DefaultSyncLimit, and the one-element list shows that a
        // single request went out.
        Assert.Equal([new HttpRequestRecord("http://time.test/now", TimeSpan.FromSeconds(10), TimeManager.MaxAnswerBytes)], scripted.Requests);
    }

    /// <summary>
    /// Negative hours put the last reset in the future. Distance counts in both directions: one
    /// hour ahead is left alone, 24 hours ahead resets the daily scores, and 167 hours ahead is
    /// still one short of the weekly reset.
    /// </summary>
    [Theory]
    [InlineData(23, 167, false, false)]
    [InlineData(24, 168, true, true)]
    [InlineData(23, 168, false, true)]
    [InlineData(24, 24 * 7 - 1, true, false)]
    [InlineData(-1, -1, false, false)]
    [InlineData(-24, -24 * 7 + 1, true, false)]
    [InlineData(-24 * 365 * 900, -24 * 365 * 900, true, true)]
    public void Best_scores_reset_24_hours_and_7_days_after_their_last_reset(int hoursSinceDaily, int hoursSinceWeekly, bool daily, bool weekly)
    {
        var (host, time) = Open("", TimeManager.DefaultSyncLimit, new ScriptedHttp());
        var data = HTGameData.Instance;
        var dailyReset = DeviceNow.AddHours(-hoursSinceDaily);
        var weeklyReset = DeviceNow.AddHours(-hoursSinceWeekly);
        data.OpenDateTime = dailyReset;
        data.OpenDateTimeWeek = weeklyReset;
        // The groups start at 5, 7 and 9, so a reset that reaches into another group shows up.
        // win_rating_times goes with the daily scores.
        data.bestScore_2m_daily = data.bestScore_4m_daily = data.bestScore_2round_daily = data.win_rating_times = 5;
        data.bestScore_2m_week = data.bestScore_4m_week = data.bestScore_2round_week = 7;
        data.bestScore_2m_all = data.bestScore_4m_all = data.bestScore_2round_all = 9;

        // The resets happen within this frame, so the stamps and scores had to be in the records
        // before it.
        host.Step();

        Assert.Same(time, TimeManager.Init);
        // A reset moves the stamp to now together with clearing the score; without one both keep
        // their old values.
        Assert.Equal(daily ? (DeviceNow, 0) : (dailyReset, 5), (data.OpenDateTime, data.bestScore_2m_daily));
        Assert.Equal(Enumerable.Repeat(daily ? 0 : 5, 4), [data.bestScore_2m_daily, data.bestScore_4m_daily, data.bestScore_2round_daily, data.win_rating_times]);
        Assert.Equal(weekly ? (DeviceNow, 0) : (weeklyReset, 7), (data.OpenDateTimeWeek, data.bestScore_2m_week));
        Assert.Equal(Enumerable.Repeat(weekly ? 0 : 7, 3), [data.bestScore_2m_week, data.bestScore_4m_week, data.bestScore_2round_week]);
        Assert.Equal(Enumerable.Repeat(9, 3), [data.bestScore_2m_all, data.bestScore_4m_all, data.bestScore_2round_all]);
    }

    [Fact]
    public void A_first_start_performs_both_resets_and_a_second_clock_removes_itself()
    {
        var (host, time) = Open("", TimeManager.DefaultSyncLimit, new ScriptedHttp());
        // Added before the first frame, so both components are present when it runs. The earlier
        // one must remain TimeManager.Init.
        var second = new Node(host.Runtime, "Another").AddComponent<TimeManager>();

        host.Step();

        Assert.Equal((DeviceNow, DeviceNow), (HTGameData.Instance.OpenDateTime, HTGameData.Instance.OpenDateTimeWeek));
        Assert.Same(time, TimeManager.Init);
        Assert.True(second.IsDestroyed);
    }
}
