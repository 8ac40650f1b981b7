namespace Kestrova.Spades;

/// <summary>Which lifetime statistic a badge counts; a key belongs to the first family whose test it passes.</summary>
public enum BadgeFamily
{
    None,
    Trick,
    Nil,
    StreakCash,
    GamePlay,
    GamePlayCash,
    GameWin,
    GameWinCash,
    WinCash10000,
    PerfectBid,
    TotalBags,
    TotalLogin,
    StreakLogin,
    SpadesBroken,
}
