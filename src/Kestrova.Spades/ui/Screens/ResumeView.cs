using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The game waiting for the player, as when a game saved while paused is opened again: play goes on when it
/// closes. It holds the game as the pause screen does, unless a pause screen already holds it.
/// </summary>
public sealed class ResumeView : Behaviour
{
    public const string TemplateName = "Prefabs/Pages/ResumeView";
    public const string ScreenTag = "Resume";
    public const string Group = "Resume";

    public PopupScreen? screen;
    public Node? background;
    public Node? howToButton;
    public Node? scoringButton;

    protected override void Start()
    {
        var held = ScreenOpener.IsOpen(Runtime, PauseView.ScreenTag) || GamePause.Hold(HTGameData.Instance);
        // With no pause left the game runs on under the screen, so the table keeps its time as well.
        if (held) GamePause.FreezeIfBid(Runtime);
        Pop.In(background, 0.4f, 0.1f);
        Pop.In(howToButton, 0.4f, 0.4f);
        Pop.In(scoringButton, 0.4f, 0.4f);
    }

    public void ClickHowToPlay() => UIManager.Instance?.ShowHowToPlay();

    public void ClickScoring() => UIManager.Instance?.ShowScoring();

    public void ClickClose()
    {
        AudioManager.Play("button_click");
        screen?.Close(GoOn);
    }

    public void ClickEnd() => ClickClose();

    private void GoOn()
    {
        var data = HTGameData.Instance;
        if (data.state is not (GameState.Start or GameState.Bid or GameState.Pause))
        {
            UIManager.Instance?.ShowTableBars();
            data.StartCalcTime = false;
        }
        else if (!ScreenOpener.IsOpen(Runtime, PauseView.ScreenTag) && !ScreenOpener.IsOpen(Runtime, HelpView.ScreenTag))
        {
            data.StartCalcTime = true;
            UIManager.Instance?.ShowTableBars();
            if (data.state == GameState.Pause) data.state = GameState.Start;
        }
        GamePause.Unfreeze(Runtime);
    }

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(TemplateName, Build);

    private static Node Build(Node parent)
    {
        var (root, screen) = ScreenBuild.Root(parent, "ResumeView", TemplateName, ScreenTag);
        var view = root.AddComponent<ResumeView>();
        view.screen = screen;
        screen.back = view.ClickClose;
        screen.confirm = view.ClickClose;
        (view.background, view.howToButton, view.scoringButton) =
            HelpPanel.Build(root, screen, Group, view.ClickHowToPlay, view.ClickScoring, view.ClickClose, view.ClickEnd);
        return root;
    }
}
