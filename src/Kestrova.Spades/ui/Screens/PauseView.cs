using System.Collections;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The game paused: the switches, help and themes, a tip now and then, and the ways out: resume, abandon the game
/// or go to the menu with the game saved.
/// </summary>
public sealed class PauseView : Behaviour
{
    public const string TemplateName = "Prefabs/Pages/PauseView";
    public const string ScreenTag = "Pause";
    /// <summary>Music and sound presses in one visit after which the advertising debug screen opens with the adverts.</summary>
    public const int TestPresses = 20;

    private const float TipShownSeconds = 7;
    private static readonly WaitSeconds TipShown = Wait.RealSeconds(TipShownSeconds);

    public PopupScreen? screen;
    public readonly SwitchIcons icons = new();
    public Node? background;
    /// <summary>How to play, scoring and themes.</summary>
    public Node[] helpButtons = [];
    /// <summary>End, resume and home.</summary>
    public Node[] exitButtons = [];
    public Text[] tips = [];
    public Node? confirm;
    public Node? confirmPanel;
    public Node[] confirmButtons = [];
    public Node? blockMask;
    /// <summary>Says where the deal was saved, or why it was not.</summary>
    public Text? dealNote;

    private bool _clockWasRunning;
    private int _musicPresses;
    private int _soundPresses;

    public bool IsConfirming => confirm is { ActiveSelf: true };

    protected override void Start()
    {
        icons.Refresh();
        ADManager.Instance?.RemoveBanner();
        var data = HTGameData.Instance;
        _clockWasRunning = data.StartCalcTime;
        var held = GamePause.Hold(data);
        var first = tips.Length > 0 ? Runtime.Platform.Random.Range(0, tips.Length) : 0;
        // With no pause left the game runs on under the screen, so the table keeps its time as well.
        if (held) GamePause.FreezeIfBid(Runtime);

        var switches = icons.Buttons;
        Pop.In(background, 0.4f, 0.1f);
        Pop.In(switches, 0.3f, 0.2f);
        Pop.In(helpButtons, 0.3f, 0.4f);
        Pop.In(exitButtons, 0.3f, 0.5f);
        if (tips.Length > 0) StartRoutine(TipCycle(first));
    }

    public void ClickMusic()
    {
        PlayerSwitches.ToggleMusic(Runtime);
        AudioManager.Play("button_click");
        icons.Refresh();
        _musicPresses++;
        CountTestPresses();
    }

    public void ClickSound()
    {
        PlayerSwitches.ToggleSound(Runtime);
        AudioManager.Play("button_click");
        icons.Refresh();
        _soundPresses++;
        CountTestPresses();
    }

    public void ClickShake()
    {
        PlayerSwitches.ToggleShake(Runtime);
        AudioManager.Play("button_click");
        icons.Refresh();
    }

    /// <summary>The human's hand is laid out again in the new style at once; no click, the hint says it all.</summary>
    public void ClickShuf()
    {
        PlayerSwitches.ToggleLayout(Runtime);
        SpadesNewGamePage.Instance?.playerOrder[0].Node.GetComponent<HandCard>()?.sort(true, 0.2f);
        icons.ShowLayoutHint();
        icons.Refresh();
    }

    public void ClickHowToPlay() => UIManager.Instance?.ShowHowToPlay();

    public void ClickScoring() => UIManager.Instance?.ShowScoring();

    public void ClickCustom() => UIManager.Instance?.ShowCustome();

    /// <summary>Resume: the screen pops out and the game goes on.</summary>
    public void ClickClose()
    {
        AudioManager.Play("button_click");
        screen?.Close(Resume);
    }

    /// <summary>The deal so far goes to a file of its own, named on screen, its path on the clipboard.</summary>
    public void ClickSaveDeal()
    {
        AudioManager.Play("button_click");
        if (dealNote is not null) dealNote.Value = SaveDeal();
    }

    private string SaveDeal()
    {
        if (SpadesNewGamePage.Instance is not { } table) return Words.PauseDealUnknown.Get();
        // A record holds four bids: one saved while some are still to come would call them nil.
        if (!table.playerOrder.TrueForAll(static p => p.chooseBid)) return Words.PauseDealBidding.Get();
        if (table.CurrentDeal is not { } deal) return Words.PauseDealUnknown.Get();
        return DealExport.Save(Runtime.Platform, deal, out var problem) is { } path
            ? Words.PauseDealSaved.Get(Path.GetFileName(path))
            : Words.PauseDealNotSaved.Get(problem);
    }

    /// <summary>Asks whether to abandon the game.</summary>
    public void ClickEnd()
    {
        if (confirm is null) return;
        confirm.SetActive(true);
        Pop.In(confirmPanel, 0.3f);
        Pop.In(confirmButtons, 0.3f, 0.2f);
    }

    /// <summary>The game is given up and a new one begins; the best scores stay as they are.</summary>
    public void Abort()
    {
        AudioManager.Play("button_click");
        blockMask?.SetActive(true);
        var data = HTGameData.Instance;
        data.state = GameState.LevelClear;
        GamePause.Unfreeze(Runtime);
        SpadesNewGamePage.Instance?.AbortGame();
    }

    /// <summary>Not abandoned after all: the question goes, and so does the pause.</summary>
    public void Cancel()
    {
        AudioManager.Play("button_click");
        if (confirmPanel is null)
        {
            screen?.Close(Resume);
            return;
        }
        confirmPanel.KillTweens();
        confirmPanel.TweenScale(0, PopupScreen.CloseSeconds).SetEase(Ease.InBack).SetUnscaled().OnComplete(() => screen?.Close(Resume));
    }

    /// <summary>To the menu with the game saved as it stands, ready to be continued.</summary>
    public void ClickHome()
    {
        var data = HTGameData.Instance;
        GamePause.Release(data, _clockWasRunning);
        Runtime.FindBehaviour<GameRoot>()?.DataSave(nameof(HTGameData));
        GamePause.Unfreeze(Runtime);
        Runtime.Scenes.Load(SplashScene.Name);
    }

    /// <summary>What the back key and the confirm key do: answer the question if one is asked, otherwise resume.</summary>
    public void Back()
    {
        if (IsConfirming) Cancel();
        else ClickClose();
    }

    private void Resume()
    {
        ADManager.Instance?.ShowNextBanner(false);
        GamePause.Release(HTGameData.Instance, _clockWasRunning);
        UIManager.Instance?.ShowTableBars();
        UIManager.Instance?.LiftHeader();
        GamePause.Unfreeze(Runtime);
    }

    private void CountTestPresses()
    {
        if (_musicPresses >= TestPresses && _soundPresses >= TestPresses) CommonSetting.Instance.isTestUrl = true;
    }

    /// <summary>Three tips in turn, seven seconds each, from a random first one, round and round.</summary>
    private IEnumerator TipCycle(int first)
    {
        while (true)
        {
            for (var k = 0; k < 3; k++)
            {
                var tip = tips[(first + k) % tips.Length];
                tip.TweenAlpha(1, 1).SetUnscaled();
                yield return TipShown;
                tip.TweenAlpha(0, 0.5f).SetUnscaled();
            }
        }
    }

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(TemplateName, PauseLayout.Build);
}
