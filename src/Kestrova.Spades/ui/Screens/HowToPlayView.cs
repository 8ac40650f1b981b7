using System.Globalization;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// Six pages on how to play, with the game's own scores filled in. Finished by a first-time player with no game in
/// progress, it offers the first game; skipped by one who did not come from the menu, it leads to the table. Over a
/// game in progress it always goes back to where it was opened, the table untouched.
/// </summary>
public sealed class HowToPlayView : Behaviour
{
    public const string TemplateName = "Prefabs/Pages/HowToPlayView";
    public const string ScreenTag = "Howto";
    public const int PageCount = 6;
    /// <summary>The table demonstration, a screen of its own.</summary>

    private const float TitleLift = 70;
    private const float ControlsLift = 75;
    private const float TopBarDrop = 150;

    public static HowToPlayView? Instance => GameSession.Current.Single<HowToPlayView>();

    public PopupScreen? screen;
    public PageView? pager;
    public Node[] tutor_pages = [];
    public Text? pageText;
    /// <summary>One dot per page: child 0 shows while another page is up, child 1 while its own is.</summary>
    public Node[] points = [];
    public Text? nextText;
    public Button? preButton;

    /// <summary>The keys of the score lines: a made bid's trick, an overtrick, a missed bid's trick, a set of bags, a nil.</summary>
    public static readonly IReadOnlyList<string> ScoreKeys = ["Score.made", "Score.over", "Score.missed", "Score.bags", "Score.nilLine"];

    /// <summary>The score lines, in the order of <see cref="ScoreKeys"/>.</summary>
    public Text[] scoreLines = [];
    public Text? nilNote;
    public Text? nilWin;
    public Text? nilLose;
    /// <summary>The figures beside the score lines, in the same order.</summary>
    public Text[] iconTexts = [];

    public Node[] pageTitles = [];
    public Node[] controls = [];
    public Node? topBar;

    private readonly List<PopupScreen> _screens = [];

    protected override void Awake() => GameSession.Of(Runtime).Claim(this);

    protected override void OnDestroy()
    {
        GameSession.Of(Runtime).Release(this);
    }

    protected override void Start()
    {
        FillScores();
        FitLongScreen();
        Pop.In(screen?.panel, 0.4f, 0.1f);
        if (pager is null) return;
        pager.Layout(PageCount);
        pager.PageChanged += UpdatePages;
        UpdatePages(0);
    }

    // Keys alone wake it.
    protected override double UpdateDue => double.PositiveInfinity;

    protected override void Update()
    {
        var input = Runtime.Input;
        var left = input.GetKeyDown(Key.Left);
        var right = input.GetKeyDown(Key.Right);
        if (!left && !right || pager is null || PopupScreen.Front(Runtime, _screens) != screen) return;
        if (left) pager.PrePage();
        else pager.NextPage();
    }

    /// <summary>The counter, the dots and the buttons follow the page shown.</summary>
    public void UpdatePages(int page)
    {
        var counter = (page + 1).ToString(CultureInfo.InvariantCulture) + "/" + PageCount.ToString(CultureInfo.InvariantCulture);
        if (pageText is not null) pageText.Value = counter;
        Runtime.Platform.Log.Info("How to play page " + counter);
        for (var i = 0; i < points.Length; i++)
        {
            if (points[i].ChildCount < 2) continue;
            points[i].GetChild(0).SetActive(i != page);
            points[i].GetChild(1).SetActive(i == page);
        }
        if (nextText is not null) Localize(nextText, IsLastPage ? "HowToPlay.done" : "HowToPlay.next");
        if (preButton is null) return;
        preButton.Node.SetActive(page > 0);
        preButton.Interactable = page > 0;
    }

    private bool IsLastPage => pager is not null && pager.CurrentPage == PageCount - 1;

    public void ClickNext()
    {
        Click();
        if (!IsLastPage)
        {
            pager?.NextPage();
            return;
        }
        var data = HTGameData.Instance;
        var firstTime = !data.tutor && !GameInProgress.In(data);
        data.tutor = true;
        var parent = Node.Parent;
        screen?.Close(() =>
        {
            if (firstTime && parent is not null) ScreenOpener.Open(Runtime, FirstView.TemplateName, parent);
        });
    }

    public void ClickPre()
    {
        Click();
        pager?.PrePage();
    }

    /// <summary>
    /// Back where it was opened from, or, for a first-time player who did not open it from the menu and has no game
    /// in progress, on to the table.
    /// </summary>
    public void ClickClose()
    {
        Click();
        var data = HTGameData.Instance;
        var backToCaller = data.tutor || Config.clickHowTo || GameInProgress.In(data);
        data.tutor = true;
        if (backToCaller) screen?.Close();
        else TableEntry.Load(Runtime);
    }

    public void ClickEnd() => ClickClose();

    public void ClickDemo()
    {
        Click();
        if (Node.Parent is { } parent) PlayingTutor.Open(Runtime, parent);
    }

    /// <summary>The figures the scoring applies, from its own values.</summary>
    private void FillScores()
    {
        var nil = Config.nil_score;
        object[][] lineArgs =
        [
            [Config.basic_score], [RoundScore.OvertrickPoints], [Config.basic_score], [Config.bags, RoundScore.BagSetPenalty(Config.Rules)], [nil],
        ];
        string[] figures =
        [
            Signed(Config.basic_score), Signed(RoundScore.OvertrickPoints), Signed(-Config.basic_score),
            Signed(RoundScore.BagSetPenalty(Config.Rules)), "±" + Number(nil),
        ];
        for (var i = 0; i < scoreLines.Length && i < ScoreKeys.Count; i++) Localize(scoreLines[i], ScoreKeys[i], lineArgs[i]);
        for (var i = 0; i < iconTexts.Length && i < figures.Length; i++) iconTexts[i].Value = figures[i];
        if (nilNote is not null) Localize(nilNote, "Score.nil", nil, nil);
        SetValue(nilWin, Signed(nil));
        SetValue(nilLose, Signed(-nil));
    }

    private void FitLongScreen()
    {
        if (!GameHelper.CheckLongScreen(Runtime)) return;
        foreach (var title in pageTitles) Move(title, TitleLift);
        foreach (var control in controls) Move(control, ControlsLift);
        Move(topBar, -(GameHelper.TallScreenRatio(Runtime) - 1.78f) * TopBarDrop);
    }

    private static void Move(Node? node, float up)
    {
        if (node is not null) node.LocalPosition += new Vector3(0, up, 0);
    }

    private static void Localize(Text text, string key, params object?[] args)
    {
        var group = key[..key.IndexOf('.')];
        (text.Node.GetComponent<LanguageText>() ?? text.Node.AddComponent<LanguageText>()).SetText(group, key, args);
    }

    private static void SetValue(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A score as it is shown: a plus sign before 0 and above, a minus sign below.</summary>
    internal static string Signed(int value) => (value >= 0 ? "+" : "") + Number(value);

    private static void Click() => AudioManager.Play("button_click");

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(TemplateName, HowToPlayLayout.Build);
}
