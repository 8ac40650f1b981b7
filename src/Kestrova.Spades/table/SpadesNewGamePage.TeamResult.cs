using System.Collections;
using System.Globalization;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

// Team mode: the result panel that counts up a deal's score, and its two continues.
public sealed partial class SpadesNewGamePage
{
    private const int CountSteps = 20;

    private Routine? _continueRoutine;

    /// <summary>
    /// What the count-ups have added to each pair's round points so far (the human's pair first). The round text
    /// shows this sum, so count-ups that overlap, as they do below about 22 frames a second, still end on the figure.
    /// </summary>
    private readonly int[] _roundPointsCounted = new int[2];

    private IEnumerable<Text?> PanelTexts =>
    [
        your_tricks_txt, your_points_txt, your_nil_txt, your_bag_txt, your_total_bags_txt, your_bag_penalty_txt, your_round_point_txt, your_total_txt,
        opponent_tricks_txt, opponent_points_txt, opponent_nil_txt, opponent_bag_txt, opponent_total_bags_txt, opponent_bag_penalty_txt, opponent_round_point_txt, opponent_total_txt,
    ];

    /// <summary>Team: the result panel counts up the deal's score, then ends the game or offers the next deal.</summary>
    public IEnumerator CalRoundPointsTeam(bool gameover)
    {
        foreach (var text in PanelTexts) Shrink(text);
        Shrink(continu_btn1);
        Shrink(continu_btn2);
        if (team_panel_title is not null) team_panel_title.Value = IsGameOver ? Words.TeamFinalResult.Get() : Words.TeamRoundResult.Get(round);
        continu_btn1?.Node.SetActive(false);
        continu_btn2?.Node.SetActive(false);
        for (var i = 0; i < player_tricks.Length && i < playerOrder.Count; i++)
            player_tricks[i].Value = $"{playerOrder[i].trick}/{playerOrder[i].bid.ToString(CultureInfo.InvariantCulture)}";
        yield return Wait.Seconds(teamPanel_delay);

        if (teamPointsPanel is not null)
        {
            teamPointsPanel.SetActive(true);
            teamPointsPanel.LocalScale = Vector2.One;
            if (teamPointsPanel.GetComponent<CanvasGroup>() is { } group) group.Alpha = 1;
        }
        if (teamPanelContent is not null) teamPanelContent.LocalScale = Vector2.Zero;
        FadeBars(0, 0);
        yield return Wait.Seconds(0.2);

        teamPanelContent?.TweenScale(1, 0.5f);
        Array.Clear(_roundPointsCounted);
        ShowValue(your_round_point_txt, "0");
        ShowValue(opponent_round_point_txt, "0");
        yield return Wait.Seconds(0.2);

        Pop(your_tricks_txt);
        Pop(opponent_tricks_txt);
        yield return Wait.Seconds(0.2);

        CountInto(your_points_txt, yourTrickPoints, true);
        CountInto(opponent_points_txt, opponentTrickPoints, false);
        ShowValue(your_total_txt, $"{Core.LastDeal.First.TotalBefore}");
        ShowValue(opponent_total_txt, $"{Core.LastDeal.Second.TotalBefore}");
        yield return Wait.Seconds(0.7);

        Pop(your_bag_txt);
        Pop(opponent_bag_txt);
        yield return Wait.Seconds(0.2);

        // A pair without a nil bid has a nil score of 0.
        CountNil(your_nil_txt, yourNilScore, true);
        CountNil(opponent_nil_txt, opponentnilScore, false);
        yield return Wait.Seconds(0.7);

        Pop(your_total_bags_txt);
        Pop(opponent_total_bags_txt);
        yield return Wait.Seconds(0.2);

        Pop(your_bag_penalty_txt);
        Pop(opponent_bag_penalty_txt);
        yield return Wait.Seconds(0.2);

        StartRoutine(PointsAnima(yourTrickPoints + yourNilScore + yourBagPoints, true));
        StartRoutine(PointsAnima(opponentTrickPoints + opponentnilScore + opponentBagPoints, false));
        yield return Wait.Seconds(0.7);

        Core.EndDeal();
        var over = IsGameOver;
        if (over)
        {
            EndGame();
            if (your_team_points_round1 > opponent_team_points_round1) winEffect?.SetActive(true);
        }
        // Saved once the deal is scored (or the game is over), so a killed game keeps it.
        SaveProgress();
        yield return Wait.Seconds(over ? 2 : 1);

        var button = over ? continu_btn2 : continu_btn1;
        var fill = over ? continu_fill2 : continu_fill1;
        if (button is not null)
        {
            if (fill is not null) fill.FillAmount = 0;
            button.Interactable = true;
            button.Node.SetActive(true);
            button.Node.TweenScale(1, 0.3f);
        }
        _continueRoutine = StartRoutine(over ? AutoContinu2() : AutoContinu());
    }

    /// <summary>A text counting to <paramref name="s"/> in 20 steps, adding the same to its pair's round points.</summary>
    public IEnumerator PointsAnimaRound(Text? text, int s, bool you)
    {
        var roundText = you ? your_round_point_txt : opponent_round_point_txt;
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
        var total = you ? your_total_txt : opponent_total_txt;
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
    public IEnumerator AutoContinu() => AutoFill(continu_fill1, 0.005f, 201, 1);

    /// <summary>Fills the result bar in about five seconds, then continues by itself.</summary>
    public IEnumerator AutoContinu2() => AutoFill(continu_fill2, 0.01f, 101, 2);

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
        var button = index == 1 ? continu_btn1 : continu_btn2;
        if (button is { Interactable: false }) return;
        Runtime.Platform.Log.Info($"ClickRoundContinue {index}");
        if (button is not null) button.Interactable = false;
        StopRoutine(_continueRoutine);
        _continueRoutine = null;
        if (index != 1) UIManager.Instance?.ShowWin();
        else if (!AdPlacement.Show(Runtime, AdPlacement.TeamContinue)) HideTeamPanel();
    }

    /// <summary>The panel shrinks and fades away, then the next deal starts.</summary>
    public void HideTeamPanel()
    {
        Runtime.Platform.Log.Info("HideTeamPanel");
        var panel = teamPointsPanel;
        if (panel is null)
        {
            StartNextRound();
            return;
        }
        (teamPanelContent ?? panel).TweenScale(0.8f, 0.4f);
        var group = panel.GetComponent<CanvasGroup>();
        if (group is null)
        {
            panel.LocalScale = Vector2.Zero;
            StartNextRound();
            return;
        }
        group.TweenAlpha(0, 0.2f).OnComplete(() =>
        {
            panel.LocalScale = Vector2.Zero;
            StartNextRound();
        });
    }

    private void CountInto(Text? text, int value, bool you)
    {
        SetValue(text, "0");
        Pop(text);
        StartRoutine(PointsAnimaRound(text, value, you));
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

    /// <summary>The round points and totals never pop: they appear with the panel and count in place.</summary>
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
