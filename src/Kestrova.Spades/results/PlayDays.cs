namespace Kestrova.Spades;

/// <summary>The days a game was played: each new local calendar day counts once, and the streak breaks after a day without a game.</summary>
public static class PlayDays
{
    /// <summary>Counts <paramref name="now"/>'s day unless it was counted already; true when it counted.</summary>
    public static bool Count(HTGameData data, DateTime now)
    {
        var today = now.Date;
        var last = data.LoginDateTime.Date;
        // The same day, or a clock set back to a day already counted.
        if (today <= last) return false;
        data.statistics_total_login++;
        data.statistics_streak_login = today == last.AddDays(1) ? Math.Max(data.statistics_streak_login, 0) + 1 : 1;
        data.LoginDateTime = now;
        return true;
    }
}
