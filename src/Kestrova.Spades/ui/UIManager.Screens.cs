using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

public sealed partial class UIManager
{
    private static readonly string[] ScreensClosedByResult = ["Resume", "Pause", "Howto"];

    /// <summary>Creates a screen from its template over the table; a screen not built yet opens nothing.</summary>
    private Node? OpenScreen(string template, bool clickSound = true)
    {
        if (clickSound) AudioManager.Play("button_click");
        return Open(template, canvas ?? Node);
    }

    /// <summary>The theme screen inside <paramref name="parent"/>, as the achievements screen's themes tab holds it, with or without a table.</summary>
    public static Node? ShowCustome(Node parent) => Open(CustomView.TemplateName, parent);

    private static Node? Open(string template, Node parent)
    {
        if (ScreenOpener.Open(parent.Runtime, template, parent) is not { } screen) return null;
        screen.LocalScale = Vector2.One;
        screen.LocalPosition = Vector3.Zero;
        screen.StretchToParent = true;
        return screen;
    }

    private bool MayPause => SpadesNewGamePage.Instance?.allowPause ?? true;

    private void HideTableBars()
    {
        bg_bottom?.SetActive(false);
        bg_middle?.SetActive(false);
    }

    /// <summary>The table's felt and rail come back as a screen that hid them closes.</summary>
    public void ShowTableBars()
    {
        bg_bottom?.SetActive(true);
        bg_middle?.SetActive(true);
    }

    /// <summary>The header draws above the table's panels.</summary>
    public void LiftHeader()
    {
        if (bg_head is not null) (bg_head.GetComponent<SortingOverride>() ?? bg_head.AddComponent<SortingOverride>()).Order = 12;
    }

    /// <summary>
    /// Pause and help stay inert while pausing is blocked, while either of them is open already, and when their
    /// screens do not exist.
    /// </summary>
    private bool MayOpenOverTable(string template) =>
        MayPause && Runtime.Templates.Exists(template)
        && !ScreenOpener.IsOpen(Runtime, PauseView.ScreenTag) && !ScreenOpener.IsOpen(Runtime, HelpView.ScreenTag);

    public void ShowPause()
    {
        if (!MayOpenOverTable(pause_view)) return;
        HideTableBars();
        OpenScreen(pause_view);
        LiftHeader();
    }

    public void ShowHelp()
    {
        if (!MayOpenOverTable(help_view)) return;
        HideTableBars();
        OpenScreen(help_view);
    }

    /// <summary>One resume screen at a time; true when one is open now.</summary>
    public bool ShowResume() =>
        ScreenOpener.IsOpen(Runtime, ResumeView.ScreenTag) || OpenScreen(resume_view, clickSound: false) is not null;

    public void ShowHowToPlay() => OpenScreen(howtoplay_view);

    public void ShowScoring() => OpenScreen(scoring_view);

    public void ShowCustome() => OpenScreen(custome_view);

    /// <summary>The achievements over whatever is open; null while that screen does not exist.</summary>
    public Node? ShowArchive() => OpenScreen(archive_view);

    /// <summary>Puts the badges away and opens the round-complete screen.</summary>
    public void ShowRoundCompleteView()
    {
        foreach (var icon in rankIcons)
        {
            if (bg_middle is not null) icon.SetParent(bg_middle, keepWorld: false);
            icon.LocalPosition = new Vector3(0, -90, 0);
            icon.LocalScale = Vector2.Zero;
        }
        OpenScreen(round_view, clickSound: false);
    }

    /// <summary>The end of a game: closes the pause screens and opens the result.</summary>
    public void ShowWin()
    {
        foreach (var tag in ScreensClosedByResult)
        {
            var open = new List<Node>();
            Runtime.Root.FindAllWithTag(tag, open);
            foreach (var screen in open) screen.Destroy();
        }
        if (Config.teamMode && SpadesNewGamePage.Instance?.teamPointsPanel is { } panel) panel.LocalScale = Vector2.Zero;
        HideTableBars();
        OpenScreen(win_view, clickSound: false);
    }
}
