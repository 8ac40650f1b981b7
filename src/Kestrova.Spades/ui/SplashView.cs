using System.Globalization;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The main menu: play solo or in teams (first offering to continue a saved game of that mode), how to play,
/// settings, themes, progress and rating, over the chosen table or animated scene.
/// </summary>
public sealed class SplashView : Behaviour
{
    private const float TallRatio = 1.78f;

    public static SplashView? Instance => GameSession.Current.Single<SplashView>();

    /// <summary>The new logo: the emblem and the word mark.</summary>
    public Node? logo;
    /// <summary>The light turning behind the emblem.</summary>
    public Node? logoAnima;
    public Node? cardAnima;
    public Node[] playButtons = [];
    public Node? howToButton;
    public Node? settingButton;
    public Node? ratingButton;
    public Node? themeButton;
    public Node? progressButton;
    /// <summary>The bar under the foot's buttons, which moves with them.</summary>
    public Node? footBar;

    // What pops in at the start; once it all stands, the log says the menu is shown.
    private Node[] _poppingIn = [];
    private bool _shown;

    private Node[] BottomRow => new[] { settingButton, themeButton, progressButton, ratingButton }.OfType<Node>().ToArray();
    private Node[] Foot => [.. BottomRow, .. new[] { footBar }.OfType<Node>()];
    private Node[] MiddleColumn => [.. playButtons, .. new[] { howToButton }.OfType<Node>()];

    protected override void Awake()
    {
        GameSession.Of(Runtime).Claim(this);
        // Numbers and dates read as en-US prints them, on every machine.
        CultureInfo.CurrentCulture = TextCulture.EnglishUs;
    }

    protected override void OnDestroy()
    {
        GameSession.Of(Runtime).Release(this);
    }

    protected override void Start()
    {
        GamePause.Unfreeze(Runtime);
        Config.showtutor = 0;
        Runtime.Platform.Application.SetFrameRate(60, verticalSync: false);
        MainScene.EnsureSound(Runtime);
        FitScreen();
        ADManager.Instance?.RemoveBanner();
        Pop.In(logo, 0.5f);
        Pop.In(MiddleColumn, 0.5f, 0.2f);
        Pop.In(BottomRow, 0.5f, 0.4f);
        RecordRecoveryNotice.ShowOnce(Runtime);
        _poppingIn = [.. new[] { logo }.OfType<Node>(), .. MiddleColumn, .. BottomRow];
    }

    // Its pop-in tweens keep the frames coming until it is shown.
    protected override double UpdateDue => double.PositiveInfinity;

    protected override void Update()
    {
        if (_shown) return;
        foreach (var node in _poppingIn)
            if (Runtime.Tweens.AnyUnder(node)) return;
        _shown = true;
        Runtime.Platform.Log.Info("Menu shown");
    }

    /// <summary>Tall screens spread the menu out.</summary>
    private void FitScreen()
    {
        if (GameHelper.GetScreenRatio(Runtime) <= TallRatio) return;
        var k = GameHelper.TallScreenStep(Runtime);
        foreach (var node in Foot) Move(node, -10 * k);
        Move(logoAnima, -50 * k);
        Move(logo, -50 * k);
        foreach (var button in MiddleColumn) Move(button, -20 * k);
        Move(cardAnima, 10 * k);
    }

    /// <summary>
    /// Play in the chosen mode: straight to the table, first the offer to continue that mode's game, or, while a game
    /// of the other mode waits, first the question whether to end it.
    /// </summary>
    public void ClickPlay(bool solo)
    {
        AudioManager.Play("button_click");
        Config.teamMode = !solo;
        var data = HTGameData.Instance;
        if (GameInProgress.OfOtherMode(data, Config.teamMode)) OtherModeDialog.Ask(Node, Config.teamMode, ClickNew, () => { });
        else if (GameInProgress.In(data)) ScreenOpener.Open(Runtime, ContinueDialog.TemplateName, Node);
        else Runtime.Scenes.Load(MainScene.Name);
    }

    /// <summary>The saved game is given up for a new one.</summary>
    public void ClickNew()
    {
        HTGameData.Instance.state = GameState.LevelClear;
        Runtime.Scenes.Load(MainScene.Name);
    }

    /// <summary>The table opens on the saved game.</summary>
    public void ClickContinue() => Runtime.Scenes.Load(MainScene.Name);

    public void ClickHowToPlay()
    {
        AudioManager.Play("button_click");
        Config.clickHowTo = true;
        ScreenOpener.Open(Runtime, HowToPlayView.TemplateName, Node);
    }

    public void ClickSetting()
    {
        AudioManager.Play("button_click");
        ScreenOpener.Open(Runtime, SettingView.TemplateName, Node);
    }

    public void ClickTheme()
    {
        AudioManager.Play("button_click");
        ScreenOpener.Open(Runtime, ThemeView.TemplateName, Node);
    }

    public void ClickProgress() => Runtime.Scenes.Load(ProgressionScene.Name);

    /// <summary>The project's page; the button shows only when there is one.</summary>
    public void ClickRating()
    {
        AudioManager.Play("button_click");
        var page = GameSettings.Current.ProjectPageUrl;
        LinkNotice.Open(Node, page, page);
    }

    public void ShowFirstPlay() => ScreenOpener.Open(Runtime, FirstView.TemplateName, Node);

    /// <summary>Where the saved game stopped, e.g. "Solo game, deal 2, trick 5".</summary>
    public static string SavedGameLine(HTGameData data)
    {
        if (data.state != GameState.Start && data.state != GameState.Pause)
            return (data.teamMode ? Words.SplashSavedTeam : Words.SplashSavedSolo).Get(data.round);
        var trick = (data.all_card.Count - data.table_round.Count) / SpadesNewGamePage.SeatCount + 1;
        return (data.teamMode ? Words.SplashSavedTeamTrick : Words.SplashSavedSoloTrick).Get(data.round, Math.Min(trick, SpadesNewGamePage.HandSize));
    }

    private static void Move(Node? node, float up)
    {
        if (node is not null) node.LocalPosition += new Vector3(0, up, 0);
    }
}
