using System.Collections;
using System.Globalization;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Team mode: the result panel that counts up a deal's score, and its two continues.</summary>
public sealed class TeamResultPanel(SpadesNewGamePage page)
{
    private readonly SpadesNewGamePage _page = page;

    private const int CountSteps = 20;

    private Routine? _continueRoutine;

    /// <summary>
    /// What the count-ups have added to each pair's _page.round points so far (the human's pair first). The _page.round text
    /// shows this sum, so count-ups that overlap, as they do below about 22 frames a second, still end on the figure.
    /// </summary>
    private readonly int[] _roundPointsCounted = new int[2];

    private IEnumerable<Text?> PanelTexts =>
    [
        _page.your_tricks_txt, _page.your_points_txt, _page.your_nil_txt, _page.your_bag_txt, _page.your_total_bags_txt, _page.your_bag_penalty_txt, _page.your_round_point_txt, _page.your_total_txt,
        _page.opponent_tricks_txt, _page.opponent_points_txt, _page.opponent_nil_txt, _page.opponent_bag_txt, _page.opponent_total_bags_txt, _page.opponent_bag_penalty_txt, _page.opponent_round_point_txt, _page.opponent_total_txt,
    ];

    /// <summary>The deal's parts of each partnership, as the rules scored them.</summary>
    public void Fill()
    {
        var result = _page.Rules.LastDeal;
        var (your, opponent) = (_page.Rules.YourPair, _page.Rules.OpponentPair);
        ShowPair(your, _page.your_tricks_txt, _page.your_points_txt, _page.your_nil_txt);
        ShowPair(opponent, _page.opponent_tricks_txt, _page.opponent_points_txt, _page.opponent_nil_txt);
        SetText(_page.your_bag_txt, $"{your.Bags}", ScoreColors.Even);
        SetText(_page.opponent_bag_txt, $"{opponent.Bags}", ScoreColors.Even);
        // The bags held before the penalty took its sets.
        SetText(_page.your_total_bags_txt, $"{result.First.BagsHeld}", result.First.BagPenalty < 0 ? ScoreColors.Loss : ScoreColors.Even);
        SetText(_page.opponent_total_bags_txt, $"{result.Second.BagsHeld}", result.Second.BagPenalty < 0 ? ScoreColors.Loss : ScoreColors.Even);
        SetText(_page.your_bag_penalty_txt, string.Format("{0}", result.First.BagPenalty), ScoreColors.Loss);
        SetText(_page.opponent_bag_penalty_txt, string.Format("{0}", result.Second.BagPenalty), ScoreColors.Loss);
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

    /// <summary>Team: the result panel counts up the deal's score, then ends the game or offers the next deal.</summary>
    public IEnumerator CalRoundPointsTeam(bool gameover)
    {
        foreach (var text in PanelTexts) Shrink(text);
        Shrink(_page.continu_btn1);
        Shrink(_page.continu_btn2);
        if (_page.team_panel_title is not null) _page.team_panel_title.Value = _page.IsGameOver ? Words.TeamFinalResult.Get() : Words.TeamRoundResult.Get(_page.round);
        _page.continu_btn1?.Node.SetActive(false);
        _page.continu_btn2?.Node.SetActive(false);
        for (var i = 0; i < _page.player_tricks.Length && i < _page.playerOrder.Count; i++)
            _page.player_tricks[i].Value = $"{_page.playerOrder[i].trick}/{_page.playerOrder[i].bid.ToString(CultureInfo.InvariantCulture)}";
        yield return Wait.Seconds(_page.teamPanel_delay);

        if (_page.teamPointsPanel is not null)
        {
            _page.teamPointsPanel.SetActive(true);
            _page.teamPointsPanel.LocalScale = Vector2.One;
            if (_page.teamPointsPanel.GetComponent<CanvasGroup>() is { } group) group.Alpha = 1;
        }
        if (_page.teamPanelContent is not null) _page.teamPanelContent.LocalScale = Vector2.Zero;
        SpadesNewGamePage.FadeBars(0, 0);
        yield return Wait.Seconds(0.2);

        _page.teamPanelContent?.TweenScale(1, 0.5f);
        Array.Clear(_roundPointsCounted);
        ShowValue(_page.your_round_point_txt, "0");
        ShowValue(_page.opponent_round_point_txt, "0");
        yield return Wait.Seconds(0.2);

        Pop(_page.your_tricks_txt);
        Pop(_page.opponent_tricks_txt);
        yield return Wait.Seconds(0.2);

        CountInto(_page.your_points_txt, _page.yourTrickPoints, true);
        CountInto(_page.opponent_points_txt, _page.opponentTrickPoints, false);
        ShowValue(_page.your_total_txt, $"{_page.Rules.LastDeal.First.TotalBefore}");
        ShowValue(_page.opponent_total_txt, $"{_page.Rules.LastDeal.Second.TotalBefore}");
        yield return Wait.Seconds(0.7);

        Pop(_page.your_bag_txt);
        Pop(_page.opponent_bag_txt);
        yield return Wait.Seconds(0.2);

        // A pair without a nil bid has a nil score of 0.
        CountNil(_page.your_nil_txt, _page.yourNilScore, true);
        CountNil(_page.opponent_nil_txt, _page.opponentnilScore, false);
        yield return Wait.Seconds(0.7);

        Pop(_page.your_total_bags_txt);
        Pop(_page.opponent_total_bags_txt);
        yield return Wait.Seconds(0.2);

        Pop(_page.your_bag_penalty_txt);
        Pop(_page.opponent_bag_penalty_txt);
        yield return Wait.Seconds(0.2);

        _page.StartRoutine(PointsAnima(_page.yourTrickPoints + _page.yourNilScore + _page.yourBagPoints, true));
        _page.StartRoutine(PointsAnima(_page.opponentTrickPoints + _page.opponentnilScore + _page.opponentBagPoints, false));
        yield return Wait.Seconds(0.7);

        // The deal is over: the rules close its scoring.
        _page.Rules.Advance();
        var over = _page.IsGameOver;
        if (over)
        {
            _page.EndGame();
            if (_page.your_team_points_round1 > _page.opponent_team_points_round1) _page.winEffect?.SetActive(true);
        }
        // Saved once the deal is scored (or the game is over), so a killed game keeps it.
        _page.SaveProgress();
        yield return Wait.Seconds(over ? 2 : 1);

        var button = over ? _page.continu_btn2 : _page.continu_btn1;
        var fill = over ? _page.continu_fill2 : _page.continu_fill1;
        if (button is not null)
        {
            if (fill is not null) fill.FillAmount = 0;
            button.Interactable = true;
            button.Node.SetActive(true);
            button.Node.TweenScale(1, 0.3f);
        }
        _continueRoutine = _page.StartRoutine(over ? AutoContinu2() : AutoContinu());
    }

    /// <summary>A text counting to <paramref name="s"/> in 20 steps, adding the same to its pair's _page.round points.</summary>
    public IEnumerator PointsAnimaRound(Text? text, int s, bool you)
    {
        var roundText = you ? _page.your_round_point_txt : _page.opponent_round_point_txt;
        var pair = you ? 0 : 1;
        var shown = 0;
        for (var step = 1; step <= CountSteps; step++)
        {
            var next = s * step / CountSteps;
            _roundPointsCounted[pair] += next - shown;
            shown = next;
            SetValue(text, Signed(shown, s));
            SetValue(roundText, $"{_roundPointsCounted[pair]}");
            yield return Wait.Seconds(0.015);
        }
        text?.Node.TweenPunchScale(new Vector2(0.8f), 0.2f);
    }

    /// <summary>The pair's game total counts up by <paramref name="s"/>.</summary>
    public IEnumerator PointsAnima(int s, bool you)
    {
        var total = you ? _page.your_total_txt : _page.opponent_total_txt;
        var start = ReadNumber(total);
        var shown = 0f;
        for (var step = 0; step < 20; step++)
        {
            shown += s / 20f;
            SetValue(total, $"{(int)(start + shown)}");
            yield return Wait.Seconds(0.015);
        }
        SetValue(total, $"{start + s}");
        total?.Node.TweenPunchScale(new Vector2(0.8f), 0.2f);
    }

    /// <summary>Fills the next-deal bar in about ten seconds, then continues by itself.</summary>
    public IEnumerator AutoContinu() => AutoFill(_page.continu_fill1, 0.005f, 201, 1);

    /// <summary>Fills the result bar in about five seconds, then continues by itself.</summary>
    public IEnumerator AutoContinu2() => AutoFill(_page.continu_fill2, 0.01f, 101, 2);

    private IEnumerator AutoFill(Image? fill, float step, int steps, int index)
    {
        for (var i = 0; i < steps; i++)
        {
            if (fill is not null) fill.FillAmount += step;
            yield return Wait.Seconds(0.05);
        }
        // This routine ends here by itself; the continue must not stop it from inside.
        _continueRoutine = null;
        ClickRoundContinue(index);
    }

    /// <summary>The next deal (1) or the result screen (2), by a tap or when the bar is full.</summary>
    public void ClickRoundContinue(int index)
    {
        var button = index == 1 ? _page.continu_btn1 : _page.continu_btn2;
        if (button is { Interactable: false }) return;
        _page.Runtime.Platform.Log.Info($"ClickRoundContinue {index}");
        if (button is not null) button.Interactable = false;
        _page.StopRoutine(_continueRoutine);
        _continueRoutine = null;
        if (index != 1) UIManager.Instance?.ShowWin();
        else if (!AdPlacement.Show(_page.Runtime, AdPlacement.TeamContinue)) HideTeamPanel();
    }

    /// <summary>The panel shrinks and fades away, then the next deal starts.</summary>
    public void HideTeamPanel()
    {
        _page.Runtime.Platform.Log.Info("HideTeamPanel");
        var panel = _page.teamPointsPanel;
        if (panel is null)
        {
            _page.StartNextRound();
            return;
        }
        (_page.teamPanelContent ?? panel).TweenScale(0.8f, 0.4f);
        var group = panel.GetComponent<CanvasGroup>();
        if (group is null)
        {
            panel.LocalScale = Vector2.Zero;
            _page.StartNextRound();
            return;
        }
        group.TweenAlpha(0, 0.2f).OnComplete(() =>
        {
            panel.LocalScale = Vector2.Zero;
            _page.StartNextRound();
        });
    }

    private void CountInto(Text? text, int value, bool you)
    {
        SetValue(text, "0");
        Pop(text);
        _page.StartRoutine(PointsAnimaRound(text, value, you));
    }

    private void CountNil(Text? text, int value, bool you)
    {
        if (text is not null) text.Color = ScoreColors.BySign(value);
        CountInto(text, value, you);
    }

    private static string Signed(int shown, int target) => target > 0 ? $"+{shown}" : $"{shown}";

    private static void Shrink(Text? text)
    {
        if (text is not null) text.Node.LocalScale = Vector2.Zero;
    }

    private static void Shrink(Button? button)
    {
        if (button is not null) button.Node.LocalScale = Vector2.Zero;
    }

    private static void Pop(Text? text)
    {
        if (text is null) return;
        text.Node.LocalScale = Vector2.Zero;
        text.Node.TweenScale(1, 0.2f);
    }

    private static void SetValue(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    /// <summary>The _page.round points and totals never pop: they appear with the panel and count in place.</summary>
    private static void ShowValue(Text? text, string value)
    {
        if (text is null) return;
        text.Value = value;
        text.Node.LocalScale = Vector2.One;
    }

    /// <summary>The number a text shows; a leading plus is fine, anything unreadable counts as 0.</summary>
    public static int ReadNumber(Text? text) =>
        text is not null && int.TryParse(text.Value.TrimStart('+'), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
