/*
 * Turns the bids and tricks of a finished deal into score changes and, in solo mode, plays them on
 * screen. CaculatePoints adds to running totals, so it must run once per deal and before the
 * routine that shows the result. Team mode settles points, nils and bags there in one go and
 * leaves the parts in fields for CalRoundPointsTeam. Solo mode settles only the points there;
 * CalRoundPoints calls CaculateBags midway through its animations and asks IsGameOver afterwards,
 * when the scores are final.
 */
using System.Collections;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

// Scoring a deal, and the solo routine that shows it and decides whether the game is over.
public sealed partial class SpadesNewGamePage
{
    /// <summary>Scores the deal just played: each seat in solo mode, each partnership in team mode.</summary>
    public void CaculatePoints()
    {
        if (teamMode) CaculateTeamPoints();
        else CaculateSoloPoints();
    }

    /// <summary>
    /// Leaves p.bags alone: solo bag penalties come later, from CaculateBags, so they can be shown
    /// as a step of their own.
    /// </summary>
    private void CaculateSoloPoints()
    {
        for (var i = 0; i < playerOrder.Count; i++)
        {
            var p = playerOrder[i];
            var delta = RoundScore.SoloDelta((int)p.bid, p.trick);
            p.score += delta;
            // A seat without a text has already been scored above; it only goes without the
            // display.
            if (i >= current_points.Length) continue;
            var text = current_points[i];
            // A negative number prints its own minus, so only the plus is added: 40 gives "+40", 0
            // gives "+0", -40 gives "-40".
            text.Value = delta >= 0 ? $"+{delta}" : $"{delta}";
            text.Color = delta >= 0 ? Color.White : ScoreColors.SoloLoss;
            text.ShadowColor = delta >= 0 ? ScoreColors.Shadow : null;
        }
    }

    private void CaculateTeamPoints()
    {
        // Partners sit opposite each other, so seats 0 and 2 (the human's pair) play seats 1 and
        // 3.
        var your = RoundScore.Pair((int)playerOrder[0].bid, playerOrder[0].trick, (int)playerOrder[2].bid, playerOrder[2].trick);
        var opponent = RoundScore.Pair((int)playerOrder[1].bid, playerOrder[1].trick, (int)playerOrder[3].bid, playerOrder[3].trick);
        // CalRoundPointsTeam subtracts these parts from the new total to find where its count-up
        // starts: a total of 150 after 50 trick points, no nil score and no penalty starts at 100.
        yourTrickPoints = your.Points;
        yourNilScore = your.NilScore;
        opponentTrickPoints = opponent.Points;
        opponentnilScore = opponent.NilScore;
        ShowPair(your, your_tricks_txt, your_points_txt, your_nil_txt);
        ShowPair(opponent, opponent_tricks_txt, opponent_points_txt, opponent_nil_txt);
        SetText(your_bag_txt, $"{your.Bags}", ScoreColors.Even);
        SetText(opponent_bag_txt, $"{opponent.Bags}", ScoreColors.Even);

        // Bags carried from earlier deals join this deal's before the penalty is worked out.
        yourBag = your.Bags + your_team_bags_round1;
        opponentBag = opponent.Bags + opponent_team_bags_round1;
        // Copied before BagPenalty overwrites yourBag with the remainder, so the panel shows the
        // count that led to the penalty.
        var yourTotalBags = yourBag;
        var opponentTotalBags = opponentBag;
        (yourBag, yourBagPoints) = RoundScore.BagPenalty(yourBag);
        (opponentBag, opponentBagPoints) = RoundScore.BagPenalty(opponentBag);
        SetText(your_total_bags_txt, $"{yourTotalBags}", yourBagPoints < 0 ? ScoreColors.Loss : ScoreColors.Even);
        SetText(opponent_total_bags_txt, $"{opponentTotalBags}", opponentBagPoints < 0 ? ScoreColors.Loss : ScoreColors.Even);
        SetText(your_bag_penalty_txt, string.Format("{0}", yourBagPoints), ScoreColors.Loss);
        SetText(opponent_bag_penalty_txt, string.Format("{0}", opponentBagPoints), ScoreColors.Loss);

        HTGameData.Instance.nilPt += yourNilScore;
        // yourBag now holds what BagPenalty left over, and that is what the next deal starts from.
        your_team_bags_round1 = yourBag;
        your_team_points_round1 += yourNilScore + yourTrickPoints + yourBagPoints;
        opponent_team_bags_round1 = opponentBag;
        opponent_team_points_round1 += opponentnilScore + opponentTrickPoints + opponentBagPoints;
    }

    private static void ShowPair(PairScore score, Text? tricks, Text? points, Text? nil)
    {
        // Writes the tricks text's own colour back, because SetText needs one; points and nil are
        // coloured by sign instead.
        SetText(tricks, score.TricksText, tricks?.Color ?? Color.White);
        SetText(points, score.Points >= 0 ? $"+{score.Points}" : $"-{-score.Points}", score.Points >= 0 ? ScoreColors.Gain : ScoreColors.Loss);
        SetText(nil, score.NilScore >= 0 ? $"+{score.NilScore}" : $"{score.NilScore}", ScoreColors.BySign(score.NilScore));
    }

    private static void SetText(Text? text, string value, Color color)
    {
        if (text is null) return;
        text.Value = value;
        text.Color = color;
    }

    /// <summary>A seat (solo) or a partnership (team) has reached either end of the game's scores.</summary>
    public bool IsGameOver => teamMode
        ? RoundScore.IsGameOver(your_team_points_round1) || RoundScore.IsGameOver(opponent_team_points_round1)
        : playerOrder.Exists(static p => RoundScore.IsGameOver(p.score));

    /// <summary>The human ranks first: solo with the highest score, shared or not; team with the human's side ahead.</summary>
    public bool HumanRanksFirst => teamMode
        ? your_team_points_round1 > opponent_team_points_round1
        : playerOrder.TrueForAll(p => p.score <= playerOrder[0].score);

    /// <summary>Solo: some seat has a full set of bags to pay for.</summary>
    public bool isCalBags() => playerOrder.Exists(static p => p.bags >= Config.bags);

    /// <summary>Solo: each full set of bags is paid for with points; the rest stays on the seat.</summary>
    public void CaculateBags()
    {
        for (var i = 0; i < playerOrder.Count; i++)
        {
            var p = playerOrder[i];
            var (left, penalty) = RoundScore.BagPenalty(p.bags);
            p.bags = left;
            p.score += penalty;
            if (i >= current_bags.Length) continue;
            // The text "0" is also a marker: CalRoundPoints skips such seats, so their transparent
            // text is never popped up.
            if (penalty < 0) SetText(current_bags[i], $"{penalty}", ScoreColors.SoloLoss);
            else SetText(current_bags[i], "0", Color.Black.WithAlpha(0));
        }
        UIManager.Instance?.UpdateBags();
    }

    /// <summary>Solo: shows the deal's points and bag penalties, then ends the game or offers the next deal.</summary>
    public IEnumerator CalRoundPoints(bool gameover)
    {
        var hud = UIManager.Instance;
        yield return Wait.Seconds(0.5);

        var me = playerOrder[0];
        // Solo counts the human's nil here, while team mode does so in CaculateTeamPoints. A nil
        // bid holds only with no trick taken; a single trick turns the bonus into the same amount
        // lost.
        if (me.bid == 0) HTGameData.Instance.nilPt += me.trick == 0 ? Config.nil_score : -Config.nil_score;
        for (var i = 0; i < current_points.Length; i++)
        {
            PopNearSeat(current_points[i], i == 0 ? new Vector3(105, -30, 0) : new Vector3(32, -20, 0), i == 0 ? new Vector3(110, 80, 0) : new Vector3(10, -100, 0));
            hud?.ShowTrickAnima(i);
        }
        yield return Wait.Seconds(1);

        for (var i = 0; i < current_points.Length; i++)
        {
            FlyToScore(current_points[i], i);
            hud?.PointsAnima(i, false);
        }
        // When no seat has a full set, the bags stay on the seats and carry over to the next deal.
        if (isCalBags())
        {
            yield return Wait.Seconds(1.5);
            CaculateBags();
            for (var i = 0; i < current_bags.Length; i++)
            {
                if (current_bags[i].Value == "0") continue;
                PopNearSeat(current_bags[i], i == 0 ? new Vector3(192, -38, 0) : new Vector3(80, 25, 0), i == 0 ? new Vector3(0, 80, 0) : new Vector3(0, -100, 0));
                hud?.BagsAnima(i);
            }
            yield return Wait.Seconds(1.5);
            for (var i = 0; i < current_bags.Length; i++)
            {
                if (current_bags[i].Value == "0") continue;
                FlyToScore(current_bags[i], i);
                hud?.PointsAnima(i, true);
            }
            yield return Wait.Seconds(0.5);
        }
        else
        {
            yield return Wait.Seconds(0.5);
        }

        // Asked only after CaculateBags, since a penalty can still move a seat's score.
        if (IsGameOver)
        {
            EndGame();
            hud?.CrownAnima(true);
        }
        else
        {
            hud?.ShowRoundCompleteView();
        }
        // Saved once the deal is scored (or the game is over), so a killed game keeps it.
        SaveProgress();
    }

    /// <summary>
    /// Undoes what FlyToScore left from an earlier deal: half scale, zero alpha and any tween still
    /// running on the node.
    /// </summary>
    private static void PopNearSeat(Text text, Vector3 from, Vector3 to)
    {
        var node = text.Node;
        node.KillTweens();
        node.SetActive(true);
        node.LocalScale = Vector2.One;
        node.LocalPosition = from;
        text.Color = text.Color.WithAlpha(1);
        node.TweenLocalMove(to, 0.4f);
    }

    private void FlyToScore(Text text, int seat)
    {
        var node = text.Node;
        // Without a score text for the seat, the text shrinks and fades where it is.
        if (UIManager.Instance?.points is { } points && seat < points.Length) node.TweenMove(points[seat].Node.Position, 0.4f);
        // The delay equals the flight time, so the text shrinks and fades on arrival and is gone
        // after 0.7 seconds.
        node.TweenScale(0.5f, 0.3f).SetDelay(0.4f);
        text.TweenAlpha(0, 0.3f).SetDelay(0.4f);
    }
}
