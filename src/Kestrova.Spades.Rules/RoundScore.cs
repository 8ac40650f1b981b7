namespace Kestrova.Spades.Rules;

/// <summary>The scoring arithmetic of a deal, apart from the table that applies and shows it.</summary>
public static class RoundScore
{
    /// <summary>What each trick over a made bid (a bag) adds.</summary>
    public const int OvertrickPoints = 1;

    /// <summary>What every full set of <see cref="TableRules.BagLimit"/> bags costs.</summary>
    public static int BagSetPenalty(TableRules rules) => -rules.BagLimit * rules.BagPoints;

    /// <summary>Solo: 10 per bid trick and 1 per overtrick when made, minus 10 per bid trick when set, ±nil for a nil bid.</summary>
    public static int SoloDelta(TableRules rules, int bid, int trick)
    {
        if (bid > trick) return -10 * bid;
        if (bid == 0) return Nil(rules, trick);
        return 10 * bid + (trick - bid) * OvertrickPoints;
    }

    /// <summary>Team: a non-nil bid (or a pair's combined bid) against its tricks; the overtricks are bags.</summary>
    public static (int points, int bags) Contract(TableRules rules, int bid, int tricks)
    {
        if (tricks == bid) return (tricks * rules.TrickPoints, 0);
        if (tricks > bid) return (bid * rules.TrickPoints + (tricks - bid) * OvertrickPoints, tricks - bid);
        return (-bid * rules.TrickPoints, 0);
    }

    /// <summary>Team: a nil seat is scored apart from its partner and its tricks count for nobody.</summary>
    public static PairScore Pair(TableRules rules, int b0, int t0, int b2, int t2)
    {
        var nil0 = b0 == 0;
        var nil2 = b2 == 0;
        if (nil0 && nil2) return new PairScore(0, Nil(rules, t0) + Nil(rules, t2), 0, 0, 0);
        var (bid, tricks) = PairContract(b0, t0, b2, t2);
        var (points, bags) = Contract(rules, bid, tricks);
        var nilScore = nil0 ? Nil(rules, t0) : nil2 ? Nil(rules, t2) : 0;
        return new PairScore(points, nilScore, bags, tricks, bid);
    }

    /// <summary>The bid and tricks a partnership's contract is scored on: a nil seat's are left out (both nil: 0/0).</summary>
    public static (int bid, int tricks) PairContract(int b0, int t0, int b2, int t2) => (b0 == 0, b2 == 0) switch
    {
        (true, true) => (0, 0),
        (true, false) => (b2, t2),
        (false, true) => (b0, t0),
        _ => (b0 + b2, t0 + t2),
    };

    /// <summary>Every full set of <see cref="TableRules.BagLimit"/> bags costs <see cref="BagSetPenalty"/>; the rest carries on.</summary>
    public static (int bagsLeft, int penalty) BagPenalty(TableRules rules, int bags)
    {
        var penalty = 0;
        while (bags >= rules.BagLimit)
        {
            bags -= rules.BagLimit;
            penalty += BagSetPenalty(rules);
        }
        return (bags, penalty);
    }

    /// <summary>A side at or past either threshold ends the game.</summary>
    public static bool IsGameOver(TableRules rules, int total) => total >= rules.WinScore || total <= rules.LoseScore;

    private static int Nil(TableRules rules, int tricks) => tricks == 0 ? rules.NilPoints : -rules.NilPoints;
}
