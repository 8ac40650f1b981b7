using System.Globalization;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The main menu: play solo or in teams, and the offer to continue a saved game of the chosen mode.</summary>
public sealed class SplashView : Behaviour
{
    public static SplashView? Instance { get; private set; }

    public Node? logo;
    public Node[] playButtons = [];
    public Node? continueDialog;
    public Node? continuePanel;
    public Text? continueText;

    protected override void Awake()
    {
        Instance = this;
        // Numbers and dates read as en-US prints them, on every machine.
        CultureInfo.CurrentCulture = TextCulture.EnglishUs;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        Time.TimeScale = 1;
        Runtime.Tweens.DefaultUnscaled = false;
        Config.showtutor = 0;
        MainScene.EnsureSound(Runtime);
        ADManager.Instance?.RemoveBanner();
        PopIn(logo, 0.5f, 0);
        foreach (var button in playButtons) PopIn(button, 0.5f, 0.2f);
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
        ShowContinueDialog();
    }

    /// <summary>The saved game is given up for a new one.</summary>
    public void ClickNew()
    {
        HTGameData.Instance.state = GameState.LevelClear;
        Runtime.Scenes.Load(MainScene.Name);
    }

    /// <summary>The table opens on the saved game.</summary>
    public void ClickContinue() => Runtime.Scenes.Load(MainScene.Name);

    private void ShowContinueDialog()
    {
        if (continueText is not null) continueText.Value = SavedGameLine(HTGameData.Instance);
        continueDialog?.SetActive(true);
        PopIn(continuePanel, 0.4f, 0);
    }

    /// <summary>Where the saved game stopped, e.g. "Solo game, deal 2, trick 5".</summary>
    public static string SavedGameLine(HTGameData data)
    {
        if (data.state != GameState.Start && data.state != GameState.Pause)
            return (data.teamMode ? Words.SplashSavedTeam : Words.SplashSavedSolo).Get(data.round);
        var trick = (data.all_card.Count - data.table_round.Count) / SpadesNewGamePage.SeatCount + 1;
        return (data.teamMode ? Words.SplashSavedTeamTrick : Words.SplashSavedSoloTrick).Get(data.round, Math.Min(trick, SpadesNewGamePage.HandSize));
    }

    private static void PopIn(Node? node, float duration, float delay)
    {
        if (node is null) return;
        node.LocalScale = Vector2.Zero;
        node.TweenScale(1, duration).SetDelay(delay).SetEase(Ease.OutBack);
    }
}
