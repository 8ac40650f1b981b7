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
    public const string ThemeTemplate = "Prefabs/Pages/CustomView";
    public const string ProgressScene = "Progression";

    private const float TallRatio = 1.78f;
    private const float WideOffset = 400;
    private const float UsualOffset = 140;
    private static readonly Vector2 WideMaskScale = new(1.3f, 1.1f);

    public static SplashView? Instance { get; private set; }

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
    /// <summary>The background picture; the animated scenes cover it with one of <see cref="bg_mask"/>.</summary>
    public Image? mask;
    public Node[] bg_mask = [];

    private Node[] BottomRow => new[] { settingButton, themeButton, progressButton, ratingButton }.OfType<Node>().ToArray();
    private Node[] Foot => [.. BottomRow, .. new[] { footBar }.OfType<Node>()];
    private Node[] MiddleColumn => [.. playButtons, .. new[] { howToButton }.OfType<Node>()];

    protected override void Awake()
    {
        Instance = this;
        CultureInfo.CurrentCulture = TextCulture.EnglishUs;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        GamePause.Unfreeze(Runtime);
        Config.showtutor = 0;
        Runtime.Platform.Application.SetFrameRate(60, verticalSync: false);
        MainScene.EnsureSound(Runtime);
        FitScreen();
        UpdateMask();
        Pop.In(logo, 0.5f);
        Pop.In(MiddleColumn, 0.5f, 0.2f);
        Pop.In(BottomRow, 0.5f, 0.4f);
    }

    /// <summary>Tall screens spread the menu out; elsewhere the background reaches past the canvas, wide screens further.</summary>
    private void FitScreen()
    {
        if (GameHelper.GetScreenRatio(Runtime) > TallRatio)
        {
            var k = GameHelper.TallScreenStep(Runtime);
            foreach (var node in Foot) Move(node, -10 * k);
            Move(logoAnima, -50 * k);
            Move(logo, -50 * k);
            foreach (var button in MiddleColumn) Move(button, -20 * k);
            Move(cardAnima, 10 * k);
            return;
        }
        if (mask is null) return;
        var offset = GameHelper.CheckWideScreen(Runtime) ? WideOffset : UsualOffset;
        var height = GameRuntime.CanvasSize.Y + 2 * offset;
        // Wider in step, so the picture is not stretched.
        mask.Node.Size = new Vector2(GameRuntime.CanvasSize.X * height / GameRuntime.CanvasSize.Y, height);
    }

    /// <summary>An animated scene shows its own object; a picture background shows in the background image.</summary>
    public void UpdateMask()
    {
        var background = CommonSetting.Instance.Background;
        foreach (var scene in bg_mask) scene.SetActive(false);
        if (background is >= 8 and <= 13 && background - 8 < bg_mask.Length)
        {
            var scene = bg_mask[background - 8];
            scene.SetActive(true);
            if (GameHelper.CheckWideScreen(Runtime)) scene.LocalScale = WideMaskScale;
            return;
        }
        if (mask is not null && Theme.GetBgs() is { } picture) mask.Sprite = picture;
    }

    /// <summary>Play in the chosen mode: straight to the table, or first the offer to continue that mode's game.</summary>
    public void ClickPlay(bool solo)
    {
        AudioManager.Play("button_click");
        Config.teamMode = !solo;
        var data = HTGameData.Instance;
        if (data.state == GameState.LevelClear || data.teamMode != Config.teamMode)
        {
            Runtime.Scenes.Load(MainScene.Name);
            return;
        }
        ScreenOpener.Open(Runtime, ContinueDialog.TemplateName, Node);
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
        ScreenOpener.Open(Runtime, ThemeTemplate, Node);
    }

    public void ClickProgress()
    {
        if (Runtime.Scenes.Exists(ProgressScene)) Runtime.Scenes.Load(ProgressScene);
        else Runtime.Platform.Log.Info($"No scene \"{ProgressScene}\" yet");
    }

    public void ClickRating() => AudioManager.Play("button_click");

    public void ShowFirstPlay() => ScreenOpener.Open(Runtime, FirstView.TemplateName, Node);

    /// <summary>Where the saved game stopped, e.g. "Solo game, deal 2, trick 5".</summary>
    public static string SavedGameLine(HTGameData data)
    {
        var texts = LanguageService.Instance;
        var mode = texts.GetFromFile(SplashScene.Group, data.teamMode ? "Splash.team" : "Splash.solo", data.teamMode ? "Team" : "Solo");
        if (data.state != GameState.Start && data.state != GameState.Pause)
            return texts.GetFromFile(SplashScene.Group, "Splash.saved_deal", "", mode, data.round);
        var trick = (data.all_card.Count - data.table_round.Count) / SpadesNewGamePage.SeatCount + 1;
        return texts.GetFromFile(SplashScene.Group, "Splash.saved_trick", "", mode, data.round, Math.Min(trick, SpadesNewGamePage.HandSize));
    }

    private static void Move(Node? node, float up)
    {
        if (node is not null) node.LocalPosition += new Vector3(0, up, 0);
    }
}
