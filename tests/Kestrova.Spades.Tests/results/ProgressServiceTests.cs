/*
 * Drives the local progress service with game events and checks the statistics, badges and dates
 * it writes to HTGameData. ProgressHost supplies a fresh record, a manual clock and a store.
 * Events change the record in memory, and a later Save stores it, while Fill and Send are expected
 * to store on their own. Stored then reads the record back from the store and makes it the current
 * HTGameData.Instance, so a reference taken earlier may be out of date afterwards.
 */
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Results;

/// <summary>The local progress service's counting rules, its badges and its clock.</summary>
public sealed class ProgressServiceTests : IDisposable
{
    private static readonly HumanDeal NilMade = new(0, 0, 0, 0);
    private static readonly HumanDeal Perfect = new(4, 4, 4, 4);

    /// <summary>
    /// Settings and records are static. ProgressHost resets the records but not GameSettings, so
    /// without this the time server set by one test would reach the next.
    /// </summary>
    public void Dispose()
    {
        GameSettings.Use(new GameSettings());
        HTGameData.Reset();
        CommonSetting.Reset();
    }

    /// <summary>
    /// Each row gives a badge, its goal and the one event that moves its statistic by one.
    /// </summary>
    public static TheoryData<string, int, Action<IProgressService>> Goals => new()
    {
        { "TRICK_5", 20, s => s.TrickTaken(bag: false) },
        { "TOTAL_BAGS_10", 10, s => s.TrickTaken(bag: true) },
        { "GAME_PLAY_1", 1, s => s.GameStarted() },
        { "GAME_PLAY_CASH_15", 15, s => s.GameFinished(won: false) },
        { "GAME_WIN_10", 10, s => s.GameFinished(won: true) },
        { "STREAK_CASH_5", 5, s => s.GameFinished(won: true) },
        { "NIL_1", 1, s => s.DealScored(NilMade) },
        { "PERFECT_BID_15", 15, s => s.DealScored(Perfect) },
        { "SPADES_BROKEN_1", 1, s => s.SpadesBroken() },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void A_badge_is_earned_with_its_date_when_its_statistic_reaches_the_goal_and_not_before(string key, int goal, Action<IProgressService> step)
    {
        var progress = new ProgressHost();
        // Starts at 1 to stop one event short: a goal of 20 gets 19 events here, and a goal of 1
        // gets none, which is why the row may still be missing below.
        for (var i = 1; i < goal; i++) step(progress.Service);

        Assert.False(BadgeRecord.IsEarned(ProgressHost.Data.archieve_dict.GetValueOrDefault(key)));
        var before = ProgressHost.Data.statistics_total_complete;

        // Moves the clock so the date on the badge must be that of the last event and not of the
        // start.
        progress.Clock.Advance(TimeSpan.FromDays(3));
        step(progress.Service);

        var value = ProgressHost.Data.archieve_dict[key];
        Assert.True(BadgeRecord.IsEarned(value));
        Assert.Equal(progress.Clock.Now, BadgeRecord.EarnedAt(value));
        // Not compared with an exact count, because one event can move several statistics: a won
        // game raises both the wins and the streak.
        Assert.True(ProgressHost.Data.statistics_total_complete > before);
        // Counted in memory; the table's next save stores it, and a fresh start reads the badge and its date.
        ProgressHost.Data.Save();
        Assert.Equal(value, progress.Stored().archieve_dict[key]);
    }

    [Fact]
    public void Every_badge_has_a_row_and_the_count_is_the_badges_earned()
    {
        var progress = new ProgressHost();

        progress.Service.GameStarted();
        progress.Service.SpadesBroken();

        var record = ProgressHost.Data.archieve_dict;
        Assert.Equal(Config.archieve_list, record.Keys);
        Assert.Equal(["GAME_PLAY_1", "SPADES_BROKEN_1"], record.Where(e => BadgeRecord.IsEarned(e.Value)).Select(e => e.Key));
        Assert.Equal(2, ProgressHost.Data.statistics_total_complete);
    }

    [Theory]
    // W won, L lost, A started and abandoned.
    [InlineData("WWLW", 3, 1, 4)]
    [InlineData("WWAW", 3, 3, 3)]
    [InlineData("LL", 0, 0, 2)]
    public void A_streak_of_wins_breaks_only_on_a_finished_game_not_won(string games, int won, int streak, int finished)
    {
        // In WWAW the abandoned game counts as played but not finished, and the streak runs on to
        // 3. In WWLW the loss sets the streak to 0 and the last win makes it 1.
        var service = new ProgressHost().Service;
        foreach (var game in games)
        {
            service.GameStarted();
            if (game != 'A') service.GameFinished(game == 'W');
        }

        var data = ProgressHost.Data;
        Assert.Equal((games.Length, finished), (data.statistics_game_played, data.statistics_game_played_cash));
        Assert.Equal((won, won), (data.statistics_game_won, data.statistics_game_won_cash));
        Assert.Equal(streak, data.statistics_streak_cash);
    }

    /// <summary>
    /// Days are calendar days: 15 hours after 10:00 is 01:00 the next day, so it counts. Games at
    /// 0, 24 and 96 hours fall on days 1, 2 and 5, so the streak goes 1, 2 and back to 1, yet the
    /// badge earned at 2 stays. Games at 0, 48 and 96 hours never get past 1.
    /// </summary>
    [Theory]
    // Hours after the first game at which the next games start; 10:00 on the first day.
    [InlineData(new[] { 1 }, 1, 1, false)]
    [InlineData(new[] { 24 }, 2, 2, true)]
    [InlineData(new[] { 15 }, 2, 2, true)]
    [InlineData(new[] { 24, 48 }, 3, 3, true)]
    [InlineData(new[] { 24, 96 }, 3, 1, true)]
    [InlineData(new[] { 48, 96 }, 3, 1, false)]
    [InlineData(new[] { 72, 96, 97 }, 3, 2, true)]
    public void Days_played_follow_the_time_service_clock_and_the_streak_breaks_after_a_day_without_a_game(int[] laterGames, int days, int streak, bool twoDays)
    {
        var http = new ScriptedHttp();
        GameSettings.Use(new GameSettings { TimeServerUrl = "http://time.test/now" });
        // The server's 2025-06-01 10:00; the device clock stays where it is.
        http.Script("http://time.test/now", HttpResult.Ok("1748772000"));
        // A frame lasts an hour, so the loop below reaches each game with one step per hour, and
        // the time service moves on with the frames.
        var progress = new ProgressHost(http, frameDelta: 3600);
        var time = new Node(progress.Host.Runtime, "Time").AddComponent<TimeManager>();
        progress.Host.Step(2);
        Assert.True(time.Sync);

        progress.Service.GameStarted();
        var hours = 0;
        foreach (var at in laterGames)
        {
            progress.Host.Step(at - hours);
            hours = at;
            progress.Service.GameStarted();
        }

        var data = ProgressHost.Data;
        Assert.Equal((days, streak), (data.statistics_total_login, data.statistics_streak_login));
        // The stored day has to come from the synced time in June; the device clock still says
        // March.
        Assert.Equal(time.Now().Date, data.LoginDateTime.Date);
        Assert.Equal(twoDays, BadgeRecord.IsEarned(data.archieve_dict["STREAK_LOGIN_3"]));
    }

    [Fact]
    public void A_resumed_game_counts_its_day_but_is_no_new_game()
    {
        var progress = new ProgressHost();
        progress.Service.GameStarted();
        progress.Clock.Advance(TimeSpan.FromDays(1));

        // Resumed twice on the second day to show that the day is added once, while games played
        // stays at 1.
        progress.Service.GameResumed();
        progress.Service.GameResumed();

        var data = ProgressHost.Data;
        Assert.Equal((1, 2, 2), (data.statistics_game_played, data.statistics_total_login, data.statistics_streak_login));
    }

    [Fact]
    public void A_clock_set_back_counts_no_day_again()
    {
        var progress = new ProgressHost();
        progress.Service.GameStarted();
        progress.Clock.Advance(TimeSpan.FromDays(-3));

        progress.Service.GameStarted();

        Assert.Equal((1, 1), (ProgressHost.Data.statistics_total_login, ProgressHost.Data.statistics_streak_login));
    }

    [Fact]
    public void Filling_reads_the_stored_badges_and_earns_any_goal_already_reached()
    {
        var progress = new ProgressHost();
        var data = ProgressHost.Data;
        // Entries are joined by "&", with "#" between the key and its record, and a record is a
        // date and a flag split by "|".
        data.archive_string = "NIL_1#1/2/2025 9:30:00 AM|1&TRICK_5#|0";
        // The rows are emptied so that NIL_1 can come back only from the string.
        data.archieve_dict.Clear();
        data.statistics_trick_get = 25;
        var shown = false;

        progress.Service.Fill(() => shown = true);

        Assert.True(shown);
        Assert.Equal(new DateTime(2025, 1, 2, 9, 30, 0), BadgeRecord.EarnedAt(data.archieve_dict["NIL_1"]));
        // TRICK_5 was stored as not earned, but 25 tricks pass its goal of 20, so it is earned
        // during the fill and gets the current time.
        Assert.Equal(progress.Clock.Now, BadgeRecord.EarnedAt(data.archieve_dict["TRICK_5"]));
        Assert.Equal(2, data.statistics_total_complete);
        // Save is not called here, so finding all 30 rows shows that Fill stored them.
        Assert.Equal(30, progress.Stored().archieve_dict.Count);
    }

    [Fact]
    public void A_bad_badge_entry_is_left_out_without_losing_the_badges_after_it()
    {
        var progress = new ProgressHost();
        ProgressHost.Data.archive_string = "NIL_1#1/2/2025 9:30:00 AM|1&broken&GAME_WIN_10#1/3/2025 9:30:00 AM|1";

        progress.Service.SpadesBroken();
        ProgressHost.Data.Save();

        var stored = progress.Stored();
        Assert.Equal(new DateTime(2025, 1, 3, 9, 30, 0), BadgeRecord.EarnedAt(stored.archieve_dict["GAME_WIN_10"]));
        // The two readable entries and the badge for breaking spades make three; the broken entry
        // is logged, dropped and not written back.
        Assert.Equal(3, stored.statistics_total_complete);
        Assert.DoesNotContain("broken", stored.archive_string);
        Assert.Contains(((MemoryLog)progress.Host.Platform.Log).Lines, l => l.Level == LogLevel.Error && l.Message.Contains("broken"));
    }

    [Fact]
    public void Sent_values_are_kept_and_stored()
    {
        var progress = new ProgressHost();

        progress.Service.Send(new Dictionary<string, object>
        {
            ["NIL_25"] = 1,
            ["NOT_A_BADGE"] = 1,
            [ProgressValues.TotalComplete] = 1,
            [ProgressValues.UnlockNum] = 4,
        });

        // Read back with no Save in between, so Send itself must have stored the values. A key
        // outside the catalogue gets no row.
        var stored = progress.Stored();
        Assert.True(BadgeRecord.IsEarned(stored.archieve_dict["NIL_25"]));
        Assert.False(stored.archieve_dict.ContainsKey("NOT_A_BADGE"));
        Assert.Equal((1, 4), (stored.statistics_total_complete, stored.unlock_num));
    }
}
