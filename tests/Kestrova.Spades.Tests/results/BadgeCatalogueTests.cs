/*
 * Pins the badge tables in Config, the choice of statistic for a badge key, and the progress shown
 * for one badge. The parallel tables are compared with archieve_list as sequences, so a badge
 * added to one has to go into the others at the same position. The remaining tests pass rows to
 * BadgeFamilies.Of and BadgeProgress.Of and need no host or store.
 */
namespace Kestrova.Spades.Tests.Results;

/// <summary>The catalogue's keys, the statistic each reads, and how one badge's progress reads.</summary>
public sealed class BadgeCatalogueTests
{
    [Fact]
    public void The_catalogue_holds_thirty_badges_and_one_title_no_list_names()
    {
        Assert.Equal(30, Config.archieve_list.Count);
        Assert.Equal(Config.archieve_list, Config.process_list);
        Assert.Equal(Config.archieve_list, Config.archieve_goal.Keys);
        Assert.Equal(Config.archieve_list, Config.archieve_des.Keys);
        Assert.Equal([.. Config.archieve_list, "STREAK_CASH_2"], Config.archieve_title.Keys);
        Assert.Equal(("20", "2", "5000"), (Config.archieve_goal["TRICK_5"], Config.archieve_goal["STREAK_LOGIN_3"], Config.archieve_goal["WIN_CASH_10000"]));
    }

    [Theory]
    [InlineData("TRICK_500", BadgeFamily.Trick)]
    [InlineData("NIL_25", BadgeFamily.Nil)]
    [InlineData("STREAK_CASH_10", BadgeFamily.StreakCash)]
    [InlineData("GAME_PLAY_1", BadgeFamily.GamePlay)]
    [InlineData("GAME_PLAY_CASH_15", BadgeFamily.GamePlayCash)]
    [InlineData("GAME_WIN_10", BadgeFamily.GameWin)]
    [InlineData("GAME_WIN_CASH_100", BadgeFamily.GameWinCash)]
    [InlineData("WIN_CASH_10000", BadgeFamily.WinCash10000)]
    [InlineData("PERFECT_BID_500", BadgeFamily.PerfectBid)]
    [InlineData("TOTAL_BAGS_10", BadgeFamily.TotalBags)]
    [InlineData("TOTAL_LOGIN_60", BadgeFamily.TotalLogin)]
    [InlineData("STREAK_LOGIN_3", BadgeFamily.StreakLogin)]
    [InlineData("SPADES_BROKEN_1", BadgeFamily.SpadesBroken)]
    // The first test passed wins, whatever else the key holds.
    [InlineData("STREAK_NIL_TRICK", BadgeFamily.Trick)]
    [InlineData("NIL_STREAK_CASH", BadgeFamily.Nil)]
    [InlineData("UNKNOWN", BadgeFamily.None)]
    public void A_key_reads_the_statistic_of_the_first_test_it_passes(string key, BadgeFamily family) =>
        Assert.Equal(family, BadgeFamilies.Of(key));

    /// <summary>
    /// The text keeps the raw count while the fraction stops at 1: 25 of 20 reads "25/20" on a full
    /// bar. An earned record overrides the statistic, so 3 tricks still read "20/20". A record that
    /// can't be read counts as not earned.
    /// </summary>
    public static TheoryData<string, int, string, bool, float, string> Progress => new()
    {
        { "TRICK_5", 5, "", false, 0.25f, "5/20" },
        { "TRICK_5", 25, "|0", false, 1f, "25/20" },
        { "TRICK_5", 3, "1/2/2025 9:30:00 AM|1", true, 1f, "20/20" },
        { "NIL_1", 0, "garbage", false, 0f, "0/1" },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void Only_the_record_earns_a_badge_and_a_statistic_past_its_goal_just_fills_the_bar(string key, int statistic, string record, bool earned, float fraction, string text)
    {
        // Both statistics get the same number, so one row shape serves the TRICK and NIL keys
        // alike.
        var data = new HTGameData { statistics_trick_get = statistic, statistics_nil_succeed = statistic };
        data.archieve_dict[key] = record;

        Assert.Equal(new BadgeProgress(earned, fraction, text), BadgeProgress.Of(data, key));
    }
}
