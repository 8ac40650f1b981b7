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
        if (teamMode) CaculateTeamPoints();
        else CaculateSoloPoints();
        Events?.DealScored(this);
    }

    /// <summary>The deal's scoring is over, bags paid included.</summary>
    public void EndDeal() => Events?.DealOver(this);

    /// <summary>The game has reached its end; nothing more is played on this table.</summary>
    public void EndGame() => Events?.GameOver(this);

    private void CaculateSoloPoints()
    {
        for (var i = 0; i < SeatCount; i++)
        {
            var p = playerOrder[i];
            lastPoints[i] = RoundScore.SoloDelta(Rules, (int)p.bid, p.trick);
            p.score += lastPoints[i];
        }
    }

    private void CaculateTeamPoints()
    {
        var your = YourPair;
        var opponent = OpponentPair;
        yourTrickPoints = your.Points;
        yourNilScore = your.NilScore;
        opponentTrickPoints = opponent.Points;
        opponentnilScore = opponent.NilScore;
        (yourBag, yourBagPoints) = RoundScore.BagPenalty(Rules, your.Bags + your_team_bags_round1);
        (opponentBag, opponentBagPoints) = RoundScore.BagPenalty(Rules, opponent.Bags + opponent_team_bags_round1);
        your_team_bags_round1 = yourBag;
        your_team_points_round1 += yourNilScore + yourTrickPoints + yourBagPoints;
        opponent_team_bags_round1 = opponentBag;
        opponent_team_points_round1 += opponentnilScore + opponentTrickPoints + opponentBagPoints;
    }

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
