namespace Kestrova.Spades.Rules;

// Scoring a deal, paying for bags and the end of the game.
public sealed partial class SpadesTable
{
    /// <summary>The deal's 52 cards are played: score it; in solo the dealer moves once more, so two places a deal.</summary>
    public void RoundComplete()
    {
        LogDebug("Round Complete");
        CaculatePoints();
        if (!teamMode) AdvanceDealer();
    }

    /// <summary>Scores the deal just played: each seat in solo mode, each partnership in team mode.</summary>
    public void CaculatePoints()
    {
        LastDeal = teamMode ? TeamScore() : SoloScore();
        if (teamMode) TakeTeamScore();
        else TakeSoloPoints();
        _dealEnd = TablePhase.DealScored;
        Events?.DealScored(this);
    }

    /// <summary>The result of the deal scored last; its solo bag penalties are paid a step after its points.</summary>
    public DealScore LastDeal { get; private set; }

    /// <summary>The deal's scoring is over, bags paid included.</summary>
    public void EndDeal()
    {
        _dealEnd = TablePhase.BagsPaid;
        Events?.DealOver(this);
    }

    /// <summary>The game has reached its end; nothing more is played on this table.</summary>
    public void EndGame()
    {
        _dealEnd = TablePhase.GameOver;
        Events?.GameOver(this);
    }

    private DealScore SoloScore() => new(false, round, SoloSide(0), SoloSide(1), SoloSide(2), SoloSide(3));

    /// <summary>A seat gains a bag with each trick it takes past its bid, so its bags this deal follow from its bid and tricks.</summary>
    private SideScore SoloSide(int seat)
    {
        var p = playerOrder[seat];
        var (bid, tricks) = ((int)p.bid, p.trick);
        var points = RoundScore.SoloDelta(Rules, bid, tricks);
        var (bagsLeft, penalty) = RoundScore.BagPenalty(Rules, p.bags);
        var bags = Math.Max(0, tricks - bid);
        return new SideScore(bid, tricks, bid == 0 ? 0 : points, bid == 0 ? points : 0, bags, penalty, p.bags - bags, bagsLeft, p.score, p.score + points + penalty);
    }

    private void TakeSoloPoints()
    {
        var result = LastDeal;
        for (var i = 0; i < SeatCount; i++) playerOrder[i].score += result[i].Points;
    }

    private DealScore TeamScore() =>
        new(true, round, TeamSide(YourPair, your_team_bags_round1, your_team_points_round1),
            TeamSide(OpponentPair, opponent_team_bags_round1, opponent_team_points_round1), default, default);

    private SideScore TeamSide(PairScore pair, int bagsBefore, int totalBefore)
    {
        var (bagsLeft, penalty) = RoundScore.BagPenalty(Rules, pair.Bags + bagsBefore);
        return new SideScore(pair.Bid, pair.Tricks, pair.Points, pair.NilScore, pair.Bags, penalty, bagsBefore, bagsLeft, totalBefore,
            totalBefore + pair.NilScore + pair.Points + penalty);
    }

    private void TakeTeamScore()
    {
        var (your, opponent) = (LastDeal.First, LastDeal.Second);
        (your_team_bags_round1, your_team_points_round1) = (your.BagsAfter, your.TotalAfter);
        (opponent_team_bags_round1, opponent_team_points_round1) = (opponent.BagsAfter, opponent.TotalAfter);
    }

    // Team: the parts of the last deal's score, as the result panel names them.
    public int yourTrickPoints => LastDeal.First.TrickPoints;
    public int yourNilScore => LastDeal.First.NilPoints;
    public int yourBag => LastDeal.First.BagsAfter;
    public int yourBagPoints => LastDeal.First.BagPenalty;
    public int opponentTrickPoints => LastDeal.Second.TrickPoints;
    public int opponentnilScore => LastDeal.Second.NilPoints;
    public int opponentBag => LastDeal.Second.BagsAfter;
    public int opponentBagPoints => LastDeal.Second.BagPenalty;

    /// <summary>Team: the deal's result of seats 0 and 2, from their bids and tricks.</summary>
    public PairScore YourPair => RoundScore.Pair(Rules, (int)playerOrder[0].bid, playerOrder[0].trick, (int)playerOrder[2].bid, playerOrder[2].trick);

    /// <summary>Team: the deal's result of seats 1 and 3.</summary>
    public PairScore OpponentPair => RoundScore.Pair(Rules, (int)playerOrder[1].bid, playerOrder[1].trick, (int)playerOrder[3].bid, playerOrder[3].trick);

    /// <summary>A seat (solo) or a partnership (team) has reached either end of the game's scores.</summary>
    public bool IsGameOver
    {
        get
        {
            if (teamMode) return RoundScore.IsGameOver(Rules, your_team_points_round1) || RoundScore.IsGameOver(Rules, opponent_team_points_round1);
            foreach (var p in playerOrder)
                if (RoundScore.IsGameOver(Rules, p.score)) return true;
            return false;
        }
    }

    /// <summary>Solo: some seat has a full set of bags to pay for.</summary>
    public bool isCalBags()
    {
        foreach (var p in playerOrder)
            if (p.bags >= Rules.BagLimit) return true;
        return false;
    }

    /// <summary>Solo: what each seat paid for its bags when they were last paid.</summary>
    public readonly int[] lastBagPenalty = new int[SeatCount];

    /// <summary>Solo: each full set of bags is paid for with points; the rest stays on the seat.</summary>
    public void CaculateBags()
    {
        for (var i = 0; i < SeatCount; i++)
        {
            var p = playerOrder[i];
            (p.bags, lastBagPenalty[i]) = RoundScore.BagPenalty(Rules, p.bags);
            p.score += lastBagPenalty[i];
        }
    }
}
