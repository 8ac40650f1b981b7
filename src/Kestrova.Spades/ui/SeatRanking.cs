namespace Kestrova.Spades;

/// <summary>
/// Places at the end of a game: scores from high to low, equal scores share a place, and the next lower score
/// takes the next place (1, 1, 2 rather than 1, 1, 3).
/// </summary>
public static class SeatRanking
{
    /// <summary>Each seat's place, 0 the best.</summary>
    public static int[] Places(IReadOnlyList<int> scores)
    {
        var distinct = scores.Distinct().OrderByDescending(s => s).ToList();
        return scores.Select(s => distinct.IndexOf(s)).ToArray();
    }

    /// <summary>The badges in handing-out order: which seat gets badge b, and which place's picture it shows.</summary>
    public static IReadOnlyList<(int Seat, int Place)> Badges(IReadOnlyList<int> scores)
    {
        var ranked = scores.OrderByDescending(s => s).ToList();
        var taken = new bool[scores.Count];
        var badges = new List<(int, int)>(scores.Count);
        var place = 0;
        for (var b = 0; b < ranked.Count; b++)
        {
            var seat = -1;
            for (var i = 0; i < scores.Count; i++)
                if (scores[i] == ranked[b] && !taken[i]) { seat = i; break; }
            taken[seat] = true;
            if (b > 0 && ranked[b] != ranked[b - 1]) place++;
            badges.Add((seat, place));
        }
        return badges;
    }
}
