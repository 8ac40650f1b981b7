using System.Collections;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Solo: each seat's change of score and bag penalty pop up beside it and sink into its plate.</summary>
public sealed class SoloResult(SpadesNewGamePage page)
{
    /// <summary>Each seat's change of score in the deal, as the rules scored it.</summary>
    public void Fill()
    {
        var texts = page.current_points;
        for (var i = 0; i < texts.Length && i < SpadesTable.SeatCount; i++)
        {
            var delta = page.Rules.LastDeal[i].Points;
            var text = texts[i];
            text.Value = delta >= 0 ? $"+{delta}" : $"{delta}";
            text.Color = delta >= 0 ? Color.White : ScoreColors.SoloLoss;
            text.ShadowColor = delta >= 0 ? ScoreColors.Shadow : null;
        }
    }

    /// <summary>What each seat paid for its bags when the rules last took them.</summary>
    public void FillBags()
    {
        var texts = page.current_bags;
        for (var i = 0; i < texts.Length && i < SpadesTable.SeatCount; i++)
        {
            var penalty = page.Rules.lastBagPenalty[i];
            if (penalty < 0) SetText(texts[i], $"{penalty}", ScoreColors.SoloLoss);
            else SetText(texts[i], "0", Color.Black.WithAlpha(0));
        }
        UIManager.Instance?.UpdateBags();
    }

    /// <summary>Shows the deal's points and bag penalties, then ends the game or offers the next deal.</summary>
    public IEnumerator CalRoundPoints()
    {
        var hud = UIManager.Instance;
        var (points, bags) = (page.current_points, page.current_bags);
        yield return Wait.Seconds(0.5);

        for (var i = 0; i < points.Length; i++)
        {
            PopNearSeat(points[i], i == 0 ? new Vector3(105, -30, 0) : new Vector3(32, -20, 0), i == 0 ? new Vector3(110, 80, 0) : new Vector3(10, -100, 0));
            hud?.ShowTrickAnima(i);
        }
        yield return Wait.Seconds(1);

        for (var i = 0; i < points.Length; i++)
        {
            FlyToScore(points[i], i);
            hud?.PointsAnima(i, false);
        }
        if (page.isCalBags())
        {
            yield return Wait.Seconds(1.5);
            page.CaculateBags();
            for (var i = 0; i < bags.Length; i++)
            {
                if (bags[i].Value == "0") continue;
                PopNearSeat(bags[i], i == 0 ? new Vector3(192, -38, 0) : new Vector3(80, 25, 0), i == 0 ? new Vector3(0, 80, 0) : new Vector3(0, -100, 0));
                hud?.BagsAnima(i);
            }
            yield return Wait.Seconds(1.5);
            for (var i = 0; i < bags.Length; i++)
            {
                if (bags[i].Value == "0") continue;
                FlyToScore(bags[i], i);
                hud?.PointsAnima(i, true);
            }
            yield return Wait.Seconds(0.5);
        }
        else
        {
            yield return Wait.Seconds(0.5);
        }

        // The deal is over: the rules close its scoring.
        page.Rules.Advance();
        if (page.IsGameOver)
        {
            page.EndGame();
            hud?.CrownAnima(true);
        }
        else
        {
            hud?.ShowRoundCompleteView();
        }
        // Saved once the deal is scored (or the game is over), so a killed game keeps it.
        page.SaveProgress();
    }

    private static void SetText(Text text, string value, Color color)
    {
        text.Value = value;
        text.Color = color;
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
