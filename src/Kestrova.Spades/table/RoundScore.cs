namespace Kestrova.Spades;

/// <summary>One partnership's result for a deal: trick points, nil score, new bags, and the tricks against the bid it counts.</summary>
public readonly record struct PairScore(int Points, int NilScore, int Bags, int Tricks, int Bid)
{
    /// <summary>"tricks/bid", as the result panel shows it.</summary>
    public string TricksText => $"{Tricks}/{Bid}";
}

/// <summary>The scoring arithmetic of a deal, apart from the table that applies and shows it.</summary>
public static class RoundScore
{
    /// <summary>What each trick over a made bid (a bag) adds.</summary>
    public const int OvertrickPoints = 1;

    /// <summary>What every full set of <see cref="Config.bags"/> bags costs: ten points a bag.</summary>
    public static int BagSetPenalty => -Config.bags * 10;

    /// <summary>Solo: 10 per bid trick and 1 per overtrick when made, minus 10 per bid trick when set, ±nil for a nil bid.</summary>
    public static int SoloDelta(int bid, int trick)
    {
        if (bid > trick) return -10 * bid;
        if (bid == 0) return trick == 0 ? Config.nil_score : -Config.nil_score;
        return 10 * bid + (trick - bid) * OvertrickPoints;
    }

    /// <summary>Team: a non-nil bid (or a pair's combined bid) against its tricks; the overtricks are bags.</summary>
    public static (int points, int bags) Contract(int bid, int tricks)
    {
        if (tricks == bid) return (tricks * Config.basic_score, 0);
        if (tricks > bid) return (bid * Config.basic_score + (tricks - bid) * OvertrickPoints, tricks - bid);
        return (-bid * Config.basic_score, 0);
    }

    /// <summary>Team: a nil seat is scored apart from its partner and its tricks count for nobody.</summary>
    public static PairScore Pair(int b0, int t0, int b2, int t2)
    {
        var nil0 = b0 == 0;
        var nil2 = b2 == 0;
        if (nil0 && nil2) return new PairScore(0, Nil(t0) + Nil(t2), 0, 0, 0);
        var (bid, tricks) = PairContract(b0, t0, b2, t2);
        var (points, bags) = Contract(bid, tricks);
        var nilScore = nil0 ? Nil(t0) : nil2 ? Nil(t2) : 0;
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

    /// <summary>Every full set of <see cref="Config.bags"/> bags costs <see cref="BagSetPenalty"/>; the rest carries on.</summary>
    public static (int bagsLeft, int penalty) BagPenalty(int bags)
    {
        var penalty = 0;
        while (bags >= Config.bags)
        {
            bags -= Config.bags;
            penalty += BagSetPenalty;
        }
        return (bags, penalty);
    }

    /// <summary>A side at or past either threshold ends the game.</summary>
    public static bool IsGameOver(int total) => total >= Config.score_max || total <= Config.score_min;

    private static int Nil(int tricks) => tricks == 0 ? Config.nil_score : -Config.nil_score;
}
