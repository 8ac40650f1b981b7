/*
 * Plays the table's timed effects: opening and time banners, bid bubbles, the trick sweep, score
 * counting and the final ranking. An effect with several stages runs as a routine that waits
 * between tweens. Tweens run on their own and are not awaited, so a stage that needs one finished
 * must wait at least as long as it lasts. The solo, team and time-out banners use their own active
 * state as a busy flag, set on entry and cleared by the exit routine. Some durations go through
 * TablePace.Seconds, while the ranking and time banners use fixed ones.
 */
using System.Collections;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

public sealed partial class UIManager
{
    private const float OffStage = 1000f;

    /// <summary>The banner that opens a game or a deal: the partnership banner in team mode, else the solo one.</summary>
    public void ShowStartAnima()
    {
        if (Config.teamMode) ShowTeamBanner();
        else ShowSoloBanner();
    }

    /// <summary>
    /// A call while the banner is still up is dropped, so a second entry and exit cannot start over
    /// the first.
    /// </summary>
    private void ShowSoloBanner()
    {
        if (game_start is null || game_start.ActiveSelf || game_start.ChildCount == 0) return;
        var round = SpadesNewGamePage.Instance?.round ?? 1;
        var panel = game_start.GetChild(0);
        // In solo mode, Config.round at 1 picks the wording that takes no number; otherwise the
        // table's own round is put in, or 1 if there is no table.
        if (panel.GetComponentInChildren<Text>() is { } title)
            title.Value = Config.round != 1 || Config.teamMode ? Words.HudRoundNumberStart.Get(round) : Words.HudRoundStart.Get();
        // The panel goes off stage and the group turns transparent before the banner is switched
        // on, or it could show for a moment at its old place.
        panel.LocalPosition = panel.LocalPosition with { X = OffStage };
        var group = game_start.GetComponent<CanvasGroup>() ?? game_start.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        game_start.SetActive(true);
        group.TweenAlpha(1, TablePace.Seconds(0.5f));
        game_start.TweenScale(1, TablePace.Seconds(0.5f)).SetEase(Ease.OutBack);
        panel.TweenLocalMove(panel.LocalPosition with { X = 0 }, TablePace.Seconds(0.5f)).SetEase(Ease.OutBack);
        StartRoutine(SoloBannerExit(game_start, panel, group));
    }

    private static IEnumerator SoloBannerExit(Node banner, Node panel, CanvasGroup group)
    {
        yield return Wait.Seconds(TablePace.Seconds(1.7f));
        panel.TweenLocalMove(panel.LocalPosition with { X = -OffStage }, TablePace.Seconds(0.5f)).SetEase(Ease.InBack);
        group.TweenAlpha(0, TablePace.Seconds(0.5f)).SetDelay(TablePace.Seconds(0.3f));
        // The fade starts at 0.3 and lasts 0.5, so it ends at 0.8, just as the banner is switched
        // off; a shorter wait would cut it.
        yield return Wait.Seconds(TablePace.Seconds(0.8f));
        banner.SetActive(false);
    }

    private void ShowTeamBanner()
    {
        // The children are taken by position: left half, right half, title. With fewer than three
        // nothing is shown.
        if (game_start_team is null || game_start_team.ActiveSelf || game_start_team.ChildCount < 3) return;
        var left = game_start_team.GetChild(0);
        var right = game_start_team.GetChild(1);
        var title = game_start_team.GetChild(2);
        if (title.GetComponentInChildren<Text>() is { } text) text.Value = Words.HudTeamMode.Get();
        var titleGroup = Group(title);
        // An earlier exit has faded the title and both halves to 0. The title is restored at once
        // here, the halves by the tweens further down.
        titleGroup.Alpha = 1;
        left.LocalPosition = new Vector3(-800, -50, 0);
        right.LocalPosition = new Vector3(800, -50, 0);
        game_start_team.SetActive(true);
        int[] photos = [anima2, anima1, anima3];
        for (var i = 0; i < start_player_photo.Length && i < 3; i++) start_player_photo[i].Play(0, Animation(photos[i]), loop: false);
        AudioManager.Play("vs_run");
        left.TweenLocalMove(left.LocalPosition with { X = -270 }, TablePace.Seconds(0.5f)).SetEase(Ease.InCirc);
        // Both halves move for the same time, so hooking only the right one runs the impact once,
        // as they arrive.
        right.TweenLocalMove(right.LocalPosition with { X = 270 }, TablePace.Seconds(0.5f)).SetEase(Ease.InCirc).OnComplete(() =>
        {
            table?.TweenPunchPosition(new Vector3(12, 12, 12), 0.5f, 10, 5);
            foreach (var half in new[] { left, right })
            {
                if (half.ChildCount < 3) continue;
                var badge = half.GetChild(2);
                badge.TweenScale(1, TablePace.Seconds(0.35f)).SetEase(Ease.OutBack);
                if (badge.ChildCount > 0) badge.GetChild(0).SetActive(true);
            }
        });
        Group(left).TweenAlpha(1, TablePace.Seconds(0.2f));
        Group(right).TweenAlpha(1, TablePace.Seconds(0.2f));
        StartRoutine(TeamBannerExit(game_start_team, left, right, titleGroup));
    }

    /// <summary>
    /// The halves leave after 0.3 + 1.5 + 0.2 = 2, well past their 0.5 entry, so the two sets of
    /// tweens do not pull on the same positions. The last wait of 0.8 outlasts the 0.6 exit.
    /// </summary>
    private static IEnumerator TeamBannerExit(Node banner, Node left, Node right, CanvasGroup titleGroup)
    {
        yield return Wait.Seconds(TablePace.Seconds(0.3f));
        titleGroup.TweenAlpha(1, TablePace.Seconds(0.5f));
        yield return Wait.Seconds(TablePace.Seconds(1.5f));
        AudioManager.Play("vs_go");
        yield return Wait.Seconds(TablePace.Seconds(0.2f));
        titleGroup.TweenAlpha(0, TablePace.Seconds(0.5f));
        left.TweenLocalMove(left.LocalPosition with { X = -800 }, TablePace.Seconds(0.6f)).SetEase(Ease.OutCirc);
        right.TweenLocalMove(right.LocalPosition with { X = 800 }, TablePace.Seconds(0.6f)).SetEase(Ease.OutCirc);
        Group(left).TweenAlpha(0, TablePace.Seconds(0.6f));
        Group(right).TweenAlpha(0, TablePace.Seconds(0.6f));
        yield return Wait.Seconds(TablePace.Seconds(0.8f));
        banner.SetActive(false);
    }

    /// <summary>
    /// Reuses the group a node already has, so entry and exit fade the same alpha.
    /// </summary>
    private static CanvasGroup Group(Node node) => node.GetComponent<CanvasGroup>() ?? node.AddComponent<CanvasGroup>();

    /// <summary>Shows the computer bids, when the human confirms a bid as the first bidder.</summary>
    public void ShowBidAnima() => StartRoutine(BidAnima());

    /// <summary>The "I Bid" bubbles of seats 1 to 3, one after another.</summary>
    public IEnumerator BidAnima()
    {
        // Bubble i belongs to seat i + 1, as seat 0 gets none here. With four seats and three
        // bubbles i runs from 0 to 2; the second test ends the loop early when there are fewer
        // seats.
        var seats = Seats;
        for (var i = 0; i < player_bids.Length && i + 1 < seats.Count; i++)
        {
            var bubble = player_bids[i];
            bubble.TweenScale(1, 0.2f);
            if (bubble.GetComponentInChildren<Text>() is { } text) text.Value = Words.HudBidBubble.Get(seats[i + 1].bid);
            yield return Wait.Seconds(SpadesNewGamePage.Instance?.BidPause(i + 1) ?? 0);
        }
    }

    public void HideBid(int delay) => StartRoutine(HideBidAfter(delay));

    private IEnumerator HideBidAfter(int delay)
    {
        yield return Wait.Seconds(TablePace.Seconds(delay));
        // The bubbles are shrunk to nothing, not switched off, so BidAnima only has to scale them
        // up again.
        foreach (var bubble in player_bids) bubble.TweenScale(0, 0.2f);
    }

    /// <summary>
    /// The sound plays even when there is no effect node to show.
    /// </summary>
    public void ShowSpadeEffect()
    {
        AudioManager.Play("spades_broken");
        if (spade_effect is null) return;
        spade_effect.Node.SetActive(true);
        spade_effect.Play(0, "animation", loop: false);
    }

    public void ShowTurnEffect()
    {
        // The pattern also fails on null, so a missing effect and one already showing are both
        // left alone.
        if (turn_effect is { ActiveSelf: false }) turn_effect.SetActive(true);
    }

    public void HideTurnEffect() => turn_effect?.SetActive(false);

    /// <summary>Lights the trick taker, then sweeps the four cards to it.</summary>
    public void ShowCollectEffect()
    {
        if (SpadesNewGamePage.Instance is not { } t) return;
        // Taken before the routine's wait, so the sweep keeps this taker even if firstPlayer
        // changes meanwhile.
        var winner = t.firstPlayer;
        for (var i = 0; i < collect_effect.Length; i++) collect_effect[i].SetActive(i == winner);
        StartRoutine(Collect(t, winner));
    }

    private IEnumerator Collect(SpadesNewGamePage t, int winner)
    {
        yield return Wait.Seconds(TablePace.Seconds(1f));
        foreach (var effect in collect_effect) effect.SetActive(false);
        if (winner < 0 || winner >= collect_pos.Length) yield break;
        // Where the taker's point lies in the layer the cards join, whatever its anchor.
        var point = collect_pos[winner];
        // The target is in the coordinates of the taker's parent, while card k joins the parent of
        // point k. The points must therefore share one parent for the cards to meet at the taker.
        var target = point.Parent is { } parent ? new Vector3(parent.WorldToLocal(new Vector2(point.Position.X, point.Position.Y)), 0) : point.LocalPosition;
        // The trick is read after the wait above, so the table must keep its cards in currentRound
        // until then; destroyed ones are skipped.
        for (var k = 0; k < t.currentRound.Count && k < collect_pos.Length; k++)
        {
            var card = t.currentRound[k];
            if (card.Node.IsDestroyed || collect_pos[k].Parent is not { } layer) continue;
            card.Node.SetParent(layer);
            // Only the face fades, so the shadow goes at once rather than linger as a dark patch.
            card.SetShadowShow(false);
            card.Node.TweenLocalMove(target, TablePace.Seconds(0.2f));
            // The routine ends without waiting for these tweens, so the cards must outlive it by
            // this long for the sweep to be seen in full.
            card.CardBgSprite.TweenColor(new Color(1, 1, 1, 0), TablePace.Seconds(0.2f));
        }
    }

    public void ShowTrickAnima(int index)
    {
        if (index < 0 || index >= trick.Length) return;
        var node = trick[index].Node;
        node.TweenScale(1.5f, 0.2f);
        // Delayed by the length of the first tween, so the swell to 1.5 is over before the return
        // begins.
        node.TweenScale(1, 0.2f).SetDelay(0.2f);
    }

    public void BagsAnima(int index)
    {
        if (index >= 0 && index < bags_rect.Length) bags_rect[index].TweenPunchScale(new Vector2(0.3f, -0.4f), 0.5f, 3, 1);
    }

    /// <summary>Counts a seat's score up (or down) by the change shown in its round text, then shows the exact score.</summary>
    public Routine PointsAnima(int index, bool isBag) => StartRoutine(CountPoints(index, isBag));

    private IEnumerator CountPoints(int index, bool isBag)
    {
        if (SpadesNewGamePage.Instance is not { } t || index < 0 || index >= points.Length) yield break;
        var shown = ReadNumber(points[index].Value);
        var source = isBag ? t.current_bags : t.current_points;
        // Twenty steps of 0.05 make one second. From 30 with a change of +50, each step adds 2.5
        // and the text reads 32, 35, 37 and so on up to 80. The fraction stays in the running
        // value and is cut only for display, or it would be lost at each step.
        for (var step = 0; step < 20; step++)
        {
            var a = index < source.Length ? ReadNumber(source[index].Value) : 0;
            shown += a / 20;
            points[index].Value = Number((int)shown);
            yield return Wait.Seconds(0.05);
        }
        points[index].Node.TweenPunchScale(new Vector2(0.8f), 0.5f, 2, 1);
        // The seat's real score replaces the counted value, so rounding or an unreadable change
        // text leaves no lasting error.
        points[index].Value = Number(t.playerOrder[index].score);
    }

    /// <summary>A number read back from a text; a leading plus sign is fine, anything unreadable is 0.</summary>
    internal static float ReadNumber(string text) =>
        float.TryParse(text.TrimStart('+'), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>Ranks the seats, hands out the badges, and at the end of a game opens the result.</summary>
    public Routine CrownAnima(bool gameover) => StartRoutine(Crown(gameover));

    private IEnumerator Crown(bool gameover)
    {
        yield return Wait.Seconds(1);
        var seats = Seats;
        var scores = seats.Select(p => p.score).ToList();
        rankList = scores.OrderByDescending(s => s).ToList();
        var places = SeatRanking.Places(scores);
        for (var i = 0; i < seats.Count; i++) seats[i].rank = places[i];
        var badges = SeatRanking.Badges(scores);
        for (var b = 0; b < badges.Count; b++)
        {
            var (seat, place) = badges[b];
            seats[seat].ranked = true;
            // A badge past the last icon still marks its seat as ranked, but draws nothing and
            // adds no wait.
            if (b >= rankIcons.Length) continue;
            var icon = rankIcons[b];
            if (icon.GetComponent<Image>() is { } image && place < rank_sp.Length) image.Sprite = rank_sp[place];
            icon.TweenScale(1.2f, 0.3f).SetEase(Ease.OutBack);
            // Lets the icon finish growing before it moves to its seat, and hands out the badges
            // one at a time.
            yield return Wait.Seconds(0.3);
            if (seat < seatViews.Length && seatViews[seat].ChildCount > 0)
            {
                // The icon joins the seat first, because the scale and position set next are
                // relative to its parent. Seat 0 carries its badge at 80 and scale 1.2, the others
                // at -30 and 0.9.
                icon.SetParent(seatViews[seat].GetChild(0));
                icon.LocalScale = Vector2.One;
                icon.TweenLocalMove(new Vector3(0, seat == 0 ? 80 : -30, 0), 0.3f);
                icon.TweenScale(seat == 0 ? 1.2f : 0.9f, 0.3f);
            }
        }
        // Place 0 is the top one, so seat 0 holding it gets the winning sound.
        AudioManager.Play(seats.Count > 0 && seats[0].rank == 0 ? "you_win" : "other_win");
        yield return Wait.Seconds(1);
        if (gameover) ShowWin();
    }

    /// <summary>The one-minute banner.</summary>
    public void TimeLeftAnima()
    {
        if (TimeLeft is null || TimeLeft.ChildCount == 0) return;
        AudioManager.Play("minute");
        // TimeLeftShow is cleared only once the banner is hidden again.
        StartRoutine(TimeBanner(TimeLeft, -150, () => TimeLeftShow = false));
    }

    /// <summary>The time-out banner, then the result.</summary>
    public void TimeOutAnima()
    {
        // The active check stops a repeated call during the banner from starting a second routine,
        // which would call ShowWin twice.
        if (time_out is null || time_out.ActiveSelf || time_out.ChildCount == 0) return;
        StartRoutine(TimeBanner(time_out, 0, ShowWin));
    }

    /// <summary>
    /// Calls the given action last, with the banner already hidden, 1.7 + 0.8 = 2.5 seconds after
    /// the start. The caller must check that the banner has a child, since the first one is taken
    /// here without a test.
    /// </summary>
    private static IEnumerator TimeBanner(Node banner, float restX, Action after)
    {
        var panel = banner.GetChild(0);
        panel.LocalPosition = panel.LocalPosition with { X = panel.LocalPosition.X + OffStage };
        var group = Group(banner);
        banner.SetActive(true);
        group.TweenAlpha(1, 0.5f);
        banner.TweenScale(1, 0.5f).SetEase(Ease.OutBack);
        panel.TweenLocalMove(panel.LocalPosition with { X = restX }, 0.5f).SetEase(Ease.OutBack);
        yield return Wait.Seconds(1.7);
        panel.TweenLocalMove(panel.LocalPosition with { X = -OffStage }, 0.5f).SetEase(Ease.InBack);
        group.TweenAlpha(0, 0.5f).SetDelay(0.3f);
        // Covers the delayed fade, 0.3 + 0.5, before the banner is switched off.
        yield return Wait.Seconds(0.8);
        banner.SetActive(false);
        after();
    }
}
