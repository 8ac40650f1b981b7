using System.Collections;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

// Showing a deal's score, and the solo routine that shows it and decides whether the game is over.
public sealed partial class SpadesNewGamePage
{
    /// <summary>Scores the deal just played and shows its parts.</summary>
    public void CaculatePoints()
    {
        Rules.CaculatePoints();
        ShowPoints();
    }

    /// <summary>The last deal's score: each seat's change in solo mode, each partnership's parts in team mode.</summary>
    private void ShowPoints()
    {
        if (teamMode) ShowTeamPoints();
        else ShowSoloPoints();
    }

    private void ShowSoloPoints()
    {
        for (var i = 0; i < current_points.Length && i < SeatCount; i++)
        {
            var delta = Core.LastDeal[i].Points;
            var text = current_points[i];
            text.Value = delta >= 0 ? $"+{delta}" : $"{delta}";
            text.Color = delta >= 0 ? Color.White : ScoreColors.SoloLoss;
            text.ShadowColor = delta >= 0 ? ScoreColors.Shadow : null;
        }
    }

    private void ShowTeamPoints()
    {
        var core = Core;
        var your = core.YourPair;
        var opponent = core.OpponentPair;
        ShowPair(your, your_tricks_txt, your_points_txt, your_nil_txt);
        ShowPair(opponent, opponent_tricks_txt, opponent_points_txt, opponent_nil_txt);
        SetText(your_bag_txt, $"{your.Bags}", ScoreColors.Even);
        SetText(opponent_bag_txt, $"{opponent.Bags}", ScoreColors.Even);
        // The bags held before the penalty took its sets.
        var result = core.LastDeal;
        SetText(your_total_bags_txt, $"{result.First.BagsHeld}", yourBagPoints < 0 ? ScoreColors.Loss : ScoreColors.Even);
        SetText(opponent_total_bags_txt, $"{result.Second.BagsHeld}", opponentBagPoints < 0 ? ScoreColors.Loss : ScoreColors.Even);
        SetText(your_bag_penalty_txt, string.Format("{0}", yourBagPoints), ScoreColors.Loss);
        SetText(opponent_bag_penalty_txt, string.Format("{0}", opponentBagPoints), ScoreColors.Loss);
    }

    private static void ShowPair(PairScore score, Text? tricks, Text? points, Text? nil)
    {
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
    public bool IsGameOver => Core.IsGameOver;

    /// <summary>The human ranks first: solo with the highest score, shared or not; team with the human's side ahead.</summary>
    public bool HumanRanksFirst => teamMode
        ? your_team_points_round1 > opponent_team_points_round1
        : playerOrder.TrueForAll(p => p.score <= playerOrder[0].score);

    /// <summary>Solo: some seat has a full set of bags to pay for.</summary>
    public bool isCalBags() => Core.isCalBags();

    /// <summary>Solo: each full set of bags is paid for with points; the rest stays on the seat.</summary>
    public void CaculateBags()
    {
        var core = Core;
        core.CaculateBags();
        for (var i = 0; i < current_bags.Length && i < SeatCount; i++)
        {
            var penalty = core.lastBagPenalty[i];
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

        Core.EndDeal();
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

    /// <summary>The seat takes its points in: they sink into its own plate, each at its seat, while the board counts them.</summary>
    private static void FlyToScore(Text text, int seat)
    {
        var node = text.Node;
        if (UIManager.Instance?.seatViews is { } seats && seat < seats.Length) node.TweenMove(seats[seat].Position, 0.4f);
        node.TweenScale(0.5f, 0.3f).SetDelay(0.4f);
        text.TweenAlpha(0, 0.3f).SetDelay(0.4f);
    }
}
