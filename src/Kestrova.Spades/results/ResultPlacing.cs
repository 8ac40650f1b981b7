namespace Kestrova.Spades;

/// <summary>How the human came out of a finished game: the place among the four seats, or the partnership's result.</summary>
public static class ResultPlacing
{
    private static readonly TextKey[] Places = [Words.PlacingPlace1, Words.PlacingPlace2, Words.PlacingPlace3, Words.PlacingPlace4];

    /// <summary>The text of the human's result on <paramref name="table"/>; empty with no table.</summary>
    public static string Of(SpadesNewGamePage? table)
    {
        if (table is null || table.playerOrder.Count == 0) return "";
        if (table.teamMode)
        {
            var lead = table.your_team_points_round1.CompareTo(table.opponent_team_points_round1);
            return (lead > 0 ? Words.PlacingTeamWon : lead < 0 ? Words.PlacingTeamLost : Words.PlacingTeamTied).Get();
        }
        var place = SeatRanking.Places([.. table.playerOrder.Select(static p => p.score)])[0];
        return Places[Math.Min(place, Places.Length - 1)].Get();
    }
}
