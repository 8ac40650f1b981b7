using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

public sealed partial class UIManager
{
    private static readonly string[] ScreensClosedByResult = ["Resume", "Pause", "Howto"];

    /// <summary>Creates a screen from its template over the whole canvas; a screen not built yet opens nothing.</summary>
    private Node? OpenScreen(string template, bool clickSound = true)
    {
        if (clickSound) AudioManager.Play("button_click");
        return Open(template, canvas ?? Node);
    }

    /// <summary>The theme screen inside <paramref name="parent"/>, as the achievements screen's themes tab holds it, with or without a table.</summary>
    public static Node? ShowCustome(Node parent) => Open(CustomView.TemplateName, parent);

    private static Node? Open(string template, Node parent)
    {
        var runtime = parent.Runtime;
        if (!runtime.Templates.Exists(template))
        {
            runtime.Platform.Log.Info($"{nameof(UIManager)}: no screen \"{template}\" yet");
            return null;
        }
        var screen = runtime.Templates.Instantiate(template, parent);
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

    /// <summary>Pause and help stay inert while pausing is blocked, and until their screens exist.</summary>
    private bool MayOpenOverTable(string template) => MayPause && Runtime.Templates.Exists(template);

    public void ShowPause()
    {
        if (!MayOpenOverTable(pause_view)) return;
        HideTableBars();
        OpenScreen(pause_view);
        if (bg_head is not null) (bg_head.GetComponent<SortingOverride>() ?? bg_head.AddComponent<SortingOverride>()).Order = 12;
    }

    public void ShowHelp()
    {
        if (!MayOpenOverTable(help_view)) return;
        HideTableBars();
        OpenScreen(help_view);
    }

    public void ShowResume() => OpenScreen(resume_view);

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
