/*
 * Holds the game while help is open and hands it back on closing. Start notes whether the clock
 * ran, stops it and pauses the phase; ClickClose passes that note to GamePause.Release once the
 * screen has closed. Unlike GamePause.Hold, opening help does not use up the pause allowance.
 */
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Help over the table: how to play and scoring, with the game held while it is open.</summary>
public sealed class HelpView : Behaviour
{
    public const string TemplateName = "Prefabs/Pages/HelpView";
    public const string ScreenTag = "Help";
    public const string Group = "Help";

    public PopupScreen? screen;
    public Node? background;
    public Node? howToButton;
    public Node? scoringButton;

    private bool _clockWasRunning;

    protected override void Start()
    {
        var data = HTGameData.Instance;
        // Read before the next line stops the clock, or Release would be told that it had been
        // standing still.
        _clockWasRunning = data.StartCalcTime;
        data.StartCalcTime = false;
        // Only running play is turned into a pause; a bidding phase stays as it is, and Release
        // then starts the clock whatever was noted.
        if (data.state == GameState.Start) data.state = GameState.Pause;
        Pop.In(background, 0.4f, 0.1f);
        Pop.In(howToButton, 0.4f, 0.3f);
        Pop.In(scoringButton, 0.4f, 0.4f);
    }

    public void ClickHowToPlay() => UIManager.Instance?.ShowHowToPlay();

    public void ClickScoring() => UIManager.Instance?.ShowScoring();

    public void ClickClose()
    {
        AudioManager.Play("button_click");
        // The release waits in the callback, so the game stays held until the pop-up reports that
        // it has closed.
        screen?.Close(() =>
        {
            GamePause.Release(HTGameData.Instance, _clockWasRunning);
            UIManager.Instance?.ShowTableBars();
        });
    }

    public void ClickEnd() => ClickClose();

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(TemplateName, Build);

    private static Node Build(Node parent)
    {
        var (root, screen) = ScreenBuild.Root(parent, "HelpView", TemplateName, ScreenTag);
        var view = root.AddComponent<HelpView>();
        view.screen = screen;
        screen.back = view.ClickClose;
        screen.confirm = view.ClickEnd;
        (view.background, view.howToButton, view.scoringButton) =
            HelpPanel.Build(root, screen, Group, view.ClickHowToPlay, view.ClickScoring, view.ClickClose, view.ClickEnd);
        return root;
    }
}
