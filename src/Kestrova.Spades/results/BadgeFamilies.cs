/*
 * Sorts a badge key into a family by the text it contains, reads that family's counter from the
 * player's record, and parses the key's goal from the catalogue. BadgeBook.Update joins the three:
 * a badge not yet earned becomes earned once its goal is above 0 and the counter has reached it.
 * Nothing is stored here, so a new family needs both a test in Of and a counter in Statistic.
 */
namespace Kestrova.Spades;

/// <summary>A badge key's family and the statistic of <see cref="HTGameData"/> it reads.</summary>
public static class BadgeFamilies
{
    /// <summary>The tests in their order; "GAME_PLAY" and "GAME_WIN" leave their cash keys to the later tests.</summary>
    public static BadgeFamily Of(string key)
    {
        // The first match wins and case counts, so a key holding both TRICK and NIL is a Trick
        // badge.
        if (key.Contains("TRICK", StringComparison.Ordinal)) return BadgeFamily.Trick;
        if (key.Contains("NIL", StringComparison.Ordinal)) return BadgeFamily.Nil;
        if (key.Contains("STREAK_CASH", StringComparison.Ordinal)) return BadgeFamily.StreakCash;
        // GAME_PLAY_CASH also contains GAME_PLAY; without this flag the plain test would claim
        // cash keys and read statistics_game_played for them.
        var playCash = key.Contains("GAME_PLAY_CASH", StringComparison.Ordinal);
        if (key.Contains("GAME_PLAY", StringComparison.Ordinal) && !playCash) return BadgeFamily.GamePlay;
        if (playCash) return BadgeFamily.GamePlayCash;
        var winCash = key.Contains("GAME_WIN_CASH", StringComparison.Ordinal);
        if (key.Contains("GAME_WIN", StringComparison.Ordinal) && !winCash) return BadgeFamily.GameWin;
        if (winCash) return BadgeFamily.GameWinCash;
        // Reached only without GAME_WIN_CASH in the key: GAME_WIN_CASH_10000 has already returned
        // GameWinCash. Both families read the same counter, but the screen's FillOf gives them
        // different bars.
        if (key.Contains("WIN_CASH_10000", StringComparison.Ordinal)) return BadgeFamily.WinCash10000;
        if (key.Contains("PERFECT_BID", StringComparison.Ordinal)) return BadgeFamily.PerfectBid;
        if (key.Contains("TOTAL_BAGS", StringComparison.Ordinal)) return BadgeFamily.TotalBags;
        if (key.Contains("TOTAL_LOGIN", StringComparison.Ordinal)) return BadgeFamily.TotalLogin;
        if (key.Contains("STREAK_LOGIN", StringComparison.Ordinal)) return BadgeFamily.StreakLogin;
        if (key.Contains("SPADES_BROKEN", StringComparison.Ordinal)) return BadgeFamily.SpadesBroken;
        // Statistic gives 0 for None, below any goal BadgeBook.Update accepts, so Update leaves
        // such a badge in progress.
        return BadgeFamily.None;
    }

    public static int Statistic(HTGameData data, BadgeFamily family) => family switch
    {
        BadgeFamily.Trick => data.statistics_trick_get,
        BadgeFamily.Nil => data.statistics_nil_succeed,
        BadgeFamily.StreakCash => data.statistics_streak_cash,
        BadgeFamily.GamePlay => data.statistics_game_played,
        BadgeFamily.GamePlayCash => data.statistics_game_played_cash,
        BadgeFamily.GameWin => data.statistics_game_won,
        BadgeFamily.GameWinCash or BadgeFamily.WinCash10000 => data.statistics_game_won_cash,
        BadgeFamily.PerfectBid => data.statistics_perfect_bid,
        BadgeFamily.TotalBags => data.statistics_total_bags,
        BadgeFamily.TotalLogin => data.statistics_total_login,
        BadgeFamily.StreakLogin => data.statistics_streak_login,
        BadgeFamily.SpadesBroken => data.statistics_spades_broken,
        _ => 0,
    };

    /// <summary>The goal of a catalogue key; 0 for a key the catalogue does not know.</summary>
    public static int Goal(string key) =>
        Config.archieve_goal.TryGetValue(key, out var text) && int.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var goal) ? goal : 0;
}
