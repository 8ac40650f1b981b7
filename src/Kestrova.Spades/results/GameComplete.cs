using System.Collections;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The result of a finished game: its deals, bids, tricks, nil points, bags and bag penalty, the final score against
/// the best scores of all time and of today, and the ways on: the next game, the menu, the last deal's review or the achievements.
/// </summary>
public sealed class GameComplete : Behaviour
{
    public const string TemplateName = "Prefabs/Pages/GameComplete";
    /// <summary>The language file of the screen's texts.</summary>
    public const string TextGroup = "Result";
    /// <summary>The host draws these skeletons: the burst behind the figure loops "animation"; the figure plays "animation", then loops "animation2".</summary>
    public const string CompleteSkeleton = "complete";
    public const string FigureSkeleton = "complete_figure";

    private const float GrowSeconds = 0.5f;
    private const float RowGap = 0.2f;
    private const float LongScreenLift = 60;
    private const float BestBoxLift = 10;

    /// <summary>The result screen shown last.</summary>
    public static GameComplete? Instance => GameSession.Current.Single<GameComplete>();

    public int total;
    /// <summary>Submit is locked: from the screen's creation until the reveal has shown the total, and after its one use.</summary>
    public bool submit = true;
    public bool ClickArch;
    public bool ClickContinu;

    // Rows, each with its value text as its second child.
    public Node? round_play_rect;
    public Node? total_bids_rect;
    public Node? total_tricks_rect;
    public Node? nil_rect;
    public Node? total_bag_rect;
    public Node? bag_penalty_rect;
    public Node? sub_btn_rect;
    public Node? home_btn_rect;
    /// <summary>Grows in with Submit and Home, as the third button of their row.</summary>
    public Node? continue_btn_rect;
    public Text? best_score;
    public Text? best_score_daily;
    public Text? total_score;
    /// <summary>How the human placed: the place in solo, won or lost in team.</summary>
    public Text? placing;
    public Node? new_record;
    public Node? new_record_daily;
    public Node? bottom;
    public Node? complete_panel;
    public Node? mask;
    public Node? progress_obj;
    public Image? bg;
    public SkeletonAnimation? anima1;
    public SkeletonAnimation? anima;
    public string anima_complete = CompleteSkeleton;

    private Node?[] Rows => [round_play_rect, total_bids_rect, total_tricks_rect, nil_rect, total_bag_rect, bag_penalty_rect];

    private Node?[] RevealedButtons => [sub_btn_rect, home_btn_rect, continue_btn_rect];

    protected override void Awake() => GameSession.Of(Runtime).Claim(this);

    protected override void OnDestroy()
    {
        GameSession.Of(Runtime).Release(this);
    }

    protected override void Start()
    {
        // The pause screens closed under this one may have left time frozen, and the reveal runs on scaled time.
        Time.TimeScale = 1;
        foreach (var node in Rows.Concat(RevealedButtons))
            if (node is not null) node.LocalScale = Vector2.Zero;
        bottom?.SetActive(false);
        if (SpadesNewGamePage.Instance is not null && bg is not null)
        {
            bg.Sprite = Theme.GetBgs();
            bg.Color = Color.White;
        }
        if (anima is not null) anima.Skeleton = anima_complete;
        if (GameHelper.CheckLongScreen(Runtime) && progress_obj is not null) progress_obj.LocalPosition += new Vector3(0, LongScreenLift, 0);
        anima?.Play(0, "animation", loop: true);
        CalScore();
        Show();
    }

    /// <summary>Fills the rows from the game's counters, works out the final score and updates the best scores.</summary>
    public void CalScore()
    {
        var data = HTGameData.Instance;
        var table = SpadesNewGamePage.Instance;
        if (table is not null) data.round = table.round;
        ShowRow(round_play_rect, data.round);
        ShowRow(total_bids_rect, data.TakeBids);
        ShowRow(total_tricks_rect, data.GotTricks);
        ShowRow(nil_rect, data.nilPt);
        ShowRow(total_bag_rect, data.TotalBags);
        ShowRow(bag_penalty_rect, BagPenalty(data.TotalBags));

        total = FinalScore(table);
        SetText(total_score, "0");
        SetText(placing, ResultPlacing.Of(table));

        Lift(best_score);
        Lift(best_score_daily);
        data.newUser = false;
        new_record?.SetActive(Beats(total, ref data.bestScore_2round_all));
        new_record_daily?.SetActive(Beats(total, ref data.bestScore_2round_daily));
        Beats(total, ref data.bestScore_2round_week);
        SetText(best_score, Number(data.bestScore_2round_all));
        SetText(best_score_daily, Number(data.bestScore_2round_daily));
        // Stored as soon as it is set: a game closed on this screen keeps its best score.
        Runtime.FindBehaviour<GameRoot>()?.DataSave(nameof(HTGameData));
    }

    /// <summary>Sound, the figure's entrance, a strong vibration, then the reveal.</summary>
    public void Show()
    {
        AudioManager.Play("end_score");
        complete_panel?.SetActive(true);
        anima1?.Play(0, "animation", loop: false);
        StartRoutine(LoopFigure());
        VibrateManager.Instance?.VibreatStrong();
        StartRoutine(Reveal());
    }

    /// <summary>Every full set of bags cost its penalty during the game; the row shows what they came to.</summary>
    private static long BagPenalty(int bags) => (long)Math.Max(bags, 0) / Config.bags * -(Config.bags * 10L);

    /// <summary>The human's partnership total in team mode, otherwise the human's own score.</summary>
    private static int FinalScore(SpadesNewGamePage? table)
    {
        if (table is null) return 0;
        if (table.teamMode) return table.your_team_points_round1;
        return table.playerOrder.Count > 0 ? table.playerOrder[0].score : 0;
    }

    /// <summary>Only a higher score replaces a best: a tie is no record, and a game below 0 never beats a first 0.</summary>
    private static bool Beats(int score, ref int best)
    {
        if (score <= best) return false;
        best = score;
        return true;
    }

    private IEnumerator LoopFigure()
    {
        yield return Wait.Seconds(2);
        anima1?.Play(1, "animation2", loop: true);
    }

    private IEnumerator Reveal()
    {
        yield return Wait.Seconds(0.25);
        bottom?.SetActive(true);
        yield return Wait.Seconds(0.9);
        foreach (var row in Rows)
        {
            Grow(row);
            yield return Wait.Seconds(RowGap);
        }
        foreach (var button in RevealedButtons) Grow(button);
        yield return Wait.Seconds(RowGap);
        SetText(total_score, Number(total));
        total_score?.Node.TweenPunchScale(new Vector2(0.3f), 0.4f, 4);
        submit = false;
        Runtime.Platform.Log.Info("The result is shown in full");
    }

    private static void Grow(Node? node) => node?.TweenScale(1, GrowSeconds).SetEase(Ease.OutBack);

    /// <summary>On to the next game, once: the table shows an advert first when one is ready.</summary>
    public void ClickSubmit()
    {
        if (submit) return;
        submit = true;
        AudioManager.Play("button_click");
        SpadesNewGamePage.Instance?.OnSubmit(total);
    }

    public void ClickHome()
    {
        AudioManager.Play("button_click");
        Runtime.Scenes.Load(SplashScene.Name);
    }

    /// <summary>Back to the menu; on a phone the first press only covers the screen.</summary>
    public void ClickContinue()
    {
        AudioManager.Play("button_click");
        if (!IsPhone)
        {
            Runtime.Scenes.Load(SplashScene.Name);
            return;
        }
        if (ClickContinu) return;
        ClickContinu = true;
        mask?.SetActive(true);
    }

    /// <summary>The game's last deal in the review, over the result, which waits beneath it as it was.</summary>
    public void ClickReview()
    {
        AudioManager.Play("button_click");
        DealReviewView.Open(Runtime, 0);
    }

    /// <summary>Opens the achievements over the result, once; while that screen does not exist the press is only logged.</summary>
    public void ClickArchive()
    {
        if (ClickArch || UIManager.Instance?.ShowArchive() is not { } screen) return;
        ClickArch = true;
        mask?.SetActive(true);
        var groups = new List<CanvasGroup>();
        screen.GetComponentsInChildren(groups, includeInactive: true);
        foreach (var group in groups) group.Alpha = 1;
    }

    /// <summary>The achievements closed: the result answers again and may open them once more.</summary>
    public void ArchiveClosed()
    {
        ClickArch = false;
        mask?.SetActive(false);
    }

    private bool IsPhone => Runtime.Platform.Device.Platform is "Android" or "iOS";

    /// <summary>A row's value; a loss (nil points, the bag penalty) shows in red.</summary>
    private static void ShowRow(Node? row, long value)
    {
        if (row is not { ChildCount: > 1 } || row.GetChild(1).GetComponent<Text>() is not { } text) return;
        text.Value = Number(value);
        text.Color = value < 0 ? ScoreColors.SoloLoss : Look.Ink;
    }

    private static void Lift(Text? box)
    {
        if (box?.Node.Parent is { } parent) parent.LocalPosition += new Vector3(0, BestBoxLift, 0);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    private static string Number(long value) => value.ToString("N0", TextCulture.EnglishUs);
}
