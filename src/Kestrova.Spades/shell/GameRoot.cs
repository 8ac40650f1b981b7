using System.Globalization;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The application root: comes alive with the first scene and outlives every scene change. It starts the
/// advertising, answers the back and confirm keys for the screen in front (with none open, back asks whether to
/// quit) and the help key with the list of keys, and saves the records when the application goes to the background or quits.
/// </summary>
public sealed class GameRoot : Behaviour
{
    /// <summary>The tag of the pause screen.</summary>
    public const string PauseTag = "Pause";
    private static readonly TimeSpan AdvertAfter = TimeSpan.FromMinutes(1);

    public static GameRoot? Instance => GameSession.Current.Single<GameRoot>();

    private readonly List<PopupScreen> _screens = [];
    private readonly List<ThemeScreen> _themeScreens = [];
    private bool _saveFailureTold;

    /// <summary>Shows an interstitial advert when the player comes back after a while.</summary>
    public Action? ShowInterstitial { get; set; }

    private MediationAdProvider? _ads;

    /// <summary>
    /// The runtime's root, made on first call with the time service beside it; every scene of the game asks for it,
    /// so both come alive with whichever scene opens first and last until the application ends.
    /// </summary>
    public static GameRoot Ensure(GameRuntime runtime)
    {
        if (runtime.FindBehaviour<GameRoot>() is { } existing) return existing;
        var node = new Node(runtime, nameof(GameRoot)) { SurvivesSceneLoad = true };
        var root = node.AddComponent<GameRoot>();
        node.AddComponent<TimeManager>();
        node.AddComponent<KeyFocus>();
        return root;
    }

    protected override void Awake()
    {
        GameSession.Of(Runtime).Claim(this);
        var platform = Runtime.Platform;
        var device = platform.Device;
        var app = platform.Application;
        app.SetFrameRate(60, verticalSync: false);
        platform.Log.Info(string.Format(CultureInfo.InvariantCulture, "Version: {0}\nDeviceNo: {1}\nDeviceModel: {2}\nUtcNow: {3}\nScreen: {4}*{5}",
            device.AppVersion, device.DeviceId, device.Model, platform.Clock.UtcNow, app.ScreenWidth, app.ScreenHeight));
        CreateAdvertising();
    }

    protected override void OnDestroy()
    {
        GameSession.Of(Runtime).Release(this);
    }

    protected override void Start()
    {
        CommonSetting.Instance.LaunchCount++;
        _ads?.Init();
    }

    /// <summary>The advertising and the install attribution live beside the root, as long as it does.</summary>
    private void CreateAdvertising()
    {
        var advertising = new Node("Advertising", Node);
        advertising.AddComponent<ADManager>();
        _ads = advertising.AddComponent<MediationAdProvider>();
        new Node("Attribution", Node).AddComponent<InstallAttribution>();
        ShowInterstitial = () => AdPlacement.Show(Runtime, AdPlacement.Foreground);
    }

    // Keys alone wake it.
    protected override double UpdateDue => double.PositiveInfinity;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Help)) KeysOverlay.Toggle(Runtime);
        else if (input.GetKeyDown(Key.Back)) Back();
        else if (input.GetKeyDown(Key.Confirm) && KeyFocus.For(Runtime) is not { HasFocus: true }) Confirm();
    }

    /// <summary>The confirm key presses the main button of the front-most screen: a theme screen's save before the popup under it.</summary>
    private void Confirm()
    {
        var popup = PopupScreen.Front(Runtime, _screens);
        if (FrontThemeScreen(popup) is { } theme) theme.ClickSave();
        else popup?.confirm?.Invoke();
    }

    /// <summary>
    /// The back key closes the front-most screen only: the tutorial (which closes itself), then a theme screen
    /// unless the keys list or a dialog is drawn over it, then the popup in front (the quit dialog too, which is then
    /// stay), then the achievements screen. With none open it asks whether to quit, unless a pause screen is up.
    /// </summary>
    private void Back()
    {
        if (Runtime.FindWithTag(PlayingTutor.ScreenTag) is not null) return;
        var popup = PopupScreen.Front(Runtime, _screens);
        if (FrontThemeScreen(popup) is { } theme)
        {
            theme.ClickCancel();
            return;
        }
        if (popup?.back is { } close)
        {
            close();
            return;
        }
        if (Runtime.FindBehaviour<ArchieveScreen>() is { } achievements)
        {
            achievements.ClickBack();
            return;
        }
        if (Runtime.FindWithTag(PauseTag) is null) OpenQuitDialog();
    }

    /// <summary>A theme screen in front of <paramref name="popup"/>: it stands over the screens of its own layer, below the higher ones.</summary>
    private ThemeScreen? FrontThemeScreen(PopupScreen? popup)
    {
        if (popup is not null && popup.Layer > ThemeScreen.DrawOrder) return null;
        _themeScreens.Clear();
        Runtime.FindBehaviours(_themeScreens);
        var front = _themeScreens.FindLast(screen => !screen.Embedded && !screen.Node.IsDestroyed);
        _themeScreens.Clear();
        return front;
    }

    /// <summary>The quit dialog over everything.</summary>
    public Node? OpenQuitDialog() => ScreenOpener.Open(Runtime, QuitTheGame.TemplateName, Runtime.Root);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) GoToBackground();
        else BackToForeground();
    }

    protected override void OnApplicationQuit()
    {
        Runtime.Platform.Log.Warning("###OnApplicationQuit:");
        DataSave("");
    }

    private void GoToBackground()
    {
        var platform = Runtime.Platform;
        platform.Audio.StopMusic();
        platform.Audio.StopEffects();
        platform.Log.Info("OnApplicationPause " + Config.AdShown);
        if (Config.AdShown) return;
        Records.WritePauseTime(platform.Clock.Now);
        DataSave("");
    }

    private void BackToForeground()
    {
        AudioManager.Instance?.PlayBgMusic();
        if (Records.ReadPauseTime() is not { } left) return;
        var now = Runtime.Platform.Clock.Now;
        var due = left + AdvertAfter;
        Runtime.Platform.Log.Info("now " + now + " dt " + due);
        if (now <= due || Config.AdShown) return;
        Config.AdType = -1;
        ShowInterstitial?.Invoke();
    }

    /// <summary>
    /// Stores the game record (with the game in progress, while the table is open) when <paramref name="type"/> is
    /// empty or names it, the settings likewise, then makes the store write them out. The first save that fails is
    /// told to the player on screen; later failures are only logged.
    /// </summary>
    public void DataSave(string type)
    {
        var all = type.Length == 0;
        if (all || type.Contains(nameof(HTGameData), StringComparison.Ordinal)) SaveGameRecord();
        if (all || type.Contains(nameof(CommonSetting), StringComparison.Ordinal)) CommonSetting.Instance.Save();
        var store = Runtime.Platform.Store;
        store.Flush();
        if (store.LastSaveFailure is { } failure && !_saveFailureTold)
        {
            _saveFailureTold = true;
            SaveFailedNotice.Show(Runtime, failure);
        }
    }

    /// <summary>Forgets everything stored and starts both records afresh.</summary>
    public void ResetData()
    {
        Runtime.Platform.Store.DeleteAll();
        HTGameData.Instance.Intial();
        CommonSetting.Instance.Intial();
    }

    private void SaveGameRecord()
    {
        var data = HTGameData.Instance;
        if (Runtime.Scenes.ActiveScene == MainScene.Name) Runtime.FindBehaviour<SpadesNewGamePage>()?.WriteSavedGame(data);
        data.Save();
    }
}
