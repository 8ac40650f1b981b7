namespace Kestrova.Spades.Rules;

/// <summary>
/// Whose count a won trick adds to: its winner's, except in team play, where a winner that has made its bid passes
/// the trick to a partner still short of its own, unless the winner bid nil.
/// </summary>
public static class TrickCredit
{
    /// <summary>The seat credited with the trick <paramref name="winner"/> won, from both partners' bids and tricks before it.</summary>
    public static int Seat(bool teamMode, int winner, (double Bid, int Tricks) winnerCount, (double Bid, int Tricks) partnerCount)
    {
        var passes = teamMode && !IsShort(winnerCount) && IsShort(partnerCount) && winnerCount.Bid != 0;
        return passes ? (winner + 2) % SpadesTable.SeatCount : winner;
    }

    private static bool IsShort((double Bid, int Tricks) count) => count.Bid > count.Tricks;
}
